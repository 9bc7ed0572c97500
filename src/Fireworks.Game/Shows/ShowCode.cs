/*
 * Turns a show plan into a compact share code and back. Encode writes the fields to a byte stream,
 * deflates it, adds version and checksum, and spells the result as text; TryDecode undoes those
 * steps in reverse and ends with the show rules. Read must take fields in exactly the order and
 * width Encode writes them, so a change to one needs the same change in the other. Numbers pass
 * through Whole and Signed on the way out, and through ReadWhole and ReadSigned on the way in.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using Fireworks.Game.Designs;

namespace Fireworks.Game.Shows;

/// <summary>
/// A show as text to share: "FS", then base64url of a format version byte, the show deflated, and a 32-bit
/// checksum of what went before. The show: its name, area, music, the designs its cues use (each as its design
/// code), then the cues in time order as small numbers (time in tenths of a second after the cue before, place in
/// centimetres from the cue before, turn in steps of 1.5 degrees, then which ware or design). Reading is strict and
/// bounded: any damage, a foreign text or a newer version is refused whole.
/// </summary>
public static class ShowCode
{
    public const string Prefix = "FS";
    public const int Version = 1;

    /// <summary>No code is longer: 2,000 cues of designs of their own stay well within it.</summary>
    public const int MaxLength = 256 * 1024;

    /// <summary>
    /// Caps the unpacked size, since a short deflated text can expand to far more than its own
    /// length.
    /// </summary>
    private const int MaxUnpacked = 512 * 1024;

    public static string Encode(ShowPlan show)
    {
        Debug.Assert(ShowRules.Problem(show) is null, "only a sound show is given a code");
        var body = new MemoryStream();
        // Cues that share a design store it once: equal designs give equal codes, and a cue later
        // finds its design by that code's place in this list.
        var designs = show.Cues.Where(c => c.Design is not null).Select(c => DesignCode.Encode(c.Design!)).Distinct().ToList();
        Text(body, show.Name);
        body.WriteByte((byte)Array.IndexOf(ShowRules.Areas, show.Scene));
        // Shifted by one so that a music value of -1 fits a byte as 0; Read takes the one off
        // again.
        body.WriteByte((byte)(show.Music + 1));
        Whole(body, designs.Count);
        foreach (var design in designs) Text(body, design[DesignCode.Prefix.Length..]);
        Whole(body, show.Cues.Count);
        long time = 0, x = 0, y = 0, z = 0;
        // Time order keeps each time difference at zero or above, which Whole requires.
        foreach (var cue in show.Sorted().Cues)
        {
            // Differences are taken between whole steps, not floats, so rounding errors do not add
            // up from cue to cue.
            long t = Steps(cue.Time, ShowCue.TimeStep), cx = Steps(cue.Position.X, ShowCue.PlaceStep), cy = Steps(cue.Position.Y, ShowCue.PlaceStep), cz = Steps(cue.Position.Z, ShowCue.PlaceStep);
            Whole(body, t - time);
            Signed(body, cx - x);
            Signed(body, cy - y);
            Signed(body, cz - z);
            (time, x, y, z) = (t, cx, cy, cz);
            // 240 steps of 1.5 degrees make a full turn, so a yaw of 360 is written as 0.
            body.WriteByte((byte)(Steps(cue.Yaw, ShowCue.YawStep) % 240));
            // One number covers both cases: values below the ware count are wares, the rest are
            // designs counted from there.
            Whole(body, cue.Design is { } design ? ShowRules.Wares.Length + designs.IndexOf(DesignCode.Encode(design)) : Array.IndexOf(ShowRules.Wares, cue.Ware));
        }
        var packed = new MemoryStream();
        packed.WriteByte(Version);
        // Disposing the deflater flushes its last bytes, so this must end before the packed length
        // is read; leaveOpen keeps the stream usable.
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) body.WriteTo(deflate);
        var all = new byte[packed.Length + 4];
        packed.ToArray().CopyTo(all, 0);
        BinaryPrimitives.WriteUInt32BigEndian(all.AsSpan((int)packed.Length), ShareText.Fnv1a(all.AsSpan(0, (int)packed.Length)));
        return Prefix + ShareText.ToBase64Url(all);
    }

    /// <summary>Reads a code; on any problem <paramref name="show"/> is null and nothing else happens.</summary>
    public static DesignCodeProblem TryDecode(string text, out ShowPlan? show)
    {
        show = null;
        var code = text.Trim();
        if (code.Length > MaxLength || !code.StartsWith(Prefix, StringComparison.Ordinal)) return DesignCodeProblem.NotACode;
        // Six bytes are the least possible: the version, one byte of packed data and the four of
        // the checksum.
        if (ShareText.FromBase64Url(code[Prefix.Length..]) is not { Length: >= 6 } all) return DesignCodeProblem.NotACode;
        // Checked before the version, so a garbled version byte is reported as damage and not as a
        // newer format.
        if (BinaryPrimitives.ReadUInt32BigEndian(all.AsSpan(all.Length - 4)) != ShareText.Fnv1a(all.AsSpan(0, all.Length - 4))) return DesignCodeProblem.Damaged;
        if (all[0] > Version) return DesignCodeProblem.Newer;
        if (all[0] < 1) return DesignCodeProblem.Damaged;
        try
        {
            // Leaves out the version byte in front and the four checksum bytes behind.
            show = Read(Unpack(all.AsSpan(1, all.Length - 5).ToArray()));
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or ArgumentException or OverflowException)
        {
            show = null;
        }
        // A matching checksum only shows the bytes arrived intact; the show they spell must still
        // meet the rules.
        if (show is null || ShowRules.Problem(show) is not null)
        {
            show = null;
            return DesignCodeProblem.Damaged;
        }
        return DesignCodeProblem.None;
    }

    private static byte[] Unpack(byte[] packed)
    {
        using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
        // One byte beyond the cap, so that output over the limit shows up as a length above it
        // without unpacking the rest.
        var buffer = new byte[MaxUnpacked + 1];
        int length = 0;
        // A read may return fewer bytes than asked for, so it repeats until the data ends or the
        // buffer is full.
        for (int read; length < buffer.Length && (read = deflate.Read(buffer, length, buffer.Length - length)) > 0;) length += read;
        if (length > MaxUnpacked) throw new InvalidDataException("the show unpacks past its cap");
        return buffer[..length];
    }

    private static ShowPlan? Read(byte[] bytes)
    {
        var input = new MemoryStream(bytes);
        // A UTF-8 character takes at most four bytes, hence the byte bound.
        var name = ReadText(input, ShowPlan.MaxNameLength * 4);
        int area = Byte(input), music = Byte(input) - 1;
        if (area >= ShowRules.Areas.Length) return null;
        int designCount = (int)ReadWhole(input, ShowPlan.MaxCues);
        var designs = new FireworkDesign[designCount];
        for (int i = 0; i < designCount; i++)
        {
            if (DesignCode.TryDecode(DesignCode.Prefix + ReadText(input, DesignCode.MaxLength), out var design) != DesignCodeProblem.None) return null;
            designs[i] = design!;
        }
        int count = (int)ReadWhole(input, ShowPlan.MaxCues);
        var cues = new ShowCue[count];
        long time = 0, x = 0, y = 0, z = 0;
        for (int i = 0; i < count; i++)
        {
            time += ReadWhole(input, (long)(ShowPlan.MaxSeconds / ShowCue.TimeStep));
            x += ReadSigned(input);
            y += ReadSigned(input);
            z += ReadSigned(input);
            int yaw = Byte(input);
            // The bound keeps both array lookups below in range.
            long kind = ReadWhole(input, ShowRules.Wares.Length + designCount - 1);
            if (yaw >= 240) return null;
            var at = new Vector3(x * ShowCue.PlaceStep, y * ShowCue.PlaceStep, z * ShowCue.PlaceStep);
            var design = kind >= ShowRules.Wares.Length ? designs[kind - ShowRules.Wares.Length] : null;
            cues[i] = ShowCue.Snapped(time * ShowCue.TimeStep, at, yaw * ShowCue.YawStep, design is null ? ShowRules.Wares[kind] : FireworkNames.custom, design);
        }
        // Bytes left over after the last cue make the whole show invalid.
        return input.Position == input.Length ? new ShowPlan(name, ShowRules.Areas[area], music, cues) : null;
    }

    private static long Steps(float value, float step) => (long)MathF.Round(value / step);

    private static void Text(Stream output, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Whole(output, bytes.Length);
        output.Write(bytes);
    }

    private static string ReadText(Stream input, int maxBytes)
    {
        int length = (int)ReadWhole(input, maxBytes);
        var bytes = new byte[length];
        input.ReadExactly(bytes);
        // Invalid UTF-8 throws an ArgumentException subtype, which TryDecode reports as damage.
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
    }

    private static void Whole(Stream output, long value)
    {
        Debug.Assert(value >= 0, "a whole number of the code is not negative");
        // Seven bits to a byte, lowest first, with the top bit set while more follow: 300 becomes
        // AC 02 in hex.
        for (; value >= 0x80; value >>= 7) output.WriteByte((byte)(value | 0x80));
        output.WriteByte((byte)value);
    }

    /// <summary>
    /// Interleaves the signs so small distances either way stay short: 3 becomes 6, -3 becomes 5.
    /// </summary>
    private static void Signed(Stream output, long value) => Whole(output, value >= 0 ? value << 1 : (~value << 1) | 1);

    private static long ReadWhole(Stream input, long max)
    {
        long value = 0;
        for (int shift = 0; ; shift += 7)
        {
            // Stops after seven bytes, 49 bits, so the shifts cannot overflow the long or make it
            // negative.
            if (shift > 42) throw new InvalidDataException("a number runs on");
            int b = Byte(input);
            value |= (long)(b & 0x7F) << shift;
            if (b < 0x80) break;
        }
        if (value > max) throw new InvalidDataException("a number past its bound");
        return value;
    }

    private static long ReadSigned(Stream input)
    {
        long raw = ReadWhole(input, 1L << 40);
        // The lowest bit tells the sign: 6 gives 3, while 5 gives ~2, which is -3.
        return (raw & 1) == 0 ? raw >> 1 : ~(raw >> 1);
    }

    /// <summary>
    /// ReadByte returns -1 at the end of the stream; throwing there turns a cut-off show into
    /// damage.
    /// </summary>
    private static int Byte(Stream input) => input.ReadByte() is >= 0 and var b ? b : throw new EndOfStreamException();
}
