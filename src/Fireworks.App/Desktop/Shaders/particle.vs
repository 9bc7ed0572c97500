#version 330
// Camera-facing quads built on the CPU; the HDR colour of each particle rides in the tangent slot.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexTangent;

uniform mat4 mvp;

out vec2 fragTexCoord;
out vec4 fragColor;

void main()
{
    fragTexCoord = vertexTexCoord;
    fragColor = vertexTangent;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
