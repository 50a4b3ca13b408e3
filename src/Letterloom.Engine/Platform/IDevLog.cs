namespace Letterloom.Engine.Platform;

/// <summary>The developer log: information and error lines the player never sees.</summary>
public interface IDevLog
{
    void Info(string message);
    void Error(string message);
}
