/*
 * Stores a colour as bytes and blends it as floats: Lerp goes through ToVector4 and back through
 * FromVector4.
 */
namespace Letterloom.Engine.Maths;

/// <summary>A colour of four 8-bit channels.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static readonly Color32 White = new(255, 255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0, 255);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Clamps before the cast, which would otherwise wrap: 300 becomes 255, not 44.
    /// </summary>
    public Color32(int r, int g, int b, int a = 255)
        : this((byte)Math.Clamp(r, 0, 255), (byte)Math.Clamp(g, 0, 255), (byte)Math.Clamp(b, 0, 255), (byte)Math.Clamp(a, 0, 255)) { }

    public Color32 WithAlpha(byte a) => this with { A = a };

    /// <summary>Channels as floats 0..1 (animation tracks interpolate in this form).</summary>
    public System.Numerics.Vector4 ToVector4() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>
    /// Rounding, unlike truncation, absorbs small float errors; the int constructor then clamps
    /// channels outside 0..1.
    /// </summary>
    public static Color32 FromVector4(System.Numerics.Vector4 v) =>
        new((int)MathF.Round(v.X * 255f), (int)MathF.Round(v.Y * 255f), (int)MathF.Round(v.Z * 255f), (int)MathF.Round(v.W * 255f));

    /// <summary>
    /// Clamping t prevents overshoot. Halfway from 0 to 255 is 127.5, rounded to the even 128.
    /// </summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t) =>
        FromVector4(System.Numerics.Vector4.Lerp(a.ToVector4(), b.ToVector4(), Math.Clamp(t, 0f, 1f)));
}
