namespace Fireworks.Engine.Core;

/// <summary>
/// Marks a non-public field (or an auto-property's backing field, with <c>[field: Authored]</c>) as authored
/// content: copies of a template take its value, as they do for public fields.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute;
