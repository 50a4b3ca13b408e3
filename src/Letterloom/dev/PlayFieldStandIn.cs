using System.Collections;
using Letterloom.Engine.Core;
using Letterloom.Scenes;

namespace Letterloom.Dev;

/// <summary>
/// Stands in for the play scene's controller in the developer scene: it starts the level the way the controller
/// does, leaves out the top bar, background and end screen, and keeps the controller's own level completion
/// (advance, reward, save). Once a level is complete the next one follows after a short pause.
/// </summary>
public class PlayFieldStandIn : PlaySceneManager
{
    public const float NextLevelDelay = 1.6f;

    private bool movingOn;

    protected override void Awake() => PlayFieldDevScene.StartLevel(wordManager);

    protected override void Start() => soundManager?.PlayLevelSound(4);

    protected override void Update()
    {
        if (!EndScreenOpen || movingOn) return;
        movingOn = true;
        StartCoroutine(NextLevel());
    }

    private IEnumerator NextLevel()
    {
        yield return new WaitForSeconds(NextLevelDelay);
        Runtime.Current.LoadScene(PlayFieldDevScene.SceneName);
    }
}
