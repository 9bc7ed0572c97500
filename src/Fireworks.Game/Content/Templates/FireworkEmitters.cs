using Fireworks.Engine.Rendering;

namespace Fireworks.Game.Content.Templates;

/// <summary>The particle looks of firework effects. Every emitter waits for its firework to play it.</summary>
internal static class FireworkEmitters
{
    private static readonly Color Spark = new(4f, 2.6f, 1.1f);
    private static readonly Color Ember = new(3f, 1.2f, 0.3f);
    /// <summary>The colours a mortar shell's stars come in: gold, red, green, blue, violet and silver.</summary>
    private static readonly Color[] ShellColors =
    [
        new(6f, 3.5f, 1.5f), new(8f, 0.7f, 0.3f), new(0.6f, 7f, 1.2f), new(0.8f, 1.8f, 9f), new(4.5f, 0.8f, 8f), new(6f, 6f, 6.5f),
    ];

    private static readonly Color SmokeGrey = new(0.55f, 0.55f, 0.58f, 0.55f);

    /// <summary>
    /// Creates a child of the parent carrying one particle system, and lets the look configure it
    /// inside the AddComponent callback. Position and rotation are local to the parent; left at
    /// their defaults, the emitter sits at the parent's origin and sprays along the parent's own
    /// axes.
    /// </summary>
    public static ParticleSystem Add(GameObject parent, string name, Action<ParticleSystem> look, Vector3 position = default, Vector3 euler = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = MathX.Euler(euler.X, euler.Y, euler.Z);
        return go.AddComponent<ParticleSystem>(p =>
        {
            // Must stay before the look runs, so that a look which starts by itself, such as
            // StarTrail or Flame, can turn it back on.
            p.PlayOnAwake = false;
            look(p);
        });
    }

    /// <summary>A hot spray of sparks streaming out along local up: jets, fountains and the mortar's launch.</summary>
    public static void Trail(ParticleSystem p)
    {
        // With lives of 0.25 to 0.6 s, this rate keeps between 65 and 156 sparks in the air.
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

    /// <summary>
    /// A one-shot plume: 4 s at 24 a second gives about 96 puffs, inside the cap of 200, and the
    /// last ones linger up to 3.5 s after emission ends. Negative gravity makes them rise.
    /// SmokeColumn and ExhaustSmoke build on this look, so a change here reaches them wherever they
    /// don't set the same field.
    /// </summary>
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
        p.Sprite = ParticleSprite.Puff;
        p.SizeOverLifetime = ParticleCurve.Linear(0.8f, 3f);
        p.ColorOverLifetime = ParticleGradient.FadeOut();
    }

    /// <summary>The thick column of smoke a big firework leaves hanging over itself while it burns.</summary>
    public static void SmokeColumn(ParticleSystem p)
    {
        // Has to come first, since it would overwrite the settings below. Only its sprite, blend,
        // drag, fade and duration survive. At 14 a second and lives of up to 6 s, about 84 puffs
        // hang at once, inside the cap of 120.
        Smoke(p);
        p.Looping = true;
        p.RateOverTime = 14f;
        p.MaxParticles = 120;
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 12f, Radius = 0.08f };
        p.StartLifetime = new FloatRange(4f, 6f);
        p.StartSpeed = new FloatRange(0.4f, 0.9f);
        p.StartSize = new FloatRange(0.3f, 0.5f);
        p.StartColor = new Color(0.5f, 0.5f, 0.52f, 0.45f);
        p.GravityModifier = -0.06f;
        p.SizeOverLifetime = ParticleCurve.Linear(0.7f, 4f);
    }

    /// <summary>A fountain of bright stars, tinted by the charge's colour.</summary>
    public static void Sparkles(ParticleSystem p)
    {
        // No StartColor is set in this look, because the tint belongs to the charge; a colour set
        // here would compete with it.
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
        // The flashes are a separate system because they are white-hot, larger and live at most
        // 0.1 s. At 4 a spark, 45 sparks a second make 180 flashes a second, of which about 18 are
        // alive together.
        p.SubEmitter = Add(p.GameObject, "CrackleFlash", Flash);
        p.SubEmitterCount = 4;
    }

    /// <summary>A firework's own pop: a round burst of stars in the charge's colour, sized to go off near the player.</summary>
    public static void PopSparkle(ParticleSystem p)
    {
        StarShell(p, 140, new FloatRange(4.5f, 5.5f), new FloatRange(1.6f, 2.2f), new FloatRange(0.045f, 0.06f), lightPerGlow: 0.003f, reach: 12f);
        p.PlayWith = [Add(p.GameObject, "PopFlash", PopFlash)];
    }

    /// <summary>
    /// Two still sprites, 0.675 to 0.9 in size, gone within 0.08 s.
    /// </summary>
    private static void PopFlash(ParticleSystem p) => Blink(p, 2, 0.9f, new Color(6f, 5.5f, 4.5f), new FloatRange(0.05f, 0.08f));

    public static void PopCrackle(ParticleSystem p)
    {
        Shell(p, 90, new FloatRange(3.4f, 4.2f), new FloatRange(0.5f, 0.8f));
        p.StartSize = new FloatRange(0.05f, 0.07f);
        p.Drag = 1.6f;
        p.GravityModifier = 0.3f;
        p.TrailLength = 0.07f;
        p.StartColor = new Color(3.5f, 3f, 1.6f);
        p.SubEmitter = Add(p.GameObject, "CrackleFlash", Flash);
        p.SubEmitterCount = 5;
        p.PlayWith = [Add(p.GameObject, "PopFlash", PopFlash)];
    }

    /// <summary>A paper ball's pop high over the field: a wide round burst of stars that hang and drift down for two to three seconds.</summary>
    public static void BallPop(ParticleSystem p)
    {
        StarShell(p, 220, new FloatRange(7f, 9f), new FloatRange(2.2f, 3f), new FloatRange(0.055f, 0.075f), lightPerGlow: 0.006f, reach: 18f);
        p.PlayWith = [Add(p.GameObject, "PopFlash", PopFlash)];
    }

    /// <summary>The great round burst of a mortar shell high in the sky, some 40 m across: wide enough to fill it.</summary>
    public static void ShellBurst(ParticleSystem p)
    {
        var burst = StarShell(p, 420, new FloatRange(30f, 36f), new FloatRange(2.8f, 3.6f), new FloatRange(0.16f, 0.2f), lightPerGlow: 0.06f, reach: 110f);
        p.StartColor = new Color(6f, 3.5f, 1.5f);
        // Fast stars streak shorter, or one that bursts near the player would draw bars across the view.
        p.TrailLength = 0.04f;
        burst.colors = ShellColors;
        // High up, it has far to reach down to the ground.
        burst.maxIntensity = 400f;
        p.PlayWith = [Add(p.GameObject, "ShellFlash", f => Blink(f, 3, 4f, new Color(6f, 5.5f, 4.5f), new FloatRange(0.08f, 0.12f)))];
    }

    /// <summary>
    /// A round shell of stars: they leave white-hot, slow hard and hang, then fall slowly and go out; a
    /// <see cref="StarBurst"/> picks how they end and lights the world with them. The children are the glitter the
    /// stars may shed and the crackle they may die in. Its light reaches <paramref name="reach"/> metres: down to the
    /// ground from where such a burst goes off, and no farther, as every surface it reaches pays for it.
    /// </summary>
    private static StarBurst StarShell(ParticleSystem p, int count, FloatRange speed, FloatRange life, FloatRange size, float lightPerGlow, float reach)
    {
        // First of the children: a firework colours its emitter's first child emitter too, and the glitter stays gold.
        var lamp = FireworkRig.Light(p.GameObject, "BurstLight", Vector3.Zero, 0f, reach);
        Shell(p, count, speed, life);
        p.StartSize = size;
        p.Drag = 1.7f;
        p.GravityModifier = 0.25f;
        p.TrailLength = 0.1f;
        p.SizeOverLifetime = ParticleCurve.FromKeys(new(0f, 1.3f), new(0.2f, 1f), new(0.8f, 0.8f), new(1f, 0.3f));
        p.ColorOverLifetime = ParticleGradient.FromKeys(
            new GradientKey(0f, new Color(2f, 2f, 2f)), new GradientKey(0.12f, Color.White),
            new GradientKey(0.8f, new Color(0.8f, 0.8f, 0.8f)), new GradientKey(1f, Color.White.WithAlpha(0f)));
        p.ShiftColor = Ember.Scaled(2f);
        p.TrailEmitter = Add(p.GameObject, "Glitter", Glitter);
        p.SubEmitter = Add(p.GameObject, "CrackleFlash", Flash);
        return p.GameObject.AddComponent<StarBurst>(b =>
        {
            b.emitter = p;
            b.lamp = lamp;
            b.lightPerGlow = lightPerGlow;
        });
    }

    // Curves are shared and never change: a star that goes off takes one of these rather than a new one.
    private static readonly ParticleCurve LateShift = ParticleCurve.FromKeys(new(0f, 0f), new(0.5f, 0f), new(1f, 1f));
    private static readonly ParticleCurve CalmShift = ParticleCurve.FromKeys(new(0f, 0f), new(0.25f, 0f), new(1f, 1f));
    private static readonly ParticleCurve StrobeShift = ParticleCurve.FromKeys(new(0f, 0f), new(0.4f, 0f), new(0.55f, 0.7f));
    private static readonly ParticleCurve CalmStrobeShift = ParticleCurve.FromKeys(new(0f, 0f), new(0.25f, 0f), new(1f, 0.6f));

    /// <summary>
    /// Sets how a burst's stars end (see <see cref="StarStyle"/>); every style leaves the others' settings off. In
    /// <paramref name="calm"/> mode the colours shift over a longer part of the stars' lives and strobe stars silver
    /// slowly instead of blinking white.
    /// </summary>
    public static void Style(ParticleSystem p, StarStyle style, bool calm = false)
    {
        p.ColorShift = style switch
        {
            StarStyle.Peony or StarStyle.Crackle => calm ? CalmShift : LateShift,
            StarStyle.Strobe => calm ? CalmStrobeShift : StrobeShift,
            _ => null,
        };
        p.ShiftColor = style != StarStyle.Strobe ? Ember.Scaled(2f) : calm ? new Color(1.6f, 1.6f, 1.7f) : new Color(6f, 6f, 6f);
        p.StrobeRate = style == StarStyle.Strobe && !calm ? 9f : 0f;
        p.StrobeFrom = 0.45f;
        p.TrailEmitRate = style == StarStyle.Glitter ? 12f : 0f;
        p.SubEmitterCount = style == StarStyle.Crackle ? 4 : 0;
    }

    /// <summary>
    /// An explosion: a white flash, a fireball cooling from yellow through orange to dark red, fast streaking
    /// sparks, glowing debris that falls, and a dark puff of smoke that lingers and rises. The firework scales
    /// the fireball by twice the explosion's power, from half size; the other layers play along with it.
    /// </summary>
    public static void Explosion(ParticleSystem p)
    {
        // The layers added below are children of this transform, so scaling it at run time scales
        // their transforms as well.
        p.Transform.LocalScale = new Vector3(0.5f);
        // Only the single burst of 36, its cap, duration, speed and life are kept from Shell; the
        // lines below replace the rest of its look.
        Shell(p, 36, new FloatRange(2f, 4.5f), new FloatRange(0.35f, 0.7f));
        // A dome: a ball would be cut flat where it meets the ground.
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Hemisphere, Radius = 0.15f };
        p.Sprite = ParticleSprite.Puff;
        p.TrailLength = 0f;
        p.StartSize = new FloatRange(0.7f, 1.1f);
        p.StartColor = new Color(2f, 1.5f, 0.9f);
        // Strong drag brakes the puffs soon after their first kick. From then on the fireball
        // grows mainly through the size curve, from 0.5 to 2.2, while negative gravity lifts it.
        p.Drag = 5f;
        p.GravityModifier = -0.3f;
        p.SizeOverLifetime = ParticleCurve.FromKeys(new(0f, 0.5f), new(0.3f, 1.6f), new(1f, 2.2f));
        // Green and blue drop faster than red from key to key, which turns the yellow to orange
        // and then dark red, while alpha thins the puffs from 0.8 to 0.
        p.ColorOverLifetime = ParticleGradient.FromKeys(
            new GradientKey(0f, new Color(1.5f, 1.5f, 1.5f, 0.8f)),
            new GradientKey(0.15f, new Color(1f, 0.7f, 0.35f, 0.7f)),
            new GradientKey(0.45f, new Color(0.8f, 0.3f, 0.08f, 0.5f)),
            new GradientKey(0.8f, new Color(0.35f, 0.06f, 0.02f, 0.3f)),
            new GradientKey(1f, new Color(0.1f, 0f, 0f, 0f)));
        // Each layer needs its own drag, gravity, sprite or blend, hence separate systems. They
        // burst at time 0 except the smoke, which comes 0.06 s later, once the flash and fireball
        // have shown.
        p.PlayWith =
        [
            Add(p.GameObject, "BlastFlash", f => Blink(f, 3, 1.8f, new Color(5f, 4.5f, 3.5f), new FloatRange(0.06f, 0.12f))),
            Add(p.GameObject, "BlastSparks", BlastSparks),
            Add(p.GameObject, "BlastDebris", BlastDebris),
            Add(p.GameObject, "BlastSmoke", BlastSmoke),
        ];
    }

    // A blink of light at the heart of a blast or a pop: a few large sprites that do not move.
    private static void Blink(ParticleSystem p, int count, float size, Color color, FloatRange life)
    {
        // Zero speed here and zero gravity below keep the sprites where they are born; Shell's
        // fade still takes them out.
        Shell(p, count, 0f, life);
        p.TrailLength = 0f;
        // The size argument is the upper bound: 1.8 for the blast flash gives sprites of 1.35 to
        // 1.8.
        p.StartSize = new FloatRange(size * 0.75f, size);
        p.StartColor = color;
        p.GravityModifier = 0f;
        p.SizeOverLifetime = ParticleCurve.Linear(0.7f, 1.2f);
    }

    /// <summary>
    /// Leaves at 8 to 16 against the fireball's 2 to 4.5, so the streaks shoot out ahead of it.
    /// Shell's full sphere and fade-free size are adjusted only in size, colour and motion.
    /// </summary>
    private static void BlastSparks(ParticleSystem p)
    {
        Shell(p, 130, new FloatRange(8f, 16f), new FloatRange(0.25f, 0.7f));
        p.StartSize = new FloatRange(0.02f, 0.035f);
        p.StartColor = Spark;
        p.Drag = 2f;
        p.GravityModifier = 0.7f;
        p.TrailLength = 0.05f;
        p.ColorOverLifetime = FadeFromWhite(Ember);
        p.SizeOverLifetime = ParticleCurve.Linear(1f, 0.4f);
    }

    /// <summary>
    /// Full gravity, little drag and lives of up to 2.2 s let these pieces arc and fall after the
    /// fireball and sparks have gone. The hemisphere replaces Shell's sphere for the same reason as
    /// in Explosion.
    /// </summary>
    private static void BlastDebris(ParticleSystem p)
    {
        Shell(p, 40, new FloatRange(2.5f, 6.5f), new FloatRange(1.2f, 2.2f));
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Hemisphere, Radius = 0.1f };
        p.StartSize = new FloatRange(0.03f, 0.055f);
        p.StartColor = Ember;
        p.Drag = 0.5f;
        p.GravityModifier = 1f;
        p.TrailLength = 0.02f;
        p.ColorOverLifetime = ParticleGradient.FromKeys(
            new GradientKey(0f, Color.White), new GradientKey(0.5f, new Color(0.6f, 0.35f, 0.2f)),
            new GradientKey(1f, new Color(0.3f, 0.08f, 0.03f, 0f)));
    }

    /// <summary>
    /// Also the base of MissilePop's smoke, which overrides only the burst and the start size;
    /// other changes here show in both effects.
    /// </summary>
    private static void BlastSmoke(ParticleSystem p)
    {
        Shell(p, 26, new FloatRange(1f, 3f), new FloatRange(3f, 5f));
        // Replaces Shell's burst at time 0. The delay lies inside the 0.1 s duration, and a new
        // value should stay below it too, as the system does not loop.
        p.Bursts = [new ParticleBurst(0.06f, 26)];
        p.Duration = 0.1f;
        // Widens the sphere that Shell has just created for this system; each Shell call makes a
        // new shape, so no other emitter is touched.
        p.Shape.Radius = 0.3f;
        p.Blend = ParticleBlend.AlphaBlended;
        p.Sprite = ParticleSprite.Puff;
        p.TrailLength = 0f;
        p.StartSize = new FloatRange(0.7f, 1.1f);
        p.StartColor = new Color(0.3f, 0.29f, 0.28f, 0.85f);
        p.Drag = 2.2f;
        p.GravityModifier = -0.05f;
        p.SizeOverLifetime = ParticleCurve.FromKeys(new(0f, 0.6f), new(0.25f, 1.6f), new(1f, 2.8f));
        // Fading in over the first 8% of life, 0.24 to 0.4 s here, keeps the dark puffs from
        // popping into view over the fireball. Afterwards they lighten as they thin out.
        p.ColorOverLifetime = ParticleGradient.FromKeys(
            new GradientKey(0f, Color.White.WithAlpha(0f)), new GradientKey(0.08f, Color.White),
            new GradientKey(0.6f, new Color(1.3f, 1.3f, 1.3f, 0.6f)), new GradientKey(1f, new Color(1.6f, 1.6f, 1.6f, 0f)));
    }

    /// <summary>The short glowing tail a flaring star draws behind it, streaming out along local up.</summary>
    public static void StarTrail(ParticleSystem p)
    {
        // Overrides the false set by Add, so the tail runs without a Play call. At most about 30
        // particles live at once: 120 a second for up to 0.25 s.
        p.PlayOnAwake = true;
        p.RateOverTime = 120f;
        p.MaxParticles = 120;
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 8f, Radius = 0.01f };
        p.StartLifetime = new FloatRange(0.12f, 0.25f);
        p.StartSpeed = new FloatRange(1f, 2.5f);
        p.StartSize = new FloatRange(0.04f, 0.06f);
        p.StartColor = new Color(5f, 4.2f, 3f);
        p.GravityModifier = 0.1f;
        p.TrailLength = 0.08f;
        p.SizeOverLifetime = ParticleCurve.Linear(1f, 0.2f);
        p.ColorOverLifetime = ParticleGradient.FadeOut();
    }

    /// <summary>A paper ball's sparkle charge: a bright head of stars in its colour shedding a short tail along local up.</summary>
    public static void BallSparkles(ParticleSystem p)
    {
        // The high rate with lives of at most 0.45 s keeps up to 99 stars close to the ball, well
        // under the cap. StartColor is left unset, since the colour is the ball's.
        p.RateOverTime = 220f;
        p.MaxParticles = 300;
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 20f, Radius = 0.02f };
        p.StartLifetime = new FloatRange(0.15f, 0.45f);
        p.StartSpeed = new FloatRange(1.5f, 3.5f);
        p.StartSize = new FloatRange(0.04f, 0.07f);
        p.GravityModifier = 0.5f;
        p.Drag = 1.5f;
        p.TrailLength = 0.06f;
        p.SizeOverLifetime = ParticleCurve.FromKeys(new(0f, 1.3f), new(0.3f, 0.8f), new(1f, 0.1f));
        p.ColorOverLifetime = ParticleGradient.FromKeys(
            new GradientKey(0f, new Color(1.5f, 1.5f, 1.5f)), new GradientKey(0.4f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f)));
    }

    /// <summary>A paper ball's crackle charge: a gold spitting tail along local up that flashes where its sparks die.</summary>
    public static void BallCrackles(ParticleSystem p)
    {
        p.RateOverTime = 70f;
        p.MaxParticles = 120;
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 30f, Radius = 0.02f };
        p.StartLifetime = new FloatRange(0.2f, 0.5f);
        p.StartSpeed = new FloatRange(1f, 2.5f);
        p.StartSize = new FloatRange(0.03f, 0.045f);
        p.StartColor = new Color(4f, 3.2f, 1.5f);
        p.GravityModifier = 0.5f;
        p.TrailLength = 0.02f;
        // Each Add call makes a Flash child of its own, so this ball's flashes, about 140 a
        // second, do not use up the cap of another crackling emitter.
        p.SubEmitter = Add(p.GameObject, "CrackleFlash", Flash);
        p.SubEmitterCount = 2;
    }

    /// <summary>A missile's exhaust, streaming out of its tail along local up.</summary>
    public static void Exhaust(ParticleSystem p)
    {
        p.RateOverTime = 160f;
        p.MaxParticles = 200;
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 12f, Radius = 0.008f };
        p.StartLifetime = new FloatRange(0.15f, 0.35f);
        p.StartSpeed = new FloatRange(2f, 4f);
        p.StartSize = new FloatRange(0.025f, 0.04f);
        p.StartColor = Spark;
        p.GravityModifier = 0.3f;
        p.Drag = 1f;
        p.TrailLength = 0.03f;
        p.SizeOverLifetime = ParticleCurve.Linear(1f, 0.3f);
        p.ColorOverLifetime = FadeFromWhite(Ember);
        // The smoke is alpha-blended, uses the puff sprite and outlives the sparks, so it cannot
        // share their system; PlayWith ties its start to theirs.
        p.PlayWith = [Add(p.GameObject, "ExhaustSmoke", ExhaustSmoke)];
    }

    /// <summary>
    /// Smoke stops after 4 s, so looping is switched on to keep the exhaust smoking. Its cone,
    /// speed, colour, drag and cap of 200 stay; at 30 a second and up to 1.4 s of life, about 42
    /// puffs are alive.
    /// </summary>
    private static void ExhaustSmoke(ParticleSystem p)
    {
        Smoke(p);
        p.Looping = true;
        p.RateOverTime = 30f;
        p.StartLifetime = new FloatRange(0.8f, 1.4f);
        p.StartSize = new FloatRange(0.05f, 0.09f);
        p.SizeOverLifetime = ParticleCurve.Linear(0.8f, 2.5f);
    }

    /// <summary>A missile's end: a sharp white-gold report with a puff of smoke.</summary>
    public static void MissilePop(ParticleSystem p)
    {
        // Shell's size, drag, gravity and trail are kept; only the colour and the fade are
        // replaced.
        Shell(p, 70, new FloatRange(3f, 6f), new FloatRange(0.3f, 0.6f));
        p.StartColor = new Color(5f, 4f, 2.2f);
        p.ColorOverLifetime = FadeFromWhite(Ember);
        p.PlayWith =
        [
            Add(p.GameObject, "PopFlash", PopFlash),
            Add(p.GameObject, "PopSmoke", s =>
            {
                // BlastSmoke has to run first, because it sets the burst and size that the next
                // two lines cut down to 8 small puffs at 0.03 s.
                BlastSmoke(s);
                s.Bursts = [new ParticleBurst(0.03f, 8)];
                s.StartSize = new FloatRange(0.25f, 0.4f);
            }),
        ];
    }

    /// <summary>The fuse's spitting sparks.</summary>
    public static void FuseSparks(ParticleSystem p)
    {
        p.RateOverTime = 70f;
        p.MaxParticles = 120;
        // A sphere throws sparks in every direction, so the look does not depend on which way the
        // fuse points.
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
        // Burns from the moment its object wakes, overriding the false set by Add.
        p.PlayOnAwake = true;
        p.RateOverTime = 90f;
        p.MaxParticles = 150;
        p.Shape = new EmitterShape { Kind = EmitterShapeKind.Cone, Angle = 6f, Radius = 0.015f };
        p.StartLifetime = new FloatRange(0.08f, 0.18f);
        p.StartSpeed = new FloatRange(1.2f, 2.2f);
        p.StartSize = new FloatRange(0.05f, 0.08f);
        p.StartColor = new Color(6f, 3.2f, 1f);
        // In local space the living particles move with the emitter, so the flame stays on a
        // moving flare instead of being left behind as a trail.
        p.SimulationSpace = ParticleSpace.Local;
        p.SizeOverLifetime = ParticleCurve.Linear(1f, 0.2f);
        p.ColorOverLifetime = FadeFromWhite(Ember);
    }

    /// <summary>
    /// The base of the burst looks: the whole count leaves at time 0 and nothing follows, as the
    /// rate is 0 and looping is off. It writes size, motion, trail and fade too, so callers must
    /// invoke it before their own settings or lose them.
    /// </summary>
    private static void Shell(ParticleSystem p, int count, FloatRange speed, FloatRange life)
    {
        p.Looping = false;
        p.Duration = 0.1f;
        p.RateOverTime = 0f;
        // Twice the burst leaves room for a second play while the first one's particles still
        // live: 320 for PopSparkle's 160.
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

    // Gold specks shed behind falling stars: they hang a moment, twinkle and fade.
    private static void Glitter(ParticleSystem p)
    {
        p.RateOverTime = 0f;
        p.MaxParticles = 4000;
        p.StartLifetime = new FloatRange(0.4f, 0.9f);
        p.StartSpeed = new FloatRange(0.1f, 0.4f);
        p.StartSize = new FloatRange(0.04f, 0.06f);
        p.StartColor = new Color(5f, 3.6f, 1.4f);
        p.GravityModifier = 0.15f;
        p.Drag = 2f;
        p.StrobeRate = 14f;
        p.ColorOverLifetime = ParticleGradient.FadeOut();
    }

    /// <summary>
    /// Like Glitter, emits only through a parent's SubEmitter link. It brings its own white-hot
    /// colour, and none of its parents passes theirs on.
    /// </summary>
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

    /// <summary>
    /// Reaches the end colour at 60% of life, then keeps that hue while alpha falls to 0: a spark
    /// living 0.5 s has cooled by 0.3 s and is gone 0.2 s later.
    /// </summary>
    private static ParticleGradient FadeFromWhite(Color end) => ParticleGradient.FromKeys(
        new GradientKey(0f, Color.White), new GradientKey(0.6f, end), new GradientKey(1f, end.WithAlpha(0f)));
}
