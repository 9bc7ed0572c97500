using System.Text.Json;
using Fireworks.Engine.Storage;

namespace Fireworks.Game.Settings;

/// <summary>
/// The settings the save record has no member for, kept in <see cref="FileName"/> beside it: a version and each
/// setting's value by its key. Another record of numbers by key (the first-minute hints done) is kept the same
/// way in a file of its own (<see cref="Load"/> with its name). A file that cannot be read (too big, not JSON, another version, too many or
/// odd entries) is moved aside whole with one warning, never written over, and play starts from the defaults.
/// Changes are written whole and atomically by <see cref="WriteIfChanged"/>.
/// </summary>
public sealed class SettingsFile : IWorldSystem<SettingsFile>
{
    public const string FileName = "settings.json";
    public const int Version = 1;
    public const int MaxBytes = 64 * 1024;
    public const int MaxEntries = 256;
    public const int MaxKeyLength = 64;

    private readonly SortedDictionary<string, float> values = new(StringComparer.Ordinal);
    private readonly AppDataFolder? folder;
    private readonly string name;
    private readonly Log log;
    private bool changed;

    // Set when an unreadable file stayed in place: it is never written over.
    private bool blocked;

    private SettingsFile(AppDataFolder? folder, string name, Log log)
    {
        this.folder = folder;
        this.name = name;
        this.log = log;
    }

    public static SettingsFile Create(World world) => Load(world.SystemOrDefault<AppDataFolder>(), world.Log);

    /// <summary>Reads the file <paramref name="name"/> in <paramref name="folder"/> (none: the defaults, kept nowhere).</summary>
    public static SettingsFile Load(AppDataFolder? folder, Log log, string name = FileName)
    {
        var file = new SettingsFile(folder, name, log);
        if (folder is null || !folder.Exists(name)) return file;
        var refusal = file.Read(folder);
        if (refusal is null) return file;
        file.values.Clear();
        var aside = folder.TryMoveAsideUnreadable(name);
        file.blocked = aside is null;
        log.Warning($"settings: {name} {refusal}; {(aside is null ? "it could not be moved aside" : $"moved aside to {Path.GetFileName(aside)}")}, the defaults are used");
        return file;
    }

    public float Get(string key, float fallback) => values.TryGetValue(key, out float value) ? value : fallback;

    /// <summary>A switch kept by key: on from a half up, as a toggle stores it.</summary>
    public bool IsOn(string key, float fallback) => Get(key, fallback) >= 0.5f;

    public void Set(string key, float value)
    {
        if (key.Length is 0 or > MaxKeyLength) throw new ArgumentException($"'{key}' is no setting key", nameof(key));
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"setting {key} takes a finite number");
        if (values.TryGetValue(key, out float old) && old.Equals(value)) return;
        values[key] = value;
        changed = true;
    }

    /// <summary>Writes the file when a value changed since it was read or written; a refused write is logged and tried again at the next change.</summary>
    public void WriteIfChanged()
    {
        if (!changed || folder is null || blocked) return;
        changed = false;
        try
        {
            folder.WriteAtomically(name, JsonSerializer.SerializeToUtf8Bytes(new Stored(Version, new(values))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"settings: could not write {name}: {e.Message}");
        }
    }

    // Null when the file was read whole; else what is wrong with it.
    private string? Read(AppDataFolder folder)
    {
        try
        {
            var stored = JsonSerializer.Deserialize<Stored>(folder.ReadAll(name, MaxBytes));
            if (stored is null || stored.Version != Version) return $"is not version {Version}";
            if (stored.Values is null || stored.Values.Count > MaxEntries) return $"does not hold up to {MaxEntries} values";
            foreach (var (key, value) in stored.Values)
            {
                if (key.Length is 0 or > MaxKeyLength || !float.IsFinite(value)) return "holds an odd entry";
                values[key] = value;
            }
            return null;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            return "is not a settings record";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not be read: {e.Message}";
        }
    }

    private sealed record Stored(int Version, Dictionary<string, float>? Values);
}
