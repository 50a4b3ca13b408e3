using static Letterloom.Tests.Puzzle.PlayFieldFixture;

namespace Letterloom.Tests.Puzzle;

/// <summary>Small levels that show one behaviour each.</summary>
public static class FixtureLevels
{
    /// <summary>CATS across row 5; ACT down from its A and SAT down from its S.</summary>
    public static readonly W[] Cats = [new("cats", 2, 5, true), new("act", 3, 5, false), new("sat", 5, 5, false)];

    /// <summary>CAT over ATE; AT runs down through both, so finding them fills AT without tracing it.</summary>
    public static readonly W[] Crossing =
        [new("cater", 0, 2, true), new("cat", 0, 8, true), new("ate", 0, 7, true), new("at", 1, 8, false)];

    /// <summary>As <see cref="Crossing"/> with TE down through both as well: ATE completes AT and TE at once.</summary>
    public static readonly W[] TwoAtOnce = [.. Crossing, new("te", 2, 8, false)];
}
