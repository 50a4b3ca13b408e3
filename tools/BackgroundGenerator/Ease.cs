namespace Letterloom.Tools.BackgroundGenerator;

/// <summary>Smooth ramps used for the soft edges of every shape.</summary>
public static class Ease
{
    /// <summary>0 below edge0, 1 above edge1, a smooth S-curve between (edges may be given in either order).</summary>
    public static double SmoothStep(double edge0, double edge1, double x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0, 1);
        return t * t * (3 - 2 * t);
    }
}
