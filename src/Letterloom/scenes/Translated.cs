using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Scenes;

/// <summary>Puts texts of the current language into text elements, with the language's font.</summary>
public static class Translated
{
    /// <summary>The font of the current language; the Latin font stands in (with a log line) if the fonts are not published.</summary>
    public static FontAsset Font
    {
        get
        {
            var fonts = Informations.FontList;
            var index = Informations.CurrentFontIndex;
            if (fonts != null && index >= 0 && index < fonts.Count && fonts[index] != null) return fonts[index];
            Device.Log.Error($"No font {index} among the published fonts; the Latin font is used.");
            return Theme.NumberFont;
        }
    }

    /// <summary>The text at a translation index; an empty text (with a log line) when the list lacks it.</summary>
    public static string At(int index)
    {
        var texts = Informations.CurrentTranslations;
        if (texts != null && index >= 0 && index < texts.Count) return texts[index];
        Device.Log.Error($"The current translations hold no text {index}; an empty text is shown.");
        return "";
    }

    public static void Put(Text target, int index) => Put(target, At(index));

    public static void Put(Text target, string value)
    {
        if (target == null) return;
        target.Value = value;
        target.Font = Font;
    }

    /// <summary>
    /// A number shown beside translated texts, drawn in the language's font like them, so a screen never mixes two
    /// faces.
    /// </summary>
    public static void PutNumber(Text target, int value)
    {
        if (target == null) return;
        target.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        target.Font = Font;
    }

    /// <summary>A gold balance in the language's font, running to its new value (<see cref="CountingNumber"/>).</summary>
    public static void CountGold(Text target, int value)
    {
        if (target == null) return;
        target.Font = Font;
        CountingNumber.CountTo(target, value);
    }

    /// <summary>The word for a level, one space, and the number: "Level 12".</summary>
    public static string LevelLabel(int level) => At(TranslationIndex.Level) + " " + level;
}
