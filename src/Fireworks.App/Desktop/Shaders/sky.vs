#version 330
// The sky as a full-screen quad just in front of the far plane: drawn after the solid surfaces with the
// depth test on, it shades only the pixels they leave uncovered. Each corner carries its point on the far
// plane in world space; across the screen they lie on a plane, so the interpolated points are exact and
// the fragments need no matrix of their own.
in vec3 vertexPosition;

uniform mat4 invViewProj;

out vec3 farPoint;

void main()
{
    vec4 far = invViewProj * vec4(vertexPosition.xy, 1.0, 1.0);
    farPoint = far.xyz / far.w;
    gl_Position = vec4(vertexPosition.xy, 0.99999, 1.0);
}
