/*
 * Checks how colour markup becomes runs of text with one colour each, and which markup survives
 * stripping. Parse is tested on nested tags and a line break, Strip on unknown, stray and
 * unfinished tags.
 */
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.Tests.Rendering;

public class RichTextTests
{
    [Fact]
    public void Colour_tags_open_and_close_runs_and_line_breaks_split_them()
    {
        // The newline yields a run of its own with empty text and LineBreak set, so four visible
        // pieces before it and after it become six runs.
        var runs = RichText.Parse("按 <color=yellow>E</color> 点燃\n<color=green>成功<color=grey>!</color></color>", Color.White);

        Assert.Equal(["按 ", "E", " 点燃", "", "成功", "!"], runs.Select(r => r.Text));
        Assert.Equal(Color.White, runs[0].Color);
        Assert.True(runs[1].Color.G > 0.8f && runs[1].Color.B < 0.1f);
        Assert.Equal(Color.White, runs[2].Color);
        Assert.True(runs[3].LineBreak);
        Assert.True(runs[4].Color.G > runs[4].Color.R);
        Assert.Equal(runs[5].Color.R, runs[5].Color.G);
    }

    [Theory]
    [InlineData("a <b>bold</b>", "a <b>bold</b>")]
    [InlineData("<color=#FF0000>red</color>", "red")]
    [InlineData("stray </color> close", "stray  close")]
    [InlineData("open <color=yellow", "open <color=yellow")]
    public void Unknown_tags_stay_as_text_and_known_ones_vanish(string text, string shown)
    {
        Assert.Equal(shown, RichText.Strip(text));
    }
}
