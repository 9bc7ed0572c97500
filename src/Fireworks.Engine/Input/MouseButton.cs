/*
 * Names three mouse buttons, with values running from 0 to 2.
 */
namespace Fireworks.Engine.Input;

public enum MouseButton { Left, Right, Middle }
