namespace Fireworks.Engine.Rendering;

/// <summary>A stretch of text in one colour; <see cref="LineBreak"/> runs end a line.</summary>
public readonly record struct TextRun(string Text, Color Color, bool LineBreak = false);

/// <summary>
/// Splits the game's texts into coloured runs: <c>&lt;color=yellow&gt;</c>, <c>green</c>, <c>grey</c> (and other
/// names or <c>#RRGGBB</c>) open a colour, <c>&lt;/color&gt;</c> returns to the previous one, "\n" breaks the line.
/// A tag it does not understand stays as text.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["yellow"] = new(1f, 0.92f, 0.016f),
        ["green"] = new(0.2f, 0.9f, 0.3f),
        ["grey"] = new(0.55f, 0.55f, 0.55f),
        ["gray"] = new(0.55f, 0.55f, 0.55f),
        ["red"] = new(1f, 0.25f, 0.2f),
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["orange"] = new(1f, 0.6f, 0.1f),
        ["blue"] = new(0.3f, 0.5f, 1f),
    };

    public static List<TextRun> Parse(string text, Color baseColor)
    {
        var runs = new List<TextRun>();
        var stack = new Stack<Color>();
        var color = baseColor;
        var current = new System.Text.StringBuilder();

        void Flush()
        {
            if (current.Length == 0) return;
            runs.Add(new TextRun(current.ToString(), color));
            current.Clear();
        }

        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '\n')
            {
                Flush();
                runs.Add(new TextRun("", color, LineBreak: true));
                continue;
            }
            if (ch == '\r') continue;
            if (ch == '<' && TryTag(text, i, out int end, out var opened))
            {
                Flush();
                if (opened is { } c)
                {
                    stack.Push(color);
                    color = c.WithAlpha(c.A * baseColor.A);
                }
                else if (stack.Count > 0) color = stack.Pop();
                i = end;
                continue;
            }
            current.Append(ch);
        }
        Flush();
        return runs;
    }

    /// <summary>The text with its tags removed (line breaks kept).</summary>
    public static string Strip(string text) =>
        string.Concat(Parse(text, Color.White).Select(r => r.LineBreak ? "\n" : r.Text));

    /// <summary>Reads a colour tag at <paramref name="start"/>: an opening gives its colour, a closing gives null.</summary>
    private static bool TryTag(string text, int start, out int end, out Color? opened)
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
        if (value.Length is 7 or 9 && value[0] == '#' && uint.TryParse(value.AsSpan(1), System.Globalization.NumberStyles.HexNumber, null, out uint hex))
        {
            if (value.Length == 7) hex = (hex << 8) | 0xFF;
            opened = Color.FromBytes((byte)(hex >> 24), (byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);
            return true;
        }
        return false;
    }
}
