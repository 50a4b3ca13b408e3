using Letterloom.Engine.Core;
using Letterloom.State;

namespace Letterloom.Scenes.Menu;

/// <summary>Marks the current language's cell in the language list while the list is shown.</summary>
public sealed class CurrentLanguageMark : Component
{
    /// <summary>One mark per language index.</summary>
    public List<GameObject> Marks = new();

    protected override void Update()
    {
        for (var i = 0; i < Marks.Count; i++)
        {
            var current = i == Informations.CurrentLanguageInt;
            if (Marks[i].ActiveSelf != current) Marks[i].SetActive(current);
        }
    }
}
