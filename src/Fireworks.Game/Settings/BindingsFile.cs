using System.Text.Json;
using Fireworks.Engine.Input;
using Fireworks.Engine.Storage;

namespace Fireworks.Game.Settings;

/// <summary>
/// The player's rebindings, kept in <see cref="FileName"/> in the data folder:
/// <c>{"format":"fireworks-bindings","version":1,"bindings":[{"action":"Player/Jump","device":"keyboard","path":"&lt;Keyboard&gt;/j"}]}</c>,
/// a move key with its "part" ("up", "down", "left", "right") too.
/// An entry naming an action, a device set or a control that cannot be rebound, one past the cap, or one that would
/// give a control to two actions is left out, all of them with one warning; a file that cannot be read as a whole is moved aside, never written over, and the
/// declared bindings are used. Every change is written whole and atomically.
/// </summary>
public sealed class BindingsFile : IWorldSystem<BindingsFile>
{
    public const string FileName = "bindings.json";
    public const int Version = 1;
    public const int MaxBytes = 16 * 1024;
    public const int MaxEntries = 64;

    private const string Format = "fireworks-bindings";

    private readonly AppDataFolder? folder;
    private readonly Log log;

    // Set when an unreadable file stayed in place: it is never written over.
    private bool blocked;

    private BindingsFile(AppDataFolder? folder, Log log)
    {
        this.folder = folder;
        this.log = log;
    }

    public static BindingsFile Create(World world) => new(world.SystemOrDefault<AppDataFolder>(), world.Log);

    /// <summary>Puts the kept rebindings on the action set (none without a data folder or a file).</summary>
    public void Load(InputActionAsset asset)
    {
        if (folder is null || !folder.Exists(FileName)) return;
        var entries = new List<BindingEntry>();
        string? refusal;
        int skipped = 0;
        try
        {
            refusal = VersionedJson.ReadList(folder.ReadAll(FileName, MaxBytes), Format, Version, "bindings", 4, entry => Take(entry, entries), out skipped);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = e.Message;
        }
        if (refusal is not null)
        {
            MoveAside(refusal);
            return;
        }
        int kept = entries.Count(e => Bindings.Apply(asset, e));
        skipped += entries.Count - kept + Bindings.Untangle(asset);
        if (skipped > 0) log.Warning($"bindings: {FileName}: left out {skipped} entr{(skipped == 1 ? "y" : "ies")} naming an unknown action, device or control, or a control another action holds");
    }

    /// <summary>Writes the rebindings in force; a refused write is logged and tried again at the next change.</summary>
    public void Keep(InputActionAsset asset)
    {
        if (folder is null || blocked) return;
        try
        {
            folder.WriteAtomically(FileName, VersionedJson.WriteList(Format, Version, "bindings", Bindings.Entries(asset), Write));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"bindings: could not write {FileName}: {e.Message}");
        }
    }

    // An entry of three names (and a part's), each binding once, within the cap.
    private static bool Take(JsonElement entry, List<BindingEntry> into)
    {
        if (entry.ValueKind != JsonValueKind.Object || into.Count >= MaxEntries) return false;
        if (VersionedJson.Text(entry, "action") is not { } action || VersionedJson.Text(entry, "path") is not { } path) return false;
        if (VersionedJson.Named<BindingDevice>(VersionedJson.Text(entry, "device")) is not { } device) return false;
        var taken = new BindingEntry(action, device, path, VersionedJson.Text(entry, "part"));
        if (into.Exists(e => e with { Path = path } == taken)) return false;
        into.Add(taken);
        return true;
    }

    private static void Write(Utf8JsonWriter json, BindingEntry entry)
    {
        json.WriteStartObject();
        json.WriteString("action", entry.Action);
        json.WriteString("device", entry.Device.ToString());
        json.WriteString("path", entry.Path);
        if (entry.Part is { } part) json.WriteString("part", part);
        json.WriteEndObject();
    }

    private void MoveAside(string refusal)
    {
        var aside = folder!.TryMoveAsideUnreadable(FileName);
        blocked = aside is null;
        log.Warning($"bindings: {FileName} cannot be read ({refusal}); {(aside is null ? "it could not be moved aside and is left as it is" : $"moved aside to {Path.GetFileName(aside)}")}, the default controls are used");
    }
}
