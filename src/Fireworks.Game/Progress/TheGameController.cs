namespace Fireworks.Game.Progress;

/// <summary>Cursor lock service; it keeps its object, and the lasting services on it, across scene loads.</summary>
public sealed class TheGameController : Component
{
    /// <summary>The live instance: set in Awake, cleared in OnDestroy, so it is null while none lives.</summary>
    public static TheGameController script = null!;

    protected override void Awake()
    {
        script = this;
        World.DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (script == this) script = null!;
    }

    /// <summary>Cursor lock hook: the desktop host captures and frees the cursor by itself.</summary>
    public void FreezeMouse() { }

    /// <summary>Cursor release hook: the desktop host captures and frees the cursor by itself.</summary>
    public void UnFreezeMouse() { }
}
