/*
 * Turns engine meshes and textures into raylib ones on first request and answers later requests
 * from two dictionaries. Each upload copies the data as it stands then, so later edits to the
 * engine object do not reach the GPU copy. Callers receive struct copies that share the cached GPU
 * handles; they must not unload them, and Dispose frees them all.
 */
using Raylib_cs;
using EngineMesh = Fireworks.Engine.Rendering.Mesh;
using EngineTexture = Fireworks.Engine.Rendering.Texture;

namespace Fireworks.App.Desktop;

/// <summary>GPU copies of the engine's meshes and textures, uploaded on first use and kept until the host ends.</summary>
internal sealed class GpuAssets : IDisposable
{
    /// <summary>
    /// Keys compare by reference, so two meshes with equal contents get a GPU copy each.
    /// </summary>
    private readonly Dictionary<EngineMesh, Mesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);

    public Mesh MeshFor(EngineMesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var gpu)) return gpu;
        // Checked before anything is allocated: 65,535 vertices pass, with a highest index of
        // 65,534, and 65,536 throw.
        if (mesh.Vertices.Count > ushort.MaxValue) throw new InvalidOperationException($"mesh '{mesh.Name}' has more vertices than 16-bit indices reach");
        gpu = new Mesh(mesh.Vertices.Count, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        var vertices = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        for (int i = 0; i < mesh.Vertices.Count; i++)
        {
            vertices[i] = mesh.Vertices[i];
            normals[i] = mesh.Normals[i];
            uvs[i] = mesh.Uvs[i];
        }
        var indices = gpu.IndicesAs<ushort>();
        for (int i = 0; i < mesh.Triangles.Count; i++) indices[i] = (ushort)mesh.Triangles[i];
        // Uploads as a static mesh and writes the buffer handles into the struct, so it is cached
        // only after this call.
        Raylib.UploadMesh(ref gpu, false);
        meshes[mesh] = gpu;
        return gpu;
    }

    public Texture2D TextureFor(EngineTexture texture)
    {
        if (textures.TryGetValue(texture, out var gpu)) return gpu;
        var pixels = texture.Pixels as byte[] ?? [.. texture.Pixels];
        unsafe
        {
            fixed (byte* data = pixels)
            {
                // The image borrows the pinned array, so it is used only inside the fixed block
                // and never unloaded through raylib.
                var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu = Raylib.LoadTextureFromImage(image);
            }
        }
        // Must precede the trilinear filter, which needs mip levels; it also updates the struct's
        // mip count before the struct is cached.
        Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureFilter(gpu, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        textures[texture] = gpu;
        return gpu;
    }

    /// <summary>
    /// Needs the GL context still open. Clearing the dictionaries makes a second call harmless.
    /// </summary>
    public void Dispose()
    {
        foreach (var mesh in meshes.Values) Raylib.UnloadMesh(mesh);
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        meshes.Clear();
        textures.Clear();
    }
}
