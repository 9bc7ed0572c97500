using System.Linq.Expressions;
using System.Reflection;
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Overlay;
using Fireworks.Engine.Input.Scripting;
using Fireworks.Game.Input;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Input;

/// <summary>
/// The booted game (lasting services in place, kept on the boot scene) with a recorder on every class-wide event of the
/// dispatcher; disposing it takes the recorder off again.
/// </summary>
internal sealed class DispatcherFixture : IDisposable
{
    private readonly List<(EventInfo Event, Delegate Handler)> subscriptions = [];

    public DispatcherFixture(string? dataDirectory = null)
    {
        var stage = new GameStage(seed: 5, dataDirectory: dataDirectory);
        // The services alone: the boot routine is stopped before it hands over to the start scene.
        stage.StopBootRoutine();
        DataDirectory = stage.DataDirectory;
        Host = stage.Host;
        Host.StepFrame();
        Controls = TheInputControls.script;
        Input = Host.World.System<InputSystem>();

        var add = typeof(List<string>).GetMethod(nameof(List<string>.Add))!;
        foreach (var e in typeof(TheInputControls).GetEvents(BindingFlags.Public | BindingFlags.Static))
        {
            var body = Expression.Call(Expression.Constant(Events), add, Expression.Constant(e.Name));
            var handler = Expression.Lambda(e.EventHandlerType!, body).Compile();
            e.AddEventHandler(null, handler);
            subscriptions.Add((e, handler));
        }
    }

    public HeadlessHost Host { get; }
    public string DataDirectory { get; }
    public InputSystem Input { get; }
    public TheInputControls Controls { get; }
    public List<string> Events { get; } = [];
    public int EventCount => subscriptions.Count;

    public void Press(string path) => ControlPath.Parse(path).Controls[0].Actuate(Input.Devices, true);

    public void Release(string path) => ControlPath.Parse(path).Controls[0].Actuate(Input.Devices, false);

    /// <summary>Puts a touch on an overlay key (or lifts every touch with null).</summary>
    public void Touch(VirtualKey? key)
    {
        Input.Devices.Pointers.Clear();
        if (key is { } k) Input.Devices.Pointers.Add(new PointerState(1, Input.Overlay.FindKey(k)!.Centre, IsTouch: true));
    }

    /// <summary>Opens the HUD, the one screen the touch overlay works on, and lets a frame pass.</summary>
    public void OpenHud()
    {
        Game.Menus.TheUIManager.script.OpenHud();
        Step();
    }

    public void Play(string script) => Input.Play(InputScript.Parse(script));

    /// <summary>Steps one frame and returns the game events it raised, in order.</summary>
    public List<string> Step()
    {
        Events.Clear();
        Host.StepFrame();
        return [.. Events];
    }

    public void Dispose()
    {
        // The recorder listens in this fixture's world, whichever world was stepped last.
        Host.World.MakeCurrent();
        foreach (var (e, handler) in subscriptions) e.RemoveEventHandler(null, handler);
    }
}
