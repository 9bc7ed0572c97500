using Fireworks.Engine.Core;
using Fireworks.Engine.Input.Overlay;
using Fireworks.Engine.UI;

namespace Fireworks.App.Desktop;

/// <summary>Draws the touch overlay's sticks and labelled keys over the HUD; a shown menu hides them.</summary>
internal sealed class TouchOverlayDrawer(TouchOverlay overlay) : IDesktopUiDrawer
{
    public void Draw(World world, UiSurface surface)
    {
        if (!UiSystem.Of(world).WantsPointer) TouchOverlayView.Draw(overlay, surface.Text);
    }
}
