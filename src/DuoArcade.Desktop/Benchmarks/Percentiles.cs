namespace DuoArcade.Desktop.Benchmarks;

/// <summary>The median and 95th percentile of a set of timings (nearest rank).</summary>
internal readonly record struct Percentiles(double P50, double P95)
{
    public static Percentiles Of(double[] samples)
    {
        if (samples.Length == 0) return default;
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        return new Percentiles(Rank(sorted, 0.50), Rank(sorted, 0.95));
    }

    private static double Rank(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
