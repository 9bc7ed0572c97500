#version 330
// The picture in one pass: HDR scene plus bloom, exposure and filmic tone mapping (or a plain clamp),
// brightness, gamma; with antialiasing on, FXAA over the tone-mapped colours of the same pass (the bloom is
// smooth, so it is read once and added to every tap).
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform sampler2D bloomTexture;
uniform float bloomStrength;
uniform float exposure;
uniform int toneMap;
uniform float brightness;
uniform int antiAlias;
uniform vec2 texel;
out vec4 finalColor;

vec3 bloom;

vec3 aces(vec3 x)
{
    return clamp((x * (2.51 * x + 0.03)) / (x * (2.43 * x + 0.59) + 0.14), 0.0, 1.0);
}

vec3 shade(vec2 uv)
{
    vec3 c = texture(texture0, uv).rgb + bloom;
    c = toneMap == 1 ? aces(c * exposure) : clamp(c, 0.0, 1.0);
    return clamp(pow(c, vec3(1.0 / 2.2)) * brightness, 0.0, 1.0);
}

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

void main()
{
    bloom = texture(bloomTexture, fragTexCoord).rgb * bloomStrength;
    vec3 m = shade(fragTexCoord);
    if (antiAlias == 0) { finalColor = vec4(m, 1.0); return; }
    float lm = luma(m);
    float nw = luma(shade(fragTexCoord + vec2(-0.5, -0.5) * texel));
    float ne = luma(shade(fragTexCoord + vec2(0.5, -0.5) * texel));
    float sw = luma(shade(fragTexCoord + vec2(-0.5, 0.5) * texel));
    float se = luma(shade(fragTexCoord + vec2(0.5, 0.5) * texel));
    float lo = min(lm, min(min(nw, ne), min(sw, se)));
    float hi = max(lm, max(max(nw, ne), max(sw, se)));
    if (hi - lo < max(0.0312, hi * 0.125)) { finalColor = vec4(m, 1.0); return; }
    vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
    float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
    dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -8.0, 8.0) * texel;
    vec3 a = 0.5 * (shade(fragTexCoord - dir / 6.0) + shade(fragTexCoord + dir / 6.0));
    vec3 b = 0.5 * a + 0.25 * (shade(fragTexCoord - dir * 0.5) + shade(fragTexCoord + dir * 0.5));
    float lb = luma(b);
    finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0);
}
