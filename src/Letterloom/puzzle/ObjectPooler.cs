/*
 * Awake fills three queues with objects made under their pool objects and deactivated; the Get
 * methods activate one and hand it out, and the Return methods move it back, queue it and
 * deactivate it. An object handed out is in no queue, so its user must return it exactly once: a
 * second return would queue it twice and give one object to two users. The templates and pool
 * objects must be set before Awake runs.
 */
using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Letterloom.State;

namespace Letterloom.Puzzle;

/// <summary>
/// Stocks of the play field's short-lived objects (flying letters, wheel letters, trace lines), made when the scene
/// is created so that tracing and flights only take and return objects. Each stock hands out the object returned
/// longest ago first, and grows by one new object whenever it runs dry.
/// </summary>
public class ObjectPooler : Component
{
    /// <summary>
    /// Starting stock, not a cap: with 40 flying letters out, Take makes a 41st, and the queue
    /// holds 41 once all are back.
    /// </summary>
    public const int AnimationLetterPoolSize = 40;
    public const int LetterPoolSize = 20;
    public const int LinePoolSize = 20;

    public readonly Queue<GameObject> AnimationLetterPool = new();
    public readonly Queue<GameObject> LetterPool = new();
    public readonly Queue<GameObject> LinePool = new();

    public GameObject AnimationLetterPoolObject;
    public GameObject LetterPoolObject;
    public GameObject LinePoolObject;

    public Prefab AnimationLetterTemplate;
    public Prefab LetterTemplate;
    public Prefab LineTemplate;

    protected override void Awake()
    {
        CreateAnimationLetterPool();
        CreateLetterPool();
        CreateLinePool();
    }

    public void CreateAnimationLetterPool() => Fill(AnimationLetterPool, AnimationLetterPoolSize, MakeAnimationLetter);

    public void CreateLetterPool() => Fill(LetterPool, LetterPoolSize, MakeLetter);

    public void CreateLinePool() => Fill(LinePool, LinePoolSize, MakeLine);

    public GameObject GetAnimationLetterFromPool() => Take(AnimationLetterPool, MakeAnimationLetter);

    public GameObject GetLetterFromPool() => Take(LetterPool, MakeLetter);

    public GameObject GetLineFromPool() => Take(LinePool, MakeLine);

    public void ReturnAnimationLetterToThePool(GameObject animationLetter) =>
        PutBack(AnimationLetterPool, AnimationLetterPoolObject, animationLetter);

    /// <summary>
    /// Does the steps of PutBack and also wipes the letter's script, because Take resets nothing
    /// and the next user would receive the old text.
    /// </summary>
    public void ReturnLetterToThePool(GameObject letter)
    {
        letter.SetParent(LetterPoolObject);
        letter.Transform.LocalPosition = Vector3.Zero;
        var script = letter.GetComponentInChildren<LetterScript>(includeInactive: true);
        script.ResetUsedLetter();
        script.Letter = "";
        script.DisplayedLetter.Value = "";
        LetterPool.Enqueue(letter);
        letter.SetActive(false);
    }

    public void ReturnLineToThePool(GameObject line) => PutBack(LinePool, LinePoolObject, line);

    /// <summary>
    /// Font and pool link are set once per object, also for one made by a dry Take; Take and
    /// PutBack leave both alone.
    /// </summary>
    private GameObject MakeAnimationLetter()
    {
        var o = Make(AnimationLetterTemplate, AnimationLetterPoolObject);
        var letter = o.GetComponentInChildren<AnimationLetter>(includeInactive: true);
        letter.Letter.Font = GameFont.Current;
        letter.objectPooler = this;
        return o;
    }

    private GameObject MakeLetter() => Make(LetterTemplate, LetterPoolObject);

    private GameObject MakeLine()
    {
        var o = Make(LineTemplate, LinePoolObject);
        o.GetComponent<Image>().Color = Informations.CorrectColor;
        return o;
    }

    private static GameObject Make(Prefab template, GameObject place)
    {
        var o = template.Instantiate(place);
        o.Transform.LocalPosition = Vector3.Zero;
        return o;
    }

    /// <summary>
    /// Adds to whatever the queue already holds, so running a Create method again enlarges the
    /// stock by its full size.
    /// </summary>
    private static void Fill(Queue<GameObject> pool, int size, Func<GameObject> make)
    {
        for (var i = 0; i < size; i++)
        {
            var o = make();
            pool.Enqueue(o);
            o.SetActive(false);
        }
    }

    private static GameObject Take(Queue<GameObject> pool, Func<GameObject> make)
    {
        // A dry stock grows: the new object joins the queue when it comes back.
        if (pool.Count == 0) return make();
        var o = pool.Dequeue();
        // Undoes the deactivation done on queueing; the parent is still the pool object, so the
        // caller moves it where it is needed.
        o.SetActive(true);
        return o;
    }

    private static void PutBack(Queue<GameObject> pool, GameObject place, GameObject o)
    {
        o.SetParent(place);
        // Set after the parent changes, since a local position is relative to the parent.
        o.Transform.LocalPosition = Vector3.Zero;
        pool.Enqueue(o);
        o.SetActive(false);
    }
}
