namespace Fireworks.Engine.Core;

/// <summary>Yielded from a routine: resume once this many seconds of game time have passed (never while time stands still).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
