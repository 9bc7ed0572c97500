using Fireworks.Engine.Core;

namespace Fireworks.Engine.Rendering;

public enum ParticleSpace
{
    /// <summary>Particles move with the emitter's object.</summary>
    Local,

    /// <summary>Particles stay where they were emitted when the emitter moves.</summary>
    World,
}

public enum ParticleBlend
{
    /// <summary>Glowing light (sparks, flames): adds to what is behind, HDR colours bloom.</summary>
    Additive,

    /// <summary>Soft matter (smoke, dust): covers what is behind by its alpha.</summary>
    AlphaBlended,
}

public enum ParticleSprite
{
    /// <summary>A hot round glow with a white core: sparks and stars.</summary>
    Glow,

    /// <summary>A soft lumpy puff: smoke, and fire when blended additively.</summary>
    Puff,
}

public enum EmitterShapeKind
{
    /// <summary>From a point, in every direction.</summary>
    Sphere,

    /// <summary>From a point, in the upper half (local up).</summary>
    Hemisphere,

    /// <summary>From a disc of <see cref="EmitterShape.Radius"/>, within <see cref="EmitterShape.Angle"/> degrees of local up.</summary>
    Cone,

    /// <summary>From inside a box of <see cref="EmitterShape.BoxSize"/>, along local up.</summary>
    Box,
}

/// <summary>Where particles are born and which way they fly, in the emitter's local space (a value: copies carry their own).</summary>
public struct EmitterShape
{
    public EmitterShapeKind Kind = EmitterShapeKind.Cone;
    public float Radius;
    public float Angle = 25f;
    public Vector3 BoxSize = Vector3.One;

    public EmitterShape()
    {
    }
}

/// <summary>A random value between two ends, both included.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);
    public float Pick(Rng random) => Min == Max ? Min : random.Range(Min, Max);
    public static FloatRange FromSingle(float value) => new(value, value);
}

/// <summary><paramref name="Count"/> particles at once, <paramref name="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>
/// A piecewise-linear value over a particle's life (0 birth to 1 death), never changed once made: copies of a
/// template share it, and with it the table <see cref="Sample"/> reads, built from the keys on first use.
/// </summary>
public sealed class ParticleCurve : IAsset
{
    /// <summary>1 over the whole life: the size of a particle that neither grows nor shrinks.</summary>
    public static readonly ParticleCurve One = Constant(1f);

    private float[]? table;

    private ParticleCurve(Vector2[] keys) => Keys = keys;

    public IReadOnlyList<Vector2> Keys { get; }

    /// <summary>The curve at <paramref name="t"/> from its table: what the particle pass and the renderer use.</summary>
    public float Sample(float t) => LifeTable.Read(table ??= LifeTable.Build(Evaluate), t);

    public static ParticleCurve Constant(float value) => new([new(0f, value), new(1f, value)]);
    public static ParticleCurve Linear(float from, float to) => new([new(0f, from), new(1f, to)]);
    public static ParticleCurve FromKeys(params Vector2[] keys) => new([.. keys]);

    public float Evaluate(float t)
    {
        var keys = Keys;
        if (keys.Count == 0) return 1f;
        if (t <= keys[0].X) return keys[0].Y;
        for (int i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].X) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float span = b.X - a.X;
            return span <= 0f ? b.Y : a.Y + (b.Y - a.Y) * (t - a.X) / span;
        }
        return keys[^1].Y;
    }
}

/// <summary>A colour key of a <see cref="ParticleGradient"/>.</summary>
public readonly record struct GradientKey(float Time, Color Color);

/// <summary>A colour (and alpha) over a particle's life, multiplied onto its start colour; shared and sampled like <see cref="ParticleCurve"/>.</summary>
public sealed class ParticleGradient : IAsset
{
    /// <summary>White over the whole life: leaves the start colour as it is.</summary>
    public static readonly ParticleGradient White = FromKeys(new(0f, Color.White), new(1f, Color.White));

    private Color[]? table;

    private ParticleGradient(GradientKey[] keys) => Keys = keys;

    public IReadOnlyList<GradientKey> Keys { get; }

    public Color Sample(float t) => LifeTable.Read(table ??= LifeTable.Build(Evaluate), t);

    public static ParticleGradient FromKeys(params GradientKey[] keys) => new([.. keys]);

    /// <summary>White with alpha fading from 1 to 0.</summary>
    public static ParticleGradient FadeOut() => FromKeys(new(0f, Color.White), new(1f, Color.White.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        var keys = Keys;
        if (keys.Count == 0) return Color.White;
        if (t <= keys[0].Time) return keys[0].Color;
        for (int i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            float span = b.Time - a.Time;
            return span <= 0f ? b.Color : Color.Lerp(a.Color, b.Color, (t - a.Time) / span);
        }
        return keys[^1].Color;
    }
}

/// <summary>
/// A value over life sampled at <see cref="Steps"/> + 1 even points and read with linear interpolation between
/// them. A shared curve's table may be built by two threads at once: both build the same values.
/// </summary>
internal static class LifeTable
{
    public const int Steps = 128;

    public static T[] Build<T>(Func<float, T> at)
    {
        var values = new T[Steps + 1];
        for (int i = 0; i <= Steps; i++) values[i] = at(i / (float)Steps);
        return values;
    }

    public static float Read(float[] table, float t)
    {
        float x = Math.Clamp(t, 0f, 1f) * Steps;
        int i = Math.Min((int)x, Steps - 1);
        return table[i] + (table[i + 1] - table[i]) * (x - i);
    }

    public static Color Read(Color[] table, float t)
    {
        float x = Math.Clamp(t, 0f, 1f) * Steps;
        int i = Math.Min((int)x, Steps - 1);
        float f = x - i;
        var a = table[i];
        var b = table[i + 1];
        return new Color(a.R + (b.R - a.R) * f, a.G + (b.G - a.G) * f, a.B + (b.B - a.B) * f, a.A + (b.A - a.A) * f);
    }
}
