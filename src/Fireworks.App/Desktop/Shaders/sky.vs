#version 330
// The sky as a full-screen quad just in front of the far plane: drawn after the solid surfaces with the
// depth test on, it shades only the pixels they leave uncovered.
in vec3 vertexPosition;

void main()
{
    gl_Position = vec4(vertexPosition.xy, 0.99999, 1.0);
}
