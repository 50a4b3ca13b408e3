using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Services;

/// <summary>
/// The language of the services' own screens (the video break, the leaderboard): the game's language once one is
/// chosen, else the device's, else English; and the font that draws it.
/// </summary>
public static class ServiceLanguage
{
    public static LanguageRow Current =>
        LanguageTable.TryFind(Informations.CurrentLanguage, out var row)
            ? row
            : LanguageTable.ForDeviceLanguage(Device.SystemLanguage.Culture?.TwoLetterISOLanguageName);

    public static FontAsset Font => Device.Resources.LoadFont(Current.FontIndex == 1 ? Theme.FontCyrillicPath : Theme.FontLatinPath);

    /// <summary>The text of the current language from a table keyed by language name, English when it has none.</summary>
    public static T Pick<T>(IReadOnlyDictionary<string, T> byLanguage) =>
        byLanguage.TryGetValue(Current.Name, out var value) ? value : byLanguage[LanguageTable.English];
}
