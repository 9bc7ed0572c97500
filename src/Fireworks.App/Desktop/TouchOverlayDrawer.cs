using Fireworks.Engine.Core;
using Fireworks.Engine.Input.Overlay;

namespace Fireworks.App.Desktop;

/// <summary>Draws the touch overlay's sticks and labelled keys over the HUD while it is on (a menu that takes the pointer switches it off).</summary>
internal sealed class TouchOverlayDrawer(TouchOverlay overlay) : IDesktopUiDrawer
{
    public void Draw(World world, UiSurface surface)
    {
        if (overlay.Enabled) TouchOverlayView.Draw(overlay, surface.Text);
    }
}
