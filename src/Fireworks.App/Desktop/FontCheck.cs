using System.Buffers.Binary;
using Fireworks.Engine.Core;

namespace Fireworks.App.Desktop;

/// <summary>
/// Checks a TrueType font before the native loader sees it: the native reader trusts every offset in the file,
/// so a truncated or damaged font would crash it. The table directory must lie within the file, the tables the
/// loader reads must be there, every table's checksum must hold, and the glyph locations must stay inside the
/// glyph table.
/// </summary>
internal static class FontCheck
{
    private static readonly string[] Needed = ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];

    /// <summary>What is wrong with the font in <paramref name="data"/>, or null when it is sound.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) return "it is too short to be a font";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version is not 0x00010000 and not 0x74727565) return "it is not a TrueType font";
        int count = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (count == 0 || 12 + count * 16 > data.Length) return "its table directory is cut off";

        var tables = new Dictionary<string, (int Offset, int Length)>();
        for (int i = 0; i < count; i++)
        {
            var record = data.Slice(12 + i * 16, 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            uint sum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > data.Length) return $"its table {Echo.Quote(tag)} is cut off";
            var table = data.Slice((int)offset, (int)length);
            if (Checksum(table, tag == "head") != sum) return $"its table {Echo.Quote(tag)} is damaged";
            tables[tag] = ((int)offset, (int)length);
        }
        if (Array.Find(Needed, t => !tables.ContainsKey(t)) is { } missing) return $"it has no '{missing}' table";
        return GlyphProblem(data, tables);
    }

    // Every glyph location, short or long as the header says, rises within the glyph table.
    private static string? GlyphProblem(ReadOnlySpan<byte> data, Dictionary<string, (int Offset, int Length)> tables)
    {
        var head = Table(data, tables["head"]);
        var maxp = Table(data, tables["maxp"]);
        var loca = Table(data, tables["loca"]);
        int glyf = tables["glyf"].Length;
        if (head.Length < 54 || maxp.Length < 6) return "its header is cut off";
        bool wide = BinaryPrimitives.ReadInt16BigEndian(head[50..]) != 0;
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        int entry = wide ? 4 : 2;
        if (loca.Length < (glyphs + 1) * entry) return "its glyph locations are cut off";
        long previous = 0;
        for (int i = 0; i <= glyphs; i++)
        {
            long at = wide ? BinaryPrimitives.ReadUInt32BigEndian(loca[(i * 4)..]) : BinaryPrimitives.ReadUInt16BigEndian(loca[(i * 2)..]) * 2L;
            if (at < previous || at > glyf) return "its glyph locations are damaged";
            previous = at;
        }
        return null;
    }

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> data, (int Offset, int Length) table) => data.Slice(table.Offset, table.Length);

    /// <summary>The sum of the table's big-endian 32-bit words, zero-padded; the header's own adjustment word counts as 0.</summary>
    private static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
    {
        uint sum = 0;
        for (int i = 0; i < table.Length; i += 4)
        {
            if (isHead && i == 8) continue;
            uint word = 0;
            for (int b = 0; b < 4; b++) word = (word << 8) | (i + b < table.Length ? table[i + b] : 0u);
            sum += word;
        }
        return sum;
    }
}
