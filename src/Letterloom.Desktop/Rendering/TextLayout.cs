using FontStashSharp;
using Letterloom.Engine.UI;
using Vector2 = System.Numerics.Vector2;

namespace Letterloom.Desktop.Rendering;

/// <summary>
/// A text broken into lines and placed in its rectangle (the object's own frame, y up), at one glyph raster size.
/// It is worked out once and reused while the text, its font, size, rectangle and on-screen scale stay the same.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Below this many pixels a size is kept as whole pixels; above it sizes snap to steps of about 3 %.</summary>
    private const float FineSizeLimit = 40f;
    private const float StepsPerOctave = 24f;
    private const int MaxShrinkSteps = 12;
    /// <summary>Larger glyphs are drawn from this raster, scaled up: a huge title must not fill the atlas on its own.</summary>
    private const int MaxRasterPixels = 400;

    public readonly struct Line
    {
        public Line(string text, float left, float top)
        {
            Text = text;
            Left = left;
            Top = top;
        }

        public string Text { get; }
        public float Left { get; }
        public float Top { get; }
    }

    private readonly List<Line> lines = new();
    // Scratch for a rebuild, kept so that texts resized by an animation do not allocate them every frame.
    private readonly List<string> texts = new();
    private readonly List<float> widths = new();

    // What the layout was made from.
    private string value;
    private FontAsset fontAsset;
    private float fontSize, spacing, pixelsPerUnit;
    private Vector2 min, max;
    private bool wrap, shrink;
    private TextAlign alignment;

    public IReadOnlyList<Line> Lines => lines;
    public DynamicSpriteFont Font { get; private set; }
    /// <summary>Local units per pixel of the glyph raster.</summary>
    public float UnitsPerTexel { get; private set; }
    /// <summary>Extra space between characters, in raster pixels.</summary>
    public float SpacingTexels { get; private set; }
    /// <summary>The size the text is drawn at after shrinking to fit, in canvas units.</summary>
    public float FittedSize { get; private set; }

    public bool Matches(Text t, Vector2 rectMin, Vector2 rectMax, float ppu) =>
        SameText(t, rectMin, rectMax) && Quantize(t.FontSize * ppu) == Raster;

    /// <summary>Whether the layout was made from this text in this rectangle, whatever its size on screen.</summary>
    public bool SameText(Text t, Vector2 rectMin, Vector2 rectMax) =>
        string.Equals(value, t.Value, StringComparison.Ordinal) && fontAsset == t.Font && fontSize == t.FontSize && spacing == t.CharacterSpacing
        && wrap == t.Wrap && shrink == t.ShrinkToFit && alignment == t.Alignment && min == rectMin && max == rectMax;

    /// <summary>The glyph size (pixels) the layout's text was asked for when it was made.</summary>
    public int Raster => Quantize(fontSize * pixelsPerUnit);

    /// <summary>A glyph size the text was asked for but drawn at <see cref="Raster"/>, scaled, in the last frame.</summary>
    public int StandInFor { get; set; }

    /// <summary>The pixel size glyphs are rasterised at for a wanted size.</summary>
    public static int Quantize(float pixels)
    {
        if (pixels <= FineSizeLimit) return Math.Max(2, (int)MathF.Round(pixels));
        if (pixels >= MaxRasterPixels) return MaxRasterPixels;
        var steps = MathF.Round(MathF.Log2(pixels / FineSizeLimit) * StepsPerOctave);
        return Math.Min(MaxRasterPixels, (int)MathF.Round(FineSizeLimit * MathF.Pow(2, steps / StepsPerOctave)));
    }

    public void Build(Text t, FontSystem system, Vector2 rectMin, Vector2 rectMax, float ppu)
    {
        StandInFor = 0;
        value = t.Value;
        fontAsset = t.Font;
        fontSize = t.FontSize;
        spacing = t.CharacterSpacing;
        wrap = t.Wrap;
        shrink = t.ShrinkToFit;
        alignment = t.Alignment;
        min = rectMin;
        max = rectMax;
        pixelsPerUnit = ppu;

        var width = rectMax.X - rectMin.X;
        var height = rectMax.Y - rectMin.Y;
        var size = t.FontSize;
        float lineHeight = 0;
        for (var step = 0; step <= MaxShrinkSteps; step++)
        {
            var raster = Quantize(size * ppu);
            Font = system.GetFont(raster);
            UnitsPerTexel = size / raster;
            SpacingTexels = t.CharacterSpacing / UnitsPerTexel;
            texts.Clear();
            widths.Clear();
            if (t.Wrap) WrapInto(texts, t.Value, width / UnitsPerTexel);
            else texts.AddRange(t.Value.Split('\n'));
            var widest = 0f;
            foreach (var line in texts)
            {
                var w = Measure(line) * UnitsPerTexel;
                widths.Add(w);
                widest = MathF.Max(widest, w);
            }
            lineHeight = Font.LineHeight * UnitsPerTexel;
            var total = lineHeight * texts.Count;
            if (!t.ShrinkToFit || (widest <= width + 0.5f && total <= height + 0.5f) || size < 2f) break;
            var factor = MathF.Min(widest > 0 ? width / widest : 1f, total > 0 ? height / total : 1f);
            size *= Math.Clamp(factor, 0.5f, 0.98f);
        }
        FittedSize = size;

        var (horizontal, vertical) = Fractions(t.Alignment);
        var blockTop = rectMax.Y - (height - lineHeight * texts.Count) * vertical;
        lines.Clear();
        for (var i = 0; i < texts.Count; i++)
            lines.Add(new Line(texts[i], rectMin.X + (width - widths[i]) * horizontal, blockTop - i * lineHeight));
    }

    private float Measure(string s) => s.Length == 0 ? 0 : Font.MeasureString(s, characterSpacing: SpacingTexels).X;

    /// <summary>Greedy word wrap at a width in raster pixels; a word longer than the width gets a line of its own.</summary>
    private void WrapInto(List<string> into, string text, float maxWidth)
    {
        foreach (var paragraph in text.Split('\n'))
        {
            var current = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Measure(candidate) > maxWidth)
                {
                    into.Add(current);
                    current = word;
                }
                else current = candidate;
            }
            into.Add(current);
        }
    }

    /// <summary>How far along the free space a line sits: 0 left/top, 0.5 centre, 1 right/bottom.</summary>
    private static (float Horizontal, float Vertical) Fractions(TextAlign a) => a switch
    {
        TextAlign.UpperLeft => (0f, 0f),
        TextAlign.UpperCenter => (0.5f, 0f),
        TextAlign.UpperRight => (1f, 0f),
        TextAlign.MiddleLeft => (0f, 0.5f),
        TextAlign.MiddleCenter => (0.5f, 0.5f),
        TextAlign.MiddleRight => (1f, 0.5f),
        TextAlign.LowerLeft => (0f, 1f),
        TextAlign.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
