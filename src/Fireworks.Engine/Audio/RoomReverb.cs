namespace Fireworks.Engine.Audio;

/// <summary>
/// A small feedback delay network for the placed sounds: four delay lines of unrelated lengths, crossed through
/// a Hadamard matrix each pass, each losing its highs and enough loudness for the room's decay time, read out as
/// two decorrelated ears; plus one early echo of the dry sound. A few dozen operations a sample.
/// </summary>
internal sealed class RoomReverb
{
    // Line lengths at size 1, in seconds: no two share a factor, so the echoes never line up into a tone.
    private static readonly float[] Lengths = [0.0297f, 0.0371f, 0.0411f, 0.0437f];

    private readonly int sampleRate;
    private readonly float[][] lines;
    private readonly int[] length = new int[4];
    private readonly int[] at = new int[4];
    private readonly float[] feedback = new float[4];
    private readonly float[] low = new float[4];
    private readonly float[] echo;
    private int echoAt;
    private int echoLength;
    private RoomSound? room;

    public RoomReverb(int sampleRate)
    {
        this.sampleRate = sampleRate;
        lines = [.. Lengths.Select(l => new float[Math.Max(1, (int)(l * RoomSound.MaxSize * sampleRate))])];
        echo = new float[Math.Max(1, (int)(RoomSound.MaxEchoSeconds * sampleRate))];
    }

    /// <summary>Adds the room's answer to <paramref name="dry"/> (stereo) into <paramref name="stereo"/>.</summary>
    public void Process(RoomSound? sound, ReadOnlySpan<float> dry, Span<float> stereo)
    {
        if (!ReferenceEquals(sound, room)) Tune(sound);
        if (room is null) return;
        float wet = room.Wet, echoLevel = room.EchoLevel, keep = 1f - room.Damping;
        for (int i = 0; i < dry.Length; i += 2)
        {
            float input = (dry[i] + dry[i + 1]) * 0.5f;
            float a = Tap(0, keep), b = Tap(1, keep), c = Tap(2, keep), d = Tap(3, keep);
            Write(0, input + 0.5f * (a + b + c + d));
            Write(1, input + 0.5f * (a - b + c - d));
            Write(2, input + 0.5f * (a + b - c - d));
            Write(3, input + 0.5f * (a - b - c + d));
            float early = echo[echoAt] * echoLevel;
            echo[echoAt] = input;
            echoAt = echoAt + 1 < echoLength ? echoAt + 1 : 0;
            stereo[i] += (a + c) * wet + early;
            stereo[i + 1] += (b + d) * wet + early;
        }
    }

    // The line's oldest sample, faded for one pass and with its highs softened.
    private float Tap(int line, float keep)
    {
        float x = lines[line][at[line]] * feedback[line];
        low[line] += (x - low[line]) * keep;
        return low[line];
    }

    private void Write(int line, float value)
    {
        lines[line][at[line]] = value;
        at[line] = at[line] + 1 < length[line] ? at[line] + 1 : 0;
    }

    private void Tune(RoomSound? sound)
    {
        room = sound;
        foreach (var line in lines) Array.Clear(line);
        Array.Clear(echo);
        Array.Clear(low);
        if (sound is null) return;
        for (int i = 0; i < 4; i++)
        {
            length[i] = Math.Clamp((int)(Lengths[i] * Math.Clamp(sound.Size, 0.1f, RoomSound.MaxSize) * sampleRate), 1, lines[i].Length);
            at[i] = 0;
            // 60 dB down over the decay time: each pass of this line's length takes its share of it.
            feedback[i] = MathF.Pow(10f, -3f * length[i] / sampleRate / Math.Max(sound.DecaySeconds, 0.05f));
        }
        echoLength = Math.Clamp((int)(sound.EchoSeconds * sampleRate), 1, echo.Length);
        echoAt = 0;
    }
}
