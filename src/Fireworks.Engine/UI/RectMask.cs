using Fireworks.Engine.Core;

namespace Fireworks.Engine.UI;

/// <summary>Clips what lies under its object to its rect: a scrolled list shows only what is inside its view.</summary>
public sealed class RectMask : Component;
