using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Letterloom.Puzzle;
using Letterloom.UI;

namespace Letterloom.Scenes.PlayField;

/// <summary>
/// A grid box: a rounded tile face (its own image), the accent square its animations flash (first child, kept
/// shrunk away at rest) and the letter. The layout sizes it per level; the letter follows the face's size.
/// </summary>
public static class BoxPrefab
{
    public static Prefab Create() => new("Box", root =>
    {
        var size = new Vector2(WordManager.boxStartingWidth, WordManager.boxStartingWidth);
        root.Transform.SizeDelta = size;
        var face = root.AddComponent<Image>();
        face.Color = PlayFieldLook.Face;
        face.CornerRadius = size.X * 0.2f;
        face.ShadowColor = PlayFieldLook.SoftShadow;
        face.ShadowOffset = new Vector2(0, -5);
        face.RaycastTarget = false;

        var squareSide = WordManager.animationSquareStartingWidth;
        var square = Ui.Panel("AnimationSquare", root, Vector2.Zero, new Vector2(squareSide, squareSide), PlayFieldLook.Accent, squareSide * 0.26f);
        square.RaycastTarget = false;
        square.Transform.LocalScale = Vector3.Zero;

        var letter = Ui.Label("Letter", root, Vector2.Zero, size, "", size.X * 0.64f, Theme.White);
        letter.Transform.StretchToParent();
        letter.RaycastTarget = false;

        var box = root.AddComponent<BoxScript>();
        box.BackgroundImage = face;
        box.AnimationSquare = square;
        box.DisplayedLetter = letter;
        box.animator = root.AddComponent<Animator>()
            .On("Correct", PlayFieldAnimations.BoxCorrect())
            .On("SameAnswer", PlayFieldAnimations.BoxSameAnswer());
    });
}
