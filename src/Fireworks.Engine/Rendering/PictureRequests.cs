namespace Fireworks.Engine.Rendering;

/// <summary>
/// Pictures the game asks a drawing host to save: each names its file and hears back once it is written (null)
/// or why it was not. A host that can take pictures says so; without one (headless) nothing is ever taken.
/// </summary>
public sealed class PictureRequests
{
    private readonly Queue<(string Path, Action<string?> Done)> waiting = new();

    /// <summary>Set by a host that draws: it saves the scene (without the interface) after the frame it was asked in.</summary>
    public bool HostTakesPictures { get; set; }

    public void Ask(string path, Action<string?> done) => waiting.Enqueue((path, done));

    public bool TryTake(out (string Path, Action<string?> Done) request) => waiting.TryDequeue(out request);
}
