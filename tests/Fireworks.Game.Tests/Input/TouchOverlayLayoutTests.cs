using Fireworks.Engine.Input;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Tests.Input;

[Collection(nameof(StaticInputCollection))]
public class TouchOverlayLayoutTests
{
    [Fact]
    public void No_overlay_stick_or_key_covers_a_panel_of_the_play_huds()
    {
        using var f = new DispatcherFixture();
        var ui = TheUIManager.script;
        var panels = new List<(string Name, ScreenRect Rect)>
        {
            ("held", RectOf(ui.heldObjectThing!)),
            ("examine", RectOf(ui.examineThing!)),
            ("throw meter", RectOf(ui.throwMeter!)),
            ("mission", RectOf(ui.missionText!.GameObject.Transform.Parent!.GameObject)),
            ("restart", RectOf(ui.restartMissionContextText!.GameObject.Transform.Parent!.GameObject)),
            ("timer", RectOf(ui.missionTimerText!.GameObject)),
        };
        panels.AddRange(ui.storageWidgets.Select((slot, i) => ($"slot {i + 1}", RectOf(slot))));
        var overlay = InputSystem.For(f.Host.World).Overlay;

        var clashes = new List<string>();
        foreach (var (name, rect) in panels)
        {
            foreach (var key in overlay.Keys)
                if (key.Position.X < rect.Right && rect.X < key.Position.X + key.Size.X && key.Position.Y < rect.Bottom && rect.Y < key.Position.Y + key.Size.Y)
                    clashes.Add($"{key.Key} on {name}");
            foreach (var stick in overlay.Sticks)
            {
                var nearest = Vector2.Clamp(stick.Centre, new Vector2(rect.X, rect.Y), new Vector2(rect.Right, rect.Bottom));
                if (Vector2.Distance(nearest, stick.Centre) < stick.Radius) clashes.Add($"{stick.AxisX} stick on {name}");
            }
        }
        Assert.Empty(clashes);
    }

    private static ScreenRect RectOf(GameObject go) => go.GetComponent<UiRect>()!.ScreenRect;
}
