namespace Letterloom.Engine.UI;

/// <summary>A TrueType font file; the renderer rasterises it at whatever size a text asks for.</summary>
public sealed class FontAsset
{
    public FontAsset(string name, string filePath)
    {
        Name = name;
        FilePath = filePath;
    }

    public string Name { get; }
    public string FilePath { get; }
    public override string ToString() => Name;
}
