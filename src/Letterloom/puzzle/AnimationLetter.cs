using System.Collections;
using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;

namespace Letterloom.Puzzle;

/// <summary>
/// A letter flying in a straight line from the wheel (or a hint button) to its box. It fills the box when it gets
/// there, vanishes and goes back to its pool. The pooled object (this element's parent) is what moves.
/// </summary>
public class AnimationLetter : Component
{
    public const float AnimationLength = 0.5f;

    public ObjectPooler objectPooler;
    public BoxScript boxToTrigger;
    public RectTransform _transform;
    public Text Letter;
    public Animator animator;

    public bool isTip;
    public Vector2 SpawnPos;
    public Vector2 FinalPos;
    public float Speed;
    private Vector3 MovingVector;
    private bool ShouldMove;

    public bool IsFlying => ShouldMove;

    private RectTransform Mover => _transform.Parent;

    protected override void Awake() => _transform ??= Transform;

    public void ChangeLetterTo(string letter) => Letter.Value = WordText.ToUpper(letter) ?? "";

    public void StartMoving()
    {
        // The vanish of the previous flight leaves the letter grown and faded; show it whole again.
        _transform.LocalScale = Vector3.One;
        if (GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;

        Mover.Position = new Vector3(SpawnPos, 0);
        MovingVector = new Vector3(FinalPos - SpawnPos, 0);
        ShouldMove = true;
    }

    protected override void Update()
    {
        if (!ShouldMove) return;
        var p = Mover.Position + MovingVector * Speed * Time.DeltaTime;
        Mover.Position = p;
        if (!Arrived(p)) return;
        ShouldMove = false;
        Mover.Position = new Vector3(FinalPos, 0);
        if (isTip) boxToTrigger?.GiveTip();
        else boxToTrigger?.SetBoxForCorrect();
        StartCoroutine(DestroyYourself());
    }

    /// <summary>
    /// Flights rise from below the grid, so arrival is the first frame above the box's height. A flight that does
    /// not rise (a scene with a button beside or above the grid) would pass its box and never land; it arrives
    /// once it has covered its whole way instead.
    /// </summary>
    private bool Arrived(Vector3 p)
    {
        if (MovingVector.Y > 0) return p.Y > FinalPos.Y;
        var way = MovingVector.LengthSquared();
        return way == 0 || Vector2.Dot(new Vector2(p.X, p.Y) - SpawnPos, new Vector2(MovingVector.X, MovingVector.Y)) >= way;
    }

    private IEnumerator DestroyYourself()
    {
        animator.SetTrigger("Disappear");
        yield return new WaitForSeconds(AnimationLength);
        objectPooler.ReturnAnimationLetterToThePool(Mover.GameObject);
    }
}
