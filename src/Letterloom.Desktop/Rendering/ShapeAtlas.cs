using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Vector2 = System.Numerics.Vector2;

namespace Letterloom.Desktop.Rendering;

/// <summary>
/// Corner tiles kept in a reserved band of the shared texture that text draws from, so shapes and text still share
/// batches. A tile is worked out on the CPU the first time a shape needs it. When the band fills, everything is
/// dropped and laid out anew (after flushing what was drawn with the old tiles); a frame that would need more than
/// the band holds gets no tile, and its shape falls back to triangles.
/// </summary>
public sealed class ShapeAtlas
{
    /// <summary>Larger tiles than this are not worth the room: such shapes are drawn as triangles.</summary>
    public const int MaxTileSize = 320;

    private readonly Texture2D texture;
    private readonly ShelfPacker packer;
    private readonly Dictionary<CornerKey, (CornerTile Tile, Vector2 Origin)> tiles = new();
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

    public void BeginFrame() => frame++;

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
        if (!packer.TryPlace(side, side, out var x, out var y))
        {
            if (clearedInFrame == frame) return false;
            // Shapes already in the batch sample the old tiles: draw them before the band is reused.
            batch.Flush();
            tiles.Clear();
            packer.Clear();
            clearedInFrame = frame;
            if (!packer.TryPlace(side, side, out x, out y)) return false;
        }
        Upload(tile, x, y, side);
        // Texel 0 lies one in from the copied border.
        origin = new Vector2(x + 1, y + 1);
        tiles[key] = (tile, origin);
        return true;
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
