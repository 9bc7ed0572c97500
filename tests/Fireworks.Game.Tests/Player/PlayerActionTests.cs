/*
 * Plays through what the player does with a firework: picking up, placing, dropping, throwing,
 * lighting and poking, and then how rockets and roman candles behave in the hand. A test settles a
 * PlayerStage, usually walks up to a firework with WalkUpTo, and presses keys or mouse buttons. It
 * then reads the result from the static ThePlayer, UI and Body of PlayerStage. Some states, such
 * as lit or activated, are set on the firework directly to skip the wait for them. A changed aim
 * or flag needs a frame to pass before prompts and icons follow it.
 */
using Fireworks.Game.Content.Scenes;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Menus;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using static Fireworks.Game.Tests.Player.PlayerStage;

namespace Fireworks.Game.Tests.Player;

public class PlayerActionTests
{
    [Fact]
    public void Placing_on_the_floor_sets_the_bottom_on_it_and_dropping_at_the_sky_lets_go_without_speed()
    {
        var stage = new PlayerStage().Settled();
        var razzle = stage.WalkUpTo(FireworkNames.razzle);
        stage.Tap("<Keyboard>/e");
        Assert.Same(razzle.GameObject, ThePlayer.heldObject);
        // Held, the firework is shrunk to a quarter, its colliders become triggers and its body
        // kinematic. Placing has to undo all three, which is checked below.
        Assert.Equal(Vector3.One * 0.25f, razzle.Transform.LocalScale);
        Assert.True(razzle.allColliders.All(c => c.IsTrigger) && razzle.rb.IsKinematic);

        // Subtracting the firework's own height brings the aimed point down to y 0, on the floor
        // and 0.8 units to the side.
        stage.AimAndStep(razzle.Transform.Position + new Vector3(-0.8f, -razzle.Transform.Position.Y, 0f));
        Assert.True(ThePlayer.placementIcon.GameObject.ActiveSelf);
        Assert.Equal(UI.heldTexts[1].Text, AllText.script.GetUseType(UseType.place));
        stage.Tap("<Keyboard>/e");
        Assert.Null(ThePlayer.heldObject);
        Assert.Equal(0f, razzle.bottomPosition!.Position.Y, 1);
        Assert.Equal(Vector3.One, razzle.Transform.LocalScale);
        Assert.True(razzle.allColliders.All(c => !c.IsTrigger) && !razzle.rb.IsKinematic);

        // The placed firework gets half a second to come to rest before it is aimed at and picked
        // up again.
        stage.Step(0.5f);
        stage.AimAndStep(razzle.Transform.Position);
        stage.Tap("<Keyboard>/e");
        // Looking up at 60 degrees leaves nothing in reach to place on, so the same key now drops
        // instead, and the prompt must say so.
        ThePlayer.SetPitch(60f);
        stage.Host.StepFrame();
        Assert.False(ThePlayer.placementIcon.GameObject.ActiveSelf);
        Assert.Equal(UI.heldTexts[1].Text, AllText.script.GetUseType(UseType.drop));
        var sounds = SoundsDuring(() => stage.Tap("<Keyboard>/e"));
        Assert.Null(ThePlayer.heldObject);
        Assert.Contains("drop", sounds);
        // Let go in the air, the firework may have gained a little speed from gravity within the
        // tap, so a small limit is tested and not zero.
        Assert.True(razzle.rb.Velocity.Length() < 0.5f, $"dropped with {razzle.rb.Velocity}");
        Assert.True(razzle.Transform.Position.Y > 1f);
    }

    [Theory]
    [InlineData(FireworkNames.razzle, true, false, true)]
    [InlineData(FireworkNames.razzle, true, true, false)]
    [InlineData(FireworkNames.roman, true, true, true)]
    [InlineData(FireworkNames.potion, false, false, true)]
    public void A_lit_firework_can_be_picked_up_until_it_runs_except_a_roman_candle(FireworkNames name, bool lit, bool activated, bool held)
    {
        var stage = new PlayerStage().Settled();
        var firework = stage.WalkUpTo(name);
        firework.lit = lit;
        firework.activated = activated;
        // The flags were set behind the player's back, so a frame must run before the examine
        // prompt reflects them.
        stage.Host.StepFrame();
        Assert.Equal(held, UI.examineThing!.ActiveSelf);
        stage.Tap("<Keyboard>/e");
        Assert.Equal(held, ThePlayer.heldObject == firework.GameObject);
    }

    [Fact]
    public void Holding_the_throw_for_five_seconds_throws_as_hard_as_a_full_meter_at_20_along_the_view_and_a_quick_release_keeps_it_in_hand()
    {
        var stage = new PlayerStage().Settled();
        var razzle = stage.WalkUpTo(FireworkNames.razzle);
        stage.Tap("<Keyboard>/e");
        ThePlayer.SetPitch(45f);
        stage.Host.StepFrame();

        // A press of 0.2 s must count as no throw: the firework stays in hand and the throw sound
        // isn't heard.
        var quick = SoundsDuring(() =>
        {
            stage.Press("<Mouse>/rightButton");
            stage.Step(0.2f);
            stage.Release("<Mouse>/rightButton");
            stage.Host.StepFrame();
        });
        Assert.Same(razzle.GameObject, ThePlayer.heldObject);
        Assert.DoesNotContain("throwSound", quick);

        stage.Press("<Mouse>/rightButton");
        stage.Step(5f);
        Assert.True(UI.throwMeter!.ActiveSelf);
        Assert.Equal(1f, UI.throwSprite!.FillAmount);
        // The view is stored before the release. The throw's velocity is then projected onto it,
        // which checks direction and speed in one number, to the nearest whole unit.
        var view = ThePlayer.camLook.Forward;
        stage.Release("<Mouse>/rightButton");
        var thrown = SoundsDuring(() => stage.Host.StepFrame());
        Assert.Null(ThePlayer.heldObject);
        Assert.Contains("throwSound", thrown);
        Assert.False(UI.throwMeter.ActiveSelf);
        // The meter is full after 1.25 s and the charge stops there.
        Assert.Equal(ThePlayerControl.ThrowSpeed, Vector3.Dot(razzle.rb.Velocity, view), 0);
    }

    [Fact]
    public void Throwing_at_a_wall_within_reach_puts_the_object_half_a_unit_before_it()
    {
        var stage = new PlayerStage().Settled();
        var razzle = stage.WalkUpTo(FireworkNames.razzle);
        stage.Tap("<Keyboard>/e");
        // The player stands 1.8 units from the wall's face at z 7.8, near enough for the throw to
        // become a placement.
        ThePlayer.SetPosition(PlayerTemplate.BodyCentre(new Vector3(3f, 0f, 6f)), Vector3.Zero);
        var wallPoint = new Vector3(3f, 1.65f, 7.8f);
        stage.AimAndStep(wallPoint);
        stage.Press("<Mouse>/rightButton");
        stage.Step(1f);
        stage.Release("<Mouse>/rightButton");
        stage.Host.StepFrame();

        Assert.Null(ThePlayer.heldObject);
        // The expected spot is measured back along the view from the aimed point. With a nearly
        // level view that is about z 7.3.
        Assert.True(Vector3.Distance(razzle.Transform.Position, wallPoint - ThePlayer.camLook.Forward * 0.5f) < 0.05f,
            $"thrown to {razzle.Transform.Position}");
    }

    [Fact]
    public void The_lighter_lights_the_aimed_firework_unless_it_refuses_and_the_light_in_hand_lights_the_held_one()
    {
        var stage = new PlayerStage().Settled();
        var potion = stage.WalkUpTo(FireworkNames.potion);
        // A refused attempt must leave the lighter showing in the hand, while the successful one
        // further down puts it away.
        potion.cantBeLit = true;
        stage.Tap("<Keyboard>/q");
        Assert.False(potion.lit);
        Assert.True(ThePlayer.lighterDoodad!.ActiveSelf);
        potion.cantBeLit = false;
        stage.Tap("<Keyboard>/q");
        Assert.True(potion.lit);
        Assert.False(ThePlayer.lighterDoodad.ActiveSelf);

        var razzle = stage.WalkUpTo(FireworkNames.razzle);
        stage.Tap("<Keyboard>/e");
        // The first held prompt offers lighting, so it shows while the held firework is unlit and
        // disappears once it burns.
        Assert.True(UI.heldContexts[0].ActiveSelf);
        stage.Tap("<Keyboard>/r");
        Assert.True(razzle.lit);
        Assert.False(UI.heldContexts[0].ActiveSelf);
    }

    [Fact]
    public void A_poke_frees_a_kinematic_firework_and_pushes_it_and_a_poked_wall_only_puffs()
    {
        var stage = new PlayerStage().Settled();
        var potion = stage.WalkUpTo(FireworkNames.potion);
        // A kinematic body ignores forces, so the poke must first release it or the push would
        // move nothing.
        potion.rb.IsKinematic = true;
        var before = potion.Transform.Position;
        var sounds = SoundsDuring(() => stage.Tap("<Mouse>/leftButton"));
        stage.Step(0.3f);
        Assert.False(potion.rb.IsKinematic);
        Assert.True(Vector3.Distance(before, potion.Transform.Position) > 0.05f);
        Assert.Contains("poke", sounds);

        // This part has no firework in the aim, only the wall 1.8 units ahead. The sound and the
        // particles must come all the same.
        ThePlayer.SetPosition(PlayerTemplate.BodyCentre(new Vector3(-3f, 0f, 6f)), Vector3.Zero);
        stage.AimAndStep(new Vector3(-3f, 1.5f, 7.8f));
        Assert.Contains("poke", SoundsDuring(() => stage.Tap("<Mouse>/leftButton")));
        Assert.True(ThePlayer.pokeParts!.IsPlaying);
    }
}

/// <summary>
/// Covers the fireworks that keep working or keep their aim in the hand: the roman candle's tilt
/// near walls, its effect on falling and lift, and the bottle rocket's direction when held and
/// dropped.
/// </summary>
public class RocketsInHandTests
{
    [Fact]
    public void A_held_roman_candle_stays_full_size_and_tilts_up_to_75_degrees_near_a_wall_then_back()
    {
        var stage = new PlayerStage().Settled();
        var roman = stage.WalkUpTo(FireworkNames.roman);
        stage.Tap("<Keyboard>/e");
        Assert.Same(roman.GameObject, ThePlayer.heldObject);
        Assert.Equal(Vector3.One, roman.Transform.LocalScale);

        // Half a unit from the wall there is no room for the level barrel, so it swings up. The
        // 0.17 s that follow are all the time the swing has to finish, and the same goes for the
        // way back.
        ThePlayer.SetPosition(PlayerTemplate.BodyCentre(new Vector3(0f, 0f, 7.3f)), Vector3.Zero);
        ThePlayer.SetPitch(0f);
        stage.Step(0.17f);
        Assert.Equal(75f, BarrelPitch(roman), 0);

        ThePlayer.SetPosition(PlayerTemplate.BodyCentre(new Vector3(0f, 0f, 4f)), Vector3.Zero);
        stage.Step(0.17f);
        Assert.Equal(0f, BarrelPitch(roman), 0);
        // A pitch of 0 only says that the barrel is level, in whatever direction. The dot product
        // adds that it points forward.
        Assert.True(Vector3.Dot(roman.Transform.Up, MathX.Forward) > 0.99f, "the barrel points where the player looks");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_roman_candle_firing_in_the_hand_suspends_the_extra_gravity_and_the_falling_wind(bool firing)
    {
        var stage = new PlayerStage().Settled();
        var roman = stage.WalkUpTo(FireworkNames.roman);
        stage.Tap("<Keyboard>/e");
        roman.activated = firing;
        // High in the air, the player falls freely for the whole 0.4 s. Plain gravity gives about
        // 9.81 × 0.4 = 3.9 units a second, just inside the limit of 4, so extra gravity shows as a
        // faster fall.
        ThePlayer.SetPosition(PlayerTemplate.BodyCentre(new Vector3(-13f, 12f, -13f)), Vector3.Zero);
        stage.Step(0.4f);

        Assert.Equal(firing, Body.Velocity.Y > -4f);
        Assert.Equal(firing, ThePlayer.fallAudioSource!.Volume == 0f);
    }

    [Fact]
    public void A_roman_candle_firing_straight_down_from_the_hand_lifts_the_player_who_walks_on_through_the_air()
    {
        var stage = new PlayerStage().Settled();
        var roman = stage.WalkUpTo(FireworkNames.roman);
        // The six jet charges go in before the candle is picked up and lit, as they supply the
        // lift this test needs.
        roman.addedPowders = [.. Enumerable.Range(0, 6).Select(_ => new Powder { thePowder = PowderType.jet })];
        stage.Tap("<Keyboard>/e");
        // Pitched 80 degrees down, the held barrel fires at the ground and the recoil pushes the
        // player up.
        ThePlayer.SetPitch(-80f);
        stage.Tap("<Keyboard>/r");
        stage.StepUntil(() => roman.activated, 8f);
        // Taken once the candle runs, so the time spent waiting on the fuse doesn't count towards
        // the rise.
        var start = Body.Position;

        stage.Step(1f);
        Assert.True(Body.Position.Y - start.Y > 0.6f, $"rose only {Body.Position.Y - start.Y} in a second");
        stage.Axis("Vertical", 1f);
        stage.Step(1f);
        Assert.False(ThePlayer.grounded);
        // Height is removed from both points, so the climb can't pass for distance walked.
        Assert.True(Vector3.Distance(start with { Y = 0f }, Body.Position with { Y = 0f }) > 3f, "the walk did not carry the player through the air");
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(60f)]
    public void A_held_bottle_rocket_points_its_nose_along_the_view_and_keeps_it_when_dropped(float pitch)
    {
        var stage = new PlayerStage().Settled();
        var rocket = stage.WalkUpTo(FireworkNames.dreamer);
        stage.Tap("<Keyboard>/e");
        // The yaw of 40 degrees keeps the view off the world's axes, so a rocket that ignored the
        // turn would fail the check.
        ThePlayer.SetPosition(PlayerTemplate.BodyCentre(new Vector3(-13f, 0f, -13f)), new Vector3(0f, 40f, 0f));
        ThePlayer.SetPitch(pitch);
        stage.Host.StepFrame();
        Assert.True(Vector3.Dot(rocket.Transform.Up, ThePlayer.camLook.Forward) > 0.999f);

        stage.Tap("<Keyboard>/e");
        Assert.Null(ThePlayer.heldObject);
        // The bound is looser than in the hand: 0.99 allows about 8 degrees of deviation, 0.999
        // about 2.6.
        Assert.True(Vector3.Dot(rocket.Transform.Up, ThePlayer.camLook.Forward) > 0.99f);
    }

    // How far above level the candle's barrel (its up axis) points, in degrees.
    private static float BarrelPitch(Firework roman) => MathF.Asin(Math.Clamp(roman.Transform.Up.Y, -1f, 1f)) * 180f / MathF.PI;
}
