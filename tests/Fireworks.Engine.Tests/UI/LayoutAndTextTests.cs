/*
 * Exercises the layout, rich text and drawing side of the engine's UI. Each layout test puts
 * controls on a canvas from UiFixture, sets up sizes, anchors or scale, steps the host one frame
 * so the rectangles are worked out, and compares them with exact numbers. The draw-list test
 * collects its items without stepping a frame, and the rich text test calls the stripper alone.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Engine.UI;

namespace Fireworks.Engine.Tests.UI;

public class LayoutAndTextTests
{
    [Fact]
    public void Rects_follow_their_anchors_when_the_window_changes_shape()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas("hud");
        var corner = UiFixture.Add<UiText>(canvas, "corner", Vector2.Zero, new(200, 50)).GetComponent<UiRect>()!;
        // Anchored to the far corner, the rectangle ends 20 units short of both edges: on
        // 2560x1080 its left is 2560 - 20 - 200 = 2340 and its top 1080 - 20 - 50 = 1010.
        corner.At(new Vector2(1f, 1f), new Vector2(-20, -20), new Vector2(200, 50));
        var panel = UiFixture.Add<UiText>(canvas, "panel", Vector2.Zero, Vector2.Zero).GetComponent<UiRect>()!;
        panel.Fill(10f);

        ui.Input.ScreenSize = new(2560, 1080);
        ui.Host.StepFrame();

        Assert.Equal(1f, ui.Ui.Scale);
        Assert.Equal(new ScreenRect(2340, 1010, 200, 50), corner.ScreenRect);
        Assert.Equal(new ScreenRect(10, 10, 2540, 1060), panel.ScreenRect);

        ui.Input.ScreenSize = new(960, 540);
        ui.Host.StepFrame();
        Assert.Equal(0.5f, ui.Ui.Scale);
        // ScreenRect counts interface units, not pixels: 960 pixels at scale 0.5 are 1920 units,
        // so the left is 1920 - 20 - 200 = 1700.
        Assert.Equal(new ScreenRect(1700, 1010, 200, 50), corner.ScreenRect);
    }

    [Theory]
    [InlineData("<color=yellow>挑战</color>:\n找到", "挑战:\n找到")]
    [InlineData("使用.<color=green>\n1 / 1</color>", "使用.\n1 / 1")]
    [InlineData("<color=grey>\n0 / 3</color>", "\n0 / 3")]
    [InlineData("<COLOR=#ff8800>a<color=red>b</color>c</color>", "abc")]
    [InlineData("a < b <bold> c", "a < b <bold> c")]
    public void Colour_tags_never_show_as_text(string text, string shown)
    {
        Assert.Equal(shown, RichText.Strip(text));
    }

    [Fact]
    public void Faded_and_hidden_branches_are_left_out_of_the_draw_list_in_sort_order()
    {
        var ui = new UiFixture();
        var top = ui.Canvas("top", sortOrder: 10);
        var back = ui.Canvas("back", sortOrder: -1);
        var a = UiFixture.Add<UiText>(top, "a", Vector2.Zero, new(10, 10));
        var b = UiFixture.Add<UiText>(back, "b", Vector2.Zero, new(10, 10));
        var faded = UiFixture.Add<UiText>(back, "faded", Vector2.Zero, new(10, 10));
        faded.GameObject.AddComponent<CanvasGroup>(g => g.Alpha = 0f);
        var hidden = UiFixture.Add<UiText>(top, "hidden", Vector2.Zero, new(10, 10));
        hidden.GameObject.SetActive(false);

        var items = new List<UiDrawItem>();
        ui.Ui.CollectDrawList(items);

        // Sort order -1 is drawn before 10, so b leads although its canvas was made second. Each
        // shown text yields two items here.
        Assert.Equal(["b", "b", "a", "a"], items.Select(i => i.Element.Name));
    }

    [Fact]
    public void A_canvas_grows_to_the_interface_scale_as_far_as_its_shown_elements_stay_on_the_screen()
    {
        var ui = new UiFixture();
        var hud = ui.Canvas("hud");
        var corner = UiFixture.Add<UiText>(hud, "corner", new(20, 20), new(200, 50)).GetComponent<UiRect>()!;
        // Parked off the left edge: no scale brings it in, so it bounds nothing.
        UiFixture.Add<UiImage>(hud, "parked", new(-600, 20), new(200, 50));
        var menu = ui.Canvas("menu");
        var panel = UiFixture.Add<UiImage>(menu, "panel", Vector2.Zero, new(1600, 900)).GetComponent<UiRect>()!;
        panel.At(new Vector2(0.5f), Vector2.Zero, new(1600, 900));
        ui.Input.ScreenSize = new(1920, 1080);

        ui.Ui.InterfaceScale = 1.5f;
        ui.Host.StepFrame();

        Assert.Equal(1.5f, hud.GetComponent<Canvas>()!.Scale);
        Assert.Equal(new ScreenRect(30, 30, 300, 75), corner.ScreenRect);
        // The panel's height stops it: 1080 less a margin each side over 900.
        float fit = (1080f - 2f * UiSystem.FitMargin) / 900f;
        // The width would allow (1920 - 2 * margin) / 1600. Both limits are 1.2 less a share of
        // the margin, and dividing by 900 makes that share larger, so the height binds first.
        Assert.Equal(fit, menu.GetComponent<Canvas>()!.Scale, 0.001f);
        Assert.Equal(1080f - UiSystem.FitMargin, panel.ScreenRect.Bottom, 0.1f);
    }

    [Theory]
    [InlineData(100f, 160f)]
    [InlineData(980f, 740f)]
    public void A_dropdown_opens_its_list_below_or_over_it_where_the_screen_has_no_room_below(float y, float listTop)
    {
        var ui = new UiFixture();
        var dropdown = UiFixture.Add<Dropdown>(ui.Canvas("menu"), "res", new(0, y), new(300, 60));
        dropdown.Options = ["a", "b", "c", "d"];
        dropdown.ItemHeight = 60f;
        ui.Host.StepFrame();

        // Four items of 60 make a list 240 high. From y 100 it starts under the control at 160.
        // From y 980 it would run from 1040 to 1280, so it ends at the control's top instead: 980
        // - 240 = 740.
        Assert.Equal(new ScreenRect(0, listTop, 300, 240), dropdown.ListRect);
    }
}
