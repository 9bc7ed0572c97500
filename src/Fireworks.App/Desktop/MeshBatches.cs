using Fireworks.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Fireworks.Engine.Rendering.Material;
using EngineTexture = Fireworks.Engine.Rendering.Texture;
using Mesh = Raylib_cs.Mesh;

namespace Fireworks.App.Desktop;

/// <summary>
/// Small props drawn together. A software GL pays dearly for every draw call, and a yard holds hundreds of small
/// parts (tubes, caps, fuses, drums). A renderer with one opaque material and a small mesh joins the group of its
/// cell of the world; each group is one mesh in world space whose vertices carry their part's material (base
/// colour in the colour slot, emission and smoothness in the tangent slot, the texture scale applied to the uvs,
/// the texture's layer of <see cref="SurfaceTextures"/> in the second uv slot). Parts that have not moved nor changed their material for <see cref="RestFrames"/> frames go into
/// resting groups, built again only when a member comes, goes or stirs; the others (burning fireworks, the hands)
/// go into moving groups, built afresh every frame.
/// </summary>
internal sealed class MeshBatches(SurfaceTextures textures) : IDisposable
{
    /// <summary>Frames a renderer must hold still before it joins a group.</summary>
    public const int RestFrames = 20;

    private const int MaxVertices = 2048;
    private const float MaxRadius = 2f;
    private const float Cell = 5f;
    private const int GroupVertexLimit = 60000;

    /// <summary>
    /// Frames a replaced mesh is kept before it is freed: a software GL still draws the last frame or two while the
    /// next is made, and freeing a buffer it reads would make it finish them first.
    /// </summary>
    private const int RetireFrames = 3;

    private readonly Dictionary<MeshRenderer, Member> members = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GroupKey, Group> groups = [];
    private readonly List<MeshRenderer> gone = [];
    private readonly List<GroupKey> emptied = [];
    private readonly Queue<(int Frame, Mesh Mesh)> retired = [];
    private int frame;

    private readonly record struct GroupKey(int X, int Y, int Z, bool Moving);

    /// <summary>What a renderer looked like last frame: a change sends it back to being drawn on its own.</summary>
    private readonly record struct Look(Matrix4x4 Place, Fireworks.Engine.Rendering.Mesh Mesh, EngineMaterial Material, Fireworks.Engine.Rendering.Color Color,
        Fireworks.Engine.Rendering.Color Emission, Vector2 TextureScale, float Smoothness, EngineTexture? Texture);

    private sealed class Member
    {
        public Look Look;
        public int StillSince;
        public int SeenFrame;
        public GroupKey? Group;
        public Vector3 Centre;
        public float Radius;
    }

    /// <summary>One drawn group: its members, and the mesh made of them while it is up to date.</summary>
    internal sealed class Group
    {
        public readonly List<MeshRenderer> Members = [];
        public readonly List<Mesh> Meshes = [];
        public bool Stale = true;
        public Vector3 Centre;
        public float Radius;
        public Box Bounds;
    }

    /// <summary>The groups to draw this frame (each with its bounding sphere and box in raylib space).</summary>
    public IEnumerable<Group> Groups => groups.Values;

    /// <summary>
    /// Sorts this frame's renderers: true for one that a group draws; the rest are the caller's to draw. Call it
    /// for every opaque renderer each frame, then <see cref="EndFrame"/>.
    /// </summary>
    public bool Takes(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        if (renderer.Materials.Length != 1 || mesh.Vertices.Count > MaxVertices) return false;
        var material = renderer.Materials[0];
        if (material is null || material.IsDestroyed || material.Blend != SurfaceBlend.Opaque) return false;
        var place = renderer.Transform.LocalToWorld;
        var look = new Look(place, mesh, material, material.Color, material.EmissionColor, material.TextureScale, material.Smoothness, material.MainTexture);
        if (!members.TryGetValue(renderer, out var member))
        {
            members[renderer] = member = new Member { Look = look, StillSince = frame };
        }
        else if (member.Look != look)
        {
            member.Look = look;
            member.StillSince = frame;
        }
        member.SeenFrame = frame;
        (member.Centre, member.Radius) = Box.SphereOf(renderer);
        GroupKey? key = member.Radius > MaxRadius ? null : new GroupKey((int)MathF.Floor(member.Centre.X / Cell),
            (int)MathF.Floor(member.Centre.Y / Cell), (int)MathF.Floor(member.Centre.Z / Cell), Moving: frame - member.StillSince < RestFrames);
        if (key != member.Group)
        {
            if (member.Group is { } old) Leave(renderer, old);
            if (key is { } now) Join(renderer, now);
            member.Group = key;
        }
        return key is not null;
    }

    /// <summary>Lets go of renderers not seen this frame and brings every changed group up to date.</summary>
    public void EndFrame()
    {
        gone.Clear();
        foreach (var (renderer, member) in members)
        {
            if (member.SeenFrame == frame) continue;
            if (member.Group is { } key) Leave(renderer, key);
            gone.Add(renderer);
        }
        foreach (var renderer in gone) members.Remove(renderer);
        emptied.Clear();
        foreach (var (key, group) in groups)
        {
            if (group.Members.Count == 0) emptied.Add(key);
            else if (group.Stale || key.Moving) Build(group);
        }
        foreach (var key in emptied)
        {
            Retire(groups[key]);
            groups.Remove(key);
        }
        while (retired.Count > 0 && frame - retired.Peek().Frame >= RetireFrames) Raylib.UnloadMesh(retired.Dequeue().Mesh);
        frame++;
    }

    private void Join(MeshRenderer renderer, GroupKey key)
    {
        if (!groups.TryGetValue(key, out var group)) groups[key] = group = new Group();
        group.Members.Add(renderer);
        group.Stale = true;
    }

    private void Leave(MeshRenderer renderer, GroupKey key)
    {
        var group = groups[key];
        group.Members.Remove(renderer);
        group.Stale = true;
    }

    private void Build(Group group)
    {
        Retire(group);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        int start = 0;
        while (start < group.Members.Count)
        {
            int end = start, vertices = 0, triangles = 0;
            while (end < group.Members.Count && vertices + group.Members[end].Mesh!.Vertices.Count <= GroupVertexLimit)
            {
                vertices += group.Members[end].Mesh!.Vertices.Count;
                triangles += group.Members[end++].Mesh!.TriangleCount;
            }
            group.Meshes.Add(Upload(group.Members, start, end, vertices, triangles));
            start = end;
        }
        foreach (var renderer in group.Members)
        {
            var m = members[renderer];
            min = Vector3.Min(min, m.Centre - new Vector3(m.Radius));
            max = Vector3.Max(max, m.Centre + new Vector3(m.Radius));
        }
        group.Centre = Space.ToRaylib((min + max) * 0.5f);
        group.Radius = (max - min).Length() * 0.5f;
        group.Bounds = Box.Around(group.Centre, (max - min) * 0.5f);
        group.Stale = false;
    }

    private Mesh Upload(List<MeshRenderer> list, int start, int end, int vertexCount, int triangleCount)
    {
        var gpu = new Mesh(vertexCount, triangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocTexCoords2();
        gpu.AllocColors();
        gpu.AllocTangents();
        gpu.AllocIndices();
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        var layers = gpu.TexCoords2As<Vector2>();
        var colors = gpu.ColorsAs<Raylib_cs.Color>();
        var looks = gpu.TangentsAs<Vector4>();
        var indices = gpu.IndicesAs<ushort>();
        int v = 0, t = 0;
        for (int r = start; r < end; r++)
        {
            var look = members[list[r]].Look;
            var mesh = look.Mesh;
            var place = look.Place;
            Matrix4x4.Invert(place, out var inverse);
            var normalPlace = Matrix4x4.Transpose(inverse);
            var color = Space.ToBytes(look.Color);
            var emission = new Vector4(Space.Rgb(look.Emission), look.Smoothness);
            var layer = new Vector2(textures.LayerOf(look.Texture), 0f);
            int first = v;
            for (int i = 0; i < mesh.Vertices.Count; i++, v++)
            {
                positions[v] = Vector3.Transform(mesh.Vertices[i], place);
                normals[v] = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalPlace));
                uvs[v] = mesh.Uvs[i] * look.TextureScale;
                layers[v] = layer;
                colors[v] = color;
                looks[v] = emission;
            }
            // By index: moving batches are rebuilt every frame, and a foreach over the interface would allocate.
            var triangles = mesh.Triangles;
            for (int i = 0; i < triangles.Count; i++) indices[t++] = (ushort)(first + triangles[i]);
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private void Retire(Group group)
    {
        foreach (var mesh in group.Meshes) retired.Enqueue((frame, mesh));
        group.Meshes.Clear();
    }

    public void Dispose()
    {
        foreach (var group in groups.Values) Retire(group);
        foreach (var (_, mesh) in retired) Raylib.UnloadMesh(mesh);
        retired.Clear();
        groups.Clear();
        members.Clear();
    }
}

