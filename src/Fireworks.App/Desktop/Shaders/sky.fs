#version 330
// Night sky behind everything: a gradient from horizon to zenith, a faint glow along the horizon, a sparse field of
// small faint stars with a few bright ones, and around each of the two brightest bursts high up a soft lift of the
// sky in its colour (a black slot lifts nothing; the slots are fixed so nothing branches).
in vec3 farPoint;

uniform vec3 skyColor;
uniform vec3 horizonColor;
uniform vec3 burstDirection[2];
uniform vec3 burstGlow[2];
// How tightly each burst's lift hugs it: larger for a burst that looks smaller.
uniform float burstSpread[2];
out vec4 finalColor;

float hash(vec3 p)
{
    p = fract(p * 0.3183099 + 0.1);
    p *= 17.0;
    return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
}

void main()
{
    vec3 dir = normalize(farPoint);
    float up = clamp(dir.y, 0.0, 1.0);
    vec3 c = mix(horizonColor, skyColor, pow(up, 0.6));
    // Far-off lights of the town, low over the horizon.
    c += vec3(0.030, 0.020, 0.011) * exp(-abs(dir.y) * 14.0);
    // A few cells of a grid over directions hold a star: a soft dot under a pixel wide at the cell's centre.
    vec3 cell = floor(dir * 150.0);
    vec3 centre = normalize((cell + 0.5) / 150.0);
    float pixel = length(fwidth(dir));
    float glow = exp(-dot(dir - centre, dir - centre) / (pixel * pixel * 0.3));
    float star = step(0.9945, hash(cell)) * glow * smoothstep(0.03, 0.25, dir.y);
    // Most are faint; one in twelve shines out.
    float kind = hash(cell + 7.0);
    float bright = kind > 0.92 ? 0.9 + 2.0 * (kind - 0.92) * 10.0 : 0.06 + 0.22 * kind;
    c += vec3(0.85, 0.9, 1.0) * star * bright;
    for (int i = 0; i < 2; i++)
        c += burstGlow[i] * exp((dot(dir, burstDirection[i]) - 1.0) * burstSpread[i]);
    finalColor = vec4(c, 1.0);
}
