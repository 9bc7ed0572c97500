namespace Fireworks.Game.Progress;

/// <summary>Cursor lock service; its object survives scene loads.</summary>
public sealed class TheGameController : Component
{
    public static TheGameController script = null!;

    protected override void Awake() => script = this;

    /// <summary>Cursor release; the desktop host captures and frees the cursor by itself.</summary>
    public void UnFreezeMouse() { }
}
