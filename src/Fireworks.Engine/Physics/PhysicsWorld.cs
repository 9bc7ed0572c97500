using Fireworks.Engine.Core;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Fireworks.Engine.Physics;

/// <summary>
/// The physics of one world, over a Jitter2 world that game code never sees. Each <see cref="Rigidbody"/>
/// is a Jitter body (dynamic or kinematic) carrying the shapes of its colliders; each collider without a
/// body is a static Jitter body of its own. Layers and the collision matrix decide which pairs meet;
/// triggers never make contacts and get their overlaps tracked here instead.
/// A step runs on several threads when many bodies are awake; either way a run repeats exactly.
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem<PhysicsWorld>, IFixedStepSystem, IDisposable
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = -1;

    private readonly World game;
    private readonly JWorld world = new();
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Collider> colliders = [];
    private readonly List<Collider> pendingColliders = [];
    private readonly List<HingeJoint> joints = [];
    private readonly List<Rigidbody> massDirty = [];
    private readonly Dictionary<ulong, ColliderShape> shapesById = [];
    private readonly uint[] layerMasks = new uint[32];
    private readonly Action<Arbiter> onBeginCollide;
    private readonly Action<IDynamicTreeProxy, IDynamicTreeProxy> onBroadPhasePair;

    public static PhysicsWorld Create(World world) => new(world);

    private PhysicsWorld(World game)
    {
        this.game = game;
        Array.Fill(layerMasks, uint.MaxValue);
        world.Gravity = new JVector(0f, -9.81f, 0f);
        world.BroadPhaseFilter = new PairFilter();
        // The workers' sleep is the engine's to decide (PhysicsWorld.Threads.cs).
        world.ThreadModel = JWorld.ThreadModelType.Persistent;
        onBeginCollide = OnBeginCollide;
        onBroadPhasePair = OnBroadPhasePair;
        CreateQueryFilters();
    }

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <summary>Whether resting bodies may fall asleep (they wake when touched, moved or pushed).</summary>
    public bool AllowSleeping
    {
        get => world.AllowDeactivation;
        set => world.AllowDeactivation = value;
    }

    /// <summary>Length of one physics step.</summary>
    public float StepLength => game.Time.FixedDeltaTime;

    public int BodyCount => bodies.Count;
    public int ColliderCount => colliders.Count;

    // ---- the layer collision matrix ----

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through (and not trigger) each other, or meet again.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            layerMasks[a] &= ~(1u << b);
            layerMasks[b] &= ~(1u << a);
        }
        else
        {
            layerMasks[a] |= 1u << b;
            layerMasks[b] |= 1u << a;
        }
        foreach (var c in colliders)
            if (c.GameObject.Layer == a || c.GameObject.Layer == b) PairRulesChanged(c);
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return !LayersMeet(a, b);
    }

    /// <summary>The layers that layer <paramref name="layer"/> meets, as a mask.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return unchecked((int)layerMasks[layer]);
    }

    internal bool LayersMeet(int a, int b) => (layerMasks[a] & (1u << b)) != 0;

    /// <summary>Copies the collider's pair rules onto its shape, for the broad-phase filter.</summary>
    private void TakeRules(ColliderShape shape)
    {
        var c = shape.Collider;
        int layer = c.GameObject.Layer;
        shape.Solid = !c.IsTrigger;
        shape.LayerBit = 1u << layer;
        shape.Meets = layerMasks[layer];
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers go from 0 to 31.");
    }

    public void Dispose() => world.Dispose();

    /// <summary>Rejects pairs before contact generation: triggers, layers the matrix keeps apart, parts of one body.</summary>
    private sealed class PairFilter : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            return proxyA is ColliderShape a && proxyB is ColliderShape b && a.Touches(b);
        }
    }

    private JBody CreateBody()
    {
        var body = world.CreateRigidBody();
        body.BeginCollide += onBeginCollide;
        return body;
    }

    /// <summary>Removes a Jitter body, waking whatever rested on it.</summary>
    private void RemoveBody(JBody body)
    {
        WakeTouching(body);
        body.BeginCollide -= onBeginCollide;
        world.Remove(body);
    }

    private static void WakeTouching(JBody body)
    {
        foreach (var arbiter in body.Contacts)
        {
            var other = arbiter.Body1 == body ? arbiter.Body2 : arbiter.Body1;
            if (other.MotionType != MotionType.Static) other.SetActivationState(true);
        }
    }
}
