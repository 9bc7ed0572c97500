using Fireworks.Engine.Audio;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Menus;
using Fireworks.Game.Shared;

namespace Fireworks.Testing;

/// <summary>
/// Lights fireworks in a flat yard and watches what they do: random designs as the construction table makes
/// them, packed piles that set each other off, and how high a flier gets. Tests and the bench share it.
/// </summary>
public static class FireworkProbe
{
    /// <summary>A container and its powder list, as a player could put them together at the table.</summary>
    public sealed record Design(GameObject Template, AllFireworks Kind, Powder[] Charges)
    {
        public override string ToString() => $"{Kind}[{string.Join(",", Charges.Select(c => c.instant ? c.thePowder + "!" : c.thePowder.ToString()))}]";
    }

    /// <summary>What a pile did: bodies that fell out of the world, the fastest speed seen, the farthest body at the end.</summary>
    public sealed record PileResult(int Lost, float TopSpeed, float Farthest, string Fastest, string FarthestName, int Exploded);

    /// <summary>A random design of any container of the table, each slot a powder the container offers.</summary>
    public static Design RandomDesign(System.Random rng)
    {
        var templates = FireworkCatalog.AllFireworkObjects();
        var entry = TheUIManager.ContainerCycle[rng.Next(TheUIManager.ContainerCycle.Length)];
        var cycle = UIPowder.PowderCycle(entry.Kind);
        var charges = new Powder[entry.Slots];
        for (int i = 0; i < charges.Length; i++)
        {
            charges[i] = new Powder
            {
                thePowder = cycle[rng.Next(cycle.Length)],
                whichColor = UIPowder.ColorCycle[rng.Next(UIPowder.ColorCycle.Length)],
                instant = rng.Next(4) == 0,
                paperBallPowders = [Payload(rng), Payload(rng)],
                paperBallColors = [UIPowder.ColorCycle[rng.Next(8)], UIPowder.ColorCycle[rng.Next(8)]],
            };
        }
        return new Design(templates[entry.Template], entry.Kind, charges);
    }

    private static PowderType Payload(System.Random rng) => UIPowder.PayloadCycle[rng.Next(UIPowder.PayloadCycle.Length)];

    /// <summary>Places a design; the firework starts on the next frame.</summary>
    public static Firework Place(World world, Design design, Vector3 at, Quaternion rotation)
    {
        var firework = world.Instantiate(design.Template, at, rotation).GetComponent<Firework>()!;
        firework.addedPowders = [.. design.Charges.Select(Copy)];
        return firework;
    }

    private static Powder Copy(Powder p) => new()
    {
        thePowder = p.thePowder,
        whichColor = p.whichColor,
        instant = p.instant,
        paperBallPowders = [.. p.paperBallPowders],
        paperBallColors = [.. p.paperBallColors],
    };

    /// <summary>
    /// What still runs of a firework: its sequence, a looping effect, a burn zone, a light, a flame or a
    /// looping sound anywhere in its tree (the seven-barrel's barrels included). Empty once it has ended.
    /// </summary>
    public static List<string> StillRunning(Firework firework)
    {
        var running = new List<string>();
        if (firework.IsDestroyed) return running;
        var root = firework.GameObject;
        if (firework.activated) running.Add("activated");
        foreach (var p in root.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            if (p.IsPlaying && p.Looping && p.GameObject.ActiveInHierarchy) running.Add("effect " + p.GameObject.Name);
        foreach (var c in root.GetComponentsInChildren<Collider>())
            if (c.GameObject.Layer == Layers.Burn && c.Enabled) running.Add("burn zone " + c.GameObject.Name);
        foreach (var l in root.GetComponentsInChildren<Light>())
            if (l.Enabled) running.Add("light " + l.GameObject.Name);
        foreach (var s in root.GetComponentsInChildren<AudioSource>())
            if (s.IsPlaying && s.Loop) running.Add("sound " + s.Clip?.Name);
        if (firework.flare.ActiveInHierarchy) running.Add("flame");
        foreach (var b in firework.theBarrels)
            if (b.flare.ActiveInHierarchy) running.Add("barrel flame");
        return running;
    }

    /// <summary>
    /// Lights <paramref name="designs"/> at once, <paramref name="spacing"/> apart on a grid, and returns for each
    /// what still runs <paramref name="seconds"/> later.
    /// </summary>
    public static List<string>[] LightApart(int seed, IReadOnlyList<Design> designs, float spacing, float seconds)
    {
        int side = (int)MathF.Ceiling(MathF.Sqrt(designs.Count));
        var stage = new GameStage(seed, rethrowCallbackErrors: true);
        var fireworks = new List<Firework>();
        stage.OpenYard(size: side * spacing + 200f, fill: _ => { });
        for (int i = 0; i < designs.Count; i++)
        {
            var at = new Vector3((i % side - side / 2f) * spacing, 0f, (i / side - side / 2f) * spacing);
            fireworks.Add(Place(stage.World, designs[i], at, Quaternion.Identity));
        }
        stage.StepFrame();
        foreach (var f in fireworks) f.Activate();
        stage.Advance(seconds);
        return [.. fireworks.Select(StillRunning)];
    }

    /// <summary>
    /// A pile of <paramref name="count"/> fireworks, <paramref name="spacing"/> apart on a grid: ready-made
    /// wares and random designs mixed. The middle one explodes and sets the rest off; the pile is watched for
    /// <paramref name="seconds"/>.
    /// </summary>
    public static PileResult Pile(int seed, int count = 50, float spacing = 0.3f, float seconds = 30f)
    {
        var rng = new System.Random(seed);
        var stage = new GameStage(seed, rethrowCallbackErrors: true);
        var scene = stage.OpenYard(size: 400f, fill: _ => { });
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var fireworks = new List<Firework>();
        var templates = FireworkTemplates.All;
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3((i % side - side / 2f) * spacing, 0f, (i / side - side / 2f) * spacing);
            var design = rng.Next(2) == 0 ? RandomDesign(rng) : ReadyMade(templates[rng.Next(templates.Count)]);
            fireworks.Add(Place(stage.World, design, at, Quaternion.Identity));
        }
        var middle = fireworks[count / 2 + side / 2];
        var starter = stage.World.Instantiate(FireworkTemplates.SmallTube, middle.Transform.Position, Quaternion.Identity).GetComponent<Firework>()!;
        starter.addedPowders = [new Powder { thePowder = PowderType.explode }];
        stage.World.Destroy(middle.GameObject);
        fireworks[count / 2 + side / 2] = starter;
        stage.StepFrame();
        starter.Activate();

        var watch = new PileWatch();
        float end = stage.Now + seconds;
        int frame = 0;
        while (stage.Now < end)
        {
            stage.StepFrame();
            if (frame++ % 25 == 0) watch.Collect(scene);
            watch.Look();
        }
        watch.Collect(scene);
        var (farthest, farName) = watch.Farthest();
        return new PileResult(watch.Lost.Count, watch.TopSpeed, farthest, watch.FastestName, farName,
            fireworks.Count(f => !f.IsDestroyed && f.lit));
    }

    private static Design ReadyMade(GameObject template)
    {
        var f = template.GetComponent<Firework>()!;
        return new Design(template, f.whichFirework, [.. f.addedPowders]);
    }

    /// <summary>How a firework flew: its highest point, how far it ended up, how upright it stayed, and the heights its paper balls popped at (over where it settled).</summary>
    public sealed record Flight(float Top, float Travel, float LowestUp, IReadOnlyList<float> Pops);

    /// <summary>Lights a ware placed on the ground at <paramref name="rotation"/> and follows it for <paramref name="seconds"/>.</summary>
    public static Flight Fly(int seed, GameObject template, Quaternion rotation, float seconds = 40f)
    {
        var stage = new GameStage(seed, rethrowCallbackErrors: true);
        stage.OpenYard(size: 400f, fill: _ => { });
        // Dropped from the height of the stand's purchase point above the ground.
        return FlyFrom(stage, template, new Vector3(0f, 0.3f, 0f), rotation, seconds);
    }

    /// <summary>
    /// Places a ware at <paramref name="at"/> in the stage's scene, lets it settle, lights it and follows it:
    /// its highest point over where it settled, how far it ended up, how upright it stayed and its balls' pops.
    /// </summary>
    public static Flight FlyFrom(GameStage stage, GameObject template, Vector3 at, Quaternion rotation, float seconds = 40f)
    {
        var scene = stage.World.Scenes.ActiveScene;
        var firework = stage.World.Instantiate(template, at, rotation).GetComponent<Firework>()!;
        stage.Advance(2f);
        var start = firework.Transform.Position;
        firework.Activate();
        float top = 0f, lowestUp = 1f;
        var pops = new List<float>();
        var watched = new HashSet<Projectile>();
        float end = stage.Now + seconds;
        while (stage.Now < end && !firework.IsDestroyed)
        {
            stage.StepFrame();
            top = MathF.Max(top, firework.Transform.Position.Y - start.Y);
            if (firework.activated) lowestUp = MathF.Min(lowestUp, firework.Transform.Up.Y);
            foreach (var root in scene.Roots)
                if (root.GetComponent<Projectile>() is { } ball && ball.playOnce && watched.Add(ball)) pops.Add(ball.Transform.Position.Y - start.Y);
        }
        var p = firework.IsDestroyed ? start : firework.Transform.Position;
        return new Flight(top, new Vector2(p.X - start.X, p.Z - start.Z).Length(), lowestUp, pops);
    }

    // Every body in the yard, looked at each frame: the fastest, and those that left through the ground.
    private sealed class PileWatch
    {
        private readonly List<Rigidbody> bodies = [];
        public readonly HashSet<string> Lost = [];
        public float TopSpeed;
        public string FastestName = "";

        public void Collect(Scene scene)
        {
            bodies.Clear();
            foreach (var o in scene.AllObjects())
                if (o.GetComponent<Rigidbody>() is { IsKinematic: false } rb) bodies.Add(rb);
        }

        public void Look()
        {
            foreach (var rb in bodies)
            {
                if (rb.IsDestroyed) continue;
                float speed = rb.Velocity.Length();
                if (speed > TopSpeed)
                {
                    TopSpeed = speed;
                    FastestName = Name(rb) + $" at {rb.World.Time.Time:0.00} s, {rb.Transform.Position}";
                }
                if (rb.Transform.Position.Y < -1f) Lost.Add(Name(rb));
            }
        }

        public (float, string) Farthest()
        {
            float far = 0f;
            string name = "";
            foreach (var rb in bodies)
            {
                if (rb.IsDestroyed) continue;
                var p = rb.Transform.Position;
                float d = new Vector2(p.X, p.Z).Length();
                if (d > far) (far, name) = (d, Name(rb));
            }
            return (far, name);
        }

        private static string Name(Rigidbody rb) => $"{rb.Transform.Root.GameObject.Name}/{rb.GameObject.Name}#{rb.GameObject.GetHashCode() % 1000}";
    }
}
