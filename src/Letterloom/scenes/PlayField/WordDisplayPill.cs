using Letterloom.Engine.Core;
using Letterloom.Engine.UI;

namespace Letterloom.Scenes.PlayField;

/// <summary>Shows the current-word pill only while it has a word to show.</summary>
public class WordDisplayPill : Component
{
    public Image Pill;
    public Text Word;

    protected override void Update() => Pill.Enabled = !string.IsNullOrEmpty(Word.Value);
}
