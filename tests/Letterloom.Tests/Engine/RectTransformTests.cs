/*
 * Checks the geometry of rectangles against positions worked out by hand or measured before a
 * change. The constructor boots an empty scene, and each test then builds its own objects, mostly
 * a child under a turned and scaled object from Parent. The Near overloads compare the results
 * within Tolerance, since rotation leaves small rounding errors. The tests cover pivot changes,
 * anchors, reparenting, hit testing and nested stretching.
 */
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;

namespace Letterloom.Tests.Engine;

/// <summary>Rectangles in canvas space: anchors, pivots, rotation and scale, and pivot changes that do not move anything.</summary>
public class RectTransformTests
{
    private const float Tolerance = 1e-3f;

    public RectTransformTests()
    {
        Device.UseForTests();
        new HeadlessHost(rt => rt.RegisterScene("A", () => { })).Boot("A");
    }

    /// <summary>
    /// The point given is where the pivot lands, not the centre: with pivot (0, 0), size 200 × 100
    /// and no rotation or scale, a parent at (500, 600) covers 500..700 by 600..700.
    /// </summary>
    private static GameObject Parent(Vector2 at, float rotation, Vector2 scale, Vector2 pivot, Vector2 size)
    {
        var p = new GameObject("Parent");
        p.Transform.Pivot = pivot;
        p.Transform.SizeDelta = size;
        p.Transform.Rotation = rotation;
        p.Transform.LocalScale = new Vector3(scale, 1);
        p.Transform.Position = new Vector3(at, 0);
        return p;
    }

    /// <summary>
    /// A NaN coordinate fails as well, because comparing NaN with the tolerance gives false.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The rows mix turned, unevenly scaled, stretched and mirrored children; a scale of -1
    /// reverses the order of the corners, which must hold still all the same.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 0f, 0f, false)]
    [InlineData(30f, 1f, 1f, 1f, 1f, false)]
    [InlineData(-75f, 2f, 0.5f, 0f, 1f, false)]
    [InlineData(140f, 0.6f, 1.7f, 0.25f, 0.8f, false)]
    [InlineData(45f, 1.5f, 3f, 1f, 0f, true)]
    [InlineData(200f, -1f, 1f, 0.5f, 0f, true)]
    public void Changing_the_pivot_keeps_every_world_corner_in_place(
        float rotation, float scaleX, float scaleY, float pivotX, float pivotY, bool stretched)
    {
        var parent = Parent(new Vector2(500, 900), 25f, new Vector2(1.3f, 0.7f), new Vector2(0.2f, 0.7f), new Vector2(600, 400));
        var child = new GameObject("Child", parent).Transform;
        if (stretched)
        {
            // With anchors apart, SizeDelta is added to the span between them: 0.5 × 600 - 20 =
            // 280 wide and 0.7 × 400 + 30 = 310 high.
            child.AnchorMin = new Vector2(0.1f, 0.2f);
            child.AnchorMax = new Vector2(0.6f, 0.9f);
            child.SizeDelta = new Vector2(-20, 30);
        }
        else
        {
            child.SizeDelta = new Vector2(160, 90);
        }
        child.AnchoredPosition = new Vector2(35, -12);
        child.Rotation = rotation;
        child.LocalScale = new Vector3(scaleX, scaleY, 1);
        // Taken before the pivot changes, as the reference for both the corners and the expected
        // position.
        var before = child.GetWorldCorners();
        var size = child.Size;

        child.SetPivotKeepingRect(new Vector2(pivotX, pivotY));

        Assert.Equal(new Vector2(pivotX, pivotY), child.Pivot);
        Near(size, child.Size);
        var after = child.GetWorldCorners();
        for (var i = 0; i < 4; i++) Near(before[i], after[i]);
        // The rectangle now turns about its new pivot, which is where that corner of the old rectangle was.
        var corner = before[0] + (before[3] - before[0]) * pivotX + (before[1] - before[0]) * pivotY;
        Near(new Vector3(corner, 0), child.Position);
    }

    // Parent: 200 × 100 at (500, 600) with the given pivot, rotation and uniform scale.
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 1f, /* anchor */ 1f, 1f, /* offset */ 0f, 0f, /* world */ 600f, 650f)]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 0f, 0f, 700f, 700f)]
    [InlineData(0.5f, 0.5f, 0f, 1f, 0f, 0f, 10f, 20f, 410f, 570f)]
    [InlineData(0.5f, 0.5f, 90f, 1f, 1f, 0.5f, 0f, 0f, 500f, 700f)] // a quarter turn counter-clockwise
    [InlineData(0.5f, 0.5f, 90f, 2f, 0.5f, 0.5f, 10f, 20f, 460f, 620f)]
    [InlineData(1f, 1f, 180f, 0.5f, 0f, 0f, 0f, 0f, 600f, 650f)] // the far corner, half size, turned over the pivot
    public void World_positions_follow_anchors_and_the_parent_rotation_and_scale(
        float pivotX, float pivotY, float rotation, float scale, float anchorX, float anchorY,
        float offsetX, float offsetY, float worldX, float worldY)
    {
        // The anchor's distance from the parent's pivot plus the offset is scaled, then turned,
        // then added to the parent's position. In the fifth row (10, 20) doubles to (20, 40),
        // turns to (-40, 20) and ends at (460, 620).
        var parent = Parent(new Vector2(500, 600), rotation, new Vector2(scale, scale), new Vector2(pivotX, pivotY), new Vector2(200, 100));
        var child = new GameObject("Child", parent).Transform;
        child.Anchor = new Vector2(anchorX, anchorY);
        child.AnchoredPosition = new Vector2(offsetX, offsetY);

        Near(new Vector3(worldX, worldY, 0), child.Position);
    }

    [Fact]
    public void A_world_position_set_under_a_turned_scaled_parent_reads_back_and_survives_reparenting()
    {
        var a = Parent(new Vector2(300, 1200), 37f, new Vector2(2f, 0.5f), new Vector2(0.3f, 0.6f), new Vector2(500, 300));
        var b = Parent(new Vector2(800, 400), -120f, new Vector2(0.75f, 1.25f), new Vector2(1f, 0f), new Vector2(250, 700));
        var child = new GameObject("Child", a).Transform;
        // Separate anchors and an off-centre pivot make the reference point depend on the parent's
        // size, so setting Position has to undo that as well as the turn and the uneven scale.
        child.AnchorMin = new Vector2(0.2f, 0.1f);
        child.AnchorMax = new Vector2(0.7f, 0.4f);
        child.Pivot = new Vector2(0.9f, 0.2f);
        child.Rotation = 15f;

        var target = new Vector3(123, 456, 0);
        child.Position = target;
        Near(target, child.Position);

        child.GameObject.SetParent(b, keepWorldPosition: true);
        Near(target, child.Position);

        // The offset that was right under b is now measured from a's rectangle, so the child lands
        // elsewhere.
        child.GameObject.SetParent(a);
        Assert.NotEqual(target, child.Position); // without keeping, the local placement is kept instead
    }

    [Theory]
    [InlineData(560f, 500f, true)]
    [InlineData(500f, 569f, true)]
    [InlineData(545f, 545f, false)] // inside the unturned square, outside the turned one
    [InlineData(620f, 500f, false)]
    public void Hit_testing_follows_rotation_and_scale(float x, float y, bool inside)
    {
        // Turned by 45 degrees, the square reaches 50 × √2, about 70.7, along each axis, so 60 and
        // 69 from the centre are inside. The point (545, 545) is about 63.6 out along the
        // diagonal, where the edge is only 50 away.
        var square = new GameObject("Square").Transform;
        square.SizeDelta = new Vector2(100, 100);
        square.LocalScale = new Vector3(1, 1, 1);
        square.Rotation = 45f;
        square.Position = new Vector3(500, 500, 0);

        Assert.Equal(inside, square.ContainsWorldPoint(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(250f, 200f, true)]
    [InlineData(-95f, -65f, true)]
    [InlineData(265f, 200f, false)] // past the inset's right edge, still inside its parents
    [InlineData(250f, 215f, false)]
    public void A_rectangle_stretched_two_levels_down_takes_its_size_from_every_parent(float x, float y, bool inside)
    {
        var root = Parent(new Vector2(100, 50), 0f, new Vector2(2, 2), new Vector2(0.5f, 0.5f), new Vector2(400, 200));
        var band = new GameObject("Band", root).Transform;
        band.AnchorMin = new Vector2(0.25f, 0);
        band.AnchorMax = new Vector2(0.75f, 1);
        // The pivot set below is at the top, so the 40 taken off the height all comes off the
        // bottom: measured from the root's pivot, the band covers -100..100 by -60..100.
        band.SizeDelta = new Vector2(0, -40);
        band.Pivot = new Vector2(0, 1);
        var inset = new GameObject("Inset", band.GameObject).Transform;
        inset.StretchToParent();
        inset.SizeDelta = new Vector2(-20, -20);
        // With the pivot at the bottom left, the inset loses its 20 at the right and the top. Its
        // local corner (-100, -60) becomes (100 - 200, 50 - 120) = (-100, -70), and (80, 80)
        // becomes (260, 210).
        inset.Pivot = Vector2.Zero;

        // The band is 200 × 160 with its pivot at its top left; the inset 180 × 140 from the band's bottom left;
        // the root doubles both on screen.
        var corners = inset.GetWorldCorners();
        Near(new Vector2(-100, -70), corners[0]);
        Near(new Vector2(260, 210), corners[2]);
        Near(new Vector3(-100, -70, 0), inset.Position);
        Assert.Equal(inside, inset.ContainsWorldPoint(new Vector2(x, y)));
    }
}
