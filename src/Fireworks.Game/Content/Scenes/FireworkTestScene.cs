/*
 * Builds a night yard in which fireworks light themselves with nobody there to do it. Build lays
 * the ground and moon, sets out copies of the firework templates, then adds the camera and
 * caption. Each copy made by Place carries its own TimedLighter, whose coroutine waits out a delay
 * and then activates the firework on the same object. The lighters know nothing of each other, so
 * the sequence comes only from the delays passed in. FlierTestScene builds on the same BuildYard,
 * Place and Frame, so a change to these alters both scenes.
 */
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Missions;
using Fireworks.Game.Progress;
using System.Collections;

namespace Fireworks.Game.Content.Scenes;

/// <summary>A night test yard where a row of fireworks lights itself one after the other.</summary>
public static class FireworkTestScene
{
    public const string Name = "Scene_FireworkTest";
    /// <summary>
    /// Looked up at each read, so AllText.script must be set before Build runs.
    /// </summary>
    private static string Caption => AllText.script.FireworkTestCaption();

    // Bees and helicopters fly along their forward axis: stood on end, they go up.
    private static readonly Quaternion ForwardUp = MathX.Euler(-90f, 0f, 0f);

    /// <summary>The night yard: a concrete slab under a faint moon.</summary>
    internal static void BuildYard(Scene scene)
    {
        scene.Create("SceneControl").AddComponent<TheSceneControl>(c => c.whatAreaIsThis = WhichArea.none);
        var concrete = new Material("Concrete", Color.White, Textures.Concrete) { TextureScale = new Vector2(0.25f) };
        scene.Create("Slab").AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Meshes.Plane(30f, 30f);
            r.Material = concrete;
        });
        // The slab only draws; this box is what things rest on. It is 1 thick and centred at -0.5,
        // which puts its top at y = 0, level with the slab.
        scene.Create("Ground").AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(30f, 1f, 30f);
            c.Center = new Vector3(0f, -0.5f, 0f);
        });
        scene.Create("Moon").AddComponent<Light>(l =>
        {
            l.Type = LightType.Directional;
            l.Color = new Color(0.55f, 0.65f, 1f);
            l.Intensity = 0.15f;
        }).Transform.LocalRotation = MathX.Euler(50f, -30f, 0f);
    }

    public static void Build(Scene scene)
    {
        BuildYard(scene);

        // The last number is the delay in seconds, and it need not follow the order of the calls:
        // the SevenSalute at 0.2 goes before this one at 0.3.
        Place(scene, FireworkTemplates.Razzle, new Vector3(-2.4f, 0f, 1f), 0.3f);
        Place(scene, FireworkTemplates.Potion, new Vector3(-1.2f, 0f, 1.6f), 0.6f);
        Place(scene, FireworkTemplates.SevenSalute, new Vector3(0f, 0f, 2f), 0.2f);
        Place(scene, FireworkTemplates.MoltenFountain, new Vector3(1.2f, 0f, 1.6f), 0.9f);
        Place(scene, FireworkTemplates.Roman, new Vector3(2.4f, 0f, 1f), 1.2f);
        Place(scene, FireworkTemplates.Dreamer, new Vector3(-0.6f, 0f, 0f), 1.5f);
        Place(scene, FireworkTemplates.Firecracker, new Vector3(0.6f, 0f, 0f), 1.8f);
        Place(scene, FireworkTemplates.Bee, new Vector3(3.2f, 0.02f, 3.5f), 2.1f, ForwardUp);
        Place(scene, FireworkTemplates.HelicopterProduct, new Vector3(-3.4f, 0.05f, 4f), 2.4f, ForwardUp);
        PlaceBanger(scene, new Vector3(-1.9f, 0f, 3.4f), 2.7f);

        Frame(scene, new Vector3(0f, 1.8f, -4.5f), new Vector3(0f, 0.9f, 1.5f), Caption);
    }

    /// <summary>The camera looking from <paramref name="eye"/> at <paramref name="target"/>, and the caption.</summary>
    internal static void Frame(Scene scene, Vector3 eye, Vector3 target, string caption)
    {
        var camera = scene.Create("Camera", eye);
        camera.Transform.LookAt(target);
        camera.AddComponent<VirtualCamera>(c => c.Lens.FieldOfView = 55f);
        scene.Create("Caption").AddComponent<OverlayText>(t =>
        {
            t.Text = caption;
            t.Position = new Vector2(60f, 50f);
            t.Size = 56f;
        });
    }

    // A small tube that pops red stars, then blows up.
    private static void PlaceBanger(Scene scene, Vector3 at, float lightAfter)
    {
        // The powders go on the placed copy, not the template, and are in place well before its
        // lighter fires. The template must yield a Firework, or this throws.
        Place(scene, FireworkTemplates.SmallTube, at, lightAfter).GetComponent<Firework>()!.addedPowders =
            [new Powder { thePowder = PowderType.popSparkle, whichColor = PowderColors.red }, new Powder { thePowder = PowderType.explode }];
    }

    /// <summary>
    /// Without a rotation the copy stands unturned. The copy is returned so that a caller can alter
    /// it before it is lit.
    /// </summary>
    internal static GameObject Place(Scene scene, GameObject template, Vector3 at, float lightAfter, Quaternion? rotation = null)
    {
        var copy = scene.Instantiate(template, at, rotation ?? Quaternion.Identity);
        copy.AddComponent<TimedLighter>(l => l.delay = lightAfter);
        return copy;
    }
}

/// <summary>Lights its firework once a few seconds have passed, as a demo's unseen hand.</summary>
public sealed class TimedLighter : Component
{
    public float delay;

    protected override void Start() => StartCoroutine(LightLater());

    private IEnumerator LightLater()
    {
        // The delay is read once, here, so changing it later has no effect.
        yield return new WaitForSeconds(delay);
        // An object without a Firework is passed over silently.
        GetComponent<Firework>()?.Activate();
    }
}
