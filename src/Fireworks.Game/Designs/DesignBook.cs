using System.Text.Json;
using Fireworks.Engine.Storage;

namespace Fireworks.Game.Designs;

/// <summary>What became of a design handed to the book.</summary>
public enum DesignBookChange { Added, Replaced, NameTaken, Full, Refused }

/// <summary>
/// The player's kept designs, in the order they were kept, in designs.json in the data folder (never in the
/// save). The file is read once; a damaged entry is skipped with one warning for the lot, and a file that cannot
/// be read at all is moved aside whole before anything is written over it. Every change is written at once.
/// </summary>
public sealed class DesignBook : IWorldSystem<DesignBook>
{
    public const string FileName = "designs.json";
    public const int FormatVersion = 1;
    public const int MaxDesigns = 500;
    public const int MaxBytes = 256 * 1024;

    private readonly List<FireworkDesign> designs = [];
    private readonly AppDataFolder? folder;
    private readonly Log? log;

    // An unreadable file that could not be moved aside stays as it is: the book is then never written.
    private bool frozen;

    private DesignBook(AppDataFolder? folder, Log? log)
    {
        this.folder = folder;
        this.log = log;
    }

    public static DesignBook Create(World world) => Open(world.SystemOrDefault<AppDataFolder>(), world.Log);

    /// <summary>The book of <paramref name="folder"/> (an empty one that is never written when there is no folder).</summary>
    public static DesignBook Open(AppDataFolder? folder, Log? log)
    {
        var book = new DesignBook(folder, log);
        if (folder is not null) book.Read(folder);
        return book;
    }

    public IReadOnlyList<FireworkDesign> Designs => designs;

    /// <summary>Where the unreadable file went, when the book was opened over one; null otherwise.</summary>
    public string? MovedAside { get; private set; }

    /// <summary>Why the last write failed, or null when it went through (or none was needed).</summary>
    public string? WriteProblem { get; private set; }

    public FireworkDesign? Find(string name) => designs.Find(d => d.Name == name);

    /// <summary>Keeps <paramref name="design"/>; one of the same name is replaced only when <paramref name="replace"/> says so.</summary>
    public DesignBookChange Keep(FireworkDesign design, bool replace)
    {
        if (DesignRules.Problem(design) is not null) return DesignBookChange.Refused;
        int existing = designs.FindIndex(d => d.Name == design.Name);
        if (existing >= 0 && !replace) return DesignBookChange.NameTaken;
        if (existing < 0 && designs.Count >= MaxDesigns) return DesignBookChange.Full;
        if (existing >= 0) designs[existing] = design;
        else designs.Add(design);
        Write();
        return existing >= 0 ? DesignBookChange.Replaced : DesignBookChange.Added;
    }

    /// <summary>Renames a kept design; false when there is none of that name, or the new name is taken or not allowed.</summary>
    public bool Rename(string name, string newName)
    {
        int index = designs.FindIndex(d => d.Name == name);
        var renamed = index < 0 ? null : designs[index] with { Name = newName };
        if (renamed is null || DesignRules.Problem(renamed) is not null || (newName != name && Find(newName) is not null)) return false;
        designs[index] = renamed;
        Write();
        return true;
    }

    public bool Remove(string name)
    {
        if (designs.RemoveAll(d => d.Name == name) == 0) return false;
        Write();
        return true;
    }

    /// <summary>A name not yet used in the book: <paramref name="name"/> itself, or it with a number after it.</summary>
    public string FreeName(string name)
    {
        if (Find(name) is null) return name;
        for (int n = 2; ; n++)
        {
            var suffix = $" {n}";
            var candidate = name[..Math.Min(name.Length, FireworkDesign.MaxNameLength - suffix.Length)] + suffix;
            if (Find(candidate) is null) return candidate;
        }
    }

    private void Read(AppDataFolder from)
    {
        byte[] bytes;
        try
        {
            if (!from.Exists(FileName)) return;
            bytes = from.ReadAll(FileName, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(from, e.Message);
            return;
        }
        if (DesignFileFormat.Read(bytes, designs, out int skipped) is { } problem)
        {
            designs.Clear();
            SetAside(from, problem);
            return;
        }
        if (skipped > 0) log?.Warning($"{FileName}: skipped {skipped} damaged design{(skipped == 1 ? "" : "s")}");
    }

    // An unreadable file is kept whole beside the new one; when even that fails, the book is never written.
    private void SetAside(AppDataFolder from, string why)
    {
        try
        {
            MovedAside = from.MoveAsideUnreadable(FileName);
            log?.Warning($"{FileName} cannot be read ({why}); moved it to {MovedAside} and started an empty book");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            frozen = true;
            WriteProblem = $"{FileName} cannot be read ({why}) nor moved aside ({e.Message}); designs are not kept this run";
            log?.Warning(WriteProblem);
        }
    }

    private void Write()
    {
        if (folder is null || frozen) return;
        try
        {
            folder.WriteAtomically(FileName, DesignFileFormat.Write(designs));
            WriteProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteProblem = $"{FileName} cannot be written: {e.Message}";
            log?.Warning(WriteProblem);
        }
    }
}
