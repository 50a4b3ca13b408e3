using System.Collections;
using Letterloom.Engine.Core;
using Letterloom.Puzzle;

namespace Letterloom.Dev;

/// <summary>
/// Plays a few moves by itself in the developer previews, so a screenshot shows the field in use: words found and
/// landed in the grid, letters in flight, or a trace half-way.
/// </summary>
public class PlayFieldPreview : Component
{
    public WordManager wordManager;
    public int WordsToFind = 1;
    /// <summary>Seconds between found words; shorter than a flight leaves letters in the air.</summary>
    public float Pause = 0.8f;
    /// <summary>Letters of the next word selected after the found ones, as a trace in progress.</summary>
    public int LettersOfNextWord = 3;

    protected override void Start() => StartCoroutine(Play());

    private IEnumerator Play()
    {
        yield return new WaitForSeconds(0.7f);
        for (var i = 0; i < WordsToFind && wordManager.WordDictionary.Count > 0; i++)
        {
            foreach (var letter in WordText.Characters(wordManager.WordDictionary.GetAt(0).Key)) wordManager.TypeLetter(letter);
            wordManager.SubmitCurrentWord();
            yield return new WaitForSeconds(Pause);
        }
        if (wordManager.WordDictionary.Count == 0) yield break;
        foreach (var letter in WordText.Characters(wordManager.WordDictionary.GetAt(0).Key).Take(LettersOfNextWord))
            wordManager.TypeLetter(letter);
    }
}
