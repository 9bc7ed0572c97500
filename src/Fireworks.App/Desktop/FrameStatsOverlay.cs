using System.Globalization;
using Fireworks.Engine.Core;
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Rendering;
using Raylib_cs;
using Color = Fireworks.Engine.Rendering.Color;

namespace Fireworks.App.Desktop;

/// <summary>
/// A small frame-time readout in the top right corner, toggled by <see cref="ToggleKey"/> (a key the game's
/// actions leave free): the last second's mean and longest frame, the scale the frame budget draws the scene at
/// (and whether it has the smoke at half size), and the live particles and bodies.
/// </summary>
internal sealed class FrameStatsOverlay(FrameStats stats) : IDesktopInput, IDesktopUiDrawer
{
    public const KeyboardKey ToggleKey = KeyboardKey.F3;

    private static readonly Color Ink = new(0.75f, 1f, 0.75f);

    public bool Visible { get; set; }

    public void Poll(World world)
    {
        if (KeyTaps.WasPressed(ToggleKey)) Visible = !Visible;
    }

    public void Draw(World world, UiSurface surface)
    {
        if (!Visible) return;
        var (mean, max) = stats.Recent;
        var budget = world.System<RenderWorld>().Display.Budget;
        var text = string.Create(CultureInfo.InvariantCulture,
            $"{(mean > 0 ? 1000 / mean : 0):0} fps  {mean:0.0} ms  max {max:0.0} ms  scale {budget.Scale:0%}{(budget.HalfSizeSmoke ? "  smoke 1/2" : "")}\n{stats.Particles} particles  {stats.Bodies} bodies");
        float size = MathF.Max(14f, surface.Height / 48f);
        surface.Text.Draw(text, new Vector2(surface.Width - 17f * size, size * 0.5f), size, Ink);
    }
}
