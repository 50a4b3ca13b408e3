namespace Letterloom.Tools.LevelValidator;

/// <summary>
/// How long the main word and how many words a level may have, by level number. Difficulty grows
/// from three- or four-letter main words with three or four words to eight letters and ten words;
/// every level asks for the main word and at least two more.
/// </summary>
public static class LengthCurve
{
    public const int LevelCount = 1000;
    public const int GridSize = 9;
    public const int MinWordLength = 3;
    public const int MaxWordLength = 8;

    /// <summary>Every level has at least this many words besides the main word.</summary>
    public const int MinOtherWords = 2;

    /// <summary>From this level on, the other words must average at least <see cref="MinLateOtherWordLength"/> letters.</summary>
    public const int LateLevelsFrom = 401;
    public const double MinLateOtherWordLength = 4.5;

    public readonly record struct Bounds(int MinMainLength, int MaxMainLength, int MinWords, int MaxWords);

    public static Bounds For(int level) => level switch
    {
        <= 30 => new(3, 5, 3, 4),
        <= 150 => new(4, 5, 4, 6),
        <= 400 => new(5, 6, 5, 7),
        <= 700 => new(6, 7, 6, 9),
        _ => new(7, 8, 7, 10),
    };
}
