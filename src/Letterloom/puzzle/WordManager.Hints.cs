using System.Collections;
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.State;

namespace Letterloom.Puzzle;

/// <summary>
/// The two hints bought with gold: one random letter, or one random word. Either takes its price once, shows the
/// amount spent in the top bar and sends flying letters into the grid; a hint that finds nothing left to reveal
/// completes the level instead of charging.
/// </summary>
public partial class WordManager
{
    public const string CurrencyMinusTrigger = "Currency_Minus";

    // Counts spent-gold labels, so an earlier one finishing does not hide a later one still showing.
    private int currencySpentShows;

    /// <summary>Reveals <paramref name="amount"/> random empty boxes, each box of the level equally likely.</summary>
    public void GiveLetter(int amount)
    {
        // Saved words waiting to be put back are the player's already; no hint is paid for them.
        FinishRestore();
        if (EmptyBoxesInScene.Count == 0)
        {
            CompleteTheLevelByHint();
            return;
        }
        if (!IsValidHintAmount(amount) || !TryPay(Informations.PU_LetterPrice, Button_GiveLetter)) return;

        // Asked for more letters than are left, the hint reveals what is left and completes the level below.
        var letters = Math.Min(amount, EmptyBoxesInScene.Count);
        for (var n = 0; n < letters; n++)
        {
            var i = Device.Random.Range(0, EmptyBoxesInScene.Count);
            var box = EmptyBoxesInScene[i];
            SpawnAnimLetter(box.TipLetter, box, PositionOf(Button_GiveLetter), PositionOf(box.GameObject), true);
            EmptyBoxesInScene.RemoveAt(i);

            // A word left with no empty box by this letter counts as found, as when a traced word fills it.
            MoveCompletedCrossingWord(new[] { box });
        }

        if (EmptyBoxesInScene.Count == 0) CompleteTheLevelByHint();
    }

    /// <summary>Places <paramref name="amount"/> random words of the word table, each equally likely.</summary>
    public void GiveWord(int amount)
    {
        FinishRestore();
        if (WordDictionary.Count == 0 || EmptyBoxesInScene.Count == 0)
        {
            CompleteTheLevelByHint();
            return;
        }
        if (!IsValidHintAmount(amount) || !TryPay(Informations.PU_WordPrice, Button_GiveWord)) return;

        // A placed word can take a crossing word with it, so the table is checked before every pick.
        for (var n = 0; n < amount && WordDictionary.Count > 0; n++)
        {
            var k = Device.Random.Range(0, WordDictionary.Count);
            CorrectAnswerFunction(WordDictionary.GetAt(k).Key, true);
        }

        if (WordDictionary.Count == 0 || EmptyBoxesInScene.Count == 0) CompleteTheLevelByHint();
    }

    /// <summary>Shows "-price" under the gold for the length of its clip.</summary>
    public IEnumerator PlayCurrencySpentAnimation(int price)
    {
        var show = ++currencySpentShows;
        TopInfos_CurrencyAnimationObject?.SetActive(true);
        if (TopInfos_CurrencyAnimationText != null)
        {
            TopInfos_CurrencyAnimationText.Value = "-" + price;
            // The label sits among translated texts and takes their face.
            if (GameFont.Current is { } font) TopInfos_CurrencyAnimationText.Font = font;
        }
        CanvasAnimator?.SetTrigger(CurrencyMinusTrigger);
        yield return Wait.ForClip(TopInfos_CurrencyAnimationClip);
        if (show == currencySpentShows) TopInfos_CurrencyAnimationObject?.SetActive(false);
    }

    /// <summary>
    /// Takes the price if the player holds it: click, gold, the spent label, the top bar, the save. Without it nothing
    /// changes, but the scene answers the press, so the player knows why.
    /// </summary>
    private bool TryPay(int price, GameObject hintButton)
    {
        if (Informations.Gems < price)
        {
            playSceneManager?.AnswerShortGold(hintButton);
            return false;
        }
        soundManager?.PlayClickSound();
        Informations.Gems -= price;
        if (TopInfos_CurrencyAnimationObject != null) StartCoroutine(PlayCurrencySpentAnimation(price));
        playSceneManager?.UpdateInLevelUI();
        SaveManager.SaveGame();
        return true;
    }

    private static bool IsValidHintAmount(int amount)
    {
        if (amount >= 1) return true;
        // A button set to reveal nothing must not charge for it.
        Device.Log.Error($"A hint was asked to reveal {amount} items; nothing is charged or revealed.");
        return false;
    }

    private void CompleteTheLevelByHint()
    {
        ForceLevelComplete = true;
        CheckIfLevelCompleted();
    }

    private static Vector2 PositionOf(GameObject target)
    {
        if (target == null) return Vector2.Zero;
        var p = target.Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
