using Letterloom.Engine.Platform;
using Letterloom.State;

namespace Letterloom.Faults.SaveProbe;

/// <summary>
/// The fault trials' eyes on a data folder, through the game's own save code:
///   words LANGUAGE LEVEL   the words of a level, one per line
///   check FOLDER           decodes the save file as it lies, then starts the way the game does (stale temporary
///                          files removed, backup taken if need be) and prints one line:
///                          "level=N words=A,B temps=T main=ok|missing|damaged:REASON loaded=yes|no"
/// Exit code 0 when the line could be made, 2 on a usage mistake.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == "words") return Words(args[1], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
        if (args.Length == 2 && args[0] == "check") return Check(args[1]);
        Console.Error.WriteLine("usage: SaveProbe words LANGUAGE LEVEL | check FOLDER");
        return 2;
    }

    private static int Words(string language, int level)
    {
        Informations.CurrentLanguage = language;
        if (!SaveManager.LoadLevel(level)) return 1;
        foreach (var word in Informations.CurrentLevelData.wordList) Console.WriteLine(word.word.ToUpperInvariant());
        return 0;
    }

    private static int Check(string folder)
    {
        Device.DataFolder = new FixedDataFolder(folder);
        var log = new MemoryLog();
        Device.Log = log;
        var temps = Directory.GetFileSystemEntries(folder, ".*.tmp").Length;
        // Taken like the game takes it: a game still running would make the check meaningless.
        using var held = DataFolderLock.TryTake(folder, out var problem);
        if (held == null)
        {
            Console.WriteLine("busy " + problem);
            return 1;
        }

        string main;
        try
        {
            SaveManager.ReadSaveFile(SaveManager.SaveFilePath);
            main = "ok";
        }
        catch (FileNotFoundException)
        {
            main = "missing";
        }
        catch (Exception e) when (e is SaveFileDamagedException or IOException or UnauthorizedAccessException)
        {
            main = "damaged:" + e.Message.Replace(' ', '_');
        }

        SaveManager.LoadGame();
        var left = Directory.GetFileSystemEntries(folder, ".*.tmp").Length;
        var words = string.Join(",", Informations.LatestLevel_FoundWords ?? []);
        Console.WriteLine($"level={Informations.LatestLevel} words={words} temps={temps} left={left} main={main} loaded={(Informations.GameRanOnThisDeviceBefore ? "yes" : "no")}");
        foreach (var line in log.Errors) Console.Error.WriteLine("[game] " + line);
        return 0;
    }
}
