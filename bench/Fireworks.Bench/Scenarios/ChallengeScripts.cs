/*
 * Plays each challenge's winning script through the real application entry point, once per seed,
 * and counts the wins. A win is judged from outside, by the exit code and the progress saved in
 * that run's own data folder. It has to run from somewhere beneath the repository, since the
 * scripts are read from its docs folder.
 */
using System.Globalization;
using Fireworks.App;
using Fireworks.Engine.Storage;
using Fireworks.Game.Content.Scenes.Missions;
using Fireworks.Game.Missions;
using Fireworks.Game.Progress;
using Fireworks.Game.Shared;

namespace Fireworks.Bench;

/// <summary>
/// Every challenge's winning script (docs/scripts/missions) played headless on seeds 1 to N, as the app plays it;
/// wins_MISSION is how many of the seeds it won. A challenge name after the count plays that one alone.
/// </summary>
internal static class ChallengeScripts
{
    public static Figures Run(string[] args)
    {
        int seeds = args.Length > 0 ? Stats.PositiveInt(args, 0, "SEEDS") : 20;
        // The name must match the mission's exactly, case included, and can only follow a seed
        // count.
        var rows = ChallengeTable.Rows.Select(r => r.Setup).Where(r => args.Length < 2 || r.Mission.ToString() == args[1]).ToList();
        if (rows.Count == 0) throw new ArgumentException($"no challenge {args[1]}");
        var figures = new Figures();
        foreach (var row in rows)
        {
            // Holds the losing seeds, so wins come by subtraction: losses on 3 and 17 out of 20
            // give 18 "of 20 (lost on 3 17)".
            var lost = Enumerable.Range(1, seeds).Where(seed => !Wins(row, seed)).ToList();
            figures.Add($"wins_{row.Mission}", seeds - lost.Count, $"of {seeds}" + (lost.Count > 0 ? $" (lost on {string.Join(' ', lost)})" : ""));
        }
        return figures;
    }

    private static bool Wins(ChallengeSetup row, int seed)
    {
        // A new folder per run means the record read back can only come from this run, not from an
        // earlier win.
        var dir = Directory.CreateTempSubdirectory("fw-bench-win-").FullName;
        string script = Path.Combine(RepositoryRoot(), "docs", "scripts", "missions", row.WinScript);
        int code = GameApp.Main(["--headless", "--scene", SceneNames.Missions, "--mission", row.Mission.ToString(), "--seconds", row.ScriptSeconds.ToString(CultureInfo.InvariantCulture),
            "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dir, "--input-script", script]);
        var record = ThePlayerStats.ReadSave(new AppDataFolder(dir))?.allChallenges.SingleOrDefault(c => c.theMission == row.Mission);
        Directory.Delete(dir, recursive: true);
        // A clean exit alone is not a win: a missing save or missing record gives null, which
        // fails the pattern.
        return code == 0 && record is { challengeComplete: true };
    }

    private static string RepositoryRoot()
    {
        // Climbs from the program's folder until one holds the solution file; past the drive's
        // root Parent is null, which ends the loop and leads to the throw.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Fireworks.slnx"))) root = root.Parent;
        return root?.FullName ?? throw new InvalidOperationException("the repository's root is not above the bench");
    }
}
