using System.Runtime.CompilerServices;
using Letterloom.Engine.UI;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;
using Vector4 = System.Numerics.Vector4;

namespace Letterloom.Desktop.Rendering;

/// <summary>
/// Draws an image: its soft shadow, then the picture or rounded fill (with its gradient), then its outline. Plain
/// shapes are nine quads over a corner tile from the <see cref="ShapeAtlas"/>, since the driver's cost follows the
/// triangle count; pictures, and shapes whose tile cannot be had, are tessellated, and each image keeps those
/// triangles between frames.
/// </summary>
public sealed class ImagePainter
{
    /// <summary>How far a shadow's corner chords may stray from the arc, as a share of its blur: far below what the blur smooths over.</summary>
    private const float ShadowTolerancePerSigma = 0.1f;

    private sealed class Meshes
    {
        public readonly ShapeMesh Shadow = new(), Fill = new(), Outline = new();
    }

    private readonly ShapeTessellator shapes = new();
    private readonly ConditionalWeakTable<Image, Meshes> meshes = new();
    private readonly TextureLibrary textures;
    private readonly FontLibrary fonts;
    private readonly ShapeAtlas atlas;
    private readonly ShapeLoop[] loops = new ShapeLoop[6];

    public ImagePainter(TextureLibrary textures, FontLibrary fonts, ShapeAtlas atlas)
    {
        this.textures = textures;
        this.fonts = fonts;
        this.atlas = atlas;
    }

    /// <summary>Shapes drawn in the current frame (fills, shadows and outlines), for the frame figures.</summary>
    public int ShapeCount { get; private set; }

    /// <summary>Whether a shape of the last frame was drawn with a stand-in corner tile.</summary>
    public bool DrewStandIns => atlas.DrewStandIns;

    public int TilesMade => atlas.TilesMade;

    public void BeginFrame()
    {
        ShapeCount = 0;
        atlas.BeginFrame();
    }

    /// <param name="rect">The image's rectangle in its own frame (its transform's local rectangle).</param>
    public void Draw(QuadBatch batch, Image image, (Vector2 Min, Vector2 Max) rect, in Matrix3x2 toPixels, in Matrix3x2 canvasToPixels, in Matrix3x2 world, float alpha)
    {
        var (min, max) = rect;
        var sx = ShapeTessellator.AxisScale(toPixels.M11, toPixels.M12);
        var sy = ShapeTessellator.AxisScale(toPixels.M21, toPixels.M22);
        if (sx < 1e-4f || sy < 1e-4f || max.X <= min.X || max.Y <= min.Y) return;
        // Half the rim, in local units along each axis.
        var rim = new Vector2(ShapeTessellator.FeatherPixels / 2f / sx, ShapeTessellator.FeatherPixels / 2f / sy);
        var radius = image.CornerRadius;
        var clamped = NineSlice.ClampRadius(min, max, radius);
        var pixelsPerUnit = MathF.Max(sx, sy);

        // The fill fades with its canvas groups, as the shadow and the outline do.
        var fade = new Vector4(1, 1, 1, alpha);
        var top = image.Color.ToVector4() * fade;
        var bottom = (image.BottomColor?.ToVector4() ?? image.Color.ToVector4()) * fade;
        if (image.ShadowColor.A > 0)
        {
            // An opaque plain fill hides the middle of its shadow, which need not be drawn under it.
            var opaqueFill = image.Picture == null && top.W >= 1f && bottom.W >= 1f;
            DrawShadow(batch, image, world, canvasToPixels, min, max, radius, clamped, alpha, pixelsPerUnit, opaqueFill);
        }
        if (top.W > 0 || bottom.W > 0)
        {
            var texture = fonts.SharedAtlas;
            UvArea? picture = null;
            if (image.Picture != null)
            {
                // Small pictures sit in the shared atlas, so they join the batch of the shapes and text around them.
                if (atlas.TryGetPicture(image.Picture, batch, out var area))
                {
                    texture = atlas.Texture;
                    picture = area;
                }
                else
                {
                    texture = textures.Get(image.Picture);
                    picture = UvArea.Whole;
                }
            }
            if (picture != null && clamped <= 0 && (image.Picture.Pixels != null || (toPixels.M12 == 0 && toPixels.M21 == 0)))
            {
                // A square-cornered picture is one quad: a background needs no rim, and pictures made in memory have
                // a clear margin of their own. Turned file pictures keep the rim that smooths their edges.
                if (texture != null && PictureQuad(batch, texture, picture.Value, toPixels, min, max, top, bottom)) ShapeCount++;
            }
            else if (picture == null && atlas.TryGetOrStandIn(CornerKey.Fill(clamped * pixelsPerUnit), batch, out var tile, out var origin, out var exact))
            {
                var unitsPerTexel = exact ? UnitsPerTexel(tile, pixelsPerUnit) : clamped / tile.Radius;
                if (NineSlice.Draw(batch, atlas.Texture, origin, tile, toPixels, min, max, unitsPerTexel, top, bottom)) ShapeCount++;
            }
            else if (texture != null)
            {
                loops[0] = new ShapeLoop(-rim, 0f);
                loops[1] = new ShapeLoop(rim, 1f);
                if (shapes.Emit(batch, Kept(image).Fill, texture, toPixels, min, max, radius, loops.AsSpan(0, 2), true, top, bottom, picture, fonts.WhiteUv))
                    ShapeCount++;
            }
        }

        var outline = image.OutlineColor.ToVector4();
        if (outline.W > 0 && image.OutlineWidth > 0)
        {
            var colour = outline * new Vector4(1, 1, 1, alpha);
            if (atlas.TryGetOrStandIn(CornerKey.Outline(clamped * pixelsPerUnit, image.OutlineWidth * pixelsPerUnit), batch, out var tile, out var origin, out var exact))
            {
                var unitsPerTexel = exact ? UnitsPerTexel(tile, pixelsPerUnit) : clamped / tile.Radius;
                if (NineSlice.Draw(batch, atlas.Texture, origin, tile, toPixels, min, max, unitsPerTexel, colour, colour)) ShapeCount++;
                return;
            }
            var width = new Vector2(image.OutlineWidth);
            // Thinner than the rim: one soft ring whose strength follows the width.
            var strength = MathF.Min(1f, image.OutlineWidth / MathF.Max(2 * rim.X, 2 * rim.Y));
            loops[0] = new ShapeLoop(-rim, 0f);
            loops[1] = new ShapeLoop(rim, strength);
            var count = 2;
            if (width.X > 2 * rim.X && width.Y > 2 * rim.Y) loops[count++] = new ShapeLoop(width - rim, 1f);
            loops[count++] = new ShapeLoop(width + rim, 0f);
            if (shapes.Emit(batch, Kept(image).Outline, fonts.SharedAtlas, toPixels, min, max, radius, loops.AsSpan(0, count), false, colour, colour, null, fonts.WhiteUv))
                ShapeCount++;
        }
    }

    /// <summary>
    /// Whether the middle quad of a shadow, where it is fully dark, lies under the opaque part of its own fill. Only
    /// for shapes that are not turned, whose shadow offset in their own frame is the canvas offset over their scale.
    /// </summary>
    public static bool MiddleHidden(in Matrix3x2 world, Vector2 offset, Vector2 min, Vector2 max, float clamped, float unitsPerTexel, in CornerTile tile)
    {
        if (world.M12 != 0 || world.M21 != 0 || world.M11 <= 0 || world.M22 <= 0) return false;
        var shift = new Vector2(offset.X / world.M11, offset.Y / world.M22);
        var x = NineSlice.Axis.Of(min.X, max.X, unitsPerTexel, tile);
        var y = NineSlice.Axis.Of(min.Y, max.Y, unitsPerTexel, tile);
        float x0 = x.P1 + shift.X, x1 = x.P2 + shift.X, y0 = y.P1 + shift.Y, y1 = y.P2 + shift.Y;
        if (!(x1 > x0) || !(y1 > y0)) return true;
        // The rounded rectangle is convex: the quad lies inside when its four corners do. The fill's edge is half
        // covered (its smoothing ramp), so the corners must keep a unit inside it.
        const float edge = 1f;
        return Inside(new Vector2(x0, y0)) && Inside(new Vector2(x1, y0)) && Inside(new Vector2(x0, y1)) && Inside(new Vector2(x1, y1));

        bool Inside(Vector2 p)
        {
            var q = Vector2.Abs(p - (min + max) / 2) - (max - min) / 2 + new Vector2(clamped);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - clamped <= -edge;
        }
    }

    private static bool PictureQuad(QuadBatch batch, Microsoft.Xna.Framework.Graphics.Texture2D texture, UvArea area, in Matrix3x2 toPixels,
        Vector2 min, Vector2 max, Vector4 top, Vector4 bottom)
    {
        if (!batch.MayShow(min, max, toPixels)) return false;
        var first = batch.Reserve(texture, 4, 6);
        batch.ShapePixels += MathF.Abs(toPixels.GetDeterminant()) * (max.X - min.X) * (max.Y - min.Y);
        var upper = ShapeTessellator.Premultiply(top, 1f);
        var lower = ShapeTessellator.Premultiply(bottom, 1f);
        // Pictures run top row first: v = 0 along the top edge.
        batch.Vertex(Vector2.Transform(new Vector2(min.X, max.Y), toPixels), upper, area.Min);
        batch.Vertex(Vector2.Transform(max, toPixels), upper, new Vector2(area.Max.X, area.Min.Y));
        batch.Vertex(Vector2.Transform(min, toPixels), lower, new Vector2(area.Min.X, area.Max.Y));
        batch.Vertex(Vector2.Transform(new Vector2(max.X, min.Y), toPixels), lower, area.Max);
        batch.Triangle(first, first + 1, first + 2);
        batch.Triangle(first + 1, first + 3, first + 2);
        return true;
    }

    /// <summary>The kept triangles of an image drawn as triangles; images drawn as quads never need them.</summary>
    private Meshes Kept(Image image) => meshes.GetValue(image, static _ => new Meshes());

    private static float UnitsPerTexel(in CornerTile tile, float pixelsPerUnit) => 1f / (pixelsPerUnit * tile.Key.TexelsPerPixel);

    /// <summary>
    /// A blurred copy of the shape, shifted in canvas space so it always falls the same way: nested rings whose
    /// opacities follow the edge of a Gaussian blur (sigma grows with the offset, so a higher object casts a softer shadow).
    /// </summary>
    private void DrawShadow(QuadBatch batch, Image image, in Matrix3x2 world, in Matrix3x2 canvasToPixels, Vector2 min, Vector2 max,
        float radius, float clamped, float alpha, float pixelsPerUnit, bool opaqueFill)
    {
        var offset = image.ShadowOffset;
        var shifted = world * Matrix3x2.CreateTranslation(offset) * canvasToPixels;
        var sigma = MathF.Max(4f, offset.Length() * 1.2f);
        var colour = image.ShadowColor.ToVector4() * new Vector4(1, 1, 1, alpha);
        if (atlas.TryGet(CornerKey.Shadow(clamped, sigma), batch, out var tile, out var origin))
        {
            var unitsPerTexel = sigma / CornerTile.ShadowTexelsPerSigma;
            var hidden = opaqueFill && MiddleHidden(world, offset, min, max, clamped, unitsPerTexel, tile);
            if (NineSlice.Draw(batch, atlas.Texture, origin, tile, shifted, min, max, unitsPerTexel, colour, colour, skipMiddle: hidden)) ShapeCount++;
            return;
        }
        loops[0] = new ShapeLoop(new Vector2(-2.5f * sigma), 0f);
        loops[1] = new ShapeLoop(new Vector2(-1.5f * sigma), 0.07f);
        loops[2] = new ShapeLoop(new Vector2(-0.5f * sigma), 0.31f);
        loops[3] = new ShapeLoop(new Vector2(0.5f * sigma), 0.69f);
        loops[4] = new ShapeLoop(new Vector2(1.5f * sigma), 1f);
        if (shapes.Emit(batch, Kept(image).Shadow, fonts.SharedAtlas, shifted, min, max, radius, loops.AsSpan(0, 5), true, colour, colour, null, fonts.WhiteUv,
                ShadowTolerancePerSigma * sigma * pixelsPerUnit))
            ShapeCount++;
    }
}
