namespace Fireworks.Game.Shared;

/// <summary>
/// What the share codes (designs, shows) are written in: base64url without padding, read back only in its one
/// spelling, and the FNV-1a hash they check their bytes with.
/// </summary>
public static class ShareText
{
    public static string ToBase64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>The bytes <paramref name="text"/> spells, or null when it is not base64url as <see cref="ToBase64Url"/> writes it.</summary>
    public static byte[]? FromBase64Url(string text)
    {
        if (text.Length % 4 == 1 || text.Any(c => !(char.IsAsciiLetterOrDigit(c) || c is '-' or '_'))) return null;
        var padded = text.Replace('-', '+').Replace('_', '/') + new string('=', (4 - text.Length % 4) % 4);
        try
        {
            var bytes = Convert.FromBase64String(padded);
            return ToBase64Url(bytes) == text ? bytes : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    public static uint Fnv1a(ReadOnlySpan<byte> bytes)
    {
        uint hash = 2166136261;
        foreach (var b in bytes) hash = (hash ^ b) * 16777619;
        return hash;
    }
}
