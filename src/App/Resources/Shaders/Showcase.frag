#version 330

// The showcase camera's pass: a colour split that grows toward the edges, and a vignette.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float _Time;
uniform vec2 _ScreenSize;
uniform float _Vignette;    // 0: none, 1: dark corners
uniform float _Aberration;  // colour split at the edges, in pixels

out vec4 finalColor;

void main()
{
    vec2 uv = fragTexCoord;
    vec2 d = uv - 0.5;
    vec2 shift = d * 2.0 * _Aberration / max(_ScreenSize, vec2(1.0));
    vec4 centre = texture(texture0, uv);
    float r = texture(texture0, uv + shift).r;
    float b = texture(texture0, uv - shift).b;
    vec3 col = vec3(r, centre.g, b);

    float aspect = _ScreenSize.x / max(_ScreenSize.y, 1.0);
    float dist = length(vec2(d.x * aspect, d.y)) / length(vec2(0.5 * aspect, 0.5));
    float shade = 1.0 - _Vignette * smoothstep(0.45, 1.05, dist);
    finalColor = vec4(col * shade, 1.0) * colDiffuse * fragColor;
}
