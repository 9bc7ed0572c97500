using System.Collections;
using System.Reflection;

namespace Fireworks.Engine.Core;

/// <summary>
/// A piece of behaviour or data on a scene object. The world calls the overridden callbacks:
/// Awake once when the object first becomes active in a running scene, OnEnable/OnDisable when the
/// component starts or stops being live (enabled and active in hierarchy), Start before the first frame
/// it is live, Update every frame, FixedUpdate every physics step, LateUpdate after the routines of a frame,
/// OnDestroy when it goes (only if it was awoken).
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public World World => GameObject.World ?? throw new InvalidOperationException($"'{GameObject.Name}' is not in a running scene.");
    public GameTime Time => World.Time;
    public Rng Random => World.Random;

    /// <summary>Whether the component wants to run; it only runs while its object is active in hierarchy too.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject.World?.RefreshLive(this);
        }
    }

    /// <summary>Enabled, awoken and on an object active in a running scene.</summary>
    public bool IsLive { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal int UpdateSlot = -1;
    internal int FixedSlot = -1;
    internal int LateSlot = -1;
    private CallbackSet? callbacks;
    internal CallbackSet Callbacks => callbacks ??= CallbackSet.For(GetType());

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);
    public void StopCoroutine(Routine? routine)
    {
        if (routine?.Owner == this) routine.Stop();
    }
    public void StopAllCoroutines() => GameObject.World?.Routines.StopAll(this);

    public GameObject Instantiate(GameObject original) => World.Instantiate(original);
    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation) => World.Instantiate(original, position, rotation);
    public GameObject Instantiate(GameObject original, Transform parent) => World.Instantiate(original, parent);

    /// <summary>Destroys an object (with its children) or a single component at the end of the frame, or after a delay in game time.</summary>
    public void Destroy(GameObject target, float delay = 0f) => World.Destroy(target, delay);
    public void Destroy(Component target) => World.Destroy(target);

    public override string ToString() => $"{GameObject.Name} ({GetType().Name})";
}

/// <summary>Which lifecycle callbacks a component type overrides, found once per type.</summary>
internal sealed class CallbackSet
{
    private static readonly Dictionary<Type, CallbackSet> Cache = [];

    public bool Update { get; private init; }
    public bool FixedUpdate { get; private init; }
    public bool LateUpdate { get; private init; }

    public static CallbackSet For(Type type)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(type, out var set)) return set;
            set = new CallbackSet
            {
                Update = Overrides(type, "Update"),
                FixedUpdate = Overrides(type, "FixedUpdate"),
                LateUpdate = Overrides(type, "LateUpdate"),
            };
            Cache[type] = set;
            return set;
        }
    }

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
