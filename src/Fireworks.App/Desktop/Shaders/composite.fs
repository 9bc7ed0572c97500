#version 330
// The picture in one pass: HDR scene plus bloom, exposure and filmic tone mapping (or a plain clamp),
// brightness, gamma. Compiled with FXAA, FXAA in the same pass: the bloom is smooth, so it is read once
// and added to every tap, and the taps work on a cheap stand-in for the gamma curve, so a pixel raises
// to a power twice rather than nine times. A software GL runs both sides of every branch (and shades on
// the CPU), so FXAA and the tone mapping (TONE_MAP) make programs of their own rather than switches.
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform sampler2D bloomTexture;
uniform float bloomStrength;
uniform float exposure;
uniform float brightness;
uniform vec2 texel;
out vec4 finalColor;

vec3 bloom;

vec3 aces(vec3 x)
{
    return clamp((x * (2.51 * x + 0.03)) / (x * (2.43 * x + 0.59) + 0.14), 0.0, 1.0);
}

vec3 scene(vec2 uv) { return texture(texture0, uv).rgb; }

vec3 toneMapped(vec3 c)
{
    c += bloom;
#ifdef TONE_MAP
    return aces(c * exposure);
#else
    return clamp(c, 0.0, 1.0);
#endif
}

vec3 shade(vec3 c) { return clamp(pow(toneMapped(c), vec3(1.0 / 2.2)) * brightness, 0.0, 1.0); }

// The picture with square roots standing in for the gamma curve: cheap enough for every tap of FXAA, and
// near enough that averages and brightness comparisons in it come out as in the picture.
vec3 nearPicture(vec2 uv) { return sqrt(toneMapped(scene(uv))); }

float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)) * brightness; }

void main()
{
    bloom = texture(bloomTexture, fragTexCoord).rgb * bloomStrength;
    vec3 centre = scene(fragTexCoord);
    vec3 m = shade(centre);
#ifdef FXAA
    float lm = luma(sqrt(toneMapped(centre)));
    float nw = luma(nearPicture(fragTexCoord + vec2(-0.5, -0.5) * texel));
    float ne = luma(nearPicture(fragTexCoord + vec2(0.5, -0.5) * texel));
    float sw = luma(nearPicture(fragTexCoord + vec2(-0.5, 0.5) * texel));
    float se = luma(nearPicture(fragTexCoord + vec2(0.5, 0.5) * texel));
    float lo = min(lm, min(min(nw, ne), min(sw, se)));
    float hi = max(lm, max(max(nw, ne), max(sw, se)));
    if (hi - lo >= max(0.0312, hi * 0.125))
    {
        vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
        float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
        dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -8.0, 8.0) * texel;
        vec3 a = 0.5 * (nearPicture(fragTexCoord - dir / 6.0) + nearPicture(fragTexCoord + dir / 6.0));
        vec3 b = 0.5 * a + 0.25 * (nearPicture(fragTexCoord - dir * 0.5) + nearPicture(fragTexCoord + dir * 0.5));
        float lb = luma(b);
        // Squared back and through the real gamma curve: one power for the pixel.
        m = clamp(pow((lb < lo || lb > hi) ? a : b, vec3(2.0 / 2.2)) * brightness, 0.0, 1.0);
    }
#endif
    finalColor = vec4(m, 1.0);
}
