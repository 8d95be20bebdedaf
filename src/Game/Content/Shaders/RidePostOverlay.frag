#version 330

// The ride pass's steady look while no chromatic pulse runs, blended over the picture instead of
// copying it: the haze of the horizon colour and the vignette. With premultiplied blending the
// result is src + dst × (1 − src.a) = mix(dst, horizon, haze) × keep, as the full pass computes.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform vec4 _HorizonColor;
uniform vec2 _ScreenSize;

out vec4 finalColor;

void main()
{
    // The full pass's texture coordinates: 0 at the bottom left, 1 at the top right of the window.
    vec2 uv = gl_FragCoord.xy / _ScreenSize;
    vec2 fromCentre = uv - vec2(0.5);

    float screenY = 1.0 - uv.y;
    float d = (screenY - 0.34) / 0.16;
    float haze = exp(-(d * d)) * 0.28 * _HorizonColor.a;

    float vignette = smoothstep(0.95, 0.35, length(fromCentre * vec2(0.9, 1.0)));
    float keep = mix(0.82, 1.0, vignette);

    finalColor = vec4(_HorizonColor.rgb * haze * keep, 1.0 - (1.0 - haze) * keep);
}
