/*
 * Lays out benchmark results as text. Format groups the results by table name, gathers the rows
 * their figures need, sizes the columns and writes a header, a rule and one line per row. Number
 * shortens each value to suit its size.
 */
using System.Globalization;
using System.Text;

namespace Letterloom.Bench;

/// <summary>Prints results as plain-text tables: one per table name, a row per figure, a column per case.</summary>
public static class ResultTable
{
    public static string Format(IReadOnlyList<BenchResult> results)
    {
        var text = new StringBuilder();
        foreach (var table in results.Select(r => r.Table).Distinct())
        {
            var columns = results.Where(r => r.Table == table).ToList();
            // The union of the figures of all columns, so a figure that only one case has still
            // gets a row, with "-" in the others.
            var rows = columns.SelectMany(c => c.Figures.Select(f => (f.Metric, f.Unit))).Distinct().ToList();
            var labels = rows.Select(r => r.Unit.Length > 0 ? $"{r.Metric} ({r.Unit})" : r.Metric).ToList();
            // Max throws on an empty list, so a table needs at least one figure.
            var labelWidth = Math.Max(6, labels.Max(l => l.Length));
            var widths = columns.Select(c => Math.Max(12, c.Case.Length)).ToList();

            text.AppendLine(table);
            text.Append(new string(' ', labelWidth));
            for (var c = 0; c < columns.Count; c++) text.Append("  ").Append(columns[c].Case.PadLeft(widths[c]));
            text.AppendLine();
            // The 2 is the gap written before each column.
            text.AppendLine(new string('-', labelWidth + widths.Sum(w => w + 2)));
            for (var r = 0; r < rows.Count; r++)
            {
                text.Append(labels[r].PadRight(labelWidth));
                for (var c = 0; c < columns.Count; c++)
                {
                    var value = columns[c].Get(rows[r].Metric);
                    text.Append("  ").Append((value.HasValue ? Number(value.Value) : "-").PadLeft(widths[c]));
                }
                text.AppendLine();
            }
            text.AppendLine();
        }
        return text.ToString();
    }

    private static string Number(double v)
    {
        // Whole numbers and values from 100 up lose their decimals; smaller ones keep more the
        // smaller they are: 123.4 gives 123, 12.34 gives 12.3, 0.1234 gives 0.123.
        var a = Math.Abs(v);
        var format = a >= 100 || a == Math.Floor(a) ? "0" : a >= 10 ? "0.0" : a >= 1 ? "0.00" : "0.000";
        return v.ToString(format, CultureInfo.InvariantCulture);
    }
}
