namespace Fireworks.Game.Progress;

/// <summary>Cursor lock service; its object survives scene loads.</summary>
public sealed class TheGameController : Component
{
    /// <summary>The live instance: set in Awake, cleared in OnDestroy, so it is null while none lives.</summary>
    public static TheGameController script = null!;

    protected override void Awake() => script = this;

    protected override void OnDestroy()
    {
        if (script == this) script = null!;
    }

    /// <summary>Cursor release; the desktop host captures and frees the cursor by itself.</summary>
    public void UnFreezeMouse() { }
}
