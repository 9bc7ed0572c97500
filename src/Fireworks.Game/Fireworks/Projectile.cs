namespace Fireworks.Game.Fireworks;

/// <summary>A paper ball or missile fired by a firework or a challenge prop.</summary>
public sealed partial class Projectile : Component
{
    public AllProjectile whichProjectile;

    /// <summary>The paper ball's charges, in order; two are appended when it is fired.</summary>
    public List<PowderType> powders = [];

    /// <summary>Their colours: entry 0 colours the flight effects, entry 1 the pop sparkle.</summary>
    public List<PowderColors> thecolors = [];

    /// <summary>The missile is under thrust.</summary>
    public bool active;

    /// <summary>Launches a freshly created projectile, before its first frame.</summary>
    public void Activate() => active = true;
}
