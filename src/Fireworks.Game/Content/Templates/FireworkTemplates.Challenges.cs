namespace Fireworks.Game.Content.Templates;

// Fireworks only the challenges use.
public static partial class FireworkTemplates
{
    /// <summary>The bang the explosive-platform challenge keeps dropping in: a black tube with one explosion, made on first use.</summary>
    public static GameObject ChallengeExplosive => challengeExplosive.Value;

    private static readonly Lazy<GameObject> challengeExplosive = new(() =>
        Product(Tube("ChallengeExplosive", AllFireworks.smallTube, 0.06f, 0.16f, FireworkLooks.BlackWrap, withDodgePiece: true), FireworkNames.custom, Charge(PowderType.explode)));
}
