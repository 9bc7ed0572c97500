/*
 * Drives a flame's light and height from one flicker value each frame, using unscaled time so it
 * keeps moving while the game is frozen at time scale 0.
 */
using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Player;

/// <summary>The lighter's flame in the player's hand: it flickers, and its light with it.</summary>
public sealed class LighterFlame : Component
{
    public Light? flameLight;
    public Transform? flame;
    public float intensity = 1f;

    private Vector3 flameScale = Vector3.One;

    protected override void Start()
    {
        if (flame is not null) flameScale = flame.LocalScale;
    }

    protected override void Update()
    {
        float t = (float)Time.UnscaledTime;
        // The two sines keep this between 0.6 and 1, so the flame's height below runs from 1 to
        // 1.1 times its starting scale.
        float flicker = 0.8f + 0.12f * MathF.Sin(t * 23f) + 0.08f * MathF.Sin(t * 37f + 1.3f);
        if (flameLight is not null) flameLight.Intensity = intensity * flicker;
        if (flame is not null) flame.LocalScale = flameScale * new Vector3(1f, 0.85f + 0.25f * flicker, 1f);
    }
}
