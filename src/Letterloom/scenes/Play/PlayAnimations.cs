using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Puzzle;

namespace Letterloom.Scenes.Play;

/// <summary>
/// The play canvas's animator: the level's opening, the end screen's opening (after a hold that lets the finished grid
/// be seen) and closing, the play field's closing ("Close") and the gold pops. Closing clips last 0.35 s; the
/// controller waits the end screen's.
/// </summary>
public static class PlayAnimations
{
    public const string LevelOpenTrigger = "Level_Open";
    public const float ClosingLength = 0.35f;

    /// <summary>Seconds the end screen stays transparent after the level completes: the last letters fly for about 0.59 s.</summary>
    public const float EndScreenHold = 1.05f;

    /// <summary>When the finished grid pops, right as the last word's letters land in their boxes.</summary>
    public const float GridPopAt = 0.66f;

    private const string GridPath = "PlayField/GridArea/Grid";

    public static Animator Build(GameObject canvas, PlaySceneManager play, WordManager wordManager)
    {
        var open = new AnimationClip(LevelOpenTrigger)
            .Add(Track.Alpha("PlayField", Ease.OutQuad, (0f, 0f), (0.35f, 1f)))
            .Add(Track.Scale("PlayField", Ease.OutCubic, (0f, 0.96f), (0.4f, 1f)))
            .Add(Track.Move("TopBar", Ease.OutCubic, (0f, 0, PlayTopBar.Y + 150), (0.4f, 0, PlayTopBar.Y)));

        // The level is complete the moment its last word is accepted, but the end screen waits, fully transparent,
        // until that word's letters have landed and the finished grid has popped.
        const float h = EndScreenHold;
        var endOpen = new AnimationClip(PlaySceneManager.EndScreenOpenTrigger)
            .Add(Track.Scale(GridPath, Ease.InOutQuad, (0f, 1f), (GridPopAt, 1f), (GridPopAt + 0.16f, 1.06f), (GridPopAt + 0.4f, 1f)))
            .Add(Track.Alpha("EndScreen", Ease.OutQuad, (0f, 0f), (h, 0f), (h + 0.25f, 1f)))
            .Add(Track.Scale("EndScreen/Card", Ease.OutBack, (0f, 0.5f), (h, 0.5f), (h + 0.45f, 1f)))
            .Add(Track.Scale("EndScreen/Card/Ribbon", Ease.OutBack, (0f, 0.6f), (h + 0.2f, 0.6f), (h + 0.55f, 1f)))
            .Add(Track.Scale("EndScreen/Card/LevelCount", Ease.OutBack, (0f, 0.4f), (h + 0.5f, 0.4f), (h + 0.85f, 1f)));
        for (var i = 0; i < 3; i++)
        {
            var t0 = h + 0.35f + i * 0.15f;
            endOpen.Add(Track.Scale($"EndScreen/Card/Stars/Star_{i}", Ease.OutBack, (0f, 0f), (t0, 0f), (t0 + 0.3f, 1f)));
        }

        var endClose = new AnimationClip(PlaySceneManager.EndScreenCloseTrigger)
            .Add(Track.Alpha("EndScreen", Ease.InQuad, (0f, 1f), (ClosingLength, 0f)))
            .Add(Track.Scale("EndScreen/Card", Ease.InBack, (0f, 1f), (ClosingLength, 0.85f)));

        var close = new AnimationClip(PlaySceneManager.CloseTrigger)
            .Add(Track.Alpha("PlayField", Ease.InQuad, (0f, 1f), (ClosingLength, 0f)))
            .Add(Track.Scale("PlayField", Ease.InQuad, (0f, 1f), (ClosingLength, 0.96f)));

        var gain = CurrencyPopClips.Pop(PlaySceneManager.CurrencyGainTrigger, "TopBar/CurrencyGain", "TopBar/Gold", PlayTopBar.GainAt, rises: true);
        var spent = CurrencyPopClips.Pop(WordManager.CurrencyMinusTrigger, "TopBar/CurrencySpent", "TopBar/Gold", PlayTopBar.SpentAt, rises: false);

        play.EndScreen_ClosingAnimationClip = endClose;
        play.EndScreen_OpeningHold = EndScreenHold;
        play.CurrencyGain_AnimationClip = gain;
        wordManager.TopInfos_CurrencyAnimationClip = spent;

        var animator = canvas.AddComponent<Animator>()
            .On(LevelOpenTrigger, open)
            .On(PlaySceneManager.EndScreenOpenTrigger, endOpen)
            .On(PlaySceneManager.EndScreenCloseTrigger, endClose)
            .On(PlaySceneManager.CloseTrigger, close)
            .On(PlaySceneManager.CurrencyGainTrigger, gain)
            .On(WordManager.CurrencyMinusTrigger, spent);
        play.CanvasAnimator = animator;
        wordManager.CanvasAnimator = animator;
        return animator;
    }
}
