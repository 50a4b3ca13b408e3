/*
 * Describes the flying letter as a plain root with an accent tile inside it that carries the
 * letter, the AnimationLetter script and the animator. The play field builder hands the prefab to
 * the object pooler as its template.
 */
using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.UI;
using Letterloom.Puzzle;
using Letterloom.UI;

namespace Letterloom.Scenes.PlayField;

/// <summary>A flying letter: an accent tile with a white letter, the same look the box takes when it lands.</summary>
public static class FlyingLetterPrefab
{
    public static Prefab Create()
    {
        // Made once outside the lambda, so letters built from this prefab share one clip.
        var disappear = PlayFieldAnimations.FlyingDisappear();
        return new Prefab("FlyingLetter", root =>
        {
            var size = new Vector2(PlayFieldLook.FlyingLetterSize, PlayFieldLook.FlyingLetterSize);
            root.Transform.SizeDelta = size;

            var tile = Ui.Panel("Tile", root, Vector2.Zero, size, PlayFieldLook.Accent, size.X * 0.22f);
            tile.RaycastTarget = false;
            tile.ShadowColor = PlayFieldLook.SoftShadow;
            tile.ShadowOffset = new Vector2(0, -6);
            tile.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;

            var letter = Ui.Label("Letter", tile.GameObject, new Vector2(0, 2), size, "", 62, Theme.White);
            letter.RaycastTarget = false;

            // The script and animator sit on the tile, so the clip's empty path swells and fades
            // the tile and leaves the root's scale alone.
            var script = tile.GameObject.AddComponent<AnimationLetter>();
            script._transform = tile.Transform;
            script.Letter = letter;
            script.animator = tile.GameObject.AddComponent<Animator>().On("Disappear", disappear);
        });
    }
}
