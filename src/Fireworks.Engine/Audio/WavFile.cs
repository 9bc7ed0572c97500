/*
 * Turns samples into a complete WAV stream: a 44-byte header, then the sample data in a single
 * write. WriteFile passes its clip to the clip overload, which calls the float overload with one
 * channel; that one converts through ToPcm, while the short overload stores values unchanged. No
 * state is kept between calls, and a stream passed in by the caller stays open.
 */
using System.Buffers.Binary;

namespace Fireworks.Engine.Audio;

/// <summary>Writes 16-bit PCM WAV files: a clip in mono, or interleaved samples in any number of channels.</summary>
public static class WavFile
{
    public static void Write(Stream stream, AudioClip clip) => Write(stream, clip.Samples, 1, clip.SampleRate);

    /// <summary>Writes <paramref name="samples"/> (-1 to 1, interleaved by channel), clamped and rounded to 16 bits.</summary>
    public static void Write(Stream stream, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        // The sizes are known from the span's length, so the header goes out first and the stream
        // need not seek.
        WriteHeader(stream, samples.Length, channels, sampleRate);
        var data = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), ToPcm(samples[i]));
        stream.Write(data);
    }

    /// <summary>Writes samples already in 16-bit form.</summary>
    public static void Write(Stream stream, ReadOnlySpan<short> samples, int channels, int sampleRate)
    {
        WriteHeader(stream, samples.Length, channels, sampleRate);
        var data = new byte[samples.Length * 2];
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), samples[i]);
        stream.Write(data);
    }

    /// <summary>
    /// Scaling by 32767 keeps both ends symmetric: 1 gives 32767, -1 gives -32767, and 0.5 gives
    /// 16383.5, which rounds to the even 16384.
    /// </summary>
    public static short ToPcm(float sample) => (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    public static void WriteFile(string path, AudioClip clip)
    {
        // Replaces an existing file at that path.
        using var file = File.Create(path);
        Write(file, clip);
    }

    /// <summary>
    /// The count covers all channels together, not frames.
    /// </summary>
    private static void WriteHeader(Stream stream, int sampleCount, int channels, int sampleRate)
    {
        int dataBytes = sampleCount * 2;
        var header = new byte[44];
        "RIFF"u8.CopyTo(header);
        // RIFF size leaves out its own first 8 bytes: 100 samples give 236 in a 244-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(header.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), sampleRate);
        // Bytes per second: 44100 Hz stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(32), (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(34), 16);
        "data"u8.CopyTo(header.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), dataBytes);
        stream.Write(header);
    }
}
