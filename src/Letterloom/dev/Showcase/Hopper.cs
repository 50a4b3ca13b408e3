/*
 * Moves an object through Stops in an endless coroutine started once, each hop running from
 * wherever the object stands to the next stop.
 */
using System.Collections;
using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;

namespace Letterloom.Dev.Showcase;

/// <summary>Hops its object from stop to stop along a line, resting between hops: one waiting routine does it all.</summary>
public sealed class Hopper : Component
{
    public float[] Stops { get; set; } = [-380, 0, 380];
    public float HopSeconds { get; set; } = 0.55f;
    public float RestSeconds { get; set; } = 0.45f;
    public float HopHeight { get; set; } = 70f;

    protected override void Start() => StartCoroutine(Hop());

    private IEnumerator Hop()
    {
        var baseY = Transform.AnchoredPosition.Y;
        // Starts at index 1, so Stops needs at least two entries; with three the order is 1, 2, 0,
        // 1.
        for (var stop = 1; ; stop = (stop + 1) % Stops.Length)
        {
            var from = Transform.AnchoredPosition.X;
            var to = Stops[stop];
            for (var t = 0f; t < HopSeconds; t += Time.DeltaTime)
            {
                var k = Easing.Apply(Ease.InOutCubic, t / HopSeconds);
                // A parabola: zero at k = 0 and k = 1, and the full HopHeight at k = 0.5 (4 × 0.5
                // × 0.5 × 70 = 70).
                var lift = 4f * k * (1f - k) * HopHeight;
                Transform.AnchoredPosition = new Vector2(from + (to - from) * k, baseY + lift);
                yield return null;
            }
            // The loop ends before k reaches exactly 1, so the landing is set outright and errors
            // don't build up.
            Transform.AnchoredPosition = new Vector2(to, baseY);
            yield return Wait.Seconds(RestSeconds);
        }
    }
}
