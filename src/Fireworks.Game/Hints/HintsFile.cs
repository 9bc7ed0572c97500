using Fireworks.Engine.Storage;
using Fireworks.Game.Settings;

namespace Fireworks.Game.Hints;

/// <summary>
/// Which first-minute hints the player has done, kept in <see cref="FileName"/> in the data folder (not in the
/// save), under the settings file's rules: versioned, capped, written whole and atomically at each hint done,
/// and moved aside, never written over, when it cannot be read.
/// </summary>
public sealed class HintsFile : IWorldSystem<HintsFile>
{
    public const string FileName = "hints.json";

    private readonly SettingsFile store;

    private HintsFile(SettingsFile store) => this.store = store;

    public static HintsFile Create(World world) => new(SettingsFile.Load(world.SystemOrDefault<AppDataFolder>(), world.Log, FileName));

    public bool IsDone(Hint hint) => store.IsOn(Key(hint), 0f);

    public void MarkDone(Hint hint)
    {
        store.Set(Key(hint), 1f);
        store.WriteIfChanged();
    }

    // The hint's name, as ToString writes it, without boxing the value (asked for every hint every frame).
    private static string Key(Hint hint) => Enum.GetName(hint) ?? hint.ToString();
}
