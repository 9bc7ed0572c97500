using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Content.Props;

// The firework stand's wares: three shelves of seven, a selectable point in front of each and the stand's camera.
public static partial class PropTemplates
{
    /// <summary>The wares by shelf, bottom to top, left to right as the buyer sees them.</summary>
    private static readonly FireworkNames[][] StandShelves =
    [
        [FireworkNames.firecracker, FireworkNames.crackler, FireworkNames.bee, FireworkNames.rolyPoly, FireworkNames.razzle, FireworkNames.potion, FireworkNames.mortarBase],
        [FireworkNames.helicopter, FireworkNames.airplane, FireworkNames.dreamer, FireworkNames.roman, FireworkNames.dbeetle, FireworkNames.capsule, FireworkNames.motarShell],
        [FireworkNames.missiles, FireworkNames.horror, FireworkNames.miniMotar, FireworkNames.sevenSalute, FireworkNames.moltenFountain, FireworkNames.raccoon, FireworkNames.obelisk],
    ];

    private static readonly float[] ShelfHeights = [-0.05f, 0.4f, 0.85f];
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

    // The middle shelf's middle ware starts selected.
    private static void StockStand(PropRig rig)
    {
        var points = new FireworkStandPoint[StandShelves.Length, StandShelves[0].Length];
        for (int shelf = 0; shelf < StandShelves.Length; shelf++)
        for (int i = 0; i < StandShelves[shelf].Length; i++)
        {
            var ware = StandShelves[shelf][i];
            var spot = new Vector3((i - 3) * WareSpacing, ShelfHeights[shelf] + 0.02f, ShelfDepth);
            var model = DisplayModel.Of(WareTemplate(ware), $"Ware {ware}");
            model.Transform.SetParent(rig.Model.Transform, worldPositionStays: false);
            model.Transform.LocalPosition = spot;
            model.Transform.LocalScale = new Vector3(WareScale(ware));
            bool first = shelf == 1 && i == 3;
            points[shelf, i] = FireworkRig.Child(rig.Root, $"Point {ware}", spot + StandViewOffset)
                .AddComponent<FireworkStandPoint>(p =>
                {
                    p.whichFirework = ware;
                    p.active = first;
                });
        }
        int rows = points.GetLength(0), columns = points.GetLength(1);
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < columns; c++)
        {
            var p = points[r, c];
            p.leftPoint = c > 0 ? points[r, c - 1] : null;
            p.rightPoint = c < columns - 1 ? points[r, c + 1] : null;
            p.downPoint = r > 0 ? points[r - 1, c] : null;
            p.upPoint = r < rows - 1 ? points[r + 1, c] : null;
        }
        rig.Prop.standPoints = [.. points.Cast<FireworkStandPoint>()];
        var camera = FireworkRig.Child(rig.Root, StandCameraName, points[1, 3].Transform.LocalPosition);
        camera.Transform.LocalRotation = MathX.Euler(StandViewPitch, 0f, 0f);
        camera.AddComponent<VirtualCamera>(c =>
        {
            c.Priority = 0;
            c.Lens.FieldOfView = 50f;
            c.GlideSeconds = StandGlideSeconds;
        });
    }

    // The mortar base is built afresh: the prop templates may not have made theirs yet.
    private static GameObject WareTemplate(FireworkNames ware) =>
        ware == FireworkNames.mortarBase ? BuildMortarBase() : FireworkCatalog.Ware(ware)!;

    // Large wares are shown smaller so every shelf keeps its seven.
    private static float WareScale(FireworkNames ware) => ware switch
    {
        FireworkNames.mortarBase or FireworkNames.helicopter or FireworkNames.airplane or FireworkNames.sevenSalute => 0.6f,
        _ => 1f,
    };
}
