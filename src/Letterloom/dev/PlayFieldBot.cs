using System.Collections;
using Letterloom.Engine.Core;
using Letterloom.Puzzle;
using Letterloom.Scenes;

namespace Letterloom.Dev;

/// <summary>
/// Plays the game by itself for the benchmark: in every play scene it spells the words left in the level one letter
/// at a time through the wheel letters' own selection, submits them so their letters fly, and takes the next level
/// from the end screen. It lives across scene loads.
/// </summary>
public class PlayFieldBot : Component
{
    public float LetterInterval = 0.08f;
    public float SubmitDelay = 0.15f;
    public float LevelStartDelay = 0.8f;
    public float EndScreenDelay = 1.2f;

    protected override void Start()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        StartCoroutine(Play());
    }

    private IEnumerator Play()
    {
        while (true)
        {
            yield return new WaitForSeconds(LevelStartDelay);
            var words = GameObject.Find("WordManager")?.GetComponent<WordManager>();
            var scene = GameObject.Find(PlaySceneManager.ObjectName)?.GetComponent<PlaySceneManager>();
            if (words == null || !words.LevelIsPlayable()) continue;

            while (words.WordDictionary.Count > 0 && !words.GameObject.IsDestroyed)
            {
                foreach (var letter in WordText.Characters(words.WordDictionary.GetAt(0).Key))
                {
                    words.TypeLetter(letter);
                    yield return new WaitForSeconds(LetterInterval);
                }
                yield return new WaitForSeconds(SubmitDelay);
                words.SubmitCurrentWord();
            }

            yield return new WaitForSeconds(EndScreenDelay);
            if (scene != null && !scene.GameObject.IsDestroyed) scene.LoadTheNextLevel();
            // Wait for the next scene to replace this one.
            while (!words.GameObject.IsDestroyed) yield return null;
        }
    }
}
