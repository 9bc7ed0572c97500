/*
 * Builds the alley level in code, with z running across the alley and x along it, from the street
 * in the east to the roof terrace in the west. Build makes one Area, whose constructor sets the
 * lighting and spawns the player, then hands it to a private method for each part of the scene.
 * Those methods keep no state of their own: they share the wall constants below and add to the
 * Area. Fixed scenery gathers in the Area's batches as it is placed and is only drawn once Finish
 * has run, so Finish comes last.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;

namespace Fireworks.Game.Content.Scenes.Areas;

/// <summary>
/// The alley: a wet back street between brick blocks, neon over a back door, a fire in a drum, string lights
/// overhead and a fenced end onto the street. A fire escape climbs to a walled roof terrace at the blind end,
/// where the golden capybara sits and where the easter egg sends whoever finds it.
/// </summary>
public static class AlleyScene
{
    /// <summary>
    /// North and South are the z of the wall faces, leaving a lane 8 m wide. Buildings are centred
    /// half their depth beyond these lines, while doors, lamps and pipes are offset a little
    /// inwards from them.
    /// </summary>
    private const float North = 15f;
    private const float South = 7f;
    /// <summary>
    /// The x of the end block's face towards the alley. The terrace and nearly all of the fire
    /// escape are measured from it, but the capybara's x is written out and has to be moved by
    /// hand.
    /// </summary>
    private const float WestEnd = -44f;
    /// <summary>
    /// Height of the end block and so of the terrace. The two escape flights climb to exactly this
    /// height, so changing it means changing their rises or landings too.
    /// </summary>
    private const float RoofTop = 5f;
    private const float StreetFar = 30f;

    public static void Build(Scene scene)
    {
        var night = new SceneLighting
        {
            AmbientColor = new Color(0.03f, 0.025f, 0.045f),
            SkyColor = new Color(0.01f, 0.006f, 0.02f),
            HorizonColor = new Color(0.05f, 0.025f, 0.04f),
            FogColor = new Color(0.03f, 0.02f, 0.035f),
            FogDensity = 0.03f,
        };
        // The player starts midway between the walls, turned -90 degrees to look west down the
        // alley. The area kind also picks the room sound and the scattered ambience.
        var area = new Area(scene, WhichArea.alley, night, new Vector3(5f, 0f, 11f), -90f);
        area.Moon(new Color(0.5f, 0.55f, 0.9f), 0.06f, pitch: 65f);
        Street(area);
        Buildings(area);
        RoofTerrace(area);
        Lights(area);
        Props(area);
        // Turned 180 degrees, the stations face out from the north wall and their local offsets
        // change sign: the construction table lands at x -6.2, the show desk at -8.6, and bought
        // fireworks appear at (-2.2, 0.3, 12.7). Keep that stretch clear when adding props.
        area.Stations(new Vector3(-3f, 0f, North - 0.9f), 180f);
        // Merges the batched boxes and pillars into meshes. Anything batched after this call would
        // have its collider but no look.
        area.Finish();
    }

    private static void Street(Area area)
    {
        var wet = new Material("Wet asphalt", new Color(0.75f, 0.75f, 0.8f), Textures.Asphalt) { TextureScale = new Vector2(0.25f), Smoothness = 0.85f };
        // Covers x -46 to 18 and z 5 to 17, so it runs 2 m under the walls and the end block and
        // leaves no gap at their feet. Its east edge meets the street floor at x 18.
        area.Floor("Alley", new Vector2(64f, 12f), new Vector3(-14f, 0f, 11f), wet, "Rock");
        area.Floor("Street", new Vector2(12f, 40f), new Vector3(24f, 0f, 11f), PropLooks.Asphalt, "Rock");
        // Straddles the seam between the two floors at x 18. It is centred at half its height, so
        // its top is 0.15 m above both.
        area.Block("Kerb", new Vector3(0.3f, 0.15f, 40f), new Vector3(18f, 0.075f, 11f), PropLooks.Concrete, "Rock");
        // Across the street a row of shops; road works close it off on either hand.
        area.Block("Shops", new Vector3(10f, 10f, 40f), new Vector3(StreetFar + 5f, 5f, 11f), PropLooks.Brick, "Rock");
        // Two rows, at heights 4.5 and 7.5, below the 10 m roof line. The last argument seeds
        // which windows are lit, so each row has a fixed pattern that is the same on every build.
        for (int floor = 1; floor < 3; floor++)
            area.Windows(new Vector3(StreetFar, floor * 3f + 1.5f, -7f), MathX.Forward, 15, 2.4f, MathX.Left, 80 + floor);
        area.Block("Shop front", new Vector3(0.1f, 1.6f, 9f), new Vector3(StreetFar - 0.03f, 1.6f, 16f), PropLooks.WindowGlow, "Rock", solid: false);
        area.Lamp("Shop glow", new Vector3(StreetFar - 1.2f, 1.8f, 16f), new Color(1f, 0.85f, 0.6f), 4f, 8f);
        var works = new Material("Road works", new Color(0.45f, 0.4f, 0.3f), PropLooks.CorrugatedTexture) { TextureScale = new Vector2(0.5f) };
        // Both hoardings run from a building corner at x 18 to the shop faces at x 30. Their z
        // values, -3 and 25, are the outer ends of the 10 m deep building rows (South - 10 and
        // North + 10), so they must move with those rows or the street is left open.
        area.Hoarding(3f, works, new(18f, 0f, -3f), new(StreetFar, 0f, -3f));
        area.Hoarding(3f, works, new(18f, 0f, 25f), new(StreetFar, 0f, 25f));
        // Each puddle is a thin box whose underside is 7.5 mm above the asphalt, which keeps the
        // two surfaces from flickering through each other. It has no collider, so nothing catches
        // on its edge.
        foreach (var (x, z, w) in new[] { (-8f, 10f, 2.2f), (-25f, 12.5f, 3f), (2f, 9f, 1.6f) })
            area.Block("Puddle", new Vector3(w, 0.005f, w * 0.6f), new Vector3(x, 0.01f, z), PropLooks.Puddle, "Rock", solid: false);
    }

    private static void Buildings(Area area)
    {
        Material[] bricks = [PropLooks.Brick, PropLooks.DarkBrick];
        // These widths add up to 55, as the south ones do, so both rows run from x 18 to -37,
        // where the end pieces take over. Change one and the sum must stay 55, or a gap or overlap
        // appears there.
        float[] northWidths = [14f, 12f, 16f, 13f];
        float[] heights = [11f, 8f, 13f, 9.5f];
        float x = 18f;
        for (int i = 0; i < northWidths.Length; i++)
        {
            // x holds the east edge of the block being built: the box is centred half a width west
            // of it, and x then steps west by the full width.
            float w = northWidths[i];
            area.Block($"North block {i}", new Vector3(w, heights[i], 10f), new Vector3(x - w * 0.5f, heights[i] * 0.5f, North + 5f), bricks[i % 2], "Rock");
            // A row is added only while floor * 3 + 1 is under the block's height: 11 m gets rows
            // at 3.5, 6.5 and 9.5, and 8 m gets only the first two. A 14 m block fits (int)(14 /
            // 2.4) = 5 windows in each row.
            for (int floor = 1; floor * 3f + 1f < heights[i]; floor++)
                area.Windows(new Vector3(x - w + 1.5f, floor * 3f + 0.5f, North), MathX.Right, (int)(w / 2.4f), 2.4f, MathX.Back, i * 10 + floor);
            x -= w;
        }
        float[] southWidths = [20f, 15f, 20f];
        x = 18f;
        for (int i = 0; i < southWidths.Length; i++)
        {
            // Starts two places further on in the same heights, giving 13, 9.5 and 11 m, so the
            // south roof line differs from the north one. The brick choice below is shifted by one
            // for the same reason.
            float w = southWidths[i], h = heights[(i + 2) % heights.Length];
            area.Block($"South block {i}", new Vector3(w, h, 10f), new Vector3(x - w * 0.5f, h * 0.5f, South - 5f), bricks[(i + 1) % 2], "Rock");
            for (int floor = 1; floor * 3f + 1f < h; floor++)
                area.Windows(new Vector3(x - w + 1.5f, floor * 3f + 0.5f, South), MathX.Right, (int)(w / 2.4f), 2.4f, MathX.Forward, 50 + i * 10 + floor);
            x -= w;
        }
        // The rows run on to the end block, so the alley has no way out but the street.
        // They stand higher than a jump from the terrace's parapet reaches.
        area.Block("North block end", new Vector3(7.2f, 9f, 10f), new Vector3(WestEnd + 3.5f, 4.5f, North + 5f), PropLooks.DarkBrick, "Rock");
        // At 7.2 m wide, both end pieces reach from x -44.1 to -36.9, overlapping the end block's
        // face at -44 and the last building at -37 by 0.1 m each, so no slit is left at either
        // joint.
        area.Block("South block end", new Vector3(7.2f, 9f, 10f), new Vector3(WestEnd + 3.5f, 4.5f, South - 5f), PropLooks.Brick, "Rock");
        area.Block("Garage door", new Vector3(3.2f, 2.8f, 0.1f), new Vector3(-12f, 1.4f, South + 0.05f), PropLooks.Corrugated, "Metal");
        // The doors line up with lights placed separately in Lights: a wall lamp at x -30 and the
        // neon bars at x 6. Move them together.
        foreach (float dx in new[] { -30f, 6f })
            area.Block("Back door", new Vector3(1.1f, 2.1f, 0.08f), new Vector3(dx, 1.05f, North - 0.04f), PropLooks.DarkMetal, "Metal");
        // Drainpipes down the north wall.
        foreach (float px in new[] { -18f, -6.5f, 9f })
            area.Pillar("Drainpipe", 0.06f, 9f, new Vector3(px, 0f, North - 0.1f), PropLooks.DarkMetal, "Metal");
    }

    // The blind end: a two-storey block whose walled roof is reached by a fire escape, or by the easter egg.
    private static void RoofTerrace(Area area)
    {
        area.Block("End block", new Vector3(12f, RoofTop, 18f), new Vector3(WestEnd - 6f, RoofTop * 0.5f, 11f), PropLooks.DarkBrick, "Rock");
        area.Windows(new Vector3(WestEnd, 3f, 5f), MathX.Forward, 6, 2.4f, MathX.Right, 99);
        // Lies 1 cm above the block's own top so the tiles and the brick do not share a plane.
        area.Floor("Roof", new Vector2(12f, 18f), new Vector3(WestEnd - 6f, RoofTop + 0.01f, 11f), PropLooks.Tiles, "Rock");
        // The walls sit flush with the block's edges and rise to 6.1 m. The two 7 m pieces on the
        // alley side cover z 2 to 9 and 13 to 20, leaving the gap from 9 to 13 where the fire
        // escape comes in.
        foreach (var (size, at) in new[]
        {
            (new Vector3(12f, 1.1f, 0.3f), new Vector3(WestEnd - 6f, RoofTop + 0.55f, 2.15f)),
            (new Vector3(12f, 1.1f, 0.3f), new Vector3(WestEnd - 6f, RoofTop + 0.55f, 19.85f)),
            (new Vector3(0.3f, 1.1f, 18f), new Vector3(WestEnd - 11.85f, RoofTop + 0.55f, 11f)),
            (new Vector3(0.3f, 1.1f, 7f), new Vector3(WestEnd - 0.15f, RoofTop + 0.55f, 5.5f)),
            (new Vector3(0.3f, 1.1f, 7f), new Vector3(WestEnd - 0.15f, RoofTop + 0.55f, 16.5f)),
        })
            area.Block("Parapet", size, at, PropLooks.DarkBrick, "Rock");
        // Taller blocks stand round the terrace on three sides.
        area.Block("Back block", new Vector3(10f, 10f, 28f), new Vector3(WestEnd - 17f, 5f, 11f), PropLooks.Brick, "Rock");
        // The facing picks the wall that looks onto the terrace: 22.5 - 2.5 = 20 and -0.5 + 2.5 =
        // 2, the terrace's own edges. The windows are centred at 7.5 m, clear above the parapet.
        foreach (var (z, facing) in new[] { (22.5f, MathX.Back), (-0.5f, MathX.Forward) })
        {
            area.Block("Side block", new Vector3(12f, 9f, 5f), new Vector3(WestEnd - 6f, 4.5f, z), PropLooks.Brick, "Rock");
            area.Windows(new Vector3(WestEnd - 10.5f, RoofTop + 2.5f, z + facing.Z * 2.5f), MathX.Right, 4, 2.4f, facing, (int)z + 90);
        }
        area.Block("Stair shed", new Vector3(3f, 2.5f, 3f), new Vector3(WestEnd - 9f, RoofTop + 1.25f, 16f), PropLooks.Corrugated, "Metal");
        area.Block("Air conditioner", new Vector3(1.4f, 1f, 1f), new Vector3(WestEnd - 9.5f, RoofTop + 0.5f, 6f), PropLooks.Galvanised, "Metal");
        // Pillar takes the point it stands on, whereas Block takes its centre, so the height here
        // is RoofTop with nothing added.
        area.Pillar("Water tank", 1.1f, 2.2f, new Vector3(WestEnd - 5f, RoofTop, 17.5f), PropLooks.Wood, "Wood");
        area.Lamp("Roof lantern", new Vector3(WestEnd - 4.5f, RoofTop + 2.2f, 11f), new Color(1f, 0.75f, 0.45f), 3f, 8f);
        area.Block("Lantern", new Vector3(0.25f, 0.35f, 0.25f), new Vector3(WestEnd - 4.5f, RoofTop + 2.3f, 11f), PropLooks.WarmGlow, "Metal", solid: false);
        area.Block("Lantern pole", new Vector3(0.06f, 2.1f, 0.06f), new Vector3(WestEnd - 4.5f, RoofTop + 1.05f, 11f), PropLooks.DarkMetal, "Metal");
        // The fire escape: a crate up onto the dumpster, a jump from the dumpster onto its first landing, then two flights up the end wall to
        // the gap in the parapet.
        area.Block("Escape landing", new Vector3(2.4f, 0.12f, 1.2f), new Vector3(WestEnd + 0.6f, 1.8f, 14f), PropLooks.DarkMetal, "Metal");
        // Ramp takes its low end and climbs along its yaw. This flight heads towards -z from 1.8 m
        // at z 13.4 to 3.4 m at z 9.4, the near edge of the second landing.
        area.Ramp("Escape stair", new Vector3(WestEnd + 0.6f, 1.8f, 13.4f), 180f, 4f, 1.6f, 1f, PropLooks.DarkMetal, "Metal");
        area.Block("Escape landing", new Vector3(3.2f, 0.12f, 1.2f), new Vector3(WestEnd + 1f, 3.4f, 8.8f), PropLooks.DarkMetal, "Metal");
        // Doubles back towards +z beside the first flight, 0.2 m clear of it, and reaches 3.4 +
        // 1.6 = 5 m, the roof height, at z 12.4.
        area.Ramp("Escape stair", new Vector3(WestEnd + 1.8f, 3.4f, 8.4f), 0f, 4f, 1.6f, 1f, PropLooks.DarkMetal, "Metal");
        // Its top is level with RoofTop. It fills the space from the upper flight's edge at x
        // -42.7 to the end block, so the player steps sideways off the stair and through the
        // parapet gap.
        area.Block("Escape landing", new Vector3(1.5f, 0.12f, 1.4f), new Vector3(WestEnd + 0.55f, RoofTop - 0.06f, 11.9f), PropLooks.DarkMetal, "Metal");
        // Stands across the head of the upper flight, so walking straight on does not lead off the
        // end.
        area.Block("Escape rail", new Vector3(1.2f, 1f, 0.06f), new Vector3(WestEnd + 1.8f, RoofTop + 0.5f, 12.65f), PropLooks.Galvanised, "Metal");
        area.Block("Crate step", new Vector3(0.9f, 0.65f, 0.9f), new Vector3(WestEnd + 3.6f, 0.325f, 14f), PropLooks.Crate, "Wood", new Vector3(0f, 8f, 0f));
        // The climb goes up in steps of 0.65 m to the crate, 0.65 m to this lid and 0.56 m to the
        // landing's top at 1.86 m. Turned 90 degrees, the dumpster is 1.1 m wide along x, which
        // leaves about 0.25 m to jump across.
        area.Block("Dumpster", new Vector3(1.9f, 1.3f, 1.1f), new Vector3(WestEnd + 2.6f, 0.65f, 14f), new Material("Dumpster", new Color(0.35f, 0.12f, 0.1f), Textures.Metal) { Smoothness = 0.4f }, "Metal", new Vector3(0f, 90f, 0f));
        // Also hands the placed object to the scene control as its trophy.
        area.Capybara(WhatThis.capyAlley, new Vector3(-47f, RoofTop, 12.5f), 200f);
    }

    private static void Lights(Area area)
    {
        area.Fitting("Neon bar", new Vector3(2.6f, 0.12f, 0.06f), new Vector3(6f, 3.1f, North - 0.05f), PropLooks.NeonPink, new Color(1f, 0.25f, 0.6f), 5f, 9f, new Vector3(0f, -0.3f, -0.6f));
        area.Fitting("Neon bar", new Vector3(1.8f, 0.1f, 0.06f), new Vector3(6f, 3.5f, North - 0.05f), PropLooks.NeonCyan, new Color(0.25f, 0.9f, 1f), 2f, 6f, new Vector3(0f, 0f, -0.5f));
        // The last vector moves the light off its fitting. On the south wall its z is positive and
        // on the north wall negative, so the light falls inside the alley and not in the brick.
        area.Fitting("Neon arrow", new Vector3(0.06f, 1.4f, 0.12f), new Vector3(-12f, 3.4f, South + 0.05f), PropLooks.NeonCyan, new Color(0.25f, 0.9f, 1f), 4f, 8f, new Vector3(0f, -0.5f, 0.6f));
        foreach (var (lx, lz, face) in new[] { (-30f, North - 0.2f, -0.5f), (-19f, South + 0.2f, 0.5f), (-38f, South + 0.2f, 0.5f), (12f, South + 0.2f, 0.5f) })
            area.Fitting("Wall lamp", new Vector3(0.35f, 0.25f, 0.3f), new Vector3(lx, 2.9f, lz), PropLooks.WarmGlow, new Color(1f, 0.7f, 0.4f), 5f, 9f, new Vector3(0f, -0.2f, face));
        // The yaw of -90 reaches the arm west, putting the head at x 18.3 over the kerb at the
        // alley's mouth.
        area.StreetLamp(new Vector3(19f, 0f, 4f), -90f, PropLooks.SodiumGlow, new Color(1f, 0.6f, 0.28f));
        area.StreetLamp(new Vector3(19f, 0f, 19f), -90f, PropLooks.SodiumGlow, new Color(1f, 0.6f, 0.28f));
        // String lights across the alley, on with the extra lights.
        Material[] bulbs = [PropLooks.Glow("Bulb warm", new Color(1f, 0.7f, 0.35f), 6f), PropLooks.Glow("Bulb pink", new Color(1f, 0.3f, 0.55f), 6f)];
        // Every bulb and glow is passed as extra, which puts it under the ExtraLights object with
        // its own renderer instead of in a batch. Batched bulbs could not be switched with the
        // setting.
        foreach (float sx in new[] { -24f, -10f, 2f })
        {
            for (int i = 0; i < 9; i++)
            {
                float z = South + 0.5f + i;
                // Half a sine wave over the nine bulbs: 4.4 m at both ends, dropping to 3.9 m at
                // the middle one (i = 4), the height at which the string's one lamp hangs.
                float sag = 4.4f - 0.5f * MathF.Sin(i / 8f * MathF.PI);
                area.Block("String bulb", new Vector3(0.09f), new Vector3(sx + i * 0.15f, sag, z), bulbs[i % 2], "Metal", solid: false, extra: true);
            }
            area.Lamp("String glow", new Vector3(sx + 0.6f, 3.9f, 11f), new Color(1f, 0.6f, 0.4f), 3f, 8f, extra: true);
        }
        // Besides the drum and its flames this adds a trigger on the burn layer, reaching from
        // 0.75 to 1.65 m above the ground.
        area.FireBarrel(new Vector3(-16f, 0f, 13.8f));
    }

    /// <summary>
    /// Heights mean different things here: Block wants the centre, so a 1.3 m dumpster sits at
    /// 0.65, while Prop wants the ground and works out the pivot from the template's lowest point.
    /// </summary>
    private static void Props(Area area)
    {
        area.Block("Dumpster", new Vector3(1.9f, 1.3f, 1.1f), new Vector3(-4f, 0.65f, South + 0.7f), new Material("Dumpster", new Color(0.1f, 0.28f, 0.2f), Textures.Metal) { Smoothness = 0.4f }, "Metal");
        area.Block("Bags", new Vector3(1.2f, 0.6f, 0.8f), new Vector3(-6f, 0.3f, South + 0.5f), PropLooks.Rubber, "Dirt", new Vector3(0f, 12f, 0f));
        area.Prop(PropTemplates.WoodBox, new Vector3(-20f, 0f, North - 0.6f), 5f);
        area.Prop(PropTemplates.WoodBox, new Vector3(-20.8f, 0f, North - 0.7f), -10f);
        // The third box stands at 0.7 m, centred in x over the pair below at -20 and -20.8.
        area.Prop(PropTemplates.WoodBox, new Vector3(-20.4f, 0.7f, North - 0.6f), 30f);
        // This box stands between the player's start and the easter egg, 0.7 m further east by the
        // same wall, so the two belong together.
        area.Prop(PropTemplates.WoodBox, new Vector3(9.6f, 0f, South + 0.5f), 15f);
        area.Prop(PropTemplates.BlueBarrel, new Vector3(-9f, 0f, North - 0.5f));
        area.Prop(PropTemplates.RedBarrel, new Vector3(-27f, 0f, South + 0.5f));
        area.Prop(PropTemplates.Bucket, new Vector3(-2f, 0f, 9f));
        area.Prop(PropTemplates.Bucket, new Vector3(-29.4f, 0f, North - 0.4f));
        area.Prop(PropTemplates.RedBalloon, new Vector3(-14f, 0f, 9.5f));
        area.Prop(PropTemplates.GreenBalloon, new Vector3(-13.4f, 0f, 9.9f));
        area.Prop(PropTemplates.Target, new Vector3(WestEnd + 0.5f, 0f, 9f), 90f);
        area.Prop(PropTemplates.StreetSign, new Vector3(17f, 0f, 16f), -90f);
        // Panels at z 8.2, 10.8 and 13.4, turned to stand in a line across the alley's mouth, just
        // inside the kerb.
        for (int i = 0; i < 3; i++) area.Prop(PropTemplates.Fence, new Vector3(16.5f, 0f, 8.2f + i * 2.6f), 90f);
        area.Prop(PropTemplates.Cinderblock, new Vector3(-11f, 0f, North - 0.3f));
        area.Prop(PropTemplates.Cinderblock, new Vector3(-11.45f, 0f, North - 0.3f), 8f);
        area.Prop(PropTemplates.Plank, new Vector3(-22f, 0f, 10f), 70f);
        area.Prop(PropTemplates.Brick, new Vector3(-7f, 0f, 12f), 30f);
        area.Prop(PropTemplates.Brick, new Vector3(-7.3f, 0f, 12.3f), -20f);
        area.Prop(PropTemplates.HardBall, new Vector3(-35f, 0f, 12f));
        area.Prop(PropTemplates.Rock, new Vector3(16f, 0f, 4.5f));
        area.Prop(PropTemplates.MortarBase, new Vector3(-1.5f, 0f, 11.5f));
        // Firework makes no correction for the lowest point as Prop does: the template's own
        // origin is set 1 cm above the given ground.
        area.Firework(FireworkTemplates.Raccoon, new Vector3(0f, 0f, 10f));
        area.Firework(FireworkTemplates.RolyPoly, new Vector3(-0.8f, 0f, 11.2f));
        area.Firework(FireworkTemplates.Horror, new Vector3(-3.5f, 0f, 10.4f));
        area.Firework(FireworkTemplates.Roman, new Vector3(-8f, 0f, 11f), -90f);
        area.Firework(FireworkTemplates.DBeetle, new Vector3(-1.5f, 0f, 9.6f));
        // The egg: behind the crate by the fence, where the street lamp does not reach.
        area.Prop(PropTemplates.EasterEgg, new Vector3(10.3f, 0f, South + 0.25f));
    }
}
