#version 330
// Additive sparks: colour times the sprite's glow. Alpha-blended smoke: colour with the sprite's coverage.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform int additive;

out vec4 finalColor;

void main()
{
    vec4 sprite = texture(texture0, fragTexCoord);
    if (additive == 1) finalColor = vec4(fragColor.rgb * sprite.rgb * sprite.a * fragColor.a, 1.0);
    else finalColor = vec4(fragColor.rgb * sprite.rgb, sprite.a * fragColor.a);
}
