using Letterloom.State;

namespace Letterloom.Rewards.Wheel;

/// <summary>
/// One sector of the wheel of fortune: the sector angle the spin draws, the rest angle the wheel stops at for it,
/// the change of gold, the message shown, and whether it is the jackpot.
/// </summary>
public sealed record WheelPrize(int SectorAngle, int RestAngle, int Change, string Message, bool Jackpot = false)
{
    /// <summary>The label painted on the sector, in English.</summary>
    public string Label => Change == 0 ? "PASS" : Change.ToString();

    /// <summary>The translation that says what this sector brought; its "{0}" is the gold.</summary>
    public int MessageIndex => Jackpot ? TranslationIndex.WheelJackpot
        : Change > 0 ? TranslationIndex.WheelWon
        : Change < 0 ? TranslationIndex.WheelLost
        : TranslationIndex.WheelPass;

    /// <summary>The message in the current language; the English one when the translation is missing or its placeholder is broken.</summary>
    public string TranslatedMessage() => Translate(MessageIndex, Message, Math.Abs(Change));

    /// <summary>The sector's label in the current language.</summary>
    public string TranslatedLabel() => Change == 0 ? Translate(TranslationIndex.WheelPass, Label, 0) : Label;

    private static string Translate(int index, string english, int gold)
    {
        var texts = Informations.CurrentTranslations;
        if (texts == null || index >= texts.Count || string.IsNullOrEmpty(texts[index])) return english;
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, texts[index], gold);
        }
        catch (FormatException)
        {
            return english;
        }
    }
}
