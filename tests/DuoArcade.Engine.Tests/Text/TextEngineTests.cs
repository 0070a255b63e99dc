/*
 * Covers the basics of the text engine: the shipped fonts load, Latin text leaves visible ink, and
 * laid-out text is cached. Tests that only read results use the shared engine. The cache tests
 * create their own, because they compare its LayoutsBuilt counter before and after, and other
 * users of the shared one would disturb the count.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Text;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.Text;

public class TextEngineTests
{
    private static readonly TextStyle Style = new(40f, Color.Black);

    [Fact]
    public void TheShippedFontsLoadBesideTheProgram()
    {
        var engine = TextEngine.Shared;
        Assert.Contains(FontCatalog.DisplayBold, engine.LoadedFonts);
        Assert.Contains(FontCatalog.ArabicBold, engine.LoadedFonts);
    }

    [Fact]
    public void LatinTextUsesTheDisplayFontAndDrawsInk()
    {
        var layout = TextEngine.Shared.Layout("Player 1 Won", Style);
        Assert.All(layout.Lines.Single().Runs, r => Assert.Equal(FontCatalog.DisplayBold, r.FontName));
        // Six letters, a space, a digit, a space and three letters: spaces count as glyphs too.
        Assert.Equal(12, layout.GlyphCount);

        using var surface = SKSurface.Create(new SKImageInfo(400, 100));
        surface.Canvas.Clear(SKColors.White);
        TextEngine.Shared.Draw(surface.Canvas, "Player 1 Won", new SKRect(0, 0, 400, 100), Style);
        Assert.True(DarkPixels(surface) > 500);
    }

    [Fact]
    public void MeasureIsStableAndServedFromTheCache()
    {
        using var engine = new TextEngine(TextEngine.DefaultFontDirectory);
        var first = engine.Measure("Tap to start", Style);
        // Read after the first call, so the layout that call built is already included.
        int built = engine.LayoutsBuilt;
        var second = engine.Measure("Tap to start", Style);
        // Doubling the size builds no new layout yet doubles the width, so cached layouts are
        // independent of size and scaled on use.
        var larger = engine.Measure("Tap to start", Style with { Size = 80f });
        Assert.Equal(first, second);
        Assert.Equal(built, engine.LayoutsBuilt);
        Assert.Equal(first.Width * 2, larger.Width, 3);
        Assert.True(first.Width > 100 && first.Width < 400, $"width {first.Width}");
    }

    [Fact]
    public void TheLayoutCacheStaysBoundedAndKeepsTextThatIsStillInUse()
    {
        using var engine = new TextEngine(TextEngine.DefaultFontDirectory);
        engine.Measure("Paused", Style);
        int built = engine.LayoutsBuilt;
        for (int i = 0; i < 5000; i++)
        {
            engine.Measure($"Time {i}", Style);
            if (i % 100 == 0) engine.Measure("Paused", Style);
        }
        // 5000 new strings must cost exactly 5000 builds. "Paused" is asked for again every 100
        // rounds, so evicting it even once would add a build and break the equality.
        Assert.Equal(built + 5000, engine.LayoutsBuilt);
        Assert.InRange(engine.CachedLayouts, 1, 2048);
    }

    /// <summary>
    /// Counts pixels whose red value is below 128, whatever their alpha, so the canvas has to be
    /// cleared to a light colour first. Faint edge pixels of the letters are left out.
    /// </summary>
    internal static int DarkPixels(SKSurface surface)
    {
        using var pixmap = surface.PeekPixels();
        int n = 0;
        for (int y = 0; y < pixmap.Height; y++)
            for (int x = 0; x < pixmap.Width; x++)
                if (pixmap.GetPixelColor(x, y).Red < 128) n++;
        return n;
    }
}
