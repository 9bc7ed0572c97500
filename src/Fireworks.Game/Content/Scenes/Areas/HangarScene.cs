/*
 * Lays out a steel aircraft shed, the fenced apron before its doors and the grass around both,
 * with the doors on the -z side. Build creates one Area from the night lighting and passes it
 * through Shed, Floodlights, Plane, Mezzanine and Props, then adds the stations and calls Finish
 * last. The helpers share that Area and the size constants, and the order between them matters
 * little since none reads what another placed. The plane is modelled in its own local space, and
 * OnPlane turns those positions into world ones.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;

namespace Fireworks.Game.Content.Scenes.Areas;

/// <summary>
/// The hangar: a tall steel shed under hanging floodlights, a small plane on the marked floor, a mezzanine of
/// crates reached by stairs, tool chests and drums, and its great doors open onto the night and the apron.
/// </summary>
public static class HangarScene
{
    /// <summary>
    /// Half the shed's width along x and half its depth along z, from the origin. The side walls
    /// stand at x = -18 and 18, the back wall at z = 15 and the door line at z = -15.
    /// </summary>
    private const float HalfWidth = 18f;
    private const float HalfDepth = 15f;
    private const float Height = 11f;
    /// <summary>
    /// The fence line around the apron, at x = -27 and 27 and z = -34. It must stay inside the
    /// asphalt, which reaches x = 30 and z = -35, or grass would show within the fence.
    /// </summary>
    private const float ApronEdge = 27f;
    private const float ApronFront = -34f;

    public static void Build(Scene scene)
    {
        var night = new SceneLighting
        {
            AmbientColor = new Color(0.035f, 0.04f, 0.05f),
            SkyColor = new Color(0.003f, 0.005f, 0.015f),
            HorizonColor = new Color(0.02f, 0.025f, 0.04f),
            FogColor = new Color(0.02f, 0.024f, 0.03f),
            FogDensity = 0.012f,
        };
        // The start is outside on the apron, 7 in front of the door line, and a yaw of 0 looks
        // along +z straight into the shed.
        var area = new Area(scene, WhichArea.hangar, night, new Vector3(0f, 0f, -22f), 0f);
        area.Moon(new Color(0.55f, 0.65f, 1f), 0.08f);
        Shed(area);
        Floodlights(area);
        Plane(area);
        Mezzanine(area);
        Props(area);
        area.Stations(new Vector3(12f, 0f, -10f), -90f);
        area.Finish();
    }

    private static void Shed(Area area)
    {
        // Centred on the origin and sized from the half extents, so it ends exactly under the
        // walls; the apron takes over from z = -15 without an overlap.
        area.Floor("Hangar floor", new Vector2(HalfWidth * 2f, HalfDepth * 2f), Vector3.Zero, PropLooks.DarkConcrete, "Metal");
        area.Floor("Apron", new Vector2(60f, 20f), new Vector3(0f, 0f, -HalfDepth - 10f), PropLooks.Asphalt, "Rock", tile: 16f);
        // The grass runs under the shed and the apron as one big sheet. Dropping it by 0.02 keeps
        // it from flickering through the floors at 0.
        area.Floor("Grass", new Vector2(240f, 240f), new Vector3(0f, -0.02f, 0f), PropLooks.Dirt, "Dirt", tile: 16f);
        var shell = new Material("Hangar wall", new Color(0.55f, 0.6f, 0.62f), PropLooks.CorrugatedTexture) { TextureScale = new Vector2(0.25f) };
        area.Block("Back wall", new Vector3(HalfWidth * 2f, Height, 0.4f), new Vector3(0f, Height * 0.5f, HalfDepth), shell, "Metal");
        area.Block("Side wall", new Vector3(0.4f, Height, HalfDepth * 2f), new Vector3(-HalfWidth, Height * 0.5f, 0f), shell, "Metal");
        area.Block("Side wall", new Vector3(0.4f, Height, HalfDepth * 2f), new Vector3(HalfWidth, Height * 0.5f, 0f), shell, "Metal");
        area.Block("Roof", new Vector3(HalfWidth * 2f + 1f, 0.4f, HalfDepth * 2f + 1f), new Vector3(0f, Height + 0.2f, 0f), shell, "Metal");
        // 2 high and centred at y = 10, so it hangs from the roof line down to 9. That leaves a
        // door opening 9 high, the same as the height of the door leaves.
        area.Block("Door header", new Vector3(HalfWidth * 2f, 2f, 0.5f), new Vector3(0f, Height - 1f, -HalfDepth), shell, "Metal");
        // The doors slid open to either side.
        area.Block("Door leaf", new Vector3(7f, Height - 2f, 0.3f), new Vector3(-HalfWidth + 1.5f, (Height - 2f) * 0.5f, -HalfDepth - 0.5f), PropLooks.Corrugated, "Metal");
        // Each leaf is 7 wide and centred at 16.5, so it covers x from 13 to 20: 5 across the
        // opening and 2 past the corner. The clear way in is 26 wide. The extra 0.5 in z hangs the
        // leaves in front of the header so that they do not cut into it.
        area.Block("Door leaf", new Vector3(7f, Height - 2f, 0.3f), new Vector3(HalfWidth - 1.5f, (Height - 2f) * 0.5f, -HalfDepth - 0.5f), PropLooks.Corrugated, "Metal");
        // The apron is fenced off from the airfield, the fence meeting the shed's front corners.
        var sheet = new Material("Airfield fence", new Color(0.42f, 0.46f, 0.5f), PropLooks.CorrugatedTexture) { TextureScale = new Vector2(0.5f) };
        // The points form one open chain, from the shed's left front corner around the apron to
        // its right one. It is not closed, since the last stretch would run across the doorway.
        area.Hoarding(3.2f, sheet, new(-HalfWidth, 0f, -HalfDepth), new(-ApronEdge, 0f, -HalfDepth), new(-ApronEdge, 0f, ApronFront), new(ApronEdge, 0f, ApronFront), new(ApronEdge, 0f, -HalfDepth), new(HalfWidth, 0f, -HalfDepth));
        for (int i = -2; i <= 2; i++)
        {
            // Five frames, at z = -12 to 12 in steps of 6, each with a truss under the roof and a
            // column on either side, 0.5 in from the wall line.
            float z = i * 6f;
            area.Block("Truss", new Vector3(HalfWidth * 2f, 0.5f, 0.3f), new Vector3(0f, Height - 0.6f, z), PropLooks.DarkMetal, "Metal", solid: false);
            area.Pillar("Column", 0.18f, Height, new Vector3(-HalfWidth + 0.5f, 0f, z), PropLooks.Yellow, "Metal");
            area.Pillar("Column", 0.18f, Height, new Vector3(HalfWidth - 0.5f, 0f, z), PropLooks.Yellow, "Metal");
        }
        // Floor markings: a taxi line and a parking box.
        area.Block("Taxi line", new Vector3(0.25f, 0.01f, 40f), new Vector3(0f, 0.012f, -8f), PropLooks.Yellow, "Metal", solid: false);
        // Two long sides at z = -3 and 9 and two short ones at x = -7 and 7 make a box 14 by 12.
        // Its middle is (0, 3), the same point as PlaneCentre, so move both together.
        foreach (var (size, at) in new[]
        {
            (new Vector3(14f, 0.01f, 0.2f), new Vector3(0f, 0.012f, -3f)), (new Vector3(14f, 0.01f, 0.2f), new Vector3(0f, 0.012f, 9f)),
            (new Vector3(0.2f, 0.01f, 12f), new Vector3(-7f, 0.012f, 3f)), (new Vector3(0.2f, 0.01f, 12f), new Vector3(7f, 0.012f, 3f)),
        })
            area.Block("Bay line", size, at, PropLooks.Yellow, "Metal", solid: false);
    }

    private static void Floodlights(Area area)
    {
        var cold = new Color(0.8f, 0.88f, 1f);
        // The two loops give six lamps. The pair at x = 0 is the basic light, while the four at x
        // = -10 and 10 are marked extra. The exact comparison is sound here because x comes
        // straight from the literals.
        foreach (float x in new[] { -10f, 0f, 10f })
        foreach (float z in new[] { -8f, 4f })
            area.Fitting("Floodlight", new Vector3(1.2f, 0.2f, 0.6f), new Vector3(x, Height - 2.5f, z), PropLooks.ColdGlow, cold, 45f, 17f, new Vector3(0f, -1f, 0f), extra: x != 0f);
        area.Fitting("Wall light", new Vector3(0.5f, 0.3f, 0.2f), new Vector3(-HalfWidth + 0.3f, 3f, 10f), PropLooks.WarmGlow, new Color(1f, 0.7f, 0.4f), 4f, 8f, new Vector3(0.6f, -0.3f, 0f));
        // Both lamps have yaw 0, which turns them towards +z, across the apron to the shed doors.
        area.StreetLamp(new Vector3(-14f, 0f, -26f), 0f, PropLooks.SodiumGlow, new Color(1f, 0.6f, 0.28f));
        area.StreetLamp(new Vector3(14f, 0f, -26f), 0f, PropLooks.SodiumGlow, new Color(1f, 0.6f, 0.28f));
        // Red beacons on the door header.
        foreach (float x in new[] { -12f, 12f })
            area.Fitting("Beacon", new Vector3(0.2f), new Vector3(x, Height - 2.2f, -HalfDepth - 0.3f), PropLooks.Glow("Beacon", new Color(1f, 0.1f, 0.05f), 6f), new Color(1f, 0.15f, 0.1f), 2f, 5f);
    }

    // A small high-wing plane parked in its bay.
    // Parked at an angle in its bay, nose towards the doors.
    private const float PlaneYaw = 145f;
    /// <summary>
    /// The point on the floor that the plane is built and turned around. Its y is 0, so the heights
    /// given for the parts are heights above the floor.
    /// </summary>
    private static readonly Vector3 PlaneCentre = new(0f, 0f, 3f);

    /// <summary>
    /// Parts are given in plane space, where the nose points to -z, x runs along the wings and y is
    /// height. The bay light at the end is given in world space and does not follow if the plane is
    /// moved or turned.
    /// </summary>
    private static void Plane(Area area)
    {
        var paint = new Material("Plane paint", new Color(0.85f, 0.86f, 0.88f), Textures.Metal) { Smoothness = 0.7f };
        var stripe = new Material("Plane stripe", new Color(0.7f, 0.08f, 0.08f), Textures.Metal) { Smoothness = 0.7f };
        // Turns the position, through OnPlane, and the block itself by the same PlaneYaw. Both are
        // needed: with only the position turned, the parts would keep facing along the axes and
        // the plane would come apart. The roll is used by the propeller, to set its blades at a
        // slant.
        void Part(string name, Vector3 size, Vector3 at, Material look, float roll = 0f) =>
            area.Block(name, size, OnPlane(at), look, "Metal", new Vector3(0f, PlaneYaw, roll));
        Part("Fuselage", new Vector3(1.4f, 1.5f, 7f), new Vector3(0f, 1.35f, 0f), paint);
        // The fuselage ends at local z = -3.5 and the cowling fills -4.5 to -3.5, so they meet
        // without a gap; the propeller sits just ahead at -4.55.
        Part("Cowling", new Vector3(1.2f, 1.2f, 1f), new Vector3(0f, 1.3f, -4f), stripe);
        // The fuselage top is at 1.35 + 0.75 = 2.1 and the wing's underside at 2.11, so the wing
        // lies on the roof of the body.
        Part("Wing", new Vector3(10f, 0.18f, 1.6f), new Vector3(0f, 2.2f, -1.2f), paint);
        Part("Tailplane", new Vector3(3.6f, 0.12f, 1f), new Vector3(0f, 1.7f, 3.6f), paint);
        Part("Fin", new Vector3(0.12f, 1.6f, 1.2f), new Vector3(0f, 2.6f, 3.6f), stripe);
        Part("Propeller", new Vector3(2f, 0.16f, 0.06f), new Vector3(0f, 1.3f, -4.55f), PropLooks.DarkMetal, 30f);
        Part("Windscreen", new Vector3(1.3f, 0.5f, 0.8f), new Vector3(0f, 2.1f, -2.6f), PropLooks.DarkWindow);
        // The wheels are short upright pillars, placed through OnPlane but given no yaw, since a
        // round shape looks the same however it is turned.
        foreach (float x in new[] { -1.2f, 1.2f })
            area.Pillar("Wheel", 0.3f, 0.2f, OnPlane(new Vector3(x, 0f, -2.5f)), PropLooks.Rubber, "Rock");
        area.Pillar("Wheel", 0.2f, 0.15f, OnPlane(new Vector3(0f, 0f, 3.2f)), PropLooks.Rubber, "Rock");
        area.Lamp("Bay light", new Vector3(0f, 5.5f, 1.5f), new Color(1f, 0.92f, 0.8f), 25f, 10f);
    }

    /// <summary>
    /// Turns the local point first and then adds the centre. The other way round would swing the
    /// plane about the world origin. A point on the plane's axis only shifts: the fuselage's (0,
    /// 1.35, 0) becomes (0, 1.35, 3).
    /// </summary>
    private static Vector3 OnPlane(Vector3 local) => PlaneCentre + Vector3.Transform(local, MathX.Euler(0f, PlaneYaw, 0f));

    // Racks of crates on a deck along the back wall, stairs up at one end; the capybara hides behind the last crate.
    private static void Mezzanine(Area area)
    {
        // Height of the walking surface, not of the slab's centre. The slab is 0.25 thick, hence
        // the 0.125 taken off below, and the posts stop at deck - 0.25 to meet its underside.
        const float deck = 3.2f;
        area.Block("Mezzanine", new Vector3(20f, 0.25f, 4f), new Vector3(-6f, deck - 0.125f, HalfDepth - 2.2f), PropLooks.Floorboards, "Wood");
        area.Block("Mezzanine rail", new Vector3(20f, 1f, 0.06f), new Vector3(-6f, deck + 0.5f, HalfDepth - 4.2f), PropLooks.Yellow, "Metal");
        foreach (float x in new[] { -15.5f, -10f, -4f, 2f, 3.8f })
            area.Pillar("Mezzanine post", 0.1f, deck - 0.25f, new Vector3(x, 0f, HalfDepth - 4.1f), PropLooks.DarkMetal, "Metal");
        // The foot is at x = 8 and the yaw of -90 leads up towards -x. After a run of 4 the stairs
        // meet the end of the deck at x = 4, level with its surface because the rise is deck
        // itself.
        area.Ramp("Mezzanine stairs", new Vector3(8f, 0f, HalfDepth - 2.2f), -90f, 4f, deck, 1.4f, PropLooks.DarkMetal, "Metal");
        // i % 3 cycles the height through 1.2, 1.7 and 2.2. The centre rises by 0.6, 0.85 and 1.1,
        // half of each, so the stacks stay on the deck. Change 0.5 and 0.25 together.
        for (int i = 0; i < 6; i++)
            area.Block("Crate stack", new Vector3(1.4f, 1.2f + (i % 3) * 0.5f, 1.4f), new Vector3(-14.5f + i * 2.2f, deck + 0.6f + (i % 3) * 0.25f, HalfDepth - 1.2f), PropLooks.Crate, "Wood", new Vector3(0f, i * 7f, 0f));
        // Stands on the deck near its x = -16 end, the far end from the stairs, so the whole
        // mezzanine has to be crossed to reach it.
        area.Capybara(WhatThis.capyHangar, new Vector3(-15.6f, deck, HalfDepth - 3f), 120f);
        area.Lamp("Mezzanine lamp", new Vector3(-6f, deck + 2.5f, HalfDepth - 2.5f), new Color(1f, 0.75f, 0.45f), 3f, 8f);
    }

    private static void Props(Area area)
    {
        area.Block("Tool chest", new Vector3(1.2f, 1.1f, 0.6f), new Vector3(HalfWidth - 1f, 0.55f, 8f), PropLooks.BarrelRed, "Metal");
        area.Block("Tool chest", new Vector3(1.2f, 1.1f, 0.6f), new Vector3(HalfWidth - 1f, 0.55f, 9.4f), PropLooks.BarrelRed, "Metal");
        // The yaw of 90 lays the 3 long side along z, so the bench runs along the side wall from z
        // = 0.5 to 3.5.
        area.Block("Workbench", new Vector3(3f, 0.9f, 0.9f), new Vector3(HalfWidth - 1f, 0.45f, 2f), PropLooks.Wood, "Wood", new Vector3(0f, 90f, 0f));
        area.Block("Fuel bowser", new Vector3(1.6f, 1.6f, 3f), new Vector3(-13f, 0.8f, -8f), PropLooks.Yellow, "Metal");
        area.Prop(PropTemplates.WoodBox, new Vector3(-9f, 0f, 9f), 10f);
        area.Prop(PropTemplates.WoodBox, new Vector3(-9.8f, 0f, 9.3f), -20f);
        area.Prop(PropTemplates.WoodBox, new Vector3(6f, 0f, -6f), 30f);
        area.Prop(PropTemplates.BlueBarrel, new Vector3(-15.5f, 0f, -2f));
        area.Prop(PropTemplates.BlueBarrel, new Vector3(-16.3f, 0f, -1.4f));
        area.Prop(PropTemplates.RedBarrel, new Vector3(-15.8f, 0f, -0.5f));
        area.Prop(PropTemplates.Bucket, new Vector3(4f, 0f, -2f));
        area.Prop(PropTemplates.Bucket, new Vector3(14f, 0f, 5f));
        area.Prop(PropTemplates.YellowBalloon, new Vector3(-3f, 0f, -6f));
        area.Prop(PropTemplates.RedBalloon, new Vector3(-2.4f, 0f, -6.4f));
        area.Prop(PropTemplates.BlueBalloon, new Vector3(-3.5f, 0f, -6.7f));
        // The two targets stand just off the back wall, turned by 180 to face the doors.
        area.Prop(PropTemplates.Target, new Vector3(0f, 0f, HalfDepth - 0.6f), 180f);
        area.Prop(PropTemplates.Target, new Vector3(10f, 0f, HalfDepth - 0.6f), 180f);
        area.Prop(PropTemplates.StreetSign, new Vector3(-17f, 0f, -20f));
        area.Prop(PropTemplates.Plank, new Vector3(14f, 0f, -3f), 15f);
        // Lifted by 0.04 so that it lies across the plank before it and does not share its space.
        area.Prop(PropTemplates.Plank, new Vector3(14.3f, 0.04f, -3.2f), 5f);
        area.Prop(PropTemplates.Cinderblock, new Vector3(5f, 0f, 11f));
        area.Prop(PropTemplates.Cinderblock, new Vector3(5.5f, 0f, 11.2f), 20f);
        area.Prop(PropTemplates.HardBall, new Vector3(2f, 0f, -10f));
        area.Prop(PropTemplates.Brick, new Vector3(-5f, 0f, -11f), 40f);
        area.Prop(PropTemplates.MortarBase, new Vector3(3f, 0f, -12f));
        area.Prop(PropTemplates.Boulder, new Vector3(-24f, 0f, -22f), 20f);
        // The fireworks stand from z = -9 to -14, just inside the door line and clear of the
        // parking bay, which begins at z = -3.
        area.Firework(FireworkTemplates.Airplane, new Vector3(-1f, 0f, -10f));
        area.Firework(FireworkTemplates.HelicopterProduct, new Vector3(1.5f, 0.05f, -9f));
        area.Firework(FireworkTemplates.Obelisk, new Vector3(-4f, 0f, -9f));
        area.Firework(FireworkTemplates.MiniMotar, new Vector3(0.5f, 0f, -12f));
        area.Firework(FireworkTemplates.Potion, new Vector3(-2f, 0f, -13f));
        area.Firework(FireworkTemplates.Dreamer, new Vector3(2.5f, 0f, -14f));
    }
}
