/*
 * Defines the contracts for receiving pointer events: a class implements just the interfaces for
 * the events it wants.
 */
using System.Numerics;
using Letterloom.Engine.Core;

namespace Letterloom.Engine.Input;

/// <summary>What a pointer event carries.</summary>
public sealed class PointerEventData
{
    /// <summary>
    /// The fields are mutable and the class is passed by reference, so copy values that must
    /// outlast the call.
    /// </summary>
    public Vector2 Position;
    public Vector2 Delta;
    /// <summary>The object whose handler got the pointer down of this press.</summary>
    public GameObject? PressTarget;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
/// <summary>
/// Gets the bare scroll amount, without position or press target.
/// </summary>
public interface IScrollHandler { void OnScroll(float delta); }
