/*
 * Boots the game through BootStage, brings up an area scene and checks what that scene holds once
 * it runs: ambience, trophy, cameras, lights, burn zone and door. Tests that depend on progress or
 * settings write them to BootStage.Stats before the load, and then read the result through the
 * static script references of the scene that came up. Loads go through stage.Load, which is handed
 * the action that sets them off, be it a call, a key press or a step into a door. The last test
 * plays the whole way from the start screen to a blast by scripted input alone.
 */
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Scripting;
using Fireworks.Engine.Physics;
using Fireworks.Engine.UI;
using Fireworks.Game.Content.Scenes.Areas;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using Fireworks.Game.Tests.Progress;

namespace Fireworks.Game.Tests.Missions;

public class AreaSetupTests
{
    [Theory]
    [InlineData(AllSceneNames.slab, WhichArea.concreteSlab, nameof(TheSound.ambSlab))]
    [InlineData(AllSceneNames.alley, WhichArea.alley, nameof(TheSound.ambAlley))]
    [InlineData(AllSceneNames.pit, WhichArea.pit, nameof(TheSound.ambPit))]
    [InlineData(AllSceneNames.hangar, WhichArea.hangar, nameof(TheSound.ambHangar))]
    [InlineData(AllSceneNames.factory, WhichArea.factory, nameof(TheSound.ambFactory))]
    public void An_area_plays_its_ambience_and_hides_its_capybara_only_once_found(AllSceneNames scene, WhichArea area, string ambience)
    {
        // Both states run in one case, each on a fresh BootStage, so the trophy is checked hidden
        // and shown for the same area.
        foreach (bool found in new[] { false, true })
        {
            var stage = new BootStage();
            // The flag has to be written before the load, because the assertions look at the scene
            // as it comes up and nothing refreshes the trophy afterwards.
            SetFound(BootStage.Stats, area, found);
            stage.Load(() => BootStage.Stats.LoadAScene(scene));

            var control = TheSceneControl.script;
            Assert.Equal(area, control.whatAreaIsThis);
            // Attribute arguments must be constants, so the ambience arrives as a field name and
            // is looked up on the live TheSound by reflection. GetField with a name alone finds
            // public fields only; a field made private would give null here and throw.
            var entry = (SoundThing)typeof(TheSound).GetField(ambience)!.GetValue(TheSound.script)!;
            Assert.Same(entry.theClip, TheSound.script.mainLoop.Clip);
            Assert.True(TheSound.script.mainLoop.IsPlaying);
            // The factory has no trophy of its own, so for it both states must leave the reference
            // null.
            if (area == WhichArea.factory) Assert.Null(control.capyTrophy);
            else Assert.Equal(!found, control.capyTrophy!.ActiveSelf);
        }
    }

    /// <summary>
    /// Writes the flag that belongs to the area. The factory has no single flag and sets all four
    /// at once; an area not listed changes nothing.
    /// </summary>
    private static void SetFound(ThePlayerStats stats, WhichArea area, bool found)
    {
        switch (area)
        {
            case WhichArea.concreteSlab: stats.capy1 = found; break;
            case WhichArea.alley: stats.capy2 = found; break;
            case WhichArea.pit: stats.capy3 = found; break;
            case WhichArea.hangar: stats.capy4 = found; break;
            case WhichArea.factory: stats.capy1 = stats.capy2 = stats.capy3 = stats.capy4 = found; break;
        }
    }

    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(1, 0, 10)]
    [InlineData(2, 0, 0)]
    public void The_camera_asked_for_is_raised_and_any_other_value_raises_neither(int which, int player, int stand)
    {
        var stage = new BootStage();
        stage.Load(() => BootStage.Stats.LoadAScene(AllSceneNames.alley));
        var control = TheSceneControl.script;
        // Raises the opposite camera first, so the call under test has something to change: 0
        // gives 1, while 1 and 2 both give 0. For 2 the player camera therefore stands at 10
        // beforehand, and the expected pair of zeros shows that it was lowered.
        control.ActivateCamera(1 - Math.Min(which, 1));

        control.ActivateCamera(which);

        Assert.Equal(player, control.playerCam!.Priority);
        Assert.Equal(stand, control.fireworkCam!.Priority);
    }

    [Fact]
    public void An_area_starts_with_the_field_of_view_and_the_extra_lights_the_settings_ask_for()
    {
        var stage = new BootStage();
        BootStage.Stats.FOVSetting = 85f;
        BootStage.Stats.extraSceneLights = false;
        stage.Load(() => BootStage.Stats.LoadAScene(AllSceneNames.hangar));

        var control = TheSceneControl.script;
        Assert.Equal(85f, control.playerCam!.Lens.FieldOfView);
        Assert.False(control.extraLights!.ActiveSelf);
        // The lights hang under an object just seen to be inactive, so the search must include
        // inactive ones. It tells lights switched off from lights that are missing.
        Assert.NotEmpty(control.extraLights.GetComponentsInChildren<Engine.Rendering.Light>(includeInactive: true));
    }

    [Fact]
    public void The_alley_easter_egg_sends_the_player_to_the_walled_roof_and_shows_the_capybara_found_before()
    {
        var stage = new BootStage();
        BootStage.Stats.capy2 = true;
        stage.Load(() => BootStage.Stats.LoadAScene(AllSceneNames.alley));
        var control = TheSceneControl.script!;
        Assert.False(control.capyTrophy!.ActiveSelf);
        // The egg must be in the scene as something to interact with, although the secret is
        // unlocked by a direct call below.
        Assert.Contains(stage.World.Scenes.ActiveScene.AllObjects(), o => o.GetComponent<Interactable>()?.whatIsThis == WhatThis.easterEgg);

        BootStage.Stats.UnlockSecret(SecretUnlocked.easterEgg);
        stage.Host.Advance(2f);

        var player = ThePlayerControl.script!.Transform.Position;
        Assert.True(Vector3.Distance(player, new Vector3(-47f, 6f, 11f)) < 1.5f, $"player at {player}");
        // Being near the point is not enough: a ray two metres straight down must also meet the
        // roof, which rules out a player left hanging beside it.
        Assert.True(stage.World.System<PhysicsWorld>().Raycast(player, -Vector3.UnitY, out var roof, 2f));
        Assert.Equal("Roof", roof.Collider.GameObject.Name);
        Assert.True(control.capyTrophy.ActiveSelf);
        Assert.True(Vector3.Distance(control.capyTrophy.Transform.Position, player) < 3f);
    }

    [Fact]
    public void A_firework_held_over_the_alley_fire_drum_catches()
    {
        var stage = new BootStage();
        stage.Load(() => BootStage.Stats.LoadAScene(AllSceneNames.alley));
        var fire = stage.World.Scenes.ActiveScene.AllObjects().Single(o => o.Name == "Barrel burn zone");
        var firework = stage.World.Instantiate(Game.Content.Templates.FireworkTemplates.Potion, fire.Transform.Position, Quaternion.Identity)
            .GetComponent<Game.Fireworks.Firework>()!;
        // A kinematic body does not fall, so the firework stays inside the burn zone while the
        // time below passes.
        firework.rb.IsKinematic = true;

        stage.Host.Advance(0.3f);

        Assert.True(firework.lit);
    }

    [Fact]
    public void Only_the_player_walking_into_the_shaft_behind_the_pit_sign_goes_down_into_the_pit()
    {
        var stage = new BootStage();
        stage.Load(() => BootStage.Stats.LoadAScene(AllSceneNames.slab));
        var door = stage.World.Scenes.ActiveScene.AllObjects().Single(o => o.GetComponent<AreaDoor>() is not null);

        // The firework goes first, while the slab is still loaded: a full second in the doorway
        // must leave the scene as it is. Only then is the player put in the same spot.
        stage.World.Instantiate(Game.Content.Templates.FireworkTemplates.Potion, door.Transform.Position, Quaternion.Identity);
        stage.Host.Advance(1f);
        Assert.Equal(SceneNames.Slab, stage.World.Scenes.ActiveScene.Name);

        stage.Load(() => ThePlayerControl.script.SetPosition(door.Transform.Position, Vector3.Zero));

        Assert.Equal(SceneNames.Pit, stage.World.Scenes.ActiveScene.Name);
        Assert.Equal(WhichArea.pit, TheSceneControl.script.whatAreaIsThis);
    }

    [Fact]
    public void A_player_who_picks_the_slab_lights_the_banger_backs_off_and_it_splits_the_crates_beside_it()
    {
        var stage = new BootStage();
        // Plays one key tap and steps three frames, so the menu has handled it before the next key
        // is sent.
        void Tap(string key)
        {
            stage.World.System<InputSystem>().Play(InputScript.Parse($"0f tap <Keyboard>/{key}"));
            stage.Host.StepFrames(3);
        }
        // Sandbox on the start screen; in the area list right steps alley, hangar, slab, and Enter loads it.
        foreach (var key in new[] { "downArrow", "enter", "rightArrow", "rightArrow" }) Tap(key);
        // The last Enter is wrapped in Load because this key press is what starts the scene
        // change.
        stage.Load(() => Tap("enter"));
        Assert.Equal(SceneNames.Slab, stage.World.Scenes.ActiveScene.Name);
        // The crates are collected before the blast and the references kept, since a search made
        // afterwards could not tell destroyed crates from ones never placed.
        var crates = Near(stage, WhatThis.woodBox, SlabScene.Banger, 1.5f);
        Assert.Equal(2, crates.Count);

        stage.World.System<InputSystem>().Play(InputScript.Parse(File.ReadAllText(ScriptPath("slab-banger.txt"))));
        // The fuse and the first charge take their random time: the blast comes within sixteen seconds.
        stage.Host.Advance(6f);
        stage.Until(() => crates.All(c => c.GameObject.IsDestroyed));

        Assert.Empty(Near(stage, WhatThis.balloon, SlabScene.Banger, 2f));
        Assert.True(ThePlayerControl.script.Transform.Position.Z < SlabScene.Banger.Z - 3f);
    }

    /// <summary>
    /// Objects without an Interactable yield null, which OfType drops. The distance is strict:
    /// something exactly at the limit is left out.
    /// </summary>
    private static List<Interactable> Near(BootStage stage, WhatThis kind, Vector3 at, float within) =>
        [.. stage.World.Scenes.ActiveScene.AllObjects().Select(o => o.GetComponent<Interactable>())
            .OfType<Interactable>().Where(i => i.whatIsThis == kind && Vector3.Distance(i.Transform.Position, at) < within)];

    /// <summary>
    /// Climbs from the test binaries' folder to the first parent holding Fireworks.slnx, so it does
    /// not depend on the working directory. Outside such a tree the climb ends at null and the
    /// return line throws.
    /// </summary>
    internal static string ScriptPath(string name)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Fireworks.slnx"))) root = root.Parent;
        return Path.Combine(root!.FullName, "docs", "scripts", name);
    }
}
