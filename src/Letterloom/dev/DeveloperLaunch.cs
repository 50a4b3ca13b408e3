using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Scenes;
using Letterloom.State;
using Letterloom.UI;

namespace Letterloom.Dev;

/// <summary>
/// Applies the developer options <c>--level N</c> and <c>--language L</c> once, right after the start-up has restored
/// the save: the language becomes the current one (texts, font, quest and gift texts) and N the level the game is at.
/// Nothing is saved here, but both then count as the player's progress: the next save of the run (a word found, a
/// hint, the level's end, quitting) writes them. The words found in the saved level are dropped when the level or
/// the language differs from the saved one, since they belong to another level file.
/// </summary>
public sealed class DeveloperLaunch : Component
{
    protected override void Awake()
    {
        // A game started straight into a level has no menu to publish the fonts.
        Informations.FontList ??= Theme.LoadFonts();
        Apply();
    }

    /// <summary>Applies the options and forgets them, so a later scene does not apply them again.</summary>
    public static void Apply()
    {
        // Picking the level is a developer shortcut; picking the language is not (the menu offers it too).
        var level = LaunchOptions.Developer ? LaunchOptions.Level : null;
        if (LaunchOptions.Level != null && level == null)
            Device.Log.Error($"--level {LaunchOptions.Level} is a developer option and is ignored without --dev.");
        var language = LaunchOptions.Language;
        LaunchOptions.Level = null;
        LaunchOptions.Language = null;
        var changed = false;

        if (language != null)
        {
            if (LanguageTable.TryFind(language, out var row))
            {
                changed |= row.Name != Informations.CurrentLanguage;
                Informations.CurrentLanguage = row.Name;
                Informations.CurrentLanguageInt = row.Index;
                Informations.CurrentFontIndex = row.FontIndex;
                SaveManager.LoadLanguageData(row.Name);
                LanguageTexts.RetitleQuestsAndGifts();
            }
            else
            {
                Device.Log.Error($"--language {language}: not a language of the game; the saved language {Informations.CurrentLanguage} stays.");
            }
        }

        if (level != null)
        {
            var n = Math.Clamp(level.Value, LevelLoading.FirstLevel, LevelLoading.LastLevel);
            if (n != level.Value) Device.Log.Error($"--level {level}: levels run from 1 to 1000; level {n} is played.");
            changed |= n != Informations.LatestLevel;
            Informations.LatestLevel = n;
        }

        if (changed)
        {
            Informations.LatestLevel_FoundWords = new List<string>();
            Informations.LatestLevel_BonusWords = new List<string>();
        }
        if (level != null || language != null)
            Device.Log.Info($"Developer launch: level {Informations.LatestLevel}, {Informations.CurrentLanguage}.");
    }
}
