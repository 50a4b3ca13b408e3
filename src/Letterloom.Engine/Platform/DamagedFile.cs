using System.Globalization;

namespace Letterloom.Engine.Platform;

/// <summary>
/// Sets a damaged file aside under a dated name ("settings.json.damaged-20260314-120000") so nothing overwrites it
/// and it stays for inspection; the game then starts that file afresh.
/// </summary>
public static class DamagedFile
{
    public const string Suffix = ".damaged-";

    /// <summary>Renames the file; the new name, or null (with a log line) when it could not be moved.</summary>
    public static string MoveAside(string path, DateTime now, IDevLog log)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = path + Suffix + stamp;
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++) target = path + Suffix + stamp + "-" + n;
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Could not move the damaged file {path} aside: {e.Message}");
            return null;
        }
    }
}
