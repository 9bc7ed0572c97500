namespace Fireworks.Game.Menus;

/// <summary>One place of the firework stand's selection.</summary>
public sealed partial class FireworkStandPoint : Component;
