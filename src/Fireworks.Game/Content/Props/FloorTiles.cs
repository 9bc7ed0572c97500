using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Content.Props;

/// <summary>
/// Large floors laid as a grid of square tiles under one parent: each tile is lit only by the lamps that
/// reach it, which keeps many lights cheap. Tiles share one mesh; a texture repeating every tile hides the seams.
/// </summary>
public static class FloorTiles
{
    public static GameObject Lay(Scene scene, string name, Material material, Vector2 size, float tile = 4f, Vector3 centre = default)
    {
        var floor = scene.Create(name, centre);
        var mesh = Meshes.Plane(tile, tile);
        int nx = Math.Max(1, (int)MathF.Round(size.X / tile)), nz = Math.Max(1, (int)MathF.Round(size.Y / tile));
        for (int x = 0; x < nx; x++)
        {
            for (int z = 0; z < nz; z++)
            {
                var piece = new GameObject($"{name} {x},{z}");
                piece.Transform.LocalPosition = new Vector3((x - (nx - 1) * 0.5f) * tile, 0f, (z - (nz - 1) * 0.5f) * tile);
                piece.AddComponent<MeshRenderer>(r =>
                {
                    r.Mesh = mesh;
                    r.Material = material;
                });
                piece.Transform.SetParent(floor.Transform, worldPositionStays: false);
            }
        }
        return floor;
    }
}
