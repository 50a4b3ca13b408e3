using Letterloom.Engine.Core;
using Letterloom.Engine.Maths;

namespace Letterloom.Engine.UI;

/// <summary>Something drawn in its object's rectangle. A disabled graphic is neither drawn nor hit by the pointer.</summary>
public abstract class Graphic : Component
{
    public Color32 Color { get; set; } = Color32.White;

    /// <summary>Whether the pointer can hit this graphic (and so reach the handlers of its object and parents); a transparent graphic still catches it.</summary>
    public bool RaycastTarget { get; set; } = true;
}
