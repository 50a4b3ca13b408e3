using System.Runtime.InteropServices;

namespace Letterloom.Engine.Platform;

/// <summary>
/// Writes whole files so that readers see either the old content or the new, never a mix. Every file is first
/// written to a temporary file beside it and renamed into place, so a link standing at the target is replaced, never
/// written through.
/// </summary>
public static class AtomicFile
{
    private const string TempSuffix = ".tmp";

    /// <summary>
    /// Writes to a temporary file in the same folder, flushes it to disk, renames it over <paramref name="path"/> and
    /// flushes the folder. On failure the previous file is left untouched and the exception is passed on.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => WriteAllBytes(path, bytes, null, out _);

    /// <summary>
    /// As <see cref="WriteAllBytes(string, ReadOnlySpan{byte})"/>, keeping the previous file at
    /// <paramref name="backupPath"/> first (copied to a temporary file and renamed, so the backup is whole or not
    /// there). A backup that cannot be made does not stop the write: its exception comes back in
    /// <paramref name="backupFailure"/>.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, string backupPath, out Exception backupFailure)
    {
        backupFailure = null;
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        Directory.CreateDirectory(dir);
        var temp = TempPathFor(full);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (backupPath != null) backupFailure = TryKeepBackup(full, Path.GetFullPath(backupPath));
            FaultTrials.Pause();
            File.Move(temp, full, overwrite: true);
            FlushFolder(dir);
        }
        finally
        {
            TryDelete(temp);
        }
    }

    /// <summary>
    /// Deletes temporary files that a write of <paramref name="path"/> left behind when the process ended in the
    /// middle of it. Call it only while no other process writes the file. Returns how many were deleted.
    /// </summary>
    public static int RemoveStaleTemporaries(string path)
    {
        var full = Path.GetFullPath(path);
        return RemoveStale(Path.GetDirectoryName(full), TempPrefixFor(full) + "*" + TempSuffix);
    }

    /// <summary>As <see cref="RemoveStaleTemporaries"/>, for every file of <paramref name="folder"/> written through this class.</summary>
    public static int RemoveStaleTemporariesIn(string folder) => RemoveStale(folder, ".*" + TempSuffix);

    private static int RemoveStale(string dir, string pattern)
    {
        if (!Directory.Exists(dir)) return 0;
        var removed = 0;
        try
        {
            foreach (var entry in new DirectoryInfo(dir).EnumerateFileSystemInfos(pattern))
            {
                // Only names this class makes; folders are not ours; a link is removed itself, never what it points to.
                if (!TempName.IsMatch(entry.Name) || entry is DirectoryInfo && entry.LinkTarget == null) continue;
                if (TryDelete(entry.FullName)) removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unlistable folder fails the next write anyway, with a clearer message.
        }
        return removed;
    }

    /// <summary>".NAME.PID-RANDOM.tmp", and ".NAME.PID.tmp" of earlier builds.</summary>
    private static readonly System.Text.RegularExpressions.Regex TempName =
        new(@"^\..+\.[0-9]+(-[0-9a-f]{8})?\.tmp$", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    private static string TempPrefixFor(string fullPath) => "." + Path.GetFileName(fullPath) + ".";

    /// <summary>A fresh name per write: a name left by an earlier process is never reused or written through.</summary>
    private static string TempPathFor(string fullPath) =>
        Path.Combine(Path.GetDirectoryName(fullPath), TempPrefixFor(fullPath) + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N")[..8] + TempSuffix);

    private static Exception TryKeepBackup(string path, string backupPath)
    {
        var current = new FileInfo(path);
        // Only a plain file is kept: a link is not followed and a folder is not copied.
        if (!current.Exists || current.LinkTarget != null) return null;
        var temp = TempPathFor(backupPath);
        try
        {
            using (var source = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
            using (var target = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                source.CopyTo(target);
                target.Flush(flushToDisk: true);
            }
            FaultTrials.Pause();
            File.Move(temp, backupPath, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e;
        }
        finally
        {
            TryDelete(temp);
        }
    }

    private static bool TryDelete(string path)
    {
        try
        {
            var entry = new FileInfo(path);
            if (!entry.Exists && entry.LinkTarget == null) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Flushes the folder's entry list, so the rename itself survives a power cut. Only POSIX systems need and allow
    /// it; a folder that cannot be opened is left to the system's own flushing.
    /// </summary>
    private static void FlushFolder(string dir)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            var fd = Posix.open(dir, 0);
            if (fd < 0) return;
            Posix.fsync(fd);
            Posix.close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to call: the system flushes the folder in its own time.
        }
    }

    private static class Posix
    {
        [DllImport("libc", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);
    }
}
