using System.Numerics;
using Letterloom.Engine.Core;

namespace Letterloom.Dev.Showcase;

/// <summary>Slides its object leftwards and wraps it around, like a news ticker behind a mask.</summary>
public sealed class Ticker : Component
{
    public float Speed { get; set; } = 90f;
    /// <summary>The distance after which the strip starts over.</summary>
    public float Span { get; set; } = 1200f;

    protected override void Update()
    {
        var p = Transform.AnchoredPosition;
        var x = p.X - Speed * Time.DeltaTime;
        if (x < -Span / 2) x += Span;
        Transform.AnchoredPosition = new Vector2(x, p.Y);
    }
}
