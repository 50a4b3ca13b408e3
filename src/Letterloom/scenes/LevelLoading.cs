using Letterloom.Engine.Platform;
using Letterloom.State;

namespace Letterloom.Scenes;

/// <summary>
/// Loads the level the play scene starts. A level that cannot be read (a number outside 1 to 1000 from a damaged save
/// or a developer shortcut, or a broken file) is logged and the nearest level of the set is played instead; if even
/// that fails the level starts without letters and the player can still go back to the menu.
/// </summary>
public static class LevelLoading
{
    public const int FirstLevel = 1, LastLevel = 1000;

    public static void Load(int level)
    {
        if (TryLoad(level)) return;
        var nearest = Math.Clamp(level, FirstLevel, LastLevel);
        if (nearest != level && TryLoad(nearest))
        {
            Device.Log.Info($"Level {level} does not exist in {Informations.CurrentLanguage}; level {nearest} is played instead.");
            return;
        }
        Device.Log.Error($"Level {level} of {Informations.CurrentLanguage} could not be loaded; the level starts without letters.");
    }

    private static bool TryLoad(int level) =>
        SaveManager.LoadLevel(level) && Informations.CurrentLevelData?.wordList is { Count: > 0 };
}
