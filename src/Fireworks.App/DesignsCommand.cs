using Fireworks.Engine.Core;
using Fireworks.Engine.Storage;
using Fireworks.Game.Designs;

namespace Fireworks.App;

/// <summary>
/// The player's kept designs without a window: <c>designs list</c> prints one line a design (name, container,
/// code, tab-separated), <c>designs export NAME</c> its code, <c>designs import CODE</c> keeps the design a code
/// holds (under a free name when its own is taken) and prints the name it was kept under.
/// </summary>
internal static class DesignsCommand
{
    public static int List(string? dataDirectory, TextWriter output, TextWriter errors)
    {
        var book = Open(dataDirectory, errors);
        foreach (var design in book.Designs) output.WriteLine($"{design.Name}\t{design.Container}\t{DesignCode.Encode(design)}");
        return 0;
    }

    public static int Export(string? dataDirectory, string name, TextWriter output, TextWriter errors)
    {
        if (Open(dataDirectory, errors).Find(name) is not { } design)
        {
            errors.WriteLine($"fireworks: no design named {Echo.Quote(name)} (designs list shows them)");
            return 2;
        }
        output.WriteLine(DesignCode.Encode(design));
        return 0;
    }

    public static int Import(string? dataDirectory, string code, TextWriter output, TextWriter errors)
    {
        var problem = DesignCode.TryDecode(code, out var design);
        if (design is null)
        {
            errors.WriteLine($"fireworks: {Echo.Quote(code)} {Reason(problem)}");
            return 2;
        }
        var book = Open(dataDirectory, errors);
        var kept = design with { Name = book.FreeName(design.Name) };
        switch (book.Keep(kept, replace: false))
        {
            case BookChange.Full:
                errors.WriteLine($"fireworks: the book already holds {DesignBook.MaxDesigns} designs; delete one first");
                return 1;
            case BookChange.Added when book.WriteProblem is null:
                output.WriteLine(kept.Name);
                return 0;
            default:
                errors.WriteLine($"fireworks: the design was not kept: {book.WriteProblem}");
                return 1;
        }
    }

    public static string Reason(DesignCodeProblem problem) => problem switch
    {
        DesignCodeProblem.Newer => "is a design code of a newer version of the game",
        DesignCodeProblem.Damaged => "is a damaged design code (a letter changed or missing)",
        _ => "is not a design code",
    };

    private static DesignBook Open(string? dataDirectory, TextWriter errors)
    {
        var log = new Log { Sink = (_, line) => errors.WriteLine($"fireworks: {line}") };
        return DesignBook.Open(new AppDataFolder(dataDirectory), log);
    }
}
