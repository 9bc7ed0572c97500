using System.Buffers.Binary;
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

    [Theory]
    [InlineData("head", 36, -32000)]
    [InlineData("head", 18, 2)]
    [InlineData("glyf", 8, 32000)]
    public void A_font_with_extreme_boxes_is_refused_even_with_its_checksums_made_good(string tag, int offset, int value)
    {
        var font = (byte[])GameFont.Clone();
        var (start, length) = TableOf(font, tag);
        // The first outline with contours: an empty glyph has no box to damage.
        if (tag == "glyf") start += FirstOutline(font);
        BinaryPrimitives.WriteInt16BigEndian(font.AsSpan(start + offset), (short)value);
        var (tableStart, _) = TableOf(font, tag);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(RecordOf(font, tag) + 4), FontCheck.Checksum(font.AsSpan(tableStart, length), tag == "head"));

        Assert.NotNull(FontCheck.Problem(font));
    }

    private static int RecordOf(byte[] font, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < count; i++)
            if (System.Text.Encoding.ASCII.GetString(font, 12 + i * 16, 4) == tag) return 12 + i * 16;
        throw new InvalidOperationException(tag);
    }

    private static (int Start, int Length) TableOf(byte[] font, string tag)
    {
        int record = RecordOf(font, tag);
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)), (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12)));
    }

    // The offset in the glyph table of the first glyph that has an outline, from the long or short locations.
    private static int FirstOutline(byte[] font)
    {
        var (head, _) = TableOf(font, "head");
        var (loca, _) = TableOf(font, "loca");
        bool wide = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(head + 50)) != 0;
        long Location(int i) => wide ? BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(loca + i * 4)) : BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(loca + i * 2)) * 2L;
        for (int i = 0; ; i++)
            if (Location(i + 1) - Location(i) >= 10) return (int)Location(i);
    }
}
