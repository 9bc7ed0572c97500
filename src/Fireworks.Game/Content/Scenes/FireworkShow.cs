using System.Collections;
using Fireworks.Game.Fireworks;

namespace Fireworks.Game.Content.Scenes;

/// <summary>
/// Debug: keeps a number of fireworks burning in front of the player's start once a scene with a player
/// stands, replacing each as it is spent: the load that frame timings and screenshots of an area are taken under.
/// The places spiral out from a point ahead of the start, far enough ahead that the show stays before the player,
/// and all of them are lit within <see cref="LitWithinSeconds"/>, up to 0.15 s apart.
/// </summary>
public sealed class FireworkShow : Component
{
    public const float SpentAfter = 9f;
    public const int MaxCount = 1000;
    public const float LitWithinSeconds = 4.5f;

    // Each place takes about 0.8 square metres of the spiral.
    private const float Spread = 0.5f;

    public int count;

    /// <summary>Adds the show to the lasting scene, where it waits for the first scene with a player.</summary>
    public static void Attach(World world, int count)
    {
        var go = new GameObject("FireworkShow");
        go.AddComponent<FireworkShow>(s => s.count = count);
        world.Spawn(go, world.Scenes.LastingScene);
    }

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        yield return new WaitUntil(() => Player.ThePlayerControl.script is { });
        var scene = World.Scenes.ActiveScene;
        var ahead = Vector3.Transform(MathX.Forward, MathX.Euler(0f, scene.StartYaw, 0f));
        var centre = scene.StartPoint + ahead * Math.Max(7f, Radius(count - 1) + 2.5f);
        float spacing = Math.Min(0.15f, LitWithinSeconds / count);
        float elapsed = 0f;
        int place = 0;
        while (place < count)
        {
            // Every place due by now is lit this frame, however many that is.
            for (; place < count && place * spacing <= elapsed; place++) StartCoroutine(Keep(scene, centre, place));
            yield return null;
            elapsed += Time.DeltaTime;
        }
    }

    private static float Radius(int place) => 1.5f + Spread * MathF.Sqrt(place);

    // One place of the show: a firework is lit there, and when it is spent the next one takes its place.
    private IEnumerator Keep(Scene scene, Vector3 centre, int place)
    {
        float angle = place * 2.4f;
        var at = centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * Radius(place);
        if (World.System<Engine.Physics.PhysicsWorld>().Raycast(at + new Vector3(0f, 3f, 0f), -Vector3.UnitY, out var ground, 8f))
            at = ground.Point;
        while (scene.IsLoaded)
        {
            var copy = scene.Instantiate(BackdropShow.Lineup[(place + Random.Range(0, BackdropShow.Lineup.Length)) % BackdropShow.Lineup.Length], at, MathX.Euler(0f, Random.Range(0f, 360f), 0f));
            copy.GetComponent<Firework>()?.Activate();
            yield return new WaitForSeconds(SpentAfter);
            World.Destroy(copy);
        }
    }
}
