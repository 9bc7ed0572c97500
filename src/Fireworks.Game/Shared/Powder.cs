namespace Fireworks.Game.Shared;

/// <summary>One powder charge of a firework: created empty and filled field by field.</summary>
public sealed class Powder
{
    public PowderType thePowder;
    public PowderColors whichColor;

    /// <summary>The two charges a paper ball fired by this charge performs, first and second.</summary>
    public PowderType[] paperBallPowders = new PowderType[2];

    /// <summary>Colours of those two charges, same order.</summary>
    public PowderColors[] paperBallColors = new PowderColors[2];

    /// <summary>Goes off together with the first charge when the firework activates.</summary>
    public bool instant;

    /// <summary>Run-time mark: the charge has gone off. Only the sequencer sets it.</summary>
    public bool used;
}
