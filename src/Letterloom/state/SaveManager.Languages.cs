using Letterloom.Engine.Platform;

namespace Letterloom.State;

public static partial class SaveManager
{
    public const string TranslationsFolder = "Translations/";

    /// <summary>Far above any translation file (a few kilobytes); a bigger one is not read.</summary>
    public const long MaxTranslationFileBytes = TranslationFileReader.MaxCharacters;

    /// <summary>
    /// Loads the translation file of <paramref name="language"/> and makes its texts <c>CurrentTranslations</c>
    /// (a new list; the old one is dropped whole). A name outside the language table, or a file that is missing,
    /// unreadable or short of texts, is logged and the English texts take its place, so no screen shows a blank.
    /// </summary>
    public static void LoadLanguageData(string language)
    {
        List<string> texts = null;
        if (LanguageTable.IsKnown(language))
            texts = ReadTranslations(language);
        else
            Device.Log.Error($"'{language}' is not a language of the game; its translations cannot be loaded.");

        if (texts == null && language != LanguageTable.English)
        {
            Device.Log.Error($"Using the English texts in place of the {language} ones.");
            texts = ReadTranslations(LanguageTable.English);
        }
        if (texts == null)
        {
            // The game's own English file is broken too: keep the texts already loaded, or empty ones, but keep running.
            Device.Log.Error("No translation file could be loaded; the screens keep the texts they had.");
            var current = Informations.CurrentTranslations;
            texts = current != null && current.Count >= TranslationIndex.Count
                ? current
                : Enumerable.Repeat(string.Empty, TranslationIndex.Count).ToList();
        }
        Informations.CurrentTranslations = new List<string>(texts);
    }

    /// <summary>The texts of one language's file, or null (with a log line) when the file cannot serve.</summary>
    private static List<string> ReadTranslations(string language)
    {
        var path = TranslationsFolder + language;
        try
        {
            using var text = Device.Resources.OpenText(path, MaxTranslationFileBytes);
            if (text == null)
            {
                Device.Log.Error($"The translation file {path} is missing.");
                return null;
            }
            var texts = TranslationFileReader.Read(text).TranslationTexts;
            if (texts == null || texts.Count < TranslationIndex.Count)
            {
                Device.Log.Error($"The translation file {path} holds {texts?.Count ?? 0} texts; the game needs {TranslationIndex.Count}.");
                return null;
            }
            if (texts.Contains(null))
            {
                Device.Log.Error($"The translation file {path} holds an absent text.");
                return null;
            }
            return texts;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Device.Log.Error($"The translation file {path} cannot be read: {e.Message}");
            return null;
        }
    }
}
