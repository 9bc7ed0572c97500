using Fireworks.Game.Fireworks;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Player;

// Display names of interactables, ready-made fireworks and containers.
public sealed partial class ThePlayerControl
{
    private string GetObjectName(WhatThis kind) => theText?.GetObjectName(kind) ?? blankText;

    /// <summary>A firework's display name, as the stand names its ware.</summary>
    public string GetFireworkName(FireworkNames name) => theUI?.GetFireworkName(name) ?? blankText;

    /// <summary>A firework's name as the HUD shows it: a custom one's own name, or the generic name where it has none.</summary>
    private string ShownName(Firework firework) =>
        firework.whichName == FireworkNames.custom && firework.customName.Length > 0 ? firework.customName : GetFireworkName(firework.whichName);

    /// <summary>The container text of the aimed firework.</summary>
    public string GetFireworkType()
    {
        // Depends on what is aimed at when called: with no aimed firework there is nothing to
        // describe.
        if (theText is not { } t || fireworkInspec is null) return blankText;
        // Chosen by the firework's body (whichFirework), while GetFireworkName goes by whichName.
        // A custom firework in a smallTube therefore has GenericFirework as its name and
        // ContainerCyl as its container.
        return fireworkInspec.whichFirework switch
        {
            AllFireworks.smallTube => t.ContainerCyl(),
            AllFireworks.mediumTube => t.ContainerMCyl(),
            AllFireworks.missiles => t.ContainerMissiles(),
            AllFireworks.sevenBarrel => t.Container7Barrel(),
            AllFireworks.romanCandle => t.ContainerRomanCandle(),
            AllFireworks.bottleRocket => t.ContainerBRocket(),
            AllFireworks.helicopter => t.ContainerHeli(),
            AllFireworks.jet => t.ContainerPlane(),
            AllFireworks.smallShooter => t.ContainerSShooter(),
            AllFireworks.mediumShooter => t.ContainerLShooter(),
            _ => blankText,
        };
    }
}
