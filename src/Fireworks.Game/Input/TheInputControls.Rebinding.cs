using Fireworks.Engine.Input;
using Fireworks.Game.Settings;

namespace Fireworks.Game.Input;

/// <summary>The player's rebindings: read from the bindings file as the controls wake, kept there at every change.</summary>
public sealed partial class TheInputControls
{
    /// <summary>
    /// Binds a control to a rebindable action (see <see cref="Bindings.Bind"/>), keeps it and has every prompt name
    /// its control again; returns the action that gave the control up (the action itself when none did), or null
    /// when the action takes nothing of that device.
    /// </summary>
    public InputAction? Rebind(InputAction action, InputControl control)
    {
        var gave = Bindings.Bind(action, control);
        if (gave is not null) BindingsChanged();
        return gave;
    }

    /// <summary>Puts one device set's bindings back to the action set's own, keeps that and renames the prompts.</summary>
    public void ResetBindings(BindingDevice device)
    {
        Bindings.Reset(mainControls.asset, device);
        BindingsChanged();
    }

    private void LoadBindings() => World.System<BindingsFile>().Load(mainControls.asset);

    private void BindingsChanged()
    {
        World.System<BindingsFile>().Keep(mainControls.asset);
        RaiseBindingsChanged();
    }
}
