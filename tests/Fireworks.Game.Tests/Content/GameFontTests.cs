using System.Buffers.Binary;
using System.Text.RegularExpressions;

namespace Fireworks.Game.Tests.Content;

public partial class GameFontTests
{
    [GeneratedRegex(@"@?\$*""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex StringLiteral();

    private static readonly DirectoryInfo Root = FindRoot();
    private static readonly string Fonts = Path.Combine(Root.FullName, "src", "Fireworks.Game", "Content", "Fonts");

    [Fact]
    public void Bundled_font_has_every_character_of_every_text_in_the_source()
    {
        var glyphs = File.ReadAllText(Path.Combine(Fonts, "GameFont.chars.txt")).ToHashSet();

        var missing = Directory.EnumerateFiles(Path.Combine(Root.FullName, "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => StringLiteral().Matches(File.ReadAllText(file)).SelectMany(m => m.Value))
            .Where(c => c > 127 && !char.IsControl(c) && !glyphs.Contains(c))
            .Distinct()
            .ToArray();

        Assert.True(missing.Length == 0,
            $"GameFont lacks {new string(missing)}: run /usr/bin/python3 src/Fireworks.Game/Content/Fonts/make_subset.py");
    }

    [Fact]
    public void Every_listed_character_and_all_of_printable_ascii_have_a_glyph_in_the_font()
    {
        var mapped = MappedCharacters(File.ReadAllBytes(Path.Combine(Fonts, "GameFont.ttf")));
        var listed = File.ReadAllText(Path.Combine(Fonts, "GameFont.chars.txt")).Where(c => c != '\n');
        var missing = listed.Concat(Enumerable.Range(32, 95).Select(c => (char)c)).Where(c => !mapped.Contains(c)).Distinct();
        Assert.Equal("", new string([.. missing]));
    }

    private static DirectoryInfo FindRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Fireworks.slnx"))) root = root.Parent;
        return root ?? throw new InvalidOperationException("no Fireworks.slnx above the test folder");
    }

    /// <summary>The characters the font's Unicode character map (format 4, the basic plane) gives a glyph other than the missing one.</summary>
    private static HashSet<char> MappedCharacters(byte[] font)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        int cmap = Enumerable.Range(0, tables).Select(i => 12 + i * 16)
            .Where(r => System.Text.Encoding.ASCII.GetString(font, r, 4) == "cmap")
            .Select(r => (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(r + 8))).Single();
        int encodings = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        int sub = Enumerable.Range(0, encodings).Select(i => cmap + 4 + i * 8)
            .Select(e => cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(e + 4)))
            .First(at => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at)) == 4);
        int segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(sub + 6)) / 2;
        int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
        int ends = sub + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        var mapped = new HashSet<char>();
        for (int s = 0; s < segments; s++)
            for (int c = U16(starts + s * 2); c <= U16(ends + s * 2) && c < 0xFFFF; c++)
            {
                int range = U16(ranges + s * 2);
                int glyph = range == 0 ? c : U16(ranges + s * 2 + range + (c - U16(starts + s * 2)) * 2);
                if (glyph != 0 && (glyph + U16(deltas + s * 2)) % 65536 != 0) mapped.Add((char)c);
            }
        return mapped;
    }
}
