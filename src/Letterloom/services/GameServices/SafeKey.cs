using System.Security.Cryptography;
using System.Text;

namespace Letterloom.Services.GameServices;

/// <summary>
/// Turns an identifier from outside (a setting, a user name) into a key that is safe as a file name: letters, digits,
/// '-' and '_' only, at most 64 characters. A changed identifier gets a short digest of the original appended, so
/// two identifiers that differ only in dropped characters never share a file.
/// </summary>
public static class SafeKey
{
    public const int MaxLength = 64;

    /// <summary>The key, or null when nothing usable is left.</summary>
    public static string From(string identifier)
    {
        if (string.IsNullOrWhiteSpace(identifier)) return null;
        var kept = new StringBuilder(identifier.Length);
        foreach (var c in identifier)
            if (c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '-' or '_') kept.Append(c);
        var key = kept.ToString();
        if (key == identifier && key.Length <= MaxLength) return key;
        var digest = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(identifier)))[..10].ToLowerInvariant();
        var head = key.Length > MaxLength - 11 ? key[..(MaxLength - 11)] : key;
        return head.Length == 0 ? "id-" + digest : head + "-" + digest;
    }
}
