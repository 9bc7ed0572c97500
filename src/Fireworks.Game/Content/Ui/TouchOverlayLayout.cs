using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Overlay;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// The touch overlay's sticks and keys in reference pixels: the move stick bottom left with a crouch key
/// beside it (the HUD's held-object panel moves up above them), the look stick
/// bottom right with the jump and crouch keys beside it, the hand keys in two rows above it (clear of the
/// HUD's examine panel; the HUD's touch use button fills the gap of the upper row), the storage keys over
/// the HUD's storage slots along the top, back top left and freeze top right. The keys' labels come from the
/// game texts (<see cref="TouchOverlayLabels"/>).
/// </summary>
public static class TouchOverlayLayout
{
    private static readonly Vector2 KeySize = new(120f, 110f);
    private static readonly Vector2 SlotKeySize = new(120f, 90f);
    private static readonly Vector2 BigKeySize = new(150f, 150f);

    public static void Apply(TouchOverlay overlay)
    {
        overlay.AddStick(DeviceAxisFeed.Horizontal, DeviceAxisFeed.Vertical, new Vector2(260f, 830f), 140f);
        overlay.AddStick(DeviceAxisFeed.MouseX, DeviceAxisFeed.MouseY, new Vector2(1560f, 930f), 130f);

        overlay.AddKey(VirtualKey.Escape, new Vector2(40f, 40f), new Vector2(130f, 80f), "");
        overlay.AddKey(VirtualKey.F12, new Vector2(1750f, 40f), new Vector2(130f, 80f), "");
        // The storage keys lie over the HUD's four storage slots, which name the slot and what it holds.
        for (int slot = 0; slot < 4; slot++)
            overlay.AddKey(VirtualKey.F7 + slot, new Vector2(370f + slot * 300f, 28f), new Vector2(280f, 76f), "");

        overlay.AddKey(VirtualKey.F5, new Vector2(440f, 900f), KeySize, "");
        overlay.AddKey(VirtualKey.Space, new Vector2(1740f, 880f), BigKeySize, "");
        overlay.AddKey(VirtualKey.F6, new Vector2(1740f, 700f), BigKeySize, "");

        overlay.AddKey(VirtualKey.F1, new Vector2(1300f, 380f), KeySize, "");
        overlay.AddKey(VirtualKey.F3, new Vector2(1440f, 380f), KeySize, "");
        overlay.AddKey(VirtualKey.F11, new Vector2(1580f, 380f), KeySize, "");
        overlay.AddKey(VirtualKey.F2, new Vector2(1720f, 380f), KeySize, "");
        overlay.AddKey(VirtualKey.F4, new Vector2(1300f, 240f), KeySize, "");
        overlay.AddKey(VirtualKey.U, new Vector2(1440f, 240f), KeySize, "");
        overlay.AddKey(VirtualKey.I, new Vector2(1720f, 240f), KeySize, "");
    }
}
