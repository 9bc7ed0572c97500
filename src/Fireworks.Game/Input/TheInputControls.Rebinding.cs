using Fireworks.Engine.Input;
using Fireworks.Game.Settings;

namespace Fireworks.Game.Input;

/// <summary>
/// The player's rebindings: read from the bindings file as the controls wake, kept there at every change; the walk
/// keys of the input's axis feed follow the move keys.
/// </summary>
public sealed partial class TheInputControls
{
    private static readonly string[] WalkParts = ["up", "down", "left", "right"];

    /// <summary>
    /// Binds a control to a rebindable action (see <see cref="Bindings.Bind(InputAction, InputControl)"/>), keeps it and
    /// has every prompt name its control again; returns the action that gave the control up (the action itself when
    /// none did), or null when the action takes nothing of that device.
    /// </summary>
    public InputAction? Rebind(InputAction action, InputControl control)
    {
        var gave = Bindings.Bind(action, control);
        if (gave is not null) BindingsChanged();
        return gave;
    }

    /// <summary>As <see cref="Rebind"/>, for one binding of the action (a part of the move keys).</summary>
    public InputAction Rebind(InputAction action, int index, InputControl control)
    {
        var gave = Bindings.Bind(action, index, control);
        BindingsChanged();
        return gave;
    }

    /// <summary>Puts one device set's bindings back to the action set's own, keeps that and renames the prompts.</summary>
    public void ResetBindings(BindingDevice device)
    {
        Bindings.Reset(mainControls.asset, device);
        BindingsChanged();
    }

    /// <summary>The rebindings in force, to put back later with <see cref="RestoreBindings"/>.</summary>
    public IReadOnlyList<BindingEntry> CurrentBindings() => [.. Bindings.Entries(mainControls.asset)];

    public void RestoreBindings(IReadOnlyList<BindingEntry> kept)
    {
        foreach (var device in Enum.GetValues<BindingDevice>()) Bindings.Reset(mainControls.asset, device);
        foreach (var entry in kept) Bindings.Apply(mainControls.asset, entry);
        BindingsChanged();
    }

    private void LoadBindings()
    {
        World.System<BindingsFile>().Load(mainControls.asset);
        FollowWalkKeys();
    }

    private void BindingsChanged()
    {
        World.System<BindingsFile>().Keep(mainControls.asset);
        FollowWalkKeys();
        RaiseBindingsChanged();
    }

    // Forward, back, left and right walk by the move keys' parts of those names.
    private void FollowWalkKeys()
    {
        var move = mainControls.Player.Move;
        var parts = Bindings.Parts(move);
        input.AxisFeed.WalkControls = [.. WalkParts.Select(name => Bindings.Current(move, parts.First(i => move.Bindings[i].Name == name)))];
    }
}
