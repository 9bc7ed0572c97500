using System.Diagnostics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Content.Props;

// The firework stand's wares as the catalogue places them, a selectable point in front of each and the stand's camera.
public static partial class PropTemplates
{
    private static readonly float[] ShelfHeights = [-0.05f, 0.4f, 0.85f];
    private const float ShelfThickness = 0.04f;

    /// <summary>The underside and the top face of a stand's shelf (0 the bottom one), above the stand's origin.</summary>
    public static (float Underside, float Top) StandShelf(int shelf) =>
        (ShelfHeights[shelf] - ShelfThickness * 0.5f, ShelfHeights[shelf] + ShelfThickness * 0.5f);

    /// <summary>How many shelves the stand has.</summary>
    public static int StandShelves => ShelfHeights.Length;
    private const float WareSpacing = 0.32f;
    private const float ShelfDepth = 0.75f;

    /// <summary>The camera sits this far in front of a ware and this far above its shelf, looking down at it.</summary>
    private static readonly Vector3 StandViewOffset = new(0f, 0.32f, -1.05f);
    private const float StandViewPitch = 14f;

    /// <summary>How long the stand camera takes to glide from one ware to the next, in real seconds.</summary>
    private const float StandGlideSeconds = 0.3f;

    /// <summary>The name of the stand's own camera, which the scene uses as its firework camera.</summary>
    public const string StandCameraName = "StandCam";

    /// <summary>The stand's camera in a placed copy of the stand.</summary>
    public static VirtualCamera StandCamera(GameObject stand) => stand.Transform.Find(StandCameraName)!.GameObject.GetComponent<VirtualCamera>()!;

    // The wares stand where the catalogue puts them, centred on the stand; the catalogue's first ware starts selected.
    private static void StockStand(PropRig rig)
    {
        var wares = FireworkCatalog.Wares;
        int shelves = wares.Max(w => w.Shelf) + 1, slots = wares.Max(w => w.Slot) + 1;
        Debug.Assert(shelves <= ShelfHeights.Length, $"the wares fill {shelves} shelves; the stand has {ShelfHeights.Length}");
        var points = new FireworkStandPoint?[shelves, slots];
        foreach (var ware in wares)
        {
            Debug.Assert(ware.Shelf >= 0 && ware.Slot >= 0, $"{ware.Name} stands at shelf {ware.Shelf}, slot {ware.Slot}");
            Debug.Assert(points[ware.Shelf, ware.Slot] is null, $"{ware.Name} shares shelf {ware.Shelf}, slot {ware.Slot} with {points[ware.Shelf, ware.Slot]?.whichFirework}");
            var spot = WareSpot(ware, slots);
            ShowWare(ware, slots).Transform.SetParent(rig.Model.Transform, worldPositionStays: false);
            var point = FireworkRig.Child(rig.Root, $"Point {ware.Name}", spot + StandViewOffset);
            var mark = SelectionMark(point, -StandViewOffset);
            points[ware.Shelf, ware.Slot] = point.AddComponent<FireworkStandPoint>(p =>
            {
                p.whichFirework = ware.Name;
                p.selectionMark = mark;
            });
        }
        LinkNeighbours(points);
        rig.Prop.standPoints = [.. points.Cast<FireworkStandPoint?>().OfType<FireworkStandPoint>()];
        var first = Array.Find(rig.Prop.standPoints, p => p.whichFirework == FireworkCatalog.FirstWare);
        Debug.Assert(first is not null, $"the stand opens on {FireworkCatalog.FirstWare}, which it does not sell");
        first.active = true;
        var camera = FireworkRig.Child(rig.Root, StandCameraName, first.Transform.LocalPosition);
        camera.Transform.LocalRotation = MathX.Euler(StandViewPitch, 0f, 0f);
        camera.AddComponent<VirtualCamera>(c =>
        {
            c.Priority = 0;
            c.Lens.FieldOfView = 50f;
            c.GlideSeconds = StandGlideSeconds;
        });
    }

    // Where a ware stands on the stand: its slot's place on the top face of its shelf.
    private static Vector3 WareSpot(Ware ware, int slots) =>
        new((ware.Slot - (slots - 1) * 0.5f) * WareSpacing, StandShelf(ware.Shelf).Top, ShelfDepth);

    /// <summary>
    /// A ware's look-alike as the stand shows it, placed as in the stand's model: at its slot, turned as it stands,
    /// at its display scale, resting on its shelf by its lowest point.
    /// </summary>
    public static GameObject ShowWare(Ware ware, int slots)
    {
        var spot = WareSpot(ware, slots);
        var model = DisplayModel.Of(WareTemplate(ware), $"Ware {ware.Name}");
        model.Transform.LocalPosition = spot;
        model.Transform.LocalRotation = ware.Standing;
        model.Transform.LocalScale = new Vector3(ware.Scale);
        model.Transform.LocalPosition = spot + new Vector3(0f, spot.Y - DisplayModel.Heights(model).Bottom, 0f);
        return model;
    }

    private static readonly Material SelectedGlow = PropLooks.Glow("Stand selection", new Color(1f, 0.6f, 0.18f), 1.1f);

    // The selected ware's light: a warm lamp just above and in front of it and a glowing ring on the shelf round
    // its foot, hidden until the stand selects it (at <paramref name="ware"/> from its point).
    private static GameObject SelectionMark(GameObject point, Vector3 ware)
    {
        var mark = FireworkRig.Child(point, "Selected", ware);
        FireworkRig.Piece(mark, "Ring", Meshes.Cylinder(0.14f, 0.006f, 24), SelectedGlow, new Vector3(0f, 0.004f, 0f));
        PropRig.Lamp(mark, "Lamp", new Vector3(0f, 0.34f, -0.16f), new Color(1f, 0.86f, 0.62f), 2.2f, 0.7f);
        mark.SetActive(false);
        return mark;
    }

    // Each point's neighbours are the wares beside, above and below it; an empty place has none.
    private static void LinkNeighbours(FireworkStandPoint?[,] points)
    {
        int rows = points.GetLength(0), columns = points.GetLength(1);
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < columns; c++)
        {
            if (points[r, c] is not { } p) continue;
            p.leftPoint = c > 0 ? points[r, c - 1] : null;
            p.rightPoint = c < columns - 1 ? points[r, c + 1] : null;
            p.downPoint = r > 0 ? points[r - 1, c] : null;
            p.upPoint = r < rows - 1 ? points[r + 1, c] : null;
        }
    }

    // The mortar base is built afresh: the prop templates may not have made theirs yet.
    private static GameObject WareTemplate(Ware ware) =>
        ware.Name == FireworkNames.mortarBase ? BuildMortarBase() : ware.Template();
}
