/*
 * Starts the built app through Executable and judges it by what it leaves behind: exit code, log,
 * and a screenshot or statistics file. Both tests run once per renderer, and the log or JSON must
 * name the renderer asked for, so a silent fallback to the other one fails. xUnit makes a new
 * instance for each case, so every run has its own folder, created in the constructor and removed
 * in Dispose.
 */
using System.Diagnostics;
using SkiaSharp;

namespace DuoArcade.Desktop.Tests.Hosting;

/// <summary>Runs the built game in a real (offscreen) window, the way a player starts it.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "duoarcade-smoke-" + Guid.NewGuid().ToString("N"));

    public WindowSmokeTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("gpu")]
    [InlineData("cpu")]
    public void TheWindowDrawsTheSceneLetterboxedIntoAScreenshot(string renderer)
    {
        string png = Path.Combine(_folder, $"shot-{renderer}.png");
        // The profile is pointed into the test folder, which keeps the run away from a player's
        // real settings. The 4:3 size is chosen to force bars around the 16:9 view.
        var (code, log) = Executable.Run(_folder, "--scene", "HostTest", "--screenshot", png, "--frames", "10",
                                         "--size", "800x600", "--renderer", renderer, "--profile", Path.Combine(_folder, "profile"));
        Assert.True(code == 0, log);
        Assert.Contains($"Renderer: {renderer}", log);
        Assert.True(File.Exists(png), log);

        // The 16:9 view is 800x450 between bars of 75 pixels; the scene's blue block and red disc sit 4.5 units
        // (of 10 across the view's height) left and right of the centre.
        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal((800, 600), (bitmap.Width, bitmap.Height));
        // Rows 10 and 590 lie inside the bars, which cover rows 0 to 74 and 525 to 599.
        Assert.Equal(SKColors.Black, bitmap.GetPixel(400, 10));
        Assert.Equal(SKColors.Black, bitmap.GetPixel(400, 590));
        // The view's 450 rows show 10 units, so a unit is 45 pixels and 4.5 units are 202.5. The
        // samples sit at x = 198 and x = 602 on the middle row.
        var blue = bitmap.GetPixel(400 - 202, 300);
        var red = bitmap.GetPixel(400 + 202, 300);
        // Thresholds are used in place of exact colours, so the two renderers may differ slightly
        // in shade.
        Assert.True(blue.Blue > 200 && blue.Red < 100, $"left shape is {blue}");
        Assert.True(red.Red > 200 && red.Blue < 100, $"right shape is {red}");
    }

    [Theory]
    [InlineData("gpu")]
    [InlineData("cpu")]
    public void FrameStatsSummariseEveryPhaseOfTheFramesRun(string renderer)
    {
        // Nothing here creates the "stats" folder; the app has to make it before writing the file.
        string file = Path.Combine(_folder, "stats", $"{renderer}.json");
        var (code, log) = Executable.Run(_folder, "--scene", "HostTest", "--frame-stats", file, "--frames", "30",
                                         "--size", "640x360", "--renderer", renderer, "--profile", Path.Combine(_folder, "profile"));
        Assert.True(code == 0, log);
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
        var root = json.RootElement;
        Assert.Equal(("HostTest", renderer, 640, 360, 30),
            (root.GetProperty("scene").GetString(), root.GetProperty("renderer").GetString(), root.GetProperty("width").GetInt32(),
             root.GetProperty("height").GetInt32(), root.GetProperty("frames").GetInt32()));
        // A windowed run also reports presentMs and frameMs, which a bench has no window to
        // measure.
        foreach (var phase in new[] { "updateMs", "drawMs", "flushMs", "renderMs", "presentMs", "frameMs" })
        {
            var p = root.GetProperty(phase);
            double p50 = p.GetProperty("p50").GetDouble(), p95 = p.GetProperty("p95").GetDouble(), max = p.GetProperty("max").GetDouble();
            // Only the order of the figures is checked, since their size depends on the machine.
            Assert.True(0 <= p50 && p50 <= p95 && p95 <= max, $"{phase}: {p}");
        }
        Assert.True(root.GetProperty("firstFrameSeconds").GetDouble() > 0);
        Assert.True(root.GetProperty("peakWorkingSetMB").GetDouble() > 0);
    }
}
