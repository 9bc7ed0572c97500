namespace Fireworks.Engine.Core;

/// <summary>
/// A node of a scene: name, tag, layer, activity, a transform and its components.
/// An object made with <c>new</c> is detached (a template, or content being built); it runs only once
/// the world takes it in (<see cref="World.Spawn"/>) or a copy of it is made (<see cref="World.Instantiate(GameObject)"/>).
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private int layer;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers go from 0 to 31.");
            if (layer == value) return;
            layer = value;
            LayerChanged?.Invoke(this);
        }
    }

    /// <summary>Raised when the layer changes, for systems that filter by it.</summary>
    public event Action<GameObject>? LayerChanged;

    public World? World { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }
    internal bool AwaitingWake { get; set; }
    internal Scene? RootScene { get; set; }

    /// <summary>The scene this object belongs to (the one of its root).</summary>
    public Scene? Scene => Transform.Root.GameObject.RootScene;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            return true;
        }
    }

    public ListView<Component> Components => new(components);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        World?.RefreshActivity(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.GameObject is not null && component.GameObject != this)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.GameObject.Name}'.");
        component.GameObject = this;
        components.Add(component);
        World?.ComponentAdded(component);
        return component;
    }

    /// <summary>Adds a component and sets its fields before it wakes: the way content code authors a component.</summary>
    public T AddComponent<T>(Action<T> author) where T : Component, new()
    {
        var component = new T { GameObject = this };
        author(component);
        return (T)AddComponent(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Room for <paramref name="count"/> components at once (a copy knows how many it will have).</summary>
    internal void ReserveComponents(int count)
    {
        if (components.Capacity < count) components.Capacity = count;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>First match on this object or its descendants, depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(list);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>First match on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    internal void BeforeParentChange() => World?.BeforeParentChange(this);
    internal void AfterParentChange() => (World ?? Transform.Parent?.GameObject.World)?.AfterParentChange(this);

    public override string ToString() => Name;
}
