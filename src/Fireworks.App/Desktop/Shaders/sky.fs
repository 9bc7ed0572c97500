#version 330
// Night sky behind everything: a gradient from horizon to zenith and a sparse field of round stars.
in vec3 farPoint;

uniform vec3 skyColor;
uniform vec3 horizonColor;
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
    // A few cells of a grid over directions hold a star: a soft round dot about a pixel wide at the cell's centre.
    vec3 cell = floor(dir * 150.0);
    vec3 centre = normalize((cell + 0.5) / 150.0);
    float pixel = length(fwidth(dir));
    float glow = exp(-dot(dir - centre, dir - centre) / (pixel * pixel * 0.5));
    float star = step(0.988, hash(cell)) * glow * smoothstep(0.02, 0.2, dir.y);
    c += vec3(0.9, 0.95, 1.0) * star * (0.5 + 1.5 * hash(cell + 7.0));
    finalColor = vec4(c, 1.0);
}
