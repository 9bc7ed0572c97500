/*
 * Turns shows into versioned JSON and back for the storage layer, which gets its limits, names and
 * rule check from the same object. Reading hands each array element to Show, which yields a plan
 * or null by shape alone; ShowRules then judges the values before the plan joins the list. Writing
 * must stay in step with Show, since each property written here is looked up there by the same
 * name.
 */
using System.Text.Json;
using Fireworks.Engine.Storage;
using Fireworks.Game.Designs;

namespace Fireworks.Game.Shows;

/// <summary>
/// shows.json: <c>{"format":"fireworks-shows","version":1,"shows":[{"name","scene","music","cues":[{"time","x","y","z",
/// "yaw","ware"} or with "design":{...as in designs.json}]}]}</c>, kinds by their names. A file of another format or a
/// newer version is unreadable as a whole; a show that does not hold is one to skip.
/// </summary>
internal sealed class ShowFileFormat : IBookFormat<ShowPlan>
{
    public static readonly ShowFileFormat Instance = new();

    private const string Format = "fireworks-shows";

    public string FileName => ShowBook.FileName;
    public int MaxBytes => ShowBook.MaxBytes;
    public int MaxEntries => ShowBook.MaxShows;
    public int MaxNameLength => ShowPlan.MaxNameLength;
    public string NameOf(ShowPlan entry) => entry.Name;
    public ShowPlan Renamed(ShowPlan entry, string name) => entry with { Name = name };
    public string? Problem(ShowPlan entry) => ShowRules.Problem(entry);

    public string? Read(byte[] bytes, List<ShowPlan> into, out int skipped) =>
        VersionedJson.ReadList(bytes, Format, ShowBook.FormatVersion, "shows", 12, entry =>
        {
            // The order matters: a full list skips parsing, and the rules need a plan that parsed.
            // Names stay unique, so of two shows called "Finale" the first is kept and the second
            // refused.
            if (into.Count >= ShowBook.MaxShows || Show(entry) is not { } show || ShowRules.Problem(show) is not null || into.Exists(s => s.Name == show.Name))
                return false;
            into.Add(show);
            return true;
        }, out skipped);

    public byte[] Write(IReadOnlyList<ShowPlan> shows) => VersionedJson.WriteList(Format, ShowBook.FormatVersion, "shows", shows, (json, show) =>
    {
        json.WriteStartObject();
        json.WriteString("name", show.Name);
        json.WriteString("scene", show.Scene);
        json.WriteNumber("music", show.Music);
        json.WriteStartArray("cues");
        foreach (var cue in show.Cues) Write(json, cue);
        json.WriteEndArray();
        json.WriteEndObject();
    });

    private static void Write(Utf8JsonWriter json, ShowCue cue)
    {
        json.WriteStartObject();
        json.WriteNumber("time", cue.Time);
        json.WriteNumber("x", cue.Position.X);
        json.WriteNumber("y", cue.Position.Y);
        json.WriteNumber("z", cue.Position.Z);
        json.WriteNumber("yaw", cue.Yaw);
        // A cue is written with a design or a ware, not both. The ware of a designed cue is left
        // out because Show sets it to FireworkNames.custom on reading.
        if (cue.Design is { } design)
        {
            json.WritePropertyName("design");
            DesignFileFormat.WriteDesign(json, design);
        }
        else json.WriteString("ware", cue.Ware.ToString());
        json.WriteEndObject();
    }

    /// <summary>
    /// One unreadable cue gives null for the whole show, so a show is never loaded with cues
    /// missing. Ranges are not checked here: a music number of 99 passes and is refused by
    /// ShowRules.
    /// </summary>
    private static ShowPlan? Show(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object || Text(entry, "name") is not { } name || Text(entry, "scene") is not { } scene
            || !entry.TryGetProperty("music", out var music) || !music.TryGetInt32(out int piece)
            || !entry.TryGetProperty("cues", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() > ShowPlan.MaxCues)
            return null;
        var cues = new List<ShowCue>();
        foreach (var c in list.EnumerateArray())
        {
            if (c.ValueKind != JsonValueKind.Object || Number(c, "time") is not { } time || Number(c, "x") is not { } x || Number(c, "y") is not { } y
                || Number(c, "z") is not { } z || Number(c, "yaw") is not { } yaw)
                return null;
            var at = new Vector3(x, y, z);
            // The mere presence of "design" decides the branch. One that cannot be read rejects
            // the show, even when a valid "ware" stands beside it.
            if (c.TryGetProperty("design", out var d))
            {
                if (DesignFileFormat.ReadDesign(d) is not { } design) return null;
                cues.Add(new ShowCue(time, at, yaw, FireworkNames.custom, design));
            }
            else if (VersionedJson.Named<FireworkNames>(Text(c, "ware")) is { } ware)
                cues.Add(new ShowCue(time, at, yaw, ware));
            else return null;
        }
        // The file may list cues in any order: times 3, 1, 2 become 1, 2, 3.
        return new ShowPlan(name, scene, piece, cues).Sorted();
    }

    private static string? Text(JsonElement entry, string property) => VersionedJson.Text(entry, property);

    /// <summary>
    /// Null for a missing property, a quoted number or a value too large for a float, which could
    /// otherwise parse as infinity.
    /// </summary>
    private static float? Number(JsonElement entry, string property) =>
        entry.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out float f) && float.IsFinite(f) ? f : null;
}
