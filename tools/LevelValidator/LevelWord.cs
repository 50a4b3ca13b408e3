namespace Letterloom.Tools.LevelValidator;

/// <summary>One word of a level as its file places it. Across words run left to right from the origin, down words from the origin towards row 0.</summary>
public sealed record LevelWord(string Word, int Length, int OriginX, int OriginY, bool Across)
{
    /// <summary>Column of letter k.</summary>
    public int ColumnOf(int k) => Across ? OriginX + k : OriginX;

    /// <summary>Row of letter k.</summary>
    public int RowOf(int k) => Across ? OriginY : OriginY - k;
}
