/*
 * Checks how props behave when they land, are used, named, placed and approached, with real prop
 * templates put into a FireworkStage. The landing tests share Drop and LiftAndDrop, which turn a
 * wanted impact speed into a height above a tagged floor. The mortar test uses Hold to put a
 * firework into the player's hands without aiming or key presses, then calls Activate on the base
 * step by step. The other tests read a prop's verb, name, placement offset or label directly.
 */
using Fireworks.Engine.Physics;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using Fireworks.Game.Tests.Fireworks;
using static Fireworks.Game.Tests.Fireworks.FireworkStage;

namespace Fireworks.Game.Tests.Player;

public class InteractableUseTests
{
    /// <summary>
    /// The sound depends on both sides of the impact: the box sounds like the floor it hits, while
    /// the plank sounds like wood even on metal or rock. A null entry means silence, expected on an
    /// untagged floor and at 0.4 units a second, which is too slow.
    /// </summary>
    [Theory]
    [InlineData(nameof(PropTemplates.WoodBox), "Metal", 3f, nameof(TheSound.iMetalHit))]
    [InlineData(nameof(PropTemplates.WoodBox), "Dirt", 3f, nameof(TheSound.iThudHit))]
    [InlineData(nameof(PropTemplates.WoodBox), "Wood", 3f, nameof(TheSound.iWoodHit))]
    [InlineData(nameof(PropTemplates.Cinderblock), "Rock", 3f, nameof(TheSound.iRockHit))]
    [InlineData(nameof(PropTemplates.Plank), "Metal", 3f, nameof(TheSound.iWoodHit))]
    [InlineData(nameof(PropTemplates.Plank), "Rock", 3f, nameof(TheSound.iWoodHit))]
    [InlineData(nameof(PropTemplates.WoodBox), "Untagged", 3f, null)]
    [InlineData(nameof(PropTemplates.WoodBox), "Metal", 0.4f, null)]
    public void A_prop_landing_sounds_by_what_it_lands_on_when_falling_fast_enough(string template, string tag, float speed, string? entry)
    {
        var stage = new FireworkStage();
        var prop = Drop(stage, template, tag, speed);

        stage.Host.Advance(1f);

        // PlaySerial still at 0 proves that nothing was played at all. Otherwise the expected
        // sound is looked up by field name, because attribute arguments can't hold the sound
        // object itself.
        if (entry is null) Assert.Equal(0, prop.hitSource!.PlaySerial);
        else Assert.True(Played(prop.hitSource!, (SoundThing)typeof(TheSound).GetField(entry)!.GetValue(Sound)!));
    }

    [Fact]
    public void A_second_knock_within_two_seconds_is_silent()
    {
        var stage = new FireworkStage();
        var box = Drop(stage, nameof(PropTemplates.WoodBox), "Metal", 3f);
        stage.Host.Advance(0.5f);
        Assert.Equal(1, box.hitSource!.PlaySerial);

        // A drop at speed 3 falls for about 0.31 s, so this second landing comes about half a
        // second after the first and must stay silent.
        LiftAndDrop(box, 3f);
        stage.Host.Advance(0.8f);
        Assert.Equal(1, box.hitSource.PlaySerial);

        // The third landing comes about 2.3 s after the first but only 1.8 s after the silent one,
        // so a silent knock must not start the two seconds again.
        stage.Host.Advance(1f);
        LiftAndDrop(box, 3f);
        stage.Host.Advance(0.8f);
        Assert.Equal(2, box.hitSource.PlaySerial);
    }

    // A prop held still over a floor of the given tag until its first two seconds are over, then let fall so
    // that it lands at the given speed.
    private static Interactable Drop(FireworkStage stage, string template, string tag, float speed)
    {
        // The collider is one unit high and centred at 0.5, so the floor's top lies at y 1, the
        // height LiftAndDrop counts from.
        var floor = stage.World.Scenes.ActiveScene.Create("Floor", new Vector3(10f, 0.5f, 10f));
        floor.Tag = tag;
        floor.AddComponent<BoxCollider>(c => c.Size = new Vector3(4f, 1f, 4f));
        var prop = stage.Put((GameObject)typeof(PropTemplates).GetField(template)!.GetValue(null)!, new Vector3(10f, 3f, 10f));
        // Kinematic, the prop hangs in place and can't land on the floor and make a sound while
        // the time passes.
        prop.rb!.IsKinematic = true;
        stage.Host.Advance(2.1f);
        prop.rb.IsKinematic = false;
        LiftAndDrop(prop, speed);
        return prop;
    }

    private static void LiftAndDrop(Interactable prop, float speed)
    {
        // Height follows from v² / 2g: speed 3 needs about 0.46 units and speed 0.4 only about
        // 0.008.
        float height = speed * speed / (2f * 9.81f);
        float bottom = prop.bottomPosition!.LocalPosition.Y;
        // The origin is raised by the depth of the lowest point, so that the bottom and not the
        // centre starts at the wanted height. With a bottom at -0.35 the origin goes to 1.35 plus
        // the height.
        prop.Transform.Position = new Vector3(10f, 1f - bottom + height, 10f);
        prop.Transform.Rotation = Quaternion.Identity;
        // Leftover speed or spin from an earlier drop would change the impact speed, so both are
        // cleared.
        prop.rb!.Velocity = Vector3.Zero;
        prop.rb.AngularVelocity = Vector3.Zero;
    }

    [Fact]
    public void A_mortar_base_takes_only_a_held_shell_fires_it_and_frees_itself_once_the_shell_is_out()
    {
        var stage = new FireworkStage();
        var mortar = stage.Put(PropTemplates.MortarBase, new Vector3(0f, 0f, 2f));
        var player = ThePlayer;
        var tube = stage.Place(FireworkTemplates.SmallTube, new Vector3(3f, 0f, 0f), Charge(PowderType.sparkles));
        Hold(player, tube.GameObject, AllFireworks.smallTube);
        Assert.Equal("捡起", mortar.GetUseType());

        // The base is used with the wrong firework in hand: the tube must stay held and slot 1 of
        // randomGOS, where a loaded shell goes, must stay empty.
        mortar.Activate();
        Assert.Same(tube.GameObject, player.heldObject);
        Assert.Null(mortar.randomGOS[1]);

        var shell = stage.Place(FireworkTemplates.MortarShell, new Vector3(-3f, 0f, 0f), Charge(PowderType.mortar), Charge(PowderType.explode));
        Hold(player, shell.GameObject, AllFireworks.mortar);
        Assert.Equal("插入", mortar.GetUseType());
        mortar.Activate();

        Assert.Null(player.heldObject);
        Assert.Same(shell.GameObject, mortar.randomGOS[1]);
        Assert.Same(mortar.Transform, shell.Transform.Parent);
        // Loaded, the base can't be carried off but can still be used, and its verb changes from
        // inserting to lighting.
        Assert.False(mortar.canBePickedUp);
        Assert.True(mortar.canInteract);
        Assert.Equal("点燃", mortar.GetUseType());
        stage.Host.Advance(0.2f);
        Assert.Same(mortar, shell.interactableTrigger);

        // The same Activate call now lights the shell. Until the shell has left, the base allows
        // neither pick-up nor use, and the emptied slot marks the end of that.
        mortar.Activate();
        Assert.True(shell.lit);
        Assert.False(mortar.canBePickedUp);
        Assert.False(mortar.canInteract);
        stage.StepUntil(() => mortar.randomGOS[1] is null, 8f);

        Assert.True(shell.Transform.Position.Y > 0.5f, $"shell at {shell.Transform.Position}");
        Assert.True(mortar.canBePickedUp);
        Assert.True(mortar.canInteract);
        Assert.Null(shell.Transform.Parent);
    }

    // What the player's pick-up does to a firework it takes into its hands.
    private static void Hold(ThePlayerControl player, GameObject held, AllFireworks kind)
    {
        player.heldObject = held;
        player.heldFirework = kind;
        // The quarter scale, trigger colliders and kinematic body match the held state, so the
        // mortar base has to undo or work with them when it takes the shell.
        held.Transform.LocalScale *= 0.25f;
        var firework = held.GetComponent<Firework>()!;
        foreach (var c in firework.allColliders) c.IsTrigger = true;
        firework.rb.UseGravity = false;
        firework.rb.IsKinematic = true;
    }

    [Theory]
    [InlineData(nameof(PropTemplates.Rock), "捡起")]
    [InlineData(nameof(PropTemplates.Plank), "捡起")]
    [InlineData(nameof(PropTemplates.FireworkStand), "购买")]
    [InlineData(nameof(PropTemplates.ConstructionTable), "制作")]
    [InlineData(nameof(PropTemplates.EasterEgg), "使用")]
    [InlineData(nameof(PropTemplates.WoodBox), "捡起")]
    [InlineData(nameof(PropTemplates.Bucket), "捡起")]
    [InlineData(nameof(PropTemplates.RedBalloon), "")]
    public void Each_kind_names_its_use(string template, string verb)
    {
        var stage = new FireworkStage();
        var prop = stage.Put((GameObject)typeof(PropTemplates).GetField(template)!.GetValue(null)!);
        Assert.Equal(verb, prop.GetUseType());
    }

    [Fact]
    public void A_crate_too_heavy_to_lift_has_no_use_verb_of_its_own()
    {
        var stage = new FireworkStage();
        var box = stage.Put(PropTemplates.WoodBox);
        // The flags are set to the state of a crate that reacts to the player but can't be lifted.
        // Its usual pick-up verb must then be gone.
        box.canBePickedUp = false;
        box.canInteract = true;
        Assert.Equal("", box.GetUseType());
    }

    [Fact]
    public void Every_kind_has_a_name_of_its_own_and_only_the_golden_capybaras_share_one()
    {
        // The stage is built for its side effect: the static text table read on the next line
        // needs a running game.
        _ = new FireworkStage();
        var names = Enum.GetValues<WhatThis>().GroupBy(k => AllText.script.GetObjectName(k)).ToList();
        Assert.All(names, n => Assert.NotEqual("", n.Key));
        // Kinds are grouped by displayed name, and the groups with more than one member must be
        // exactly this one, in enum order. A new kind that reuses a name shows up as an extra
        // group.
        Assert.Equal([[WhatThis.capySlab, WhatThis.capyPit, WhatThis.capyAlley, WhatThis.capyHangar]], names.Where(n => n.Count() > 1).Select(n => n.ToArray()));
    }

    [Fact]
    public void A_prop_is_placed_by_its_height_above_its_lowest_point()
    {
        var stage = new FireworkStage();
        var box = stage.Put(PropTemplates.WoodBox);
        var marker = box.bottomPosition;

        Assert.Equal(0.35f, box.GetPlacementDirection().Y, 3);
        // Without a bottom marker the prop falls back to a fixed offset of 0.1 straight up.
        box.bottomPosition = null;
        Assert.Equal(new Vector3(0f, 0.1f, 0f), box.GetPlacementDirection());
        Assert.NotNull(marker);
    }

    [Fact]
    public void The_construction_table_label_fades_while_the_player_is_close_and_its_highlight_follows_the_aim()
    {
        var stage = new FireworkStage();
        var table = stage.Put(PropTemplates.ConstructionTable, new Vector3(0f, 0f, -4f));
        var label = table.extraText!;
        Assert.Equal("自制烟花", label.Text);

        // The player stands at z -5, one unit from the table. The label fades over time, so a few
        // frames must run before its alpha is read.
        stage.Host.Advance(0.3f);
        Assert.True(label.Color.A < 0.5f, $"alpha {label.Color.A} close by");
        Assert.False(table.randomGOS[0]!.ActiveSelf);
        // A negative pitch looks down, which brings the table into the aim and switches its
        // highlight on.
        ThePlayer.SetPitch(-40f);
        stage.Host.StepFrame();
        Assert.True(table.randomGOS[0]!.ActiveSelf);

        ThePlayer.Transform.Position = new Vector3(0f, 0f, 10f);
        stage.Host.Advance(0.6f);
        // The alpha must be exactly 1, so fading back in has to stop at full and not run past it.
        Assert.Equal(1f, label.Color.A);
        Assert.True(table.distFromPlayer > 2f);
    }
}
