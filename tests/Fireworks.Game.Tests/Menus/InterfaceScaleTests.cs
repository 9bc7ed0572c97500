/*
 * Checks that the interface scale setting keeps the menus readable and on the screen. The sweep
 * opens one preview screen per test case, then changes language, window size and scale step, lets
 * a frame run and reads back the list of drawn items. Positions and text sizes are measured here
 * with the game font and a copy of the drawer's wrapping and shrinking. Problems are gathered as
 * strings and asserted together at the end. Another test works the scale slider itself by keys and
 * pointer, and a third pins the list of screens and steps that the sweep relies on.
 */
using Fireworks.Engine.Input;
using Fireworks.Engine.UI;
using Fireworks.Game.Content.Ui;
using Fireworks.Game.Menus;
using Fireworks.Game.Progress;
using Fireworks.Game.Settings;
using Fireworks.Game.Shared;
using Fireworks.Game.Tests.Content;
using Fireworks.Game.Tests.Input;

namespace Fireworks.Game.Tests.Menus;

public class InterfaceScaleTests
{
    /// <summary>
    /// Both windows are 720 high, one 16:9 and one 4:3, so only the width differs between them.
    /// </summary>
    private static readonly (int Width, int Height)[] Windows = [(1280, 720), (960, 720)];

    /// <summary>Every step of the interface scale row, in per cent.</summary>
    private static IEnumerable<float> Steps
    {
        // The range is read from the row, so the sweep follows a changed setting. Whole numbers
        // add up exactly in a float, so 80 + 7 × 10 meets the maximum of 150 and the last step is
        // not lost.
        get
        {
            var row = InterfaceScaleSetting.Row;
            for (float p = row.Min; p <= row.Max; p += row.Step) yield return p;
        }
    }

    /// <summary>Every screen the menu manager opens, filled as the screen previews fill them.</summary>
    public static TheoryData<string> Screens => new(UiPreview.Screens);

    [Fact]
    public void The_screens_cover_every_menu_the_manager_opens_and_the_scale_row_has_eight_steps()
    {
        using var f = new DispatcherFixture();
        StationTests.Scene(f);
        var opened = new HashSet<TheMenus>();
        foreach (var screen in UiPreview.Screens)
        {
            Open(f, screen);
            opened.Add(TheUIManager.script.whichMenuOpen);
        }
        // A menu added to the enum without a preview shows up here, as the sweep would pass it
        // over. The value none stands for no open menu and needs no preview.
        Assert.Empty(Enum.GetValues<TheMenus>().Except(opened).Except([TheMenus.none]));
        Assert.Equal([80f, 90f, 100f, 110f, 120f, 130f, 140f, 150f], Steps);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void At_every_interface_scale_on_both_small_windows_each_shown_element_lies_on_the_screen_and_each_text_fits_its_box(string screen)
    {
        using var f = new DispatcherFixture();
        StationTests.Scene(f);
        var ui = f.Host.World.System<UiSystem>();
        var input = new ManualUiInput();
        ui.Input = input;
        var target = SettingTarget.Of(ThePlayerStats.script);
        var faults = new List<string>();
        foreach (var language in Enum.GetValues<TheLanguages>())
        {
            // The language is set before the screen opens, so the screen is filled under it.
            // Window size and scale change afterwards, while the same screen stays open.
            ThePlayerStats.script.whichLanguage = language;
            Open(f, screen);
            foreach (var (width, height) in Windows)
                foreach (float percent in Steps)
                {
                    input.ScreenSize = new Vector2(width, height);
                    InterfaceScaleSetting.Row.Set(target, percent);
                    // The new size and scale are read back only after a frame has run with them.
                    f.Step();
                    string where = $"{language} {percent}% {width}x{height}";
                    faults.AddRange(Faults(ui, where));
                    faults.AddRange(ListFaults(f, ui, where));
                    // A larger step never makes a screen smaller than it is at 100 %.
                    faults.AddRange(Shown(f).Where(c => c.Scale < Math.Min(1f, percent / 100f) - 1e-4f).Select(c => $"{where}: {c.Name} at {c.Scale:F3}"));
                }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n{string.Join('\n', faults.Take(30))}");
    }

    [Fact]
    public void The_scale_row_grows_the_open_settings_screen_at_once_as_far_as_the_window_holds_and_the_hud_to_the_full_step()
    {
        using var f = new DispatcherFixture();
        var ui = f.Host.World.System<UiSystem>();
        var input = new ManualUiInput { ScreenSize = new Vector2(960f, 720f) };
        ui.Input = input;
        var menus = TheUIManager.script;
        menus.OpenSettings();
        menus.ButtonSettingsVideo();
        var canvas = menus.allCanvas[TheUIManager.SettingsCanvas];
        var slider = (Slider)menus.Setting(InterfaceScaleSetting.Key).Control!;
        var caption = menus.Setting(InterfaceScaleSetting.Key).Caption.GetComponent<UiRect>()!;
        // The arrow presses below act on the selected control, so the slider must have the focus
        // first.
        slider.Select();
        f.Step();
        // Taken before any step, as the base that the grown caption is compared with.
        var before = caption.ScreenRect;

        // Five steps of 10 lead from 100 to 150.
        for (int i = 0; i < 5; i++)
        {
            ui.Act(NavDirection.Right, submit: false, cancel: false);
            f.Step();
        }

        Assert.Equal((150f, TheMenus.settings), (f.Host.World.System<SettingsFile>().Get(InterfaceScaleSetting.Key, 0f), menus.whichMenuOpen));
        // The canvas has grown but stays short of 1.5, because a 960x720 window cannot hold this
        // screen at the full step, although the stored value is 150.
        Assert.InRange(canvas.Scale, 1.05f, 1.45f);
        Assert.Equal(before.Height * canvas.Scale, caption.ScreenRect.Height, 0.01f);
        Assert.Equal(canvas.Scale, menus.allCanvas[TheUIManager.ContextCanvas].Scale);
        Assert.Same(slider, ui.Selected);

        // A pointer dragging the slider moves the value; the layout follows once it lets go.
        input.PointerPosition = slider.ScreenRect.Center * ui.Scale;
        input.PointerDown = true;
        f.Step();
        // The left end of the slider stands for the row's minimum, 80.
        input.PointerPosition = new Vector2(slider.ScreenRect.X, slider.ScreenRect.Center.Y) * ui.Scale;
        f.Step();
        float held = canvas.Scale;
        Assert.Equal((80f, held), (slider.Value, canvas.Scale));
        input.PointerDown = false;
        f.Step();
        Assert.Equal(0.8f, canvas.Scale, 0.001f);

        menus.OpenHud();
        menus.heldObjectThing!.SetActive(true);
        InterfaceScaleSetting.Row.Set(SettingTarget.Of(ThePlayerStats.script), 150f);
        f.Step();
        // The held panel, 500 wide at 48 from the bottom left corner at 100 %.
        Assert.Equal(1.5f, menus.allCanvas[TheUIManager.HudCanvas].Scale);
        var grown = menus.heldObjectThing.GetComponent<UiRect>()!.ScreenRect;
        // At 1.5 the margin of 48 becomes 72 and the width of 500 becomes 750; the bottom edge
        // lies 72 above the canvas's lower edge.
        Assert.Equal((48f * 1.5f, ui.CanvasRect.Height - 48f * 1.5f, 500f * 1.5f), (grown.X, grown.Bottom, grown.Width));
    }

    /// <summary>
    /// The query is lazy: each enumeration looks again at which canvases are active.
    /// </summary>
    private static IEnumerable<Canvas> Shown(DispatcherFixture f) =>
        f.Host.World.Scenes.LastingScene.Roots.SelectMany(r => r.GetComponentsInChildren<Canvas>()).Where(c => c.GameObject.ActiveInHierarchy);

    /// <summary>
    /// The preview opens its screen in a coroutine, so a second of game time is run to let it get
    /// there before anything is read.
    /// </summary>
    private static void Open(DispatcherFixture f, string screen)
    {
        TheUIManager.script.StartCoroutine(UiPreview.Open(screen));
        f.Host.Advance(1f);
    }

    private static IEnumerable<string> Faults(UiSystem ui, string where)
    {
        var items = new List<UiDrawItem>();
        ui.CollectDrawList(items);
        var screen = ui.CanvasRect;
        foreach (var item in items)
        {
            // Only the part left by the clip counts, so rows scrolled out of a list are no fault.
            // An empty or negative size means nothing is visible.
            var shown = item.Clip is { } clip ? Intersect(item.Rect, clip) : item.Rect;
            if (shown.Width <= 0f || shown.Height <= 0f) continue;
            if (!Inside(shown, screen))
                yield return $"{where}: {NameOf(item.Element)} at {shown} leaves the screen {screen.Width:F0}x{screen.Height:F0}";
            // The text is measured against its whole rectangle, not the clipped part, with the
            // font size brought to the item's scale.
            if (item.Element is UiText text && Overflow(text, item.Rect, text.FontSize * item.Scale) is { } overflow)
                yield return $"{where}: {NameOf(item.Element)} '{text.PlainText}' {overflow}";
        }
    }

    // Each shown dropdown's list, were it opened, lies on the screen too.
    private static IEnumerable<string> ListFaults(DispatcherFixture f, UiSystem ui, string where) =>
        Shown(f).SelectMany(c => c.GameObject.GetComponentsInChildren<Dropdown>()).Select(d => (d, d.ListRect))
            .Where(l => !Inside(l.ListRect, ui.CanvasRect))
            .Select(l => $"{where}: {NameOf(l.d)}'s list at {l.ListRect} leaves the screen");

    /// <summary>
    /// Half a unit of slack on each side lets rounded edges pass.
    /// </summary>
    private static bool Inside(ScreenRect r, ScreenRect screen) =>
        r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.Right <= screen.Right + 0.5f && r.Bottom <= screen.Bottom + 0.5f;

    /// <summary>How a text overflows its box as the drawer lays it out (wrapped, shrunk), or null when it fits.</summary>
    private static string? Overflow(UiText text, ScreenRect box, float size)
    {
        var font = FontMetrics.Game;
        var lines = text.PlainText.Split('\n').ToList();
        if (text.PlainText.Length == 0) return null;
        // Wrapping comes before measuring, since the widest line and the line count both depend on
        // it.
        if (text.Wrap) lines = [.. lines.SelectMany(l => Wrapped(l, size, box.Width))];
        float widest = lines.Max(l => font.Width(l, size));
        if (text.ShrinkToFit && widest > box.Width)
        {
            size *= box.Width / widest;
            widest = box.Width;
        }
        // The first line takes the font size and each further one the spacing: three lines of size
        // 20 at spacing 1.2 make 20 + 2 × 24 = 68.
        float tall = size + (lines.Count - 1) * size * text.LineSpacing;
        // One per cent plus one unit is allowed, so a box of 200 takes up to 203.
        if (widest > box.Width * 1.01f + 1f) return $"is {widest:F0} wide in a box of {box.Width:F0}";
        if (tall > box.Height * 1.01f + 1f) return $"is {tall:F0} tall in a box of {box.Height:F0}";
        return null;
    }

    // The drawer's wrapping: after the last space that keeps the line within the width, else between characters.
    private static IEnumerable<string> Wrapped(string line, float size, float width)
    {
        var font = FontMetrics.Game;
        while (font.Width(line, size) > width && line.Length > 1)
        {
            // Starting at one makes each pass cut at least one character, so the loop ends even in
            // a box narrower than a letter.
            int fits = 1;
            while (fits < line.Length && font.Width(line[..(fits + 1)], size) <= width) fits++;
            // Searches back through the characters that fit. With nine fitting in "one two three"
            // the space at index 7 gives "one two " and leaves "three". A space at index 0 does
            // not count.
            int space = line.LastIndexOf(' ', fits - 1, fits);
            int cut = space > 0 ? space + 1 : fits;
            yield return line[..cut];
            line = line[cut..];
        }
        yield return line;
    }

    /// <summary>
    /// Rectangles that do not meet give a negative width or height, which the caller must check
    /// for.
    /// </summary>
    private static ScreenRect Intersect(ScreenRect a, ScreenRect b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        return new ScreenRect(x, y, Math.Min(a.Right, b.Right) - x, Math.Min(a.Bottom, b.Bottom) - y);
    }

    /// <summary>
    /// Gives the object's name after up to three of its ancestors, outermost first, enough to find
    /// it in a fault message.
    /// </summary>
    private static string NameOf(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t is not null && names.Count < 4; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
