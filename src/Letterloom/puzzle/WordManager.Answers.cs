using System.Collections;
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.Services;
using Letterloom.State;

namespace Letterloom.Puzzle;

public partial class WordManager
{
    /// <summary>Seconds after the level is shown before words found earlier in it are put back.</summary>
    public const float RestoreDelay = 0.5f;

    /// <summary>
    /// First phase of the level start, while the play scene is created: the main word's letters go on the wheel and
    /// the words found earlier in this level are put back a moment later. The grid follows when the field starts.
    /// </summary>
    public void StartTheLevel()
    {
        ResetTheLevel();
        if (!LevelIsPlayable()) return;
        if (string.IsNullOrEmpty(Informations.CorrectWord))
        {
            Device.Log.Error("Word is null or empty");
            return;
        }
        SpawnLettersFromString(Informations.CorrectWord);
        StartCoroutine(PlaceAlreadyFoundWords());
    }

    public void ResetTheLevel()
    {
        ResetSelectedLetters();
        ResetLines();
        foreach (var letter in LettersInScene) objectPooler.ReturnLetterToThePool(letter);
        Informations.CurrentlyWrittenWord = "";
        LettersInScene = new List<GameObject>();
        ForceLevelComplete = false;
    }

    /// <summary>Second phase, when the field starts: display colours and font, word tables, grid and its layout.</summary>
    private void SetStartingVariables()
    {
        CurrentWordContainerImage.Color = Informations.CorrectColor;
        var text = CurrentWordContainerImage.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        if (text != null) text.Font = GameFont.Current;
        SetWordDictionary();
        SetBoxGrid();
        SetEmptyBoxesInScene();
        PositionAndResizeTheBoxes();
    }

    /// <summary>Saved words the restore has not put back yet; null once it has run.</summary>
    private List<string> wordsToRestore;

    /// <summary>At most this many saved words that the level lacks are named in the log; the rest are counted.</summary>
    private const int NamedUnknownWords = 5;

    /// <summary>
    /// Puts back, in the order found, the words found before the level was left; the score does not change. The saved
    /// words stay in the store's list while they wait, so a save or a quit in the meantime keeps every one of them.
    /// </summary>
    private IEnumerator PlaceAlreadyFoundWords()
    {
        Informations.LatestLevel_FoundWords ??= new List<string>();
        if (Informations.LatestLevel_FoundWords.Count == 0) yield break;
        wordsToRestore = new List<string>(Informations.LatestLevel_FoundWords);
        yield return new WaitForSeconds(RestoreDelay);
        FinishRestore();
    }

    /// <summary>
    /// Puts back the saved words not yet put back, at the end of the restore's wait, or at once when the player
    /// traces a word or buys a hint before it: a saved word then counts as found (no score, no paid hint for it).
    /// Runs once; the game is saved once at its end.
    /// </summary>
    private void FinishRestore()
    {
        var saved = wordsToRestore;
        if (saved == null) return;
        wordsToRestore = null;
        if (levelPlayable != true || LevelCompleteReported) return;

        var unknown = 0;
        foreach (var word in saved)
        {
            var key = WordText.ToUpper(word);
            if (key != null && WordDictionary.ContainsKey(key))
            {
                PlaceWord(key, fromPower: true, restoring: true);
            }
            else if (key == null || !WordDictionary_Found.ContainsKey(key))
            {
                // A word already in the grid was completed by the crossings of words put back before it.
                if (++unknown <= NamedUnknownWords)
                    Device.Log.Error($"The saved word '{LogText.Safe(word, 40)}' is not a word of level {Informations.LatestLevel}; it is not put back.");
            }
        }
        if (unknown > NamedUnknownWords)
            Device.Log.Error($"{unknown - NamedUnknownWords} more saved words are not words of level {Informations.LatestLevel}; they are not put back.");

        Informations.LatestLevel_FoundWords = WordsInTheGrid(Informations.LatestLevel_FoundWords);
        SaveManager.SaveGame();

        // Every word was saved as found but the level's end was not (the game stopped in between): without this the
        // full grid would wait for a move that no longer exists.
        if (saved.Count > 0 && WordDictionary.Count == 0)
        {
            Device.Log.Info($"Every word of level {Informations.LatestLevel} was found before; the level completes now.");
            CheckIfLevelCompleted();
        }
    }

    /// <summary>The listed words that the grid holds as found, each once, in list order.</summary>
    private List<string> WordsInTheGrid(List<string> words)
    {
        var kept = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var word in words ?? [])
        {
            var key = WordText.ToUpper(word);
            if (key != null && WordDictionary_Found.ContainsKey(key) && seen.Add(key)) kept.Add(key);
        }
        return kept;
    }

    /// <summary>Judges the traced word when the pointer is released: already found, a word of the level, a bonus word, or wrong.</summary>
    public void SubmitCurrentWord()
    {
        Button_Mix?.SetActive(true);
        if (string.IsNullOrEmpty(Informations.CurrentlyWrittenWord))
        {
            Informations.CurrentlyWrittenWord = "";
            ResetCurrentLetterDisplayer();
        }
        else
        {
            FinishRestore();
            var word = WordText.ToUpper(Informations.CurrentlyWrittenWord);
            Informations.CurrentlyWrittenWord = word;
            if (WordDictionary_Found.ContainsKey(word))
            {
                SameAnswerFunction(word);
                Informations.CurrentlyWrittenWord = "";
                ResetCurrentLetterDisplayer();
            }
            else if (WordDictionary.ContainsKey(word))
            {
                CorrectAnswerFunction(word, false);
                Informations.CurrentlyWrittenWord = "";
                ResetCurrentLetterDisplayer();
                CheckIfLevelCompleted();
            }
            else if (IsBonusWord(word) && BonusWordFoundBefore(word))
            {
                SameBonusAnswerFunction();
                Informations.CurrentlyWrittenWord = "";
                ResetCurrentLetterDisplayer();
            }
            else if (IsBonusWord(word))
            {
                BonusAnswerFunction(word);
                StartCoroutine(ShowBonusWordAWhile());
            }
            else
            {
                StartCoroutine(WrongAnswerFunction());
                Device.Log.Error("cvpyanlşs");
            }
        }
        ResetSelectedLetters();
        ResetLines();
    }

    /// <summary>
    /// Puts a word of the table into the grid: its boxes leave the empty lists at once, one flying letter per letter
    /// fills them on arrival. A traced word scores one point per letter; a word placed by a hint or the restore
    /// (<paramref name="fromPower"/>) scores nothing and its letters fly from the word-hint button.
    /// </summary>
    public void CorrectAnswerFunction(string word, bool fromPower) => PlaceWord(word, fromPower, restoring: false);

    /// <summary>
    /// Places a word of the table. A word being put back by the restore (<paramref name="restoring"/>) is in the
    /// saved list already and is saved once with the others; any other word joins the list once and is saved at once,
    /// with the score (which lives in the settings store) set before the save so both reach the disk together.
    /// </summary>
    private void PlaceWord(string word, bool fromPower, bool restoring)
    {
        if (!WordDictionary.TryGetValue(word, out var entry))
        {
            Device.Log.Error($"'{word}' is not a word left in the level; nothing is placed.");
            return;
        }
        soundManager?.PlayLevelSound(1);
        var placed = entry.placedWord;
        var letters = WordText.Characters(placed.word);
        var boxes = new List<BoxScript>(letters.Count);
        for (var k = 0; k < letters.Count; k++)
        {
            var box = BoxAt(placed, k);
            EmptyBoxesInScene.Remove(box);
            entry.RemoveEmptyBox(box);
            boxes.Add(box);
        }

        for (var k = 0; k < letters.Count; k++)
        {
            Vector2 start;
            if (!fromPower && k < SelectedLetters.Count)
            {
                start = Flat(SelectedLetters[k].Transform.Position);
                puandeger += 1;
            }
            else
            {
                start = Flat(Button_GiveWord.Transform.Position);
            }
            SpawnAnimLetter(letters[k], boxes[k], start, Flat(boxes[k].Transform.Position), false);
        }

        WordDictionary_Found[word] = entry;
        WordDictionary.Remove(word);
        Informations.LatestLevel_FoundWords ??= new List<string>();
        if (!restoring && !Informations.LatestLevel_FoundWords.Contains(word)) Informations.LatestLevel_FoundWords.Add(word);

        MoveCompletedCrossingWord(boxes);
        if (restoring) return;
        if (!fromPower) Device.Settings.SetInt(ScoreKey, puandeger);
        SaveManager.SaveGame();
    }

    /// <summary>
    /// A word left with no empty box after <paramref name="filled"/> counts as found; only one moves per call, the
    /// last such word in table order, and it is neither saved as found nor scored.
    /// </summary>
    public void MoveCompletedCrossingWord(IReadOnlyList<BoxScript> filled)
    {
        string completed = null;
        foreach (var (text, other) in WordDictionary)
        {
            foreach (var box in filled) other.RemoveEmptyBox(box);
            if (other.emptyBoxCount <= 0) completed = text;
        }
        if (completed == null) return;
        var moved = WordDictionary[completed];
        moved.emptyBoxes = new List<BoxScript>();
        WordDictionary_Found[completed] = moved;
        WordDictionary.Remove(completed);
    }

    private void SameAnswerFunction(string word)
    {
        soundManager?.PlayLevelSound(5);
        var placed = WordDictionary_Found[word].placedWord;
        var n = WordText.Length(placed.word);
        for (var k = 0; k < n; k++) BoxAt(placed, k).SameAnswerAnimation();
    }

    /// <summary>Shakes the display; the rejected word stays shown for a moment, then whatever is being traced shows.</summary>
    private IEnumerator WrongAnswerFunction()
    {
        if (WordText.Length(Informations.CurrentlyWrittenWord) >= 3) soundManager?.PlayLevelSound(2);
        CurrentLetterAnimator?.SetTrigger("Wrong");
        Informations.CurrentlyWrittenWord = "";
        yield return new WaitForSeconds(CurrentLetterAnimationLength);
        Informations.CurrentlyWrittenWord_Display = "";
        ResetCurrentLetterDisplayer();
    }

    /// <summary>The level's completion has been reported; the end screen covers the field from then on.</summary>
    public bool LevelCompleteReported { get; private set; }

    /// <summary>Completes the level when no word is left (or a hint found nothing left to reveal).</summary>
    public void CheckIfLevelCompleted()
    {
        // A level that was never built has nothing to complete; a hint pressed there must not pay out a level.
        if (levelPlayable != true) return;
        // Completed once: a second call (a hint and the restore's end in one moment) must not play or report again.
        if (LevelCompleteReported) return;
        if (WordDictionary.Count != 0 && !ForceLevelComplete) return;
        LevelCompleteReported = true;
        soundManager?.PlayLevelSound(3);
        playSceneManager?.LevelCompleted();
        LeaderBoardSettings.AddScoreToLeaderboard(puandeger);
        Device.Settings.Save();
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
