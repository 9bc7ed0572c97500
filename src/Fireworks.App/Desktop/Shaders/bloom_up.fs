#version 330
// Bloom upsample: a 9-tap tent filter, added onto the next larger level.
in vec2 fragTexCoord;
uniform sampler2D texture0;
uniform vec2 texel;
out vec4 finalColor;

vec3 tap(float x, float y) { return texture(texture0, fragTexCoord + texel * vec2(x, y)).rgb; }

void main()
{
    vec3 c = tap(0.0, 0.0) * 4.0;
    c += (tap(-1.0, 0.0) + tap(1.0, 0.0) + tap(0.0, -1.0) + tap(0.0, 1.0)) * 2.0;
    c += tap(-1.0, -1.0) + tap(1.0, -1.0) + tap(-1.0, 1.0) + tap(1.0, 1.0);
    finalColor = vec4(c / 16.0, 1.0);
}
