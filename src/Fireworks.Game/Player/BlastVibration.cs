using Fireworks.Engine.Input;
using Fireworks.Game.Input;
using Fireworks.Game.Settings;

namespace Fireworks.Game.Player;

/// <summary>
/// A blast near the player shakes the pad in use: a short buzz, stronger the nearer and the bigger the blast,
/// none beyond its reach, none while the player plays on keyboard and mouse or has switched it off.
/// </summary>
public static class BlastVibration
{
    /// <summary>How far a blast of size 1 (one explosive charge) is felt, in metres; bigger ones reach as much farther.</summary>
    public const float ReachPerSize = 8f;

    /// <summary>The size whose blast shakes at full strength from close by.</summary>
    public const float FullSize = 3f;

    private const float Weakest = 0.05f;

    /// <summary>Asks the pad for the shake of a blast of <paramref name="size"/> at <paramref name="centre"/>.</summary>
    public static void Feel(World world, Vector3 centre, float size)
    {
        if (world.Service<ThePlayerControl>() is not { } player) return;
        if (world.Service<TheInputControls>() is not { whichOne: WhichController.gamepad }) return;
        if (!PadSettings.Vibrates(world.System<SettingsFile>())) return;
        float near = 1f - Vector3.Distance(player.Transform.Position, centre) / (ReachPerSize * size);
        if (near <= 0f) return;
        float strength = Math.Clamp(size / FullSize, 0.4f, 1f) * near;
        if (strength < Weakest) return;
        world.System<InputSystem>().Vibration.Vibrate(new VibrationRequest(strength, strength * 0.5f, 0.08f + 0.22f * strength));
    }
}
