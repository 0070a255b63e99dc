/*
 * Runs BenchRunner in-process and parses what it writes, so the JSON property names used here are
 * a contract with its output. Each bench writes to its own StringWriter, which is parsed only
 * after Run has returned 0. The percentile rule is checked apart from the runner, on fixed samples
 * that involve no clock.
 */
using System.Text.Json;
using DuoArcade.Desktop.Benchmarks;
using DuoArcade.Desktop.Cli;

namespace DuoArcade.Desktop.Tests.Benchmarks;

public class BenchRunnerTests
{
    [Fact]
    public void ABenchReportsTimingsAllocationsAndMemoryAsJson()
    {
        var output = new StringWriter();
        Assert.Equal(0, BenchRunner.Run(new BenchOptions { Scene = "HostTest", Frames = 20, Json = true }, output, new StringWriter()));
        var json = JsonDocument.Parse(output.ToString()).RootElement;
        Assert.Equal("HostTest", json.GetProperty("scene").GetString());
        Assert.Equal(20, json.GetProperty("frames").GetInt32());
        foreach (var part in new[] { "updateMs", "drawMs", "flushMs", "renderMs" })
        {
            var timing = json.GetProperty(part);
            // Timings differ between runs, so only their order is pinned: 0 <= p50 <= p95 <= max.
            Assert.InRange(timing.GetProperty("p50").GetDouble(), 0, timing.GetProperty("p95").GetDouble());
            Assert.InRange(timing.GetProperty("p95").GetDouble(), 0, timing.GetProperty("max").GetDouble());
        }
        // The property has to be absent, not zero.
        Assert.False(json.TryGetProperty("presentMs", out _));
        Assert.True(json.GetProperty("allocatedBytesPerFrame").GetDouble() >= 0);
        Assert.True(json.GetProperty("peakWorkingSetMB").GetDouble() > 0);
    }

    [Fact]
    public void ABenchInSteadyPlayLetsThePreviewPlayerAndTheComputerPlay()
    {
        var output = new StringWriter();
        Assert.Equal(0, BenchRunner.Run(new BenchOptions { Scene = "TennisGame", Frames = 30, Json = true, Play = true }, output, new StringWriter()));
        Assert.Equal(30, JsonDocument.Parse(output.ToString()).RootElement.GetProperty("frames").GetInt32());
    }

    /// <summary>
    /// The rank is the share of the count rounded up, with no interpolation. For 4, 1, 3, 2 the
    /// sorted p50 is item ceil(2) = 2 and p95 is item ceil(3.8) = 4; for twenty samples p95 is item
    /// 19, so the outlier 100 shows only in max.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 5, 5, 5)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2, 4, 4)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 100 }, 10, 19, 100)]
    public void PercentilesAreNearestRank(double[] samples, double p50, double p95, double max)
    {
        Assert.Equal(new Percentiles(p50, p95, max), Percentiles.Of(samples));
    }
}
