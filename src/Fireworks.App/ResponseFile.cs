using System.CommandLine.Parsing;
using Fireworks.Engine.Core;
using Fireworks.Engine.Storage;

namespace Fireworks.App;

/// <summary>
/// Reads the options of a response file (<c>@PATH</c>): one or more a line, quoted as on a shell line, '#' starting
/// a comment line. A missing, unreadable or oversized file, a device or a pipe, or one that names
/// another response file, is a clear error.
/// </summary>
internal static class ResponseFile
{
    /// <summary>Largest response file read, in characters.</summary>
    public const int MaxLength = 64 * 1024;

    public static bool TryRead(string path, out IReadOnlyList<string>? tokens, out string? error)
    {
        tokens = null;
        error = null;
        try
        {
            if (Directory.Exists(path))
            {
                error = $"@{Echo.Quote(path)} names a folder, not a response file";
                return false;
            }
            if (RegularFile.Inspect(path).Kind is RegularFile.Kind.Other)
            {
                error = $"the response file {Echo.Quote(path)} is not a regular file (a device or a pipe)";
                return false;
            }
            using var reader = new StreamReader(path);
            var buffer = new char[MaxLength + 1];
            int length = reader.ReadBlock(buffer, 0, buffer.Length);
            if (length > MaxLength)
            {
                error = $"the response file {Echo.Quote(path)} is longer than {MaxLength} characters";
                return false;
            }
            string[] read = [.. new string(buffer, 0, length).Split('\n')
                .Select(line => line.Trim())
                .Where(line => line.Length > 0 && !line.StartsWith('#'))
                .SelectMany(CommandLineParser.SplitCommandLine)];
            // One that named another (or itself) could go round for ever.
            if (Array.Find(read, t => t.StartsWith('@')) is { } nested)
            {
                error = $"the response file {Echo.Quote(path)} names another, {Echo.Quote(nested)}; response files do not nest";
                return false;
            }
            tokens = read;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot read the response file {Echo.Quote(path)}: {OutputPaths.Reason(e)}";
            return false;
        }
    }
}
