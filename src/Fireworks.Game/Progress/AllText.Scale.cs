namespace Fireworks.Game.Progress;

/// <summary>The texts of the interface scale.</summary>
public sealed partial class AllText
{
    public string InterfaceScale() => Text("界面大小 (%)", "Interface scale (%)");
}
