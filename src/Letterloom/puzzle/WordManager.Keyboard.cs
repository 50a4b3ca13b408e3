using Letterloom.Engine.Input;
using Letterloom.State;

namespace Letterloom.Puzzle;

public partial class WordManager
{
    /// <summary>A trace is in progress while any wheel letter is selected (the shuffle button is hidden then).</summary>
    public bool TraceInProgress => SelectedLetters.Count > 0;

    /// <summary>
    /// Keyboard play, mapped onto the pointer's operations so no rule exists twice: a typed letter selects the first
    /// free wheel letter showing it, Backspace lets go of the last letter, Enter submits, Space shuffles when no trace is in progress, Escape drops the trace.
    /// </summary>
    private void CheckForKeys()
    {
        // Keys would reach the wheel through the end screen, which the pointer cannot.
        if (LevelCompleteReported) return;
        // Nor through a video laid over the field, which leaves the field shown but not interactable.
        if (!FieldInteractable()) return;
        if (BonusWordsList != null && BonusWordsList.ActiveSelf) return;
        var typed = Input.TypedText;
        if (!string.IsNullOrEmpty(typed))
            foreach (var character in WordText.Characters(typed)) TypeLetter(character);
        if (Input.GetKeyDown(Key.Enter)) SubmitCurrentWord();
        if (Input.GetKeyDown(Key.Backspace)) UndoLastLetter();
        if (Input.GetKeyDown(Key.Escape)) DropCurrentTrace();
        if (Input.GetKeyDown(Key.Space) && !TraceInProgress) MixTheLetters();
    }

    private bool FieldInteractable()
    {
        for (var o = GameObject; o != null; o = o.Parent)
            if (o.GetComponent<Engine.UI.CanvasGroup>() is { Interactable: false }) return false;
        return true;
    }

    /// <summary>Selects the first free wheel letter that shows <paramref name="character"/>, as a pointer would.</summary>
    public void TypeLetter(string character)
    {
        if (string.IsNullOrEmpty(character) || string.IsNullOrWhiteSpace(character) || char.IsControl(character[0])) return;
        var wanted = WordText.ToUpper(character);
        foreach (var letter in LettersInScene)
        {
            var script = LetterOf(letter);
            if (script.Used || script.Letter != wanted) continue;
            script.UseLetter();
            // No finger to follow: the new line waits on its letter until the next one is typed.
            if (!Informations.PlayerTouchingTheScreen && CurrentLine != null)
            {
                var p = CurrentLineRectTransform.Position;
                UpdateCurrentLine(new System.Numerics.Vector2(p.X, p.Y));
            }
            return;
        }
    }

    /// <summary>Forgets the current trace without judging it.</summary>
    public void DropCurrentTrace()
    {
        ResetSelectedLetters();
        ResetLines();
        Informations.CurrentlyWrittenWord = "";
        ResetCurrentLetterDisplayer();
        Button_Mix?.SetActive(true);
    }
}
