using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Input;

namespace Letterloom.Dev.Showcase;

/// <summary>Makes its object a little larger while the pointer holds it down, so a press is felt before the click.</summary>
public sealed class PressScale : Component, IPointerDownHandler, IPointerUpHandler
{
    public float PressedScale { get; set; } = 1.1f;

    public void OnPointerDown(PointerEventData e) => Transform.LocalScale = new Vector3(PressedScale, PressedScale, 1);

    public void OnPointerUp(PointerEventData e) => Transform.LocalScale = Vector3.One;
}
