/*
 * Checks how props react to blasts: which power breaks or frees them, how repeated hits add up,
 * and what is left behind. Blasts reach a prop in two ways. Some tests call Exploded directly with
 * a power, which isolates the prop's own rule; others place a Banger holding that many explode
 * charges and light it with SetOff, so that the blast has to find the prop through the scene. Each
 * test builds its own FireworkStage, and Put steps a frame so that the prop has started before it
 * is hit.
 */
using Fireworks.Game.Content.Props;
using Fireworks.Game.Tests.Fireworks;

namespace Fireworks.Game.Tests.Player;

public class InteractableBlastTests
{
    [Fact]
    public void A_balloon_caught_by_two_blasts_and_a_firecracker_in_one_frame_pops_once()
    {
        var stage = new FireworkStage();
        var balloon = stage.Put(PropTemplates.RedBalloon, new Vector3(0f, 0f, 2f));
        // The sound and the shreds are fetched while the balloon is whole, because they are
        // examined after its object has been destroyed.
        var pop = balloon.hitAudioSource!;
        var shreds = balloon.randomGOS[0]!;

        // All three hits arrive before the next frame step, so a balloon that did not remember
        // having popped would play its sound again and raise PlaySerial above 1.
        balloon.Exploded(1);
        balloon.Exploded(3);
        balloon.HitByFirecracker();
        stage.Host.StepFrame();

        Assert.True(balloon.GameObject.IsDestroyed);
        Assert.Equal(1, pop.PlaySerial);
        Assert.True(FireworkStage.Played(pop, FireworkStage.Sound.balloonPop));
        Assert.False(shreds.IsDestroyed);
        Assert.True(shreds.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_wooden_box_breaks_at_power_two_and_fails_the_challenge(int power, bool breaks)
    {
        var stage = new FireworkStage(TheMissions.boxOverGap);
        var box = stage.Put(PropTemplates.WoodBox, new Vector3(0.9f, 0f, 0f));
        var pieces = box.randomGOS[1]!;

        stage.SetOff(stage.Banger(Vector3.Zero, power));

        Assert.Equal(breaks, box.GameObject.IsDestroyed);
        // The pieces have to be active and also outlive the box, so they cannot still be its
        // children when it is destroyed. At power 1 they stay inactive.
        Assert.Equal(breaks, pieces.ActiveInHierarchy && !pieces.IsDestroyed);
        Assert.Equal(breaks, Game.Missions.TheSceneControl.script.missionOver);
    }

    [Fact]
    public void The_pieces_of_a_broken_box_fly_apart_and_settle()
    {
        var stage = new FireworkStage();
        var box = stage.Put(PropTemplates.WoodBox, new Vector3(0.9f, 0f, 0f));
        // The pieces are inactive until the box breaks, so a search without includeInactive would
        // find none here.
        var pieces = box.randomGOS[1]!.GetComponentsInChildren<Engine.Physics.Rigidbody>(includeInactive: true);

        stage.SetOff(stage.Banger(Vector3.Zero, 2));
        // Spread is taken 0.2 seconds after the blast, before the pieces settle. It is the largest
        // distance from the point 0.35 above the ground, where the box's origin stood.
        float spread = pieces.Max(p => Vector3.Distance(p.Position, new Vector3(0.9f, 0.35f, 0f)));
        stage.Host.Advance(6f);

        Assert.True(spread > 0.4f, $"pieces spread {spread}");
        // The height range catches a piece that sank through the floor as well as one left hanging
        // in the air.
        Assert.All(pieces, p => Assert.True(p.Velocity.Length() < 0.2f && p.Position.Y is > -0.05f and < 1f, $"{p.Name} at {p.Position} moving {p.Velocity}"));
    }

    [Theory]
    [InlineData(nameof(PropTemplates.Rock), 2)]
    [InlineData(nameof(PropTemplates.StreetSign), 3)]
    [InlineData(nameof(PropTemplates.Fence), 4)]
    public void Rocks_signs_and_fences_come_loose_at_their_power(string template, int power)
    {
        var stage = new FireworkStage();
        // Attribute arguments must be constants, so the template comes in as a field name and is
        // looked up by reflection. A name that matches no public field throws here.
        var prop = stage.Put((GameObject)typeof(PropTemplates).GetField(template)!.GetValue(null)!, new Vector3(0f, 0f, 3f));

        // The same prop takes both blasts: a rock stays kinematic after power 1 and is freed by
        // power 2.
        prop.Exploded(power - 1);
        Assert.True(prop.rb!.IsKinematic);
        prop.Exploded(power);
        Assert.False(prop.rb.IsKinematic);
    }

    [Fact]
    public void The_pit_sign_gives_way_to_a_blast_of_power_four_leaving_its_boards()
    {
        var stage = new FireworkStage();
        var sign = stage.Put(PropTemplates.PitSign, new Vector3(0f, 0f, 3f));
        var boards = sign.randomGOS[0]!;

        sign.Exploded(3);
        stage.Host.StepFrame();
        Assert.False(sign.GameObject.IsDestroyed);
        sign.Exploded(4);
        // Three seconds let the boards fall, so that each ends below 1.5.
        stage.Host.Advance(3f);

        Assert.True(sign.GameObject.IsDestroyed);
        Assert.True(boards.ActiveInHierarchy);
        Assert.All(boards.GetComponentsInChildren<Engine.Physics.Rigidbody>(), b => Assert.True(b.Position.Y < 1.5f));
    }

    [Fact]
    public void A_factory_part_comes_loose_on_its_third_blast_and_a_gas_tank_ruptures_on_its_fourth()
    {
        var stage = new FireworkStage();
        var pipe = stage.Put(PropTemplates.FactoryPipe, new Vector3(-5f, 1f, 5f));
        var tank = stage.Put(PropTemplates.GasTank, new Vector3(5f, 0f, 5f));
        var jet = tank.randomGOS[0]!.GetComponent<Engine.Rendering.ParticleSystem>()!;

        // Every pass adds one blast of power 1 to both props, so the loop variable equals the hits
        // taken so far: at 3 the pipe is free while the jet is still off, and at 4 the jet plays.
        for (int blast = 1; blast <= 4; blast++)
        {
            pipe.Exploded(1);
            tank.Exploded(1);
            Assert.Equal(blast >= 3, !pipe.rb!.IsKinematic);
            Assert.Equal(blast >= 4, jet.IsPlaying);
        }
        Assert.True(tank.randomGOS[2]!.ActiveSelf);
        Assert.False(tank.randomGOS[3]!.ActiveSelf);
        Assert.False(tank.randomGOS[4]!.ActiveSelf);
        Assert.True(tank.randomGOS[5]!.GetComponent<Engine.Audio.AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void One_blast_reaching_the_three_volumes_of_a_gas_tank_counts_three_times()
    {
        var stage = new FireworkStage();
        var tank = stage.Put(PropTemplates.GasTank, new Vector3(0f, 0f, 1.5f));
        // The expected result depends on the tank having three colliders, so this is checked
        // before the blast.
        Assert.Equal(3, tank.allColliders.Length);

        stage.SetOff(stage.Banger(new Vector3(0f, 0f, 0.6f), 1));

        // Each collider reached counts as a hit of its own, so a single blast of power 1 uses up
        // all the health.
        Assert.Equal(0, tank.itemHealth);
    }

    [Theory]
    [InlineData(nameof(PropTemplates.Bucket), 1, false)]
    [InlineData(nameof(PropTemplates.Bucket), 2, true)]
    [InlineData(nameof(PropTemplates.BlueBarrel), 3, false)]
    [InlineData(nameof(PropTemplates.BlueBarrel), 4, true)]
    public void A_blast_inside_breaks_a_bucket_at_power_two_and_a_barrel_at_four(string template, int power, bool breaks)
    {
        var stage = new FireworkStage();
        var drum = stage.Put((GameObject)typeof(PropTemplates).GetField(template)!.GetValue(null)!);
        var inside = stage.Banger(new Vector3(0f, 0.03f, 0f), power);
        // The firework needs some simulated time inside the drum before it records it as its
        // interactableTrigger; the assertion below makes sure of that before the fuse is lit.
        stage.Host.Advance(0.3f);
        Assert.Same(drum, inside.interactableTrigger);
        var debris = drum.parts[0];

        stage.SetOff(inside);

        Assert.Equal(breaks, drum.GameObject.IsDestroyed);
        Assert.Equal(breaks, drum.randomGOS[1]!.ActiveInHierarchy);
        Assert.Equal(breaks, debris.IsPlaying);
    }

    /// <summary>
    /// The two stays near the fire total 1.1 seconds in the first case and 0.9 in the second, so
    /// the limit lies between them.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0.5f, true)]
    [InlineData(0.6f, 0.3f, false)]
    public void A_plank_catches_fire_once_its_time_in_fire_adds_up_past_a_second(float first, float second, bool catches)
    {
        var stage = new FireworkStage();
        var plank = stage.Put(PropTemplates.Plank, new Vector3(0f, 0f, 2f));
        var fire = stage.World.Scenes.ActiveScene.Create("Fire", new Vector3(0f, 0f, 2f));
        fire.Layer = Layers.Burn;
        fire.AddComponent<Engine.Physics.SphereCollider>(c =>
        {
            c.Radius = 0.4f;
            c.IsTrigger = true;
        });

        stage.Host.Advance(first);
        // The fire spends a second out of reach. That time must not count, or 0.6 + 1 + 0.3 would
        // ignite the plank, and it must not clear the total, or 0.5 alone would be too short.
        fire.Transform.Position = new Vector3(0f, 0f, 10f);
        stage.Host.Advance(1f);
        fire.Transform.Position = new Vector3(0f, 0f, 2f);
        stage.Host.Advance(second);

        Assert.Equal(catches, plank.flameParticles!.IsPlaying);
        Assert.Equal(catches, plank.burnTrigger!.Enabled);
        Assert.Equal(catches, plank.theRenderer!.Material == plank.burnMat);
    }
}
