using Fireworks.Engine.Core;
using Fireworks.Engine.Rendering;

namespace Fireworks.App.Desktop;

/// <summary>Draws the world's overlay captions, laid out in 1920 x 1080 reference pixels scaled to the window.</summary>
internal sealed class OverlayTextDrawer : IDesktopUiDrawer
{
    public void Draw(World world, UiSurface surface)
    {
        float scale = MathF.Min(surface.Width / 1920f, surface.Height / 1080f);
        foreach (var overlay in world.System<RenderWorld>().Overlays)
            surface.Text.Draw(overlay.Text, overlay.Position * scale, overlay.Size * scale, overlay.Color);
    }
}
