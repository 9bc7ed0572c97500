using Fireworks.Engine.Physics;
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Missions;
using Fireworks.Game.Progress;

namespace Fireworks.Game.Content.Scenes.Missions;

// One builder a challenge set; the challenge table says which set is whose.
internal sealed partial class SetBuilder
{
    /// <summary>Roman candles at the player's feet and <paramref name="count"/> balloons in an arc ahead.</summary>
    public GameObject Balloons(int count)
    {
        var set = Set("balloons");
        var f = StartBalloons;
        if (count > 5)
        {
            // Six balloons want six shots: a candle of six balls ahead, a spare candle beside it.
            BallCandle(set, f.At(1.2f), AllText.script.SetSixShots(), 6);
            Firework(set, FireworkTemplates.Roman, f.At(1.2f, -0.5f), f.Yaw);
        }
        else Firework(set, FireworkTemplates.Roman, f.At(1.2f), f.Yaw);
        for (int i = 0; i < count; i++)
        {
            float spread = count == 1 ? 0f : (i / (count - 1f) - 0.5f) * 4.5f;
            Balloon(set, f.At(6f + MathF.Abs(spread) * 0.3f, spread, 1.6f + (i % 2) * 0.5f), i);
        }
        Sign(set, f.At(7f, 0f, 3.4f));
        return set;
    }

    /// <summary>A balloon drifting up out of reach, and a failure zone above it.</summary>
    public GameObject EscapingBalloon()
    {
        var set = Set("escaping balloon");
        var f = StartBalloons;
        Firework(set, FireworkTemplates.Roman, f.At(1.2f), f.Yaw);
        var balloon = Balloon(set, f.At(6f, 0f, 1.2f), 0);
        balloon.Transform.Rotation = MathX.Euler(-90f, 0f, 0f);
        balloon.GameObject.AddComponent<MissionSmallStuff>(m => m.whatThing = MissionStuff.floatingBalloon);
        Zone(set, "Sky limit", Layers.Failure, new Vector3(12f, 1f, 12f), f.At(6f, 0f, 11f));
        Sign(set, f.At(7f, 2.5f, 3.4f));
        return set;
    }

    /// <summary>
    /// A pool of dark water ahead with a high island in it, each shore too far to jump; crates beside the start step
    /// up onto the deck, where the table builds the jet candle to fly over with. Without the box the glow
    /// over the island is the goal, short of its edges, so one clinging to its side does not reach it. With it the goal
    /// is a low bay on the island that takes the box but not the player, and the box is too heavy to lift: it
    /// crosses in a pocket.
    /// </summary>
    public GameObject Gap(bool withBox)
    {
        var set = Set("gap");
        var f = StartBalloons;
        const float near = 3f, island = 11f, side = 4f, across = 6f;
        float far = island + side * 0.5f + across, left = -(side * 0.5f + across) + IslandRight, right = side * 0.5f + across + IslandRight;
        Hazard(set, f.At((near + far) * 0.5f, (left + right) * 0.5f) with { Y = 0f }, new Vector2(right - left, far - near), f.Yaw);
        var top = f.At(island, IslandRight) with { Y = IslandTop };
        Pad(set, "Island", new Vector2(side, side), top, f.Yaw);
        Block(set, "Crate step", new Vector3(1.8f, 0.55f, 1.2f), new Vector3(-3f, 0.275f, 1.6f), PropLooks.Crate, "Wood");
        if (withBox)
        {
            // Too heavy to lift or throw, but the aim finds it, so it can be put in a pocket.
            var box = Prop(set, PropTemplates.WoodBox, f.At(2f, 0.8f), f.Yaw);
            box.canBePickedUp = false;
            box.canInteract = true;
            BoxBay(set, f, island + 1.2f, IslandRight);
            top = f.At(island + 1.2f, IslandRight) with { Y = IslandTop };
        }
        else Goal(set, top, new Vector3(side - 1f, 4f, side - 1f), f.Yaw);
        // The goal is above the eye from the shore: a glowing mast over it shows where it is.
        float mastFoot = withBox ? 0.95f : 0f;
        Block(set, "Goal mast", new Vector3(0.1f, 1.4f, 0.1f), top + new Vector3(0f, mastFoot + 0.7f, 0f), GoalGlow, solid: false);
        Sign(set, f.At(6f, IslandRight, 2.6f));
        Sign(set, top + new Vector3(0f, mastFoot + 1.8f, 0f));
        // Just beyond the box, small, what to do with it.
        if (withBox) Sign(set, f.At(2.9f, 0.8f, 0.95f), 0.14f);
        return set;
    }

    // A bay of boards open towards the start, its roof too low for the player to get under: the goal glows on its floor.
    private void BoxBay(GameObject set, Frame f, float ahead, float right)
    {
        const float width = 1.7f, depth = 1.3f, height = 0.85f, board = 0.1f;
        Vector3 At(float a, float r, float up) => f.At(ahead + a, right + r) with { Y = IslandTop + up };
        Block(set, "Bay roof", new Vector3(width + board * 2f, board, depth + board), At(0.05f, 0f, height + board * 0.5f), PropLooks.Wood, "Wood", f.Yaw);
        Block(set, "Bay back", new Vector3(width, height, board), At(depth * 0.5f + board * 0.5f, 0f, height * 0.5f), PropLooks.Wood, "Wood", f.Yaw);
        foreach (float s in new[] { -1f, 1f })
            Block(set, "Bay side", new Vector3(board, height, depth + board), At(0.05f, s * (width + board) * 0.5f, height * 0.5f), PropLooks.Wood, "Wood", f.Yaw);
        Goal(set, At(0.15f, 0f, 0f), new Vector3(width - 0.1f, height - 0.1f, depth - 0.3f), f.Yaw);
    }

    // The gap sets' island: a little right of straight ahead, so the pool keeps clear of the deck. It stands well
    // above the deck: a lit candle without jets still holds the player's fall and carries a jump from the deck's
    // edge nearly to the island, but only a jet climbs onto it.
    private const float IslandRight = 1f;
    private const float IslandTop = 2.2f;

    /// <summary>
    /// A raised walkway to the goal at its end, swept by a row of roman-candle turrets on its right; off the walkway
    /// is failure. A blast screen on its left shelters a narrow lane behind it, reached by a step aside at the start;
    /// a barrier at the screen's end closes the open side, so only the lane leads to the goal, and the run has a time limit.
    /// </summary>
    public GameObject RomanCandleRun()
    {
        var set = Set("roman candle run");
        var f = StartWalkway;
        // The screen is thick enough that no ball passes it between two physics steps.
        const float length = 17f, lane = 2.6f, shelter = 1.6f, screen = 0.45f;
        const float width = lane + screen + shelter, middle = (lane - width) * 0.5f;
        float deck = f.Feet.Y - 0.1f;
        Block(set, "Walkway", new Vector3(width, deck, length), f.At(length * 0.5f - 1.5f, middle) with { Y = deck * 0.5f }, Platform, "Rock", f.Yaw);
        Hazard(set, f.At(7f, middle) with { Y = 0f }, new Vector2(18f, 22f), f.Yaw, HazardLook);
        Goal(set, f.At(14f, middle, -0.1f), new Vector3(width, 2f, 2f), f.Yaw);
        const float screenFrom = 0.6f, screenTo = 12.5f;
        Block(set, "Blast screen", new Vector3(screen, 2f, screenTo - screenFrom), f.At((screenFrom + screenTo) * 0.5f, -(lane + screen) * 0.5f, 1f) with { Y = deck + 1f }, PropLooks.Yellow, "Metal", f.Yaw);
        // A barrier from the screen's end across the open side: the goal is only reached along the sheltered lane.
        const float barrier = 0.45f;
        Block(set, "Barrier", new Vector3(lane + screen, 2f, barrier), f.At(screenTo - barrier * 0.5f, 0f, 1f) with { Y = deck + 1f }, PropLooks.Yellow, "Metal", f.Yaw);
        // They fire across the walkway and a little back towards the start, so each shot sweeps a stretch of it.
        var aim = Vector3.Normalize(-f.Right - f.Forward * 0.45f);
        for (int i = 0; i < 9; i++) Turret(set, f.At(5f + i * 1f, 3f) with { Y = 0f }, aim);
        Sign(set, f.At(2f, 0f, 2.8f));
        Sign(set, f.At(14f, 0f, 2.8f));
        return set;
    }

    /// <summary>A railed arena where four waves of ground spinners come out, each going for where the player stands: nowhere is safe for long.</summary>
    public GameObject GroundBlooms()
    {
        var set = Set("ground blooms");
        var f = StartArena;
        var centre = f.At(4f, -1.2f) with { Y = 0f };
        const float size = 10f;
        // The arena overlaps the deck's corner: its floor stands a little proud of the boards, never level with them.
        var top = MissionBaseScene.Deck + 0.05f;
        Pad(set, "Arena", new Vector2(size, size), centre + new Vector3(0f, top, 0f));
        Hazard(set, centre, new Vector2(size + 8f, size + 8f), 0f, HazardLook);
        foreach (var (wallSize, offset) in new[] { (new Vector3(size, 0.6f, 0.2f), new Vector3(0f, 0f, size * 0.5f)), (new Vector3(size, 0.6f, 0.2f), new Vector3(0f, 0f, -size * 0.5f)), (new Vector3(0.2f, 0.6f, size), new Vector3(size * 0.5f, 0f, 0f)), (new Vector3(0.2f, 0.6f, size), new Vector3(-size * 0.5f, 0f, 0f)) })
            Block(set, "Arena rail", wallSize, centre + offset + new Vector3(0f, top + 0.3f, 0f), PropLooks.Yellow, "Metal").Layer = Layers.SpinnerWalls;

        var targets = new GameObject[6];
        for (int i = 0; i < targets.Length; i++)
            targets[i] = In(set, scene.Create($"Spinner target {i}", centre + new Vector3(MathF.Cos(i * 1.05f) * 3.5f, top + 0.05f, MathF.Sin(i * 1.05f) * 3.5f)));
        var gos = new GameObject[9];
        for (int wave = 0; wave < 4; wave++)
        {
            var group = In(set, scene.Create($"Wave {wave}"));
            for (int k = 0; k <= wave; k++)
                Spinner(group, centre + new Vector3((k - wave * 0.5f) * 1.6f, top + 0.06f, 2f - wave), targets);
            group.SetActive(false);
            gos[wave] = group;
        }
        for (int i = 0; i < 4; i++)
        {
            var marker = In(set, scene.Create($"Wave light {i}", centre + new Vector3(-size * 0.5f + 0.3f, top + 1.5f, -3f + i * 2f)));
            marker.AddComponent<Light>(l =>
            {
                l.Color = new Color(1f, 0.25f, 0.1f);
                l.Intensity = 3f;
                l.Range = 4f;
            });
            marker.SetActive(i == 0);
            gos[4 + i] = marker;
        }
        gos[8] = In(set, scene.Create("Unused"));
        area.Control.randomGOS = gos;
        Sign(set, f.At(5f, 0f, 3.2f));
        return set;
    }

    /// <summary>A starting pad over dark water, the goal on the deck's edge ahead, and the jet candle to fly there.</summary>
    public GameObject PlatformJetting()
    {
        var set = Set("platform jetting");
        var f = StartJetting;
        Pad(set, "Start pad", new Vector2(2.4f, 2.4f), f.At(0f) with { Y = f.Feet.Y - 0.1f });
        Hazard(set, new Vector3(-4f, 0f, 5f), new Vector2(20f, 8f));
        // The goal stands high on the deck's edge, out of reach of a jump; a pillar in the water on the way is a
        // place to set down. The glow over the tower reaches high, so flying in over its edge counts.
        Pad(set, "Stepping pillar", new Vector2(1.6f, 1.6f), new Vector3(-6.8f, 2.2f, 2.8f));
        var goalTop = new Vector3(-4f, MissionBaseScene.Deck + 2.5f, -1f);
        Pad(set, "Goal tower", new Vector2(3f, 3f), goalTop);
        Goal(set, goalTop, new Vector3(3f, 4f, 3f));
        Custom(set, FireworkTemplates.RomanCandle, f.At(0.6f, 0.4f), "Vazud Are", PowderType.jet, PowderType.jet, PowderType.jet, PowderType.jet, PowderType.jet, PowderType.jet);
        Sign(set, goalTop + new Vector3(0f, 2.4f, 0f));
        return set;
    }

    /// <summary>A platform over dark water where lit explosives keep dropping in for a minute, each by the player.</summary>
    public GameObject ExplosivePlatform()
    {
        var set = Set("explosive platform");
        var f = StartExplosives;
        // The platform stops short of the deck, and a rail along the deck's edge, too high to jump, keeps the player from stepping onto it.
        var centre = f.At(1f) with { Y = 0f };
        Pad(set, "Blast platform", new Vector2(5.5f, 5.5f), centre + new Vector3(0f, f.Feet.Y - 0.1f, 0f));
        Hazard(set, centre, new Vector2(13f, 13f), 0f, HazardLook);
        Block(set, "Blast screen", new Vector3(7f, 1.3f, 0.12f), new Vector3(centre.X, MissionBaseScene.Deck + 0.65f, 1.1f), PropLooks.Yellow, "Metal");
        // Drops reach every spot of the platform, each at the point nearest the player, and there is no corner to hide in.
        var points = new List<Transform>();
        foreach (var (x, z) in new[] { (-2f, -2f), (0f, -2f), (2f, -2f), (-2f, 0f), (0f, 0f), (2f, 0f), (-2f, 2f), (0f, 2f), (2f, 2f) })
            points.Add(In(set, scene.Create("Drop point", centre + new Vector3(x, 3f, z))).Transform);
        points.Add(In(set, scene.Create("Drop point (never used)", centre + new Vector3(0f, 30f, 0f))).Transform);
        area.Control.spawnPoints = [.. points];
        var gos = area.Control.randomGOS;
        if (gos.Length > 8) gos[8] = FireworkTemplates.ChallengeExplosive;
        Sign(set, f.At(3f, 0f, 3.5f));
        return set;
    }

    /// <summary>A target on the yard below the deck, and the invisible raccoon to throw at it lit.</summary>
    public GameObject Target()
    {
        var set = Set("target");
        var f = StartTargetRange;
        Prop(set, PropTemplates.Target, f.At(6f) with { Y = 0f }, f.Yaw + 180f);
        Firework(set, FireworkTemplates.Raccoon, f.At(1f, 0.4f), f.Yaw);
        Sign(set, f.At(6f, 0f, 1.8f) with { Y = 2.6f });
        return set;
    }

    /// <summary>A bucket on the deck and a double bang to set off inside it.</summary>
    public GameObject Bucket()
    {
        var set = Set("bucket");
        var f = StartYard;
        Prop(set, PropTemplates.Bucket, f.At(3f), f.Yaw);
        Custom(set, FireworkTemplates.SmallTube, f.At(1.2f, 0.4f), AllText.script.SetDoubleBang(), PowderType.explode, PowderType.explode);
        Sign(set, f.At(3f, 0f, 2.2f));
        return set;
    }

    /// <summary>A barrel on the deck and a big four-charge bang to set off inside it.</summary>
    public GameObject Barrel()
    {
        var set = Set("barrel");
        var f = StartYard;
        Prop(set, PropTemplates.RedBarrel, f.At(3f), f.Yaw);
        Custom(set, FireworkTemplates.MediumTube, f.At(1.2f, 0.4f), AllText.script.SetBigBomb(), PowderType.explode, PowderType.explode, PowderType.explode, PowderType.explode);
        Sign(set, f.At(3f, 0f, 2.6f));
        return set;
    }

    /// <summary>The missile battery with a bang beside it: the blast sets every missile off at once.</summary>
    public GameObject Missiles()
    {
        var set = Set("missiles");
        var f = StartYard;
        Firework(set, FireworkTemplates.Missiles, f.At(3f), f.Yaw);
        Custom(set, FireworkTemplates.SmallTube, f.At(2.6f, 0.35f), AllText.script.SetBomb(), PowderType.explode);
        Sign(set, f.At(3f, 0f, 2.2f));
        return set;
    }

    /// <summary>A board on the deck with a fountain right beside it.</summary>
    public GameObject Plank()
    {
        var set = Set("plank");
        var f = StartYard;
        Prop(set, PropTemplates.Plank, f.At(3f, 0.2f), f.Yaw + 90f);
        Firework(set, FireworkTemplates.MoltenFountain, f.At(2.75f, 0.2f), f.Yaw);
        Sign(set, f.At(3f, 0f, 2.2f));
        return set;
    }

    /// <summary>A low balloon, and a firecracker at the start to carry under it lit.</summary>
    public GameObject FirecrackerBalloon()
    {
        var set = Set("firecracker balloon");
        var f = StartYard;
        Balloon(set, f.At(3f, 0f, 0.45f), 0);
        Firework(set, FireworkTemplates.Firecracker, f.At(1.2f, 0.4f), f.Yaw);
        Sign(set, f.At(3f, 0f, 2.4f));
        return set;
    }

    /// <summary>A balloon over a bang.</summary>
    public GameObject ExplosiveBalloon()
    {
        var set = Set("explosive balloon");
        var f = StartYard;
        Balloon(set, f.At(3f, 0f, 1f), 1);
        Custom(set, FireworkTemplates.SmallTube, f.At(3f, 0.25f), AllText.script.SetBomb(), PowderType.explode);
        Sign(set, f.At(3f, 0f, 2.6f));
        return set;
    }

    /// <summary>The fountain named "10", which no hand may light, with another fountain right beside it.</summary>
    public GameObject LightFromNear()
    {
        var set = Set("light from near");
        var f = StartYard;
        Ten(set, f.At(3f));
        Firework(set, FireworkTemplates.Razzle, f.At(2.85f, 0.25f), f.Yaw);
        Sign(set, f.At(3f, 0f, 2.2f));
        return set;
    }

    /// <summary>The fountain named "10" across the deck, and a fountain to carry over to it.</summary>
    public GameObject LightFromFar()
    {
        var set = Set("light from far");
        var f = StartYard;
        Ten(set, f.At(5f));
        Firework(set, FireworkTemplates.Razzle, f.At(1.2f, 0.4f), f.Yaw);
        Sign(set, f.At(5f, 0f, 2.2f));
        return set;
    }

    /// <summary>A bee on the deck, nose to a hoop planted in the deck ahead: lit where it lies, it skims along the boards.</summary>
    public GameObject BeeRing()
    {
        var set = Set("bee ring");
        var f = StartYard;
        Firework(set, FireworkTemplates.Bee, f.At(2f), f.Yaw);
        Ring(set, f.At(4f, 0f, 0.6f), f.Yaw);
        Sign(set, f.At(4f, 0f, 2.2f));
        return set;
    }

    /// <summary>Ten balloons all round the start, over the deck and the yard, and two roman candles: a ball for each.</summary>
    public GameObject BalloonCourse()
    {
        var set = Set("balloon course");
        var f = StartCourse;
        Firework(set, FireworkTemplates.Roman, f.At(1.2f), f.Yaw);
        Firework(set, FireworkTemplates.Roman, f.At(1.2f, -0.4f), f.Yaw);
        Vector3[] spots =
        [
            new(-2f, 2.8f, -1f), new(-3f, 2.6f, -7f), new(-5f, 3.2f, -2f), new(4f, 2.4f, -8f), new(-1f, 1.8f, 4f),
            new(-4f, 2.2f, 3f), new(-7f, 1.6f, -5f), new(3f, 1.6f, 5f), new(-6f, 3f, -8f), new(-3f, 3.6f, 5f),
        ];
        for (int i = 0; i < spots.Length; i++) Balloon(set, spots[i], i);
        return set;
    }
}
