using System.Buffers.Binary;
using Fireworks.Engine.Core;

namespace Fireworks.App.Desktop;

/// <summary>
/// Checks a TrueType font before the native loader sees it: the native reader trusts every offset in the file,
/// so a truncated or damaged font would crash it. The table directory must lie within the file, the tables the
/// loader reads must be there, every table's checksum must hold, the glyph locations must stay inside the
/// glyph table, and every glyph's box inside the font's box, itself a few em-squares at most.
/// </summary>
internal static class FontCheck
{
    private static readonly string[] Needed = ["cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf"];

    /// <summary>A font larger than this is no font the game ships (a device that never ends, a huge file).</summary>
    public const int MaxBytes = 32 << 20;

    // Real fonts reach out a little past their em-square; far beyond it, the loader's bitmaps would be huge.
    private const int MaxBoxEms = 8;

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
        if (BoxProblem(head) is { } problem) return problem;
        var outlines = Table(data, tables["glyf"]);
        var bounds = Box(head[36..]);
        long previous = 0;
        for (int i = 0; i <= glyphs; i++)
        {
            long at = wide ? BinaryPrimitives.ReadUInt32BigEndian(loca[(i * 4)..]) : BinaryPrimitives.ReadUInt16BigEndian(loca[(i * 2)..]) * 2L;
            if (at < previous || at > glyf) return "its glyph locations are damaged";
            // Each outline's box (after its contour count) lies within the font's: the loader sizes its bitmaps by it.
            if (at - previous >= 10 && !Within(Box(outlines[((int)previous + 2)..]), bounds)) return "a glyph's box lies outside the font's";
            previous = at;
        }
        return null;
    }

    // The font's box is ordered and a few em-squares at most, with an em-square the loader can scale.
    private static string? BoxProblem(ReadOnlySpan<byte> head)
    {
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        if (unitsPerEm is < 16 or > 16384) return "its em-square is out of range";
        var (xMin, yMin, xMax, yMax) = Box(head[36..]);
        int limit = MaxBoxEms * unitsPerEm;
        return xMin > xMax || yMin > yMax || Math.Max(Math.Abs(xMin), Math.Abs(xMax)) > limit || Math.Max(Math.Abs(yMin), Math.Abs(yMax)) > limit
            ? "its glyph box is out of range"
            : null;
    }

    private static (int XMin, int YMin, int XMax, int YMax) Box(ReadOnlySpan<byte> at) =>
        (BinaryPrimitives.ReadInt16BigEndian(at), BinaryPrimitives.ReadInt16BigEndian(at[2..]),
         BinaryPrimitives.ReadInt16BigEndian(at[4..]), BinaryPrimitives.ReadInt16BigEndian(at[6..]));

    private static bool Within((int XMin, int YMin, int XMax, int YMax) box, (int XMin, int YMin, int XMax, int YMax) bounds) =>
        box.XMin <= box.XMax && box.YMin <= box.YMax && box.XMin >= bounds.XMin && box.YMin >= bounds.YMin && box.XMax <= bounds.XMax && box.YMax <= bounds.YMax;

    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> data, (int Offset, int Length) table) => data.Slice(table.Offset, table.Length);

    /// <summary>The sum of the table's big-endian 32-bit words, zero-padded; the header's own adjustment word counts as 0.</summary>
    internal static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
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
