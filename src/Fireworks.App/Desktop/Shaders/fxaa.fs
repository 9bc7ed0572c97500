#version 330
// Fast approximate anti-aliasing on the tone-mapped picture: blur along edges found from luma contrast.
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform vec2 texel;
out vec4 finalColor;

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

void main()
{
    vec3 m = texture(texture0, fragTexCoord).rgb;
    float lm = luma(m);
    float nw = luma(texture(texture0, fragTexCoord + vec2(-0.5, -0.5) * texel).rgb);
    float ne = luma(texture(texture0, fragTexCoord + vec2(0.5, -0.5) * texel).rgb);
    float sw = luma(texture(texture0, fragTexCoord + vec2(-0.5, 0.5) * texel).rgb);
    float se = luma(texture(texture0, fragTexCoord + vec2(0.5, 0.5) * texel).rgb);
    float lo = min(lm, min(min(nw, ne), min(sw, se)));
    float hi = max(lm, max(max(nw, ne), max(sw, se)));
    if (hi - lo < max(0.0312, hi * 0.125)) { finalColor = vec4(m, 1.0); return; }
    vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
    float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
    dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -8.0, 8.0) * texel;
    vec3 a = 0.5 * (texture(texture0, fragTexCoord - dir / 6.0).rgb + texture(texture0, fragTexCoord + dir / 6.0).rgb);
    vec3 b = 0.5 * a + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
    float lb = luma(b);
    finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
}
