using Fireworks.Engine.Core;

namespace Fireworks.Engine.Audio;

/// <summary>The room an area's placed sounds are heard in, while this component is live in it.</summary>
public sealed class AudioRoom : Component
{
    public RoomSound? Sound { get; set; }

    protected override void OnEnable() => World.System<AudioSystem>().Room = Sound;

    protected override void OnDisable()
    {
        if (GameObject.World is not { } world) return;
        var system = world.System<AudioSystem>();
        if (ReferenceEquals(system.Room, Sound)) system.Room = null;
    }
}
