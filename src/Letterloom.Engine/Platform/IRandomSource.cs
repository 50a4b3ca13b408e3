namespace Letterloom.Engine.Platform;

/// <summary>The one shared pseudo-random source: a uniform integer in [min, max).</summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);
}

public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random random;
    public SystemRandomSource(int? seed = null) => random = seed.HasValue ? new Random(seed.Value) : new Random();
    public int Range(int minInclusive, int maxExclusive) => maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);
}

/// <summary>Hands out queued values first (tests force draws with it), then falls back to a seeded generator.</summary>
public sealed class ScriptedRandomSource : IRandomSource
{
    private readonly Queue<int> queued = new();
    private readonly Random fallback = new(1234);

    public void Enqueue(params int[] values)
    {
        foreach (var v in values) queued.Enqueue(v);
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (queued.Count > 0)
        {
            var v = queued.Dequeue();
            if (v < minInclusive || (maxExclusive > minInclusive && v >= maxExclusive))
                throw new InvalidOperationException($"Scripted random value {v} outside [{minInclusive}, {maxExclusive})");
            return v;
        }
        return maxExclusive <= minInclusive ? minInclusive : fallback.Next(minInclusive, maxExclusive);
    }
}
