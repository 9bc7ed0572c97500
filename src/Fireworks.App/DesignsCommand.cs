/*
 * Binds the general BookCommand to firework designs, supplying how a design book is opened and how
 * a design is named, printed, encoded and decoded. The three methods only forward to that one
 * shared instance.
 */
using Fireworks.Game.Designs;

namespace Fireworks.App;

/// <summary>The player's kept designs without a window: <c>designs list|export NAME|import CODE</c> (name, container, code a line).</summary>
internal static class DesignsCommand
{
    /// <summary>
    /// Renaming makes a copy through "with". In the decoder, TryDecode runs first and fills design,
    /// which the tuple's second element then returns.
    /// </summary>
    private static readonly BookCommand<FireworkDesign> Book = new(
        "design",
        (folder, log) => DesignBook.Open(folder, log),
        design => design.Name,
        (design, name) => design with { Name = name },
        design => $"{design.Name}\t{design.Container}\t{DesignCode.Encode(design)}",
        DesignCode.Encode,
        code => (DesignCode.TryDecode(code, out var design), design));

    public static int List(string? dataDirectory, TextWriter output, TextWriter errors) => Book.List(dataDirectory, output, errors);

    public static int Export(string? dataDirectory, string name, TextWriter output, TextWriter errors) => Book.Export(dataDirectory, name, output, errors);

    public static int Import(string? dataDirectory, string code, TextWriter output, TextWriter errors) => Book.Import(dataDirectory, code, output, errors);
}
