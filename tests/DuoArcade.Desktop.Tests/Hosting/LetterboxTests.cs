/*
 * Checks the arithmetic that places the game's view inside a window, and the mapping from window
 * pixels to view pixels that input depends on. Window rows count down from the top, view rows up
 * from the bottom.
 */
using System.Numerics;
using DuoArcade.Desktop.Hosting;

namespace DuoArcade.Desktop.Tests.Hosting;

public class LetterboxTests
{
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]   // exact fit
    [InlineData(1280, 1024, 0, 152, 1280, 720)]  // taller window: bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // wider window: bars left and right
    [InlineData(801, 450, 0, 0, 800, 450)]       // one spare pixel goes to the right bar
    [InlineData(1, 1, 0, 0, 1, 1)]               // never empty
    public void TheViewIsTheLargestCentredSixteenByNineRectangle(int w, int h, int x, int y, int vw, int vh)
    {
        // For 1280x1024 the height is 1280 * 9 / 16 = 720, and the 304 rows left over split into
        // 152 above and below.
        Assert.Equal(new ViewRect(x, y, vw, vh), Letterbox.Fit(w, h, 16f / 9f));
    }

    [Fact]
    public void ABadAspectFallsBackToSixteenByNine()
    {
        Assert.Equal(Letterbox.Fit(1000, 1000, 16f / 9f), Letterbox.Fit(1000, 1000, float.NaN));
    }

    [Fact]
    public void WindowPixelsBecomeViewPixelsWithTheOriginBottomLeft()
    {
        var view = new ViewRect(0, 152, 1280, 720);
        // The view's bottom edge is 152 + 720 = 872, and y becomes 872 minus the window row: 152
        // gives 720, 512 gives 360, 872 gives 0.
        Assert.Equal(new Vector2(0, 720), view.ToViewPixels(0, 152));
        Assert.Equal(new Vector2(640, 360), view.ToViewPixels(640, 152 + 360));
        Assert.Equal(new Vector2(100, 0), view.ToViewPixels(100, 872));
        Assert.False(view.Contains(10, 100));
        Assert.True(view.Contains(10, 200));
    }
}
