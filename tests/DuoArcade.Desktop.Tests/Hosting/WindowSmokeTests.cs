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

        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal((800, 600), (bitmap.Width, bitmap.Height));
        var bar = bitmap.GetPixel(400, 10);
        var view = bitmap.GetPixel(400, 300);
        Assert.Equal(SKColors.Black, bar);
        Assert.NotEqual(bar, view);
    }
}
