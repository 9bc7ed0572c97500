namespace Fireworks.Engine.Core;

/// <summary>
/// The running game: scenes and their objects, the clocks, random numbers, the log, routines and the
/// world systems. Single-threaded: everything here is called from the frame loop's thread.
/// Invariant: a component is in a callback list exactly while it is live (awoken, enabled, on an object
/// that is active in hierarchy inside this world) and started; debug builds check it every frame.
/// </summary>
public sealed partial class World
{
    private static readonly Action<Component> CallUpdate = c => c.CallUpdate();
    private static readonly Action<Component> CallFixedUpdate = c => c.CallFixedUpdate();
    private static readonly Action<Component> CallLateUpdate = c => c.CallLateUpdate();

    private readonly CallbackList updaters = new(c => ref c.UpdateSlot);
    private readonly CallbackList fixedUpdaters = new(c => ref c.FixedSlot);
    private readonly CallbackList lateUpdaters = new(c => ref c.LateSlot);
    private readonly List<Component> startQueue = [];
    private readonly List<GameObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly List<(double Due, GameObject Target)> delayedDestroys = [];
    private readonly List<GameObject> batchRoots = [];
    private readonly List<IWorldSystem> systems = [];
    private int batchDepth;

    public World(int seed = 0)
    {
        Random = new Rng(seed);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
    }

    public GameTime Time { get; } = new();
    public Rng Random { get; }
    public Log Log { get; } = new();
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }

    public int LiveUpdaterCount => updaters.Count;

    private volatile bool quitRequested;

    /// <summary>Set by <see cref="Quit"/>; the host ends the run after the current frame.</summary>
    public bool QuitRequested => quitRequested;

    /// <summary>Asks the host to end the run; safe from any thread (a signal handler asks through it).</summary>
    public void Quit() => quitRequested = true;

    /// <summary>Raised once, by <see cref="End"/>, when a host ends a run cleanly after its last frame.</summary>
    public event Action? Ending;

    /// <summary>The run is over (a quit, the window closed, a signal, the run's limit): what must outlive it is kept now.</summary>
    public void End()
    {
        var ending = Ending;
        Ending = null;
        if (ending is null) return;
        foreach (var handler in ending.GetInvocationList().Cast<Action>())
            Guard(handler, static h => h(), static _ => "the run's end");
    }

    // ---- systems ----

    public T AddSystem<T>(T system) where T : IWorldSystem
    {
        systems.Add(system);
        return system;
    }

    /// <summary>The world's system of this kind, made on first use. The one way to reach an engine system.</summary>
    public T System<T>() where T : class, IWorldSystem<T> => SystemOrDefault<T>() ?? AddSystem(T.Create(this));

    /// <summary>The world's system of this kind if it has one (systems added by hand, or not made yet); never makes one.</summary>
    public T? SystemOrDefault<T>() where T : class, IWorldSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    // By index: a system added during a pass (made on first use by a callback) joins that same pass.
    internal IEnumerable<T> SystemsOf<T>()
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i] is T t) yield return t;
    }

    // ---- creating and destroying ----

    /// <summary>Takes a detached object tree into a scene (the active one by default) and wakes it.</summary>
    public GameObject Spawn(GameObject root, Scene? scene = null, Transform? parent = null)
    {
        if (root.World is not null) throw new InvalidOperationException($"'{root.Name}' is already in a scene.");
        if (root.Transform.Parent is not null) throw new InvalidOperationException($"'{root.Name}' is a child; spawn its root.");
        SetWorld(root, this);
        if (parent is not null)
        {
            if (parent.GameObject.World != this) throw new InvalidOperationException($"Parent '{parent.GameObject.Name}' is not in this world.");
            root.Transform.SetParent(parent, worldPositionStays: false);
        }
        else
        {
            root.RootScene = scene ?? Scenes.ActiveScene;
            root.RootScene.RootList.Add(root);
        }
        Wake(root);
        return root;
    }

    public GameObject Instantiate(GameObject original) => Spawn(ObjectCopier.Copy(original));

    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Scene? scene = null)
    {
        var copy = ObjectCopier.Copy(original);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        return Spawn(copy, scene);
    }

    public GameObject Instantiate(GameObject original, Transform parent)
    {
        var copy = ObjectCopier.Copy(original);
        return Spawn(copy, parent: parent);
    }

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.World != this || root.RootScene == Scenes.LastingScene) return;
        root.RootScene?.RootList.Remove(root);
        root.RootScene = Scenes.LastingScene;
        Scenes.LastingScene.RootList.Add(root);
    }

    /// <summary>Destroys the object and its children at the end of the frame, or once <paramref name="delay"/> seconds of game time have passed.</summary>
    public void Destroy(GameObject target, float delay = 0f)
    {
        if (target.IsDestroyed || target.World != this) return;
        if (delay > 0f)
        {
            delayedDestroys.Add((Time.TimeAsDouble + delay, target));
            return;
        }
        if (target.DestroyQueued) return;
        target.DestroyQueued = true;
        destroyQueue.Add(target);
    }

    public void Destroy(Component target)
    {
        if (target.IsDestroyed || target.GameObject.World != this || componentDestroyQueue.Contains(target)) return;
        componentDestroyQueue.Add(target);
    }

    /// <summary>Destroys at once: OnDisable and OnDestroy run, routines stop, children go too.</summary>
    internal void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        TearDown(go);
        var parent = go.Transform.Parent;
        if (parent is not null) parent.DetachChildForDestroy(go.Transform);
        else go.RootScene?.RootList.Remove(go);
        go.RootScene = null;
    }

    private void TearDown(GameObject go)
    {
        go.IsDestroyed = true;
        Routines.StopAll(go);
        foreach (var c in go.Components) SetLive(c, false);
        foreach (var c in go.Components) DestroyComponentState(c);
        foreach (var child in go.Transform.Children.ToArray()) TearDown(child.GameObject);
        go.World = null;
    }

    private void DestroyComponentState(Component c)
    {
        if (c.IsDestroyed) return;
        c.IsDestroyed = true;
        Routines.StopAll(c);
        if (!c.Awoken) return;
        ServiceGoes(c);
        Guard(c, "OnDestroy", static x => x.CallOnDestroy());
    }

    // ---- waking and live state ----

    internal void BeginBatch() => batchDepth++;

    internal void EndBatch()
    {
        if (--batchDepth > 0) return;
        var roots = batchRoots.ToArray();
        batchRoots.Clear();
        foreach (var root in roots) root.AwaitingWake = false;
        foreach (var root in roots)
            if (!root.IsDestroyed) RefreshActivity(root);
    }

    private void Wake(GameObject root)
    {
        if (batchDepth > 0)
        {
            root.AwaitingWake = true;
            batchRoots.Add(root);
        }
        else RefreshActivity(root);
    }

    private static void SetWorld(GameObject go, World? world)
    {
        go.World = world;
        foreach (var child in go.Transform.Children) SetWorld(child.GameObject, world);
    }

    private bool IsWaiting(GameObject go) => batchDepth > 0 && go.Transform.Root.GameObject.AwaitingWake;

    internal void ComponentAdded(Component c)
    {
        if (IsWaiting(c.GameObject)) return;
        SetLive(c, c.GameObject.ActiveInHierarchy);
    }

    internal void RefreshLive(Component c)
    {
        if (IsWaiting(c.GameObject)) return;
        SetLive(c, c.GameObject.ActiveInHierarchy);
    }

    /// <summary>Brings the live state of every component under <paramref name="go"/> in line with its activity.</summary>
    internal void RefreshActivity(GameObject go)
    {
        if (go.IsDestroyed || IsWaiting(go)) return;
        Refresh(go, go.Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
    }

    private void Refresh(GameObject go, bool parentActive)
    {
        bool active = parentActive && go.ActiveSelf;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) SetLive(components[i], active);
        if (!active) Routines.StopAll(go);
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) Refresh(children[i].GameObject, active);
    }

    private void SetLive(Component c, bool objectActive)
    {
        if (c.IsDestroyed || c.GameObject.World != this) return;
        // An earlier callback of the same pass may have deactivated the object or an ancestor.
        if (objectActive && !c.GameObject.ActiveInHierarchy) objectActive = false;
        if (objectActive && !c.Awoken)
        {
            c.Awoken = true;
            ServiceWakes(c);
            Guard(c, "Awake", static x => x.CallAwake());
            objectActive = !c.IsDestroyed && c.GameObject.World == this && c.GameObject.ActiveInHierarchy;
        }
        bool live = objectActive && c.Enabled && c.Awoken;
        if (live == c.IsLive) return;
        c.IsLive = live;
        if (live)
        {
            // Per-frame callbacks begin after Start, which runs at the beginning of the next frame.
            if (c.Started) JoinCallbacks(c);
            else if (!c.StartQueued)
            {
                c.StartQueued = true;
                startQueue.Add(c);
            }
            Guard(c, "OnEnable", static x => x.CallOnEnable());
        }
        else
        {
            updaters.Remove(c);
            fixedUpdaters.Remove(c);
            lateUpdaters.Remove(c);
            Guard(c, "OnDisable", static x => x.CallOnDisable());
        }
    }

    private void JoinCallbacks(Component c)
    {
        var callbacks = c.Callbacks;
        if (callbacks.Update) updaters.Add(c);
        if (callbacks.FixedUpdate) fixedUpdaters.Add(c);
        if (callbacks.LateUpdate) lateUpdaters.Add(c);
    }

    private Scene? previousScene;

    internal void BeforeParentChange(GameObject go)
    {
        previousScene = go.Scene;
        if (go.Transform.Parent is null && go.RootScene is { } scene)
        {
            scene.RootList.Remove(go);
            go.RootScene = null;
        }
    }

    /// <summary>After a reparent: a detached tree put under one of ours joins the world; a new root stays in the scene it was in.</summary>
    internal void AfterParentChange(GameObject go)
    {
        var parent = go.Transform.Parent;
        if (go.World is null) SetWorld(go, this);
        if (parent is null)
        {
            go.RootScene = previousScene ?? Scenes.ActiveScene;
            go.RootScene.RootList.Add(go);
        }
        previousScene = null;
        RefreshActivity(go);
    }

    // ---- frame phases, in the order the frame loop calls them ----

    internal void RunStarts()
    {
        if (startQueue.Count == 0) return;
        var batch = startQueue.ToArray();
        startQueue.Clear();
        foreach (var c in batch)
        {
            c.StartQueued = false;
            if (!c.IsLive || c.Started) continue;
            c.Started = true;
            Guard(c, "Start", static x => x.CallStart());
            if (c.IsLive) JoinCallbacks(c);
        }
    }

    internal void RunFixedUpdates() => fixedUpdaters.Run(this, "FixedUpdate", CallFixedUpdate);
    internal void RunUpdates() => updaters.Run(this, "Update", CallUpdate);
    internal void RunLateUpdates() => lateUpdaters.Run(this, "LateUpdate", CallLateUpdate);

    internal void RunDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].Due > Time.TimeAsDouble) continue;
            Destroy(delayedDestroys[i].Target);
            delayedDestroys.RemoveAt(i);
        }
        // Destroy callbacks may destroy more; keep going until nothing is queued.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var components = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in components)
            {
                if (c.IsDestroyed) continue;
                SetLive(c, false);
                DestroyComponentState(c);
                c.GameObject.RemoveComponent(c);
            }
            var objects = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var go in objects) DestroyNow(go);
        }
    }

}
