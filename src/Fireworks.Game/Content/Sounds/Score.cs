using static Fireworks.Game.Content.Sounds.Synth;

namespace Fireworks.Game.Content.Sounds;

/// <summary>The instruments a score plays (see <see cref="Instruments"/>).</summary>
internal enum Instrument { Pluck, Bell, Pad, Bass, Kick, Snare, Hat }

/// <summary>
/// One note as an instrument renders it: pitch, length and the instrument's own shade (pluck brightness,
/// pad cut-off); drums take their variant in <see cref="Hz"/>. Equal notes sound the same, so a score
/// renders each once.
/// </summary>
internal readonly record struct Voice(Instrument Kind, float Hz, float Seconds, float Shade = 1f)
{
    public float[] Render() => Kind switch
    {
        Instrument.Pluck => Instruments.Pluck(Hz, Seconds, Shade),
        Instrument.Bell => Instruments.Bell(Hz, Seconds),
        Instrument.Pad => Instruments.Pad(Hz, Seconds, Shade),
        Instrument.Bass => Instruments.Bass(Hz, Seconds),
        Instrument.Kick => Instruments.Kick(),
        Instrument.Snare => Instruments.Snare(new SynthRandom(SynthRandom.SeedOf($"snare{Hz}"))),
        _ => Instruments.Hat(new SynthRandom(SynthRandom.SeedOf($"hat{Hz}")), Seconds),
    };
}

/// <summary>
/// A piece of music as a list of timed notes. Rendering makes each distinct note once (in parallel), then
/// mixes every occurrence in; a note ringing past the end wraps to the start, so the piece loops seamlessly.
/// </summary>
internal sealed class Score(float seconds)
{
    private readonly List<(Voice Voice, float At, float Gain)> notes = [];

    public float Seconds => seconds;

    public void Play(Voice voice, float at, float gain) => notes.Add((voice, at, gain));

    public float[] Render()
    {
        var voices = notes.Select(n => n.Voice).Distinct().ToArray();
        var sounds = new float[voices.Length][];
        Parallel.For(0, voices.Length, i => sounds[i] = voices[i].Render());
        var index = voices.Select((v, i) => (v, i)).ToDictionary(p => p.v, p => p.i);
        var b = Buffer(seconds);
        foreach (var (voice, at, gain) in notes) AddWrapped(b, sounds[index[voice]], Samples(at), gain);
        return b;
    }
}
