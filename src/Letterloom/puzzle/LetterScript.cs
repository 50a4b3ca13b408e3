using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.Input;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.State;

namespace Letterloom.Puzzle;

/// <summary>
/// A letter of the wheel. It sits on the inner element of a pooled object: the element takes the pointer, the pooled
/// object (its parent) is what moves. Pressing on it or sliding into it while the pointer is down selects it once
/// per trace; the release is judged by <see cref="WordManager"/>, wherever it happens.
/// </summary>
public class LetterScript : Component, IPointerDownHandler, IPointerEnterHandler, IPointerUpHandler
{
    public static readonly Color32 NormalColor = new(255, 255, 255, 0);

    public WordManager wordManager;
    public RectTransform _transform;
    public Text DisplayedLetter;
    public Image LetterBackground;
    public Image AnimationCircle;
    public Animator animator;

    /// <summary>Glyph colours on the free (see-through) and the selected (accent) background.</summary>
    public Color32 FreeLetterColor = Color32.Black;
    public Color32 UsedLetterColor = Color32.White;

    public string Letter = "";
    public bool Used;

    public Vector2 StartPos;
    public Vector2 FinalPos;
    public float Speed;
    private bool ShouldMove;
    private bool goingLeft;
    private bool goingDown;
    private Vector3 MovingVector;

    public bool IsMoving => ShouldMove;

    private RectTransform Mover => _transform.Parent;

    protected override void Awake()
    {
        _transform ??= Transform;
        wordManager = GameObject.Find("WordManager")?.GetComponent<WordManager>();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!Used) UseLetter();
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (!Informations.PlayerTouchingTheScreen) return;
        if (!Used) UseLetter();
        else wordManager?.ReturnToLetter(this);
    }

    public void OnPointerUp(PointerEventData e)
    {
        // The release belongs to the input step of WordManager, wherever the pointer is lifted.
    }

    /// <summary>Selects the letter for the current trace, unless as many letters as the main word has are taken.</summary>
    public void UseLetter()
    {
        if (Informations.SelectedLetterCount >= WordText.Length(Informations.CorrectWord)) return;
        wordManager ??= GameObject.Find("WordManager")?.GetComponent<WordManager>();
        if (wordManager == null) return;
        Informations.SelectedLetterCount += 1;
        animator.SetTrigger("Selected");
        var p = _transform.Position;
        wordManager.SelectLetter(Letter, new Vector2(p.X, p.Y));
        wordManager.SelectedLetters.Add(Mover.GameObject);
        Used = true;
        LetterBackground.Color = Informations.CorrectColor;
        DisplayedLetter.Color = UsedLetterColor;
    }

    public void SetLetterForStart()
    {
        Letter = WordText.ToUpper(Letter);
        DisplayedLetter.Value = Letter;
        LetterBackground.Color = NormalColor;
        AnimationCircle.Color = Informations.CorrectColor;
        DisplayedLetter.Font = GameFont.Current;
        DisplayedLetter.Color = FreeLetterColor;
        animator.SetTrigger("Appear");
    }

    public void ResetUsedLetter()
    {
        Used = false;
        LetterBackground.Color = NormalColor;
        DisplayedLetter.Color = FreeLetterColor;
    }

    /// <summary>Glides the pooled object from one point to another; the whole way takes about 1 ÷ speed seconds.</summary>
    public void StartMoving(Vector2 startPos, Vector2 finalPos, float speed)
    {
        goingLeft = startPos.X > finalPos.X;
        goingDown = startPos.Y > finalPos.Y;
        Speed = speed;
        StartPos = startPos;
        FinalPos = finalPos;
        MovingVector = new Vector3(finalPos - startPos, 0);
        ShouldMove = true;
    }

    protected override void Update()
    {
        if (!ShouldMove) return;
        var p = Mover.Position + MovingVector * Speed * Time.DeltaTime;
        Mover.Position = p;
        if (goingLeft ? p.X < FinalPos.X : p.X > FinalPos.X)
        {
            ShouldMove = false;
            Mover.Position = new Vector3(FinalPos, 0);
        }
        if (goingDown ? p.Y < FinalPos.Y : p.Y > FinalPos.Y)
        {
            ShouldMove = false;
            Mover.Position = new Vector3(FinalPos, 0);
        }
    }
}
