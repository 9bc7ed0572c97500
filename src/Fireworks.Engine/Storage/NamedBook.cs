using Fireworks.Engine.Core;

namespace Fireworks.Engine.Storage;

/// <summary>What became of an entry handed to a book.</summary>
public enum BookChange { Added, Replaced, NameTaken, Full, Refused }

/// <summary>How a book's file is laid out and what an entry may be.</summary>
public interface IBookFormat<T> where T : class
{
    string FileName { get; }
    int MaxBytes { get; }
    int MaxEntries { get; }
    int MaxNameLength { get; }
    string NameOf(T entry);
    T Renamed(T entry, string name);

    /// <summary>Null when the entry is sound, else why not (for a log line).</summary>
    string? Problem(T entry);

    /// <summary>Fills <paramref name="into"/> with the sound entries; returns why the whole file is unreadable, or null.</summary>
    string? Read(byte[] bytes, List<T> into, out int skipped);

    byte[] Write(IReadOnlyList<T> entries);
}

/// <summary>
/// A list of named entries the player keeps, in the order kept, in one file of the data folder (never the save).
/// The file is read once; damaged entries are skipped with one warning for the lot, and a file that cannot be
/// read at all is moved aside whole before anything is written over it (when even that fails, the book is never
/// written that run). Every change is written at once, atomically.
/// </summary>
public class NamedBook<T> where T : class
{
    private readonly List<T> entries = [];
    private readonly AppDataFolder? folder;
    private readonly Log? log;
    private readonly IBookFormat<T> format;
    private bool frozen;

    public NamedBook(IBookFormat<T> format, AppDataFolder? folder, Log? log)
    {
        this.format = format;
        this.folder = folder;
        this.log = log;
        if (folder is not null) Read(folder);
    }

    public IReadOnlyList<T> Entries => entries;

    /// <summary>Where the unreadable file went, when the book was opened over one; null otherwise.</summary>
    public string? MovedAside { get; private set; }

    /// <summary>Why the last write failed, or null when it went through (or none was needed).</summary>
    public string? WriteProblem { get; private set; }

    public T? Find(string name) => entries.Find(e => format.NameOf(e) == name);

    /// <summary>Keeps <paramref name="entry"/>; one of the same name is replaced only when <paramref name="replace"/> says so.</summary>
    public BookChange Keep(T entry, bool replace)
    {
        if (format.Problem(entry) is not null) return BookChange.Refused;
        int existing = entries.FindIndex(e => format.NameOf(e) == format.NameOf(entry));
        if (existing >= 0 && !replace) return BookChange.NameTaken;
        if (existing < 0 && entries.Count >= format.MaxEntries) return BookChange.Full;
        var before = existing >= 0 ? entries[existing] : null;
        if (existing >= 0) entries[existing] = entry;
        else entries.Add(entry);
        // A file past its cap would be refused when read: what would make it so is not kept.
        var bytes = format.Write(entries);
        if (bytes.Length > format.MaxBytes)
        {
            if (before is not null) entries[existing] = before;
            else entries.RemoveAt(entries.Count - 1);
            return BookChange.Full;
        }
        Write(bytes);
        return existing >= 0 ? BookChange.Replaced : BookChange.Added;
    }

    /// <summary>Renames a kept entry; false when there is none of that name, or the new name is taken or not allowed.</summary>
    public bool Rename(string name, string newName)
    {
        int index = entries.FindIndex(e => format.NameOf(e) == name);
        var renamed = index < 0 ? null : format.Renamed(entries[index], newName);
        if (renamed is null || format.Problem(renamed) is not null || (newName != name && Find(newName) is not null)) return false;
        entries[index] = renamed;
        Write();
        return true;
    }

    public bool Remove(string name)
    {
        if (entries.RemoveAll(e => format.NameOf(e) == name) == 0) return false;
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
            var candidate = name[..Math.Min(name.Length, format.MaxNameLength - suffix.Length)] + suffix;
            if (Find(candidate) is null) return candidate;
        }
    }

    private void Read(AppDataFolder from)
    {
        byte[] bytes;
        try
        {
            if (!from.Exists(format.FileName)) return;
            bytes = from.ReadAll(format.FileName, format.MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(from, e.Message);
            return;
        }
        if (format.Read(bytes, entries, out int skipped) is { } problem)
        {
            entries.Clear();
            SetAside(from, problem);
            return;
        }
        if (skipped > 0) log?.Warning($"{format.FileName}: skipped {skipped} damaged entr{(skipped == 1 ? "y" : "ies")}");
    }

    private void SetAside(AppDataFolder from, string why)
    {
        try
        {
            MovedAside = from.MoveAsideUnreadable(format.FileName);
            log?.Warning($"{format.FileName} cannot be read ({why}); moved it to {MovedAside} and started an empty one");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            frozen = true;
            WriteProblem = $"{format.FileName} cannot be read ({why}) nor moved aside ({e.Message}); nothing is kept this run";
            log?.Warning(WriteProblem);
        }
    }

    private void Write(byte[]? bytes = null)
    {
        if (folder is null || frozen) return;
        try
        {
            folder.WriteAtomically(format.FileName, bytes ?? format.Write(entries));
            WriteProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteProblem = $"{format.FileName} cannot be written: {e.Message}";
            log?.Warning(WriteProblem);
        }
    }
}
