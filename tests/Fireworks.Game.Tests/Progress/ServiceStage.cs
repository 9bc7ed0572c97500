using Fireworks.Engine.Hosting;
using Fireworks.Game.Progress;
using Fireworks.Testing;

namespace Fireworks.Game.Tests.Progress;

/// <summary>The booted game's lasting services (settings, sound service with its catalogue, texts), with an empty scene to load.</summary>
internal sealed class ServiceStage
{
    public const string EmptyScene = "Empty";

    public ServiceStage(Action<ThePlayerStats>? settings = null)
    {
        var stage = new GameStage();
        stage.StopBootRoutine();
        Host = stage.Host;
        Host.World.Scenes.Register(EmptyScene, _ => { });
        Stats = ThePlayerStats.script;
        Sound = TheSound.script;
        Text = AllText.script;
        // Full volumes and menu music, whatever the first-run settings say, so the figures read plainly.
        Stats.effectVolume = 1f;
        Stats.uiVolume = 1f;
        Stats.ambienceVolume = 1f;
        Stats.menuMusic = true;
        settings?.Invoke(Stats);
    }

    public HeadlessHost Host { get; }
    public ThePlayerStats Stats { get; }
    public TheSound Sound { get; }
    public AllText Text { get; }
}
