using Letterloom.Engine.Core;

namespace Letterloom.Engine.UI;

/// <summary>Clips the drawing and the pointer hits of its subtree to its rectangle (axis-aligned).</summary>
public sealed class RectMask : Component
{
}
