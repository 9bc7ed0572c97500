using System.Diagnostics;
using Fireworks.Engine.Audio;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Scenes.Areas;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;

namespace Fireworks.Game.Content.Scenes.Missions;

/// <summary>
/// Builds the challenge sets of the mission scene. Each set is one object holding everything of its challenge,
/// laid out in the frame of the challenge's start (its feet position and yaw): forward is where the player looks.
/// </summary>
internal sealed partial class SetBuilder(Area area)
{
    private readonly Scene scene = area.Scene;
    private readonly List<UiText3D> signs = [];
    private int sets;

    /// <summary>The signs over the sets, by sign index: each set's in the order it put them up, set after set.</summary>
    public UiText3D[] Signs => [.. signs];

    private static readonly Material HazardLook = PropLooks.Glow("Embers", new Color(0.35f, 0.05f, 0.02f), 0.5f);
    private static readonly Material GoalGlow = PropLooks.Glow("Goal", new Color(0.2f, 1f, 0.4f), 1.5f);
    private static readonly Material Water = PropLooks.Glow("Dark water", new Color(0.02f, 0.07f, 0.16f), 0.5f);
    private static readonly Material Platform = PropLooks.Concrete;

    /// <summary>A start: where the player's feet are and which way they face.</summary>
    private readonly record struct Frame(Vector3 Feet, float Yaw)
    {
        public Vector3 Forward => Vector3.Transform(MathX.Forward, MathX.Euler(0f, Yaw, 0f));
        public Vector3 Right => Vector3.Transform(MathX.Right, MathX.Euler(0f, Yaw, 0f));

        /// <summary>A point <paramref name="ahead"/> forward, <paramref name="right"/> to the right and <paramref name="up"/> above the feet.</summary>
        public Vector3 At(float ahead, float right = 0f, float up = 0f) => Feet + Forward * ahead + Right * right + new Vector3(0f, up, 0f);
    }

    // The starts of the challenge table, at the feet (the table gives the body's centre, 0.9 above them).
    private static readonly Frame StartBalloons = new(new Vector3(-1.7f, 0.1f, 1.7f), -45f);
    private static readonly Frame StartWalkway = new(new Vector3(-7.5f, 1.1f, 2.24f), 18f);
    private static readonly Frame StartArena = new(new Vector3(-15f, 1.1f, 2.24f), 90f);
    private static readonly Frame StartJetting = new(new Vector3(-4f, 1.1f, 5.5f), 180f);
    private static readonly Frame StartExplosives = new(new Vector3(-5f, 1.1f, 5.5f), 180f);
    private static readonly Frame StartTargetRange = new(new Vector3(-4f, 1.1f, -4f), 0f);
    private static readonly Frame StartYard = new(new Vector3(3f, 1.1f, -4f), -45f);
    private static readonly Frame StartCourse = new(new Vector3(2f, 1.1f, -3f), -45f);

    /// <summary>The set of a challenge's row; it must put up as many signs as the row writes.</summary>
    public GameObject Build(ChallengeRow row)
    {
        int before = signs.Count;
        var set = row.Build(this);
        Debug.Assert(signs.Count - before == row.Setup.Signs.Length, $"the {row.Setup.Mission} set put up {signs.Count - before} signs; its row writes {row.Setup.Signs.Length}");
        return set;
    }

    // Sets are numbered in the order they are built, which is the table's.
    private GameObject Set(string name)
    {
        var set = scene.Create($"Set {sets++} {name}");
        set.SetActive(false);
        return set;
    }

    private T In<T>(GameObject set, T component) where T : Component
    {
        component.Transform.SetParent(set.Transform, worldPositionStays: true);
        return component;
    }

    private GameObject In(GameObject set, GameObject go)
    {
        go.Transform.SetParent(set.Transform, worldPositionStays: true);
        return go;
    }

    private void Sign(GameObject set, Vector3 at, float size = 0.3f)
    {
        var go = In(set, scene.Create($"Sign {signs.Count}", at));
        signs.Add(go.AddComponent<UiText3D>(t =>
        {
            t.FontSize = size;
            t.Color = new Color(1f, 0.85f, 0.4f);
        }));
    }

    // A set's scenery keeps renderers of its own: it shows and hides with its set, outside the area's batch.
    private GameObject Block(GameObject set, string name, Vector3 size, Vector3 at, Material material, string tag = "Rock", float yaw = 0f, bool solid = true)
    {
        var go = In(set, scene.Create(name, at));
        go.Layer = Layers.Level;
        go.Tag = tag;
        go.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Meshes.Box(size);
            r.Material = material;
        });
        if (solid) go.AddComponent<BoxCollider>(c => c.Size = size);
        return go;
    }

    /// <summary>A platform whose top is at <paramref name="top"/>, centred there.</summary>
    private GameObject Pad(GameObject set, string name, Vector2 size, Vector3 top, float yaw = 0f) =>
        Block(set, name, new Vector3(size.X, top.Y, size.Y), top - new Vector3(0f, top.Y * 0.5f, 0f), Platform, "Rock", yaw);

    /// <summary>A trigger volume on a zone layer (failure or goal), shown by a faint glowing plate where it has one.</summary>
    private GameObject Zone(GameObject set, string name, int layer, Vector3 size, Vector3 centre, float yaw = 0f, Material? plate = null)
    {
        var zone = In(set, scene.Create(name, centre));
        zone.Layer = layer;
        zone.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        zone.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = true;
        });
        if (plate is not null)
            Block(set, name + " plate", new Vector3(size.X, 0.02f, size.Z), centre - new Vector3(0f, size.Y * 0.5f - 0.02f, 0f), plate, "Rock", yaw, solid: false);
        return zone;
    }

    /// <summary>The goal: a glowing pad the player (or a box) must reach.</summary>
    private GameObject Goal(GameObject set, Vector3 ground, Vector3 size, float yaw = 0f) =>
        Zone(set, "Goal", Layers.Goal, size, ground + new Vector3(0f, size.Y * 0.5f, 0f), yaw, GoalGlow);

    /// <summary>Ground the player must not touch: a failure zone over the yard floor, shown as dark water.</summary>
    private GameObject Hazard(GameObject set, Vector3 centre, Vector2 size, float yaw = 0f, Material? look = null) =>
        Zone(set, "Failure", Layers.Failure, new Vector3(size.X, 0.6f, size.Y), centre + new Vector3(0f, 0.3f, 0f), yaw, look ?? Water);

    private Interactable Prop(GameObject set, GameObject template, Vector3 ground, float yaw = 0f) => In(set, area.Prop(template, ground, yaw));

    private Firework Firework(GameObject set, GameObject template, Vector3 ground, float yaw = 0f) =>
        In(set, area.Firework(template, ground, yaw)).GetComponent<Firework>()!;

    /// <summary>A container filled with charges, as if built at the table, with its own name.</summary>
    private Firework Custom(GameObject set, GameObject container, Vector3 ground, string name, params PowderType[] charges)
    {
        var firework = Firework(set, container, ground);
        firework.customName = name;
        foreach (var charge in charges) firework.addedPowders.Add(new Powder { thePowder = charge, paperBallPowders = [PowderType.flare, PowderType.flare] });
        return firework;
    }

    private static readonly PowderColors[] BallColors = [PowderColors.red, PowderColors.green, PowderColors.blue, PowderColors.yellow, PowderColors.purple, PowderColors.orange];

    /// <summary>A roman candle of <paramref name="balls"/> paper balls, each a coloured sparkle that pops in its colour.</summary>
    private Firework BallCandle(GameObject set, Vector3 ground, string name, int balls)
    {
        var candle = Custom(set, FireworkTemplates.RomanCandle, ground, name);
        for (int i = 0; i < balls; i++)
        {
            var color = BallColors[i % BallColors.Length];
            candle.addedPowders.Add(new Powder { thePowder = PowderType.paperBall, paperBallPowders = [PowderType.sparkles, PowderType.popSparkle], paperBallColors = [color, color] });
        }
        return candle;
    }

    private static readonly GameObject[] BalloonLooks = [PropTemplates.RedBalloon, PropTemplates.BlueBalloon, PropTemplates.YellowBalloon, PropTemplates.GreenBalloon];

    private Interactable Balloon(GameObject set, Vector3 at, int look) =>
        In(set, scene.Instantiate(BalloonLooks[look % BalloonLooks.Length], at, Quaternion.Identity)).GetComponent<Interactable>()!;
}
