#version 330

// The ride's full-screen pass: a haze of the horizon colour low on the screen, a soft vignette,
// and a chromatic pulse (red and blue pulled apart from the centre) when the multiplier rises.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 _HorizonColor;
uniform float _ChromaticAberration_Amount;
uniform float _posesSuccess;

out vec4 finalColor;

void main()
{
    vec2 uv = fragTexCoord;
    vec2 fromCentre = uv - vec2(0.5);
    float amount = clamp(_ChromaticAberration_Amount, 0.0, 1.5);
    vec2 shift = fromCentre * 0.012 * amount;

    vec4 centre = texture(texture0, uv);
    float r = texture(texture0, uv + shift).r;
    float b = texture(texture0, uv - shift).b;
    vec3 colour = vec3(r, centre.g, b);

    // The haze sits on the horizon band and fades above and below it.
    float screenY = 1.0 - uv.y;
    // Squared by hand: pow() of a negative base is undefined in GLSL.
    float d = (screenY - 0.34) / 0.16;
    float band = exp(-(d * d));
    colour = mix(colour, _HorizonColor.rgb, band * 0.28 * _HorizonColor.a);

    // A warm lift while a long run of silhouettes is going.
    float run = clamp((_posesSuccess - 1.0) / 9.0, 0.0, 1.0);
    colour += vec3(0.05, 0.03, 0.0) * run * amount;

    float vignette = smoothstep(0.95, 0.35, length(fromCentre * vec2(0.9, 1.0)));
    colour *= mix(0.82, 1.0, vignette);

    finalColor = vec4(colour, centre.a) * colDiffuse * fragColor;
}
