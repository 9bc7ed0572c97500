using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Designs;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// The picture of a kept design: its container as the table shows it, with one glowing star a charge laid in
/// an arc before it in the charge's colour (a paper ball shows its first payload's colour), for the host to paint.
/// </summary>
public static class DesignPicture
{
    public const int Size = 128;

    private static readonly Mesh Star = Meshes.Sphere(1f, 10, 8);
    private static readonly Material[] Glows = [.. Enum.GetValues<PowderColors>().Select(c =>
        new Material($"DesignStar {c}", FireworkPalette.LightColor(c)) { EmissionColor = FireworkPalette.Emission(c) * 0.4f })];

    public static Sprite Request(World world, FireworkDesign design)
    {
        var entry = TheUIManager.ContainerCycle[Math.Max(0, design.CyclePosition)];
        var name = $"Design {DesignCode.Encode(design)}";
        var model = DisplayModel.Of(FireworkCatalog.AllFireworkObjects()[entry.Template], name);
        var (min, max) = Thumbnails.Bounds(model);
        float size = Math.Max(max.X - min.X, Math.Max(max.Y - min.Y, max.Z - min.Z));
        float radius = size * 0.07f;
        for (int i = 0; i < design.Slots.Count; i++)
        {
            var slot = design.Slots[i];
            float t = design.Slots.Count == 1 ? 0.5f : i / (float)(design.Slots.Count - 1);
            float angle = (t - 0.5f) * MathF.PI * 0.8f;
            var bead = new GameObject($"Charge {i}");
            bead.Transform.SetParent(model.Transform, worldPositionStays: false);
            bead.Transform.LocalPosition = new Vector3((min.X + max.X) * 0.5f + MathF.Sin(angle) * size * 0.55f, min.Y + radius, min.Z - MathF.Cos(angle) * size * 0.35f);
            bead.Transform.LocalScale = new Vector3(radius);
            var color = slot.Powder == PowderType.paperBall ? slot.PayloadColor1 : slot.Color;
            bead.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = Star;
                r.Materials = [Glows[Enum.IsDefined(color) ? (int)color : 0]];
            });
        }
        return world.System<Thumbnails>().Request(model, name, Size);
    }
}
