namespace Letterloom.Engine.Platform;

/// <summary>Keeps log lines in memory so tests can read what was reported.</summary>
public sealed class MemoryLog : IDevLog
{
    public readonly List<string> Infos = new();
    public readonly List<string> Errors = new();

    public void Info(string message) => Infos.Add(message);
    public void Error(string message) => Errors.Add(message);

    public bool Contains(string fragment) =>
        Infos.Any(l => l.Contains(fragment, StringComparison.Ordinal)) || Errors.Any(l => l.Contains(fragment, StringComparison.Ordinal));
}
