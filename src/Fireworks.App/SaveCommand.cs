/*
 * Prints or resets the player's save from the command line, without creating a world. Show reads
 * the file, falls back to first-run values when there is none, passes the result through
 * SaveRepair and prints it with Json, which hands each member's value to Write. Reset only moves
 * the file aside. JSON and results go to the output writer and notes to the errors writer, so the
 * JSON can be piped on its own.
 */
using System.Text.Json;
using Fireworks.Engine.Core;
using Fireworks.Engine.Storage;
using Fireworks.Game.Content;
using Fireworks.Game.Progress;
using Fireworks.Game.Shared;

namespace Fireworks.App;

/// <summary>
/// The save file for players and tests, without a window: <c>save show</c> prints what the game would load
/// (the configured values when there is no file, mended values as the game mends them) as JSON with the save
/// record's member names; <c>save reset</c>
/// moves the file aside so the next launch starts fresh.
/// </summary>
internal static class SaveCommand
{
    public static int Show(string? dataDirectory, TextWriter output, TextWriter errors)
    {
        var folder = new AppDataFolder(dataDirectory);
        var path = folder.PathOf(SaveFileFormat.FileName);
        // Three outcomes: a problem means the file is there but unreadable, null without a problem
        // means there is no file, and anything else is the save as read.
        var save = ThePlayerStats.ReadSave(folder, out var problem);
        if (problem is not null)
        {
            // Show only reports this and leaves the file where it is.
            errors.WriteLine($"fireworks: the save file {Echo.Quote(path)} cannot be read ({problem}); the next launch moves it aside whole, as {SaveFileFormat.FileName}.bad-N");
            return 1;
        }
        if (folder.NewestUnreadable(SaveFileFormat.FileName) is { } aside)
            errors.WriteLine($"fireworks: an unreadable save was moved aside to {Echo.Quote(aside)}");
        // Built even when a save was read, because SaveRepair takes the first-run values as its
        // second argument.
        var configured = new ThePlayerStats();
        FirstRunSettings.Apply(configured);
        var firstRun = TheSaveFile.From(configured);
        if (save is null)
        {
            errors.WriteLine($"fireworks: no save file at {Echo.Quote(path)}; these are the values a first launch starts from");
            save = firstRun;
        }
        // First-run values standing in for a missing file pass through the same repair, so both
        // cases print by one path.
        var (loaded, changed) = SaveRepair.Apply(save, firstRun);
        if (changed.Count > 0) errors.WriteLine($"fireworks: out of range or unknown in the save file, shown as the game loads them: {string.Join(", ", changed)}");
        output.WriteLine(Json(loaded));
        return 0;
    }

    public static int Reset(string? dataDirectory, TextWriter output, TextWriter errors)
    {
        var folder = new AppDataFolder(dataDirectory);
        try
        {
            var aside = folder.MoveAside(SaveFileFormat.FileName);
            // A null result means there was no file to move, which still counts as success and
            // returns 0.
            output.WriteLine(aside is null
                ? $"no save file at {Echo.Quote(folder.PathOf(SaveFileFormat.FileName))}; nothing to reset"
                : $"moved the save file to {Echo.Quote(aside)}; the next launch starts fresh");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"fireworks: cannot move the save file aside: {OutputPaths.Reason(e)}");
            return 1;
        }
    }

    private static string Json(TheSaveFile save)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so its inner using must end before the stream is read; otherwise the
        // tail of the JSON would be missing.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var member in TheSaveFile.Members)
            {
                json.WritePropertyName(member.Name);
                Write(json, member.GetValue(save));
            }
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// A save member of a new type needs its own case here. Without one, its property name is left
    /// with no value, and the writer throws InvalidOperationException at the next name or at the
    /// closing brace.
    /// </summary>
    private static void Write(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case bool b:
                json.WriteBooleanValue(b);
                break;
            case float f:
                // The value must be finite: JSON has no NaN or infinity, and the writer throws on
                // them.
                json.WriteNumberValue(f);
                break;
            case Enum e:
                json.WriteStringValue(e.ToString());
                break;
            case Challenge[] list:
                json.WriteStartArray();
                foreach (var c in list)
                {
                    json.WriteStartObject();
                    // The keys come from nameof, so renaming a Challenge member also renames it in
                    // the printed JSON.
                    json.WriteString(nameof(c.theMission), c.theMission.ToString());
                    json.WriteBoolean(nameof(c.challengeComplete), c.challengeComplete);
                    json.WriteNumber(nameof(c.challengeTime), c.challengeTime);
                    json.WriteBoolean(nameof(c.isLocked), c.isLocked);
                    json.WriteEndObject();
                }
                json.WriteEndArray();
                break;
        }
    }
}
