/*
 * Checks the bundled font in two links: the character list must cover the non-ASCII characters in
 * the source's string literals, and the font's own map must cover that list plus printable ASCII.
 */
using System.Text.RegularExpressions;

namespace Fireworks.Game.Tests.Content;

public partial class GameFontTests
{
    /// <summary>
    /// A backslash takes the next character with it, so an escaped quote does not end the match.
    /// </summary>
    [GeneratedRegex(@"@?\$*""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex StringLiteral();

    /// <summary>
    /// Static fields are initialised in the order written, so Root has to stand before Fonts.
    /// </summary>
    private static readonly DirectoryInfo Root = FindRoot();
    internal static readonly string Fonts = Path.Combine(Root.FullName, "src", "Fireworks.Game", "Content", "Fonts");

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
        var mapped = FontMetrics.Game.Glyphs;
        var listed = File.ReadAllText(Path.Combine(Fonts, "GameFont.chars.txt")).Where(c => c != '\n');
        // The range starts at 32 and holds 95 values, so it runs from the space to the tilde, 126.
        var missing = listed.Concat(Enumerable.Range(32, 95).Select(c => (char)c)).Where(c => !mapped.ContainsKey(c)).Distinct();
        Assert.Equal("", new string([.. missing]));
    }

    private static DirectoryInfo FindRoot()
    {
        // Climbs until the solution file is found; past the top folder Parent is null, which ends
        // the loop and leads to the exception.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Fireworks.slnx"))) root = root.Parent;
        return root ?? throw new InvalidOperationException("no Fireworks.slnx above the test folder");
    }
}
