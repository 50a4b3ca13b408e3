/*
 * Reshapes a keyframe segment's linear progress into the weight that Track.Evaluate uses to blend
 * two key values.
 */
namespace Letterloom.Engine.Animation;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InOutCubic,
    OutBack,
    InBack,
    OutElastic,
    /// <summary>Jumps to the next key at the end of the segment.</summary>
    Step,
}

public static class Easing
{
    /// <summary>
    /// Input is clamped to 0..1 but the result may leave it: the Back and Elastic curves overshoot,
    /// and the blend then passes beyond the key values.
    /// </summary>
    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.OutCubic: return 1 - MathF.Pow(1 - t, 3);
            case Ease.InOutCubic: return t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(-2 * t + 2, 3) / 2;
            case Ease.OutBack:
                {
                    const float c1 = 1.70158f, c3 = c1 + 1;
                    // At t = 0.5 this gives about 1.088, then settles back to 1.
                    return 1 + c3 * MathF.Pow(t - 1, 3) + c1 * MathF.Pow(t - 1, 2);
                }
            case Ease.InBack:
                {
                    const float c1 = 1.70158f, c3 = c1 + 1;
                    return c3 * t * t * t - c1 * t * t;
                }
            case Ease.OutElastic:
                {
                    // At t = 1 the formula gives about 1.0005, so the ends are returned exactly.
                    if (t is 0 or 1) return t;
                    const float c4 = 2 * MathF.PI / 3;
                    return MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * c4) + 1;
                }
            case Ease.Step: return t >= 1 ? 1 : 0;
            // Linear lands here.
            default: return t;
        }
    }
}
