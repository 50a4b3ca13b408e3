using Letterloom.Engine.Audio;
using Letterloom.Engine.UI;

namespace Letterloom.Engine.Resources;

/// <summary>
/// The packed content, read by path without extension under the resources folder
/// ("Levels/Levels_English/Level_37", "Backgrounds/Bg_3"). Paths that climb out of the folder are refused.
/// </summary>
public sealed class ResourceStore
{
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "resources");

    private readonly string root;
    private readonly Dictionary<string, string> fileIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FontAsset> fonts = new(StringComparer.Ordinal);

    public ResourceStore(string root)
    {
        this.root = Path.GetFullPath(root);
    }

    public string Root => root;

    /// <summary>The file behind a resource path, or null when there is none (or the path is not a plain relative one).</summary>
    public string Resolve(string resourcePath)
    {
        if (string.IsNullOrEmpty(resourcePath)) return null;
        if (fileIndex.TryGetValue(resourcePath, out var cached)) return cached;
        var parts = resourcePath.Split('/');
        if (Path.IsPathRooted(resourcePath) || parts.Any(p => p.Length == 0 || p == "." || p == ".." || p.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0))
            return null;
        var dir = Path.Combine(root, Path.Combine(parts[..^1]));
        string found = null;
        if (Directory.Exists(dir))
        {
            var exact = Path.Combine(dir, parts[^1]);
            found = File.Exists(exact) ? exact : Directory.EnumerateFiles(dir, parts[^1] + ".*").Order(StringComparer.Ordinal).FirstOrDefault();
        }
        fileIndex[resourcePath] = found;
        return found;
    }

    public bool Exists(string resourcePath) => Resolve(resourcePath) != null;

    /// <summary>The text of a resource, or null when it does not exist.</summary>
    public string LoadText(string resourcePath)
    {
        var file = Resolve(resourcePath);
        return file == null ? null : File.ReadAllText(file);
    }

    /// <summary>
    /// A reader over a text resource (UTF-8 unless the file's byte order mark says otherwise), or null when it does
    /// not exist. A file longer than <paramref name="maxBytes"/> is refused with <see cref="InvalidDataException"/>
    /// before any of it is read, so a damaged or replaced file cannot fill memory.
    /// </summary>
    public TextReader OpenText(string resourcePath, long maxBytes)
    {
        var file = Resolve(resourcePath);
        if (file == null) return null;
        var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > maxBytes)
        {
            var length = stream.Length;
            stream.Dispose();
            throw new InvalidDataException($"the file is {length} bytes long, more than the {maxBytes} it may hold");
        }
        return new StreamReader(stream, detectEncodingFromByteOrderMarks: true);
    }

    public byte[] LoadBytes(string resourcePath)
    {
        var file = Resolve(resourcePath);
        return file == null ? null : File.ReadAllBytes(file);
    }

    /// <summary>
    /// Told of every picture file the first time it is opened, so a renderer can start decoding it at once (in the
    /// background, while the scene that wants it is still being built) rather than when it is first drawn.
    /// </summary>
    public Action<Texture> PictureOpened { get; set; }

    /// <summary>A picture (PNG); its size is read from the file header, its pixels by the renderer when drawn.</summary>
    public Texture LoadTexture(string resourcePath)
    {
        if (textures.TryGetValue(resourcePath, out var t)) return t;
        var file = Resolve(resourcePath);
        if (file == null) return null;
        t = Texture.FromPngFile(resourcePath, file);
        textures[resourcePath] = t;
        PictureOpened?.Invoke(t);
        return t;
    }

    public AudioClip LoadAudio(string resourcePath)
    {
        if (clips.TryGetValue(resourcePath, out var c)) return c;
        var file = Resolve(resourcePath);
        if (file == null) return null;
        c = AudioClip.FromWav(resourcePath, File.ReadAllBytes(file));
        clips[resourcePath] = c;
        return c;
    }

    public FontAsset LoadFont(string resourcePath)
    {
        if (fonts.TryGetValue(resourcePath, out var f)) return f;
        var file = Resolve(resourcePath);
        if (file == null) return null;
        f = new FontAsset(resourcePath, file);
        fonts[resourcePath] = f;
        return f;
    }
}
