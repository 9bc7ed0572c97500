/*
 * Tests the menu manager across its screens: which canvases show, what back and the action button
 * do, when adverts are requested, and how fades and popups play. The tests open menus through the
 * static TheUIManager.script, or press simulated keys, and step the fixture so that the input
 * takes effect. Several set the time scale to zero to tell real time from game time: the action
 * cooldown and the popups must keep running, while fades must stop.
 */
using Fireworks.Engine.Ads;
using Fireworks.Engine.Animation;
using Fireworks.Engine.Input.Overlay;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Menus;

public class MenuManagerTests
{
    private static TheUIManager Ui => TheUIManager.script;

    /// <summary>
    /// Returns the indexes of the active canvases in ascending order, so they compare directly with
    /// the manager's canvas constants.
    /// </summary>
    private static int[] ShownCanvases() => [.. Ui.allCanvas.Select((c, i) => (c, i)).Where(p => p.c.GameObject.ActiveSelf).Select(p => p.i)];

    /// <summary>
    /// A source must be playing and hold the expected clip; a clip left on a stopped source does
    /// not count.
    /// </summary>
    private static bool Playing(SoundThing thing) =>
        TheSound.script.audioThings.Any(e => e.IsPlaying && e.Clip == thing.theClip);

    /// <summary>
    /// The key is released and a second frame is run, so that another call counts as a new press
    /// and not as a key still held.
    /// </summary>
    private static void Back(DispatcherFixture f)
    {
        f.Press("<Keyboard>/escape");
        f.Step();
        f.Release("<Keyboard>/escape");
        f.Step();
    }

    [Fact]
    public void Back_from_the_hud_opens_the_pause_menu_with_only_the_back_prompt_and_back_again_returns()
    {
        using var f = new DispatcherFixture();
        Ui.OpenHud();
        Assert.Equal([TheUIManager.HudCanvas], ShownCanvases());

        Back(f);
        Assert.Equal(TheMenus.pause, Ui.whichMenuOpen);
        Assert.Equal([TheUIManager.PauseCanvas, TheUIManager.ContextCanvas], ShownCanvases());
        Assert.Equal(["暂停", "重新开始", "设置", "菜单"], Ui.pauseMenuTexts.Select(t => t.Text));
        Assert.Equal([true, false], Ui.contextButtons.Select(b => b.ActiveSelf));
        Assert.Equal("返回", Ui.contextTexts[0].Text);
        // The sound is checked while it is still playing, so this must come before the next back
        // press.
        Assert.True(Playing(TheSound.script.openPause));

        Back(f);
        Assert.Equal(TheMenus.hud, Ui.whichMenuOpen);
        Assert.Equal([TheUIManager.HudCanvas], ShownCanvases());
    }

    [Fact]
    public void Back_on_the_start_screen_only_plays_the_back_sound()
    {
        using var f = new DispatcherFixture();
        Ui.OpenStart();
        Assert.Equal(["沙盒", "挑战", "设置", "退出", "v1.0"], Ui.startMenuTexts.Select(t => t.Text));

        Back(f);

        Assert.Equal(TheMenus.startscreen, Ui.whichMenuOpen);
        Assert.Equal([TheUIManager.StartCanvas], ShownCanvases());
        Assert.True(Playing(TheSound.script.uiBack));
    }

    [Fact]
    public void The_touch_overlay_answers_and_shows_with_the_hud_only_and_not_before_any_menu_opens()
    {
        using var f = new DispatcherFixture();
        // The HUD comes first and last, with seven other menus between, so the test also shows
        // that the overlay comes back after being turned off.
        Action[] openers = [Ui.OpenHud, Ui.OpenPause, Ui.OpenStart, Ui.OpenConstruction, () => Ui.OpenFireworkStand(null!), Ui.OpenAreaSelection, Ui.OpenChallenges, Ui.OpenSettings, Ui.OpenHud];
        // Touches the F1 key and checks whether that frame raised fire1Button. The finger is then
        // lifted for a frame, so the next probe starts without a touch.
        bool Answers()
        {
            f.Touch(VirtualKey.F1);
            var raised = f.Step();
            f.Touch(null);
            f.Step();
            return raised.Contains("fire1Button");
        }
        // Tuple parts are evaluated from left to right, so the menu and the Enabled flag are read
        // before the probe steps any frames.
        var before = (Ui.whichMenuOpen, f.Input.Overlay.Enabled, Answers());
        var shown = openers.Select(open =>
        {
            open();
            f.Step();
            return (f.Input.Overlay.Enabled, Answers());
        }).ToArray();

        Assert.Equal((TheMenus.none, false, false), before);
        Assert.Equal([(true, true), .. Enumerable.Repeat((false, false), 7), (true, true)], shown);
    }

    [Fact]
    public void Hidden_touch_keys_answer_nothing_while_a_menu_covers_them()
    {
        using var f = new DispatcherFixture();
        void Tap(VirtualKey key)
        {
            f.Touch(key);
            f.Step();
            f.Touch(null);
            f.Step();
        }
        Ui.OpenHud();
        f.Step();

        Tap(VirtualKey.Escape);
        Assert.Equal(TheMenus.pause, Ui.whichMenuOpen);
        // Both keys are tapped where they would be if shown. A working Escape would close the
        // pause menu, and the advert count below covers F3.
        Tap(VirtualKey.F3);
        Tap(VirtualKey.Escape);

        Assert.Equal(TheMenus.pause, Ui.whichMenuOpen);
        Assert.Equal(0, f.Host.World.System<Adverts>().Requests(AdvertKind.General));
    }

    [Fact]
    public void For_a_touch_player_the_hud_panels_keep_clear_of_the_overlay_and_its_storage_keys_lie_over_the_slots()
    {
        using var f = new DispatcherFixture();
        var overlay = f.Input.Overlay;
        overlay.Visible = true;
        Ui.OpenHud();
        GameObject[] panels = [Ui.examineThing!, Ui.heldObjectThing!, Ui.touchInteractButton!, .. Ui.storageWidgets];
        foreach (var p in panels) p.SetActive(true);
        f.Step();

        // The key for slot i is F7 + i. The rectangles are compared pairwise in this order, so
        // swapped keys fail as well as misplaced ones.
        var storageKeys = Enumerable.Range(0, 4).Select(i => overlay.FindKey(VirtualKey.F7 + i)!).ToArray();
        Assert.Equal(Ui.storageWidgets.Select(RectOf), storageKeys.Select(KeyRect));
        // Storage keys are left out because they lie over the slots by design. A stick is treated
        // as the square around its circle, which is stricter than the circle, since a panel
        // touching a corner already clashes.
        var controls = overlay.Keys.Except(storageKeys).Select(k => (Name: k.Label, Rect: KeyRect(k)))
            .Concat(overlay.Sticks.Select(s => (Name: "stick", Rect: new ScreenRect(s.Centre.X - s.Radius, s.Centre.Y - s.Radius, 2f * s.Radius, 2f * s.Radius))));
        var clashes = from p in panels from c in controls where Overlap(RectOf(p), c.Rect) select $"{p.Name} / {c.Name}";
        Assert.Empty(clashes);

        static ScreenRect RectOf(GameObject go) => go.GetComponent<UiRect>()!.ScreenRect;
        static ScreenRect KeyRect(VirtualKeyButton k) => new(k.Position.X, k.Position.Y, k.Size.X, k.Size.Y);
        static bool Overlap(ScreenRect a, ScreenRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
    }

    [Theory]
    [InlineData(TheMenus.startscreen)]
    [InlineData(TheMenus.pause)]
    public void A_menu_opened_with_the_gamepad_in_use_focuses_its_default_button(TheMenus menu)
    {
        using var f = new DispatcherFixture();
        // The gamepad is used before the menu opens, and no frame runs after opening, so the focus
        // must be set by the opening call itself.
        f.Press("<Gamepad>/leftShoulder");
        f.Step();
        Ui.OpenHud();

        if (menu == TheMenus.startscreen) Ui.OpenStart();
        else Ui.OpenPause();

        var expected = menu == TheMenus.startscreen ? Ui.startMenuHighlightButton : Ui.pauseMenuHighlightButton;
        Assert.Same(expected, f.Host.World.System<UiSystem>().Selected);
    }

    [Fact]
    public void X_acts_once_within_a_quarter_second_of_real_time_even_while_paused_and_never_while_typing()
    {
        using var f = new DispatcherFixture();
        f.Host.World.Time.TimeScale = 0f;
        Ui.OpenConstruction();
        // Counts actions by the craft popups now in their animation state, so it relies on the
        // popups still playing when it is called.
        int Acts() => Ui.craftPopups.Count(p => p.IsInState(UiAnimations.CraftThing));

        // A press right after the station opens does nothing: the quarter-second wait also applies
        // from the opening.
        Ui.XButton();
        Assert.Equal(0, Acts());
        // Advancing 0.26 s passes the wait, so the next press acts. The one straight after it and
        // the one 0.1 s later both fall inside the new wait, which leaves one action in total.
        f.Host.Advance(0.26f);
        Ui.XButton();
        Ui.XButton();
        f.Host.Advance(0.1f);
        Ui.XButton();
        Assert.Equal(1, Acts());
        Assert.Equal("+ 制作烟花", Ui.craftPopupText.Single(t => t.Text.Length > 0).Text);

        Ui.costructInput!.ActivateInputField();
        // Waiting 0.3 s rules out the cooldown, so typing alone must be what blocks the key.
        f.Host.Advance(0.3f);
        f.Press("<Keyboard>/e");
        f.Step();
        Assert.True(Ui.isTyping);
        Assert.Equal(1, Acts());
    }

    [Theory]
    [InlineData(16)] // as fast as the cooldown allows
    [InlineData(42)] // a press every 0.7 s: the older pop-up has risen far, the newer one above it not yet
    [InlineData(60)]
    public void Crafts_in_a_row_show_their_popups_without_covering_each_other(int framesApart)
    {
        using var f = new DispatcherFixture();
        Ui.OpenConstruction();
        var pops = Ui.craftPopups.Select(p => (Group: p.GetComponent<Engine.UI.CanvasGroup>()!, Rect: p.GetComponent<Engine.UI.UiRect>()!)).ToArray();
        float closest = float.MaxValue;
        // At 60 frames a second, 300 frames are five seconds. The tightest case presses every 16
        // frames, about 0.267 s, just over the cooldown.
        for (int frame = 0; frame < 300; frame++)
        {
            if (frame % framesApart == 0) Ui.XButton();
            f.Host.StepFrame();
            // Fully transparent popups are skipped, since they cannot cover anything.
            var shown = pops.Where(p => p.Group.Alpha > 0f).Select(p => p.Rect.ScreenRect).ToArray();
            // The gap is the distance between centres less one popup's height. Centres 60 apart
            // with a height of 48 leave 12, and a negative gap means an overlap.
            foreach (var a in shown)
                foreach (var b in shown)
                    if (a != b) closest = Math.Min(closest, Math.Abs(a.Center.Y - b.Center.Y) - a.Height);
        }
        Assert.True(closest >= 8f, $"two craft pop-ups came within {closest} px of each other");
    }

    [Fact]
    public void A_fade_in_ends_below_a_tenth_at_zero_a_fade_out_holds_at_one_and_a_paused_fade_stands_still()
    {
        using var f = new DispatcherFixture();
        Ui.fadeAlpha = 1f;
        Ui.whichFade = Fades.fadeIn;
        var seen = new List<float>();
        // The manager ends the fade by changing whichFade itself, so this loop relies on the fade
        // finishing.
        while (Ui.whichFade == Fades.fadeIn)
        {
            f.Host.StepFrame();
            seen.Add(Ui.fadeAlpha);
        }
        Assert.Equal(0f, seen[^1]);
        // The fade drops by 1/60 a frame and jumps to zero once it would fall below 0.1. The
        // sample before the last must therefore lie between 0.1 and one step above it, with a
        // small allowance for rounding.
        Assert.InRange(seen[^2], 0.1f, 0.1f + 1f / 60f + 1e-4f);
        Assert.Equal(0f, Ui.fadeLayer!.Alpha);

        Ui.whichFade = Fades.fadeOut;
        // Running for 1.5 s goes past the end of the fade, so the value must stop at 1 and not
        // overshoot.
        f.Host.Advance(1.5f);
        Assert.Equal(1f, Ui.fadeAlpha);

        Ui.fadeAlpha = 0.5f;
        Ui.whichFade = Fades.fadeOutSlow;
        // With game time stopped, one real second must leave the fade at 0.5.
        f.Host.World.Time.TimeScale = 0f;
        f.Host.Advance(1f);
        Assert.Equal(0.5f, Ui.fadeAlpha);
        f.Host.World.Time.TimeScale = 1f;
        f.Host.Advance(0.5f);
        // The slow fade gains 0.5 a second, so half a second of game time takes it from 0.5 to
        // 0.75.
        Assert.InRange(Ui.fadeAlpha, 0.74f, 0.76f);
    }

    [Fact]
    public void Each_pause_visit_and_each_sandbox_or_challenges_press_requests_one_advert()
    {
        using var f = new DispatcherFixture();
        var ads = f.Host.World.System<Adverts>();
        Ui.OpenHud();
        // These presses go from the HUD to pause, back to the HUD, and to pause again. The return
        // from the settings opens pause a third time, hence three adverts.
        Back(f);
        Back(f);
        Back(f);
        Ui.ButtonSettings();
        Back(f);
        Assert.Equal(3, ads.Requests(AdvertKind.Pause));

        Ui.OpenStart();
        Ui.ButtonSandbox();
        Assert.Equal(TheMenus.areaSelection, Ui.whichMenuOpen);
        Ui.ButtonChallenges();
        Assert.Equal(2, ads.Requests(AdvertKind.GameStart));
    }

    [Theory]
    [InlineData(WhichArea.start, TheMenus.startscreen, 0)]
    [InlineData(WhichArea.alley, TheMenus.pause, 1)]
    public void Back_from_the_settings_returns_to_the_start_screen_in_the_start_area_else_to_the_pause_menu(WhichArea area, TheMenus after, int pauseAdverts)
    {
        using var f = new DispatcherFixture();
        var scene = new GameObject("scene");
        // The area is set in the callback of AddComponent, before the object is spawned, so the
        // scene control starts with the right value.
        scene.AddComponent<Game.Missions.TheSceneControl>(c => c.whatAreaIsThis = area);
        f.Host.World.Spawn(scene);
        Ui.OpenSettings();
        Back(f);
        Assert.Equal(after, Ui.whichMenuOpen);
        // Returning to the pause menu counts as a pause visit and requests an advert, while
        // returning to the start screen requests none of that kind.
        Assert.Equal(pauseAdverts, f.Host.World.System<Adverts>().Requests(AdvertKind.Pause));
    }

    [Fact]
    public void The_stations_show_their_action_in_the_context_bar()
    {
        using var f = new DispatcherFixture();
        Ui.OpenConstruction();
        Assert.Equal([true, true], Ui.contextButtons.Select(b => b.ActiveSelf));
        Assert.Equal(["返回", "制作"], Ui.contextTexts.Select(t => t.Text));
        // Opening one station straight from another must replace the action label, and a menu
        // without an action must hide the second button.
        Ui.OpenFireworkStand(null!);
        Assert.Equal("购买", Ui.contextTexts[1].Text);
        Ui.OpenChallenges();
        Assert.Equal([true, false], Ui.contextButtons.Select(b => b.ActiveSelf));
    }

    [Fact]
    public void The_secret_popup_and_banners_play_their_named_states()
    {
        using var f = new DispatcherFixture();
        Animator[] all = [Ui.popupAnim!, .. Ui.missionAnims, .. Ui.craftPopups];
        string[] states = [UiAnimations.Popup, UiAnimations.MissionComplete, UiAnimations.MissionFail, UiAnimations.CraftThing];
        // Each state name must exist in at least one animator's controller, so a renamed state is
        // caught even if nothing plays it here.
        Assert.All(states, s => Assert.Contains(all, a => a.Controller!.Find(s) is not null));

        Ui.popupAnim!.Play(UiAnimations.Popup);
        f.Host.World.Time.TimeScale = 0f;
        // With game time stopped the popup must still run: it is fully shown after one real second
        // and gone after five.
        f.Host.Advance(1f);
        Assert.Equal(1f, Ui.popupAnim.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
        f.Host.Advance(4f);
        Assert.Equal(0f, Ui.popupAnim.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);
    }
}
