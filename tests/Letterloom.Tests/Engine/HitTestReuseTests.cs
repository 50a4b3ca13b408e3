/*
 * Counts the lookups behind Events.Hovered to check that they are skipped while nothing has
 * changed and repeated when something has. The constructor rests the pointer on a panel and lets
 * three frames pass, so a test starts with the panel hovered and no lookup outstanding.
 */
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;

namespace Letterloom.Tests.Engine;

/// <summary>The pointer's target is looked up again only when the pointer or the tree changed, and stays right.</summary>
public class HitTestReuseTests
{
    private static readonly Vector2 Middle = new(540, 960);

    private readonly HeadlessHost host;
    private GameObject panel;
    private Image image;

    public HitTestReuseTests()
    {
        Device.UseForTests();
        host = new HeadlessHost(rt => rt.RegisterScene("A", () =>
        {
            var canvas = Canvas.Create("Canvas");
            panel = new GameObject("Panel", canvas);
            panel.Transform.SizeDelta = new Vector2(200, 200);
            image = panel.AddComponent(new Image());
        }));
        host.Boot("A");
        host.Queue.PointerMove(Middle);
        host.QueuedFrames(3);
        Assert.Equal(panel, host.Runtime.Events.Hovered);
    }

    private int HitTests => host.Runtime.Events.HitTests;

    [Fact]
    public void A_still_pointer_over_a_tree_at_rest_is_not_tested_again()
    {
        // HitTests is a running total that already includes the constructor's lookups, so only its
        // growth counts.
        var before = HitTests;
        host.QueuedFrames(30);
        Assert.Equal(before, HitTests);
        Assert.Equal(panel, host.Runtime.Events.Hovered);
    }

    [Theory]
    [InlineData("move away")]
    [InlineData("hide")]
    [InlineData("no raycast")]
    [InlineData("destroy")]
    public void A_change_under_a_still_pointer_is_seen(string change)
    {
        switch (change)
        {
            // The panel is 200 units wide, so a move of 400 takes it clear of the pointer wherever
            // on the panel that was.
            case "move away": panel.Transform.AnchoredPosition = new Vector2(400, 0); break;
            case "hide": panel.SetActive(false); break;
            case "no raycast": image.RaycastTarget = false; break;
            case "destroy": GameObject.Destroy(panel); break;
        }
        // Two frames, because a destroyed object leaves the tree only at the end of the first.
        host.QueuedFrames(2);
        Assert.Null(host.Runtime.Events.Hovered);
    }

    [Fact]
    public void A_moving_pointer_is_tested_every_frame()
    {
        var before = HitTests;
        for (var i = 1; i <= 5; i++)
        {
            host.Queue.PointerMove(Middle + new Vector2(i, 0));
            host.QueuedFrame();
        }
        // Five frames with five different positions give exactly one lookup each.
        Assert.Equal(before + 5, HitTests);
    }
}
