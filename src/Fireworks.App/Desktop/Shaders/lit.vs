#version 330
// Forward-lit surfaces: positions and normals in (mirrored) world space for the fragment stage, and the
// surface's material: from the uniforms, or (a batch of small props) from each vertex, with the base colour in
// the colour slot, emission and smoothness in the tangent slot and the texture's layer in the second uv slot;
// flat, as it is the same all over a triangle.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
in vec4 vertexTangent;
in vec2 vertexTexCoord2;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

uniform int materialPerVertex;
uniform vec4 baseColor;
uniform vec3 emission;
uniform vec2 uvScale;
uniform float smoothness;
uniform float textureLayer;

out vec3 fragPosition;
out vec2 fragTexCoord;
out vec3 fragNormal;
flat out vec4 fragBaseColor;
flat out vec4 fragEmission;
flat out float fragLayer;

void main()
{
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    fragNormal = normalize(mat3(matNormal) * vertexNormal);
    if (materialPerVertex != 0)
    {
        fragTexCoord = vertexTexCoord;
        fragBaseColor = vertexColor;
        fragEmission = vertexTangent;
        fragLayer = vertexTexCoord2.x;
    }
    else
    {
        fragTexCoord = vertexTexCoord * uvScale;
        fragBaseColor = baseColor;
        fragEmission = vec4(emission, smoothness);
        fragLayer = textureLayer;
    }
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
