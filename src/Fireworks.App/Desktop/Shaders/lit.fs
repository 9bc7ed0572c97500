#version 330
// Night lighting: hemisphere ambient, one moonlight, up to 16 point lights (the strongest on the surface, chosen
// by the host) with a smooth range fade, HDR emission on top and optional distance fog. Output is linear HDR.
#define MAX_LIGHTS 16

in vec3 fragPosition;
in vec2 fragTexCoord;
in vec3 fragNormal;
flat in vec4 fragBaseColor;
flat in vec4 fragEmission;
flat in float fragLayer;

// Every surface texture, one layer each.
uniform sampler2DArray surfaces;

uniform vec3 viewPos;
uniform vec3 ambientColor;
uniform vec3 moonDirection;
uniform vec3 moonColor;
uniform int lightCount;
uniform vec3 lightPosition[MAX_LIGHTS];
uniform vec3 lightColor[MAX_LIGHTS];
uniform float lightRange[MAX_LIGHTS];

uniform float fogDensity;
uniform vec3 fogColor;

out vec4 finalColor;

// Schlick's cheap stand-in for pow(x, n): one division instead of a log and an exp per light.
float highlight(float x, float n) { return x / (n - n * x + x); }

void main()
{
    vec4 texel = texture(surfaces, vec3(fragTexCoord, fragLayer));
    // sRGB to linear by a cubic close to the 2.2 power, far cheaper than pow on a software GL.
    vec3 c = texel.rgb * fragBaseColor.rgb;
    vec4 albedo = vec4(c * (c * (c * 0.305306 + 0.682171) + 0.012523), texel.a * fragBaseColor.a);
    float smoothness = fragEmission.a;
    vec3 n = normalize(fragNormal);
    if (!gl_FrontFacing) n = -n;
    vec3 toView = viewPos - fragPosition;
    float viewDistance = length(toView);
    vec3 v = toView / max(viewDistance, 1e-4);
    float shininess = 2.0 + 60.0 * smoothness;

    vec3 diffuse = ambientColor * (0.65 + 0.35 * n.y);
    vec3 specular = vec3(0.0);
    float moon = max(dot(n, -moonDirection), 0.0);
    diffuse += moonColor * moon;
    vec3 r = reflect(-v, n);
    specular += moonColor * highlight(max(dot(r, -moonDirection), 0.0), shininess) * moon;

    for (int i = 0; i < lightCount; i++)
    {
        vec3 d = lightPosition[i] - fragPosition;
        float d2 = dot(d, d);
        float r2 = lightRange[i] * lightRange[i];
        if (d2 >= r2) continue;
        vec3 l = d * inversesqrt(max(d2, 1e-6));
        float fade = 1.0 - d2 / r2;
        float att = fade * fade / (1.0 + d2);
        float ndl = max(dot(n, l), 0.0);
        vec3 lc = lightColor[i] * att;
        diffuse += lc * ndl;
        specular += lc * highlight(max(dot(r, l), 0.0), shininess) * ndl;
    }

    vec3 color = albedo.rgb * diffuse + specular * smoothness + fragEmission.rgb;
    if (fogDensity > 0.0)
    {
        float fog = 1.0 - exp(-fogDensity * viewDistance);
        color = mix(color, fogColor, fog);
    }
    finalColor = vec4(color, albedo.a);
}
