namespace Fireworks.Engine.Core;

/// <summary>Shared content (meshes, materials, textures, clips, fonts): copies of a template point to the same instance.</summary>
public interface IAsset;
