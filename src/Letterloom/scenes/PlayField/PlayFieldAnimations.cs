using Letterloom.Engine.Animation;
using Letterloom.Engine.Maths;
using Letterloom.UI;
using static Letterloom.Engine.Animation.Track;

namespace Letterloom.Scenes.PlayField;

/// <summary>
/// The play field's clips. Each ends on the element's rest look (scale 1, no turn, helper shapes shrunk away),
/// because a finished clip leaves its last values in place.
/// </summary>
public static class PlayFieldAnimations
{
    /// <summary>Wheel letter coming in: pops up from nothing with a slight overshoot.</summary>
    public static AnimationClip LetterAppear() => new AnimationClip("Appear")
        .Add(new Track("Visual", AnimProperty.Scale, K(0f, 0f, 0f), K(0.26f, 1.1f, 1.1f, Ease.OutCubic), K(0.4f, 1f, 1f, Ease.InOutQuad)))
        .Add(Alpha("Visual/Text", Ease.OutQuad, (0f, 0f), (0.22f, 1f)))
        .Add(Scale("Visual/Ripple", Ease.Step, (0f, 0f), (0.4f, 0f)));

    /// <summary>Wheel letter taken into the trace: a quick pop and an accent ripple spreading behind it.</summary>
    public static AnimationClip LetterSelected() => new AnimationClip("Selected")
        .Add(new Track("Visual", AnimProperty.Scale, K(0f, 1f, 1f), K(0.08f, 1.16f, 1.16f, Ease.OutQuad), K(0.26f, 1f, 1f, Ease.OutBack)))
        .Add(new Track("Visual/Ripple", AnimProperty.Scale, K(0f, 0.9f, 0.9f), K(0.36f, 1.55f, 1.55f, Ease.OutCubic), K(0.37f, 0f, 0f, Ease.Step)))
        .Add(Alpha("Visual/Ripple", Ease.OutQuad, (0f, 0.55f), (0.36f, 0f)));

    /// <summary>Grid box filled: the face pops, the letter lands, and an accent square flashes out from it.</summary>
    public static AnimationClip BoxCorrect() => new AnimationClip("Correct")
        .Add(new Track("", AnimProperty.Scale, K(0f, 0.82f, 0.82f), K(0.16f, 1.14f, 1.14f, Ease.OutQuad), K(0.34f, 1f, 1f, Ease.InOutQuad)))
        .Add(new Track("Letter", AnimProperty.Scale, K(0f, 0.3f, 0.3f), K(0.24f, 1f, 1f, Ease.OutBack)))
        .Add(new Track("AnimationSquare", AnimProperty.Scale, K(0f, 0.72f, 0.72f), K(0.42f, 1f, 1f, Ease.OutCubic), K(0.43f, 0f, 0f, Ease.Step)))
        .Add(Alpha("AnimationSquare", Ease.OutQuad, (0f, 0.5f), (0.42f, 0f)));

    /// <summary>Grid box of a word found before: a wiggle and a pulse that say "you have this one".</summary>
    public static AnimationClip BoxSameAnswer() => new AnimationClip("SameAnswer")
        .Add(new Track("", AnimProperty.Rotation,
            K(0f, 0f), K(0.07f, -11f, Ease.OutQuad), K(0.17f, 10f, Ease.InOutQuad), K(0.27f, -7f, Ease.InOutQuad),
            K(0.36f, 4f, Ease.InOutQuad), K(0.44f, 0f, Ease.OutQuad)))
        .Add(new Track("", AnimProperty.Scale, K(0f, 1f, 1f), K(0.12f, 1.13f, 1.13f, Ease.OutQuad), K(0.44f, 1f, 1f, Ease.InOutQuad)));

    /// <summary>Rejected word: the display shakes and flushes red, back to the accent as the word clears.</summary>
    public static AnimationClip WordWrong(Color32 accent) => new AnimationClip("Wrong")
        .Add(new Track("Shaker", AnimProperty.Position,
            K(0f, 0f, 0f), K(0.05f, -26f, 0f, Ease.OutQuad), K(0.11f, 24f, 0f, Ease.InOutQuad), K(0.17f, -18f, 0f, Ease.InOutQuad),
            K(0.23f, 12f, 0f, Ease.InOutQuad), K(0.29f, -5f, 0f, Ease.InOutQuad), K(0.33f, 0f, 0f, Ease.OutQuad)))
        .Add(new Track("Shaker/Pill", AnimProperty.Color, K(0f, accent), K(0.06f, Theme.Danger, Ease.OutQuad), K(0.34f, accent, Ease.InQuad)));

    /// <summary>Bonus word: the display flushes gold and pops, back to the accent as the word clears.</summary>
    public static AnimationClip WordBonus(Color32 accent) => new AnimationClip("Bonus")
        .Add(new Track("Shaker", AnimProperty.Scale, K(0f, 1f, 1f), K(0.1f, 1.14f, 1.14f, Ease.OutQuad), K(0.34f, 1f, 1f, Ease.OutBack)))
        .Add(new Track("Shaker/Pill", AnimProperty.Color, K(0f, accent), K(0.06f, Theme.GoldDark, Ease.OutQuad), K(0.34f, accent, Ease.InQuad)));

    /// <summary>Flying letter landed: it swells and fades over its box, done well before it goes back to its pool.</summary>
    public static AnimationClip FlyingDisappear() => new AnimationClip("Disappear")
        .Add(new Track("", AnimProperty.Scale, K(0f, 1f, 1f), K(0.22f, 1.25f, 1.25f, Ease.OutQuad)))
        .Add(Alpha("", Ease.OutQuad, (0f, 1f), (0.2f, 0f)));
}
