using System.Numerics;
using Letterloom.Engine.Input;
using Letterloom.Engine.UI;

namespace Letterloom.Engine.Core;

/// <summary>
/// Gives pointer events to the topmost visible graphic under the primary pointer: down, enter, exit, up and click,
/// each to the nearest object up the parent chain that handles it. Up and click go to the object that got the down;
/// click only when the pointer is released over it.
/// </summary>
public sealed class EventSystem
{
    private readonly List<GameObject> hovered = new();
    private readonly List<GameObject> chain = new();
    private readonly List<GameObject> previous = new();
    private GameObject pressTarget, clickTarget, dragTarget, lastHit;
    private Vector2 lastPosition, lastHitPosition;
    private bool hitKnown;

    /// <summary>Hit-tests made since the event system was made: only frames whose pointer or tree changed make one.</summary>
    public int HitTests { get; private set; }

    public GameObject Hovered => hovered.Count > 0 ? hovered[0] : null;

    internal void Reset()
    {
        hovered.Clear();
        hitKnown = false;
        lastHit = null;
        pressTarget = clickTarget = dragTarget = null;
    }

    internal void Dispatch(Runtime runtime)
    {
        var pos = Input.Input.PointerPosition;
        var delta = pos - lastPosition;
        lastPosition = pos;
        // The target under a pointer that has not moved, over a tree that has not changed, is the one found before.
        var same = pos == lastHitPosition && runtime.TreeUnchanged && !Input.Input.PointerDownThisFrame && !Input.Input.PointerUpThisFrame
            && Input.Input.ScrollDelta == 0 && hitKnown && (lastHit == null || (lastHit.ActiveInHierarchy && !lastHit.IsDestroyed));
        var hit = same ? lastHit : RaycastTopmost(runtime, pos);
        if (!same) HitTests++;
        lastHit = hit;
        lastHitPosition = pos;
        hitKnown = true;
        // Most frames send nothing: the event's data is made at the first handler of the frame, as it stands then.
        PointerEventData data = null;
        PointerEventData Data() => data ??= new PointerEventData { Position = pos, Delta = delta, PressTarget = pressTarget };

        // Enter and exit for the chain of objects under the pointer (buffers reused: this runs every frame).
        chain.Clear();
        for (var o = hit; o != null; o = o.Parent) chain.Add(o);
        previous.Clear();
        previous.AddRange(hovered);
        hovered.Clear();
        hovered.AddRange(chain);
        foreach (var o in previous)
            if (!chain.Contains(o) && !o.IsDestroyed) Send<IPointerExitHandler>(o, Data(), static (h, d) => h.OnPointerExit(d), bubble: false);
        for (var i = chain.Count - 1; i >= 0; i--)
            if (!previous.Contains(chain[i])) Send<IPointerEnterHandler>(chain[i], Data(), static (h, d) => h.OnPointerEnter(d), bubble: false);

        if (Input.Input.PointerDownThisFrame)
        {
            pressTarget = hit == null ? null : Send<IPointerDownHandler>(hit, Data(), static (h, d) => h.OnPointerDown(d)) ?? hit;
            clickTarget = hit == null ? null : Handler<IPointerClickHandler>(hit);
            dragTarget = hit == null ? null : Handler<IDragHandler>(hit);
            if (data != null) data.PressTarget = pressTarget;
        }
        else if (Input.Input.PointerHeld && dragTarget != null && delta != Vector2.Zero && !dragTarget.IsDestroyed)
        {
            foreach (var h in Enabled<IDragHandler>(dragTarget)) h.OnDrag(Data());
        }

        if (Input.Input.PointerUpThisFrame)
        {
            if (pressTarget != null && !pressTarget.IsDestroyed)
                Send<IPointerUpHandler>(pressTarget, Data(), static (h, d) => h.OnPointerUp(d));
            if (clickTarget != null && !clickTarget.IsDestroyed && hit != null && Handler<IPointerClickHandler>(hit) == clickTarget)
                foreach (var h in Enabled<IPointerClickHandler>(clickTarget)) h.OnPointerClick(Data());
            pressTarget = clickTarget = dragTarget = null;
        }

        if (Input.Input.ScrollDelta != 0 && hit != null && Handler<IScrollHandler>(hit) is { } scroller)
            foreach (var h in Enabled<IScrollHandler>(scroller)) h.OnScroll(Input.Input.ScrollDelta);
    }

    /// <summary>The enabled handlers of one object; a disabled component gets no pointer events.</summary>
    private static T[] Enabled<T>(GameObject target) where T : class =>
        target.Components.Where(c => c is T && c.IsActiveAndEnabled).Cast<T>().ToArray();

    private static GameObject Handler<T>(GameObject from) where T : class
    {
        for (var o = from; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].IsActiveAndEnabled) return o;
        }
        return null;
    }

    private static GameObject Send<T>(GameObject from, PointerEventData data, Action<T, PointerEventData> call, bool bubble = true) where T : class
    {
        var target = bubble ? Handler<T>(from) : from;
        if (target == null) return null;
        var any = false;
        foreach (var c in target.Components.ToArray())
            if (c is T h && c.IsActiveAndEnabled) { call(h, data); any = true; }
        return any ? target : null;
    }

    /// <summary>The topmost graphic's object under a canvas point, honouring masks and canvas groups.</summary>
    public static GameObject RaycastTopmost(Runtime runtime, Vector2 point)
    {
        var canvases = runtime.CanvasesInDrawOrder();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var root = canvases[i].GameObject;
            var (size, pivot) = root.Transform.ParentFrame;
            var hit = Topmost(root, point, Matrix3x2.Identity, size, pivot);
            if (hit != null) return hit;
        }
        return null;
    }

    // Each object's frame comes down from its parent's, as in the drawing walk, rather than being worked out again
    // up the parent chain for every object tested.
    private static GameObject Topmost(GameObject o, Vector2 point, in Matrix3x2 parentWorld, Vector2 parentSize, Vector2 parentPivot)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return null;
        var comps = o.Components;
        bool masked = false, target = false, grouped = false;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                // The object's first canvas group decides, as GetComponent would find it.
                case CanvasGroup group when !grouped:
                    if (!group.BlocksRaycasts) return null;
                    grouped = true;
                    break;
                case RectMask:
                    masked = true;
                    break;
                case Graphic { Enabled: true, RaycastTarget: true }:
                    target = true;
                    break;
            }
        }
        var t = o.Transform;
        var size = t.SizeIn(parentSize);
        var world = t.LocalMatrixIn(parentSize, parentPivot) * parentWorld;
        if (masked && !Contains(world, t.RectOfSize(size), point)) return null;
        for (var i = o.ChildCount - 1; i >= 0; i--)
        {
            var hit = Topmost(o.GetChild(i), point, world, size, t.Pivot);
            if (hit != null) return hit;
        }
        return target && Contains(world, t.RectOfSize(size), point) ? o : null;
    }

    private static bool Contains(in Matrix3x2 world, (Vector2 Min, Vector2 Max) rect, Vector2 point)
    {
        if (!Matrix3x2.Invert(world, out var inverse)) return false;
        var p = Vector2.Transform(point, inverse);
        return p.X >= rect.Min.X && p.X <= rect.Max.X && p.Y >= rect.Min.Y && p.Y <= rect.Max.Y;
    }
}
