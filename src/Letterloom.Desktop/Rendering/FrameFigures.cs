namespace Letterloom.Desktop.Rendering;

/// <summary>What the last frame drew, for the benchmark and for spotting a scene that draws far more than it should.</summary>
/// <param name="TilesMade">Corner tiles worked out since the renderer was made: it stays flat while shapes scale.</param>
/// <param name="ShapePixels">Pixels the shapes span, shadows included.</param>
public readonly record struct FrameFigures(int Shapes, int Texts, int Glyphs, int DrawCalls, int Triangles, int TilesMade = 0, float ShapePixels = 0);
