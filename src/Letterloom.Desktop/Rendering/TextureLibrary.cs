using Letterloom.Engine.Platform;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Letterloom.Engine.UI.Texture;

namespace Letterloom.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's pictures, premultiplied by alpha: PNG files decoded once, in-memory pictures uploaded
/// again whenever their version changes. A picture that cannot be loaded is logged once and drawn as nothing.
/// </summary>
public sealed class TextureLibrary : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly Dictionary<EngineTexture, Entry> entries = new();

    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public byte[] Scratch;
    }

    public TextureLibrary(GraphicsDevice device) => this.device = device;

    public Texture2D Get(EngineTexture picture)
    {
        if (entries.TryGetValue(picture, out var entry))
        {
            if (picture.Pixels != null && entry.Gpu != null && entry.Version != picture.Version) Upload(picture, entry);
            return entry.Gpu;
        }
        entry = new Entry();
        entries[picture] = entry;
        try
        {
            if (picture.Pixels != null)
            {
                entry.Gpu = new Texture2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color);
                Upload(picture, entry);
            }
            else
            {
                entry.Gpu = Texture2D.FromFile(device, picture.FilePath, DefaultColorProcessors.PremultiplyAlpha);
            }
        }
        catch (Exception e)
        {
            entry.Gpu?.Dispose();
            entry.Gpu = null;
            Device.Log.Error($"Picture {picture.Name} could not be loaded and is not drawn: {e.Message}");
        }
        return entry.Gpu;
    }

    private static void Upload(EngineTexture picture, Entry entry)
    {
        var source = picture.Pixels;
        entry.Scratch ??= new byte[source.Length];
        for (var i = 0; i < source.Length; i += 4)
        {
            var a = source[i + 3];
            entry.Scratch[i] = (byte)((source[i] * a + 127) / 255);
            entry.Scratch[i + 1] = (byte)((source[i + 1] * a + 127) / 255);
            entry.Scratch[i + 2] = (byte)((source[i + 2] * a + 127) / 255);
            entry.Scratch[i + 3] = a;
        }
        entry.Gpu.SetData(entry.Scratch);
        entry.Version = picture.Version;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) e.Gpu?.Dispose();
        entries.Clear();
    }
}
