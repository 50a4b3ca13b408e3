namespace Letterloom.Desktop.Rendering;

public enum CornerKind : byte { Fill, Outline, Shadow }

/// <summary>
/// Which corner picture a shape needs: its kind, its corner radius and its outline width, in quantised steps of
/// the picture's own texels. Fills and outlines have two texels per pixel (one for large corners, to save room), so
/// filtering barely softens their one-pixel rims; a shadow's texels are a quarter of its blur, so one picture serves
/// it at every size on screen.
/// </summary>
public readonly record struct CornerKey(CornerKind Kind, int RadiusStep, int WidthStep, int TexelsPerPixel = 1)
{
    /// <summary>Corners larger than this many pixels get one texel per pixel.</summary>
    private const float FineCornerPixels = 96f;

    /// <summary>Below this radius (in texels) steps are a quarter texel; above it they grow with the radius, so a shape that scales smoothly needs few pictures.</summary>
    private const float FineRadius = 32f;
    /// <summary>Steps per e-fold of the radius above <see cref="FineRadius"/>: a step moves a corner's arc by well under a fifth of a pixel.</summary>
    private const float StepsPerEFold = 256f;

    public static int RadiusToStep(float texels)
    {
        if (!(texels > 0)) return 0;
        if (texels < FineRadius) return (int)MathF.Round(texels * 4f);
        return (int)(FineRadius * 4) + (int)MathF.Round(MathF.Log(texels / FineRadius) * StepsPerEFold);
    }

    public static float StepToRadius(int step) =>
        step <= FineRadius * 4 ? step / 4f : FineRadius * MathF.Exp((step - FineRadius * 4) / StepsPerEFold);

    public static int WidthToStep(float texels) => texels > 0 ? (int)MathF.Round(texels * 4f) : 0;

    public float Radius => StepToRadius(RadiusStep);
    public float Width => WidthStep / 4f;

    public static CornerKey Fill(float radiusPixels)
    {
        var density = Density(radiusPixels);
        return new(CornerKind.Fill, RadiusToStep(radiusPixels * density), 0, density);
    }

    public static CornerKey Outline(float radiusPixels, float widthPixels)
    {
        var density = Density(radiusPixels);
        return new(CornerKind.Outline, RadiusToStep(radiusPixels * density), Math.Max(1, WidthToStep(widthPixels * density)), density);
    }

    private static int Density(float radiusPixels) => radiusPixels <= FineCornerPixels ? 2 : 1;

    public static CornerKey Shadow(float radius, float sigma) => new(CornerKind.Shadow, RadiusToStep(radius / sigma * CornerTile.ShadowTexelsPerSigma), 0);
}

/// <summary>
/// One corner of a rounded shape as coverage: the quarter from the shape's outer fringe in to where its profile no
/// longer changes. Distances are in texels and measured outward from the corner arc's centre, the same along both
/// axes, so one tile serves all four corners (mirrored) and its innermost row and column stretch along the edges
/// and across the middle. A rounded rectangle's distance to its own edge, seen from one quarter, depends only on
/// that quarter's corner, so quarters meeting in the middle of a small shape or a circle still match.
/// </summary>
public readonly struct CornerTile
{
    /// <summary>Total width of the anti-aliasing ramp of fills and outlines, centred on the edge: as wide as the triangles' rim was.</summary>
    public const float FeatherPixels = ShapeTessellator.FeatherPixels;
    public const float ShadowTexelsPerSigma = 4f;

    // A shadow's opacity against its distance outside the edge, in blurs: the edge of a Gaussian blur in five steps.
    private static readonly float[] ShadowDistance = [-1.5f, -0.5f, 0.5f, 1.5f, 2.5f];
    private static readonly float[] ShadowAlpha = [1f, 0.69f, 0.31f, 0.07f, 0f];

    public CornerTile(CornerKey key)
    {
        Key = key;
        Radius = key.Radius;
        Feather = FeatherPixels * key.TexelsPerPixel;
        float inward, outward;
        switch (key.Kind)
        {
            case CornerKind.Shadow:
                inward = -ShadowDistance[0] * ShadowTexelsPerSigma;
                outward = ShadowDistance[^1] * ShadowTexelsPerSigma;
                break;
            case CornerKind.Outline:
                inward = key.Width + Feather / 2;
                outward = Feather / 2;
                break;
            default:
                inward = outward = Feather / 2;
                break;
        }
        // Past this far in from the arc's centre nothing changes any more (the profile is flat inside).
        Inner = MathF.Min(0f, Radius - inward);
        // Half a texel more outside, so the outermost texel is empty.
        Size = (int)MathF.Ceiling(Radius + outward + 0.5f - Inner) + 1;
    }

    public CornerKey Key { get; }
    public float Radius { get; }
    /// <summary>Width of a fill's or outline's edge ramp, in texels.</summary>
    public float Feather { get; }
    /// <summary>Distance from the arc's centre of texel 0's centre (zero or less).</summary>
    public float Inner { get; }
    /// <summary>Texels along each side; texel i sits at distance <see cref="Inner"/> + i.</summary>
    public int Size { get; }
    /// <summary>Distance of the outermost texel's centre: the shape's fringe ends there.</summary>
    public float Outer => Inner + Size - 1;
    /// <summary>Whether the middle is empty: an outline's hole.</summary>
    public bool HollowMiddle => Key.Kind == CornerKind.Outline;

    /// <summary>Coverage 0..1 at distances <paramref name="qx"/>, <paramref name="qy"/> outward from the arc's centre.</summary>
    public float Coverage(float qx, float qy)
    {
        var ox = MathF.Max(qx, 0);
        var oy = MathF.Max(qy, 0);
        var edge = MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - Radius;
        return Key.Kind switch
        {
            CornerKind.Fill => Ramp(edge),
            CornerKind.Outline => MathF.Max(0, Ramp(edge) - Ramp(edge + Key.Width)),
            _ => ShadowProfile(edge / ShadowTexelsPerSigma),
        };
    }

    /// <summary>Writes the tile's coverage, row by row (row = y distance index), with a one-texel border copied from the edges so filtering never reads past it.</summary>
    public void Rasterise(Span<byte> coverage)
    {
        var side = Size + 2;
        for (var y = 0; y < side; y++)
        {
            var qy = Inner + Math.Clamp(y - 1, 0, Size - 1);
            for (var x = 0; x < side; x++)
            {
                var qx = Inner + Math.Clamp(x - 1, 0, Size - 1);
                coverage[y * side + x] = (byte)MathF.Round(Coverage(qx, qy) * 255f);
            }
        }
    }

    private float Ramp(float edge) => Math.Clamp(0.5f - edge / Feather, 0f, 1f);

    private static float ShadowProfile(float blurs)
    {
        if (blurs <= ShadowDistance[0]) return ShadowAlpha[0];
        for (var i = 1; i < ShadowDistance.Length; i++)
            if (blurs <= ShadowDistance[i])
            {
                var t = (blurs - ShadowDistance[i - 1]) / (ShadowDistance[i] - ShadowDistance[i - 1]);
                return ShadowAlpha[i - 1] + (ShadowAlpha[i] - ShadowAlpha[i - 1]) * t;
            }
        return 0f;
    }
}
