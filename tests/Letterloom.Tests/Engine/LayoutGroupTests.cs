/*
 * Lays out children with horizontal and vertical groups in a headless scene and compares their
 * boxes in canvas units, with y growing upwards. Group and Child build the objects, a host frame
 * lets the groups do their work, and Box reads the result. The last test changes a row that has
 * already been laid out and expects it to match a second row that had the same change before its
 * first layout.
 */
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;

namespace Letterloom.Tests.Engine;

/// <summary>Horizontal and vertical groups: children side by side or stacked, centred, spaced, and groups that fit what they hold.</summary>
public class LayoutGroupTests
{
    private readonly HeadlessHost host;
    private GameObject canvas;

    public LayoutGroupTests()
    {
        Device.UseForTests();
        host = new HeadlessHost(rt => rt.RegisterScene("A", () => canvas = Canvas.Create("Canvas")));
        host.Boot("A");
    }

    private static GameObject Group<T>(GameObject parent, Vector2 centre, Vector2 size, float spacing, bool fit = false, Vector2? pivot = null)
        where T : LayoutGroup, new()
    {
        var go = new GameObject(typeof(T).Name, parent);
        go.Transform.SizeDelta = size;
        go.Transform.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        // Position is where the pivot goes, so the point passed in is the middle only for the
        // default pivot; with (0, 1) it is the top-left corner.
        go.Transform.Position = new Vector3(centre, 0);
        var group = go.AddComponent(new T());
        group.Spacing = spacing;
        group.FitToContent = fit;
        return go;
    }

    private static GameObject Child(GameObject group, float w, float h, Vector2? pivot = null)
    {
        var go = new GameObject("Child", group);
        go.Transform.SizeDelta = new Vector2(w, h);
        go.Transform.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        go.Transform.AnchoredPosition = new Vector2(333, -77); // wherever it was, the group decides
        return go;
    }

    /// <summary>Left, bottom, right, top in canvas units.</summary>
    private static (float, float, float, float) Box(GameObject o)
    {
        // Corners 0 and 2 are opposite ones, bottom-left and top-right. Rounding to two decimals
        // removes float noise, so the tuples can be compared exactly.
        var c = o.Transform.GetWorldCorners();
        return (Round(c[0].X), Round(c[0].Y), Round(c[2].X), Round(c[2].Y));
        static float Round(float v) => MathF.Round(v, 2);
    }

    [Fact]
    public void A_horizontal_group_lines_its_shown_children_up_centred_with_spacing()
    {
        var row = Group<HorizontalLayoutGroup>(canvas, new Vector2(540, 960), new Vector2(600, 200), spacing: 10);
        var a = Child(row, 100, 80);
        var b = Child(row, 200, 40, pivot: new Vector2(0, 1));
        var hidden = Child(row, 300, 300);
        hidden.SetActive(false);
        var c = Child(row, 50, 60, pivot: new Vector2(0.8f, 0.1f));

        host.Frame();

        // 100 + 10 + 200 + 10 + 50 = 370 units, from 355 to 725.
        Assert.Equal((355f, 920f, 455f, 1000f), Box(a));
        // Pivots do not shift the result: b's is its top-left corner, yet it starts 10 after a
        // ends at 455. Across the row each child is centred on 960, so a height of 40 gives 940 to
        // 980. The hidden child takes neither room nor spacing.
        Assert.Equal((465f, 940f, 665f, 980f), Box(b));
        Assert.Equal((675f, 930f, 725f, 990f), Box(c));
        Assert.Equal((240f, 860f, 840f, 1060f), Box(row)); // the group itself is left as it was

        hidden.SetActive(true);
        host.Frame();
        // The content is now wider than the group's 600 and still centred, so it starts at 540 -
        // 340 = 200, beyond the group's left edge at 240.
        Assert.Equal(200f, Box(a).Item1); // 680 units now: 100 + 200 + 300 + 50 + 3 × 10
    }

    [Fact]
    public void A_vertical_group_stacks_its_children_from_the_top_centred_with_spacing()
    {
        var column = Group<VerticalLayoutGroup>(canvas, new Vector2(540, 960), new Vector2(300, 600), spacing: 20);
        var a = Child(column, 100, 100);
        var b = Child(column, 200, 40, pivot: new Vector2(1, 0));
        var c = Child(column, 50, 60);

        host.Frame();

        // 100 + 20 + 40 + 20 + 60 = 240 units, from 1080 down to 840.
        Assert.Equal((490f, 980f, 590f, 1080f), Box(a));
        // Its top is 20 below a's bottom at 980, so 960, and its width of 200 is centred on 540,
        // from 440 to 640.
        Assert.Equal((440f, 920f, 640f, 960f), Box(b));
        Assert.Equal((515f, 840f, 565f, 900f), Box(c));
    }

    [Fact]
    public void A_fitting_group_takes_the_size_of_its_content_and_nested_groups_fit_inside_out()
    {
        var row = Group<HorizontalLayoutGroup>(canvas, new Vector2(100, 1800), new Vector2(10, 10), spacing: 10, fit: true, pivot: new Vector2(0, 1));
        var a = Child(row, 100, 80);
        Child(row, 200, 40);
        Child(row, 50, 60);

        var column = Group<VerticalLayoutGroup>(canvas, new Vector2(540, 500), new Vector2(10, 10), spacing: 15, fit: true);
        // The 999 must not reach the column: the inner group has to fit itself to 210 × 50 first,
        // or the column would take the old size as its content.
        var inner = Group<HorizontalLayoutGroup>(column, Vector2.Zero, new Vector2(999, 999), spacing: 10, fit: true);
        Child(inner, 100, 50);
        Child(inner, 100, 30);
        var footer = Child(column, 300, 20);

        host.Frame();

        // Along the row the sizes add up, 100 + 200 + 50 + 2 × 10 = 370; across it the tallest
        // child counts, 80.
        Assert.Equal(new Vector2(370, 80), row.Transform.Size);
        Assert.Equal((100f, 1720f, 470f, 1800f), Box(row)); // grown from its top-left pivot
        Assert.Equal((100f, 1720f, 200f, 1800f), Box(a));

        Assert.Equal(new Vector2(210, 50), inner.Transform.Size);
        // The widest child, the footer, gives 300, and the heights 50 + 15 + 20 give 85. Centred
        // on 500 that is 457.5 to 542.5, with the inner row at the top.
        Assert.Equal(new Vector2(300, 85), column.Transform.Size);
        Assert.Equal((435f, 492.5f, 645f, 542.5f), Box(inner));
        Assert.Equal((390f, 457.5f, 690f, 477.5f), Box(footer));
    }

    [Fact]
    public void A_child_stretched_along_an_axis_keeps_its_size_when_laid_out()
    {
        var row = Group<HorizontalLayoutGroup>(canvas, new Vector2(540, 960), new Vector2(600, 200), spacing: 0, fit: true);
        var tall = new GameObject("Tall", row);
        tall.Transform.AnchorMin = new Vector2(0, 0);
        tall.Transform.AnchorMax = new Vector2(0, 1);
        tall.Transform.SizeDelta = new Vector2(120, -40); // 120 × 160 inside the 200-unit-high group
        Child(row, 80, 100);

        host.Frame();
        // The group has shrunk from 200 to 160 by now. A child still stretched would measure 160 -
        // 40 = 120 in this frame and the group would follow it down; both must stay at 160.
        host.Frame();

        Assert.Equal(new Vector2(120, 160), tall.Transform.Size);
        Assert.Equal(new Vector2(200, 160), row.Transform.Size);
    }

    /// <summary>Changes made to a row after it was laid out, each of which must move or resize what it holds.</summary>
    public static TheoryData<string> ChangesAfterLayout => new()
    {
        "a child grows", "a child's pivot moves", "a child is shown", "a child is hidden", "a child is added",
        "a child is destroyed", "children swap places", "a child is moved away",
        "the spacing changes", "the group starts fitting",
    };

    private static void Change(string change, GameObject row, GameObject[] kids)
    {
        switch (change)
        {
            case "a child grows": kids[0].Transform.SizeDelta = new Vector2(160, 90); break;
            case "a child's pivot moves": kids[1].Transform.Pivot = new Vector2(1, 0); break;
            case "a child is shown": kids[2].SetActive(true); break;
            case "a child is hidden": kids[1].SetActive(false); break;
            case "a child is added": Child(row, 70, 30); break;
            case "a child is destroyed": GameObject.Destroy(kids[0]); break;
            case "children swap places": kids[3].SetAsFirstSibling(); break;
            // The group decides where its children sit, so this move has to be undone and the row
            // must come out as if it had not happened.
            case "a child is moved away": kids[1].Transform.AnchoredPosition = new Vector2(-500, 400); break;
            case "the spacing changes": row.GetComponent<LayoutGroup>().Spacing = 35; break;
            case "the group starts fitting": row.GetComponent<LayoutGroup>().FitToContent = true; break;
            // Without this, a misspelt name would change neither row, and the comparison would
            // pass without testing anything.
            default: throw new ArgumentException(change);
        }
    }

    private static (GameObject Row, GameObject[] Kids) Row(GameObject parent)
    {
        var row = Group<HorizontalLayoutGroup>(parent, new Vector2(540, 1400), new Vector2(600, 200), spacing: 10, pivot: new Vector2(0, 1));
        GameObject[] kids = [Child(row, 100, 80), Child(row, 200, 40), Child(row, 120, 50), Child(row, 50, 60)];
        kids[2].SetActive(false);
        return (row, kids);
    }

    [Theory]
    [MemberData(nameof(ChangesAfterLayout))]
    public void A_row_changed_after_its_layout_ends_as_a_row_laid_out_fresh_in_that_state(string change)
    {
        var (row, kids) = Row(canvas);
        host.Frame();
        host.Frame(); // a frame where nothing changed, so the group has settled
        Change(change, row, kids);
        var (fresh, freshKids) = Row(canvas);
        Change(change, fresh, freshKids);
        host.Frame();
        host.Frame(); // destruction lands at the end of a frame

        Assert.Equal(Box(fresh), Box(row));
        var shown = row.Children.Where(k => k.ActiveSelf).Select(Box).ToList();
        var expected = fresh.Children.Where(k => k.ActiveSelf).Select(Box).ToList();
        // Two empty lists would compare as equal, so this makes sure there are boxes to compare.
        Assert.NotEmpty(shown);
        Assert.Equal(expected, shown);
    }
}
