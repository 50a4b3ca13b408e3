using Letterloom.Engine.Core;
using Letterloom.Engine.UI;

namespace Letterloom.Rewards;

/// <summary>Helpers for the list container that quest and gift rows are made in.</summary>
internal static class RewardList
{
    /// <summary>Destroys every row; they go at the end of the frame, and layout already leaves them out.</summary>
    public static void Clear(GameObject container)
    {
        foreach (var child in container.Children.ToArray()) GameObject.Destroy(child);
    }

    /// <summary>A list that opens anew starts at its top row.</summary>
    public static void ScrollToTop(GameObject container)
    {
        for (var o = container.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<ScrollRect>() is not { } scroll) continue;
            scroll.ScrollTo(0);
            return;
        }
    }
}
