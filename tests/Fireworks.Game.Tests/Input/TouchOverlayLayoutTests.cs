/*
 * Checks that the touch overlay's keys and sticks leave the play HUD's panels uncovered. The test
 * opens the HUD, shows the held-object panel, steps a frame and gathers named panel rectangles,
 * then compares them with the overlay's controls. Clashes are collected as text, so one failure
 * lists the whole set instead of stopping at the first.
 */
using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Overlay;
using Fireworks.Engine.UI;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Tests.Input;

public class TouchOverlayLayoutTests
{
    [Fact]
    public void No_overlay_stick_or_key_covers_a_panel_of_the_play_huds()
    {
        using var f = new DispatcherFixture();
        var overlay = f.Host.World.System<InputSystem>().Overlay;
        overlay.Visible = true;
        var ui = TheUIManager.script;
        ui.OpenHud();
        ui.heldObjectThing!.SetActive(true);
        f.Host.StepFrame();
        var panels = new List<(string Name, ScreenRect Rect)>
        {
            ("held", RectOf(ui.heldObjectThing!)),
            ("examine", RectOf(ui.examineThing!)),
            ("throw meter", RectOf(ui.throwMeter!)),
            ("mission", RectOf(ui.missionText!.GameObject.Transform.Parent!.GameObject)),
            ("restart", RectOf(ui.restartMissionContextText!.GameObject.Transform.Parent!.GameObject)),
            ("timer", RectOf(ui.missionTimerText!.GameObject)),
        };
        // The number in the name starts at 1 because IsOwnSlot matches on it: F7 pairs with "slot
        // 1" and F10 with "slot 4".
        panels.AddRange(ui.storageWidgets.Select((slot, i) => ($"slot {i + 1}", RectOf(slot))));

        var clashes = new List<string>();
        foreach (var (name, rect) in panels)
        {
            foreach (var key in overlay.Keys)
                if (!IsOwnSlot(key.Key, name) && key.Position.X < rect.Right && rect.X < key.Position.X + key.Size.X && key.Position.Y < rect.Bottom && rect.Y < key.Position.Y + key.Size.Y)
                    clashes.Add($"{key.Key} on {name}");
            foreach (var stick in overlay.Sticks)
            {
                // Clamping the centre to the rectangle gives the panel's nearest point. With
                // centre (100, 100), radius 50 and a panel that starts at x 130 and spans y 100,
                // that point is (130, 100), 30 away, so it clashes. A centre inside the panel
                // gives distance 0.
                var nearest = Vector2.Clamp(stick.Centre, new Vector2(rect.X, rect.Y), new Vector2(rect.Right, rect.Bottom));
                if (Vector2.Distance(nearest, stick.Centre) < stick.Radius) clashes.Add($"{stick.AxisX} stick on {name}");
            }
        }
        Assert.Empty(clashes);
    }

    // Each storage key lies over its own slot on purpose: tapping the slot stores into it.
    private static bool IsOwnSlot(VirtualKey key, string panel) =>
        key is >= VirtualKey.F7 and <= VirtualKey.F10 && panel == $"slot {key - VirtualKey.F7 + 1}";

    private static ScreenRect RectOf(GameObject go) => go.GetComponent<UiRect>()!.ScreenRect;
}
