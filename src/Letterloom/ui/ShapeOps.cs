using System.Numerics;

namespace Letterloom.UI;

/// <summary>Shape combinations the painter lacks, over the same signed distances.</summary>
internal static class ShapeOps
{
    /// <summary>Where both shapes cover.</summary>
    public static Func<Vector2, float> Intersect(Func<Vector2, float> a, Func<Vector2, float> b) => q => Math.Max(a(q), b(q));
}
