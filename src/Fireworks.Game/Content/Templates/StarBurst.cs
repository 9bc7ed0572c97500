using Fireworks.Engine.Rendering;
using Fireworks.Game.Progress;
using Fireworks.Game.Settings;

namespace Fireworks.Game.Content.Templates;

/// <summary>How a burst's stars end: each burst draws one as it goes off.</summary>
public enum StarStyle
{
    /// <summary>Stars that cool from their colour to a glowing gold.</summary>
    Peony,

    /// <summary>Stars that turn white and blink in the second half of their fall.</summary>
    Strobe,

    /// <summary>Stars that shed a tail of twinkling gold glitter all the way down.</summary>
    Glitter,

    /// <summary>Stars that go out in a crackle of small flashes.</summary>
    Crackle,
}

/// <summary>
/// A burst of stars: picks the stars' style when it goes off, and lights the world around it from the middle of
/// its stars with their light added up, so the ground, the walls and the smoke below brighten and dim with it and
/// go dark once its last star is out. In calm mode its light is half as strong, its opening blink dimmer and longer, and its stars never strobe.
/// </summary>
public sealed class StarBurst : Component
{
    public ParticleSystem emitter = null!;
    public Light lamp = null!;

    /// <summary>The lamp's intensity for each unit of the stars' added-up light.</summary>
    public float lightPerGlow = 0.02f;
    public float maxIntensity = 25f;

    /// <summary>When given, each burst takes one of these as its stars' colour; else the colour its firework gave it.</summary>
    public Color[] colors = [];

    private bool wasPlaying;

    // Whether calm mode was on when the burst went off: it keeps its softer light to the end.
    private bool calm;

    // The blinks the burst opens with (the layers played with it) as authored: calm mode glows them softer and longer.
    private (Color Color, FloatRange Life)[]? blinks;

    // After the frame's routines, where fireworks set bursts off, and before the particle pass lets the stars out.
    protected override void LateUpdate()
    {
        bool playing = emitter.IsPlaying;
        if (playing && !wasPlaying) GoOff();
        wasPlaying = playing;
        Shine();
    }

    private void GoOff()
    {
        calm = CalmMode.IsOn(World);
        FireworkEmitters.Style(emitter, (StarStyle)Random.Range(0, 4), calm);
        if (colors.Length > 0) emitter.StartColor = colors[Random.Range(0, colors.Length)];
        SoftenBlinks();
    }

    private void SoftenBlinks()
    {
        blinks ??= [.. emitter.PlayWith.Select(p => (p.StartColor, p.StartLifetime))];
        float stretch = calm ? CalmMode.FlashStretch : 1f;
        for (int i = 0; i < blinks.Length; i++)
        {
            var (color, life) = blinks[i];
            emitter.PlayWith[i].StartColor = calm ? color.Scaled(CalmMode.FlashShare) : color;
            emitter.PlayWith[i].StartLifetime = new FloatRange(life.Min * stretch, life.Max * stretch);
        }
    }

    private void Shine()
    {
        bool allowed = ThePlayerStats.script?.turnOffExtraFlashes != true;
        var centre = Vector3.Zero;
        var glow = emitter.ParticleCount > 0 && allowed ? emitter.TotalLight(out centre) : Color.Black;
        float peak = glow.MaxComponent;
        lamp.Enabled = peak > 0f;
        if (peak <= 0f) return;
        lamp.Transform.Position = centre;
        lamp.Color = glow.Scaled(1f / peak);
        lamp.Intensity = MathF.Min(maxIntensity, peak * lightPerGlow) * (calm ? CalmMode.BurstLightShare : 1f);
    }
}
