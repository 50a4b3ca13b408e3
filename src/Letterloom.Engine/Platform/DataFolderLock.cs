namespace Letterloom.Engine.Platform;

/// <summary>
/// Claims a data folder for one running game: a lock file held open without sharing for the whole run. The system
/// releases it when the process ends in any way, a kill included, so a lock is never left stale.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "letterloom.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream, string path)
    {
        this.stream = stream;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Temporary files of writes that an ended run left in the folder, removed when the lock was taken.</summary>
    public int RemovedTemporaries { get; private init; }

    /// <summary>
    /// Takes the folder's lock, or returns null when another running game holds it (<paramref name="problem"/> then
    /// says so). With the lock no other game writes there, so the temporary files found are left by a run that ended
    /// in the middle of a write: they are removed. A folder where no lock file can be made at all is not refused: the game then runs unlocked, since
    /// its saves will fail there anyway and the player is told of that.
    /// </summary>
    public static DataFolderLock TryTake(string folder, out string problem)
    {
        problem = null;
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream, path) { RemovedTemporaries = AtomicFile.RemoveStaleTemporariesIn(folder) };
        }
        catch (IOException e) when (File.Exists(path) && !Directory.Exists(path))
        {
            problem = $"another Letterloom is already running with the data folder {folder} ({e.Message})";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Device.Log.Error($"The data folder {folder} cannot hold the lock file {FileName} ({e.Message}); the game runs without it.");
            return new DataFolderLock(null, path);
        }
    }

    public void Dispose() => stream?.Dispose();
}
