/*
 * Turns containers into finished wares by giving them a name and an ordered list of powder
 * charges. A field's expression runs from the inside out: a builder makes the body, Product names
 * and fills it, and Smoking or Glowing may then add an effect. These helpers change the object
 * they get and return that same object, so each ware needs a fresh body from a builder, never one
 * of the container fields. Charge and Ball make the entries of the list.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Game.Fireworks;

namespace Fireworks.Game.Content.Templates;

// Premade products: containers with an authored name and powder list.
public static partial class FireworkTemplates
{
    public static readonly GameObject Razzle = Product(Tube("Razzle", AllFireworks.smallTube, 0.06f, 0.16f, FireworkLooks.PurpleWrap, withDodgePiece: true), FireworkNames.razzle,
        Charge(PowderType.sparkles, PowderColors.pink), Charge(PowderType.spin, PowderColors.pink), Charge(PowderType.popSparkle, PowderColors.purple));

    public static readonly GameObject Potion = Product(Tube("Potion", AllFireworks.mediumTube, 0.09f, 0.26f, FireworkLooks.GreenWrap, withDodgePiece: false), FireworkNames.potion,
        Charge(PowderType.sparkles, PowderColors.green), Charge(PowderType.crackles, instant: true), Charge(PowderType.spin, PowderColors.green),
        Charge(PowderType.popSparkle, PowderColors.yellow), Charge(PowderType.explode));

    /// <summary>
    /// Smoking and Glowing set different fields and neither reads the other's, so their order is
    /// free, but both need a body that has been through Finish.
    /// </summary>
    public static readonly GameObject MoltenFountain = Glowing(Smoking(Product(Tube("MoltenFountain", AllFireworks.mediumTube, 0.09f, 0.26f, FireworkLooks.YellowWrap, withDodgePiece: false), FireworkNames.moltenFountain,
        Charge(PowderType.sparkles, PowderColors.orange), Charge(PowderType.crackles), Charge(PowderType.sparkles, PowderColors.yellow), Charge(PowderType.popCrackle))), new Color(1f, 0.55f, 0.2f));

    /// <summary>
    /// Five balls, each with its flight powder first and its pop second: the fourth flies with
    /// green sparkles and pops yellow.
    /// </summary>
    public static readonly GameObject Roman = Product(BuildRomanCandle(), FireworkNames.roman,
        Ball(PowderType.sparkles, PowderColors.red, PowderType.popSparkle, PowderColors.red),
        Ball(PowderType.crackles, PowderColors.white, PowderType.popCrackle, PowderColors.white),
        Ball(PowderType.flare, PowderColors.blue, PowderType.popSparkle, PowderColors.blue),
        Ball(PowderType.sparkles, PowderColors.green, PowderType.popSparkle, PowderColors.yellow),
        Ball(PowderType.flare, PowderColors.purple, PowderType.popSparkle, PowderColors.pink));

    /// <summary>
    /// Seven entries for seven barrels, balls and plain charges mixed; adding or removing one
    /// breaks that match.
    /// </summary>
    public static readonly GameObject SevenSalute = Smoking(Product(BuildSevenBarrel(), FireworkNames.sevenSalute,
        Charge(PowderType.sparkles, PowderColors.red), Charge(PowderType.sparkles, PowderColors.blue), Charge(PowderType.crackles),
        Ball(PowderType.sparkles, PowderColors.yellow, PowderType.popSparkle, PowderColors.yellow), Charge(PowderType.jet),
        Charge(PowderType.sparkles, PowderColors.green), Ball(PowderType.flare, PowderColors.white, PowderType.popCrackle, PowderColors.white)));

    public static readonly GameObject Dreamer = Product(BuildBottleRocket(), FireworkNames.dreamer,
        Charge(PowderType.jet), Charge(PowderType.sparkles, PowderColors.blue, instant: true), Charge(PowderType.popSparkle, PowderColors.blue));

    public static readonly GameObject RolyPoly = Product(Tube("RolyPoly", AllFireworks.smallTube, 0.06f, 0.16f, FireworkLooks.YellowWrap, withDodgePiece: true), FireworkNames.rolyPoly,
        Charge(PowderType.spin, PowderColors.yellow), Charge(PowderType.sparkles, PowderColors.orange, instant: true), Charge(PowderType.popCrackle));

    /// <summary>
    /// The kind and the size are separate: this is a medium tube by kind but slimmer and taller,
    /// and so lighter, at 0.07 * 8 = 0.56 against 0.72.
    /// </summary>
    public static readonly GameObject Obelisk = Glowing(Smoking(Product(Tube("Obelisk", AllFireworks.mediumTube, 0.07f, 0.34f, FireworkLooks.BlackWrap, withDodgePiece: false), FireworkNames.obelisk,
        Charge(PowderType.sparkles, PowderColors.white), Charge(PowderType.sparkles, PowderColors.blue), Charge(PowderType.sparkles, PowderColors.red),
        Charge(PowderType.crackles), Charge(PowderType.explode))), new Color(0.85f, 0.9f, 1f));

    public static readonly GameObject Raccoon = Product(Tube("Raccoon", AllFireworks.mediumTube, 0.09f, 0.22f, FireworkLooks.BlackWrap, withDodgePiece: false), FireworkNames.raccoon,
        Charge(PowderType.crackles), Charge(PowderType.spin, PowderColors.purple), Charge(PowderType.popCrackle), Charge(PowderType.popSparkle, PowderColors.purple));

    public static readonly GameObject DBeetle = Product(BuildBottleRocket(), FireworkNames.dbeetle,
        Charge(PowderType.jet), Charge(PowderType.crackles, instant: true), Charge(PowderType.popCrackle));

    public static readonly GameObject Horror = Smoking(Product(Shooter("Horror", AllFireworks.mediumShooter, 0.06f, 0.32f, FireworkLooks.PurpleWrap), FireworkNames.horror,
        Ball(PowderType.sparkles, PowderColors.purple, PowderType.popSparkle, PowderColors.purple),
        Ball(PowderType.crackles, PowderColors.white, PowderType.popSparkle, PowderColors.green),
        Ball(PowderType.flare, PowderColors.red, PowderType.popCrackle, PowderColors.white), Charge(PowderType.jet)));

    public static readonly GameObject MiniMotar = Product(Shooter("MiniMotar", AllFireworks.smallShooter, 0.04f, 0.22f, FireworkLooks.RedWrap), FireworkNames.miniMotar,
        Ball(PowderType.sparkles, PowderColors.orange, PowderType.popSparkle, PowderColors.orange),
        Ball(PowderType.sparkles, PowderColors.blue, PowderType.popSparkle, PowderColors.white));

    /// <summary>
    /// Named apart because the class already has a Helicopter field, the empty container.
    /// </summary>
    public static readonly GameObject HelicopterProduct = Product(BuildHelicopter(), FireworkNames.helicopter,
        Charge(PowderType.spin, PowderColors.green), Charge(PowderType.sparkles, PowderColors.green, instant: true), Charge(PowderType.popSparkle, PowderColors.yellow));

    public static readonly GameObject Airplane = Product(BuildPlane(), FireworkNames.airplane,
        Charge(PowderType.jet), Charge(PowderType.sparkles, PowderColors.white, instant: true), Charge(PowderType.spin, PowderColors.red), Charge(PowderType.popSparkle, PowderColors.red));

    public static readonly GameObject MotarShell = Product(BuildMortarShell(), FireworkNames.motarShell, Charge(PowderType.mortar));

    /// <summary>
    /// Fills a body in place. The Firework must sit on the root itself, since a missing one fails
    /// on the next access. Called without charges, it leaves the list empty.
    /// </summary>
    private static GameObject Product(GameObject root, FireworkNames name, params Powder[] charges)
    {
        // Replaces the name the builder was given with the enum name, first letter raised:
        // moltenFountain becomes MoltenFountain, but dbeetle becomes Dbeetle, unlike its field.
        // The challenge explosive, passed as custom, ends up as Custom.
        root.Name = char.ToUpperInvariant(name.ToString()[0]) + name.ToString()[1..];
        var firework = root.GetComponent<Firework>()!;
        firework.whichName = name;
        firework.addedPowders = [.. charges];
        return root;
    }

    /// <summary>Gives a product a column of smoke that hangs over it while it burns.</summary>
    private static GameObject Smoking(GameObject root)
    {
        var firework = root.GetComponent<Firework>()!;
        // Added beside the ordinary smoke emitter, under the same parent, so the column shares its
        // place and moves with the firework.
        firework.extraSmoke = FireworkEmitters.Add(firework.parts[PartSlot.Smoke].Transform.Parent!.GameObject, "ExtraSmoke", FireworkEmitters.SmokeColumn);
        return root;
    }

    /// <summary>Gives a product a second, wider light that glows while its fountains burn.</summary>
    private static GameObject Glowing(GameObject root, Color color)
    {
        var firework = root.GetComponent<Firework>()!;
        // Placed from the main light, which Finish asks to be 0.2 above the nozzle. For the molten
        // fountain that is 0.275 + 0.2 + 0.4 = 0.875 above the base.
        var light = FireworkRig.Light(root, "ExtraLight", firework.mainLight!.Transform.LocalPosition + new Vector3(0f, 0.4f, 0f), 2.5f, 9f);
        light.Color = color;
        // The component is on but its object is off, so activating the object is enough to light
        // it; that is why extraLight holds the object and not the light.
        light.Enabled = true;
        light.GameObject.SetActive(false);
        firework.extraLight = light.GameObject;
        return root;
    }

    /// <summary>
    /// The two ball arrays are filled even though this is no paper ball, so a plain charge also has
    /// entries at 0 and 1. A colour left out means white, as with the crackles.
    /// </summary>
    private static Powder Charge(PowderType powder, PowderColors color = PowderColors.white, bool instant = false) => new()
    {
        thePowder = powder,
        whichColor = color,
        instant = instant,
        paperBallPowders = [PowderType.flare, PowderType.flare],
        paperBallColors = [PowderColors.white, PowderColors.white],
    };

    /// <summary>
    /// Index 0 is the flight and index 1 the pop, in both arrays, so they must stay in step. The
    /// colours go there; whichColor and instant are not set.
    /// </summary>
    private static Powder Ball(PowderType flight, PowderColors flightColor, PowderType pop, PowderColors popColor) => new()
    {
        thePowder = PowderType.paperBall,
        paperBallPowders = [flight, pop],
        paperBallColors = [flightColor, popColor],
    };
}
