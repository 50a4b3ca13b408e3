namespace Letterloom.Bench;

/// <summary>One figure of a case: a named value with its unit.</summary>
public readonly record struct Figure(string Metric, double Value, string Unit);

/// <summary>What a case measured, figures in the order they are printed.</summary>
public sealed class BenchResult
{
    public BenchResult(string caseName, string table)
    {
        Case = caseName;
        Table = table;
    }

    public string Case { get; }
    public string Table { get; }
    public List<Figure> Figures { get; } = new();

    public BenchResult Add(string metric, double value, string unit)
    {
        Figures.Add(new Figure(metric, value, unit));
        return this;
    }

    public double? Get(string metric)
    {
        foreach (var f in Figures)
            if (f.Metric == metric) return f.Value;
        return null;
    }
}
