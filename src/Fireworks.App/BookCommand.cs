using Fireworks.Engine.Core;
using Fireworks.Engine.Storage;
using Fireworks.Game.Designs;

namespace Fireworks.App;

/// <summary>
/// "list", "export NAME" and "import CODE" over a book of named entries with share codes: list prints one line an
/// entry, export its code, import keeps what a code holds (under a free name when its own is taken) and prints the
/// name it was kept under. A bad code or an unknown name is one line and exit code 2; a full book or a failed
/// write exit code 1.
/// </summary>
internal sealed record BookCommand<T>(
    string Noun,
    Func<AppDataFolder, Log, NamedBook<T>> Open,
    Func<T, string> NameOf,
    Func<T, string, T> Renamed,
    Func<T, string> Line,
    Func<T, string> Encode,
    Func<string, (DesignCodeProblem Problem, T? Entry)> Decode) where T : class
{
    public int List(string? dataDirectory, TextWriter output, TextWriter errors)
    {
        foreach (var entry in Book(dataDirectory, errors).Entries) output.WriteLine(Line(entry));
        return 0;
    }

    public int Export(string? dataDirectory, string name, TextWriter output, TextWriter errors)
    {
        if (Book(dataDirectory, errors).Find(name) is not { } entry)
        {
            errors.WriteLine($"fireworks: no {Noun} named {Echo.Quote(name)} ({Noun}s list shows them)");
            return 2;
        }
        output.WriteLine(Encode(entry));
        return 0;
    }

    public int Import(string? dataDirectory, string code, TextWriter output, TextWriter errors)
    {
        var (problem, entry) = Decode(code);
        if (entry is null)
        {
            errors.WriteLine($"fireworks: {Echo.Quote(code)} {Reason(problem)}");
            return 2;
        }
        var book = Book(dataDirectory, errors);
        var kept = Renamed(entry, book.FreeName(NameOf(entry)));
        switch (book.Keep(kept, replace: false))
        {
            case BookChange.Full:
                errors.WriteLine($"fireworks: the {Noun}s file is full; delete one first");
                return 1;
            case BookChange.Added when book.WriteProblem is null:
                output.WriteLine(NameOf(kept));
                return 0;
            default:
                errors.WriteLine($"fireworks: the {Noun} was not kept: {book.WriteProblem}");
                return 1;
        }
    }

    public string Reason(DesignCodeProblem problem) => problem switch
    {
        DesignCodeProblem.Newer => $"is a {Noun} code of a newer version of the game",
        DesignCodeProblem.Damaged => $"is a damaged {Noun} code (a letter changed or missing)",
        _ => $"is not a {Noun} code",
    };

    private NamedBook<T> Book(string? dataDirectory, TextWriter errors) =>
        Open(new AppDataFolder(dataDirectory), new Log { Sink = (_, line) => errors.WriteLine($"fireworks: {line}") });
}
