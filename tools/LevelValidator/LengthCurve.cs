namespace Letterloom.Tools.LevelValidator;

/// <summary>
/// How long the main word and how many words a level may have, by level number. Difficulty grows
/// from three- or four-letter main words with two or three words to eight letters and ten words.
/// </summary>
public static class LengthCurve
{
    public const int LevelCount = 1000;
    public const int GridSize = 9;
    public const int MinWordLength = 3;
    public const int MaxWordLength = 8;

    public readonly record struct Bounds(int MinMainLength, int MaxMainLength, int MinWords, int MaxWords);

    public static Bounds For(int level) => level switch
    {
        <= 20 => new(3, 4, 2, 3),
        <= 150 => new(4, 5, 3, 5),
        <= 400 => new(5, 6, 4, 7),
        <= 700 => new(6, 7, 5, 8),
        _ => new(7, 8, 7, 10),
    };
}
