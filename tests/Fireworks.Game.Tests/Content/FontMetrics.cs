using System.Buffers.Binary;

namespace Fireworks.Game.Tests.Content;

/// <summary>
/// The bundled font's horizontal metrics, read from its tables, as the window library sizes a text: a font size
/// is the height from the font's ascent to its descent, a character's width its advance at that size, and 2 % of
/// the size stands between characters. The library rounds each advance down at its atlas size, so these widths
/// are never narrower than what the game draws.
/// </summary>
internal sealed class FontMetrics
{
    public static readonly FontMetrics Game = Read(File.ReadAllBytes(Path.Combine(GameFontTests.Fonts, "GameFont.ttf")));

    private readonly byte[] font;
    private readonly int hmtx;
    private readonly int longMetrics;
    private readonly float height;

    private FontMetrics(byte[] font)
    {
        this.font = font;
        var hhea = Table("hhea");
        height = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 4)) - BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 6));
        longMetrics = U16(hhea + 34);
        hmtx = Table("hmtx");
        Glyphs = MapCharacters();
    }

    public static FontMetrics Read(byte[] font) => new(font);

    /// <summary>Each character the Unicode map (format 4, the basic plane) gives a glyph other than the missing one, with that glyph.</summary>
    public IReadOnlyDictionary<char, int> Glyphs { get; }

    /// <summary>The width of one line of plain text at <paramref name="size"/> pixels.</summary>
    public float Width(string line, float size)
    {
        if (line.Length == 0) return 0f;
        float units = line.Sum(c => (float)Advance(Glyphs.GetValueOrDefault(c)));
        return units * size / height + (line.Length - 1) * size * 0.02f;
    }

    private int Advance(int glyph) => U16(hmtx + Math.Min(glyph, longMetrics - 1) * 4);

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));

    private int Table(string tag)
    {
        int tables = U16(4);
        return Enumerable.Range(0, tables).Select(i => 12 + i * 16)
            .Where(r => System.Text.Encoding.ASCII.GetString(font, r, 4) == tag)
            .Select(r => (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(r + 8))).Single();
    }

    private Dictionary<char, int> MapCharacters()
    {
        int cmap = Table("cmap");
        int encodings = U16(cmap + 2);
        int sub = Enumerable.Range(0, encodings).Select(i => cmap + 4 + i * 8)
            .Select(e => cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(e + 4)))
            .First(at => U16(at) == 4);
        int segments = U16(sub + 6) / 2;
        int ends = sub + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        var mapped = new Dictionary<char, int>();
        for (int s = 0; s < segments; s++)
            for (int c = U16(starts + s * 2); c <= U16(ends + s * 2) && c < 0xFFFF; c++)
            {
                int range = U16(ranges + s * 2);
                int glyph = range == 0 ? c : U16(ranges + s * 2 + range + (c - U16(starts + s * 2)) * 2);
                int id = (glyph + U16(deltas + s * 2)) % 65536;
                if (glyph != 0 && id != 0) mapped[(char)c] = id;
            }
        return mapped;
    }
}
