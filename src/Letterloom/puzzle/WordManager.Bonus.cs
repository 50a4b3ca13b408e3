using System.Collections;
using System.Globalization;
using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.State;

namespace Letterloom.Puzzle;

public partial class WordManager
{
    public const int BonusWordsPerReward = 10;
    public const int BonusRewardAmount = 25;
    public const int MinBonusWordLength = 3;

    /// <summary>Triggers of the bonus button's animator: a word landed in it, or a bonus word was traced again.</summary>
    public const string BonusCollectTrigger = "Bonus_Collect", BonusAgainTrigger = "Bonus_Again";

    /// <summary>Trigger of the current-word display for an accepted bonus word.</summary>
    public const string BonusWordTrigger = "Bonus";

    // Scene settings: the button the letters of a bonus word fly into, its animator and its counter.
    public GameObject Button_Bonus;
    public Animator BonusButtonAnimator;
    public Text BonusCounterText;

    /// <summary>The list the bonus button opens; while it shows, keys do not reach the wheel.</summary>
    public GameObject BonusWordsList;

    /// <summary>The words of the current language that are accepted as bonus words.</summary>
    public BonusWordList BonusWords = BonusWordList.Empty;

    /// <summary>Gold paid for bonus words whose letters are still flying to the button, shown when they land.</summary>
    private int bonusGoldToShow;

    /// <summary>Reads the language's list (once per language) and shows the button with the counter as saved.</summary>
    private void SetBonusWords()
    {
        BonusWords = BonusWordList.For(Informations.CurrentLanguage);
        Informations.LatestLevel_BonusWords ??= new List<string>();
        // Without a list no trace can be a bonus word: the button would only ever show an empty list.
        Button_Bonus?.SetActive(BonusWords.Count > 0);
        ShowBonusCounter();
    }

    /// <summary>A traced word that is no word of the level but a word of the language, 3 letters or more.</summary>
    public bool IsBonusWord(string word) =>
        WordText.Length(word) >= MinBonusWordLength && !WordDictionary.ContainsKey(word) && !WordDictionary_Found.ContainsKey(word)
        && BonusWords.Contains(word);

    public bool BonusWordFoundBefore(string word) => Informations.LatestLevel_BonusWords?.Contains(word) == true;

    /// <summary>
    /// A new bonus word: its letters fly from the wheel into the bonus button, the counter grows, and every
    /// <see cref="BonusWordsPerReward"/> words pay <see cref="BonusRewardAmount"/> gold and start the counter again.
    /// No box is filled and the level's words are untouched. Saved at once; the button shows it when the letters land.
    /// </summary>
    public void BonusAnswerFunction(string word)
    {
        soundManager?.PlayBonusWordSound();
        CurrentLetterAnimator?.SetTrigger(BonusWordTrigger);
        var target = Button_Bonus != null ? Flat(Button_Bonus.Transform.Position) : Vector2.Zero;
        var letters = WordText.Characters(word);
        for (var k = 0; k < letters.Count && k < SelectedLetters.Count; k++)
            SpawnAnimLetter(letters[k], null, Flat(SelectedLetters[k].Transform.Position), target, false);

        Informations.LatestLevel_BonusWords ??= new List<string>();
        Informations.LatestLevel_BonusWords.Add(word);
        var paid = 0;
        Informations.BonusWords_Counter = Math.Max(0, Informations.BonusWords_Counter) + 1;
        if (Informations.BonusWords_Counter >= BonusWordsPerReward)
        {
            Informations.BonusWords_Counter = 0;
            Informations.Gems = (int)Math.Min(int.MaxValue, (long)Informations.Gems + BonusRewardAmount);
            paid = BonusRewardAmount;
            Device.Log.Info($"{BonusWordsPerReward} bonus words found: {BonusRewardAmount} gold paid.");
        }
        SaveManager.SaveGame();
        Device.Log.Info($"Bonus word {word} found ({Informations.BonusWords_Counter} of {BonusWordsPerReward}).");
        bonusGoldToShow += paid;
        StartCoroutine(BonusLettersLanded());
    }

    /// <summary>A bonus word found before in this level: the button wiggles, as grid boxes do for a found word.</summary>
    private void SameBonusAnswerFunction()
    {
        soundManager?.PlayLevelSound(5);
        BonusButtonAnimator?.SetTrigger(BonusAgainTrigger);
    }

    /// <summary>The bonus word stays in the display, flushed gold, as long as a rejected one would; a new trace may begin meanwhile.</summary>
    private IEnumerator ShowBonusWordAWhile()
    {
        Informations.CurrentlyWrittenWord = "";
        yield return new WaitForSeconds(CurrentLetterAnimationLength);
        Informations.CurrentlyWrittenWord_Display = "";
        ResetCurrentLetterDisplayer();
    }

    private IEnumerator BonusLettersLanded()
    {
        yield return new WaitForSeconds(AnimLetterSpeed > 0 ? 1f / AnimLetterSpeed : 0f);
        ShowBonusCounter();
        BonusButtonAnimator?.SetTrigger(BonusCollectTrigger);
        if (bonusGoldToShow <= 0) yield break;
        var gold = bonusGoldToShow;
        bonusGoldToShow = 0;
        if (playSceneManager == null) yield break;
        // A chest video that began meanwhile has hidden the canvas; its end refreshes the scene, gold included.
        if (playSceneManager.CanvasInScene == null || playSceneManager.CanvasInScene.ActiveSelf) playSceneManager.UpdateInLevelUI();
        playSceneManager.PlayCurrencyGainAnimation(gold);
    }

    private void ShowBonusCounter()
    {
        if (BonusCounterText != null)
            BonusCounterText.Value = string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, Informations.BonusWords_Counter)}/{BonusWordsPerReward}");
    }
}
