namespace Fireworks.Game.Input;

/// <summary>The pad family whose names the prompts show (<see cref="PadFamilies"/>).</summary>
public sealed partial class TheInputControls
{
    public PadFamily padFamily;

    /// <summary>Shows <paramref name="family"/>'s names from now on; the prompts name their controls again when it changes.</summary>
    public void ShowPadFamily(PadFamily family)
    {
        if (family == padFamily) return;
        padFamily = family;
        RaiseBindingsChanged();
    }
}
