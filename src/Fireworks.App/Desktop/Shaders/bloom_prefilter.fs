#version 330
// First bloom step: keep what is brighter than the threshold (soft knee), box-filtered to quarter size.
// Each bilinear tap averages 2 x 2 scene pixels and is thresholded alone, so a lone spark blooms as it
// would at half size; the four taps cover the 4 x 4 pixels under one quarter-size pixel.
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

vec3 tap(float x, float y) { return bright(texture(texture0, fragTexCoord + texel * vec2(x, y)).rgb); }

void main()
{
    vec3 c = tap(-1.0, -1.0) + tap(1.0, -1.0) + tap(-1.0, 1.0) + tap(1.0, 1.0);
    finalColor = vec4(min(c * 0.25, vec3(64.0)), 1.0);
}
