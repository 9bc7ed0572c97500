namespace Fireworks.Engine.Input;

/// <summary>Button: performed once per press, canceled on release. Value: performed on every change, canceled at rest.</summary>
public enum InputActionType { Value, Button, PassThrough }
