using Fireworks.Engine.Storage;

namespace Fireworks.Game.Shows;

/// <summary>The player's planned shows, every area's, in shows.json in the data folder (<see cref="ShowFileFormat"/>).</summary>
public sealed class ShowBook : NamedBook<ShowPlan>, IWorldSystem<ShowBook>
{
    public const string FileName = "shows.json";
    public const int FormatVersion = 1;
    public const int MaxShows = 200;
    public const int MaxBytes = 4 * 1024 * 1024;

    private ShowBook(AppDataFolder? folder, Log? log) : base(ShowFileFormat.Instance, folder, log) { }

    public static ShowBook Create(World world) => Open(world.SystemOrDefault<AppDataFolder>(), world.Log);

    public static ShowBook Open(AppDataFolder? folder, Log? log) => new(folder, log);

    public IReadOnlyList<ShowPlan> Shows => Entries;

    /// <summary>The shows of one area, in the order kept.</summary>
    public IEnumerable<ShowPlan> In(string scene) => Entries.Where(s => s.Scene == scene);
}
