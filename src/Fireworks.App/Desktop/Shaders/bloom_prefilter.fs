#version 330
// First bloom step: keep what is brighter than the threshold (soft knee), box-filtered to half size.
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform vec2 texel;
uniform float threshold;
out vec4 finalColor;

vec3 bright(vec3 c)
{
    float peak = max(c.r, max(c.g, c.b));
    float knee = threshold * 0.5;
    float soft = clamp(peak - threshold + knee, 0.0, 2.0 * knee);
    soft = soft * soft / (4.0 * knee + 1e-4);
    float keep = max(soft, peak - threshold) / max(peak, 1e-4);
    return c * keep;
}

void main()
{
    vec3 c = texture(texture0, fragTexCoord + texel * vec2(-0.5, -0.5)).rgb
           + texture(texture0, fragTexCoord + texel * vec2(0.5, -0.5)).rgb
           + texture(texture0, fragTexCoord + texel * vec2(-0.5, 0.5)).rgb
           + texture(texture0, fragTexCoord + texel * vec2(0.5, 0.5)).rgb;
    finalColor = vec4(min(bright(c * 0.25), vec3(64.0)), 1.0);
}
