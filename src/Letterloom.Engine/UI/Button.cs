using Letterloom.Engine.Core;
using Letterloom.Engine.Input;

namespace Letterloom.Engine.UI;

/// <summary>Click handlers that can be added and removed.</summary>
public sealed class ClickEvent
{
    private readonly List<Action> listeners = new();

    public int Count => listeners.Count;
    public void AddListener(Action action) => listeners.Add(action);
    public void RemoveListener(Action action) => listeners.Remove(action);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var l in listeners.ToArray()) l();
    }
}

/// <summary>Runs its click handlers when pressed and released over it, if interactable.</summary>
public sealed class Button : Component, IPointerClickHandler
{
    public ClickEvent OnClick { get; } = new();
    public bool Interactable { get; set; } = true;

    /// <summary>A keyboard key that presses the button while it is shown (optional).</summary>
    public Key Shortcut { get; set; } = Key.None;

    public void OnPointerClick(PointerEventData e) => Press();

    /// <summary>Clicks the button as a pointer would.</summary>
    public void Press()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        for (var o = GameObject; o != null; o = o.Parent)
        {
            var group = o.GetComponent<CanvasGroup>();
            if (group != null && !group.Interactable) return;
        }
        OnClick.Invoke();
    }

    protected internal override void Update()
    {
        if (Shortcut != Key.None && Input.Input.GetKeyDown(Shortcut)) Press();
    }
}
