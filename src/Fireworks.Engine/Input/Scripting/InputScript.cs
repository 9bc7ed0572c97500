using System.Globalization;
using Fireworks.Engine.Core;
using Fireworks.Engine.Input.Overlay;

namespace Fireworks.Engine.Input.Scripting;

public enum ScriptCommand { Press, Release, Tap, Axis, Quit }

/// <summary>What a step acts on: an action's binding ("Player/Jump", binding index), a control path, an overlay key or an axis.</summary>
public abstract record ScriptTarget;
public sealed record ActionTarget(string Action, int BindingIndex) : ScriptTarget;
public sealed record ControlTarget(ControlPath Path) : ScriptTarget;
public sealed record OverlayKeyTarget(VirtualKey Key) : ScriptTarget;
public sealed record AxisTarget(string Axis, float Value) : ScriptTarget;

/// <summary>One timed step: due at a time in seconds or at a frame, counted from the script's first frame.</summary>
public sealed record ScriptStep(int Line, double? Seconds, long? Frame, ScriptCommand Command, ScriptTarget? Target);

/// <summary>
/// A replayable input script, one step a line ('#' starts a comment):
/// <code>
/// 0.5   press   Player/Jump        hold the first binding of an action ("Player/Jump 1": its second)
/// 0.75  release Player/Jump
/// 30f   tap     &lt;Keyboard&gt;/e       a control path, down for one frame
/// 1     tap     F11                an overlay key (press and release work too)
/// 1     axis    Mouse X 0.5        an overlay axis, held until set again
/// 5     quit
/// </code>
/// </summary>
public sealed class InputScript(IReadOnlyList<ScriptStep> steps)
{
    /// <summary>Largest script file read, in characters; a longer one (or a device that never ends) is refused.</summary>
    public const int MaxLength = 16 << 20;

    /// <summary>Longest line, in characters.</summary>
    public const int MaxLineLength = 1000;

    public IReadOnlyList<ScriptStep> Steps { get; } = steps;

    /// <summary>Reads a script file; a device or a pipe is refused before it is opened, a bad line is a <see cref="FormatException"/>.</summary>
    public static InputScript Load(string path)
    {
        if (Storage.RegularFile.Inspect(path).Kind is Storage.RegularFile.Kind.Other) throw new FormatException("it is not a regular file (a device or a pipe)");
        using var reader = new StreamReader(path);
        return Parse(reader);
    }

    /// <summary>Parses a script; a bad line is a <see cref="FormatException"/> naming its line number.</summary>
    public static InputScript Parse(string text) => Parse(new StringReader(text));

    public static InputScript Parse(TextReader reader)
    {
        var steps = new List<ScriptStep>();
        int number = 0;
        foreach (var text in Lines(reader))
        {
            number++;
            var line = text;
            int hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0) line = line[..hash];
            var words = line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            try
            {
                steps.Add(ParseStep(number, words));
            }
            catch (FormatException e)
            {
                throw new FormatException($"input script line {number}: {e.Message}", e);
            }
        }
        return new InputScript(steps);
    }

    // Lines read one character at a time within the caps, so nothing unbounded is ever held.
    private static IEnumerable<string> Lines(TextReader reader)
    {
        var line = new System.Text.StringBuilder();
        long total = 0;
        int number = 1;
        for (int c; (c = reader.Read()) >= 0;)
        {
            if (++total > MaxLength) throw new FormatException($"input script is longer than {MaxLength} characters");
            if (c == '\n')
            {
                yield return line.ToString();
                line.Clear();
                number++;
                continue;
            }
            if (line.Length == MaxLineLength) throw new FormatException($"input script line {number} is longer than {MaxLineLength} characters");
            line.Append((char)c);
        }
        yield return line.ToString();
    }

    private static ScriptStep ParseStep(int line, string[] words)
    {
        var (seconds, frame) = ParseWhen(words[0]);
        if (words.Length < 2) throw new FormatException("a time needs a command after it");
        if (!Enum.TryParse<ScriptCommand>(words[1], ignoreCase: true, out var command) || int.TryParse(words[1], out _))
            throw new FormatException($"unknown command {Echo.Quote(words[1])} (press, release, tap, axis, quit)");
        var args = words[2..];
        ScriptTarget? target = command switch
        {
            ScriptCommand.Quit when args.Length == 0 => null,
            ScriptCommand.Quit => throw new FormatException("quit takes nothing"),
            ScriptCommand.Axis => ParseAxis(args),
            _ => ParseButton(args),
        };
        return new ScriptStep(line, seconds, frame, command, target);
    }

    private static (double? Seconds, long? Frame) ParseWhen(string word)
    {
        if (word.EndsWith('f') && long.TryParse(word[..^1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame))
            return (null, frame);
        var number = word.EndsWith('s') ? word[..^1] : word;
        if (double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) && seconds >= 0)
            return (seconds, null);
        throw new FormatException($"{Echo.Quote(word)} is not a time (seconds such as 1.5, or a frame such as 90f)");
    }

    private static AxisTarget ParseAxis(string[] args)
    {
        if (args.Length < 2 || !float.TryParse(args[^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            throw new FormatException("axis needs a name and a number, such as 'axis Horizontal 0.5'");
        // An axis reads -1 to 1, as a stick does.
        return new AxisTarget(string.Join(' ', args[..^1]), Math.Clamp(value, -1f, 1f));
    }

    private static ScriptTarget ParseButton(string[] args)
    {
        if (args.Length == 0) throw new FormatException("say what to press: an action (Player/Jump), a control path or an overlay key");
        var name = args[0];
        if (name.StartsWith('<') || name.StartsWith("*/", StringComparison.Ordinal))
            return args.Length == 1 ? new ControlTarget(ControlPath.Parse(name)) : throw new FormatException($"unexpected {Echo.Quote(args[1])}");
        if (name.Contains('/', StringComparison.Ordinal))
        {
            int index = 0;
            if (args.Length > 2 || (args.Length == 2 && (!int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out index))))
                throw new FormatException($"{Echo.Quote(string.Join(' ', args[1..]))} is not a binding index");
            return new ActionTarget(name, index);
        }
        if (args.Length == 1 && Enum.TryParse<VirtualKey>(name, ignoreCase: true, out var key) && !int.TryParse(name, out _))
            return new OverlayKeyTarget(key);
        throw new FormatException($"{Echo.Quote(string.Join(' ', args))} is neither an action (Map/Action), a control path nor an overlay key");
    }
}
