using System.Numerics;
using Letterloom.Engine.Animation;
using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;
using Letterloom.Engine.UI;
using Letterloom.Puzzle;
using Letterloom.UI;

namespace Letterloom.Scenes.PlayField;

/// <summary>
/// A wheel letter: the pooled object (what moves) holds the letter element, whose see-through square takes the
/// pointer; inside it the drawn part scales with its animations: an accent ripple, the round background (clear
/// when free, accent when selected) and the glyph.
/// </summary>
public static class WheelLetterPrefab
{
    public static Prefab Create()
    {
        var appear = PlayFieldAnimations.LetterAppear();
        var selected = PlayFieldAnimations.LetterSelected();
        return new Prefab("Letter", root =>
        {
            var size = new Vector2(PlayFieldLook.LetterSize, PlayFieldLook.LetterSize);
            root.Transform.SizeDelta = size;

            var element = Ui.Node("LetterButton", root, Vector2.Zero, new Vector2(PlayFieldLook.LetterHitSize, PlayFieldLook.LetterHitSize));
            var hit = element.AddComponent<Image>();
            hit.Color = Color32.Clear;

            var visual = Ui.Node("Visual", element, Vector2.Zero, size);
            var ripple = Ui.Panel("Ripple", visual, Vector2.Zero, size, PlayFieldLook.Accent, size.X / 2);
            ripple.RaycastTarget = false;
            ripple.Transform.LocalScale = Vector3.Zero;
            var background = Ui.Panel("Background", visual, Vector2.Zero, size, LetterScript.NormalColor, size.X / 2);
            background.RaycastTarget = false;
            var glyph = Ui.Label("Text", visual, new Vector2(0, 4), size, "", 98, PlayFieldLook.Glyph);
            glyph.RaycastTarget = false;

            var script = element.AddComponent<LetterScript>();
            script._transform = element.Transform;
            script.DisplayedLetter = glyph;
            script.LetterBackground = background;
            script.AnimationCircle = ripple;
            script.FreeLetterColor = PlayFieldLook.Glyph;
            script.UsedLetterColor = Theme.White;
            script.animator = element.AddComponent<Animator>().On("Appear", appear).On("Selected", selected);
        });
    }
}
