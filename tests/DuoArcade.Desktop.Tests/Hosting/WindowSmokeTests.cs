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
        var (code, log) = Executable.Run(_folder, "--scene", "HostTest", "--screenshot", png, "--frames", "10",
                                         "--size", "800x600", "--renderer", renderer, "--profile", Path.Combine(_folder, "profile"));
        Assert.True(code == 0, log);
        Assert.Contains($"Renderer: {renderer}", log);
        Assert.True(File.Exists(png), log);

        // The 16:9 view is 800x450 between bars of 75 pixels; the scene's blue block and red disc sit 4.5 units
        // (of 10 across the view's height) left and right of the centre.
        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal((800, 600), (bitmap.Width, bitmap.Height));
        Assert.Equal(SKColors.Black, bitmap.GetPixel(400, 10));
        Assert.Equal(SKColors.Black, bitmap.GetPixel(400, 590));
        var blue = bitmap.GetPixel(400 - 202, 300);
        var red = bitmap.GetPixel(400 + 202, 300);
        Assert.True(blue.Blue > 200 && blue.Red < 100, $"left shape is {blue}");
        Assert.True(red.Red > 200 && red.Blue < 100, $"right shape is {red}");
    }
}
