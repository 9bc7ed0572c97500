using System.Text.Encodings.Web;
using System.Text.Json;

namespace Fireworks.Engine.Storage;

/// <summary>
/// A data file of the form <c>{"format": NAME, "version": N, LIST: [entries]}</c>: a file of another format, without
/// a version or of a newer version than this game writes is unreadable as a whole.
/// </summary>
public static class VersionedJson
{
    /// <summary>
    /// The list's entries, each handed to <paramref name="take"/> (false skips it, counted in <paramref name="skipped"/>);
    /// returns why the whole file is unreadable, or null.
    /// </summary>
    public static string? ReadList(byte[] bytes, string format, int version, string list, int maxDepth, Func<JsonElement, bool> take, out int skipped)
    {
        skipped = 0;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = maxDepth });
        }
        catch (JsonException e)
        {
            return $"not JSON: {e.Message}";
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var name) || name.ValueKind != JsonValueKind.String || name.GetString() != format)
                return $"not a {format} file";
            if (!root.TryGetProperty("version", out var given) || !given.TryGetInt32(out int v) || v < 1) return "no version";
            if (v > version) return $"written by a newer version of the game (format {v})";
            if (!root.TryGetProperty(list, out var entries) || entries.ValueKind != JsonValueKind.Array) return $"no list of {list}";
            foreach (var entry in entries.EnumerateArray())
                if (!take(entry)) skipped++;
        }
        return null;
    }

    /// <summary>The file with its entries written by <paramref name="writeEntry"/>, indented, text as written.</summary>
    public static byte[] WriteList<T>(string format, int version, string list, IEnumerable<T> entries, Action<Utf8JsonWriter, T> writeEntry)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            json.WriteStartObject();
            json.WriteString("format", format);
            json.WriteNumber("version", version);
            json.WriteStartArray(list);
            foreach (var entry in entries) writeEntry(json, entry);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    public static string? Text(JsonElement entry, string property) =>
        entry.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>An enumeration value by its name only: a number in the file is no name.</summary>
    public static T? Named<T>(string? text) where T : struct, Enum =>
        text is not null && Array.IndexOf(Enum.GetNames<T>(), text) is >= 0 and var i ? Enum.GetValues<T>()[i] : null;
}
