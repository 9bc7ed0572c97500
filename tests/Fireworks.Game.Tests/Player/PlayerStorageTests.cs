/*
 * Checks how fireworks and props move between the world, the player's hands and the four storage
 * slots. A test walks up to an object so that the aim picks it out, then taps a key: F stores it,
 * E picks it up or lets it go, and 1 takes out the contents of the first slot. The outcome is read
 * from the player's fields, the object's transform and body, the storage widgets and the sounds
 * started. Slots are public fields, so tests fill them with bare game objects to set up a case.
 */
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using static Fireworks.Game.Tests.Player.PlayerStage;

namespace Fireworks.Game.Tests.Player;

public class PlayerStorageTests
{
    [Fact]
    public void Storing_fills_the_first_empty_slot_and_parks_the_firework_out_of_the_world()
    {
        var stage = new PlayerStage().Settled();
        // Plain objects occupy slots one and three, which leaves two as the first empty slot and
        // four as a wrong answer.
        var one = new GameObject("one");
        var three = new GameObject("three");
        ThePlayer.storedObject1 = one;
        ThePlayer.storedObject3 = three;
        var potion = stage.WalkUpTo(FireworkNames.potion);
        Assert.True(UI.examineStorePopup!.ActiveSelf);
        var sounds = SoundsDuring(() => stage.Tap("<Keyboard>/f"));

        Assert.Same(potion.GameObject, ThePlayer.storedObject2);
        Assert.Same(one, ThePlayer.storedObject1);
        Assert.Same(three, ThePlayer.storedObject3);
        Assert.Equal(ThePlayerControl.ParkingPosition, potion.Transform.Position);
        Assert.True(potion.rb.IsKinematic);
        Assert.Contains("storeItem", sounds);
        // The widget and text arrays count from zero, so index 1 belongs to storedObject2.
        Assert.True(UI.storageWidgets[1].ActiveSelf);
        Assert.Equal(ThePlayer.GetFireworkName(FireworkNames.potion), UI.storageTexts[1].Text);
    }

    [Fact]
    public void A_fifth_store_is_refused_silently_and_a_lit_firework_plays_the_sound_but_stays()
    {
        var stage = new PlayerStage().Settled();
        var razzle = stage.WalkUpTo(FireworkNames.razzle);
        ThePlayer.storedObject1 = new GameObject("a");
        ThePlayer.storedObject2 = new GameObject("b");
        ThePlayer.storedObject3 = new GameObject("c");
        ThePlayer.storedObject4 = new GameObject("d");
        // With four slots taken, the key must start no clip at all, which sets this refusal apart
        // from the one for a lit firework below.
        Assert.Empty(SoundsDuring(() => stage.Tap("<Keyboard>/f")));

        // Frees a slot again, so that being lit is the one reason left for the firework to stay.
        ThePlayer.storedObject4 = null;
        razzle.lit = true;
        var sounds = SoundsDuring(() => stage.Tap("<Keyboard>/f"));
        Assert.Contains("storeItem", sounds);
        Assert.Null(ThePlayer.storedObject4);
        Assert.NotEqual(ThePlayerControl.ParkingPosition, razzle.Transform.Position);
    }

    [Theory]
    [InlineData(FireworkNames.roman, 1f)]
    [InlineData(FireworkNames.razzle, 0.25f)]
    public void A_slot_brings_its_firework_into_the_hands_a_roman_candle_at_full_size_the_rest_at_a_quarter(FireworkNames name, float scale)
    {
        var stage = new PlayerStage().Settled();
        var firework = stage.WalkUpTo(name);
        // The slots start empty, so this firework lands in slot one, the slot that key 1 empties
        // below.
        stage.Tap("<Keyboard>/f");
        var potion = stage.WalkUpTo(FireworkNames.potion);
        // Fills the hands with the potion, so that taking from the slot has to displace something
        // already held.
        stage.Tap("<Keyboard>/e");

        var sounds = SoundsDuring(() => stage.Tap("<Keyboard>/1"));
        Assert.Null(ThePlayer.storedObject1);
        Assert.False(UI.storageWidgets[0].ActiveSelf);
        Assert.Same(firework.GameObject, ThePlayer.heldObject);
        Assert.Equal(Vector3.One * scale, firework.Transform.LocalScale);
        Assert.Contains("pickUp", sounds);
        // The displaced potion must be back at full size and under physics again, not left
        // shrunken or kinematic.
        Assert.Equal(Vector3.One, potion.Transform.LocalScale);
        Assert.False(potion.rb.IsKinematic);
        Assert.True(Vector3.Distance(firework.Transform.Position, ThePlayer.handPos.Position) < 0.01f);
    }

    [Fact]
    public void Disabling_the_player_hides_the_slots_and_its_buttons_stop_acting()
    {
        var stage = new PlayerStage().Settled();
        stage.WalkUpTo(FireworkNames.potion);
        stage.Tap("<Keyboard>/f");
        Assert.True(UI.storageWidgets[0].ActiveSelf);

        ThePlayer.Enabled = false;
        Assert.False(UI.storageWidgets[0].ActiveSelf);
        stage.Tap("<Keyboard>/1");
        // The slot is still full after the tap, so the key did nothing while the player was
        // disabled. The same tap empties it once the player is enabled, which shows that the
        // contents outlast the disabling.
        Assert.NotNull(ThePlayer.storedObject1);
        ThePlayer.Enabled = true;
        stage.Tap("<Keyboard>/1");
        Assert.Null(ThePlayer.storedObject1);
    }
}

/// <summary>
/// Follows one cinderblock through aim, hand, ground, slot and hand again, checking at the stops
/// that its name on screen and its kind stay in step with the object.
/// </summary>
public class CarryingPropsTests
{
    [Fact]
    public void A_cinderblock_is_named_held_at_a_quarter_of_its_size_stored_and_brought_back()
    {
        var stage = new PlayerStage().Settled();
        // Roots without an Interactable yield null, hence the null-conditional test in the search.
        var block = stage.World.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<Interactable>()).First(i => i?.whatIsThis == WhatThis.cinderblock)!;
        var at = block.Transform.Position;
        // Stands 1.5 units short of the block on its -Z side with zero rotation, so the player
        // already faces it before the aim is set.
        ThePlayer.SetPosition(PlayerTemplate.BodyCentre(new Vector3(at.X, 0f, at.Z - 1.5f)), Vector3.Zero);
        stage.AimAndStep(at + new Vector3(0f, 0.1f, 0f));
        Assert.Same(block, ThePlayer.interactLooking);
        Assert.Equal(AllText.script.ICinderblock(), UI.examineText!.Text);

        stage.Tap("<Keyboard>/e");
        Assert.Same(block.GameObject, ThePlayer.heldObject);
        Assert.Equal(WhatThis.cinderblock, ThePlayer.heldInteractable);
        Assert.Equal(Vector3.One * 0.25f, block.Transform.LocalScale);
        Assert.Equal(AllText.script.ICinderblock(), UI.heldTexts[0].Text);

        stage.Tap("<Keyboard>/e");
        Assert.Null(ThePlayer.heldObject);
        // Gives the dropped block time to come to rest. Its position is then read afresh, because
        // it no longer lies where it was first found.
        stage.Step(0.5f);
        stage.AimAndStep(block.Transform.Position + new Vector3(0f, 0.1f, 0f));
        stage.Tap("<Keyboard>/f");
        Assert.Same(block.GameObject, ThePlayer.storedObject1);
        Assert.Equal(AllText.script.ICinderblock(), UI.storageTexts[0].Text);
        stage.Tap("<Keyboard>/1");
        Assert.Same(block.GameObject, ThePlayer.heldObject);
        Assert.Equal(WhatThis.cinderblock, ThePlayer.heldInteractable);
    }
}
