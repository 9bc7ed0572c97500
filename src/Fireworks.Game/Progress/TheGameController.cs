namespace Fireworks.Game.Progress;

/// <summary>Cursor lock service; it keeps its object, and the lasting services on it, across scene loads.</summary>
public sealed class TheGameController : Service<TheGameController>
{
    protected override void Awake()
    {
        World.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Cursor lock hook: the desktop host captures and frees the cursor by itself.</summary>
    public void FreezeMouse() { }

    /// <summary>Cursor release hook: the desktop host captures and frees the cursor by itself.</summary>
    public void UnFreezeMouse() { }
}
