/*
 * Collects the non-ASCII characters in string literals of the C# sources under src and fails with
 * those absent from the font's character list.
 */
using System.Text.RegularExpressions;

namespace Fireworks.Game.Tests.Content;

public partial class GameFontTests
{
    /// <summary>
    /// A backslash and the character after it are taken as a pair, so an escaped quote does not end
    /// the literal.
    /// </summary>
    [GeneratedRegex(@"@?\$*""(?:[^""\\\n]|\\.)*""")]
    private static partial Regex StringLiteral();

    [Fact]
    public void Bundled_font_has_every_character_of_every_text_in_the_source()
    {
        // Climbs from the test output to the folder holding Fireworks.slnx; running out of parents
        // leaves null.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Fireworks.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var fonts = Path.Combine(root.FullName, "src", "Fireworks.Game", "Content", "Fonts");
        var glyphs = File.ReadAllText(Path.Combine(fonts, "GameFont.chars.txt")).ToHashSet();

        var missing = Directory.EnumerateFiles(Path.Combine(root.FullName, "src"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => StringLiteral().Matches(File.ReadAllText(file)).SelectMany(m => m.Value))
            .Where(c => c > 127 && !char.IsControl(c) && !glyphs.Contains(c))
            .Distinct()
            .ToArray();

        Assert.True(missing.Length == 0,
            $"GameFont lacks {new string(missing)}: run /usr/bin/python3 src/Fireworks.Game/Content/Fonts/make_subset.py");
    }
}
