using Fireworks.Engine.Input;
using Fireworks.Engine.Input.Overlay;

namespace Fireworks.Game.Content.Ui;

/// <summary>
/// The touch overlay's sticks and keys in reference pixels, clear of the HUD's panels: the move stick on
/// the left above the held-object panel with a crouch key beside it, the look stick bottom right with the
/// jump and crouch keys beside it, the hand keys above the examine panel, the storage keys under the
/// challenge timer, back top left and freeze top right.
/// </summary>
public static class TouchOverlayLayout
{
    private static readonly Vector2 KeySize = new(120f, 110f);
    private static readonly Vector2 SlotKeySize = new(120f, 90f);
    private static readonly Vector2 BigKeySize = new(150f, 150f);

    public static void Apply(TouchOverlay overlay)
    {
        overlay.AddStick(DeviceAxisFeed.Horizontal, DeviceAxisFeed.Vertical, new Vector2(290f, 600f), 140f);
        overlay.AddStick(DeviceAxisFeed.MouseX, DeviceAxisFeed.MouseY, new Vector2(1590f, 930f), 120f);

        overlay.AddKey(VirtualKey.Escape, new Vector2(40f, 40f), new Vector2(130f, 80f), "返回");
        overlay.AddKey(VirtualKey.F12, new Vector2(1750f, 40f), new Vector2(130f, 80f), "冻结");
        for (int slot = 0; slot < 4; slot++)
            overlay.AddKey(VirtualKey.F7 + slot, new Vector2(705f + slot * 130f, 225f), SlotKeySize, $"{slot + 1}");

        overlay.AddKey(VirtualKey.F5, new Vector2(460f, 560f), KeySize, "蹲");
        overlay.AddKey(VirtualKey.Space, new Vector2(1740f, 880f), BigKeySize, "跳");
        overlay.AddKey(VirtualKey.F6, new Vector2(1740f, 700f), BigKeySize, "蹲");

        overlay.AddKey(VirtualKey.F1, new Vector2(1300f, 385f), KeySize, "戳");
        overlay.AddKey(VirtualKey.F3, new Vector2(1440f, 385f), KeySize, "拿起");
        overlay.AddKey(VirtualKey.F11, new Vector2(1580f, 385f), KeySize, "点燃");
        overlay.AddKey(VirtualKey.F2, new Vector2(1720f, 385f), KeySize, "蓄力");
        overlay.AddKey(VirtualKey.F4, new Vector2(1300f, 250f), KeySize, "放下");
        overlay.AddKey(VirtualKey.U, new Vector2(1440f, 250f), KeySize, "存储");
        overlay.AddKey(VirtualKey.I, new Vector2(1720f, 250f), KeySize, "投掷");
    }
}
