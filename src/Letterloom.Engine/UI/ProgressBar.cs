using Letterloom.Engine.Core;

namespace Letterloom.Engine.UI;

/// <summary>A bar whose fill rectangle covers (Value − Min) / (Max − Min) of its own width, growing from the left.</summary>
public sealed class ProgressBar : Component
{
    private float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;

    /// <summary>The fill: a child stretched over the bar's height and anchored at its left edge.</summary>
    public RectTransform? Fill { get; set; }

    public float Value
    {
        get => value;
        set
        {
            this.value = Math.Clamp(value, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
            Refresh();
        }
    }

    public float Fraction => MaxValue == MinValue ? 0f : (value - MinValue) / (MaxValue - MinValue);

    public void Refresh()
    {
        if (Fill == null) return;
        Fill.AnchorMin = new System.Numerics.Vector2(0, 0);
        Fill.AnchorMax = new System.Numerics.Vector2(Fraction, 1);
        Fill.Pivot = new System.Numerics.Vector2(0, 0.5f);
        Fill.SizeDelta = System.Numerics.Vector2.Zero;
        Fill.AnchoredPosition = System.Numerics.Vector2.Zero;
    }
}
