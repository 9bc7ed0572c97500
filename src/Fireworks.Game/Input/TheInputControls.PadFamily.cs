namespace Fireworks.Game.Input;

public delegate void LabelsChangedDelegate();

/// <summary>The pad family whose names the prompts show (<see cref="PadFamilies"/>).</summary>
public sealed partial class TheInputControls
{
    public PadFamily padFamily;

    /// <summary>Raised when the prompts' names change while the controller stays the same (another pad family).</summary>
    public static event LabelsChangedDelegate? labelsChanged { add => DispatcherEvents.Add(nameof(labelsChanged), value); remove => DispatcherEvents.Remove(nameof(labelsChanged), value); }

    /// <summary>Shows <paramref name="family"/>'s names from now on; the prompts write theirs again when it changes.</summary>
    public void ShowPadFamily(PadFamily family)
    {
        if (family == padFamily) return;
        padFamily = family;
        events.Get<LabelsChangedDelegate>(nameof(labelsChanged))?.Invoke();
    }
}
