using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Input;
using Letterloom.State;

namespace Letterloom.Puzzle;

public partial class WordManager
{
    /// <summary>The pointer half of the input step: press, release (which submits) and the line that follows the finger.</summary>
    public void CheckForInputs()
    {
        if (Input.PointerDownThisFrame) Informations.PlayerTouchingTheScreen = true;
        if (Input.PointerUpThisFrame)
        {
            Informations.PlayerTouchingTheScreen = false;
            SubmitCurrentWord();
        }
        if (Informations.PlayerTouchingTheScreen && CurrentLine != null) UpdateCurrentLine(Input.PointerPosition);
    }

    /// <summary>One wheel letter per character of <paramref name="word"/>, placed on the circle at once.</summary>
    public void SpawnLettersFromString(string word)
    {
        LettersInScene = new List<GameObject>();
        foreach (var character in WordText.Characters(word))
        {
            var letter = objectPooler.GetLetterFromPool();
            letter.SetParent(LetterContainerCircle);
            var script = LetterOf(letter);
            script.Letter = character;
            script.SetLetterForStart();
            LettersInScene.Add(letter);
        }
        PlaceSpawnedLetters();
    }

    public void PlaceSpawnedLetters() => circleScript.PlaceTheLetters(LettersInScene, true);

    /// <summary>The shuffle button: the letters glide to new random places.</summary>
    public void MixTheLetters() => circleScript.PlaceTheLetters(LettersInScene, false);

    /// <summary>A wheel letter was selected: the word and display grow, its tone plays and the trace line moves on.</summary>
    public void SelectLetter(string letterToAdd, Vector2 letterPosition)
    {
        Informations.CurrentlyWrittenWord = (Informations.CurrentlyWrittenWord ?? "") + letterToAdd;
        Informations.CurrentlyWrittenWord_Display = Informations.CurrentlyWrittenWord;
        UpdateCurrentLetterDisplayer();
        soundManager?.PlayLetterSound();
        if (CurrentLine != null) LockTheCurrentLine(letterPosition);
        SpawnLine(letterPosition);
        Button_Mix?.SetActive(false);
    }

    /// <summary>
    /// The pointer came back onto a selected letter: when it is the one before the last, the last letter is let go
    /// (sliding back undoes); any other selected letter is passed over.
    /// </summary>
    public void ReturnToLetter(LetterScript letter)
    {
        if (SelectedLetters.Count >= 2 && LetterOf(SelectedLetters[^2]) == letter) UndoLastLetter();
    }

    /// <summary>
    /// Lets go of the last selected letter: it is free again, the word and display lose its character, and the line
    /// that ended on it follows the pointer once more from the letter before.
    /// </summary>
    public void UndoLastLetter()
    {
        if (SelectedLetters.Count == 0) return;
        var last = SelectedLetters[^1];
        SelectedLetters.RemoveAt(SelectedLetters.Count - 1);
        LetterOf(last).ResetUsedLetter();
        Informations.SelectedLetterCount = SelectedLetters.Count;

        var characters = WordText.Characters(Informations.CurrentlyWrittenWord);
        if (characters.Count > 0) characters.RemoveAt(characters.Count - 1);
        Informations.CurrentlyWrittenWord = string.Concat(characters);
        ResetCurrentLetterDisplayer();

        if (LinesInScene.Count > 0)
        {
            var line = LinesInScene[^1];
            LinesInScene.RemoveAt(LinesInScene.Count - 1);
            objectPooler.ReturnLineToThePool(line);
        }
        if (LinesInScene.Count > 0)
        {
            CurrentLine = LinesInScene[^1];
            CurrentLineRectTransform = CurrentLine.Transform;
            // Typing has no pointer to follow: the line waits on its letter until the next one is chosen.
            var p = Informations.PlayerTouchingTheScreen ? Input.PointerPosition : Flat(CurrentLineRectTransform.Position);
            UpdateCurrentLine(p);
        }
        else
        {
            CurrentLine = null;
            CurrentLineRectTransform = null;
        }
        if (SelectedLetters.Count == 0) Button_Mix?.SetActive(true);
    }

    public void ResetSelectedLetters()
    {
        foreach (var letter in LettersInScene) LetterOf(letter).ResetUsedLetter();
        SelectedLetters = new List<GameObject>();
        Informations.SelectedLetterCount = 0;
    }

    /// <summary>Adds the newest character to the display; 60 units of width per character.</summary>
    public void UpdateCurrentLetterDisplayer()
    {
        var display = Informations.CurrentlyWrittenWord_Display;
        if (string.IsNullOrEmpty(display)) return;
        CurrentLetterTextObject.Value += WordText.ToUpper(WordText.LastCharacter(display));
        FitCurrentLetterDisplayer();
    }

    /// <summary>Shows the word being traced (empty between traces).</summary>
    public void ResetCurrentLetterDisplayer()
    {
        Informations.CurrentlyWrittenWord_Display = Informations.CurrentlyWrittenWord;
        CurrentLetterTextObject.Value = Informations.CurrentlyWrittenWord_Display ?? "";
        FitCurrentLetterDisplayer();
    }

    private void FitCurrentLetterDisplayer() =>
        CurrentLetterTextObject.Transform.SetSizeWithCurrentAnchors(Axis.Horizontal,
            WordText.Length(CurrentLetterTextObject.Value) * CurrentLetterSpacing);

    /// <summary>A new line starts at a letter, drawn behind the letters, and follows the pointer.</summary>
    public void SpawnLine(Vector2 spawnPos)
    {
        var line = objectPooler.GetLineFromPool();
        CurrentLine = line;
        line.SetParent(LetterContainerCircle);
        line.Transform.Position = new Vector3(spawnPos, 0);
        CurrentLineRectTransform = line.Transform;
        line.SetAsFirstSibling();
        LinesInScene.Add(line);
    }

    public void UpdateCurrentLine(Vector2 mousePos) => PointCurrentLineAt(mousePos);

    /// <summary>Ends the current line on a letter; the next letter's line takes over.</summary>
    public void LockTheCurrentLine(Vector2 endPos)
    {
        PointCurrentLineAt(endPos);
        CurrentLine = null;
        CurrentLineRectTransform = null;
    }

    public void ResetLines()
    {
        if (LinesInScene.Count == 0) return;
        foreach (var line in LinesInScene) objectPooler.ReturnLineToThePool(line);
        CurrentLine = null;
        LinesInScene = new List<GameObject>();
    }

    private void PointCurrentLineAt(Vector2 target)
    {
        var rect = CurrentLineRectTransform;
        var p = rect.Position;
        rect.Rotation = MathF.Atan2(target.Y - p.Y, target.X - p.X) * 57.29578f;
        rect.SetSizeWithCurrentAnchors(Axis.Horizontal, Vector3.Distance(p, new Vector3(target, 0)));
    }

    private static LetterScript LetterOf(GameObject letter) => letter.GetComponentInChildren<LetterScript>(includeInactive: true);
}
