using System.Numerics;

namespace Letterloom.Engine.Core;

public enum Axis { Horizontal, Vertical }

/// <summary>
/// Placement of an object's rectangle inside its parent, in canvas units with y up.
/// The anchor box (AnchorMin..AnchorMax, fractions of the parent rectangle) plus <see cref="SizeDelta"/> gives the size;
/// the pivot (fraction of the own rectangle) is the point that sits at <see cref="AnchoredPosition"/> from the anchor
/// reference point, and the point rotation and scale turn about. With point anchors (the default, the parent's centre)
/// SizeDelta is simply the size.
/// </summary>
public sealed class RectTransform
{
    private Vector2 anchorMin = new(0.5f, 0.5f), anchorMax = new(0.5f, 0.5f), pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition, sizeDelta = new(100, 100);
    private Vector3 localScale = Vector3.One;
    private float rotation;

    internal RectTransform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public RectTransform Parent => GameObject.Parent?.Transform;

    public Vector2 AnchorMin { get => anchorMin; set => anchorMin = value; }
    public Vector2 AnchorMax { get => anchorMax; set => anchorMax = value; }
    public Vector2 Pivot { get => pivot; set => pivot = value; }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => anchoredPosition = value; }
    public Vector2 SizeDelta { get => sizeDelta; set => sizeDelta = value; }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }
    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float Rotation { get => rotation; set => rotation = value; }

    /// <summary>Both anchors at once, for point anchors.</summary>
    public Vector2 Anchor { set { anchorMin = value; anchorMax = value; } }

    /// <summary>Stretches over the whole parent rectangle.</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    private Vector2 ParentSize => Parent?.Size ?? Vector2.Zero;
    private Vector2 ParentPivot => Parent?.pivot ?? new Vector2(0.5f, 0.5f);

    /// <summary>The rectangle's size.</summary>
    public Vector2 Size
    {
        get => SizeIn(ParentSize);
        set => sizeDelta = value - ParentSize * (anchorMax - anchorMin);
    }

    /// <summary>
    /// The size inside a parent of <paramref name="parentSize"/>: what <see cref="Size"/> gives, for walks over the
    /// tree that carry each parent's size down instead of working it out again up the chain for every object.
    /// </summary>
    public Vector2 SizeIn(Vector2 parentSize) => parentSize * (anchorMax - anchorMin) + sizeDelta;

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>Sets the size along one axis without touching the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var s = Size;
        if (axis == Axis.Horizontal) s.X = size; else s.Y = size;
        Size = s;
    }

    private Vector2 AnchorReference => AnchorReferenceIn(ParentSize, ParentPivot);

    private Vector2 AnchorReferenceIn(Vector2 parentSize, Vector2 parentPivot)
    {
        var min = (anchorMin - parentPivot) * parentSize;
        var max = (anchorMax - parentPivot) * parentSize;
        return Vector2.Lerp(min, max, pivot);
    }

    /// <summary>The pivot point in the parent's frame (whose origin is the parent's pivot); z is always 0.</summary>
    public Vector3 LocalPosition
    {
        get { var p = AnchorReference + anchoredPosition; return new Vector3(p, 0); }
        set => anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference;
    }

    /// <summary>This rectangle's frame into its parent's frame.</summary>
    public Matrix3x2 LocalMatrix => LocalMatrixIn(ParentSize, ParentPivot);

    /// <summary><see cref="LocalMatrix"/> inside a parent of the given size and pivot (see <see cref="SizeIn"/>).</summary>
    public Matrix3x2 LocalMatrixIn(Vector2 parentSize, Vector2 parentPivot)
    {
        var p = AnchorReferenceIn(parentSize, parentPivot) + anchoredPosition;
        // Scale, then rotation, then translation, written out: this runs for every drawn object every frame.
        float sx = localScale.X, sy = localScale.Y;
        if (rotation == 0) return new Matrix3x2(sx, 0, 0, sy, p.X, p.Y);
        var r = Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f));
        return new Matrix3x2(sx * r.M11, sx * r.M12, sy * r.M21, sy * r.M22, p.X, p.Y);
    }

    /// <summary>The frame a walk from the root starts with: the parent's size and pivot as <see cref="LocalMatrix"/> sees them.</summary>
    public (Vector2 Size, Vector2 Pivot) ParentFrame => (ParentSize, ParentPivot);

    /// <summary>This rectangle's frame into canvas space.</summary>
    public Matrix3x2 WorldMatrix => WorldAndSize(out _);

    /// <summary>
    /// The world matrix and the size together, in one climb of the parent chain: each parent's size comes down to
    /// its child instead of being worked out again from the root at every level.
    /// </summary>
    private Matrix3x2 WorldAndSize(out Vector2 size)
    {
        var parent = Parent;
        if (parent == null)
        {
            size = SizeIn(Vector2.Zero);
            return LocalMatrixIn(Vector2.Zero, new Vector2(0.5f, 0.5f));
        }
        var parentWorld = parent.WorldAndSize(out var parentSize);
        size = SizeIn(parentSize);
        return LocalMatrixIn(parentSize, parent.pivot) * parentWorld;
    }

    /// <summary>World position of the pivot in canvas units (y up); setting it keeps the rectangle's parent and anchors.</summary>
    public Vector3 Position
    {
        get { var p = Vector2.Transform(Vector2.Zero, WorldMatrix); return new Vector3(p, 0); }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            Matrix3x2.Invert(Parent.WorldMatrix, out var inv);
            LocalPosition = new Vector3(Vector2.Transform(new Vector2(value.X, value.Y), inv), 0);
        }
    }

    /// <summary>Rectangle in its own frame: origin at the pivot.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect => RectOfSize(Size);

    /// <summary><see cref="LocalRect"/> for a rectangle of the given size (see <see cref="SizeIn"/>).</summary>
    public (Vector2 Min, Vector2 Max) RectOfSize(Vector2 size)
    {
        var min = -pivot * size;
        return (min, min + size);
    }

    /// <summary>The four corners in canvas space: bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var (min, max) = LocalRect;
        var m = WorldMatrix;
        return
        [
            Vector2.Transform(min, m), Vector2.Transform(new Vector2(min.X, max.Y), m),
            Vector2.Transform(max, m), Vector2.Transform(new Vector2(max.X, min.Y), m),
        ];
    }

    /// <summary>Whether a canvas point lies inside the rectangle (rotation and scale included).</summary>
    public bool ContainsWorldPoint(Vector2 point)
    {
        if (!Matrix3x2.Invert(WorldAndSize(out var size), out var inv)) return false;
        var p = Vector2.Transform(point, inv);
        var (min, max) = RectOfSize(size);
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }

    /// <summary>Moves the pivot without moving the rectangle on screen.</summary>
    public void SetPivotKeepingRect(Vector2 newPivot)
    {
        var s = Size;
        var d = new Vector2(s.X * (pivot.X - newPivot.X) * localScale.X, s.Y * (pivot.Y - newPivot.Y) * localScale.Y);
        var rotated = Vector2.Transform(d, Matrix3x2.CreateRotation(rotation * (MathF.PI / 180f)));
        // The anchor reference depends on the pivot too, so hold the local position fixed across the change.
        var local = LocalPosition;
        pivot = newPivot;
        LocalPosition = local - new Vector3(rotated, 0);
    }
}
