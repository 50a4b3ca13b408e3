using System.Numerics;
using Letterloom.Engine.Animation;

namespace Letterloom.Scenes;

/// <summary>The clips of the gold pops: the label springs out beside the counter, drifts and fades; the counter bounces.</summary>
public static class CurrencyPopClips
{
    public const float Length = 1.1f;

    /// <param name="rises">Gains drift up towards the counter; spending drifts down away from it.</param>
    public static AnimationClip Pop(string trigger, string popPath, string counterPath, Vector2 at, bool rises)
    {
        var drift = rises ? 40f : -60f;
        return new AnimationClip(trigger)
            .Add(Track.Scale(popPath, Ease.OutBack, (0f, 0.3f), (0.25f, 1f), (Length, 1f)))
            .Add(Track.Move(popPath, Ease.OutCubic, (0f, at.X, at.Y), (Length, at.X, at.Y + drift)))
            .Add(Track.Alpha(popPath, Ease.Linear, (0f, 1f), (0.75f, 1f), (Length, 0f)))
            .Add(Track.Scale(counterPath, Ease.OutQuad, (0f, 1f), (0.12f, rises ? 1.12f : 0.92f), (0.32f, 1f)));
    }
}
