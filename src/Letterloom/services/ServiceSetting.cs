using System.Globalization;
using Letterloom.Engine.Platform;

namespace Letterloom.Services;

/// <summary>
/// Reads the services' own settings: an environment variable first (for test runs and developer machines), then the
/// settings store, then the built-in default. A value that cannot be used is reported once per read and the default
/// takes its place, so a mistyped setting never stops the game.
/// </summary>
public static class ServiceSetting
{
    public static string Text(string storeKey, string environmentVariable, string fallback)
    {
        var fromEnvironment = environmentVariable == null ? null : Environment.GetEnvironmentVariable(environmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return fromEnvironment.Trim();
        var settings = Device.Settings;
        if (settings.HasKey(storeKey))
        {
            var stored = settings.GetString(storeKey, null);
            if (!string.IsNullOrWhiteSpace(stored)) return stored.Trim();
        }
        return fallback;
    }

    /// <summary>Seconds within [min, max]; the store may hold them as text ("1.5") or as a whole number.</summary>
    public static float Seconds(string storeKey, string environmentVariable, float fallback, float min, float max)
    {
        var raw = Environment.GetEnvironmentVariable(environmentVariable);
        if (string.IsNullOrWhiteSpace(raw) && Device.Settings.HasKey(storeKey))
            raw = Device.Settings.GetString(storeKey, null) ?? Device.Settings.GetInt(storeKey).ToString(CultureInfo.InvariantCulture);
        if (string.IsNullOrWhiteSpace(raw)) return fallback;
        if (float.TryParse(raw.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
            return Math.Clamp(value, min, max);
        Device.Log.Error($"Setting {storeKey} = '{raw}' is not a number of seconds; using {fallback.ToString(CultureInfo.InvariantCulture)} s.");
        return fallback;
    }

    /// <summary>A switch: "1", "true", "yes" or "on" (either source) turns it on.</summary>
    public static bool Flag(string storeKey, string environmentVariable)
    {
        var raw = Environment.GetEnvironmentVariable(environmentVariable);
        if (string.IsNullOrWhiteSpace(raw) && Device.Settings.HasKey(storeKey))
            raw = Device.Settings.GetString(storeKey, null) ?? Device.Settings.GetInt(storeKey).ToString(CultureInfo.InvariantCulture);
        return raw?.Trim().ToLowerInvariant() is "1" or "true" or "yes" or "on";
    }
}
