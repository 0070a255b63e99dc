using System.Text.Json;

namespace DuoArcade.Desktop.Benchmarks;

/// <summary>The median, the 95th percentile (nearest rank) and the largest of a set of timings.</summary>
internal readonly record struct Percentiles(double P50, double P95, double Max)
{
    public static Percentiles Of(IReadOnlyList<double> samples)
    {
        if (samples.Count == 0) return default;
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        return new Percentiles(Rank(sorted, 0.50), Rank(sorted, 0.95), sorted[^1]);
    }

    /// <summary>Writes <c>"name": { "p50": …, "p95": …, "max": … }</c>.</summary>
    public void Write(Utf8JsonWriter w, string name)
    {
        w.WriteStartObject(name);
        w.WriteNumber("p50", Math.Round(P50, 4));
        w.WriteNumber("p95", Math.Round(P95, 4));
        w.WriteNumber("max", Math.Round(Max, 4));
        w.WriteEndObject();
    }

    private static double Rank(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
