using Fireworks.Engine.Hosting;
using Fireworks.Game.Content.Sounds;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Tests.Progress;

/// <summary>Tests that use the services' static <c>script</c> fields run one at a time.</summary>
[CollectionDefinition(nameof(ServicesCollection), DisableParallelization = true)]
public sealed class ServicesCollection;

/// <summary>The lasting services as the boot scene composes them (settings, sound service with its catalogue, texts), in a bare world.</summary>
internal sealed class ServiceStage
{
    public const string EmptyScene = "Empty";

    public ServiceStage(Action<ThePlayerStats>? settings = null)
    {
        Host = new HeadlessHost();
        Host.World.Scenes.Register(EmptyScene, _ => { });
        Host.StepFrame();
        var services = Host.World.Scenes.ActiveScene.Create("GameServices");
        Host.World.DontDestroyOnLoad(services);
        Stats = services.AddComponent<ThePlayerStats>(s =>
        {
            s.effectVolume = 1f;
            s.uiVolume = 1f;
            s.ambienceVolume = 1f;
            s.menuMusic = true;
            settings?.Invoke(s);
        });
        Sound = SoundService.AddTo(services);
        Text = services.AddComponent<AllText>();
        Host.StepFrame();
    }

    public HeadlessHost Host { get; }
    public ThePlayerStats Stats { get; }
    public TheSound Sound { get; }
    public AllText Text { get; }
}
