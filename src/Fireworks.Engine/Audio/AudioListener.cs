using Fireworks.Engine.Core;

namespace Fireworks.Engine.Audio;

/// <summary>The ears of the scene: put it on the live camera. Placed sounds are heard relative to it.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => World.System<AudioSystem>().Listener = this;

    protected override void OnDisable()
    {
        if (GameObject.World is not { } world) return;
        var system = world.System<AudioSystem>();
        if (system.Listener == this) system.Listener = null;
    }
}
