using System.Globalization;
using System.Text;

namespace Fireworks.Engine.Core;

/// <summary>Shows a value that came from outside (a file, the command line) in a message: quoted, control characters escaped, shortened.</summary>
public static class Echo
{
    /// <summary>Characters of the value kept; the rest is cut and marked.</summary>
    public const int MaxShown = 60;

    public static string Quote(string text)
    {
        var shown = new StringBuilder("'");
        foreach (var rune in text.EnumerateRunes())
        {
            if (shown.Length > MaxShown)
            {
                shown.Append('…');
                break;
            }
            Append(shown, rune);
        }
        return shown.Append('\'').ToString();
    }

    /// <summary>A whole message that may hold outside text (a parser's own), its control characters escaped as <see cref="Quote"/> does.</summary>
    public static string Escape(string text)
    {
        var shown = new StringBuilder();
        foreach (var rune in text.EnumerateRunes()) Append(shown, rune);
        return shown.ToString();
    }

    private static void Append(StringBuilder shown, Rune rune)
    {
        if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned)
            shown.Append($"\\u{rune.Value:x4}");
        else shown.Append(rune.ToString());
    }
}
