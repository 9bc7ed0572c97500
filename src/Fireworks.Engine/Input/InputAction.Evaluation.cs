/*
 * Turns device state into an action's phases, one step per frame. Update asks Evaluate for the
 * strongest reading among the bindings, stores it in the action's fields, and then lets
 * UpdateButton or UpdateValue compare it with the current Phase. Those call Raise, which sets
 * Phase and builds the handlers' context from the stored fields, so the fields must be set first.
 * Two flags carry over between frames: awaitingRelease ignores a control that is still held, and
 * settling ignores the rest of its travel back.
 */
using Fireworks.Engine.Core;

namespace Fireworks.Engine.Input;

public sealed partial class InputAction
{
    /// <summary>
    /// Rest is magnitude 0 with a zero vector and no control.
    /// </summary>
    private readonly record struct Reading(float Magnitude, Vector2 Vector, InputControl? Control);

    /// <summary>Reads the bindings from this frame's device state and raises the phases that follow.</summary>
    internal void Update(DeviceState devices, World? world)
    {
        if (!Enabled) return;
        var reading = Evaluate(devices);
        if (awaitingRelease)
        {
            // Until the control falls below ReleasePoint nothing is stored or raised, so the
            // action keeps its earlier value and phase.
            if (reading.Magnitude >= ReleasePoint) return;
            awaitingRelease = false;
            // The control may still be partly down, and without this the remaining travel would
            // count as a new start.
            settling = true;
        }
        // Kept before the overwrite, because UpdateValue raises Performed again only if the vector
        // changed.
        var previous = vector;
        vector = reading.Vector;
        magnitude = reading.Magnitude;
        ActiveControl = reading.Control;
        if (magnitude == 0f) settling = false;

        if (Type == InputActionType.Button) UpdateButton(world);
        else UpdateValue(previous, world);
    }

    private void UpdateButton(World? world)
    {
        switch (Phase)
        {
            // A key jumps from 0 to full in one frame, so both phases are raised at once. This
            // case must precede the next, which would also match and raise Started alone.
            case InputActionPhase.Waiting when magnitude >= PressPoint:
                Raise(Started, InputActionPhase.Started, world);
                Raise(Performed, InputActionPhase.Performed, world);
                break;
            case InputActionPhase.Waiting when magnitude > 0f && !settling:
                Raise(Started, InputActionPhase.Started, world);
                break;
            case InputActionPhase.Started when magnitude >= PressPoint:
                Raise(Performed, InputActionPhase.Performed, world);
                break;
            // A light touch that was never performed cancels only at full rest, while a performed
            // press cancels as soon as it drops below ReleasePoint.
            case InputActionPhase.Started when magnitude == 0f:
            case InputActionPhase.Performed when magnitude < ReleasePoint:
                Raise(Canceled, InputActionPhase.Canceled, world);
                Phase = InputActionPhase.Waiting;
                // Travel left after the cancel must not raise Started next frame. A new press that
                // reaches PressPoint still works, since the first case ignores settling.
                settling = magnitude > 0f;
                break;
        }
    }

    private void UpdateValue(Vector2 previous, World? world)
    {
        // Any travel above zero both starts and performs; PressPoint plays no part here. A value
        // held steady raises nothing more.
        if (Phase == InputActionPhase.Waiting && magnitude > 0f)
        {
            Raise(Started, InputActionPhase.Started, world);
            Raise(Performed, InputActionPhase.Performed, world);
        }
        else if (Phase == InputActionPhase.Performed && magnitude == 0f)
        {
            // The reading is at rest by now, so handlers get a zero vector and no control. Phase
            // stays Canceled while they run and then returns to Waiting.
            Raise(Canceled, InputActionPhase.Canceled, world);
            Phase = InputActionPhase.Waiting;
        }
        else if (Phase == InputActionPhase.Performed && vector != previous)
        {
            Raise(Performed, InputActionPhase.Performed, world);
        }
    }

    private void Raise(Action<CallbackContext>? handlers, InputActionPhase phase, World? world)
    {
        // Set even when nobody listens, because the next frame's step depends on it.
        Phase = phase;
        if (handlers is null) return;
        var context = new CallbackContext(this, phase, ActiveControl, vector, magnitude, IsVector);
        // Handlers are called singly so that world.Guard wraps each one with its own label.
        // Without a world, an exception goes straight to the caller of Update.
        foreach (var handler in handlers.GetInvocationList().Cast<Action<CallbackContext>>())
        {
            if (world is null) handler(context);
            else world.Guard((handler, context), static s => s.handler(s.context), static s => $"{s.context.Phase} handler of action {s.context.Action}");
        }
    }

    /// <summary>The most actuated binding that the asset's mask and device list let through.</summary>
    private Reading Evaluate(DeviceState devices)
    {
        var asset = Map.Asset;
        var best = new Reading(0f, Vector2.Zero, null);
        for (int i = 0; i < bindings.Length; i++)
        {
            var binding = bindings[i];
            // Parts are skipped because their composite reads them. Below, the strict comparison
            // lets the earlier binding win a tie.
            if (binding.IsPartOfComposite || !asset.Admits(binding)) continue;
            var reading = binding.IsComposite ? ReadComposite(i, devices) : ReadControls(binding.Control!, devices);
            if (reading.Magnitude > best.Magnitude) best = reading;
        }
        return best;
    }

    private Reading ReadControls(ControlPath path, DeviceState devices)
    {
        var best = new Reading(0f, Vector2.Zero, null);
        // By index: this runs for every binding every frame, and a foreach over the interface would allocate.
        var controls = path.Controls;
        for (int i = 0; i < controls.Count; i++)
        {
            var control = controls[i];
            // A usage path can span devices, so each control's device is checked as well as the
            // binding.
            if (!Map.Asset.Admits(control.Device)) continue;
            float m = control.ReadMagnitude(devices);
            if (m > best.Magnitude) best = new Reading(m, control.ReadVector(devices), control);
        }
        return best;
    }

    /// <summary>A 2D vector composite: each part reads as pressed or not, the sum is normalised.</summary>
    private Reading ReadComposite(int compositeIndex, DeviceState devices)
    {
        // Up and right give (1, 1), normalised to about (0.71, 0.71), so diagonals are no
        // stronger. Up and down cancel out and read as rest.
        var v = Vector2.Zero;
        InputControl? driver = null;
        foreach (var part in CompositeParts(compositeIndex))
        {
            if (!Map.Asset.Admits(part)) continue;
            var reading = ReadControls(part.Control!, devices);
            if (reading.Magnitude < PressPoint) continue;
            // The first pressed part in binding order is reported as the control, whichever was
            // pressed first.
            driver ??= reading.Control;
            v += part.Name.ToLowerInvariant() switch
            {
                "up" => Vector2.UnitY,
                "down" => -Vector2.UnitY,
                "left" => -Vector2.UnitX,
                _ => Vector2.UnitX,
            };
        }
        return v == Vector2.Zero ? new Reading(0f, v, null) : new Reading(1f, Vector2.Normalize(v), driver);
    }

    private IEnumerable<InputBinding> CompositeParts(int compositeIndex)
    {
        // A composite's parts follow it directly in the array, and the first binding that is not a
        // part ends them.
        for (int i = compositeIndex + 1; i < bindings.Length && bindings[i].IsPartOfComposite; i++)
            yield return bindings[i];
    }
}
