/*
 * Lays out a square quarry sunk below ground level, with a lamp-lit rim around it and a trigger
 * door on the rim that leads to the slab. Build creates one Area, then calls Quarry for the
 * ground, rock faces, haul road and door, RimLights for the lamps, and Floor for the digger, hut,
 * props and fireworks, before it adds the stations and the capybara and calls Finish. The rim is
 * at y = 0 and the pit floor at -Depth, so things on the floor must be placed from -Depth. The
 * haul road joins the two levels.
 */
using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Missions;

namespace Fireworks.Game.Content.Scenes.Areas;

/// <summary>
/// The pit: an old quarry below the slab, its rock walls lit only from lamps on its rim, a haul road winding
/// down to a muddy floor with a digger, a site hut and fallen boulders; a ladder on the rim leads back up.
/// </summary>
public static class PitScene
{
    /// <summary>
    /// Given as a positive number, so the floor is at y = -9. Some steps and slopes are worked out
    /// from it, but the haul road's run of 19 is not, so a deeper pit makes that road steeper.
    /// </summary>
    private const float Depth = 9f;
    /// <summary>
    /// Half the width of the square pit floor. The rock faces have their inner sides at x and z =
    /// -16 and 16.
    /// </summary>
    private const float Half = 16f;
    private const float RimFence = 28f;

    public static void Build(Scene scene)
    {
        var night = new SceneLighting
        {
            AmbientColor = new Color(0.02f, 0.022f, 0.03f),
            SkyColor = new Color(0.003f, 0.004f, 0.012f),
            HorizonColor = new Color(0.015f, 0.016f, 0.025f),
            FogColor = new Color(0.02f, 0.018f, 0.02f),
            FogDensity = 0.025f,
        };
        // The start is on the pit floor, not on the rim, so the haul road is the way up to the
        // exit.
        var area = new Area(scene, WhichArea.pit, night, new Vector3(-6f, -Depth, -12f), 25f);
        // A pitch of 70 brings the moonlight down steeply. At that angle a face 9 high shades only
        // about 9 / tan 70 = 3.3 of the floor; a low moon would leave the pit dark.
        area.Moon(new Color(0.5f, 0.6f, 1f), 0.07f, pitch: 70f);
        Quarry(area);
        RimLights(area);
        var sheet = new Material("Site fence", new Color(0.4f, 0.38f, 0.32f), PropLooks.CorrugatedTexture) { TextureScale = new Vector2(0.5f) };
        // The first corner is given again at the end to close the ring; without it the fence would
        // lack its -x side.
        area.Hoarding(3f, sheet, new(-RimFence, 0f, -RimFence), new(RimFence, 0f, -RimFence), new(RimFence, 0f, RimFence), new(-RimFence, 0f, RimFence), new(-RimFence, 0f, -RimFence));
        Floor(area);
        area.Stations(new Vector3(-9f, -Depth, 9f), 180f);
        // The ledge is 2 high, so 2.02 sets the capybara a hair above its top. x and z place it
        // over the ledge, near its middle.
        area.Capybara(WhatThis.capyPit, new Vector3(Half - 1.1f, -Depth + 2.02f, 2.2f), -90f);
        area.Finish();
    }

    private static void Quarry(Area area)
    {
        // The rim is four strips around an open square, since a single sheet would cover the pit.
        // The first two run the full 80 along x, and the other two, only as long as the pit, fill
        // in between them.
        area.Floor("Rim", new Vector2(80f, 40f), new Vector3(0f, 0f, -Half - 20f), PropLooks.Dirt, "Dirt", tile: 16f);
        area.Floor("Rim", new Vector2(80f, 30f), new Vector3(0f, 0f, Half + 15f), PropLooks.Dirt, "Dirt", tile: 16f);
        area.Floor("Rim", new Vector2(24f, Half * 2f), new Vector3(-Half - 12f, 0f, 0f), PropLooks.Dirt, "Dirt", tile: 16f);
        area.Floor("Rim", new Vector2(24f, Half * 2f), new Vector3(Half + 12f, 0f, 0f), PropLooks.Dirt, "Dirt", tile: 16f);
        area.Floor("Pit floor", new Vector2(Half * 2f, Half * 2f), new Vector3(0f, -Depth, 0f), PropLooks.Dirt, "Dirt");
        var rock = new Material("Quarry face", new Color(0.8f, 0.75f, 0.7f), PropLooks.RockTexture) { TextureScale = new Vector2(0.2f) };
        // Faces are 4 thick and centred 2 outside the pit, so the inner sides line up with the
        // edge of the hole. This pair is 8 longer than the pit, which closes the corners behind
        // the other two.
        area.Block("Face", new Vector3(Half * 2f + 8f, Depth, 4f), new Vector3(0f, -Depth * 0.5f, Half + 2f), rock, "Rock");
        area.Block("Face", new Vector3(Half * 2f + 8f, Depth, 4f), new Vector3(0f, -Depth * 0.5f, -Half - 2f), rock, "Rock");
        area.Block("Face", new Vector3(4f, Depth, Half * 2f), new Vector3(-Half - 2f, -Depth * 0.5f, 0f), rock, "Rock");
        area.Block("Face", new Vector3(4f, Depth, Half * 2f), new Vector3(Half + 2f, -Depth * 0.5f, 0f), rock, "Rock");
        // Ledges and fallen slabs break up the walls.
        area.Block("Ledge", new Vector3(2.2f, 2f, 5f), new Vector3(Half - 1.1f, -Depth + 1f, 2.5f), rock, "Rock");
        // Fallen blocks below the ledge make steps a jump high up to where the golden capybara sits.
        area.Block("Fallen block", new Vector3(1.6f, 0.65f, 1.2f), new Vector3(Half - 1f, -Depth + 0.325f, -1.9f), rock, "Rock", new Vector3(0f, 6f, 0f));
        // The second of three steps: tops are at 0.65, 1.3 and then 2 for the ledge, so no climb
        // is more than 0.7. Raising one of them makes the next or the last jump larger.
        area.Block("Fallen block", new Vector3(1.6f, 1.3f, 1.2f), new Vector3(Half - 1f, -Depth + 0.65f, -0.6f), rock, "Rock", new Vector3(0f, -4f, 0f));
        area.Block("Ledge", new Vector3(6f, 3.5f, 2f), new Vector3(-6f, -Depth + 1.75f, Half - 1f), rock, "Rock", new Vector3(0f, 4f, 0f));
        // Centred at 0.5 though it is 1.2 thick and tilted two ways, so its lower part is buried
        // and it looks fallen instead of balanced on an edge.
        area.Block("Slab fall", new Vector3(3f, 1.2f, 2f), new Vector3(6f, -Depth + 0.5f, Half - 2.5f), rock, "Rock", new Vector3(8f, 20f, 12f));
        // The haul road: from the rim it runs down along the near wall to the floor.
        // It starts right at the rim and is banked solid below, so there is no slot at its top and nothing to creep under at its foot.
        area.Ramp("Haul road", new Vector3(-Half, 0f, -Half + 1.5f), 90f, 19f, -Depth, 3f, PropLooks.Dirt, "Dirt", thickness: 10f);
        // The rail is tilted to follow the road. Atan2(9, 18) gives radians, changed here to about
        // 26.6 degrees, and the minus sign makes it fall towards +x as the road does. It stands
        // just outside the road's edge at z = -13.
        area.Block("Guard rail", new Vector3(18.5f, 0.6f, 0.1f), new Vector3(-Half + 10f, -Depth * 0.5f + 0.4f, -Half + 3.05f), PropLooks.Galvanised, "Metal", new Vector3(0f, 0f, -MathF.Atan2(Depth, 18f) * 180f / MathF.PI), solid: false);
        // The way back up to the slab.
        area.Block("Ladder", new Vector3(0.6f, 3f, 0.1f), new Vector3(-Half - 4f, 1.5f, -Half - 3f), PropLooks.Galvanised, "Metal");
        // The door itself has no shape to see; the ladder just in front marks it. The box is 2
        // high and centred at y = 1, so it stands on the rim from the ground up.
        var door = area.Scene.Create("SlabDoor", new Vector3(-Half - 4f, 1f, -Half - 3.5f));
        door.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(1.6f, 2f, 0.8f);
            c.IsTrigger = true;
        });
        // Sends the player to the slab, whose own PitDoor leads back here.
        door.AddComponent<AreaDoor>(d => d.leadsTo = AllSceneNames.slab);
    }

    private static void RimLights(Area area)
    {
        var lamp = new Color(1f, 0.82f, 0.55f);
        // Each lamp stands 0.5 back from the pit's edge and is turned inwards: yaw 180 on the +z
        // side, 0 on the -z side, 90 at -x and -90 at +x.
        foreach (var (at, yaw) in new[]
        {
            (new Vector3(-10f, 0f, Half + 0.5f), 180f), (new Vector3(6f, 0f, Half + 0.5f), 180f), (new Vector3(8f, 0f, -Half - 0.5f), 0f),
            (new Vector3(-Half - 0.5f, 0f, 4f), 90f), (new Vector3(Half + 0.5f, 0f, -6f), -90f), (new Vector3(Half + 0.5f, 0f, 9f), -90f),
        })
            area.StreetLamp(at, yaw, PropLooks.WarmGlow, lamp);
        // Floodlights on the rim throw their light down the faces onto the floor.
        foreach (var (x, z) in new[] { (-8f, Half - 1.5f), (7f, Half - 1.5f), (Half - 1.5f, -4f), (-Half + 1.5f, 2f), (4f, -Half + 1.5f) })
            area.Fitting("Rim flood", new Vector3(0.6f, 0.3f, 0.6f), new Vector3(x, 0.4f, z), PropLooks.WarmGlow, lamp, 60f, 22f, new Vector3(0f, -3f, 0f));
        area.Lamp("Hut window", new Vector3(-9.5f, -Depth + 1.5f, 13f), new Color(1f, 0.7f, 0.4f), 4f, 7f);
        // This lamp and the next are marked extra, so the floor should still be readable by the
        // rim lights and the hut window without them.
        area.Lamp("Digger lamp", new Vector3(7f, -Depth + 3.2f, -2f), new Color(1f, 0.85f, 0.5f), 6f, 10f, extra: true);
        area.Lamp("Floor work light", new Vector3(0f, -Depth + 2f, 2f), new Color(0.85f, 0.9f, 1f), 5f, 11f, extra: true);
    }

    private static void Floor(Area area)
    {
        var yellow = PropLooks.Yellow;
        // The body, cab, tracks and arm are separate world-space blocks that share a yaw of 25. To
        // move or turn the digger, change all five together.
        area.Block("Digger body", new Vector3(2.6f, 1.8f, 3.4f), new Vector3(7f, -Depth + 1.6f, -3f), yellow, "Metal", new Vector3(0f, 25f, 0f));
        area.Block("Digger cab", new Vector3(1.4f, 1.4f, 1.4f), new Vector3(6.5f, -Depth + 3.1f, -3.6f), PropLooks.DarkWindow, "Metal", new Vector3(0f, 25f, 0f));
        area.Block("Digger track", new Vector3(0.7f, 0.7f, 4f), new Vector3(5.8f, -Depth + 0.35f, -2.5f), PropLooks.Rubber, "Metal", new Vector3(0f, 25f, 0f));
        area.Block("Digger track", new Vector3(0.7f, 0.7f, 4f), new Vector3(8.2f, -Depth + 0.35f, -3.6f), PropLooks.Rubber, "Metal", new Vector3(0f, 25f, 0f));
        area.Block("Digger arm", new Vector3(0.4f, 0.4f, 4.5f), new Vector3(8.6f, -Depth + 3f, -0.4f), yellow, "Metal", new Vector3(-25f, 25f, 0f));
        area.Block("Site hut", new Vector3(4f, 2.6f, 2.4f), new Vector3(-11f, -Depth + 1.3f, 13.6f), PropLooks.Corrugated, "Metal");
        // The hut's front is at z = 12.4, and the pane, 0.05 thick at 12.38, stands out from it by
        // 0.045, so it shows clearly without floating.
        area.Block("Hut window", new Vector3(1f, 0.6f, 0.05f), new Vector3(-10f, -Depth + 1.6f, 12.38f), PropLooks.WindowGlow, "Metal", solid: false);
        area.Block("Puddle", new Vector3(4f, 0.005f, 2.5f), new Vector3(1f, -Depth + 0.01f, -8f), PropLooks.Puddle, "Dirt", solid: false);
        // 1.6 high but centred at 0.5, so about 0.3 of it is below the floor, which hides the
        // edges that the 8 degree tilt would lift.
        area.Block("Spoil heap", new Vector3(5f, 1.6f, 4f), new Vector3(-2f, -Depth + 0.5f, 6f), PropLooks.Dirt, "Dirt", new Vector3(0f, 30f, 8f));
        area.Ramp("Plank ramp", new Vector3(2f, -Depth, 1f), -60f, 3f, 1.2f, 1f, PropLooks.Floorboards, "Wood");
        // Short name for the floor height, -9, used as the y of what stands on the pit floor.
        float f = -Depth;
        foreach (var (x, z, yaw) in new[] { (-4f, -4f, 10f), (10f, 8f, 60f), (-13f, 0f, 120f), (12f, -12f, 200f) })
            area.Prop(PropTemplates.Boulder, new Vector3(x, f, z), yaw);
        // The yaw is taken from x to vary the rocks: x = -3 gives -60 degrees and x = 11 gives
        // 220.
        foreach (var (x, z) in new[] { (-3f, -2.5f), (0f, 10f), (4f, -12f), (11f, 3f), (-6f, 2f) })
            area.Prop(PropTemplates.Rock, new Vector3(x, f, z), x * 20f);
        area.Prop(PropTemplates.PitSign, new Vector3(-Half + 0.3f, -Depth, 8f), 90f);
        area.Prop(PropTemplates.WoodBox, new Vector3(-8f, f, 10.5f), 10f);
        area.Prop(PropTemplates.WoodBox, new Vector3(-8.7f, f, 10.9f), -15f);
        area.Prop(PropTemplates.RedBarrel, new Vector3(-13f, f, 11.5f));
        area.Prop(PropTemplates.BlueBarrel, new Vector3(-13.6f, f, 10.8f));
        area.Prop(PropTemplates.Bucket, new Vector3(2f, f, -4f));
        area.Prop(PropTemplates.Plank, new Vector3(-1f, f, 12f), 40f);
        area.Prop(PropTemplates.Plank, new Vector3(-0.6f, f, 12.3f), 50f);
        area.Prop(PropTemplates.Cinderblock, new Vector3(4f, f, 6f));
        area.Prop(PropTemplates.Cinderblock, new Vector3(4.4f, f, 6.1f), 15f);
        area.Prop(PropTemplates.Target, new Vector3(0f, f, Half - 0.8f), 180f);
        area.Prop(PropTemplates.GreenBalloon, new Vector3(-4f, f, 3f));
        area.Prop(PropTemplates.RedBalloon, new Vector3(-3.4f, f, 3.4f));
        area.Prop(PropTemplates.MortarBase, new Vector3(-6f, f, 6f));
        // Uses 0 and not f because this sign stands up on the rim, a few steps from the ladder.
        area.Prop(PropTemplates.StreetSign, new Vector3(-Half + 1f, 0f, -Half - 3f), 30f);
        // The fireworks stand close together near the mortar base, well away from the rock faces.
        area.Firework(FireworkTemplates.SevenSalute, new Vector3(-5f, f, 4.5f));
        area.Firework(FireworkTemplates.MoltenFountain, new Vector3(-3f, f, 5f));
        area.Firework(FireworkTemplates.Razzle, new Vector3(-4.5f, f, 6.5f));
        area.Firework(FireworkTemplates.MotarShell, new Vector3(-6.5f, f, 6.8f));
        area.Firework(FireworkTemplates.Horror, new Vector3(1f, f, 2f));
    }
}
