using Letterloom.Engine.Core;
using Letterloom.Engine.UI;

namespace Letterloom.Scenes;

/// <summary>
/// Keeps the buttons of a screen from answering (their keyboard shortcuts included) while a panel covers it, e.g.
/// Enter must not start a level under the open quest list.
/// </summary>
public sealed class PanelGuard : Component
{
    public List<GameObject> Panels = new();

    protected override void Update()
    {
        var group = GetComponent<CanvasGroup>();
        if (group == null) return;
        group.Interactable = !Panels.Any(p => p != null && p.ActiveInHierarchy);
    }
}
