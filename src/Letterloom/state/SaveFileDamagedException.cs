namespace Letterloom.State;

/// <summary>The save file's bytes do not hold a whole, well-typed save record.</summary>
public sealed class SaveFileDamagedException : Exception
{
    public SaveFileDamagedException(string message, Exception inner = null) : base(message, inner) { }
}
