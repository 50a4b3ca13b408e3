namespace Letterloom.Engine.Platform;

/// <summary>Writes whole files so that readers see either the old content or the new, never a mix.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes to a temporary file in the same folder, flushes it to disk and renames it over <paramref name="path"/>.
    /// When <paramref name="backupPath"/> is given, the previous file is kept there.
    /// On failure the previous file is left untouched and the exception is passed on.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, string backupPath = null)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, "." + Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp");
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (backupPath != null && File.Exists(path))
                File.Copy(path, backupPath, overwrite: true);
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            try { if (File.Exists(temp)) File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
