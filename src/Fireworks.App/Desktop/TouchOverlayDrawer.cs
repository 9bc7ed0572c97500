using Fireworks.Engine.Core;
using Fireworks.Engine.Input.Overlay;
using Fireworks.Engine.UI;

namespace Fireworks.App.Desktop;

/// <summary>Draws the touch overlay's sticks and labelled keys over the HUD; a shown menu hides them.</summary>
internal sealed class TouchOverlayDrawer(TouchOverlay overlay) : IDesktopUiDrawer
{
    public void Draw(World world, UiSurface surface)
    {
        if (UiSystem.Of(world).WantsPointer) return;
        // The game font, so the keys read as their labels rather than their key codes.
        float scale = ReferenceScreen.Scale(new System.Numerics.Vector2(surface.Width, surface.Height));
        TouchOverlayView.Draw(overlay, surface.Text.FontFor(34f * scale));
    }
}
