namespace Letterloom.Engine.Platform;

/// <summary>Writes log lines to stderr and, when a path is given, appends them to a log file.</summary>
public sealed class ConsoleFileLog : IDevLog, IDisposable
{
    private readonly StreamWriter file;

    public ConsoleFileLog(string filePath = null)
    {
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath)));
            file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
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
        Console.Error.WriteLine(line);
        try { file?.WriteLine(line); } catch (IOException) { }
    }

    public void Dispose() => file?.Dispose();
}
