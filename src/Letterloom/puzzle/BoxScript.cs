using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.State;

namespace Letterloom.Puzzle;

/// <summary>
/// One cell of the grid. Hidden cells keep their place in the rows; a shown cell waits empty until a flying letter
/// fills it in the theme colour. Whether a cell counts as empty lives in the word model, not here.
/// </summary>
public class BoxScript : Component
{
    public static readonly Color32 NormalColor = new(255, 255, 255, 255);

    public Text DisplayedLetter;
    public Image BackgroundImage;
    public Image AnimationSquare;
    public Animator animator;

    public bool TipBox;
    public string TipLetter = "";
    public string Letter = "";

    public void ShowBox()
    {
        BackgroundImage.Enabled = true;
        AnimationSquare.Color = Informations.CorrectColor;
        DisplayedLetter.Font = GameFont.Current;
    }

    public void HideBox() => BackgroundImage.Enabled = false;

    /// <summary>A letter of a found word has arrived.</summary>
    public void SetBoxForCorrect()
    {
        BackgroundImage.Color = Informations.CorrectColor;
        Letter = TipLetter;
        UpdateDisplayedLetter();
        animator.SetTrigger("Correct");
    }

    /// <summary>A letter bought with the letter hint has arrived.</summary>
    public void GiveTip()
    {
        TipBox = true;
        Letter = TipLetter;
        UpdateDisplayedLetter();
        SetBoxForCorrect();
    }

    public void SameAnswerAnimation() => animator.SetTrigger("SameAnswer");

    public void GiveLetter(string letter)
    {
        Letter = letter;
        UpdateDisplayedLetter();
    }

    public void ResetBox()
    {
        Letter = TipBox ? TipLetter : "";
        UpdateDisplayedLetter();
    }

    public void ResetBoxCompletely()
    {
        BackgroundImage.Color = NormalColor;
        Letter = "";
        TipLetter = "";
        TipBox = false;
        UpdateDisplayedLetter();
    }

    /// <summary>
    /// Keeps the face's rounding, shadow and letter size in proportion when the layout gives the box a new size
    /// (boxes range from about 68 to 150 units across levels).
    /// </summary>
    public void FitLookToSize(int size)
    {
        BackgroundImage.CornerRadius = size * 0.2f;
        BackgroundImage.ShadowOffset = new Vector2(0, -MathF.Max(3f, size * 0.06f));
        DisplayedLetter.FontSize = size * 0.64f;
    }

    private void UpdateDisplayedLetter() => DisplayedLetter.Value = WordText.ToUpper(Letter) ?? "";
}
