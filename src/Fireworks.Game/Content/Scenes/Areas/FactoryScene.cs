/*
 * Lays out a brick factory hall with a walled yard beyond its open end, through calls on a single
 * Area object. Build sets up the night lighting, creates the Area for the given scene and passes
 * it to Hall, Machines, Lamps and Props in turn; Hall also calls Yard and hands it the brick
 * material so the two match. The helpers return nothing and share only that Area and the size
 * constants. Finish is called last, once the scenery, props and stations are in. x runs along the
 * hall towards the yard, z across it, and y up from the shop floor at 0.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;

namespace Fireworks.Game.Content.Scenes.Areas;

/// <summary>
/// The factory: a long shop floor under orange sodium lamps, presses and a conveyor down its middle, pipes
/// along the walls that blasts shake loose, a gas tank in the yard, a catwalk overhead and stacked pallets.
/// </summary>
public static class FactoryScene
{
    /// <summary>
    /// Half sizes are measured from the origin, so the hall spans x from -22 to 22 and z from -12
    /// to 12. Walls, roof and yard follow these constants, but the machines and most props use
    /// literal coordinates and stay put if they change.
    /// </summary>
    private const float HalfLength = 22f;
    private const float HalfWidth = 12f;
    /// <summary>
    /// Wall height, which is also the underside of the roof: the roof is 0.4 thick and centred at
    /// 9.2, so it rests exactly on the wall tops at 9.
    /// </summary>
    private const float Height = 9f;

    public static void Build(Scene scene)
    {
        var night = new SceneLighting
        {
            AmbientColor = new Color(0.045f, 0.032f, 0.02f),
            SkyColor = new Color(0.006f, 0.004f, 0.01f),
            HorizonColor = new Color(0.04f, 0.025f, 0.015f),
            FogColor = new Color(0.04f, 0.026f, 0.014f),
            FogDensity = 0.03f,
        };
        // The start is 3 in from the closed end wall, at x = -19, and the yaw of 90 turns it to
        // look down the length of the hall towards the yard opening.
        var area = new Area(scene, WhichArea.factory, night, new Vector3(-HalfLength + 3f, 0f, 0f), 90f);
        area.Moon(new Color(0.5f, 0.55f, 0.9f), 0.05f);
        Hall(area);
        Machines(area);
        Lamps(area);
        Props(area);
        // Under the catwalk between two columns, clear of its stairs.
        area.Stations(new Vector3(-8f, 0f, HalfWidth - 1.2f), 180f);
        area.Finish();
    }

    /// <summary>
    /// Blocks are placed by their centre, so anything standing on the floor needs a y of half its
    /// height; pillars and ramps are placed by their foot instead.
    /// </summary>
    private static void Hall(Area area)
    {
        area.Floor("Shop floor", new Vector2(HalfLength * 2f, HalfWidth * 2f), Vector3.Zero, PropLooks.DarkConcrete, "Metal");
        // The yard floor starts where the shop floor stops, at x = 22, and runs to 42, so it
        // reaches under the front of the warehouse at 40.25 and leaves no gap there.
        area.Floor("Yard", new Vector2(20f, 30f), new Vector3(HalfLength + 10f, 0f, 0f), PropLooks.Asphalt, "Rock");
        var wall = new Material("Factory wall", new Color(0.7f, 0.62f, 0.55f), Textures.Brick) { TextureScale = new Vector2(0.33f) };
        area.Block("Wall", new Vector3(HalfLength * 2f, Height, 0.5f), new Vector3(0f, Height * 0.5f, HalfWidth), wall, "Rock");
        area.Block("Wall", new Vector3(HalfLength * 2f, Height, 0.5f), new Vector3(0f, Height * 0.5f, -HalfWidth), wall, "Rock");
        area.Block("Wall", new Vector3(0.5f, Height, HalfWidth * 2f), new Vector3(-HalfLength, Height * 0.5f, 0f), wall, "Rock");
        // The yard end is built from two wall pieces, each 8 wide and centred at z = -8 and 8.
        // They cover 4 to 12 on either side and leave an opening 8 wide, from -4 to 4.
        area.Block("Wall", new Vector3(0.5f, Height, 8f), new Vector3(HalfLength, Height * 0.5f, -8f), wall, "Rock");
        area.Block("Wall", new Vector3(0.5f, Height, 8f), new Vector3(HalfLength, Height * 0.5f, 8f), wall, "Rock");
        // Fills the wall above the opening: 3 high and centred at 7.5, it spans y from 6 to 9, so
        // the doorway is 6 high.
        area.Block("Door header", new Vector3(0.5f, 3f, 8f), new Vector3(HalfLength, Height - 1.5f, 0f), wall, "Rock");
        area.Block("Roof", new Vector3(HalfLength * 2f + 1f, 0.4f, HalfWidth * 2f + 1f), new Vector3(0f, Height + 0.2f, 0f), PropLooks.Corrugated, "Metal");
        Yard(area, wall);
        for (int i = -3; i <= 3; i++)
        {
            // Gives x from -18 to 18 in steps of 6. Each girder crosses the full width just under
            // the roof, while its column stands on one side only, at z = 8.
            float x = i * 6f;
            area.Block("Girder", new Vector3(0.3f, 0.6f, HalfWidth * 2f), new Vector3(x, Height - 0.5f, 0f), PropLooks.DarkMetal, "Metal", solid: false);
            area.Pillar("Column", 0.2f, Height, new Vector3(x, 0f, HalfWidth - 4f), PropLooks.Yellow, "Metal");
        }
        // The lines float at 0.012 so their faces do not flicker against the floor at 0, and they
        // are not solid so nothing catches on them.
        area.Block("Lane line", new Vector3(HalfLength * 2f, 0.01f, 0.15f), new Vector3(0f, 0.012f, -2.5f), PropLooks.Yellow, "Metal", solid: false);
        area.Block("Lane line", new Vector3(HalfLength * 2f, 0.01f, 0.15f), new Vector3(0f, 0.012f, 2.5f), PropLooks.Yellow, "Metal", solid: false);
        // A catwalk along the north wall with stairs up from the floor.
        area.Block("Catwalk", new Vector3(30f, 0.15f, 1.6f), new Vector3(2f, 4f, HalfWidth - 1f), PropLooks.Galvanised, "Metal");
        // The rail runs along the open edge of the deck at z = 10.2 and is solid, unlike the
        // girders, so it holds people on the catwalk. The deck reaches from x = -13 to 17.
        area.Block("Catwalk rail", new Vector3(30f, 1f, 0.05f), new Vector3(2f, 4.55f, HalfWidth - 1.8f), PropLooks.Yellow, "Metal");
        // The foot is at x = -18 and the run is 5, so the stairs end at x = -13, the near end of
        // the deck, after rising 4 to its height. Move the deck and this foot must move with it.
        area.Ramp("Catwalk stairs", new Vector3(-18f, 0f, HalfWidth - 1f), 90f, 5f, 4f, 1.4f, PropLooks.Galvanised, "Metal");
    }

    /// <summary>
    /// x of the yard's far end, 40. Side walls, coping, warehouse, windows and gate are measured
    /// from it, so the yard can be made longer here; the yard floor's own size has to be changed to
    /// suit.
    /// </summary>
    private const float YardEnd = HalfLength + 18f;

    // The yard behind the door: brick walls on either side and a warehouse across its end with its gate shut.
    private static void Yard(Area area, Material wall)
    {
        foreach (float z in new[] { -HalfWidth, HalfWidth })
        {
            // Wall takes its two end points at ground level, unlike Block, which takes a centre;
            // that is why the coping below works out the midpoint (22 + 40) / 2 = 31 for itself.
            area.Wall("Yard wall", new Vector3(HalfLength, 0f, z), new Vector3(YardEnd, 0f, z), 3.6f, 0.5f, wall, "Rock");
            area.Block("Yard wall coping", new Vector3(YardEnd - HalfLength, 0.12f, 0.7f), new Vector3((HalfLength + YardEnd) * 0.5f, 3.66f, z), PropLooks.Concrete, "Rock", solid: false);
        }
        // Centred 5.25 past the yard's end and 10 deep, so its front face is at x = 40.25. The
        // windows sit on that same plane. It is 32 wide, 4 more than the yard on each side, which
        // hides its ends.
        area.Block("Warehouse", new Vector3(10f, 11f, HalfWidth * 2f + 8f), new Vector3(YardEnd + 5.25f, 5.5f, 0f), PropLooks.DarkBrick, "Rock");
        // Both rows start at z = -12, and 10 steps of 2.4 come to 24, the full width of the yard.
        // The rows differ in height, 5.5 and 8.5.
        area.Windows(new Vector3(YardEnd + 0.25f, 5.5f, -HalfWidth), MathX.Forward, 10, 2.4f, MathX.Left, 71);
        area.Windows(new Vector3(YardEnd + 0.25f, 8.5f, -HalfWidth), MathX.Forward, 10, 2.4f, MathX.Left, 72);
        area.Block("Warehouse gate", new Vector3(0.1f, 3.6f, 5f), new Vector3(YardEnd + 0.2f, 1.8f, -2f), PropLooks.Corrugated, "Metal");
        area.Fitting("Gate lamp", new Vector3(0.3f, 0.25f, 0.35f), new Vector3(YardEnd + 0.1f, 4.2f, -2f), PropLooks.WarmGlow, new Color(1f, 0.7f, 0.4f), 4f, 9f, new Vector3(-0.5f, -0.3f, 0f));
    }

    private static void Machines(Area area)
    {
        var machine = new Material("Machine green", new Color(0.2f, 0.35f, 0.28f), Textures.Metal) { Smoothness = 0.45f };
        for (int i = 0; i < 3; i++)
        {
            // Presses stand at x = -10, -1 and 8. The body is 3.4 high, so the head, 1 high and
            // centred at 3.9, rests right on top of it, and the lamp's back touches the front face
            // at z = -6.2.
            float x = -10f + i * 9f;
            area.Block("Press", new Vector3(3f, 3.4f, 2.6f), new Vector3(x, 1.7f, -7.5f), machine, "Metal");
            area.Block("Press head", new Vector3(2f, 1f, 1.8f), new Vector3(x, 3.9f, -7.5f), PropLooks.DarkMetal, "Metal");
            area.Fitting("Press lamp", new Vector3(0.3f, 0.2f, 0.1f), new Vector3(x + 1.2f, 2.8f, -6.15f), PropLooks.Glow("Machine lamp", new Color(0.2f, 1f, 0.3f), 5f), new Color(0.3f, 1f, 0.4f), 1.5f, 4f, new Vector3(0f, 0f, 0.5f));
        }
        area.Block("Conveyor", new Vector3(26f, 0.9f, 1.4f), new Vector3(2f, 0.45f, 5.5f), PropLooks.DarkMetal, "Metal");
        // The belt's top is at 0.945, and the cartons, 0.45 high and centred at 1.17, have their
        // undersides at exactly that height. A change to the belt's height needs the cartons moved
        // too.
        area.Block("Belt", new Vector3(26f, 0.05f, 1.2f), new Vector3(2f, 0.92f, 5.5f), PropLooks.Rubber, "Rock");
        // x also sets the yaw, at 5 degrees a unit, so the cartons lie at -40, -10, 20 and 50
        // degrees and look carelessly placed.
        foreach (float x in new[] { -8f, -2f, 4f, 10f })
            area.Block("Carton", new Vector3(0.6f, 0.45f, 0.6f), new Vector3(x, 1.17f, 5.5f), PropLooks.Cardboard, "Wood", new Vector3(0f, x * 5f, 0f));
        area.Pillar("Vat", 1.3f, 3.2f, new Vector3(15f, 0f, -8f), PropLooks.Galvanised, "Metal");
        area.Pillar("Vat", 1.3f, 3.2f, new Vector3(18f, 0f, -8f), PropLooks.Galvanised, "Metal");
        area.Block("Pallet stack", new Vector3(1.2f, 1.6f, 1f), new Vector3(-19f, 0.8f, -9.5f), PropLooks.Wood, "Wood");
        area.Block("Pallet stack", new Vector3(1.2f, 1f, 1f), new Vector3(-17.6f, 0.5f, -9.6f), PropLooks.Wood, "Wood", new Vector3(0f, 10f, 0f));
    }

    private static void Lamps(Area area)
    {
        var sodium = new Color(1f, 0.55f, 0.2f);
        for (int i = -3; i <= 3; i++)
        {
            // Tests against zero and not against 1 because C# gives -1 for -3 % 2. Lamps -3, -1, 1
            // and 3 therefore count as extra lights, and the three even ones do not.
            bool extra = i % 2 != 0;
            // The added 3 hangs each lamp halfway between two girders, from x = -15 to 15, with
            // the last at 21, just inside the end wall.
            area.Fitting("Sodium lamp", new Vector3(0.5f, 0.3f, 0.5f), new Vector3(i * 6f + 3f, Height - 2f, 0f), PropLooks.SodiumGlow, sodium, 35f, 15f, new Vector3(0f, -0.8f, 0f), extra);
        }
        area.Fitting("Exit sign", new Vector3(0.8f, 0.3f, 0.05f), new Vector3(-HalfLength + 0.3f, 3f, -3f), PropLooks.Glow("Exit", new Color(0.1f, 1f, 0.3f), 5f), new Color(0.2f, 1f, 0.4f), 1.5f, 4f, new Vector3(0.4f, 0f, 0f));
        // The two yard lamps face each other across the yard, yaw 0 looking towards +z and yaw 180
        // towards -z.
        area.StreetLamp(new Vector3(HalfLength + 8f, 0f, -10f), 0f, PropLooks.SodiumGlow, sodium);
        area.StreetLamp(new Vector3(HalfLength + 8f, 0f, 10f), 180f, PropLooks.SodiumGlow, sodium);
    }

    private static void Props(Area area)
    {
        // Each z is 0.3 in from a wall's centre line. The walls are 0.5 thick, so the pipes hang
        // 0.05 clear of the inner face.
        foreach (var (x, y, z) in new[] { (-12f, 6f, HalfWidth - 0.3f), (-6f, 2.5f, -HalfWidth + 0.3f), (6f, 6f, HalfWidth - 0.3f), (0f, 2.5f, -HalfWidth + 0.3f), (12f, 6f, -HalfWidth + 0.3f) })
            area.Prop(PropTemplates.FactoryPipe, new Vector3(x, y, z));
        area.Prop(PropTemplates.GasTank, new Vector3(HalfLength + 6f, 0f, 4f), 90f);
        area.Prop(PropTemplates.GasTank, new Vector3(HalfLength + 9f, 0f, 4f), 90f);
        area.Prop(PropTemplates.WoodBox, new Vector3(-15f, 0f, -3f), 10f);
        area.Prop(PropTemplates.WoodBox, new Vector3(-15.7f, 0f, -3.4f), -30f);
        // Raised by 0.7 so that it sits on the two boxes placed before it.
        area.Prop(PropTemplates.WoodBox, new Vector3(-15.3f, 0.7f, -3.2f), 40f);
        area.Prop(PropTemplates.BlueBarrel, new Vector3(14f, 0f, 10.5f));
        area.Prop(PropTemplates.RedBarrel, new Vector3(14.7f, 0f, 10f));
        area.Prop(PropTemplates.RedBarrel, new Vector3(13.4f, 0f, 10.2f));
        area.Prop(PropTemplates.Bucket, new Vector3(-6f, 0f, 1f));
        // Stands in front of the solid piece of the end wall beside the doorway, turned by -90 to
        // face back down the hall.
        area.Prop(PropTemplates.Target, new Vector3(HalfLength - 0.6f, 0f, 10f), -90f);
        area.Prop(PropTemplates.Fence, new Vector3(HalfLength + 6f, 0f, 8f));
        area.Prop(PropTemplates.Fence, new Vector3(HalfLength + 8.6f, 0f, 8f));
        area.Prop(PropTemplates.StreetSign, new Vector3(HalfLength + 3f, 0f, -5f), 90f);
        area.Prop(PropTemplates.Plank, new Vector3(-10f, 0f, 2f), 60f);
        area.Prop(PropTemplates.Cinderblock, new Vector3(8f, 0f, -3f));
        area.Prop(PropTemplates.Brick, new Vector3(8.5f, 0f, -3.3f), 20f);
        area.Prop(PropTemplates.HardBall, new Vector3(0f, 0f, -1f));
        area.Prop(PropTemplates.YellowBalloon, new Vector3(-4f, 0f, -3f));
        area.Prop(PropTemplates.MortarBase, new Vector3(-13f, 0f, 2f));
        // The fireworks lie between x = -14 and -9, so they are 5 to 10 units ahead of the start
        // at x = -19.
        area.Firework(FireworkTemplates.Obelisk, new Vector3(-14f, 0f, 0f));
        area.Firework(FireworkTemplates.Roman, new Vector3(-12f, 0f, -1f), 90f);
        area.Firework(FireworkTemplates.Raccoon, new Vector3(-11f, 0f, 1f));
        area.Firework(FireworkTemplates.SevenSalute, new Vector3(-9f, 0f, -1.5f));
        area.Firework(FireworkTemplates.MiniMotar, new Vector3(-10f, 0f, 0.5f));
    }
}
