namespace Letterloom.Desktop.Rendering;

/// <summary>What the last frame drew, for the benchmark and for spotting a scene that draws far more than it should.</summary>
public readonly record struct FrameFigures(int Shapes, int Texts, int Glyphs, int DrawCalls, int Triangles);
