/*
 * Checks three steps between a UI tree and the screen: placing rectangles by anchor and scale,
 * removing colour tags from text, and collecting graphics to draw. The layout test steps a frame
 * after each window change before it reads the rectangles. The draw list test calls
 * CollectDrawList directly.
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
        corner.At(new Vector2(1f, 1f), new Vector2(-20, -20), new Vector2(200, 50));
        var panel = UiFixture.Add<UiText>(canvas, "panel", Vector2.Zero, Vector2.Zero).GetComponent<UiRect>()!;
        panel.Fill(10f);

        ui.Input.ScreenSize = new(2560, 1080);
        ui.Host.StepFrame();

        Assert.Equal(1f, ui.Ui.Scale);
        // With scale 1 the corner sits at 2560 - 20 - 200 = 2340 across and 1080 - 20 - 50 = 1010
        // down.
        Assert.Equal(new ScreenRect(2340, 1010, 200, 50), corner.ScreenRect);
        Assert.Equal(new ScreenRect(10, 10, 2540, 1060), panel.ScreenRect);

        ui.Input.ScreenSize = new(960, 540);
        ui.Host.StepFrame();
        Assert.Equal(0.5f, ui.Ui.Scale);
        // Rectangles are in canvas units, not window pixels: 960 / 0.5 = 1920 wide, so the corner
        // starts at 1920 - 20 - 200 = 1700.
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

        // Each name comes twice because the fixture gives every element a UiImage beside its
        // UiText. Sort order -1 draws before 10.
        Assert.Equal(["b", "b", "a", "a"], items.Select(i => i.Element.Name));
    }
}
