/*
 * Checks that HUD and menu text stays readable and that panels fit their contents. Text width is
 * estimated with Ems instead of being rendered, and sizes are scaled from the UI's reference
 * height to a 720-pixel-high screen. The layout tests toggle rows or play the popup, advance the
 * host so the layout settles, and then compare screen rectangles. Tests that check many labels
 * gather faults in a list, so a failure names every offending one.
 */
using System.Reflection;
using Fireworks.Engine.Input;
using Fireworks.Engine.UI;
using Fireworks.Game.Content.Ui;
using Fireworks.Game.Input;
using Fireworks.Game.Menus;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Menus;

public class HudLegibilityTests
{
    private static TheUIManager Ui => TheUIManager.script;

    /// <summary>
    /// The component must sit on an object that also has a UiRect; otherwise this throws.
    /// </summary>
    private static ScreenRect RectOf(Component c) => c.GetComponent<UiRect>()!.ScreenRect;

    // A generous width of a line of this sans font in ems: narrow letters, wide ones, arrows and CJK.
    private static float Ems(string text) => text.Sum(c => c switch
    {
        'i' or 'l' or 'j' or 't' or 'f' or 'r' or 'I' or '1' or ' ' or '-' or '.' or ',' or '\'' => 0.3f,
        'm' or 'w' or 'M' or 'W' => 0.85f,
        > '\u2000' and < '\u2E80' => 0.8f,
        >= '\u2E80' => 1f,
        _ => 0.6f,
    });

    /// <summary>Every name a prompt can show: each label getter for both controller kinds, and every control there is.</summary>
    private static IEnumerable<string> ControlNames(TheInputControls controls)
    {
        // Reflection picks up public parameterless string methods named Get...Button, so a new
        // getter with that shape is covered without editing this test.
        var getters = typeof(TheInputControls).GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name.StartsWith("Get", StringComparison.Ordinal) && m.Name.EndsWith("Button", StringComparison.Ordinal) && m.ReturnType == typeof(string) && m.GetParameters().Length == 0)
            .ToArray();
        var labels = new List<string>();
        foreach (var kind in new[] { WhichController.pc, WhichController.gamepad })
        {
            // The getters take no argument, so the controller kind is set on the shared controls
            // object before they are invoked. It is set to pc once the loop is done, so the
            // gamepad setting does not leak into the rest of the test.
            controls.whichOne = kind;
            labels.AddRange(getters.Select(g => (string)g.Invoke(controls, null)!));
        }
        controls.whichOne = WhichController.pc;
        return labels.Concat(ControlCatalog.All.Select(c => c.DisplayName)).Distinct();
    }

    [Fact]
    public void Every_key_cap_is_opaque_and_shows_every_control_name_at_eleven_pixels_or_more_on_a_960_by_720_screen()
    {
        using var f = new DispatcherFixture();
        // Turns lengths in UI reference units into pixels on a screen 720 pixels high.
        const float scale = 720f / UiSystem.ReferenceHeight;
        var names = ControlNames(f.Controls).ToArray();
        var caps = Ui.allCanvas.SelectMany(c => c.GameObject.GetComponentsInChildren<ButtonContext>(includeInactive: true)).ToArray();
        // Without this check an empty search would let the loop below pass without testing
        // anything.
        Assert.NotEmpty(caps);

        var faults = new List<string>();
        foreach (var cap in caps)
        {
            var plate = cap.GetComponent<UiImage>()!;
            // A null BottomColor does not match the pattern, so a plate without a second colour is
            // judged by Color alone.
            if (plate.Color.A < 1f || plate.BottomColor is { A: < 1f }) faults.Add($"{cap.GameObject.Name}: a translucent cap");
            var text = cap.theText!;
            float width = RectOf(text).Width * scale;
            float size = text.FontSize * scale;
            foreach (var name in names)
            {
                var (shown, glyph) = KeyCapLabels.For(name);
                // A name drawn as a glyph has no text to measure.
                if (glyph is not null) continue;
                // Text is drawn at its font size or at the size that fits the width, whichever is
                // smaller. "Ctrl" counts as 0.6 + 0.3 + 0.3 + 0.3 = 1.5 em, so a 30-pixel width
                // allows 20 pixels. The floor of 1e-3 avoids dividing by zero for an empty name.
                float drawn = Math.Min(size, width / Math.Max(Ems(shown), 1e-3f));
                if (drawn < 11f) faults.Add($"{cap.GameObject.Name}: '{name}' as '{shown}' at {drawn:F1} px");
            }
        }
        Assert.Empty(faults.Distinct());
    }

    [Fact]
    public void Holding_a_lit_firework_hides_the_light_row_and_the_rows_below_close_up_under_the_name()
    {
        using var f = new DispatcherFixture();
        Ui.OpenHud();
        Ui.heldObjectThing!.SetActive(true);
        f.Step();
        var panel = Ui.heldObjectThing.GetComponent<UiRect>()!;
        // Measured from the top of the name line, not from the screen, so the offsets stay
        // comparable when the panel itself changes height.
        float Below(GameObject row) => RectOf(row.GetComponent<UiRect>()!).Y - RectOf(Ui.heldTexts[0]).Y;
        float[] offsets = [.. Ui.heldContexts.Select(Below)];
        var before = panel.ScreenRect;

        Ui.heldContexts[0].SetActive(false);
        f.Step();

        // With row 0 hidden, row 1 must take row 0's former place and row 2 must take row 1's.
        Assert.Equal(offsets[0], Below(Ui.heldContexts[1]), 0.01f);
        Assert.Equal(offsets[1], Below(Ui.heldContexts[2]), 0.01f);
        // The bottom edge stays put while the height shrinks, so the top edge is the one that
        // moves.
        Assert.Equal(before.Bottom, panel.ScreenRect.Bottom, 0.01f);
        Assert.True(panel.ScreenRect.Height < before.Height);

        Ui.heldContexts[0].SetActive(true);
        f.Step();
        // Showing the row again must restore the layout exactly, hence no tolerance here.
        Assert.Equal(offsets, Ui.heldContexts.Select(Below));
        Assert.Equal(before, panel.ScreenRect);
    }

    [Fact]
    public void An_examined_interactable_shows_its_use_row_in_a_panel_closed_up_round_it()
    {
        using var f = new DispatcherFixture();
        Ui.OpenHud();
        Ui.examineThing!.SetActive(true);
        Ui.examineLightPopup!.SetActive(true);
        Ui.examineStorePopup!.SetActive(true);
        f.Step();
        var panel = RectOf(Ui.examineThing.GetComponent<UiRect>()!);
        var lastRow = RectOf(Ui.examineStorePopup.GetComponent<UiRect>()!);
        // The gap below the last row with the rows showing. After the light and store rows are
        // hidden, the same gap must remain below the use row, which shows that the panel shrank by
        // the right amount.
        float margin = panel.Bottom - lastRow.Bottom;

        Ui.examineLightPopup.SetActive(false);
        Ui.examineStorePopup.SetActive(false);
        f.Step();

        var closed = RectOf(Ui.examineThing.GetComponent<UiRect>()!);
        Assert.Equal(margin, closed.Bottom - RectOf(Ui.examineContexts[0].GetComponent<UiRect>()!).Bottom, 0.01f);
        Assert.True(closed.Height < panel.Height);
    }

    [Fact]
    public void A_custom_name_as_long_as_the_name_field_takes_stays_inside_the_field_and_the_examine_and_held_panels()
    {
        using var f = new DispatcherFixture();
        const float scale = 720f / UiSystem.ReferenceHeight;
        var field = Ui.costructInput!;
        // This character counts as a full em in Ems, the widest class there, so the name's width
        // in ems equals the character limit.
        string name = new('烟', field.CharacterLimit);
        (string Where, UiText Label)[] labels = [("name field", field.TextComponent!), ("examine panel", Ui.examineText!), ("held panel", Ui.heldTexts[0])];

        var faults = new List<string>();
        foreach (var (where, label) in labels)
        {
            float natural = Ems(name) * label.FontSize;
            float width = RectOf(label).Width;
            // A label may be narrower than the name only if it shrinks its text to fit.
            if (natural > width && !label.ShrinkToFit) faults.Add($"{where}: {natural:F0} wide in {width:F0}");
            // For example, 20 characters in a label 300 units wide get at most 15 units each,
            // before scaling to pixels.
            float drawn = Math.Min(label.FontSize, width / Ems(name)) * scale;
            if (drawn < 11f) faults.Add($"{where}: {drawn:F1} px");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_secret_popup_rests_clear_of_the_storage_slots_and_the_challenge_hud_on_an_opaque_plate(int width, int height)
    {
        using var f = new DispatcherFixture();
        // The manual input supplies the screen size, so both the wide and the 4:3 layout are
        // measured.
        f.Host.World.System<UiSystem>().Input = new ManualUiInput { ScreenSize = new Vector2(width, height) };
        Ui.OpenHud();
        // Slots and the challenge HUD are switched on together, so the popup is tested against the
        // fullest screen.
        foreach (var slot in Ui.storageWidgets) slot.SetActive(true);
        Ui.allCanvas[TheUIManager.MissionHudCanvas].GameObject.SetActive(true);
        Ui.popupAnim!.Play(UiAnimations.Popup);
        // Two seconds take the popup past its entrance, so its resting place is measured and not a
        // point on the way there.
        f.Host.Advance(2f);

        var popup = RectOf(Ui.popupAnim);
        (string Name, ScreenRect Rect)[] others =
        [
            .. Ui.storageWidgets.Select(w => (w.Name, w.GetComponent<UiRect>()!.ScreenRect)),
            ("timer", RectOf(Ui.missionTimerText!)),
            ("challenge line", RectOf(Ui.missionText!.Transform.Parent!.GameObject.GetComponent<UiRect>()!)),
            ("restart prompt", RectOf(Ui.restartMissionContextText!.Transform.Parent!.GameObject.GetComponent<UiRect>()!)),
        ];
        var covered = others.Where(o => popup.X < o.Rect.Right && o.Rect.X < popup.Right && popup.Y < o.Rect.Bottom && o.Rect.Y < popup.Bottom).Select(o => o.Name);
        Assert.Empty(covered);
        var plate = Ui.popupAnim.GetComponent<UiImage>()!;
        // Both plate colours must be opaque. Reading Value also requires the plate to have a
        // bottom colour.
        Assert.Equal((1f, 1f), (plate.Color.A, plate.BottomColor!.Value.A));
    }
}
