using Fireworks.Engine.Core;
using Fireworks.Engine.Input.Overlay;
using Fireworks.Engine.Input.Scripting;

namespace Fireworks.Engine.Input;

/// <summary>Fills the device state each frame; the desktop host reads keyboard, mouse and gamepad into it.</summary>
public interface IDeviceSource
{
    void Read(DeviceState devices, InputSystem input);
}

/// <summary>Adjusts the devices' state after the source and the input script filled it, before any action reads it.</summary>
public interface IDeviceFilter
{
    void Filter(DeviceState devices);
}

/// <summary>
/// The world's input: once a frame, before the physics steps, it takes the devices' state (from the host's
/// source, then the input script), reports gamepads that come and go, updates the touch overlay and its
/// axis feeds, and evaluates every enabled action of the attached assets, raising their phases.
/// </summary>
public sealed class InputSystem(World world) : IWorldSystem<InputSystem>, IInputSystem
{
    private readonly List<InputActionAsset> assets = [];
    private readonly List<InputDevice> devices = [new(InputDeviceKind.Keyboard, "Keyboard"), new(InputDeviceKind.Mouse, "Mouse")];
    private InputDevice? gamepad;

    public static InputSystem Create(World world) => new(world);

    public World World { get; } = world;
    public ListView<InputActionAsset> Assets => new(assets);
    public DeviceState Devices { get; } = new();
    public IDeviceSource? Source { get; set; }

    /// <summary>Where the game's requests to the pad's motors go: the host's pad, or a record where there is none.</summary>
    public IPadVibration Vibration { get; set; } = new VibrationRecord();

    /// <summary>Run in order after the source and the script (the UI's typing guard is one).</summary>
    public List<IDeviceFilter> Filters { get; } = [];
    public TouchOverlay Overlay { get; } = new();
    public DeviceAxisFeed AxisFeed { get; } = new();
    public InputScriptPlayer? Script { get; private set; }

    /// <summary>Set by the game while the pointer should be hidden and locked (in play); the host applies it.</summary>
    public bool CursorLockRequested { get; set; }

    /// <summary>The devices present now: keyboard, mouse, and the gamepad while it is connected.</summary>
    public ListView<InputDevice> ConnectedDevices => new(devices);

    public event Action<InputDevice, InputDeviceChange>? DeviceChange;

    public void Attach(InputActionAsset asset)
    {
        if (asset.System == this) return;
        if (asset.System is not null) throw new InvalidOperationException($"'{asset.Name}' belongs to another input system.");
        asset.System = this;
        assets.Add(asset);
    }

    internal void Detach(InputActionAsset asset)
    {
        assets.Remove(asset);
        asset.System = null;
    }

    /// <summary>Replays a script from the next frame on, in place of any script playing.</summary>
    public InputScriptPlayer Play(InputScript script) => Script = new InputScriptPlayer(script, this);

    public void PollInput()
    {
        Source?.Read(Devices, this);
        Script?.Apply(Devices);
        foreach (var filter in Filters) filter.Filter(Devices);
        LeaveWindowChords(Devices.Keyboard);
        TrackGamepad();
        Overlay.BeginFrame();
        Overlay.Update(Devices.Pointers);
        AxisFeed.Feed(Overlay, Devices, World.Time.UnscaledDeltaTime);
        Script?.FeedAxes(Overlay);
        foreach (var asset in assets.ToArray()) asset.Update(Devices, World);
    }

    /// <summary>Alt+Enter belongs to the window (full screen): while an Alt key is down, no action sees Enter.</summary>
    private static void LeaveWindowChords(KeyboardState keys)
    {
        if (!keys.IsDown(Key.LeftAlt) && !keys.IsDown(Key.RightAlt)) return;
        keys.Release(Key.Enter);
        keys.Release(Key.NumpadEnter);
    }

    private void TrackGamepad()
    {
        var pad = Devices.Gamepad;
        if (pad.Connected && gamepad is null)
        {
            gamepad = new InputDevice(InputDeviceKind.Gamepad, pad.Name);
            devices.Add(gamepad);
            Notify(gamepad, InputDeviceChange.Added);
        }
        else if (!pad.Connected && gamepad is { } gone)
        {
            gamepad = null;
            devices.Remove(gone);
            Notify(gone, InputDeviceChange.Removed);
        }
    }

    private void Notify(InputDevice device, InputDeviceChange change)
    {
        World.Log.Debug($"input: {device} {change.ToString().ToLowerInvariant()}");
        if (DeviceChange is not { } handlers) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action<InputDevice, InputDeviceChange>>())
            World.Guard((handler, device, change), static s => s.handler(s.device, s.change), static _ => "Device change handler");
    }
}
