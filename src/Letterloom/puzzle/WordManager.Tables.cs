using Letterloom.Engine.Platform;
using Letterloom.Engine.UI;
using Letterloom.State;

namespace Letterloom.Puzzle;

public partial class WordManager
{
    private bool? levelPlayable;

    /// <summary>The box under letter <paramref name="k"/> of a word.</summary>
    public BoxScript BoxAt(PlacedWord word, int k)
    {
        var (x, y) = GridCell.Of(word, k);
        return BoxGrid[x, y];
    }

    /// <summary>Word tables keyed by the upper-cased text, in file order.</summary>
    private void SetWordDictionary()
    {
        WordDictionary = new OrderedDictionary<string, WordInScene>(StringComparer.Ordinal);
        WordDictionary_Found = new OrderedDictionary<string, WordInScene>(StringComparer.Ordinal);
        foreach (var placed in Informations.CurrentLevelData.wordList)
        {
            placed.word = WordText.ToUpper(placed.word);
            var entry = new WordInScene { placedWord = placed };
            WordDictionary.Add(placed.word, entry);
        }
    }

    /// <summary>All 81 boxes, hidden; row child 0 of the container is the top row.</summary>
    private void SetBoxGrid()
    {
        BoxGrid = new BoxScript[LineBoxCount, LineBoxCount];
        for (var x = 0; x < LineBoxCount; x++)
        {
            for (var y = 0; y < LineBoxCount; y++)
            {
                var row = BoxContainer.GetChild(LineBoxCount - 1 - y);
                var box = BoxTemplate.Instantiate(row).GetComponent<BoxScript>();
                BoxGrid[x, y] = box;
                box.HideBox();
            }
        }
    }

    /// <summary>Shows the boxes the words cover and gives each its solution letter; a shared box is listed once.</summary>
    private void SetEmptyBoxesInScene()
    {
        EmptyBoxesInScene = new List<BoxScript>();
        foreach (var entry in WordDictionary.Values)
        {
            var letters = WordText.Characters(entry.placedWord.word);
            for (var k = 0; k < letters.Count; k++)
            {
                var box = BoxAt(entry.placedWord, k);
                box.ShowBox();
                box.TipLetter = letters[k];
                entry.emptyBoxes.Add(box);
                if (!EmptyBoxesInScene.Contains(box)) EmptyBoxesInScene.Add(box);
            }
            entry.emptyBoxCount = entry.emptyBoxes.Count;
        }
    }

    /// <summary>
    /// Whether the loaded level can be built: a level that failed to load, or one that breaks the rules of
    /// <see cref="LevelFileCheck"/>, is not started half-way. Worked out once per play field; a problem is logged once.
    /// </summary>
    public bool LevelIsPlayable()
    {
        if (levelPlayable.HasValue) return levelPlayable.Value;
        var level = Informations.CurrentLevelData;
        if (level == null)
        {
            // The loader has logged why; this line only says what the player sees.
            Device.Log.Info($"No level is loaded for level {Informations.LatestLevel} ({Informations.CurrentLanguage}); the play field shows a message instead.");
            levelPlayable = false;
            return false;
        }
        var problem = LevelFileCheck.FindProblem(level);
        if (problem != null)
            Device.Log.Error($"The level {Informations.LatestLevel} ({Informations.CurrentLanguage}) cannot be played: {problem}; the play field shows a message instead.");
        levelPlayable = problem == null;
        return levelPlayable.Value;
    }

    /// <summary>Nothing of the level is built: a short message takes the grid's place and the buttons rest.</summary>
    private void ShowUnplayableLevel()
    {
        if (LevelMessage != null)
        {
            LevelMessage.SetActive(true);
            if (LevelMessageText != null)
            {
                LevelMessageText.Value = UnplayableLevelMessage.For(Informations.CurrentLanguage);
                LevelMessageText.Font = GameFont.Current;
            }
        }
        Button_Mix?.SetActive(false);
        foreach (var hint in new[] { Button_GiveLetter, Button_GiveWord })
        {
            if (hint?.GetComponent<Button>() is not { } button) continue;
            button.Interactable = false;
            (hint.GetComponent<CanvasGroup>() ?? hint.AddComponent<CanvasGroup>()).Alpha = 0.45f;
        }
    }
}
