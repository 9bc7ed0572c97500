#version 330
// A finished picture drawn as it is (scaled by the sampler): the least a software GL can do per pixel.
in vec2 fragTexCoord;
uniform sampler2D texture0;
out vec4 finalColor;

void main()
{
    finalColor = texture(texture0, fragTexCoord);
}
