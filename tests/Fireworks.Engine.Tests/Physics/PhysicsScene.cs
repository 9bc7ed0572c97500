/*
 * Builds a headless world with physics for tests to fill, step and inspect. The helpers finish a
 * game object, with its collider and any body, before World.Spawn puts it into the world.
 * Simulated time moves when the caller asks for it through Steps or Seconds, which run host frames
 * one fixed step long. An EventProbe added to an object records the physics callbacks those steps
 * deliver, so a test can compare their order.
 */
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Physics;

namespace Fireworks.Engine.Tests.Physics;

/// <summary>A headless world with physics, and helpers that place the usual test bodies.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene(int seed = 0)
    {
        Host = new HeadlessHost(seed);
        Physics = Host.World.System<PhysicsWorld>();
    }

    public HeadlessHost Host { get; }
    public PhysicsWorld Physics { get; }
    public World World => Host.World;

    /// <summary>A static slab whose top face is at y = 0.</summary>
    public GameObject Floor(string tag = "Rock", int layer = 0)
    {
        var floor = new GameObject("Floor") { Tag = tag, Layer = layer };
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(40f, 1f, 40f));
        return World.Spawn(floor);
    }

    public GameObject Box(Vector3 position, float size = 1f, bool kinematic = false, bool trigger = false, int layer = 0, string name = "Box")
    {
        var box = new GameObject(name) { Layer = layer };
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(size);
            b.IsTrigger = trigger;
        });
        // The body is what sets this box apart from StaticBox: it falls and is pushed unless
        // kinematic is set.
        box.AddComponent<Rigidbody>(rb => rb.IsKinematic = kinematic);
        return World.Spawn(box);
    }

    /// <summary>A collider without a body.</summary>
    public GameObject StaticBox(Vector3 position, float size = 1f, bool trigger = false, int layer = 0, string name = "Static")
    {
        var box = new GameObject(name) { Layer = layer };
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(size);
            b.IsTrigger = trigger;
        });
        return World.Spawn(box);
    }

    /// <summary>Runs whole physics steps (frames of exactly one step).</summary>
    public void Steps(int count)
    {
        // A frame as long as the fixed step leaves no time over to carry into the next one, so
        // frames and steps stay one to one.
        for (int i = 0; i < count; i++) Host.StepFrame(World.Time.FixedDeltaTime);
    }

    /// <summary>
    /// Rounds a started step up: time worth 2.5 steps runs 3, and zero seconds runs none.
    /// </summary>
    public void Seconds(float seconds) => Steps((int)MathF.Ceiling(seconds / World.Time.FixedDeltaTime));
}

/// <summary>Writes every physics event it receives into a journal.</summary>
internal sealed class EventProbe : Component, ICollisionEnterHandler, ITriggerEnterHandler, ITriggerStayHandler, ITriggerExitHandler
{
    /// <summary>
    /// Replaceable, so that several probes can write into one list and keep the order of events
    /// across objects.
    /// </summary>
    public List<string> Journal = [];
    public List<Collision> Collisions = [];
    /// <summary>
    /// Counted apart from the journal, which therefore holds just the collide, enter and exit
    /// entries.
    /// </summary>
    public int stays;

    public void OnCollisionEnter(Collision collision)
    {
        Collisions.Add(collision);
        Journal.Add($"collide {collision.GameObject.Name}");
    }

    public void OnTriggerEnter(Collider other) => Journal.Add($"enter {other.GameObject.Name}");

    public void OnTriggerStay(Collider other) => stays++;

    public void OnTriggerExit(Collider other) => Journal.Add($"exit {other.GameObject.Name}");
}
