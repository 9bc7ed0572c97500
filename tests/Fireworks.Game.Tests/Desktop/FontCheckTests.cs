/*
 * Checks that FontCheck.Problem returns null for the bundled font and something else for
 * truncated, random or altered bytes. The tests share one array read from the font file, which
 * they only slice or clone, so no test can spoil it for another.
 */
using Fireworks.App.Desktop;

namespace Fireworks.Game.Tests.Desktop;

public class FontCheckTests
{
    private static readonly byte[] GameFont = File.ReadAllBytes(Path.Combine(TextRenderer.DefaultDirectory, TextRenderer.FontFile));

    [Fact]
    public void The_bundled_font_is_sound()
    {
        Assert.Null(FontCheck.Problem(GameFont));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(100)]
    [InlineData(5000)]
    [InlineData(80000)]
    public void A_truncated_font_is_refused(int length)
    {
        Assert.NotNull(FontCheck.Problem(GameFont.AsSpan(0, length)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_bytes_or_a_damaged_table_are_refused(int seed)
    {
        var random = new Random(seed);
        var noise = new byte[GameFont.Length];
        random.NextBytes(noise);
        Assert.NotNull(FontCheck.Problem(noise));

        var damaged = (byte[])GameFont.Clone();
        // XOR with 0x5A changes whatever value the byte had, so the copy differs in just that one
        // byte.
        damaged[random.Next(300, damaged.Length - 100)] ^= 0x5A;
        Assert.NotNull(FontCheck.Problem(damaged));
    }
}
