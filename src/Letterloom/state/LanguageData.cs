namespace Letterloom.State;

/// <summary>The record of a translation file: the texts of one language in index order.</summary>
public class LanguageData
{
    public List<string> TranslationTexts;

    /// <summary>An empty record, for the XML reader to fill.</summary>
    public LanguageData()
    {
        TranslationTexts = new List<string>();
    }

    /// <summary>A record holding its own copy of <paramref name="texts"/>.</summary>
    public LanguageData(List<string> texts)
    {
        TranslationTexts = new List<string>(texts);
    }
}
