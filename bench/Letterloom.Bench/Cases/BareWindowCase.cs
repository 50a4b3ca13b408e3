using System.Globalization;
using Letterloom.Bench.Bare;

namespace Letterloom.Bench.Cases;

/// <summary>
/// The floor to compare against: a bare MonoGame window of the same size drawing its background and as many rounded tiles (SpriteBatch)
/// and glyphs (FontStashSharp, same font) as the showcase drew per frame, with nothing else going on.
/// </summary>
public sealed class BareWindowCase : IBenchCase
{
    // When the showcase did not run first, a frame about its size.
    private const int FallbackQuads = 60;
    private const int FallbackGlyphs = 900;

    public string Name => "Bare MonoGame";
    public string Table => ShowcaseWindowCase.TableName;

    public string SkipReason(BenchContext context) => BenchContext.HasDisplay ? null : "no DISPLAY (run under xvfb-run)";

    public BenchResult Run(BenchContext context)
    {
        var showcase = context.ResultOf(ShowcaseWindowCase.CaseName);
        var dll = Path.Combine(AppContext.BaseDirectory, "Letterloom.Bench.dll");
        string N(int v) => v.ToString(CultureInfo.InvariantCulture);
        var outcome = WindowRun.Median(context.Runs, () => WindowRun.Run(dll,
            [BareWindowGame.ChildFlag, "--frames", N(context.Frames), .. WindowRun.BareLoad(showcase, FallbackQuads, FallbackGlyphs)]));
        return WindowRun.ToResult(Name, Table, outcome);
    }
}
