using Fireworks.Engine.Core;

namespace Fireworks.App.Desktop;

/// <summary>Reads the desktop's devices into the world's input model, once a frame before the frame runs.</summary>
internal interface IDesktopInput
{
    void Poll(World world);
}

/// <summary>Feeds the world's sound model to the audio device, once a frame after the frame ran.</summary>
internal interface IDesktopAudio
{
    void Update(World world);
}

/// <summary>Draws 2D interface over the finished picture (window pixels, top left origin).</summary>
internal interface IDesktopUiDrawer
{
    void Draw(World world, UiSurface surface);
}

/// <summary>What a UI drawer draws with: the window size and the game's text renderer.</summary>
internal sealed record UiSurface(int Width, int Height, TextRenderer Text);

/// <summary>
/// The pluggable parts of the desktop host. Device input, audio output and interface drawing each add
/// their class here; the host calls them in that order around every frame.
/// </summary>
internal sealed class DesktopParts : IDisposable
{
    public List<IDesktopInput> Inputs { get; } = [];
    public List<IDesktopAudio> Audio { get; } = [];
    public List<IDesktopUiDrawer> UiDrawers { get; } = [new OverlayTextDrawer()];

    public void Dispose()
    {
        foreach (var part in Inputs.Cast<object>().Concat(Audio).Concat(UiDrawers))
            (part as IDisposable)?.Dispose();
    }
}
