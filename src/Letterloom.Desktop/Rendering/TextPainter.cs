using System.Runtime.CompilerServices;
using Letterloom.Engine.UI;
using Microsoft.Xna.Framework;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;

namespace Letterloom.Desktop.Rendering;

/// <summary>
/// Draws texts through FontStashSharp. Glyphs are rasterised at the size the text covers on screen (so they stay
/// sharp at any window size and scale) and laid out once per change; the world matrix then carries the glyph quads,
/// so rotated and scaled texts need nothing extra.
/// </summary>
public sealed class TextPainter
{
    private readonly FontLibrary fonts;
    private readonly ConditionalWeakTable<Text, TextLayout> layouts = new();

    public TextPainter(FontLibrary fonts) => this.fonts = fonts;

    /// <summary>How far a text's glyph size on screen may be from the size its glyphs were made at, while it changes.</summary>
    public const float MaxStandInRatio = 1.25f;

    public int TextCount { get; set; }

    /// <summary>Texts of the current frame drawn with glyphs of a nearby size: the next frame draws them anew.</summary>
    public int StandIns { get; set; }

    /// <param name="rect">The text's rectangle in its own frame (its transform's local rectangle).</param>
    public void Draw(QuadBatch batch, Text text, (Vector2 Min, Vector2 Max) rect, in Matrix3x2 toPixels, in Matrix3x2 canvasToPixels, in Matrix3x2 world, float alpha)
    {
        if (string.IsNullOrEmpty(text.Value) || text.FontSize <= 0) return;
        var colour = text.Color.ToVector4();
        if (colour.W * alpha <= 0) return;
        var system = fonts.Get(text.Font);
        if (system == null) return;
        var (min, max) = rect;
        // Pixels per local unit, taken along the text's vertical axis (the glyph height).
        var ppu = ShapeTessellator.AxisScale(toPixels.M21, toPixels.M22);
        if (ppu < 1e-4f) return;

        var layout = layouts.GetValue(text, _ => new TextLayout());
        if (layout.Font == null || !layout.SameText(text, min, max)) layout.Build(text, system, min, max, ppu);
        else if (TextLayout.Quantize(text.FontSize * ppu) is var wanted && wanted != layout.Raster)
        {
            // A text changing size every frame (a scale animation) keeps the glyphs it has, drawn scaled, rather than
            // have new ones rasterised at every size it passes; once a size holds for two frames it gets its own.
            var ratio = wanted / (float)layout.Raster;
            if (layout.StandInFor != wanted && ratio <= MaxStandInRatio && ratio >= 1 / MaxStandInRatio)
            {
                layout.StandInFor = wanted;
                StandIns++;
            }
            else layout.Build(text, system, min, max, ppu);
        }
        else layout.StandInFor = 0;

        if (text.ShadowColor.A > 0)
        {
            var shifted = world * Matrix3x2.CreateTranslation(text.ShadowOffset) * canvasToPixels;
            DrawLines(batch, layout, shifted, ShapeTessellator.Premultiply(text.ShadowColor, alpha));
        }
        DrawLines(batch, layout, toPixels, ShapeTessellator.Premultiply(colour, alpha));
        TextCount++;
    }

    private static void DrawLines(QuadBatch batch, TextLayout layout, in Matrix3x2 toPixels, Color colour)
    {
        var k = layout.UnitsPerTexel;
        batch.GlyphColor = colour;
        var lines = layout.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Text.Length == 0) continue;
            // Layout space (raster pixels, y down, origin at the line's top left) into the object's frame, then pixels.
            batch.GlyphTransform = new Matrix3x2(k, 0, 0, -k, line.Left, line.Top) * toPixels;
            layout.Font.DrawText(batch, line.Text, Microsoft.Xna.Framework.Vector2.Zero, Color.White, characterSpacing: layout.SpacingTexels);
        }
    }
}
