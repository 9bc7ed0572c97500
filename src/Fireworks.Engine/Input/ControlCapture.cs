using Fireworks.Engine.Core;

namespace Fireworks.Engine.Input;

/// <summary>
/// Takes the next key, mouse button or pad button pressed, for a rebinding. While it listens no action sees any
/// of them; the first one to go down that was not already held is <see cref="Taken"/>, and it (with whatever was
/// held when listening began) stays hidden from the actions until it is let go, so the press that chose a new
/// key acts on nothing. A device filter of the world's input, so scripted presses are taken as real ones are.
/// </summary>
public sealed class ControlCapture : IWorldSystem<ControlCapture>, IDeviceFilter
{
    private readonly HashSet<InputControl> hidden = [];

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
        Taken = null;
    }

    /// <summary>Stops waiting; what is held stays hidden until it is let go.</summary>
    public void Stop() => Listening = false;

    public void Filter(DeviceState devices)
    {
        hidden.RemoveWhere(c => c.ReadMagnitude(devices) == 0f);
        if (Listening)
        {
            foreach (var control in ControlCatalog.Buttons)
            {
                if (control.ReadMagnitude(devices) < InputAction.PressPoint || !hidden.Add(control) || Taken is not null) continue;
                Taken = control;
                Listening = false;
            }
            // What is held when listening begins is hidden too, without being taken.
            foreach (var control in ControlCatalog.Buttons)
                if (control.ReadMagnitude(devices) > 0f) hidden.Add(control);
        }
        foreach (var control in hidden) control.Actuate(devices, false);
    }
}
