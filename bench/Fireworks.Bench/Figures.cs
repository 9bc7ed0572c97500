/*
 * Collects a scenario's named values for printing, and holds the statistics and argument parsing
 * that scenarios share. A scenario reduces its samples with Stats, chains Add calls on one Figures
 * and returns it.
 */
using System.Globalization;

namespace Fireworks.Bench;

/// <summary>The figures of one scenario run, printed in the order they were added.</summary>
internal sealed class Figures
{
    private readonly List<(string Name, double Value, string Unit)> rows = [];

    public Figures Add(string name, double value, string unit)
    {
        rows.Add((name, value, unit));
        return this;
    }

    public void Print(TextWriter output)
    {
        foreach (var (name, value, unit) in rows)
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.####} {unit}"));
    }
}

internal static class Stats
{
    public static double Median(IReadOnlyList<double> values) => Percentile(values, 0.5);

    /// <summary>Nearest-rank percentile, <paramref name="p"/> from 0 to 1.</summary>
    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0) return double.NaN;
        var sorted = values.Order().ToArray();
        // Zero-based rank: 750 samples at 0.99 give ceil(742.5) - 1 = 742. For an even count the
        // median is the lower middle value, not an average: 4 samples give index 1.
        int rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public static int PositiveInt(string[] args, int index, string name)
    {
        // NumberStyles.None admits digits only, so signs, spaces and separators are rejected, as
        // is a number too large for int.
        if (args.Length <= index || !int.TryParse(args[index], NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
            throw new ArgumentException($"{name} must be a whole number of 1 or more");
        return n;
    }
}
