namespace Letterloom.Bench;

/// <summary>
/// One benchmark. Cases whose results share a <see cref="Table"/> are printed side by side, one column each, so
/// related measurements (the game's window and a bare MonoGame window) read against each other.
/// </summary>
public interface IBenchCase
{
    string Name { get; }
    string Table { get; }

    /// <summary>Why the case cannot run here (for example no display), or null when it can.</summary>
    string SkipReason(BenchContext context);

    BenchResult Run(BenchContext context);
}
