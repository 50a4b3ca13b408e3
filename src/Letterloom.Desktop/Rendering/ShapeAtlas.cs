using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Letterloom.Engine.UI.Texture;
using Vector2 = System.Numerics.Vector2;

namespace Letterloom.Desktop.Rendering;

/// <summary>
/// Corner tiles kept in a reserved band of the shared texture that text draws from, so shapes and text still share
/// batches. A tile is worked out on the CPU the first time a shape needs it. When the band fills, everything is
/// dropped and laid out anew (after flushing what was drawn with the old tiles); a frame that would need more than
/// the band holds gets no tile, and its shape falls back to triangles. Small pictures made in memory (icons, flags)
/// are copied into the band as well, so they too share the batch instead of each drawing from its own texture.
/// A shape whose size changes every frame (a scale animation) would want a new tile every frame: it gets the
/// nearest tile already kept, drawn scaled to its corner, and its own tile only once it is asked for two frames
/// running, when the shape has come to rest.
/// </summary>
public sealed class ShapeAtlas
{
    /// <summary>Larger tiles than this are not worth the room: such shapes are drawn as triangles.</summary>
    public const int MaxTileSize = 320;
    /// <summary>Pictures larger than this along either side keep their own texture.</summary>
    public const int MaxPictureSize = 256;

    private readonly Texture2D texture;
    private readonly ShelfPacker packer;
    /// <summary>Corners smaller than this many texels are cheap to make and are always made exactly.</summary>
    public const float MinScaledRadius = 3f;
    /// <summary>How far a kept tile's corner may be from the one wanted, as a ratio, to stand in for it.</summary>
    public const float MaxStandInRatio = 1.25f;

    private readonly Dictionary<CornerKey, (CornerTile Tile, Vector2 Origin)> tiles = new();
    private HashSet<CornerKey> missedBefore = new(), missedNow = new();
    private readonly Dictionary<EngineTexture, (int Version, Rectangle Spot)> pictures = new();
    private byte[] coverage = [];
    private Color[] texels = [];
    private int frame, clearedInFrame = -1;

    public ShapeAtlas(Texture2D texture, Rectangle band)
    {
        this.texture = texture;
        packer = new ShelfPacker(band.X, band.Y, band.Width, band.Height);
    }

    public Texture2D Texture => texture;
    public int TileCount => tiles.Count;

    public void BeginFrame()
    {
        frame++;
        (missedBefore, missedNow) = (missedNow, missedBefore);
        missedNow.Clear();
    }

    /// <summary>Whether a shape of the last frame was drawn with a stand-in tile: one more frame gives it its own.</summary>
    public bool DrewStandIns => missedNow.Count > 0;

    /// <summary>Tiles made since the atlas was created, for the frame figures.</summary>
    public int TilesMade { get; private set; }

    /// <summary>
    /// Like <see cref="TryGet"/>, but a fill or outline not kept yet, and not asked for in the previous frame, is
    /// answered by the nearest kept tile of its kind (<paramref name="exact"/> false): the caller scales it to the
    /// corner it wants. Once the same key comes again in the next frame, its own tile is made.
    /// </summary>
    public bool TryGetOrStandIn(CornerKey key, QuadBatch batch, out CornerTile tile, out Vector2 origin, out bool exact)
    {
        exact = true;
        if (tiles.TryGetValue(key, out var kept))
        {
            (tile, origin) = kept;
            return true;
        }
        if (key.Kind != CornerKind.Shadow && key.Radius >= MinScaledRadius && !missedBefore.Contains(key) && Nearest(key, out kept))
        {
            missedNow.Add(key);
            (tile, origin) = kept;
            exact = false;
            return true;
        }
        return TryGet(key, batch, out tile, out origin);
    }

    private bool Nearest(CornerKey key, out (CornerTile Tile, Vector2 Origin) best)
    {
        best = default;
        var bestDistance = float.PositiveInfinity;
        foreach (var (k, kept) in tiles)
        {
            var distance = StandInDistance(key, k);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = kept;
        }
        return bestDistance < float.PositiveInfinity;
    }

    /// <summary>
    /// How well a kept tile stands in for a wanted one: the size of the log of their corners' ratio, or infinity
    /// when it cannot (another kind or density, a corner too small or too far off, an outline of another weight).
    /// </summary>
    public static float StandInDistance(CornerKey wanted, CornerKey kept)
    {
        if (kept.Kind != wanted.Kind || kept.TexelsPerPixel != wanted.TexelsPerPixel || kept.Radius < MinScaledRadius) return float.PositiveInfinity;
        var ratio = wanted.Radius / kept.Radius;
        if (ratio > MaxStandInRatio || ratio < 1 / MaxStandInRatio) return float.PositiveInfinity;
        // An outline scales its width with its corner: the stand-in's width must be in the same proportion.
        if (wanted.Kind == CornerKind.Outline)
        {
            var share = wanted.Width / wanted.Radius;
            if (MathF.Abs(kept.Width / kept.Radius - share) > 0.15f * share) return float.PositiveInfinity;
        }
        return MathF.Abs(MathF.Log(ratio));
    }

    /// <summary>The tile for <paramref name="key"/> and the atlas texel where its texel 0 sits; false when it cannot be had this frame.</summary>
    public bool TryGet(CornerKey key, QuadBatch batch, out CornerTile tile, out Vector2 origin)
    {
        if (tiles.TryGetValue(key, out var kept))
        {
            (tile, origin) = kept;
            return true;
        }
        tile = new CornerTile(key);
        origin = default;
        var side = tile.Size + 2;
        if (side > MaxTileSize) return false;
        if (!TryPlace(side, side, batch, out var x, out var y)) return false;
        Upload(tile, x, y, side);
        TilesMade++;
        // Texel 0 lies one in from the copied border.
        origin = new Vector2(x + 1, y + 1);
        tiles[key] = (tile, origin);
        return true;
    }

    /// <summary>
    /// Where in the atlas a small in-memory picture lies, as texture coordinates of its first and last texel edges;
    /// false for pictures that keep their own texture, or when the band has no room this frame.
    /// </summary>
    public bool TryGetPicture(EngineTexture picture, QuadBatch batch, out UvArea area)
    {
        area = default;
        if (picture.Pixels == null || picture.Width > MaxPictureSize || picture.Height > MaxPictureSize) return false;
        Rectangle spot;
        if (pictures.TryGetValue(picture, out var kept))
        {
            spot = kept.Spot;
            if (kept.Version != picture.Version)
            {
                Upload(picture, spot);
                pictures[picture] = (picture.Version, spot);
            }
        }
        else
        {
            // A one-texel border copied from the edge, so filtering at the picture's rim sees its own edge.
            if (!TryPlace(picture.Width + 2, picture.Height + 2, batch, out var x, out var y)) return false;
            spot = new Rectangle(x, y, picture.Width + 2, picture.Height + 2);
            Upload(picture, spot);
            pictures[picture] = (picture.Version, spot);
        }
        var size = new Vector2(texture.Width, texture.Height);
        area = new UvArea(new Vector2(spot.X + 1, spot.Y + 1) / size, new Vector2(spot.Right - 1, spot.Bottom - 1) / size);
        return true;
    }

    private bool TryPlace(int w, int h, QuadBatch batch, out int x, out int y)
    {
        if (packer.TryPlace(w, h, out x, out y)) return true;
        if (clearedInFrame == frame) return false;
        // Shapes already in the batch sample the old tiles: draw them before the band is reused.
        batch.Flush();
        tiles.Clear();
        pictures.Clear();
        packer.Clear();
        clearedInFrame = frame;
        return packer.TryPlace(w, h, out x, out y);
    }

    /// <summary>Copies a picture, premultiplied, into its spot, its edge texels repeated once all round.</summary>
    private void Upload(EngineTexture picture, Rectangle spot)
    {
        var count = spot.Width * spot.Height;
        if (texels.Length < count)
        {
            coverage = new byte[count];
            texels = new Color[count];
        }
        var source = picture.Pixels;
        int w = picture.Width, h = picture.Height;
        for (var ty = 0; ty < spot.Height; ty++)
        {
            var sy = Math.Clamp(ty - 1, 0, h - 1);
            for (var tx = 0; tx < spot.Width; tx++)
            {
                var i = (sy * w + Math.Clamp(tx - 1, 0, w - 1)) * 4;
                var a = source[i + 3];
                texels[ty * spot.Width + tx] = new Color((byte)((source[i] * a + 127) / 255), (byte)((source[i + 1] * a + 127) / 255),
                    (byte)((source[i + 2] * a + 127) / 255), a);
            }
        }
        texture.SetData(0, spot, texels, 0, count);
    }

    private void Upload(in CornerTile tile, int x, int y, int side)
    {
        var count = side * side;
        if (coverage.Length < count)
        {
            coverage = new byte[count];
            texels = new Color[count];
        }
        tile.Rasterise(coverage);
        // White, premultiplied: the vertex colour tints it.
        for (var i = 0; i < count; i++)
        {
            var a = coverage[i];
            texels[i] = new Color(a, a, a, a);
        }
        texture.SetData(0, new Rectangle(x, y, side, side), texels, 0, count);
    }
}
