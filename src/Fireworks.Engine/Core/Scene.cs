namespace Fireworks.Engine.Core;

/// <summary>A loaded scene: its name and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> RootList = [];

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }
    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;
    public ListView<GameObject> Roots => new(RootList);

    /// <summary>Where the player starts, and where one who falls out of the world is put back; set by the scene's builder.</summary>
    public Vector3 StartPoint { get; set; }

    /// <summary>The player's heading at <see cref="StartPoint"/>, in degrees about up.</summary>
    public float StartYaw { get; set; }

    /// <summary>
    /// Height of the scene's lowest floor: a dynamic body that falls far below it has left the world. When not
    /// set, the bottom of the scene's lowest solid static collider stands in; a scene without one has no floor.
    /// </summary>
    public float? LowestFloor { get; set; }

    /// <summary>A new empty object at the root of this scene.</summary>
    public GameObject Create(string name, Vector3 position = default)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        World.Spawn(go, this);
        return go;
    }

    /// <summary>A copy of a template placed at the root of this scene.</summary>
    public GameObject Instantiate(GameObject template, Vector3 position, Quaternion rotation) =>
        World.Instantiate(template, position, rotation, this);

    /// <summary>Takes a detached object tree built by content code into this scene.</summary>
    public GameObject Add(GameObject detached) => World.Spawn(detached, this);

    /// <summary>Every object of the scene, parents before children.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (int i = RootList.Count - 1; i >= 0; i--) stack.Push(RootList[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.GameObject;
            for (int i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }

    public override string ToString() => Name;
}

/// <summary>A scene load under way; routines can yield it to wait for it.</summary>
public sealed class SceneLoadOperation : IWait
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public bool IsDone { get; internal set; }
    public float Progress => IsDone ? 1f : 0f;
    bool IWait.KeepWaiting => !IsDone;
}

/// <summary>
/// Scene registry and loading. A load requested during a frame happens at that frame's end: the old
/// scene's objects are destroyed (lasting ones stay), the unloaded notification is raised, the new
/// scene's builder runs, all its objects wake before any of them starts, then the loaded notification.
/// </summary>
public sealed class SceneManager
{
    public const string LastingSceneName = "DontDestroyOnLoad";
    private readonly World world;
    private readonly Dictionary<string, Action<Scene>> builders = [];
    private readonly Queue<SceneLoadOperation> pending = new();

    internal SceneManager(World world)
    {
        this.world = world;
        ActiveScene = new Scene(world, "");
        LastingScene = new Scene(world, LastingSceneName);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene LastingScene { get; }

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public IEnumerable<string> RegisteredNames => builders.Keys;

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Withdraws a scene; loads of it are refused from then on.</summary>
    public void Unregister(string name) => builders.Remove(name);

    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"No scene is registered as '{name}'.", nameof(name));
        var op = new SceneLoadOperation(name);
        pending.Enqueue(op);
        return op;
    }

    /// <summary>Whether a load was asked for and has not completed yet.</summary>
    public bool HasPending => pending.Count > 0;

    /// <summary>Completes the oldest pending load, one a frame; false when none was waiting.</summary>
    internal bool CompletePendingLoad()
    {
        if (pending.Count == 0) return false;
        var op = pending.Dequeue();

        var old = ActiveScene;
        // Objects that destroy callbacks spawn into the old scene go with it.
        while (old.RootList.Count > 0)
            foreach (var root in old.RootList.ToArray()) world.DestroyNow(root);
        old.IsLoaded = false;
        Notify(SceneUnloaded, old, "Scene unloaded handler");

        var scene = new Scene(world, op.SceneName);
        ActiveScene = scene;
        world.BeginBatch();
        try
        {
            builders[op.SceneName](scene);
        }
        finally
        {
            world.EndBatch();
        }
        op.IsDone = true;
        Notify(SceneLoaded, scene, "Scene loaded handler");
        return true;
    }

    private void Notify(Action<Scene>? handlers, Scene scene, string where)
    {
        if (handlers is null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action<Scene>>())
            world.Guard((handler, scene, where), static s => s.handler(s.scene), static s => $"{s.where} for '{s.scene.Name}'");
    }
}
