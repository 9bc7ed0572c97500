using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Content.Templates;

/// <summary>The particle looks of firework effects. Every emitter waits for its firework to play it.</summary>
internal static class FireworkEmitters
{
    private static readonly Color Spark = new(4f, 2.6f, 1.1f);
    private static readonly Color Ember = new(3f, 1.2f, 0.3f);
    private static readonly Color SmokeGrey = new(0.55f, 0.55f, 0.58f, 0.55f);

    public static ParticleSystem Add(GameObject parent, string name, Action<ParticleSystem> look, Vector3 position = default, Vector3 euler = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = MathX.Euler(euler.X, euler.Y, euler.Z);
        return go.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            look(p);
        });
    }

    /// <summary>A hot spray of sparks streaming out along local up: jets, fountains and the mortar's launch.</summary>
    public static void Trail(ParticleSystem p)
    {
        p.RateOverTime = 260f;
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 9f, Radius = 0.01f };
        p.StartLifetime = new FloatRange(0.25f, 0.6f);
        p.StartSpeed = new FloatRange(5f, 9f);
        p.StartSize = new FloatRange(0.025f, 0.045f);
        p.StartColor = Spark;
        p.GravityModifier = 0.4f;
        p.Drag = 0.8f;
        p.TrailLength = 0.04f;
        p.ColorOverLifetime = FadeFromWhite(Ember);
        p.SizeOverLifetime = ParticleCurve.Linear(1f, 0.3f);
    }

    public static void Smoke(ParticleSystem p)
    {
        p.Looping = false;
        p.Duration = 4f;
        p.RateOverTime = 24f;
        p.MaxParticles = 200;
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 20f, Radius = 0.05f };
        p.StartLifetime = new FloatRange(2f, 3.5f);
        p.StartSpeed = new FloatRange(0.3f, 0.8f);
        p.StartSize = new FloatRange(0.15f, 0.3f);
        p.StartColor = SmokeGrey;
        p.GravityModifier = -0.04f;
        p.Drag = 0.4f;
        p.Blend = ParticleBlend.AlphaBlended;
        p.SizeOverLifetime = ParticleCurve.Linear(0.8f, 3f);
        p.ColorOverLifetime = ParticleGradient.FadeOut();
    }

    /// <summary>A fountain of bright stars, tinted by the charge's colour.</summary>
    public static void Sparkles(ParticleSystem p)
    {
        p.RateOverTime = 180f;
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 22f, Radius = 0.02f };
        p.StartLifetime = new FloatRange(0.7f, 1.3f);
        p.StartSpeed = new FloatRange(3.5f, 6.5f);
        p.StartSize = new FloatRange(0.035f, 0.06f);
        p.GravityModifier = 0.9f;
        p.Drag = 0.6f;
        p.TrailLength = 0.03f;
        p.ColorOverLifetime = ParticleGradient.FadeOut();
        p.SizeOverLifetime = ParticleCurve.Linear(1f, 0.2f);
    }

    /// <summary>Slow golden sparks that burst into crackling flashes where they die.</summary>
    public static void Crackles(ParticleSystem p)
    {
        p.RateOverTime = 45f;
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 30f, Radius = 0.02f };
        p.StartLifetime = new FloatRange(0.5f, 0.9f);
        p.StartSpeed = new FloatRange(2.5f, 4.5f);
        p.StartSize = new FloatRange(0.03f, 0.04f);
        p.StartColor = new Color(3.5f, 3f, 1.6f);
        p.GravityModifier = 0.6f;
        p.SubEmitter = Add(p.GameObject, "CrackleFlash", Flash);
        p.SubEmitterCount = 4;
    }

    /// <summary>A round shell of stars; its child emitter trails glitter behind them in the same colour.</summary>
    public static void PopSparkle(ParticleSystem p)
    {
        Shell(p, 160, new FloatRange(3.5f, 5.5f), new FloatRange(0.9f, 1.5f));
        p.SubEmitter = Add(p.GameObject, "Glitter", Glitter);
        p.SubEmitterCount = 3;
        p.SubEmitterInheritsColor = true;
    }

    public static void PopCrackle(ParticleSystem p)
    {
        Shell(p, 90, new FloatRange(2.5f, 4.5f), new FloatRange(0.5f, 0.9f));
        p.StartColor = new Color(3.5f, 3f, 1.6f);
        p.SubEmitter = Add(p.GameObject, "CrackleFlash", Flash);
        p.SubEmitterCount = 5;
    }

    /// <summary>The great round burst of a mortar shell high in the sky.</summary>
    public static void ShellBurst(ParticleSystem p)
    {
        Shell(p, 320, new FloatRange(7f, 10f), new FloatRange(1.4f, 2.2f));
        p.StartColor = new Color(6f, 3.5f, 1.5f);
        p.SubEmitter = Add(p.GameObject, "Glitter", Glitter);
        p.SubEmitterCount = 2;
        p.SubEmitterInheritsColor = true;
    }

    /// <summary>The fireball of an explosion; the firework scales it by twice the explosion's power, from half size.</summary>
    public static void Explosion(ParticleSystem p)
    {
        p.Transform.LocalScale = new Vector3(0.5f);
        Shell(p, 260, new FloatRange(2f, 7f), new FloatRange(0.2f, 0.55f));
        p.StartSize = new FloatRange(0.12f, 0.3f);
        p.StartColor = new Color(6f, 3f, 0.8f);
        p.Drag = 3f;
        p.GravityModifier = -0.1f;
        p.ColorOverLifetime = FadeFromWhite(new Color(2f, 0.5f, 0.1f));
        p.SizeOverLifetime = ParticleCurve.Linear(1f, 2.2f);
    }

    /// <summary>The fuse's spitting sparks.</summary>
    public static void FuseSparks(ParticleSystem p)
    {
        p.RateOverTime = 70f;
        p.MaxParticles = 120;
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Sphere };
        p.StartLifetime = new FloatRange(0.1f, 0.3f);
        p.StartSpeed = new FloatRange(0.6f, 1.6f);
        p.StartSize = new FloatRange(0.012f, 0.02f);
        p.StartColor = Spark;
        p.GravityModifier = 0.5f;
        p.TrailLength = 0.03f;
    }

    /// <summary>The licking flame of a flare.</summary>
    public static void Flame(ParticleSystem p)
    {
        p.PlayOnAwake = true;
        p.RateOverTime = 90f;
        p.MaxParticles = 150;
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 6f, Radius = 0.015f };
        p.StartLifetime = new FloatRange(0.08f, 0.18f);
        p.StartSpeed = new FloatRange(1.2f, 2.2f);
        p.StartSize = new FloatRange(0.05f, 0.08f);
        p.StartColor = new Color(6f, 3.2f, 1f);
        p.SimulationSpace = ParticleSpace.Local;
        p.SizeOverLifetime = ParticleCurve.Linear(1f, 0.2f);
        p.ColorOverLifetime = FadeFromWhite(Ember);
    }

    private static void Shell(ParticleSystem p, int count, FloatRange speed, FloatRange life)
    {
        p.Looping = false;
        p.Duration = 0.1f;
        p.RateOverTime = 0f;
        p.MaxParticles = count * 2;
        p.Bursts = [new ParticleBurst(0f, count)];
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Sphere };
        p.StartLifetime = life;
        p.StartSpeed = speed;
        p.StartSize = new FloatRange(0.04f, 0.07f);
        p.GravityModifier = 0.35f;
        p.Drag = 1.2f;
        p.TrailLength = 0.05f;
        p.ColorOverLifetime = ParticleGradient.FadeOut();
    }

    private static void Glitter(ParticleSystem p)
    {
        p.RateOverTime = 0f;
        p.MaxParticles = 800;
        p.StartLifetime = new FloatRange(0.3f, 0.7f);
        p.StartSpeed = new FloatRange(0.1f, 0.4f);
        p.StartSize = new FloatRange(0.02f, 0.03f);
        p.GravityModifier = 0.6f;
        p.ColorOverLifetime = ParticleGradient.FadeOut();
    }

    private static void Flash(ParticleSystem p)
    {
        p.RateOverTime = 0f;
        p.MaxParticles = 600;
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Sphere };
        p.StartLifetime = new FloatRange(0.04f, 0.1f);
        p.StartSpeed = new FloatRange(0.5f, 1.5f);
        p.StartSize = new FloatRange(0.05f, 0.09f);
        p.StartColor = new Color(8f, 7f, 5f);
    }

    private static ParticleGradient FadeFromWhite(Color end) => ParticleGradient.FromKeys(
        new GradientKey(0f, Color.White), new GradientKey(0.6f, end), new GradientKey(1f, end.WithAlpha(0f)));
}
