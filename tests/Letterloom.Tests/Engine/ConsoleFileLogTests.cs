using Letterloom.Engine.Platform;

namespace Letterloom.Tests.Engine;

/// <summary>The developer log's file: it never takes the game down, whatever the disk does.</summary>
public class ConsoleFileLogTests
{
    /// <summary>Writing to /dev/full fails as a full disk does (no space left on the device).</summary>
    [Fact]
    public void A_full_disk_gives_up_the_file_and_never_throws_not_even_at_the_end()
    {
        if (!File.Exists("/dev/full")) return;
        var log = new ConsoleFileLog("/dev/full");
        for (var i = 0; i < 3; i++)
        {
            log.Info("a line the disk has no room for " + new string('x', 5000));
            log.Error("another");
        }
        log.Dispose();
        log.Info("after the end");
        log.Dispose();
    }

    [Fact]
    public void Lines_reach_the_file_at_once()
    {
        var path = Path.Combine(Path.GetTempPath(), "letterloom-log-" + Guid.NewGuid().ToString("N"), "letterloom.log");
        using (var log = new ConsoleFileLog(path))
        {
            log.Info("Привет, İstanbul");
            // Read while the log is open: a crash right now would still leave the line in the file.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            Assert.Contains("[info] Привет, İstanbul", reader.ReadToEnd());
        }
        Directory.Delete(Path.GetDirectoryName(path), recursive: true);
    }
}
