using System.Numerics;
using Letterloom.Engine.UI;

namespace Letterloom.Desktop.Rendering;

/// <summary>
/// Where the 1080 × 1920 canvas sits in a render target of some pixel size: scaled to fit, aspect kept, centred,
/// with bars on the sides that do not fit. Canvas space is y up; pixel space is y down.
/// </summary>
public readonly struct CanvasViewport
{
    public CanvasViewport(int targetWidth, int targetHeight)
    {
        TargetWidth = Math.Max(1, targetWidth);
        TargetHeight = Math.Max(1, targetHeight);
        Scale = MathF.Min(TargetWidth / Canvas.Width, TargetHeight / Canvas.Height);
        // Whole-pixel offsets keep the bar edges crisp.
        OffsetX = MathF.Floor((TargetWidth - Canvas.Width * Scale) / 2f);
        OffsetY = MathF.Floor((TargetHeight - Canvas.Height * Scale) / 2f);
    }

    public int TargetWidth { get; }
    public int TargetHeight { get; }
    /// <summary>Pixels per canvas unit.</summary>
    public float Scale { get; }
    public float OffsetX { get; }
    public float OffsetY { get; }

    /// <summary>Canvas units (y up) to target pixels (y down).</summary>
    public Matrix3x2 CanvasToPixels => new(Scale, 0, 0, -Scale, OffsetX, OffsetY + Canvas.Height * Scale);

    /// <summary>The canvas area in target pixels, for the base scissor.</summary>
    public (int X, int Y, int Width, int Height) PixelRect
    {
        get
        {
            var w = (int)MathF.Round(Canvas.Width * Scale);
            var h = (int)MathF.Round(Canvas.Height * Scale);
            return ((int)OffsetX, (int)OffsetY, Math.Min(w, TargetWidth - (int)OffsetX), Math.Min(h, TargetHeight - (int)OffsetY));
        }
    }

    public Vector2 ToCanvas(Vector2 pixel) =>
        new((pixel.X - OffsetX) / Scale, Canvas.Height - (pixel.Y - OffsetY) / Scale);

    /// <summary>A pixel as a canvas point, held inside the canvas (a press in the bars lands on the nearest edge).</summary>
    public Vector2 ToCanvasClamped(Vector2 pixel)
    {
        var p = ToCanvas(pixel);
        return new Vector2(Math.Clamp(p.X, 0, Canvas.Width), Math.Clamp(p.Y, 0, Canvas.Height));
    }
}
