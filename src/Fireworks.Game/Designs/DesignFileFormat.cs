/*
 * Turns the player's kept designs into JSON bytes and back for DesignBook, which hands the shared
 * instance to its base class. Reading runs in two stages: ReadDesign checks only the JSON shape
 * and the kind names, then Read puts the result through DesignRules and the list's own limits
 * before adding it. WriteDesign and ReadDesign mirror each other property by property, so a change
 * to one needs the same change in the other. The object keeps no state; the list being filled
 * belongs to the caller.
 */
using System.Text.Json;
using Fireworks.Engine.Storage;

namespace Fireworks.Game.Designs;

/// <summary>
/// designs.json: <c>{"format":"fireworks-designs","version":1,"designs":[{"name","container","slots":[{"powder",
/// "color","instant","payloads":[2],"payloadColors":[2]}]}]}</c>, kinds by their names. A file of another format
/// or a newer version is unreadable as a whole; a design that does not hold is one to skip.
/// </summary>
internal sealed class DesignFileFormat : IBookFormat<FireworkDesign>
{
    public static readonly DesignFileFormat Instance = new();

    /// <summary>
    /// Written into the file and demanded again on reading, so changing it makes existing files
    /// unreadable.
    /// </summary>
    private const string Format = "fireworks-designs";

    public string FileName => DesignBook.FileName;
    public int MaxBytes => DesignBook.MaxBytes;
    public int MaxEntries => DesignBook.MaxDesigns;
    public int MaxNameLength => FireworkDesign.MaxNameLength;
    public string NameOf(FireworkDesign entry) => entry.Name;
    public FireworkDesign Renamed(FireworkDesign entry, string name) => entry with { Name = name };
    public string? Problem(FireworkDesign entry) => DesignRules.Problem(entry);

    public string? Read(byte[] bytes, List<FireworkDesign> into, out int skipped) =>
        VersionedJson.ReadList(bytes, Format, DesignBook.FormatVersion, "designs", 8, entry =>
        {
            // The count is tested first, so a full list skips further entries without parsing
            // them. Names are compared exactly, case included, and the earlier of two equal names
            // wins. Returning false drops just this entry, not the file.
            if (into.Count >= DesignBook.MaxDesigns || ReadDesign(entry) is not { } design || DesignRules.Problem(design) is not null || into.Exists(d => d.Name == design.Name))
                return false;
            into.Add(design);
            return true;
        }, out skipped);

    public byte[] Write(IReadOnlyList<FireworkDesign> designs) => VersionedJson.WriteList(Format, DesignBook.FormatVersion, "designs", designs, WriteDesign);

    /// <summary>One design as a JSON object (the shows file keeps its designs so too).</summary>
    public static void WriteDesign(Utf8JsonWriter json, FireworkDesign design)
    {
        json.WriteStartObject();
        json.WriteString("name", design.Name);
        json.WriteString("container", design.Container.ToString());
        json.WriteStartArray("slots");
        foreach (var slot in design.Slots)
        {
            json.WriteStartObject();
            json.WriteString("powder", slot.Powder.ToString());
            json.WriteString("color", slot.Color.ToString());
            json.WriteBoolean("instant", slot.Instant);
            // Payloads are written for paper balls alone; ReadDesign demands them under the same
            // condition.
            if (slot.Powder == PowderType.paperBall)
            {
                json.WriteStartArray("payloads");
                json.WriteStringValue(slot.Payload1.ToString());
                json.WriteStringValue(slot.Payload2.ToString());
                json.WriteEndArray();
                json.WriteStartArray("payloadColors");
                json.WriteStringValue(slot.PayloadColor1.ToString());
                json.WriteStringValue(slot.PayloadColor2.ToString());
                json.WriteEndArray();
            }
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>A design from its JSON object, or null when it is not one (it may still break the table's rules).</summary>
    public static FireworkDesign? ReadDesign(JsonElement entry)
    {
        // The object test must come first, since TryGetProperty throws on any other kind of value,
        // as GetArrayLength does on a non-array. The cap of 16 refuses an overlong list before any
        // slot is parsed; whether the count suits the container is left to DesignRules.
        if (entry.ValueKind != JsonValueKind.Object || Text(entry, "name") is not { } name || Kind<AllFireworks>(entry, "container") is not { } container
            || !entry.TryGetProperty("slots", out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() > 16)
            return null;
        var slots = new List<DesignSlot>();
        foreach (var s in list.EnumerateArray())
        {
            // One bad slot rejects the whole design, because dropping it would shift the later
            // charges to other slots.
            if (s.ValueKind != JsonValueKind.Object || Kind<PowderType>(s, "powder") is not { } powder || Kind<PowderColors>(s, "color") is not { } color
                || !s.TryGetProperty("instant", out var instant) || instant.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                return null;
            var slot = new DesignSlot(powder, color, instant.GetBoolean());
            // For any other powder, payload properties in the file are ignored and the slot keeps
            // its defaults.
            if (powder == PowderType.paperBall)
            {
                if (Pair<PowderType>(s, "payloads") is not { } payloads || Pair<PowderColors>(s, "payloadColors") is not { } colors) return null;
                slot = slot with { Payload1 = payloads.First, Payload2 = payloads.Second, PayloadColor1 = colors.First, PayloadColor2 = colors.Second };
            }
            slots.Add(slot);
        }
        return new FireworkDesign(name, container, slots);
    }

    private static string? Text(JsonElement entry, string property) => VersionedJson.Text(entry, property);

    private static T? Kind<T>(JsonElement entry, string property) where T : struct, Enum => VersionedJson.Named<T>(Text(entry, property));

    private static (T First, T Second)? Pair<T>(JsonElement entry, string property) where T : struct, Enum
    {
        // Order carries meaning: the first element becomes Payload1 or PayloadColor1. A list of
        // one or three elements gives null, which rejects the design.
        if (!entry.TryGetProperty(property, out var list) || list.ValueKind != JsonValueKind.Array || list.GetArrayLength() != 2) return null;
        // GetString throws on a number or an object, so the kind is tested first and such an
        // element counts as unknown.
        var first = list[0].ValueKind == JsonValueKind.String ? VersionedJson.Named<T>(list[0].GetString()) : null;
        var second = list[1].ValueKind == JsonValueKind.String ? VersionedJson.Named<T>(list[1].GetString()) : null;
        return first is { } a && second is { } b ? (a, b) : null;
    }
}
