namespace Letterloom.Tools.LevelGenerator;

/// <summary>A source file by name (as <see cref="SourcePaths"/> resolves it) and the encoding it is really written in.</summary>
public sealed record SourceFile(string Location, string Encoding = SourceText.Utf8)
{
    public static implicit operator SourceFile(string location) => new(location);
}
