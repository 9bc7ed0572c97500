using System.Linq.Expressions;
using System.Reflection;
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Overlay;
using Fireworks.Engine.Input.Scripting;
using Fireworks.Game.Content;
using Fireworks.Game.Input;
using Fireworks.Game.Missions;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Tests.Input;

/// <summary>Tests that touch the services' class-wide fields and events run one at a time.</summary>
[CollectionDefinition(nameof(StaticInputCollection), DisableParallelization = true)]
public sealed class StaticInputCollection;

/// <summary>
/// The booted game (lasting services in place, kept on the boot scene) with a recorder on every class-wide event of the
/// dispatcher; disposing it takes the recorder off again.
/// </summary>
internal sealed class DispatcherFixture : IDisposable
{
    private readonly List<(EventInfo Event, Delegate Handler)> subscriptions = [];

    public DispatcherFixture(string? dataDirectory = null)
    {
        // Scene services of an earlier test's world must not answer for this one, which has none.
        TheSceneControl.script = null!;
        var options = new LaunchOptions { Seed = 5, DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("fw-input-").FullName };
        DataDirectory = options.DataDirectory;
        var world = GameBoot.CreateWorld(options);
        world.RethrowCallbackErrors = true;
        Host = new HeadlessHost(world);
        var load = GameBoot.Start(world, options);
        while (!load.IsDone) Host.StepFrame();
        // The services alone: the boot routine is stopped before it hands over to the start scene.
        world.Destroy(world.Scenes.ActiveScene.Roots.Single(r => r.GetComponent<SetupSceneStuff>() is not null));
        Host.StepFrame();
        Controls = TheInputControls.script;
        Input = InputSystem.For(world);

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
        foreach (var (e, handler) in subscriptions) e.RemoveEventHandler(null, handler);
    }
}
