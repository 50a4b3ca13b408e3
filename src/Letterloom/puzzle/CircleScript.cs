using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Platform;

namespace Letterloom.Puzzle;

/// <summary>
/// Puts the wheel letters on their circle. An invisible compass rectangle reaches from the wheel's centre to its
/// rim; turned to an angle, its outer end is the letter's place. Places start at the top and follow
/// counter-clockwise, each taken by a random remaining letter.
/// </summary>
public class CircleScript : Component
{
    public static readonly Vector2 PlacingLineNormalPivot = new(0f, 0.5f);
    public static readonly Vector2 PlacingLineChangedPivot = new(1f, 0.5f);
    public const float LetterMoveSpeed = 4f;

    public GameObject PlacingLine;
    public RectTransform PlacingLineRect;
    public List<GameObject> LettersToUse;

    /// <summary>Sets every letter on the circle: at once at level start, by a short glide when shuffling.</summary>
    public void PlaceTheLetters(List<GameObject> letterList, bool levelStart)
    {
        if (letterList == null || letterList.Count == 0) return;
        LettersToUse = new List<GameObject>(letterList);
        var n = LettersToUse.Count;
        float angle = 90;
        // Whole degrees: with 7 letters six gaps are 51° and the last one is wider.
        float step = 360 / n;
        for (var i = 0; i < n; i++)
        {
            var pick = Device.Random.Range(0, LettersToUse.Count);
            PlaceALetter(LettersToUse[pick], angle, levelStart);
            LettersToUse.RemoveAt(pick);
            angle += step;
        }
    }

    public void PlaceALetter(GameObject letter, float angle, bool levelStart)
    {
        SetPivot(PlacingLineRect, PlacingLineNormalPivot);
        PlacingLine.Transform.Rotation = angle;
        SetPivot(PlacingLineRect, PlacingLineChangedPivot);
        var target = PlacingLineRect.Position;
        if (levelStart)
        {
            letter.Transform.Position = target;
        }
        else
        {
            var from = letter.Transform.Position;
            letter.GetComponentInChildren<LetterScript>().StartMoving(new Vector2(from.X, from.Y), new Vector2(target.X, target.Y), LetterMoveSpeed);
        }
    }

    /// <summary>Moves a rectangle's reference point to <paramref name="pivot"/> without moving the rectangle.</summary>
    public static void SetPivot(RectTransform rectTransform, Vector2 pivot)
    {
        if (rectTransform == null) return;
        var size = rectTransform.Size;
        var old = rectTransform.Pivot;
        var s = rectTransform.LocalScale;
        var d = new Vector2(size.X * (old.X - pivot.X) * s.X, size.Y * (old.Y - pivot.Y) * s.Y);
        var rotated = Vector2.Transform(d, Matrix3x2.CreateRotation(rectTransform.Rotation * (MathF.PI / 180f)));
        var local = rectTransform.LocalPosition;
        rectTransform.Pivot = pivot;
        rectTransform.LocalPosition = local - new Vector3(rotated, 0);
    }
}
