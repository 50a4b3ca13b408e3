using System.Globalization;
using Letterloom.Engine.Platform;
using Letterloom.Puzzle;

namespace Letterloom.State;

public static partial class SaveManager
{
    public const string LevelPathFormat = "Levels/Levels_{0}/Level_{1}";

    /// <summary>Far above any level file (a few kilobytes); a bigger one is not read.</summary>
    public const long MaxLevelFileBytes = LevelFileReader.MaxCharacters;

    /// <summary>The resource path of a level of the current language.</summary>
    public static string LevelPath(int levelIndex) =>
        string.Format(CultureInfo.InvariantCulture, LevelPathFormat, Informations.CurrentLanguage, levelIndex);

    /// <summary>
    /// Reads level <paramref name="levelIndex"/> of the current language into <c>CurrentLevelData</c>. A file that is
    /// missing, unreadable or not playable (see <see cref="LevelFileCheck"/>) is logged with its path and the reason,
    /// <c>CurrentLevelData</c> is left empty (null) and false comes back, so the play field shows a message instead
    /// of a half-built level and the game goes on.
    /// </summary>
    public static bool LoadLevel(int levelIndex)
    {
        Informations.CurrentLevelData = null;
        var path = LevelPath(levelIndex);
        if (!LanguageTable.IsKnown(Informations.CurrentLanguage))
        {
            Device.Log.Error($"Level {levelIndex} cannot be loaded: '{Informations.CurrentLanguage}' is not a language of the game.");
            return false;
        }

        LevelData level;
        try
        {
            using var text = Device.Resources.OpenText(path, MaxLevelFileBytes);
            if (text == null)
            {
                Device.Log.Error($"Level file {path} is missing; the level is not started.");
                return false;
            }
            level = LevelFileReader.Read(text);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Device.Log.Error($"Level file {path} cannot be read: {e.Message}; the level is not started.");
            return false;
        }

        var problem = LevelFileCheck.FindProblem(level);
        if (problem != null)
        {
            Device.Log.Error($"Level file {path} cannot be played: {problem}; the level is not started.");
            return false;
        }
        var conflict = LevelFileCheck.FindCrossingConflict(level);
        if (conflict != null) Device.Log.Error($"Level file {path}: {conflict}.");

        Informations.CurrentLevelData = level;
        return true;
    }
}
