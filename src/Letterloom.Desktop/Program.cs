using Letterloom.Desktop.Audio;
using Letterloom.Desktop.Hosting;
using Letterloom.Desktop.Rendering;
using Letterloom.Engine.Platform;

namespace Letterloom.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Tune();
        ParentConsole.Attach();
        var options = DesktopOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"letterloom: {error}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.Out.WriteLine(DesktopOptions.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.Out.WriteLine($"Letterloom {GameVersion.Number}");
            return 0;
        }

        var dataFolder = new UserDataFolder().Path;
        using var log = new ConsoleFileLog(Path.Combine(dataFolder, "letterloom.log"));
        // The first line of every run names the version, so a log sent in says which build wrote it.
        log.Info($"Letterloom {GameVersion.Full} starting; data folder {dataFolder}");
        Device.UseDesktopDefaults(log);
        // Two games on one data folder would each save over the other's progress.
        using var folderLock = DataFolderLock.TryTake(dataFolder, out var lockProblem);
        if (folderLock == null)
        {
            log.Error($"Letterloom does not start: {lockProblem}. Close the other game first, or give this one another folder with {UserDataFolder.OverrideVariable}.");
            return 3;
        }
        if (folderLock.RemovedTemporaries > 0)
            log.Info($"Removed {folderLock.RemovedTemporaries} temporary file(s) left by an earlier run that ended while writing.");
        using var audio = new DesktopAudioPlayer();
        Device.Audio = audio;

        LaunchOptions.Level = options.Level;
        LaunchOptions.Language = options.Language;
        LaunchOptions.Scene = options.Scene;
        LaunchOptions.Reset = options.Reset;
        LaunchOptions.Developer = options.Developer;
        // Pictures start decoding as soon as they are opened, and the first scene's art is painted on worker
        // threads, all while the main thread opens the window.
        Device.Resources.PictureOpened = picture => DecodedPicture.Start(picture.FilePath);
        Letterloom.Scenes.StartUpArt.Begin();

        using var quitSignal = new QuitSignal();
        try
        {
            // The first scene is built on a thread of its own while this one opens the window.
            var firstScene = FirstSceneBuild.Start(audio);
            using var game = new LetterloomGame(options, quitSignal, firstScene);
            game.Run();
            // The window's exit already told the game; this covers a loop that ended some other way.
            game.QuitOnce();
            log.Info("Letterloom ended");
            return game.ExitCode;
        }
        catch (Exception e)
        {
            // Typically no display or no OpenGL: nothing the game can work around, so say what happened plainly.
            log.Error($"The game window could not be opened or failed: {e}");
            return 1;
        }
    }
}
