#version 330
// Solid surfaces as black: fills the depth buffer of the half-size spark pass and adds no light.
out vec4 finalColor;

void main()
{
    finalColor = vec4(0.0, 0.0, 0.0, 1.0);
}
