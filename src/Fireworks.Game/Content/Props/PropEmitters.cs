/*
 * Presets that fill in a particle system's settings, passed to Add as the look, which hands them
 * on to FireworkEmitters. Several presets start by calling another one and then overwrite what
 * differs, so the base call has to stay first, and a change to Splinters or Flames also reaches
 * the looks built on them. A setting that a derived preset does not mention keeps the base's
 * value.
 */
using Fireworks.Engine.Rendering;
using Fireworks.Game.Content.Templates;

namespace Fireworks.Game.Content.Props;

/// <summary>Particle looks of the props: splinters, shreds, flames and gas.</summary>
internal static class PropEmitters
{
    public static ParticleSystem Add(GameObject parent, string name, Action<ParticleSystem> look, Vector3 at = default, Vector3 euler = default) =>
        FireworkEmitters.Add(parent, name, look, at, euler);

    /// <summary>A one-off puff of dust and chips, played the moment its object shows.</summary>
    public static void Splinters(ParticleSystem p)
    {
        p.PlayOnAwake = true;
        p.Looping = false;
        p.Duration = 0.1f;
        // With no steady rate the single burst is the whole effect; its 40 particles fit under the
        // cap of 60.
        p.RateOverTime = 0f;
        p.MaxParticles = 60;
        p.Bursts = [new ParticleBurst(0f, 40)];
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Sphere, Radius = 0.2f };
        p.StartLifetime = new FloatRange(0.6f, 1.4f);
        p.StartSpeed = new FloatRange(1.5f, 4f);
        p.StartSize = new FloatRange(0.02f, 0.05f);
        p.StartColor = new Color(0.5f, 0.38f, 0.25f);
        p.Blend = ParticleBlend.AlphaBlended;
        p.Sprite = ParticleSprite.Puff;
        p.GravityModifier = 1f;
        p.Drag = 0.6f;
        p.ColorOverLifetime = ParticleGradient.FadeOut();
    }

    /// <summary>A bucket or barrel torn open: hot metal sparks and a grey cloud.</summary>
    public static void TornMetal(ParticleSystem p)
    {
        Splinters(p);
        // Undoes the automatic start from Splinters, so the sparks wait until they are played.
        p.PlayOnAwake = false;
        p.Blend = ParticleBlend.Additive;
        p.Sprite = ParticleSprite.Glow;
        p.StartColor = new Color(4f, 2.4f, 0.9f);
        p.StartSize = new FloatRange(0.02f, 0.035f);
        p.StartSpeed = new FloatRange(3f, 7f);
        p.TrailLength = 0.04f;
        // The dust is a child emitter with its own look, linked here so that it starts together
        // with the sparks.
        p.PlayWith = [Add(p.GameObject, "Dust", Dust)];
    }

    /// <summary>
    /// Slow, lingering cloud: it falls back on the shape, cap and fade of Splinters but lives
    /// longer, grows with age and drifts upwards on slightly negative gravity. It does not start by
    /// itself; TornMetal plays it through PlayWith.
    /// </summary>
    private static void Dust(ParticleSystem p)
    {
        Splinters(p);
        p.PlayOnAwake = false;
        p.Bursts = [new ParticleBurst(0f, 16)];
        p.StartLifetime = new FloatRange(2f, 3.5f);
        p.StartSpeed = new FloatRange(0.5f, 1.5f);
        p.StartSize = new FloatRange(0.4f, 0.7f);
        p.StartColor = new Color(0.35f, 0.34f, 0.33f, 0.6f);
        p.GravityModifier = -0.03f;
        p.Drag = 1.5f;
        p.SizeOverLifetime = ParticleCurve.Linear(0.7f, 2.5f);
    }

    /// <summary>Shreds of a popped balloon in its own colour, played when shown.</summary>
    public static Action<ParticleSystem> Shreds(Color color) => p =>
    {
        // Runs when the returned look is applied, not when Shreds is called; the wood colour it
        // sets is replaced by the captured one below.
        Splinters(p);
        p.Bursts = [new ParticleBurst(0f, 24)];
        p.StartSpeed = new FloatRange(1f, 3f);
        p.StartColor = color;
        p.GravityModifier = 0.4f;
        p.Drag = 2f;
    };

    /// <summary>Flames licking along a burning board or out of a torn tank.</summary>
    public static void Flames(ParticleSystem p)
    {
        p.RateOverTime = 70f;
        // Well above need: 70 a second living at most 0.7 s leaves about 49 alive.
        p.MaxParticles = 300;
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Box, BoxSize = new Vector3(1f, 0.05f, 0.2f) };
        p.StartLifetime = new FloatRange(0.3f, 0.7f);
        p.StartSpeed = new FloatRange(0.4f, 1.2f);
        p.StartSize = new FloatRange(0.12f, 0.22f);
        p.StartColor = new Color(3.5f, 1.5f, 0.4f);
        p.Sprite = ParticleSprite.Puff;
        p.GravityModifier = -0.6f;
        p.SizeOverLifetime = ParticleCurve.Linear(1f, 0.3f);
        p.ColorOverLifetime = ParticleGradient.FromKeys(
            new GradientKey(0f, Color.White), new GradientKey(0.5f, new Color(1f, 0.5f, 0.2f, 0.8f)),
            new GradientKey(1f, new Color(0.4f, 0.1f, 0.05f, 0f)));
    }

    /// <summary>The roaring jet of a ruptured gas tank.</summary>
    public static void GasJet(ParticleSystem p)
    {
        // Lifetime, colour and fade stay those of Flames; the cone replaces its flat box and the
        // growing size curve its shrinking one.
        Flames(p);
        p.Looping = false;
        p.Duration = 6f;
        p.RateOverTime = 180f;
        // Raised with the rate, though 180 a second for at most 0.7 s keeps only about 126 alive.
        p.MaxParticles = 600;
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 12f, Radius = 0.05f };
        p.StartSpeed = new FloatRange(4f, 7f);
        p.StartSize = new FloatRange(0.2f, 0.35f);
        p.GravityModifier = -0.3f;
        p.SizeOverLifetime = ParticleCurve.Linear(0.6f, 2f);
    }

    /// <summary>Thick smoke rising from a ruptured tank or a fired mortar.</summary>
    public static void HeavySmoke(ParticleSystem p)
    {
        // Takes the general firework smoke as its base, then makes it dark and sets its own rate,
        // size and duration.
        FireworkEmitters.Smoke(p);
        p.Duration = 8f;
        p.RateOverTime = 20f;
        p.StartSize = new FloatRange(0.4f, 0.7f);
        p.StartColor = new Color(0.22f, 0.21f, 0.2f, 0.7f);
    }
}
