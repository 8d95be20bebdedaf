#version 330

// A garage colour button: the swatch picture is a grey disc; its upper left half takes the entry's
// first colour and its lower right half the second, shaded by the picture's own greys.

in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 _Color1;
uniform vec4 _Color2;

out vec4 finalColor;

void main()
{
    vec4 tex = texture(texture0, fragTexCoord);
    // A soft seam a few texels wide, so the split does not stair-step.
    float side = smoothstep(-0.015, 0.015, fragTexCoord.x + fragTexCoord.y - 1.0);
    vec3 paint = mix(_Color1.rgb, _Color2.rgb, side);
    finalColor = vec4(paint * tex.rgb, tex.a) * colDiffuse * fragColor;
}
