using Fireworks.Engine.Rendering;
using Fireworks.Game.Settings;

namespace Fireworks.Game.Progress;

/// <summary>
/// Brings a readable save within what the game can use and names what it changed: every setting into its row's
/// range (the settings table's own, no second list), an unknown language back to the first-run one, and the
/// challenge list to one record per defined challenge: unknown and repeated records go, and a challenge without
/// a record gets its first-run one, so an empty or cut list no longer opens every challenge.
/// </summary>
public static class SaveRepair
{
    public static (TheSaveFile Save, IReadOnlyList<string> Changed) Apply(TheSaveFile save, TheSaveFile firstRun)
    {
        var stats = new ThePlayerStats();
        save.CopyTo(stats);
        var changed = new List<string>();
        if (!Enum.IsDefined(stats.whichLanguage))
        {
            stats.whichLanguage = firstRun.whichLanguage;
            changed.Add(nameof(TheSaveFile.whichLanguage));
        }
        var target = new SettingTarget(stats, new DisplaySettings(), SettingsFile.Load(null, new Log()));
        changed.AddRange(SettingsTable.ClampLoaded(target, SettingHome.SaveRecord));
        if (Challenges(stats.allChallenges, firstRun.allChallenges) is { } list)
        {
            stats.allChallenges = list;
            changed.Add(nameof(TheSaveFile.allChallenges));
        }
        return (TheSaveFile.From(stats), changed);
    }

    // The list made whole, or null when it already is: stored records first, in their order.
    private static Challenge[]? Challenges(Challenge[] stored, Challenge[] firstRun)
    {
        var kept = stored.Where(c => c.theMission != TheMissions.none && Enum.IsDefined(c.theMission)).DistinctBy(c => c.theMission).ToList();
        var missing = firstRun.Where(f => kept.TrueForAll(k => k.theMission != f.theMission)).ToList();
        if (kept.Count == stored.Length && missing.Count == 0) return null;
        return [.. kept, .. missing.Select(f => new Challenge { theMission = f.theMission, challengeTime = f.challengeTime, isLocked = f.isLocked, challengeComplete = f.challengeComplete })];
    }
}
