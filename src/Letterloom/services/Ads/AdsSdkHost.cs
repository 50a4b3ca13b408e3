using Letterloom.Engine.Core;

namespace Letterloom.Services.Ads;

/// <summary>
/// The ad provider's own kept-alive object: it lets each load take its moment of game time and then completes it.
/// Counting frame time (not wall time) keeps a paused or headless game consistent.
/// </summary>
public sealed class AdsSdkHost : Component
{
    private readonly List<(RewardedAd Ad, float Remaining)> loads = new();

    internal void BeginLoad(RewardedAd ad, float seconds) => loads.Add((ad, seconds));

    protected override void Update()
    {
        if (loads.Count == 0) return;
        var done = new List<RewardedAd>();
        for (var i = loads.Count - 1; i >= 0; i--)
        {
            var remaining = loads[i].Remaining - Time.DeltaTime;
            if (remaining > 1e-6f)
            {
                loads[i] = (loads[i].Ad, remaining);
                continue;
            }
            done.Insert(0, loads[i].Ad);
            loads.RemoveAt(i);
        }
        foreach (var ad in done) ad.FinishLoad();
    }
}
