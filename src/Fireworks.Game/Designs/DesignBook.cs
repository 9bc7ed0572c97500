using Fireworks.Engine.Storage;

namespace Fireworks.Game.Designs;

/// <summary>The player's kept designs, in designs.json in the data folder (<see cref="DesignFileFormat"/>).</summary>
public sealed class DesignBook : NamedBook<FireworkDesign>, IWorldSystem<DesignBook>
{
    public const string FileName = "designs.json";
    public const int FormatVersion = 1;
    public const int MaxDesigns = 500;
    public const int MaxBytes = 256 * 1024;

    private DesignBook(AppDataFolder? folder, Log? log) : base(DesignFileFormat.Instance, folder, log) { }

    public static DesignBook Create(World world) => Open(world.SystemOrDefault<AppDataFolder>(), world.Log);

    /// <summary>The book of <paramref name="folder"/> (an empty one that is never written when there is no folder).</summary>
    public static DesignBook Open(AppDataFolder? folder, Log? log) => new(folder, log);

    public IReadOnlyList<FireworkDesign> Designs => Entries;
}
