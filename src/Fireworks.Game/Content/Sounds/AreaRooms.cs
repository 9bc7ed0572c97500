using Fireworks.Engine.Audio;

namespace Fireworks.Game.Content.Sounds;

/// <summary>How each area sounds back: its reverberation and the early echo off its nearest large wall.</summary>
public static class AreaRooms
{
    /// <summary>Brick walls a few metres apart: a quick slap off the far wall and a short, warm ring.</summary>
    public static readonly RoomSound Alley = new(DecaySeconds: 1.1f, Size: 0.6f, Damping: 0.35f, Wet: 0.3f, EchoSeconds: 0.045f, EchoLevel: 0.3f);

    /// <summary>A steel shed: long and bright, the far end answering late.</summary>
    public static readonly RoomSound Hangar = new(DecaySeconds: 2.6f, Size: 1.6f, Damping: 0.12f, Wet: 0.4f, EchoSeconds: 0.11f, EchoLevel: 0.22f);

    /// <summary>Concrete halls and machines: a middling, hard ring.</summary>
    public static readonly RoomSound Factory = new(DecaySeconds: 1.7f, Size: 1.2f, Damping: 0.25f, Wet: 0.33f, EchoSeconds: 0.07f, EchoLevel: 0.2f);

    /// <summary>The open slab: hardly a room, just a dull answer from the buildings across the lot.</summary>
    public static readonly RoomSound Slab = new(DecaySeconds: 0.7f, Size: 1.5f, Damping: 0.6f, Wet: 0.1f, EchoSeconds: 0.26f, EchoLevel: 0.14f);

    /// <summary>The pit: earth and rock walls all round, a soft ring and a clear echo off the far side.</summary>
    public static readonly RoomSound Pit = new(DecaySeconds: 1.0f, Size: 1.3f, Damping: 0.5f, Wet: 0.2f, EchoSeconds: 0.16f, EchoLevel: 0.28f);

    /// <summary>The room an area is heard in; the start and mission grounds are a small, dry yard.</summary>
    public static RoomSound Of(WhichArea area) => area switch
    {
        WhichArea.alley => Alley,
        WhichArea.hangar => Hangar,
        WhichArea.factory => Factory,
        WhichArea.concreteSlab => Slab,
        WhichArea.pit => Pit,
        _ => Yard,
    };

    private static readonly RoomSound Yard = new(DecaySeconds: 0.5f, Size: 0.8f, Damping: 0.5f, Wet: 0.08f, EchoSeconds: 0.03f, EchoLevel: 0.05f);
}
