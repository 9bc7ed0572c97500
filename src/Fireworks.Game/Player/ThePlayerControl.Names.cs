using Fireworks.Game.Progress;

namespace Fireworks.Game.Player;

// Display names of interactables, ready-made fireworks and containers.
public sealed partial class ThePlayerControl
{
    /// <summary>What an interactable kind without a name of its own is called, in every language.</summary>
    public const string UnnamedObject = "Rock";

    private string GetObjectName(WhatThis kind)
    {
        if (theText is not { } t) return blankText;
        return kind switch
        {
            WhatThis.mortarThing => t.IMotarBase(),
            WhatThis.fireworkStand => t.IFireworkStand(),
            WhatThis.constructionTable => t.IConstruction(),
            WhatThis.cinderblock => t.ICinderblock(),
            WhatThis.plank => t.IPlank(),
            WhatThis.brick => t.IBrick(),
            WhatThis.capySlab or WhatThis.capyPit or WhatThis.capyAlley or WhatThis.capyHangar => t.GoldenCapybara(),
            WhatThis.easterEgg => t.EasterEgg(),
            _ => UnnamedObject,
        };
    }

    /// <summary>A firework's display name, as the stand names its ware.</summary>
    public string GetFireworkName(FireworkNames name) => theUI?.GetFireworkName(name) ?? blankText;

    /// <summary>The container text of the aimed firework.</summary>
    public string GetFireworkType()
    {
        if (theText is not { } t || fireworkInspec is null) return blankText;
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
