/*
 * Covers the book of saved firework designs and the command line that lists, exports and imports
 * them. Each test takes an empty folder and a log from Fresh, changes the book, then opens it
 * again from the same folder, so the checks see what was written to disk and not just what the
 * first book held in memory. The comparisons rely on designs being equal by value, slots included.
 */
using Fireworks.App;
using Fireworks.Engine.Storage;
using Fireworks.Game.Designs;

namespace Fireworks.Game.Tests.Designs;

public class DesignBookTests
{
    /// <summary>
    /// Mixes plain powders with two paper balls of different payloads and colours, and uses both
    /// instant flags, so a slot value lost in storage shows up as an unequal design.
    /// </summary>
    private static readonly FireworkDesign Candle = new("Comet", AllFireworks.romanCandle,
    [
        new(PowderType.jet, PowderColors.white, true),
        new(PowderType.paperBall, PowderColors.red, false, PowderType.sparkles, PowderType.popCrackle, PowderColors.blue, PowderColors.white),
        new(PowderType.sparkles, PowderColors.green, false),
        new(PowderType.crackles, PowderColors.white, false),
        new(PowderType.explode, PowderColors.white, true),
        new(PowderType.paperBall, PowderColors.pink, true, PowderType.flare, PowderType.flare, PowderColors.yellow, PowderColors.orange),
    ]);

    private static readonly FireworkDesign Tube = new("Tube", AllFireworks.smallTube,
        [new(PowderType.spin, PowderColors.blue, false), new(PowderType.popSparkle, PowderColors.purple, false), new(PowderType.explode, PowderColors.white, false)]);

    private static (AppDataFolder Folder, Log Log) Fresh() => (new AppDataFolder(Directory.CreateTempSubdirectory("fw-designs-").FullName), new Log());

    [Fact]
    public void Kept_designs_come_back_in_order_after_a_restart_and_a_name_is_replaced_only_when_asked()
    {
        var (folder, log) = Fresh();
        var book = DesignBook.Open(folder, log);
        Assert.Equal(BookChange.Added, book.Keep(Candle, replace: false));
        Assert.Equal(BookChange.Added, book.Keep(Tube, replace: false));
        // Keeps the name but reverses the slots to explode, popSparkle, spin, so the name clashes
        // while the content tells the two designs apart.
        var other = Tube with { Slots = [.. Tube.Slots.Reverse()] };
        Assert.Equal(BookChange.NameTaken, book.Keep(other, replace: false));
        // A refused Keep must leave the stored design as it was.
        Assert.Equal(Tube, book.Find("Tube"));
        Assert.Equal(BookChange.Replaced, book.Keep(other, replace: true));

        var again = DesignBook.Open(folder, log);
        // The replacement takes the old design's place in the order, behind Candle.
        Assert.Equal([Candle, other], again.Designs);
        Assert.True(again.Rename("Comet", "Big comet"));
        // Renaming onto a name already in use is refused.
        Assert.False(again.Rename("Big comet", "Tube"));
        Assert.True(again.Remove("Tube"));
        // No separate save call is made: Rename and Remove have to write the file themselves for
        // this reopened book to agree.
        Assert.Equal([Candle with { Name = "Big comet" }], DesignBook.Open(folder, log).Designs);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_damaged_entry_is_skipped_with_one_warning_and_the_rest_is_kept()
    {
        var (folder, log) = Fresh();
        DesignBook.Open(folder, log).Keep(Candle, replace: false);
        var text = File.ReadAllText(folder.PathOf(DesignBook.FileName));
        // Splices three bad entries in front of the good one: a bee container without slots, a
        // smallTube with a single slot whose powder is "8", and a bare number. The replacement
        // depends on the exact spacing the book writes; if that changes, nothing is inserted and
        // the warning check fails.
        var damaged = text.Replace("\"designs\": [", """
            "designs": [ {"name": "bad", "container": "bee", "slots": []}, {"name": "odd", "container": "smallTube", "slots": [{"powder": "8"}]}, 7,
            """);
        File.WriteAllText(folder.PathOf(DesignBook.FileName), damaged);

        var book = DesignBook.Open(folder, log);

        Assert.Equal([Candle], book.Designs);
        Assert.Equal("designs.json: skipped 3 damaged entries", Assert.Single(log.Lines));
    }

    /// <summary>
    /// The four cases are text that is not JSON, version 9, a foreign format name, and valid JSON
    /// whose root is an array.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"format": "fireworks-designs", "version": 9, "designs": []}""")]
    [InlineData("""{"format": "something else", "version": 1, "designs": []}""")]
    [InlineData("[1, 2, 3]")]
    public void A_file_that_cannot_be_read_is_moved_aside_whole_and_never_written_over(string contents)
    {
        var (folder, log) = Fresh();
        File.WriteAllText(folder.PathOf(DesignBook.FileName), contents);

        var book = DesignBook.Open(folder, log);
        Assert.Empty(book.Designs);
        Assert.NotNull(book.MovedAside);
        Assert.Equal(contents, File.ReadAllText(book.MovedAside!));
        // Keeping a design now creates a new file under the normal name, and the file set aside
        // must not change through it.
        book.Keep(Tube, replace: false);

        Assert.Equal(contents, File.ReadAllText(book.MovedAside!));
        Assert.Equal([Tube], DesignBook.Open(folder, log).Designs);
    }

    [Fact]
    public void The_book_holds_at_most_its_cap()
    {
        var (folder, log) = Fresh();
        var book = DesignBook.Open(folder, log);
        // Each copy needs its own name, t0, t1 and so on, or Keep would answer NameTaken.
        for (int i = 0; i < DesignBook.MaxDesigns; i++) Assert.Equal(BookChange.Added, book.Keep(Tube with { Name = $"t{i}" }, replace: false));
        Assert.Equal(BookChange.Full, book.Keep(Candle, replace: false));
        // A full book must also stay within the byte limit, and the reopening below shows that it
        // loads without losing an entry.
        Assert.True(new FileInfo(folder.PathOf(DesignBook.FileName)).Length <= DesignBook.MaxBytes);
        Assert.Equal(DesignBook.MaxDesigns, DesignBook.Open(folder, log).Designs.Count);
    }

    [Fact]
    public void The_command_line_lists_exports_and_imports_codes_and_refuses_a_bad_one_in_one_line()
    {
        var (folder, log) = Fresh();
        DesignBook.Open(folder, log).Keep(Candle, replace: false);
        var dir = folder.Path;

        var (listed, listText) = Run(o => DesignsCommand.List(dir, o, TextWriter.Null));
        var (exported, code) = Run(o => DesignsCommand.Export(dir, "Comet", o, TextWriter.Null));
        Assert.Equal((0, 0), (listed, exported));
        // A listing line holds name, container and code separated by tabs; line endings are
        // unified so that the check holds on each platform.
        Assert.Equal($"Comet\tromanCandle\t{code.Trim()}\n", listText.ReplaceLineEndings("\n"));

        var fresh = Directory.CreateTempSubdirectory("fw-designs-").FullName;
        var (imported, name) = Run(o => DesignsCommand.Import(fresh, code.Trim(), o, TextWriter.Null));
        // Importing the same code again does not replace the first design but adds it under the
        // next free name, "Comet 2".
        var (second, secondName) = Run(o => DesignsCommand.Import(fresh, code.Trim(), o, TextWriter.Null));
        Assert.Equal((0, "Comet", 0, "Comet 2"), (imported, name.Trim(), second, secondName.Trim()));
        Assert.Equal(Candle, DesignBook.Open(new AppDataFolder(fresh), log).Find("Comet"));

        // The last character becomes A, or B if it was A already, so the code is certain to
        // differ.
        var bad = code.Trim()[..^1] + (code.Trim()[^1] == 'A' ? 'B' : 'A');
        var errors = new StringWriter();
        Assert.Equal(2, DesignsCommand.Import(fresh, bad + "\u001b", TextWriter.Null, errors));
        Assert.Equal(2, DesignsCommand.Import(fresh, bad, TextWriter.Null, errors));
        Assert.Equal(2, DesignsCommand.Export(fresh, "nobody", TextWriter.Null, errors));
        var lines = errors.ToString().ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        // Three failed commands must give exactly three lines, one each.
        Assert.Equal(3, lines.Length);
        Assert.Contains("\\u001b", lines[0], StringComparison.Ordinal);
        Assert.Contains("damaged design code", lines[1], StringComparison.Ordinal);
        // Still only the two imported designs: the failed commands added nothing.
        Assert.Equal(2, DesignBook.Open(new AppDataFolder(fresh), log).Designs.Count);
    }

    private static (int Code, string Out) Run(Func<TextWriter, int> command)
    {
        var output = new StringWriter();
        // The command runs before the text is read, because tuple elements are evaluated in order.
        return (command(output), output.ToString());
    }
}
