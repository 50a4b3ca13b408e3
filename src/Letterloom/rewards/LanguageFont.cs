using Letterloom.Engine.UI;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Rewards;

/// <summary>The font every translated text takes: the one of the current language.</summary>
internal static class LanguageFont
{
    public static FontAsset Current => Informations.FontList[Informations.CurrentFontIndex];

    /// <summary>For building rows before the menu has published the fonts (previews); the rows set the real one when filled.</summary>
    public static FontAsset CurrentOrDefault =>
        Informations.FontList is { } list && Informations.CurrentFontIndex < list.Count ? list[Informations.CurrentFontIndex] : Theme.NumberFont;

    public static string Translation(int index) => Informations.CurrentTranslations[index];
}
