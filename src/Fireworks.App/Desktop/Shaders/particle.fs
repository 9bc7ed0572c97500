#version 330
// Additive sparks: colour times the sprite's glow, its core burning towards white as a hot star's does.
// Alpha-blended smoke: colour with the sprite's coverage.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform int additive;

out vec4 finalColor;

void main()
{
    vec4 sprite = texture(texture0, fragTexCoord);
    // The spark sprite's blue rises from 0.7 at its rim to 1 in its white core.
    float core = clamp((sprite.b - 0.7) * 3.3, 0.0, 1.0);
    float peak = max(fragColor.r, max(fragColor.g, fragColor.b));
    vec3 hot = mix(fragColor.rgb, vec3(peak), core * 0.45);
    if (additive == 1) finalColor = vec4(hot * sprite.a * fragColor.a, 1.0);
    else finalColor = vec4(fragColor.rgb * sprite.rgb, sprite.a * fragColor.a);
}
