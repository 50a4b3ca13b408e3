using Letterloom.Engine.Platform;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Letterloom.Engine.UI.Texture;

namespace Letterloom.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's pictures, premultiplied by alpha: PNG files decoded once, in-memory pictures uploaded
/// again whenever their version changes. A picture that cannot be loaded is logged once and drawn as nothing.
/// A picture from a file that has not been drawn for a while (a background the player has left behind) gives up
/// its GPU copy, and is decoded again if it is drawn later. Files are decoded on a worker thread, started as soon
/// as the scene opens them (<see cref="Prefetch"/>), so a background is ready, or nearly, when it is first drawn.
/// </summary>
public sealed class TextureLibrary : IDisposable
{
    private readonly GraphicsDevice device;
    /// <summary>Frames a file's picture may go undrawn before its GPU copy is let go: some seconds, so a scene change and back keeps it.</summary>
    public const int UndrawnFramesBeforeRelease = 600;
    private const int SweepEveryFrames = 60;

    private readonly Dictionary<EngineTexture, Entry> entries = new();
    private readonly List<EngineTexture> released = new();
    private int frame;

    private sealed class Entry
    {
        public Task<DecodedPicture> Pending;
        public Texture2D Gpu, Backdrop;
        public int Version;
        public byte[] Scratch;
        public int LastDrawn;
    }

    public TextureLibrary(GraphicsDevice device) => this.device = device;

    /// <summary>Starts decoding a picture file in the background, if it is not decoded or decoding already.</summary>
    public void Prefetch(EngineTexture picture)
    {
        if (picture?.FilePath == null || entries.ContainsKey(picture)) return;
        var path = picture.FilePath;
        entries[picture] = new Entry { LastDrawn = frame, Pending = DecodedPicture.Take(path) };
    }

    public Texture2D Get(EngineTexture picture)
    {
        if (entries.TryGetValue(picture, out var entry))
        {
            entry.LastDrawn = frame;
            if (entry.Pending != null) Finish(picture, entry);
            else if (picture.Pixels != null && entry.Gpu != null && entry.Version != picture.Version) Upload(picture, entry);
            return entry.Gpu;
        }
        entry = new Entry { LastDrawn = frame };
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
                entry.Pending = DecodedPicture.Take(picture.FilePath);
                Finish(picture, entry);
            }
        }
        catch (Exception e)
        {
            Fail(picture, entry, e);
        }
        return entry.Gpu;
    }

    /// <summary>The blurred, darkened copy of a picture file for the side areas, or null (a picture made in memory, or one that failed).</summary>
    public Texture2D GetBackdrop(EngineTexture picture)
    {
        if (picture?.FilePath == null) return null;
        Get(picture);
        return entries.TryGetValue(picture, out var entry) ? entry.Backdrop : null;
    }

    /// <summary>Puts a decoded file on the GPU, waiting for its decoding if it has not ended yet.</summary>
    private void Finish(EngineTexture picture, Entry entry)
    {
        var pending = entry.Pending;
        entry.Pending = null;
        try
        {
            var decoded = pending.GetAwaiter().GetResult();
            entry.Gpu = new Texture2D(device, decoded.Width, decoded.Height, false, SurfaceFormat.Color);
            entry.Gpu.SetData(decoded.Pixels);
            entry.Backdrop = new Texture2D(device, decoded.BackdropWidthTexels, decoded.BackdropHeightTexels, false, SurfaceFormat.Color);
            entry.Backdrop.SetData(decoded.Backdrop);
        }
        catch (Exception e)
        {
            Fail(picture, entry, e);
        }
    }

    private static void Fail(EngineTexture picture, Entry entry, Exception e)
    {
        entry.Gpu?.Dispose();
        entry.Gpu = null;
        entry.Backdrop?.Dispose();
        entry.Backdrop = null;
        Device.Log.Error($"Picture {picture.Name} could not be loaded and is not drawn: {e.Message}");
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

    /// <summary>Call once a frame, after drawing: now and then lets go of file pictures that have not been drawn for long.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0) return;
        foreach (var (picture, entry) in entries)
            // A picture that failed to load keeps its empty entry, so its fault is still logged only once.
            if (picture.Pixels == null && (entry.Gpu != null || entry.Pending is { IsCompleted: true }) && frame - entry.LastDrawn > UndrawnFramesBeforeRelease)
                released.Add(picture);
        foreach (var picture in released)
        {
            entries[picture].Gpu?.Dispose();
            entries[picture].Backdrop?.Dispose();
            entries.Remove(picture);
        }
        released.Clear();
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            e.Gpu?.Dispose();
            e.Backdrop?.Dispose();
        }
        entries.Clear();
    }
}
