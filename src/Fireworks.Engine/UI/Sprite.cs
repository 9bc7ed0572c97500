using Fireworks.Engine.Core;
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.UI;

/// <summary>A picture for UI images: a texture, shared like any asset.</summary>
public sealed class Sprite(string name, Texture texture) : IAsset
{
    public string Name { get; } = name;
    public Texture Texture { get; } = texture;

    public override string ToString() => Name;
}
