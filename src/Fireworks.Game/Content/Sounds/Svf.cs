namespace Fireworks.Game.Content.Sounds;

/// <summary>
/// A state-variable filter (trapezoidal form): one pass gives low-, band- and high-pass outputs and it
/// stays stable while its frequency sweeps, which the whooshes and winds rely on.
/// </summary>
internal struct Svf
{
    private readonly float k;
    private float ic1, ic2, a1, a2, a3, frequency;

    public Svf(float frequency, float q)
    {
        k = 1f / q;
        this.frequency = -1f;
        Tune(frequency);
    }

    public float Low { get; private set; }
    public float Band { get; private set; }
    public float High { get; private set; }

    public void Tune(float hz)
    {
        hz = Math.Clamp(hz, 10f, Synth.Rate * 0.45f);
        if (hz == frequency) return;
        frequency = hz;
        float g = MathF.Tan(MathF.PI * hz / Synth.Rate);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public void Process(float x)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        Low = v2;
        Band = v1;
        High = x - k * v1 - v2;
    }

    public float LowPass(float x)
    {
        Process(x);
        return Low;
    }

    public float BandPass(float x)
    {
        Process(x);
        return Band;
    }

    public float HighPass(float x)
    {
        Process(x);
        return High;
    }
}
