using System.Numerics;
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
        if (Shortcut == Key.None || !Input.Input.GetKeyDown(Shortcut)) return;
        // Out of the pointer's reach under a screen laid over it, the button is out of the key's reach too.
        if (ReachableByPointer()) Press();
    }

    /// <summary>Whether the pointer would land on the button at its centre or just inside one of its corners.</summary>
    private bool ReachableByPointer()
    {
        var (min, max) = Transform.LocalRect;
        var inset = Vector2.Min((max - min) / 4, new Vector2(2, 2));
        var world = Transform.WorldMatrix;
        var runtime = Runtime.Current;
        return Hits(runtime, Vector2.Transform((min + max) / 2, world))
            || Hits(runtime, Vector2.Transform(min + inset, world))
            || Hits(runtime, Vector2.Transform(max - inset, world))
            || Hits(runtime, Vector2.Transform(new Vector2(min.X + inset.X, max.Y - inset.Y), world))
            || Hits(runtime, Vector2.Transform(new Vector2(max.X - inset.X, min.Y + inset.Y), world));
    }

    private bool Hits(Runtime runtime, Vector2 point)
    {
        for (var o = EventSystem.RaycastTopmost(runtime, point); o != null; o = o.Parent)
            if (o == GameObject) return true;
        return false;
    }
}
