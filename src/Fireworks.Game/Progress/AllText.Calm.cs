namespace Fireworks.Game.Progress;

/// <summary>The text of calm mode's switch.</summary>
public sealed partial class AllText
{
    public string CalmModeSetting() => Text("平静模式", "Calm mode");
}
