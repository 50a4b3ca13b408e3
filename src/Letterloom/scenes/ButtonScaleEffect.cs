using System.Numerics;
using Letterloom.Engine.Core;
using Letterloom.Engine.Input;

namespace Letterloom.Scenes;

/// <summary>Makes a button 10 % larger while it is pressed; it returns to its scale at scene start on release.</summary>
public class ButtonScaleEffect : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float ScaleSize = 1.1f;

    private Vector3 _normal;
    private Vector3 _scale;
    private RectTransform _transform;

    protected override void Start()
    {
        _transform = Transform;
        _normal = _transform.LocalScale;
        _scale = _normal * ScaleSize;
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (_transform != null) _transform.LocalScale = _scale;
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (_transform != null) _transform.LocalScale = _normal;
    }

    protected override void Update()
    {
        // A press that ended while the button was hidden (the shuffle button hides as a trace begins on it) sent no
        // release here; let the button go once it shows again.
        if (_transform != null && !Input.PointerHeld && _transform.LocalScale == _scale) _transform.LocalScale = _normal;
    }
}
