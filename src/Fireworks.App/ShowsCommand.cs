using Fireworks.Engine.Core;
using Fireworks.Engine.Storage;
using Fireworks.Game.Shows;

namespace Fireworks.App;

/// <summary>
/// The player's planned shows without a window: <c>shows list|export NAME|import CODE</c> (name, area, cues and
/// length a line), and the show <c>--show</c> names.
/// </summary>
internal static class ShowsCommand
{
    private static readonly BookCommand<ShowPlan> Book = new(
        "show",
        (folder, log) => ShowBook.Open(folder, log),
        show => show.Name,
        (show, name) => show with { Name = name },
        show => FormattableString.Invariant($"{show.Name}\t{show.Scene}\t{show.Cues.Count} cues\t{show.Length:0.0} s"),
        ShowCode.Encode,
        code => (ShowCode.TryDecode(code, out var show), show));

    public static int List(string? dataDirectory, TextWriter output, TextWriter errors) => Book.List(dataDirectory, output, errors);

    public static int Export(string? dataDirectory, string name, TextWriter output, TextWriter errors) => Book.Export(dataDirectory, name, output, errors);

    public static int Import(string? dataDirectory, string code, TextWriter output, TextWriter errors) => Book.Import(dataDirectory, code, output, errors);

    /// <summary>The show <paramref name="nameOrCode"/> names in the data folder, or holds as a code; null with why not.</summary>
    public static (ShowPlan? Show, string? Problem) Find(string? dataDirectory, string nameOrCode)
    {
        if (nameOrCode.Trim().StartsWith(ShowCode.Prefix, StringComparison.Ordinal))
        {
            var problem = ShowCode.TryDecode(nameOrCode, out var decoded);
            return decoded is null ? (null, $"--show {Echo.Quote(nameOrCode)} {Book.Reason(problem)}") : (decoded, null);
        }
        var found = ShowBook.Open(new AppDataFolder(dataDirectory), null).Find(nameOrCode);
        return found is null ? (null, $"--show: no show named {Echo.Quote(nameOrCode)} in the data folder, nor a show code") : (found, null);
    }
}
