using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

/// <summary>
/// A line of screen text in reference pixels (1920 x 1080, top left origin), with the colour tags of the
/// game's texts; for test scenes and simple captions.
/// </summary>
public sealed class OverlayText : Component
{
    public string Text = "";
    public Vector2 Position;
    public float Size = 48f;
    public Color Color = Color.White;

    protected override void OnEnable() => World.System<RenderWorld>().Overlays.Add(this);
    protected override void OnDisable() => World.System<RenderWorld>().Overlays.Remove(this);
}
