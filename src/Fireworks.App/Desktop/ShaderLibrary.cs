/*
 * Compiles embedded GLSL texts into raylib programs and feeds their uniforms. ShaderLibrary.Load
 * fetches each stage through Read and throws when a text is absent or a program fails, so a caller
 * gets a working program or an exception. ShaderUniforms wraps one loaded program, remembers its
 * uniform locations, and frees the program in Unload.
 */
using System.Reflection;
using Raylib_cs;

namespace Fireworks.App.Desktop;

/// <summary>The host's GLSL programs, compiled from the texts embedded in the assembly.</summary>
internal static class ShaderLibrary
{
    /// <summary>
    /// Compiles a program; a null vertex stage takes raylib's default one (full-screen passes). Each of
    /// <paramref name="defines"/> is defined for the fragment stage, under its version line.
    /// </summary>
    public static Shader Load(string? vertexName, string fragmentName, params string[] defines)
    {
        var fragment = Read(fragmentName);
        if (defines.Length > 0)
        {
            // GLSL wants #version ahead of other directives, so the defines go in just after the
            // first newline. With "#version 330\n" the newline is at index 12 and the insertion at
            // 13.
            int line = fragment.IndexOf('\n') + 1;
            fragment = fragment.Insert(line, string.Concat(defines.Select(d => $"#define {d}\n")));
        }
        var shader = Raylib.LoadShaderFromMemory(vertexName is null ? null! : Read(vertexName), fragment);
        // raylib answers a failed compile with its default program instead of an error, so that id
        // counts as a failure as well as 0.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"shader '{fragmentName}' did not compile (see the log above)");
        return shader;
    }

    private static string Read(string name)
    {
        var assembly = Assembly.GetExecutingAssembly();
        using var stream = assembly.GetManifestResourceStream($"Fireworks.App.Desktop.Shaders.{name}")
            ?? throw new InvalidOperationException($"shader text '{name}' is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

/// <summary>Uniform locations looked up once by name.</summary>
internal sealed class ShaderUniforms(Shader shader)
{
    private readonly Dictionary<string, int> locations = [];

    public Shader Shader { get; } = shader;

    public int this[string name]
    {
        get
        {
            // A name the program lacks yields -1, which is stored like any other location, so it
            // too is looked up once.
            if (!locations.TryGetValue(name, out int loc)) locations[name] = loc = Raylib.GetShaderLocation(Shader, name);
            return loc;
        }
    }

    public void Set(string name, float v) => Raylib.SetShaderValue(Shader, this[name], v, ShaderUniformDataType.Float);
    public void Set(string name, int v) => Raylib.SetShaderValue(Shader, this[name], v, ShaderUniformDataType.Int);
    public void Set(string name, Vector2 v) => Raylib.SetShaderValue(Shader, this[name], v, ShaderUniformDataType.Vec2);
    public void Set(string name, Vector3 v) => Raylib.SetShaderValue(Shader, this[name], v, ShaderUniformDataType.Vec3);
    public void Set(string name, Vector4 v) => Raylib.SetShaderValue(Shader, this[name], v, ShaderUniformDataType.Vec4);
    /// <summary>
    /// The matrix is passed on as it is, so it must already be in raylib's layout, as
    /// Space.ForShader returns it.
    /// </summary>
    public void Set(string name, Matrix4x4 raylibMatrix) => Raylib.SetShaderValueMatrix(Shader, this[name], raylibMatrix);
    public void Set(string name, Texture2D texture) => Raylib.SetShaderValueTexture(Shader, this[name], texture);

    public void Unload() => Raylib.UnloadShader(Shader);
}
