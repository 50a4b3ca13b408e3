using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Input;

namespace Letterloom.Engine.UI;

/// <summary>
/// A vertical scroll view: its <see cref="Content"/> child (pivot at the top) slides up and down inside the
/// view's rectangle when dragged or wheeled, never past its ends. Pair with a <see cref="RectMask"/> on the view.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    public RectTransform? Content { get; set; }
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    public float Offset { get; private set; }

    public float MaxOffset => Content == null ? 0 : Math.Max(0, Content.Size.Y - Transform.Size.Y);

    public void OnDrag(PointerEventData e) => ScrollBy(e.Delta.Y);

    public void OnScroll(float delta) => ScrollBy(-delta * WheelStep);

    public void ScrollBy(float units) => ScrollTo(Offset + units);

    public void ScrollTo(float offset)
    {
        Offset = Math.Clamp(offset, 0, MaxOffset);
        Apply();
    }

    protected internal override void Update() => ScrollTo(Offset);

    private void Apply()
    {
        if (Content == null) return;
        Content.AnchorMin = new Vector2(0.5f, 1f);
        Content.AnchorMax = new Vector2(0.5f, 1f);
        Content.Pivot = new Vector2(0.5f, 1f);
        Content.AnchoredPosition = new Vector2(0, Offset);
    }
}
