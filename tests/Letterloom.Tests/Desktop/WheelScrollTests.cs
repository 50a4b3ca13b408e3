using System.Numerics;
using Letterloom.Desktop.Input;
using Letterloom.Engine.Core;
using Letterloom.Engine.Hosting;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;

namespace Letterloom.Tests.Desktop;

/// <summary>The mouse wheel, from MonoGame's running wheel value to a scroll view's offset.</summary>
public class WheelScrollTests
{
    // previous and current wheel value; notches the engine hears
    [Theory]
    [InlineData(0, 120, 1f)]        // rolled away from the player by a notch
    [InlineData(360, 120, -2f)]     // towards the player by two
    [InlineData(-240, -240, 0f)]
    [InlineData(0, 60, 0.5f)]       // a fine-grained wheel or touchpad sends parts of a notch
    public void The_wheel_s_change_is_counted_in_notches(int previous, int current, float notches) =>
        Assert.Equal(notches, WheelScroll.Notches(previous, current));

    [Fact]
    public void Rolling_the_wheel_away_moves_a_list_back_towards_its_top_and_towards_moves_it_on()
    {
        Device.UseForTests();
        ScrollRect view = null;
        new HeadlessHost(rt => rt.RegisterScene("List", () =>
        {
            var go = new GameObject("View", Canvas.Create("Canvas"));
            go.Transform.SizeDelta = new Vector2(600, 400);
            var content = new GameObject("Content", go);
            content.Transform.SizeDelta = new Vector2(600, 2000);
            view = go.AddComponent(new ScrollRect { Content = content.Transform });
        })).Boot("List");

        view.OnScroll(WheelScroll.Notches(0, -240));
        var down = view.Offset;
        Assert.True(down > 0, $"rolling the wheel towards the player should move the list on, offset {down}");
        view.OnScroll(WheelScroll.Notches(-240, -120));
        Assert.True(view.Offset < down, $"rolling it away should move the list back, offset {view.Offset} after {down}");
    }
}
