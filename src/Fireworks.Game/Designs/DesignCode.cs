using System.Diagnostics;
using System.Text;
using Fireworks.Game.Menus;

namespace Fireworks.Game.Designs;

/// <summary>Why a text is not a design the game can take.</summary>
public enum DesignCodeProblem
{
    None,
    /// <summary>Not a design code at all (another text, wrong letters, wrong length).</summary>
    NotACode,
    /// <summary>A design code with a letter changed or missing: its checksum or its contents do not hold.</summary>
    Damaged,
    /// <summary>Made by a newer version of the game than this one.</summary>
    Newer,
}

/// <summary>
/// A design as a short text to share: "FW", then base64url of a bit stream (format version, the container's
/// place in the table's cycle, per slot the powder's place in the container's cycle, colour, instant and for a
/// paper ball its payloads, then the name's UTF-8 bytes) and a 24-bit checksum. The largest container with the
/// longest name the code carries stays within <see cref="MaxLength"/> characters.
/// </summary>
public static class DesignCode
{
    public const string Prefix = "FW";
    public const int Version = 1;
    public const int MaxLength = 64;

    /// <summary>How many bytes of the name a code carries; a longer name is cut at a whole character.</summary>
    public const int MaxNameBytes = 24;

    private const int VersionBits = 3;
    private const int ContainerBits = 4;
    private const int CycleBits = 3;
    private const int ColorBits = 3;
    private const int NameLengthBits = 5;
    private const int ChecksumBytes = 3;

    public static string Encode(FireworkDesign design)
    {
        Debug.Assert(DesignRules.Problem(design) is null, "only a sound design is given a code");
        var bits = new BitPacker();
        bits.Write(Version, VersionBits);
        bits.Write(design.CyclePosition, ContainerBits);
        var powders = UIPowder.PowderCycle(design.Container);
        foreach (var slot in design.Slots)
        {
            bits.Write(Array.IndexOf(powders, slot.Powder), CycleBits);
            bits.Write((int)slot.Color, ColorBits);
            bits.Write(slot.Instant ? 1 : 0, 1);
            if (slot.Powder != PowderType.paperBall) continue;
            bits.Write(Array.IndexOf(UIPowder.PayloadCycle, slot.Payload1), CycleBits);
            bits.Write(Array.IndexOf(UIPowder.PayloadCycle, slot.Payload2), CycleBits);
            bits.Write((int)slot.PayloadColor1, ColorBits);
            bits.Write((int)slot.PayloadColor2, ColorBits);
        }
        var name = NameBytes(design.Name);
        bits.Write(name.Length, NameLengthBits);
        foreach (var b in name) bits.Write(b, 8);
        var body = bits.ToBytes();
        var all = new byte[body.Length + ChecksumBytes];
        body.CopyTo(all, 0);
        WriteChecksum(body, all.AsSpan(body.Length));
        return Prefix + ShareText.ToBase64Url(all);
    }

    /// <summary>Reads a code; on any problem <paramref name="design"/> is null and nothing else happens.</summary>
    public static DesignCodeProblem TryDecode(string text, out FireworkDesign? design)
    {
        design = null;
        var code = text.Trim();
        if (code.Length > MaxLength || !code.StartsWith(Prefix, StringComparison.Ordinal)) return DesignCodeProblem.NotACode;
        if (ShareText.FromBase64Url(code[Prefix.Length..]) is not { Length: > ChecksumBytes } all) return DesignCodeProblem.NotACode;
        var body = all.AsSpan(0, all.Length - ChecksumBytes);
        Span<byte> expected = stackalloc byte[ChecksumBytes];
        WriteChecksum(body, expected);
        if (!expected.SequenceEqual(all.AsSpan(body.Length))) return DesignCodeProblem.Damaged;
        var bits = new BitReader(body.ToArray());
        int version = bits.Read(VersionBits);
        if (version > Version) return DesignCodeProblem.Newer;
        if (version < 1) return DesignCodeProblem.Damaged;
        design = Read(ref bits);
        if (design is null || !bits.RestIsPadding || DesignRules.Problem(design) is not null)
        {
            design = null;
            return DesignCodeProblem.Damaged;
        }
        return DesignCodeProblem.None;
    }

    private static FireworkDesign? Read(ref BitReader bits)
    {
        int position = bits.Read(ContainerBits);
        if (position >= TheUIManager.ContainerCycle.Length) return null;
        var entry = TheUIManager.ContainerCycle[position];
        var powders = UIPowder.PowderCycle(entry.Kind);
        var slots = new DesignSlot[entry.Slots];
        for (int i = 0; i < slots.Length; i++)
        {
            int powder = bits.Read(CycleBits);
            if (powder >= powders.Length) return null;
            var slot = new DesignSlot(powders[powder], (PowderColors)bits.Read(ColorBits), bits.Read(1) == 1);
            if (slot.Powder == PowderType.paperBall)
            {
                int payload1 = bits.Read(CycleBits), payload2 = bits.Read(CycleBits);
                if (payload1 >= UIPowder.PayloadCycle.Length || payload2 >= UIPowder.PayloadCycle.Length) return null;
                slot = slot with
                {
                    Payload1 = UIPowder.PayloadCycle[payload1],
                    Payload2 = UIPowder.PayloadCycle[payload2],
                    PayloadColor1 = (PowderColors)bits.Read(ColorBits),
                    PayloadColor2 = (PowderColors)bits.Read(ColorBits),
                };
            }
            slots[i] = slot;
        }
        int nameLength = bits.Read(NameLengthBits);
        if (nameLength > MaxNameBytes) return null;
        var name = new byte[nameLength];
        for (int i = 0; i < nameLength; i++) name[i] = (byte)bits.Read(8);
        if (bits.Overrun) return null;
        try
        {
            return new FireworkDesign(new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(name), entry.Kind, slots);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    // The name's UTF-8 bytes, cut before the first character that would pass the limit.
    private static byte[] NameBytes(string name)
    {
        var bytes = new List<byte>(MaxNameBytes);
        Span<byte> rune = stackalloc byte[4];
        foreach (var r in name.EnumerateRunes())
        {
            int n = r.EncodeToUtf8(rune);
            if (bytes.Count + n > MaxNameBytes) break;
            bytes.AddRange(rune[..n]);
        }
        return [.. bytes];
    }

    // FNV-1a over the body, folded to 24 bits.
    private static void WriteChecksum(ReadOnlySpan<byte> body, Span<byte> into)
    {
        uint hash = ShareText.Fnv1a(body);
        hash = (hash >> 24) ^ (hash & 0xFFFFFF);
        into[0] = (byte)(hash >> 16);
        into[1] = (byte)(hash >> 8);
        into[2] = (byte)hash;
    }

    private sealed class BitPacker
    {
        private readonly List<byte> bytes = [];
        private int used = 8;

        public void Write(int value, int count)
        {
            Debug.Assert(value >= 0 && value < 1 << count, "a field's value fits its bits");
            for (int bit = count - 1; bit >= 0; bit--)
            {
                if (used == 8)
                {
                    bytes.Add(0);
                    used = 0;
                }
                if ((value >> bit & 1) != 0) bytes[^1] |= (byte)(0x80 >> used);
                used++;
            }
        }

        public byte[] ToBytes() => [.. bytes];
    }

    private struct BitReader(byte[] bytes)
    {
        private int position;

        /// <summary>A read went past the last bit; the value read there was zero.</summary>
        public bool Overrun { get; private set; }

        /// <summary>What is left is less than a byte of zero bits.</summary>
        public readonly bool RestIsPadding
        {
            get
            {
                int total = bytes.Length * 8;
                if (Overrun || total - position >= 8) return false;
                for (int p = position; p < total; p++)
                    if ((bytes[p / 8] & (0x80 >> (p % 8))) != 0) return false;
                return true;
            }
        }

        public int Read(int count)
        {
            int value = 0;
            for (int i = 0; i < count; i++, position++)
            {
                value <<= 1;
                if (position >= bytes.Length * 8)
                {
                    Overrun = true;
                    continue;
                }
                if ((bytes[position / 8] & (0x80 >> (position % 8))) != 0) value |= 1;
            }
            return value;
        }
    }
}
