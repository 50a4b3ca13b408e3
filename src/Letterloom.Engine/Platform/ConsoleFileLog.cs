using System.Text;

namespace Letterloom.Engine.Platform;

/// <summary>
/// Writes log lines to stderr and, when a path is given, appends them to a log file. Each line goes to the file at
/// once, unbuffered, so nothing is left to flush at the end; a file that stops taking lines (a full disk, a removed
/// drive) is given up with one line on stderr, and the game goes on logging to stderr alone.
/// </summary>
public sealed class ConsoleFileLog : IDevLog, IDisposable
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false);
    private readonly string filePath;
    private FileStream file;

    public ConsoleFileLog(string filePath = null)
    {
        this.filePath = filePath;
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath)));
            file = new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[error] log file {filePath} could not be opened: {e.Message}");
        }
    }

    public void Info(string message) => Write("info", message);
    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}";
        try { Console.Error.WriteLine(line); } catch (IOException) { }
        if (file == null) return;
        try
        {
            file.Write(Utf8.GetBytes(line + Environment.NewLine));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            GiveUpFile(e);
        }
    }

    private void GiveUpFile(Exception e)
    {
        var broken = file;
        file = null;
        try { Console.Error.WriteLine($"[error] log file {filePath} stopped taking lines ({e.Message}); logging to stderr only."); } catch (IOException) { }
        try { broken.Dispose(); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    public void Dispose()
    {
        var open = file;
        file = null;
        try { open?.Dispose(); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
