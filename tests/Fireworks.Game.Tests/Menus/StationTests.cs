/*
 * Checks the construction table, where containers and powders are put together and crafted, and
 * the firework stand, where wares are picked and bought. A test builds a DispatcherFixture, then
 * usually calls Scene for the spawn points, camera and templates, opens a station through Ui,
 * presses its buttons and inspects the fireworks at the scene's roots. Stand adds a small row of
 * wares where the real stand's grid is not needed. Sounds are counted over shared voices, so some
 * tests silence these first. The last tests check the firework catalogue against the stand, the
 * templates and the names.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;
using Fireworks.Game.Content.Props;
using Fireworks.Game.Content.Templates;
using Fireworks.Game.Fireworks;
using Fireworks.Game.Input;
using Fireworks.Game.Menus;
using Fireworks.Game.Missions;
using Fireworks.Game.Player;
using Fireworks.Game.Progress;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Menus;

public class StationTests
{
    private static TheUIManager Ui => TheUIManager.script;

    /// <summary>
    /// The two points differ, so a position shows which station's spawn point was used.
    /// </summary>
    private static readonly Vector3 ConstructAt = new(4f, 1f, 2f);
    private static readonly Vector3 PurchaseAt = new(-3f, 1f, 6f);

    // A scene with its construction and purchase points and its stand camera; every template slot holds a small tube.
    internal static TheSceneControl Scene(DispatcherFixture f)
    {
        var root = new GameObject("scene");
        var construct = new GameObject("ConstructPos");
        construct.Transform.SetParent(root.Transform, worldPositionStays: false);
        construct.Transform.Position = ConstructAt;
        var purchase = new GameObject("PurchasePos");
        purchase.Transform.SetParent(root.Transform, worldPositionStays: false);
        purchase.Transform.Position = PurchaseAt;
        var cam = new GameObject("StandCam");
        cam.Transform.SetParent(root.Transform, worldPositionStays: false);
        // The scene's references are set in the callback, ahead of the spawn below, and the step
        // further down lets the scene run a frame before a station is opened.
        var control = root.AddComponent<TheSceneControl>(c =>
        {
            c.constructPos = construct.Transform;
            c.purchasePos = purchase.Transform;
            c.fireworkCam = cam.AddComponent<VirtualCamera>();
        });
        f.Host.World.Spawn(root);
        // Since all 30 slots hold the same small tube, tests that use this scene cannot tell wares
        // apart by the spawned model; they check names, powders, positions or rotation instead.
        Ui.allFireworkObjects = [.. Enumerable.Repeat(FireworkTemplates.SmallTube, 30)];
        f.Step();
        return control;
    }

    /// <summary>
    /// Looks only at the roots of the active scene. GetComponent gives null for other objects, and
    /// OfType drops those.
    /// </summary>
    internal static Firework[] Fireworks(DispatcherFixture f) =>
        [.. f.Host.World.Scenes.ActiveScene.Roots.Select(r => r.GetComponent<Firework>()).OfType<Firework>()];

    /// <summary>
    /// Counts voices still playing the clip, so overlapping plays count separately and a finished
    /// one no longer counts.
    /// </summary>
    private static int Playing(SoundThing thing) => TheSound.script.audioThings.Count(e => e.IsPlaying && e.Clip == thing.theClip);

    /// <summary>
    /// Clears earlier plays, so that a following count covers only what the test does next.
    /// </summary>
    private static void StopSounds()
    {
        foreach (var voice in TheSound.script.audioThings) voice.Stop();
    }

    /// <summary>
    /// On the open table the first context button crafts; the step lets a frame pass before callers
    /// look for the result.
    /// </summary>
    private static void Craft(DispatcherFixture f)
    {
        Ui.ContextButton1();
        f.Step();
    }

    /// <summary>
    /// Goes once round the containers and tries to craft at each locked one, so any firework found
    /// would have come from a locked container.
    /// </summary>
    [Fact]
    public void Nine_container_presses_return_to_the_small_tube_and_locked_containers_show_no_slots_and_craft_nothing()
    {
        using var f = new DispatcherFixture();
        Scene(f);
        Ui.OpenConstruction();
        var shown = new List<int>();
        for (int press = 1; press <= 9; press++)
        {
            Ui.ConstructButtonSwitchContainer();
            // The table opens at position 0, so press 1 gives 1, press 8 gives 8 and press 9 wraps
            // to 0.
            int position = press % 9;
            Assert.Equal(position, Ui.constructWhichContainer);
            shown.Add(Ui.constructPowderButtons.Count(s => s.GameObject.ActiveSelf));
            bool locked = position is 1 or 8;
            Assert.Equal(locked, Ui.constructTexts[5].Text != "");
            Assert.Equal(locked ? TheUIManager.LockedImageAlpha : 1f, Ui.constructContainerImage!.Color.A);
            if (!locked) continue;
            // Container presses may have left sounds playing; silencing them keeps the craft count
            // to this one attempt.
            StopSounds();
            Craft(f);
            Assert.Equal(0, Playing(TheSound.script.craftFirework));
            Assert.Empty(Fireworks(f));
        }
        // Entries follow the presses: the first and eighth are the locked positions 1 and 8 with
        // no slots, and the ninth is the small tube with three.
        Assert.Equal([0, 2, 4, 2, 3, 3, 6, 0, 3], shown);
        Assert.Equal(AllFireworks.smallTube, Ui.whichContainer);
        Assert.Equal(AllText.script.ContainerCyl(), Ui.constructTexts[0].Text);
    }

    [Fact]
    public void Crafting_the_small_tube_untouched_gives_three_white_sparkles_with_flare_payloads_at_the_construction_point()
    {
        using var f = new DispatcherFixture();
        Scene(f);
        Ui.OpenConstruction();
        // Nine presses make a full round, so the small tube is reached through the switching code
        // and not just by opening the table.
        for (int i = 0; i < 9; i++) Ui.ConstructButtonSwitchContainer();

        Craft(f);

        var firework = Assert.Single(Fireworks(f));
        Assert.Equal(ConstructAt, firework.Transform.Position);
        Assert.Equal(3, firework.addedPowders.Count);
        // Each sparkles powder still carries two flare payloads, although no paper ball was
        // chosen.
        Assert.All(firework.addedPowders, p =>
        {
            Assert.Equal(PowderType.sparkles, p.thePowder);
            Assert.Equal(PowderColors.white, p.whichColor);
            Assert.False(p.instant);
            Assert.Equal([PowderType.flare, PowderType.flare], p.paperBallPowders);
        });
        Assert.Equal("定制烟花", firework.customName);
        Assert.Equal(1, Playing(TheSound.script.craftFirework));
    }

    /// <summary>
    /// The small tube must be fully set up by opening alone. Display and crafted result are both
    /// checked, as slots could look right and still craft something else.
    /// </summary>
    [Fact]
    public void The_table_opened_before_any_container_press_shows_the_small_tube_it_crafts_with_its_three_sparkles_slots()
    {
        using var f = new DispatcherFixture();
        Scene(f);
        Ui.OpenConstruction();
        f.Step();

        Assert.Equal(AllText.script.ContainerCyl(), Ui.constructTexts[0].Text);
        var shown = Ui.constructPowderButtons.Where(s => s.GameObject.ActiveSelf).ToArray();
        Assert.Equal(3, shown.Length);
        Assert.All(shown, s => Assert.Equal(AllText.script.GetPowderTypeName(PowderType.sparkles), s.powderText!.Text));

        Craft(f);

        var firework = Assert.Single(Fireworks(f));
        Assert.Equal(AllFireworks.smallTube, firework.whichFirework);
        // Three sparkles, one for each slot shown above.
        Assert.Equal([PowderType.sparkles, PowderType.sparkles, PowderType.sparkles], firework.addedPowders.Select(p => p.thePowder));
    }

    [Fact]
    public void Explode_forces_white_and_the_colour_button_keeps_it_white()
    {
        using var f = new DispatcherFixture();
        Ui.OpenConstruction();
        Ui.ConstructButtonSwitchContainer();
        // Together with the press before it this makes nine, which returns to the small tube with
        // its slots freshly reset.
        for (int i = 0; i < 8; i++) Ui.ConstructButtonSwitchContainer();
        var slot = Ui.constructPowderButtons[0];
        // The first colour after white is blue, so the slot holds something other than white
        // before explode is chosen.
        slot.SwitchColor();
        Assert.Equal(PowderColors.blue, slot.whichColor);

        // Two powder steps lead from sparkles to explode, and arriving there must replace the
        // blue.
        slot.SwitchPowder(playSound: false);
        slot.SwitchPowder(playSound: false);
        Assert.Equal(PowderType.explode, slot.whichPowder);
        Assert.Equal(PowderColors.white, slot.whichColor);
        slot.SwitchColor();
        Assert.Equal(PowderColors.white, slot.whichColor);
        // The swatch is checked as well as the field: white needs full red alongside full blue.
        Assert.Equal(1f, slot.colorImage!.Color.B);
        Assert.Equal(1f, slot.colorImage.Color.R);
    }

    /// <summary>
    /// A container change resets what the slot holds but not how far its colour button has
    /// advanced.
    /// </summary>
    [Fact]
    public void Switching_the_container_resets_each_slot_but_its_colour_position_goes_on()
    {
        using var f = new DispatcherFixture();
        Ui.OpenConstruction();
        Ui.ConstructButtonSwitchContainer();
        var slot = Ui.constructPowderButtons[0];
        slot.SwitchColor();
        slot.SwitchColor();
        slot.SwitchPowder(playSound: false);
        slot.instaToggle!.IsOn = true;
        Assert.True(slot.instant);

        Ui.ConstructButtonSwitchContainer();

        Assert.Equal(PowderType.sparkles, slot.whichPowder);
        Assert.Equal(PowderColors.white, slot.whichColor);
        Assert.False(slot.instant);
        Assert.False(slot.instaToggle.IsOn);
        Assert.Equal(PowderType.flare, slot.ballPowder1);
        // Two colour presses came before the reset. This third one gives green, where a cycle
        // started again from white would give blue.
        slot.SwitchColor();
        Assert.Equal(PowderColors.green, slot.whichColor);
    }

    /// <summary>
    /// The name is typed once and must stay for each craft that follows.
    /// </summary>
    [Fact]
    public void A_typed_name_names_every_craft_until_changed_and_the_craft_popups_cycle()
    {
        using var f = new DispatcherFixture();
        Scene(f);
        Ui.OpenConstruction();
        Ui.costructInput!.Text = "大家伙";
        var popups = new List<int>();
        // One craft more than there are popups, so the sequence has to wrap round to a popup used
        // before.
        for (int i = 0; i < Ui.craftPopups.Length + 1; i++)
        {
            Craft(f);
            // Several popups can be in the craft animation at once; the one with the smallest
            // state time started last.
            var newest = Ui.craftPopups.Where(a => a.IsInState(UiAnimations.CraftThing)).MinBy(a => a.StateTime)!;
            popups.Add(Array.IndexOf(Ui.craftPopups, newest));
        }
        Assert.All(Fireworks(f), w => Assert.Equal("大家伙", w.customName));
        Assert.Equal(Ui.craftPopups.Length + 1, Fireworks(f).Length);
        // Checks only the step from one popup to the next, so the test does not depend on which
        // popup comes first.
        for (int i = 1; i < popups.Count; i++) Assert.Equal((popups[i - 1] + 1) % Ui.craftPopups.Length, popups[i]);
    }

    /// <summary>
    /// Empty and all-space names both fall back to the generic name; otherwise only the outer
    /// spaces are removed.
    /// </summary>
    [Theory]
    [InlineData("", "定制烟花")]
    [InlineData("   ", "定制烟花")]
    [InlineData("  大家伙 ", "大家伙")]
    public void A_blank_name_crafts_the_generic_firework_and_a_name_loses_its_outer_spaces(string typed, string named)
    {
        using var f = new DispatcherFixture();
        Scene(f);
        Ui.OpenConstruction();
        Ui.costructInput!.Text = typed;

        Craft(f);

        Assert.Equal(named, Assert.Single(Fireworks(f)).customName);
    }

    // A stand of three points in a row, the middle one selected first.
    private static (Interactable Stand, FireworkStandPoint[] Points) Stand(DispatcherFixture f, FireworkNames middle = FireworkNames.roman)
    {
        var go = new GameObject("Stand");
        var points = new FireworkStandPoint[3];
        FireworkNames[] wares = [FireworkNames.bee, middle, FireworkNames.potion];
        for (int i = 0; i < 3; i++)
        {
            var p = new GameObject($"Point{i}");
            p.Transform.SetParent(go.Transform, worldPositionStays: false);
            p.Transform.Position = new Vector3(i, 1.5f, 0f);
            // A for loop shares one variable between its passes, so each callback gets its own
            // copy and cannot read a later index.
            int index = i;
            points[i] = p.AddComponent<FireworkStandPoint>(s =>
            {
                s.whichFirework = wares[index];
                s.active = index == 1;
            });
        }
        (points[0].rightPoint, points[1].leftPoint, points[1].rightPoint, points[2].leftPoint) = (points[1], points[0], points[2], points[1]);
        // The points are linked only left and right; with no links up or down, the row has dead
        // ends for the tests to press against.
        var stand = go.AddComponent<Interactable>(s => s.standPoints = points);
        f.Host.World.Spawn(go);
        f.Step();
        return (stand, points);
    }

    /// <summary>
    /// The table needs a starting button for the gamepad, but the stand is steered by stepping
    /// through wares, so a selected button there would be in the way.
    /// </summary>
    [Fact]
    public void With_a_gamepad_the_table_opens_on_its_container_button_and_the_stand_on_no_button()
    {
        using var f = new DispatcherFixture();
        Scene(f);
        var (stand, _) = Stand(f);
        var ui = f.Host.World.System<UiSystem>();
        f.Controls.whichOne = WhichController.gamepad;

        Ui.OpenConstruction();
        Assert.Same(Ui.constructHighlightButton, ui.Selected);

        Ui.BackButton();
        Ui.OpenFireworkStand(stand);
        f.Step();
        // Even an explicit request to highlight a button must leave the selection empty on the
        // stand.
        Ui.HighlightAButton();
        Assert.Null(ui.Selected);
    }

    /// <summary>
    /// Walks the menu as a graph: starting at the container button, it tries the four directions
    /// from each control it finds and then looks for controls it never reached.
    /// </summary>
    [Fact]
    public void The_menu_keys_reach_every_control_of_the_table_with_a_paper_ball_slot_shown()
    {
        using var f = new DispatcherFixture();
        Scene(f);
        Ui.OpenConstruction();
        // The small shooter: two slots, the second turned to a paper ball.
        for (int i = 0; i < 2; i++) Ui.ConstructButtonSwitchContainer();
        // Six powder steps turn sparkles into a paper ball, which brings up the extra payload and
        // colour controls; the assertion below confirms the count of steps.
        for (int i = 0; i < 6; i++) Ui.constructPowderButtons[1].SwitchPowder(playSound: true);
        Assert.Equal(PowderType.paperBall, Ui.constructPowderButtons[1].whichPowder);
        f.Step();

        var ui = f.Host.World.System<UiSystem>();
        var canvas = Ui.allCanvas[TheUIManager.ConstructionCanvas].GameObject;
        // Only live controls count, so hidden slots of the table are not expected to be reachable.
        var controls = canvas.GetComponentsInChildren<Selectable>().Where(c => c.IsLive).ToHashSet();
        var reached = new HashSet<Selectable> { Ui.constructHighlightButton! };
        var open = new Queue<Selectable>(reached);
        while (open.TryDequeue(out var from))
            foreach (var direction in new[] { NavDirection.Up, NavDirection.Down, NavDirection.Left, NavDirection.Right })
            {
                // Each move changes the selection, so the starting control is selected again
                // before the next direction is tried.
                from.Select();
                ui.Act(direction, submit: false, cancel: false);
                // Add returns false for a control already reached, so each one is queued once and
                // the walk ends.
                if (ui.Selected is { } to && reached.Add(to)) open.Enqueue(to);
            }

        // The container, the name, save and the designs list, the first slot's powder, colour and instant, the ball's powder, two payloads, two colours and instant.
        Assert.Equal(13, controls.Count);
        // Compares names only for the failure message, which then lists the controls that could
        // not be reached.
        Assert.Empty(controls.Except(reached).Select(c => c.GameObject.Name));
    }

    [Fact]
    public void The_stand_steps_between_neighbours_shows_arrows_only_where_they_are_and_the_camera_follows()
    {
        using var f = new DispatcherFixture();
        var scene = Scene(f);
        var (stand, points) = Stand(f);
        Ui.OpenFireworkStand(stand);
        Assert.Same(points[1], Ui.highlightedStandPoint);
        Assert.Equal(AllText.script.FireworkRoman(), Ui.fireworkStandTexts[0].Text);
        // Arrows 2 and 3 are left and right. The middle point has both neighbours; after a step to
        // the left end only the right arrow remains.
        Assert.Equal([false, false, true, true], Ui.fireworkStandButtons.Select(b => b.ActiveSelf));
        // On opening, the camera is already at the selected point, with no time advanced.
        Assert.Equal(points[1].Transform.Position, scene.fireworkCam!.Transform.Position);

        Ui.LeftButton();
        Assert.Same(points[0], Ui.highlightedStandPoint);
        Assert.Equal([false, false, false, true], Ui.fireworkStandButtons.Select(b => b.ActiveSelf));
        // The active flag moves with the selection, so exactly one of these two points carries it.
        Assert.True(points[0].active);
        Assert.False(points[1].active);

        StopSounds();
        // Neither press has a neighbour to go to. The selection stays, yet the switch sound plays
        // for both, which makes two.
        Ui.LeftButton();
        Ui.UpButton();
        Assert.Same(points[0], Ui.highlightedStandPoint);
        Assert.Equal(2, Playing(TheSound.script.switchFireworkStandSelection));
        // After a step the camera is given time to travel, so its position is checked a second
        // later.
        f.Host.Advance(1f);
        Assert.Equal(points[0].Transform.Position, scene.fireworkCam.Transform.Position);
    }

    [Fact]
    public void On_the_stand_the_arrow_keys_step_the_wares_and_give_no_button_the_focus()
    {
        using var f = new DispatcherFixture();
        Scene(f);
        var (stand, points) = Stand(f);
        Ui.OpenFireworkStand(stand);
        // Lets time pass after opening before any key arrives.
        f.Host.Advance(0.3f);

        // Taps left at once and enter 0.2 seconds later; the half second advanced next covers
        // both. The enter must neither buy a ware nor close the stand.
        f.Play("0 tap <Keyboard>/leftArrow\n0.2 tap <Keyboard>/enter");
        f.Host.Advance(0.5f);

        Assert.Same(points[0], Ui.highlightedStandPoint);
        Assert.Null(f.Host.World.System<UiSystem>().Selected);
        Assert.Equal(TheMenus.fireworkstand, Ui.whichMenuOpen);
        Assert.Empty(Fireworks(f));
    }

    /// <summary>
    /// Two presses of the context button in a row buy two wares, while two of the x button in the
    /// same moment buy one, so three are expected in all.
    /// </summary>
    [Fact]
    public void Buying_spawns_one_ware_a_press_at_the_purchase_point_and_the_x_button_at_most_once_a_quarter_second()
    {
        using var f = new DispatcherFixture();
        Scene(f);
        var (stand, _) = Stand(f);
        Ui.OpenFireworkStand(stand);
        f.Host.Advance(0.3f);

        Ui.ContextButton1();
        Ui.ContextButton1();
        Assert.Equal(2, Fireworks(f).Length);
        Ui.XButton();
        Ui.XButton();
        Assert.All(Fireworks(f), w => Assert.Equal(PurchaseAt, w.Transform.Position));
        f.Step();
        Assert.Equal(3, Fireworks(f).Length);
    }

    /// <summary>
    /// The templates here are all small tubes, so the turn must come from buying the given ware and
    /// not from the template's own model.
    /// </summary>
    [Theory]
    [InlineData(FireworkNames.bee, -90f)]
    [InlineData(FireworkNames.helicopter, -90f)]
    [InlineData(FireworkNames.roman, 0f)]
    public void A_bought_ware_arrives_standing_as_it_stands_on_the_stand(FireworkNames ware, float pitch)
    {
        using var f = new DispatcherFixture();
        Scene(f);
        var (stand, _) = Stand(f, ware);
        Ui.OpenFireworkStand(stand);
        f.Host.Advance(0.3f);

        Ui.ContextButton1();

        var bought = Assert.Single(Fireworks(f));
        // A quaternion and its negative are the same rotation, hence the absolute value. The dot
        // is the cosine of half the angle between them, so 0.9999 allows a difference of about 1.6
        // degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(MathX.Euler(pitch, 0f, 0f), bought.Transform.Rotation)) > 0.9999f, $"{ware} arrived turned {bought.Transform.EulerAngles}");
    }

    /// <summary>
    /// These two have no template to spawn, but the press still gives its usual sound and popup
    /// text.
    /// </summary>
    [Theory]
    [InlineData(FireworkNames.custom)]
    [InlineData(FireworkNames.none)]
    public void Buying_custom_or_none_confirms_but_spawns_nothing(FireworkNames ware)
    {
        using var f = new DispatcherFixture();
        Scene(f);
        var (stand, _) = Stand(f, ware);
        Ui.OpenFireworkStand(stand);
        StopSounds();

        Ui.ContextButton1();
        f.Step();

        Assert.Empty(Fireworks(f));
        Assert.Equal(1, Playing(TheSound.script.buyFirework));
        Assert.Contains(Ui.craftPopupText, t => t.Text == AllText.script.PurchasedFirework());
    }

    /// <summary>
    /// StandTemplate gives null for a ware without a slot, and OfType drops it. The sorted rest
    /// must be an unbroken run starting right after the containers, so a shared slot, a gap or an
    /// overlap with a container fails.
    /// </summary>
    [Fact]
    public void Every_ware_but_custom_and_none_has_its_own_template_slot_after_the_containers()
    {
        using var f = new DispatcherFixture();
        var slots = Enum.GetValues<FireworkNames>().Select(w => Ui.StandTemplate(w)).OfType<int>().ToArray();
        Assert.Equal(Enumerable.Range(TheUIManager.ContainerCycle.Length, FireworkCatalog.Wares.Length), slots.Order());
        Assert.Null(Ui.StandTemplate(FireworkNames.custom));
        Assert.Null(Ui.StandTemplate(FireworkNames.none));
    }

    /// <summary>
    /// Looks into the real template list, since the slot numbers used by both stations are only
    /// right if the list keeps this order.
    /// </summary>
    [Fact]
    public void The_stations_templates_are_the_containers_of_the_table_then_the_wares_of_the_stand()
    {
        using var f = new DispatcherFixture();
        var all = FireworkCatalog.AllFireworkObjects();
        Assert.Equal(TheUIManager.ContainerCycle.Length + FireworkCatalog.Wares.Length, all.Length);
        foreach (var entry in TheUIManager.ContainerCycle)
            Assert.Equal(entry.Kind, all[entry.Template].GetComponent<Firework>()!.whichFirework);
        foreach (var ware in Enum.GetValues<FireworkNames>())
        {
            if (Ui.StandTemplate(ware) is not { } index) continue;
            // The mortar base is an interactable thing, so it is recognised by its kind and not by
            // a firework name.
            if (ware == FireworkNames.mortarBase) Assert.Equal(WhatThis.mortarThing, all[index].GetComponent<Interactable>()!.whatIsThis);
            else Assert.Equal(ware, all[index].GetComponent<Firework>()!.whichName);
        }
    }

    /// <summary>
    /// Uses the real stand template. Points are matched to the catalogue by number and by distinct
    /// wares, so none is missing or offered twice.
    /// </summary>
    [Fact]
    public void The_stand_offers_every_ware_once_on_a_grid_of_neighbours_with_one_selected_and_its_own_camera()
    {
        using var f = new DispatcherFixture();
        var stand = f.Host.World.Scenes.ActiveScene.Instantiate(PropTemplates.FireworkStand, Vector3.Zero, Quaternion.Identity);
        var points = stand.GetComponent<Interactable>()!.standPoints;

        Assert.Equal(FireworkCatalog.Wares.Length, points.Length);
        Assert.Equal(points.Length, points.Select(p => p.whichFirework).Distinct().Count());
        Assert.All(points, p => Assert.NotNull(Ui.StandTemplate(p.whichFirework)));
        Assert.Equal(FireworkCatalog.FirstWare, Assert.Single(points, p => p.active).whichFirework);
        Assert.All(points, p =>
        {
            // A link must lead back: if a point has another to its left, that one must have this
            // point to its right, and likewise for up and down.
            Assert.True(p.leftPoint is null || p.leftPoint.rightPoint == p);
            Assert.True(p.upPoint is null || p.upPoint.downPoint == p);
            Assert.Same(stand, p.GameObject.Transform.Parent!.GameObject);
        });
        Assert.NotNull(PropTemplates.StandCamera(stand));
    }

    [Fact]
    public void Each_ware_stands_at_its_catalogue_place_at_its_catalogue_scale_beside_its_catalogue_neighbours()
    {
        using var f = new DispatcherFixture();
        var stand = f.Host.World.Scenes.ActiveScene.Instantiate(PropTemplates.FireworkStand, Vector3.Zero, Quaternion.Identity);
        var points = stand.GetComponent<Interactable>()!.standPoints.ToDictionary(p => p.whichFirework);
        // ToDictionary throws on a repeated key, so two wares placed on the same shelf and slot
        // fail the test here.
        var placed = FireworkCatalog.Wares.ToDictionary(w => (w.Shelf, w.Slot), w => w.Name);
        // An empty place gives null, which then has to match a missing neighbour, so links across
        // gaps in a shelf fail too.
        FireworkNames? At(int shelf, int slot) => placed.TryGetValue((shelf, slot), out var name) ? name : null;

        Assert.Equal(FireworkCatalog.Wares.Length, placed.Count);
        foreach (var ware in FireworkCatalog.Wares)
        {
            var point = points[ware.Name];
            // Slots grow to the right and shelves grow upwards: a ware on shelf 1, slot 2 has slot
            // 1 to its left and shelf 2, slot 2 above it.
            Assert.Equal(At(ware.Shelf, ware.Slot - 1), point.leftPoint?.whichFirework);
            Assert.Equal(At(ware.Shelf, ware.Slot + 1), point.rightPoint?.whichFirework);
            Assert.Equal(At(ware.Shelf + 1, ware.Slot), point.upPoint?.whichFirework);
            Assert.Equal(At(ware.Shelf - 1, ware.Slot), point.downPoint?.whichFirework);
            var model = stand.Transform.Find("Model")!.Find($"Ware {ware.Name}")!;
            Assert.Equal(new Vector3(ware.Scale), model.LocalScale);
        }
        // Higher shelves stand higher; along a shelf the slots run left to right as the buyer sees them.
        var byPlace = FireworkCatalog.Wares.OrderBy(w => w.Shelf).ThenBy(w => w.Slot).Select(w => points[w.Name].Transform.LocalPosition).ToArray();
        // Sorting the positions by height and then by x must change nothing, which needs wares on
        // one shelf to share the same height.
        Assert.Equal(byPlace, byPlace.OrderBy(p => p.Y).ThenBy(p => p.X));
    }

    /// <summary>
    /// Runs through the whole enum, so a new value without a catalogue entry must have an empty
    /// name, and a new ware must be given one.
    /// </summary>
    [Fact]
    public void Every_ware_and_the_crafted_firework_have_a_name_and_nothing_else_does()
    {
        using var f = new DispatcherFixture();
        var named = FireworkCatalog.Wares.Select(w => w.Name).Append(FireworkNames.custom).ToHashSet();
        foreach (var what in Enum.GetValues<FireworkNames>())
            Assert.Equal(named.Contains(what), Ui.GetFireworkName(what) != "");
        Assert.Equal(AllText.script.FireworkHeliWitch(), Ui.GetFireworkName(FireworkNames.helicopter));
    }
}
