using FontStashSharp;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;

namespace Letterloom.Desktop.Rendering;

/// <summary>
/// One FontStashSharp font system per font asset, rasterising glyphs on demand at the pixel size each text needs.
/// The first font packs its glyphs into the lower part of a shared atlas; the upper band is kept for the corner
/// tiles of shapes, and its corner holds a block of white for plain triangles: so shapes and the most common text
/// draw from one texture and share a batch.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private const int AtlasSize = 1024;
    // Half as wide as it is tall: glyphs take the lower half, the shape band the upper, and 8 MB less is held.
    private const int SharedAtlasWidth = 1024;
    private const int SharedAtlasHeight = 2048;
    private const int ShapeBandHeight = 1024;
    private const int WhiteBlock = 4;

    private readonly GraphicsDevice device;
    private readonly Dictionary<FontAsset, FontSystem> systems = new();
    private readonly HashSet<FontAsset> failed = new();
    private bool sharedAtlasTaken;

    public FontLibrary(GraphicsDevice device)
    {
        this.device = device;
        SharedAtlas = new Texture2D(device, SharedAtlasWidth, SharedAtlasHeight, false, SurfaceFormat.Color);
        var white = new Color[WhiteBlock * WhiteBlock];
        Array.Fill(white, Color.White);
        SharedAtlas.SetData(0, new Rectangle(0, 0, WhiteBlock, WhiteBlock), white, 0, white.Length);
        // The middle of the block: bilinear sampling there only ever sees white texels.
        WhiteUv = new Vector2(WhiteBlock / 2f / SharedAtlasWidth, WhiteBlock / 2f / SharedAtlasHeight);
        ShapeBand = new Rectangle(0, WhiteBlock + 1, SharedAtlasWidth, ShapeBandHeight - WhiteBlock - 1);
    }

    /// <summary>The texture shapes draw with, and where in it the white is.</summary>
    public Texture2D SharedAtlas { get; }
    public Vector2 WhiteUv { get; }
    /// <summary>The part of the shared atlas that glyphs leave to shapes' corner tiles.</summary>
    public Rectangle ShapeBand { get; }

    /// <summary>The font system for a font asset, or null (logged once) when its file cannot be read.</summary>
    public FontSystem Get(FontAsset asset)
    {
        if (asset == null) return null;
        if (systems.TryGetValue(asset, out var system)) return system;
        if (failed.Contains(asset)) return null;
        try
        {
            var settings = new FontSystemSettings
            {
                TextureWidth = AtlasSize,
                TextureHeight = AtlasSize,
                PremultiplyAlpha = true,
                KernelWidth = 0,
                KernelHeight = 0,
            };
            if (!sharedAtlasTaken)
            {
                settings.ExistingTexture = SharedAtlas;
                settings.ExistingTextureUsedSpace = new Rectangle(0, 0, SharedAtlasWidth, ShapeBandHeight);
            }
            system = new FontSystem(settings);
            system.AddFont(File.ReadAllBytes(asset.FilePath));
            sharedAtlasTaken = true;
            systems[asset] = system;
            return system;
        }
        catch (Exception e)
        {
            failed.Add(asset);
            Device.Log.Error($"Font {asset.Name} ({asset.FilePath}) could not be loaded, its texts are not drawn: {e.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var s in systems.Values) s.Dispose();
        SharedAtlas.Dispose();
    }
}
