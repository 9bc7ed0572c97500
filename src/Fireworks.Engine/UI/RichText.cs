using System.Text;
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.UI;

/// <summary>A run of text in one colour; <see cref="Color"/> null keeps the label's own colour.</summary>
public readonly record struct TextRun(string Text, Color? Color);

/// <summary>
/// Reads the colour tags of the game's texts: &lt;color=NAME&gt; or &lt;color=#RRGGBB[AA]&gt; opens a colour,
/// &lt;/color&gt; closes the innermost one. A tag that does not parse stays as literal text; unclosed
/// colours run to the end. Lines are split on '\n'.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.FromBytes(255, 84, 72),
        ["green"] = Color.FromBytes(110, 230, 110),
        ["blue"] = Color.FromBytes(96, 150, 255),
        ["yellow"] = Color.FromBytes(255, 214, 64),
        ["orange"] = Color.FromBytes(255, 160, 48),
        ["grey"] = Color.FromBytes(150, 150, 150),
        ["gray"] = Color.FromBytes(150, 150, 150),
    };

    /// <summary>The colour a tag name stands for; white for a name it does not know.</summary>
    public static Color NamedColour(string name) => Named.GetValueOrDefault(name, Color.White);

    /// <summary>The lines of a text, each a list of coloured runs (an empty line has no runs).</summary>
    public static List<List<TextRun>> Parse(string text)
    {
        var lines = new List<List<TextRun>> { new() };
        var colours = new Stack<Color>();
        var run = new StringBuilder();

        void Flush()
        {
            if (run.Length == 0) return;
            lines[^1].Add(new TextRun(run.ToString(), colours.Count > 0 ? colours.Peek() : null));
            run.Clear();
        }

        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                Flush();
                lines.Add([]);
                continue;
            }
            if (c == '<' && TryReadTag(text, i, out int end, out var opened))
            {
                Flush();
                if (opened is { } colour) colours.Push(colour);
                else if (colours.Count > 0) colours.Pop();
                i = end;
                continue;
            }
            if (c != '\r') run.Append(c);
        }
        Flush();
        return lines;
    }

    /// <summary>The text without its tags, lines joined by '\n'.</summary>
    public static string Strip(string text) =>
        string.Join('\n', Parse(text).Select(line => string.Concat(line.Select(r => r.Text))));

    // A colour tag at text[start] ending at text[end]; opened is null for a closing tag.
    private static bool TryReadTag(string text, int start, out int end, out Color? opened)
    {
        opened = null;
        end = text.IndexOf('>', start);
        if (end < 0) return false;
        var tag = text.AsSpan(start + 1, end - start - 1).Trim();
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) return true;
        if (!tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase)) return false;
        var value = tag[6..].Trim().Trim('"').ToString();
        if (Named.TryGetValue(value, out var named))
        {
            opened = named;
            return true;
        }
        if (TryParseHex(value, out var hex))
        {
            opened = hex;
            return true;
        }
        return false;
    }

    private static bool TryParseHex(string value, out Color colour)
    {
        colour = Color.White;
        if (value.Length is not (7 or 9) || value[0] != '#') return false;
        if (!uint.TryParse(value.AsSpan(1), System.Globalization.NumberStyles.HexNumber, null, out uint v)) return false;
        if (value.Length == 7) v = (v << 8) | 0xFF;
        colour = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
