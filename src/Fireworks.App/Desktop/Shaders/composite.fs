#version 330
// HDR scene plus bloom, then exposure and filmic tone mapping (or a plain clamp), brightness, gamma.
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform sampler2D bloomTexture;
uniform float bloomStrength;
uniform float exposure;
uniform int toneMap;
uniform float brightness;
out vec4 finalColor;

vec3 aces(vec3 x)
{
    return clamp((x * (2.51 * x + 0.03)) / (x * (2.43 * x + 0.59) + 0.14), 0.0, 1.0);
}

void main()
{
    vec3 c = texture(texture0, fragTexCoord).rgb + texture(bloomTexture, fragTexCoord).rgb * bloomStrength;
    c = toneMap == 1 ? aces(c * exposure) : clamp(c, 0.0, 1.0);
    c = pow(c, vec3(1.0 / 2.2)) * brightness;
    finalColor = vec4(c, 1.0);
}
