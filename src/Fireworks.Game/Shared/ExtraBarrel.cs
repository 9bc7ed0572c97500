using Fireworks.Engine.Audio;
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Shared;

/// <summary>
/// One barrel of the seven-barrel firework: its effects, light, flare, sounds and burn zone. A class rather
/// than a value record, so that copying a template points each barrel at the copy's own pieces.
/// </summary>
public sealed class ExtraBarrel
{
    /// <summary>0 jet trail, 2 coloured sparkles, 3 crackles.</summary>
    public ParticleSystem[] theParts = [];

    public Light theLight = null!;

    /// <summary>Shown while the barrel jets.</summary>
    public GameObject flare = null!;

    /// <summary>Set when the barrel's jet goes off; it then pushes the firework while it runs.</summary>
    public bool thrustActive;

    /// <summary>0 sparkles, 1 crackles, 4 jet, 7 paper-ball shot.</summary>
    public AudioSource[] theSources = [];

    public Collider burnTrigger = null!;
}
