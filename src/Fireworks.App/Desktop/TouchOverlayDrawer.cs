using Fireworks.Engine.Core;
using Fireworks.Engine.Input.Overlay;

namespace Fireworks.App.Desktop;

/// <summary>Draws the touch overlay's sticks and keys over the interface.</summary>
internal sealed class TouchOverlayDrawer(TouchOverlay overlay) : IDesktopUiDrawer
{
    public void Draw(World world, UiSurface surface) => TouchOverlayView.Draw(overlay);
}
