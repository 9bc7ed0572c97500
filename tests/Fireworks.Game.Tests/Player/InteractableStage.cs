using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Player;
using Fireworks.Game.Tests.Fireworks;

namespace Fireworks.Game.Tests.Player;

/// <summary>Props from the real templates in the firework yard, with the yard's scene controller and player.</summary>
internal static class InteractableStage
{
    /// <summary>A copy of a prop template standing on <paramref name="ground"/>; it starts on the next frame.</summary>
    public static Interactable Put(this FireworkStage stage, GameObject template, Vector3 ground = default)
    {
        var prop = stage.World.Instantiate(template, PropTemplates.StandingAt(template, ground), Quaternion.Identity);
        stage.Host.StepFrame();
        return prop.GetComponent<Interactable>()!;
    }

    /// <summary>A small tube holding <paramref name="power"/> explode charges.</summary>
    public static Firework Banger(this FireworkStage stage, Vector3 at, int power) =>
        stage.Place(FireworkTemplates.SmallTube, at,
            [.. Enumerable.Repeat(FireworkStage.Charge(PowderType.explode), power)]);

    /// <summary>Lights a firework and steps until it has blown up.</summary>
    public static void SetOff(this FireworkStage stage, Firework firework)
    {
        stage.LightAndWaitForActivation(firework);
        stage.Host.Advance(0.2f);
    }
}
