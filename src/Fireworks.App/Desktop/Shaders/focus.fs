#version 330
// A camera's soft focus: each pixel is spread over a disc as wide as its distance is from the focus distance
// (relative to its own distance), sixteen taps on two rings of a golden-angle spiral; in focus, it stays sharp.
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform sampler2D depthTexture;
uniform vec2 texel;
uniform float nearClip;
uniform float farClip;
uniform float focus;
uniform float spread;
out vec4 finalColor;

float metres(vec2 uv)
{
    float z = texture(depthTexture, uv).r * 2.0 - 1.0;
    return 2.0 * nearClip * farClip / (farClip + nearClip - z * (farClip - nearClip));
}

void main()
{
    float d = metres(fragTexCoord);
    float radius = clamp(abs(d - focus) / max(d, 0.05), 0.0, 1.0) * spread;
    vec3 sum = texture(texture0, fragTexCoord).rgb;
    for (int i = 0; i < 16; i++)
    {
        float angle = float(i) * 2.3999632;
        float ring = i < 8 ? 0.5 : 1.0;
        sum += texture(texture0, fragTexCoord + vec2(cos(angle), sin(angle)) * ring * radius * texel).rgb;
    }
    finalColor = vec4(sum / 17.0, 1.0);
}
