/*
 * Lays out a fenced lot around a raised concrete slab, with a road on its -z side and a trigger
 * door to the pit on its +z side. Build creates one Area and passes it to Ground, Scenery, Lamps,
 * Props, Fireworks, PitEntrance and Enclosure, then adds the stations and the capybara and calls
 * Finish. Things on the slab are placed from Top, and things on the field around it from 0.
 * PitEntrance and Enclosure have to agree on their numbers, since the hoardings end against the
 * rock banks of the pit track.
 */
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Missions;

namespace Fireworks.Game.Content.Scenes.Areas;

/// <summary>
/// The concrete slab: an open lot at the edge of town under a wide moonlit sky, ringed by sodium street lamps,
/// with a shipping container, a kicker ramp, barriers and pallets, and a fenced edge where boards close off
/// the way down into the pit.
/// </summary>
public static class SlabScene
{
    /// <summary>
    /// Height of the slab's surface above the field. The slab covers x and z from -16 to 16; inside
    /// that square a y of 0 would sink things into the concrete.
    /// </summary>
    public const float Top = 0.15f;

    public static void Build(Scene scene)
    {
        var night = new SceneLighting
        {
            AmbientColor = new Color(0.03f, 0.035f, 0.055f),
            SkyColor = new Color(0.004f, 0.006f, 0.02f),
            HorizonColor = new Color(0.03f, 0.03f, 0.045f),
            FogColor = new Color(0.02f, 0.022f, 0.035f),
            FogDensity = 0.008f,
        };
        // The start is near the road side of the slab, and a yaw of 0 looks along +z over the lot
        // towards the pit entrance.
        var area = new Area(scene, WhichArea.concreteSlab, night, new Vector3(0f, Top, -11f), 0f);
        area.Moon(new Color(0.55f, 0.65f, 1f), 0.1f);
        Ground(area);
        Scenery(area);
        Lamps(area);
        Props(area);
        Fireworks(area);
        PitEntrance(area);
        Enclosure(area);
        area.Stations(new Vector3(-6f, Top, -10.5f), 30f);
        // Top + 2.6 is the roof of the shipping container, which is 2.6 high, so the capybara can
        // be reached by climbing the pallets next to it.
        area.Capybara(WhatThis.capySlab, new Vector3(-10.6f, Top + 2.6f, 8.6f), 160f);
        area.Finish();
    }

    private static void Ground(Area area)
    {
        area.Floor("Field", new Vector2(160f, 160f), Vector3.Zero, PropLooks.Dirt, "Dirt", tile: 16f);
        // A floor is laid at its surface height, so the slab alone would show an open gap of 0.15
        // around its sides; the four thin edge blocks below close it.
        area.Floor("Slab", new Vector2(32f, 32f), new Vector3(0f, Top, 0f), PropLooks.DarkConcrete, "Rock");
        foreach (var (size, at) in new[]
        {
            (new Vector3(32f, Top, 0.1f), new Vector3(0f, Top * 0.5f, 16f)),
            (new Vector3(32f, Top, 0.1f), new Vector3(0f, Top * 0.5f, -16f)),
            (new Vector3(0.1f, Top, 32f), new Vector3(16f, Top * 0.5f, 0f)),
            (new Vector3(0.1f, Top, 32f), new Vector3(-16f, Top * 0.5f, 0f)),
        })
            area.Block("Slab edge", size, at, PropLooks.DarkConcrete, "Rock", solid: false);
        // Raised by 0.02 above the field, with the markings at 0.03, so that each layer shows over
        // the one beneath without flickering.
        area.Floor("Road", new Vector2(96f, 7f), new Vector3(0f, 0.02f, -22f), PropLooks.Asphalt, "Rock");
        // Eleven dashes from x = -40 to 40. Each is 2 long and they are 8 apart, which leaves gaps
        // of 6.
        for (int i = -5; i <= 5; i++)
            area.Block("Road marking", new Vector3(2f, 0.01f, 0.15f), new Vector3(i * 8f, 0.03f, -22f), PropLooks.SignWhite, "Rock", solid: false);
    }

    private static void Scenery(Area area)
    {
        // The container: something to climb onto by the pallets beside it.
        area.Block("Shipping container", new Vector3(2.44f, 2.6f, 6.1f), new Vector3(-10f, Top + 1.3f, 8f), new Material("Container", new Color(0.2f, 0.45f, 0.4f), PropLooks.CorrugatedTexture) { TextureScale = new Vector2(0.5f) }, "Metal", new Vector3(0f, 12f, 0f));
        area.Block("Pallet stack", new Vector3(1.2f, 0.9f, 1f), new Vector3(-7.6f, Top + 0.45f, 5.8f), PropLooks.Wood, "Wood", new Vector3(0f, 8f, 0f));
        // The middle step of the climb: the stacks are 0.9 and 1.75 high and the container 2.6, so
        // each step is 0.9 or less.
        area.Block("Pallet stack", new Vector3(1.2f, 1.75f, 1f), new Vector3(-8.1f, Top + 0.875f, 7.1f), PropLooks.Wood, "Wood", new Vector3(0f, 14f, 0f));
        area.Ramp("Kicker ramp", new Vector3(3f, Top, -1f), 0f, 3.2f, 0.9f, 2.4f, PropLooks.Floorboards, "Wood");
        // The deck fills z from 2.2 to 3.8. The ramp up starts at z = -1 and the ramp down at z =
        // 7, each with a run of 3.2, so they end exactly at its two edges. All three share the
        // height 0.9 and the width 2.4.
        area.Block("Kicker deck", new Vector3(2.4f, 0.9f, 1.6f), new Vector3(3f, Top + 0.45f, 3f), PropLooks.Floorboards, "Wood");
        area.Ramp("Kicker ramp down", new Vector3(3f, Top, 7f), 180f, 3.2f, 0.9f, 2.4f, PropLooks.Floorboards, "Wood");
        // Barriers are 3 long and 3.2 apart, leaving small gaps. i % 2 * 4 - 2 is worked from left
        // to right and gives -2 for even i and 2 for odd, so the row zigzags slightly.
        for (int i = 0; i < 5; i++)
            area.Block("Jersey barrier", new Vector3(0.6f, 0.8f, 3f), new Vector3(13.5f, Top + 0.4f, -8f + i * 3.2f), PropLooks.Concrete, "Rock", new Vector3(0f, i % 2 * 4f - 2f, 0f));
        area.Block("Dumpster", new Vector3(1.8f, 1.3f, 1.1f), new Vector3(9f, Top + 0.65f, 13.8f), new Material("Dumpster", new Color(0.12f, 0.35f, 0.18f), Textures.Metal) { Smoothness = 0.4f }, "Metal");
        area.Block("Low wall", new Vector3(6f, 1.1f, 0.4f), new Vector3(-3f, Top + 0.55f, 10f), PropLooks.Brick, "Rock");
        area.Block("Tyre stack", new Vector3(0.8f, 0.9f, 0.8f), new Vector3(-13.5f, Top + 0.45f, -3f), PropLooks.Rubber, "Rock");
        area.Block("Tyre stack", new Vector3(0.8f, 0.6f, 0.8f), new Vector3(-13.2f, Top + 0.3f, -4.1f), PropLooks.Rubber, "Rock");
    }

    private static void Lamps(Area area)
    {
        var sodium = new Color(1f, 0.6f, 0.28f);
        // These lamps stand outside the slab, on the field, so their y is 0 and not Top. The yaws
        // turn them in towards the lot.
        foreach (var (at, yaw) in new[]
        {
            (new Vector3(-15f, 0f, -17.5f), 0f), (new Vector3(0f, 0f, -17.5f), 0f), (new Vector3(15f, 0f, -17.5f), 0f),
            (new Vector3(16.8f, 0f, 6f), -90f), (new Vector3(-16.8f, 0f, 2f), 90f), (new Vector3(4f, 0f, 17.2f), 180f),
        })
            area.StreetLamp(at, yaw, PropLooks.SodiumGlow, sodium);
        // Work lights on the container and by the ramp, switched with the extra lights.
        area.Fitting("Container flood", new Vector3(0.4f, 0.25f, 0.15f), new Vector3(-8.7f, Top + 2.5f, 5f), PropLooks.ColdGlow, new Color(0.85f, 0.9f, 1f), 6f, 12f, new Vector3(0.3f, -0.2f, -0.3f), extra: true);
        // Light towers on the lot, the start of the evening's show between them.
        foreach (var (at, yaw) in new[] { (new Vector3(5.5f, Top, -8f), -60f), (new Vector3(-8f, Top, 1f), 120f) })
        {
            area.Pillar("Tower mast", 0.07f, 3.6f, at, PropLooks.Galvanised, "Metal");
            // Just above the 3.6 high mast. Both the lamp block and the light are placed from this
            // point, so they move together.
            var head = at + new Vector3(0f, 3.7f, 0f);
            area.Block("Tower lamps", new Vector3(1.1f, 0.5f, 0.15f), head, PropLooks.ColdGlow, "Metal", new Vector3(-25f, yaw, 0f), solid: false);
            // The light sits 1.2 in front of the lamp block and 0.6 below it, turned by the
            // tower's yaw, so that neither block nor mast stands in its way. Only the yaw is used
            // here; the block's own tilt of -25 does not shift the light.
            area.Lamp("Tower light", head + Vector3.Transform(new Vector3(0f, -0.6f, 1.2f), MathX.Euler(0f, yaw, 0f)), new Color(0.85f, 0.9f, 1f), 30f, 14f);
        }
        area.Lamp("Ramp work light", new Vector3(5.5f, Top + 1.5f, 3f), new Color(1f, 0.85f, 0.6f), 3f, 7f, extra: true);
        area.Lamp("Fence glow", new Vector3(10f, 2.2f, 14f), new Color(1f, 0.55f, 0.25f), 3f, 8f, extra: true);
    }

    private static void Props(Area area)
    {
        area.Prop(PropTemplates.WoodBox, new Vector3(6f, Top, 9f), 10f);
        area.Prop(PropTemplates.WoodBox, new Vector3(6.8f, Top, 9.2f), -15f);
        area.Prop(PropTemplates.WoodBox, new Vector3(6.4f, Top + 0.7f, 9.1f), 40f);
        area.Prop(PropTemplates.WoodBox, new Vector3(-2f, Top, -3f), 25f);
        area.Prop(PropTemplates.Bucket, new Vector3(-1f, Top, 2f));
        area.Prop(PropTemplates.Bucket, new Vector3(8.5f, Top, -4f));
        area.Prop(PropTemplates.BlueBarrel, new Vector3(11.5f, Top, 12.5f));
        area.Prop(PropTemplates.RedBarrel, new Vector3(12.3f, Top, 11.8f));
        area.Prop(PropTemplates.RedBarrel, new Vector3(-12f, Top, -6f));
        area.Prop(PropTemplates.RedBalloon, new Vector3(-1.5f, Top, 6f));
        area.Prop(PropTemplates.YellowBalloon, new Vector3(-0.8f, Top, 6.4f));
        area.Prop(PropTemplates.BlueBalloon, new Vector3(-2.2f, Top, 6.5f));
        area.Prop(PropTemplates.Target, new Vector3(0f, Top, 14.5f), 180f);
        area.Prop(PropTemplates.Target, new Vector3(-5f, Top, 14.5f), 180f);
        area.Prop(PropTemplates.StreetSign, new Vector3(-15.2f, 0f, -19f));
        area.Prop(PropTemplates.Boulder, new Vector3(-20f, 0f, 10f), 30f);
        area.Prop(PropTemplates.Boulder, new Vector3(19f, 0f, -6f), 80f);
        area.Prop(PropTemplates.Rock, new Vector3(-18f, 0f, 12f));
        area.Prop(PropTemplates.Rock, new Vector3(18.5f, 0f, -4.5f), 60f);
        // Four blocks in a row, 0.45 apart and each turned 7 degrees more than the last. The
        // fifth, below, is raised by 0.2 to lie across them.
        for (int i = 0; i < 4; i++) area.Prop(PropTemplates.Cinderblock, new Vector3(-12.5f + i * 0.45f, Top, -1f), i * 7f);
        area.Prop(PropTemplates.Cinderblock, new Vector3(-12f, Top + 0.2f, -1f), 90f);
        area.Prop(PropTemplates.Plank, new Vector3(-4f, Top, 1f), 20f);
        area.Prop(PropTemplates.Plank, new Vector3(4.5f, Top, -5f), -35f);
        // The bricks stand on the low wall, which is 1.1 high at z = 10; if the wall moves they
        // must move too.
        for (int i = 0; i < 3; i++) area.Prop(PropTemplates.Brick, new Vector3(-3.5f + i * 0.25f, Top + 1.1f, 10f), i * 12f);
        area.Prop(PropTemplates.HardBall, new Vector3(2f, Top, -6f));
        area.Prop(PropTemplates.MortarBase, new Vector3(-4f, Top, -6f));
        // The back fence, broken only where the boards stand.
        foreach (float x in new[] { -12.5f, -9.9f, -7.3f, -4.7f, 1.9f, 4.5f, 7.1f, 13.7f })
            area.Prop(PropTemplates.Fence, new Vector3(x, Top, 16.4f));
    }

    /// <summary>
    /// Firework returns the object it placed, which is used here just once, to load the banger. The
    /// others keep what their templates give them.
    /// </summary>
    private static void Fireworks(Area area)
    {
        area.Firework(FireworkTemplates.Razzle, new Vector3(-1.5f, Top, -6.5f));
        area.Firework(FireworkTemplates.Potion, new Vector3(-0.5f, Top, -6f));
        area.Firework(FireworkTemplates.MoltenFountain, new Vector3(0.5f, Top, -6f));
        area.Firework(FireworkTemplates.Roman, new Vector3(1.5f, Top, -6.5f), 20f);
        area.Firework(FireworkTemplates.SevenSalute, new Vector3(5.5f, Top, 8.5f));
        area.Firework(FireworkTemplates.Dreamer, new Vector3(-1f, Top, 5f));
        area.Firework(FireworkTemplates.Firecracker, new Vector3(-2.4f, Top, -2.5f));
        // Somebody's homemade banger, left by the crates in front of the gate: two charges, enough to split them.
        var banger = area.Firework(FireworkTemplates.MediumTube, Banger).GetComponent<Firework>()!;
        // Replaces the tube's whole list of powders. The template must carry a Firework component:
        // the ! above only quiets the compiler, so a missing one would stop the build of the scene
        // here with a null reference.
        banger.addedPowders =
        [
            new Powder { thePowder = PowderType.sparkles, whichColor = PowderColors.red },
            new Powder { thePowder = PowderType.explode },
            new Powder { thePowder = PowderType.explode },
        ];
        // The crates and the balloon are placed relative to Banger, so moving that one point moves
        // the whole group and keeps the crates about 1 unit from the charge.
        area.Prop(PropTemplates.WoodBox, Banger + new Vector3(1f, 0f, 0.4f), 12f);
        area.Prop(PropTemplates.WoodBox, Banger + new Vector3(-1.1f, 0f, 0.6f), -20f);
        area.Prop(PropTemplates.GreenBalloon, Banger + new Vector3(0.4f, 0f, 1.5f));
    }

    /// <summary>Where the homemade banger stands, two steps ahead of the player's start.</summary>
    public static readonly Vector3 Banger = new(0f, Top, -9f);

    /// <summary>
    /// Height of the rock banks round the pit track, the same as the 3 of the hoardings that meet
    /// them.
    /// </summary>
    private const float BankHeight = 3f;
    /// <summary>
    /// x of the side hoardings, on both sides. The retaining wall and the embankment take their
    /// width from it too.
    /// </summary>
    private const float Edge = 24f;
    private const float BackLine = 19f;
    /// <summary>
    /// Lies beyond the road, whose far side is at z = -25.5, so the road stays inside the closed
    /// lot.
    /// </summary>
    private const float FrontLine = -27f;

    // The lot is closed in: hoardings on three sides, meeting the banks of the pit track at the back, and beyond
    // the road a retaining wall under a grass bank that hides the land behind.
    private static void Enclosure(Area area)
    {
        var sheet = new Material("Hoarding", new Color(0.32f, 0.36f, 0.3f), PropLooks.CorrugatedTexture) { TextureScale = new Vector2(0.5f) };
        // This run ends at x = 7.2 and the next begins at 13.6, the outer sides of the two rock
        // banks (7.6 - 0.4 and 13.2 + 0.4). Move a bank without these and a gap opens beside the
        // track.
        area.Hoarding(3f, sheet, new(-Edge, 0f, FrontLine), new(-Edge, 0f, BackLine), new(7.2f, 0f, BackLine));
        area.Hoarding(3f, sheet, new(13.6f, 0f, BackLine), new(Edge, 0f, BackLine), new(Edge, 0f, FrontLine));
        // Reaches 0.5 past the hoardings at both ends so that the corners are covered.
        area.Wall("Retaining wall", new(-Edge - 0.5f, 0f, FrontLine), new(Edge + 0.5f, 0f, FrontLine), 3.2f, 0.5f, PropLooks.Concrete, "Rock");
        // Starts at the top of the retaining wall, 3.2 up at its rear face, and climbs 5 over a
        // run of 14 away from the lot. Its width, 49, is the same as the wall's length.
        area.Ramp("Embankment", new Vector3(0f, 3.2f, FrontLine - 0.25f), 180f, 14f, 5f, Edge * 2f + 1f, PropLooks.Dirt, "Dirt");
    }

    // Boards across the gap in the fence; behind them a track drops into the dark towards the pit.
    private static void PitEntrance(Area area)
    {
        area.Prop(PropTemplates.PitSign, new Vector3(10.4f, Top, 16.5f));
        area.Floor("Track", new Vector2(4f, 10f), new Vector3(10.4f, 0.01f, 22f), PropLooks.Dirt, "Dirt");
        // The boards cover x from 8 to 9.4 and from 11.4 to 12.8, touching the banks on either
        // side. The 2 wide gap between them is where the pit sign stands.
        foreach (float x in new[] { 8.7f, 12.1f })
            area.Block("Boarded gap", new Vector3(1.4f, 2f, 0.15f), new Vector3(x, Top + 1f, 16.5f), PropLooks.Floorboards, "Wood");
        // Rock banks close the track in, so the boards are the only way to the shaft.
        area.Block("Shaft bank", new Vector3(5.6f, BankHeight, 0.8f), new Vector3(10.4f, BankHeight * 0.5f, 26.4f), PropLooks.Rock, "Rock");
        // The side banks run from z = 16.6 to 26.6 and overlap the end bank, which starts at z =
        // 26, so the corners are closed.
        area.Block("Shaft bank", new Vector3(0.8f, BankHeight, 10f), new Vector3(7.6f, BankHeight * 0.5f, 21.6f), PropLooks.Rock, "Rock");
        area.Block("Shaft bank", new Vector3(0.8f, BankHeight, 10f), new Vector3(13.2f, BankHeight * 0.5f, 21.6f), PropLooks.Rock, "Rock");
        // There is no real hole: a nearly black sheet just above the track stands for the shaft.
        // It is not solid, and the trigger over it does the work of the drop.
        area.Block("Shaft", new Vector3(3.6f, 0.05f, 3f), new Vector3(10.4f, 0.03f, 24.2f), new Material("Darkness", new Color(0.01f, 0.01f, 0.012f)), "Dirt", solid: false);
        area.Lamp("Shaft glow", new Vector3(10.4f, 0.4f, 24.2f), new Color(0.9f, 0.5f, 0.2f), 1.5f, 4f);
        var door = area.Scene.Create("PitDoor", new Vector3(10.4f, 1f, 24.2f));
        door.AddComponent<BoxCollider>(c =>
        {
            // Slightly smaller than the dark sheet, 3.4 by 2.8 against 3.6 by 3, so the door is
            // set off only over the shaft and not from the track beside it. Centred at y = 1, it
            // starts at ground level.
            c.Size = new Vector3(3.4f, 2f, 2.8f);
            c.IsTrigger = true;
        });
        // Leads to the pit, where SlabDoor is the matching way back.
        door.AddComponent<AreaDoor>(d => d.leadsTo = AllSceneNames.pit);
    }
}
