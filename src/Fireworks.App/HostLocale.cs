using System.Runtime.InteropServices;

namespace Fireworks.App;

/// <summary>
/// The user's locale name. The game runs with invariant globalization, so .NET's cultures say nothing of it:
/// on Windows it is asked of the system, elsewhere it is the environment's LC_ALL, LC_MESSAGES or LANG.
/// </summary>
internal static partial class HostLocale
{
    public static string? Name()
    {
        if (OperatingSystem.IsWindows()) return WindowsName();
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value) return value;
        return "";
    }

    // The name and its closing zero fit in 85 characters (LOCALE_NAME_MAX_LENGTH).
    private static unsafe string WindowsName()
    {
        const int capacity = 85;
        char* buffer = stackalloc char[capacity];
        int length = GetUserDefaultLocaleName(buffer, capacity);
        return length > 1 ? new string(buffer, 0, length - 1) : "";
    }

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int GetUserDefaultLocaleName(char* name, int length);
}
