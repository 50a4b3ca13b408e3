using Letterloom.Bench.Cases;

namespace Letterloom.Bench;

/// <summary>Every benchmark, in the order they run. A new case is a class of its own added here.</summary>
public static class BenchCases
{
    public static IReadOnlyList<IBenchCase> All { get; } =
    [
        new IdleWindowCase(level: false), new IdleWindowCase(level: true), new IdleBareCase(),
        new ShowcaseWindowCase(),
        new BareWindowCase(),
        new PlaySceneWindowCase(), new PlaySceneBareCase(),
        new SaveGameBench(),
        new LevelStartBench(),
        new DamagedFilesBench(),
        new PublishedStartupCase(),
    ];
}
