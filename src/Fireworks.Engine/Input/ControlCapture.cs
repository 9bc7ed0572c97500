using Fireworks.Engine.Core;

namespace Fireworks.Engine.Input;

/// <summary>
/// Takes the next key, mouse button or pad button pressed, for a rebinding. While it listens no action sees any
/// of them; the first one to go down that was not already held is <see cref="Taken"/>, and it (with whatever was
/// held when listening began) stays hidden from the actions until it is let go, so the press that chose a new
/// key acts on nothing; the sticks rest meanwhile. A device filter of the world's input, so scripted presses are
/// taken as real ones are.
/// </summary>
public sealed class ControlCapture : IWorldSystem<ControlCapture>, IDeviceFilter
{
    private readonly HashSet<InputControl> hidden = [];

    // The first frame of listening: what is down then was held before (the press that chose the row).
    private bool starting;

    private ControlCapture()
    {
    }

    public static ControlCapture Create(World world)
    {
        var capture = new ControlCapture();
        world.System<InputSystem>().Filters.Add(capture);
        return capture;
    }

    /// <summary>True from <see cref="Listen"/> until a control is taken or <see cref="Stop"/>.</summary>
    public bool Listening { get; private set; }

    /// <summary>The control taken since the last <see cref="Listen"/>, or null.</summary>
    public InputControl? Taken { get; private set; }

    /// <summary>Waits for the next press from the coming frame on.</summary>
    public void Listen()
    {
        Listening = true;
        starting = true;
        Taken = null;
    }

    /// <summary>Stops waiting; what is held stays hidden until it is let go.</summary>
    public void Stop() => Listening = false;

    public void Filter(DeviceState devices)
    {
        if (hidden.Count > 0) hidden.RemoveWhere(c => c.ReadMagnitude(devices) == 0f);
        if (Listening)
        {
            // Sticks are taken by no rebinding, and while it listens they move no menu focus either.
            devices.Gamepad.LeftStick = devices.Gamepad.RightStick = Vector2.Zero;
            foreach (var control in ControlCatalog.Buttons)
            {
                float travel = control.ReadMagnitude(devices);
                if (travel == 0f || !hidden.Add(control) || starting || Taken is not null || travel < InputAction.PressPoint) continue;
                Taken = control;
                Listening = false;
            }
            starting = false;
        }
        foreach (var control in hidden) control.Actuate(devices, false);
    }
}
