using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Content.Props;

/// <summary>A flickering light that burns while its fire emitter plays: a burning plank, a torn gas tank.</summary>
public sealed class LightWhilePlaying : Component
{
    public ParticleSystem? emitter;
    public Light? lamp;
    public float intensity = 3f;

    protected override void Update()
    {
        if (lamp is null || emitter is null) return;
        lamp.Enabled = emitter.IsPlaying;
        if (lamp.Enabled) lamp.Intensity = intensity * Random.Range(0.75f, 1.1f);
    }
}
