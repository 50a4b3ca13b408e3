using System.Globalization;

namespace Letterloom.Engine.Platform;

/// <summary>The language the device is set to, as a culture (its two-letter code decides).</summary>
public interface ISystemLanguage
{
    CultureInfo Culture { get; }
}

/// <summary>The current UI culture; when that is the invariant culture, the LC_ALL / LANG environment.</summary>
public sealed class DeviceSystemLanguage : ISystemLanguage
{
    public CultureInfo Culture
    {
        get
        {
            var ui = CultureInfo.CurrentUICulture;
            if (!string.IsNullOrEmpty(ui.Name)) return ui;
            foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var value = Environment.GetEnvironmentVariable(variable);
                if (string.IsNullOrEmpty(value)) continue;
                var code = value.Split('.', '@')[0].Replace('_', '-');
                if (code is "C" or "POSIX") continue;
                try { return CultureInfo.GetCultureInfo(code); }
                catch (CultureNotFoundException) { }
            }
            return CultureInfo.InvariantCulture;
        }
    }
}

public sealed class FixedSystemLanguage : ISystemLanguage
{
    public FixedSystemLanguage(string cultureName) => Culture = CultureInfo.GetCultureInfo(cultureName);
    public CultureInfo Culture { get; set; }
}
