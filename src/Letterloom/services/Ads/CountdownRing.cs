using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;

namespace Letterloom.Services.Ads;

/// <summary>A ring of dots around the countdown that lights up clockwise from the top as the video plays.</summary>
public sealed class CountdownRing : Component
{
    private readonly List<Image> dots = new();

    public Color32 LitColor { get; set; } = new(255, 214, 120, 255);
    public Color32 DimColor { get; set; } = new(255, 255, 255, 70);

    /// <summary>Lays out <paramref name="count"/> dots on a circle of <paramref name="radius"/>.</summary>
    public void Build(int count, float radius, float dotSize)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = MathF.PI / 2 - i * 2 * MathF.PI / count;
            var go = new GameObject("Dot" + i, GameObject);
            go.Transform.SizeDelta = new Vector2(dotSize, dotSize);
            go.Transform.AnchoredPosition = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            var img = go.AddComponent<Image>();
            img.CornerRadius = dotSize / 2;
            img.Color = DimColor;
            img.RaycastTarget = false;
            dots.Add(img);
        }
    }

    /// <summary>Lights the share <paramref name="fraction"/> (0 to 1) of the dots.</summary>
    public void Show(float fraction)
    {
        var lit = (int)MathF.Floor(Math.Clamp(fraction, 0f, 1f) * dots.Count + 1e-4f);
        for (var i = 0; i < dots.Count; i++) dots[i].Color = i < lit ? LitColor : DimColor;
    }
}
