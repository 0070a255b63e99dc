/*
 * Checks how text is fitted into a box: wrapping, explicit line feeds, shrinking and alignment.
 * Layout reports line widths at TextEngine.ReferenceSize, so tests multiply by the style's size
 * over that reference before comparing with a box width in pixels. Measure and FittedSize already
 * work at the style's size. The Japanese test needs the CJK sample and therefore its own engine;
 * the others use the shared one.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Text;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.Text;

public class WrappingTests
{
    private static readonly TextStyle Wrapped = new(40f, Color.Black, Wrap: true);

    private static string LineText(TextLayout layout, TextLine line) => layout.Text.Substring(line.Start, line.Length);

    [Theory]
    [InlineData("Drag your paddle up and down to hit the ball back to your friend", 300f)]
    [InlineData("Tap the screen when the knife points at the wood", 200f)]
    public void WordWrapBreaksAtSpacesWithinTheWidth(string text, float width)
    {
        var layout = TextEngine.Shared.Layout(text, Wrapped, width);
        float k = Wrapped.Size / TextEngine.ReferenceSize;

        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, l => Assert.True(l.Width * k <= width, $"line {l.Width * k} > {width}"));
        // Each later line starts right after a space, so the space belongs to the end of the line
        // before.
        Assert.All(layout.Lines.Skip(1), l => Assert.Equal(' ', text[l.Start - 1]));
        // Start and Length together cover the text without gaps, including the spaces at the
        // breaks.
        Assert.Equal(text, string.Concat(layout.Lines.Select(l => LineText(layout, l))));
    }

    /// <summary>
    /// At size 40 a width of 170 holds about four full-width characters, so the text must break
    /// several times although it has no spaces. The comma, the full stop and the long-vowel mark
    /// may not begin a line.
    /// </summary>
    [Fact]
    public void JapaneseBreaksBetweenCharactersButNotBeforeClosingMarks()
    {
        using var folder = new FontFolder(withCjk: true, FontFolder.AllShipped);
        using var engine = new TextEngine(folder.Path, _ => { });
        const string text = "こんにちは世界、ゲーム日本語の勝ちです。プレイヤー";

        var layout = engine.Layout(text, Wrapped, 170f);

        Assert.True(layout.Lines.Count >= 3);
        Assert.All(layout.Lines, l => Assert.True(l.Width * Wrapped.Size / TextEngine.ReferenceSize <= 170f));
        Assert.All(layout.Lines, l => Assert.DoesNotContain(text[l.Start], "、。ー"));
    }

    /// <summary>
    /// With no space to break at, the word has to be split between letters to stay within 120.
    /// </summary>
    [Fact]
    public void AWordWiderThanTheBoxIsSplitRatherThanOverflowing()
    {
        var layout = TextEngine.Shared.Layout("Supercalifragilistic", Wrapped, 120f);
        Assert.True(layout.Lines.Count > 1);
        Assert.All(layout.Lines, l => Assert.True(l.Width * Wrapped.Size / TextEngine.ReferenceSize <= 120f));
    }

    /// <summary>
    /// Wrapping is off, so the line feed alone makes the second line; counting the carriage return
    /// as a break too would give three.
    /// </summary>
    [Fact]
    public void LineFeedsStartNewLinesAndCarriageReturnsAreIgnored()
    {
        var size = TextEngine.Shared.Measure("Player 1\r\nWon", Wrapped with { Wrap = false });
        var layout = TextEngine.Shared.Layout("Player 1\r\nWon", Wrapped with { Wrap = false });
        Assert.Equal(2, layout.Lines.Count);
        Assert.Equal(2 * Wrapped.Size * Wrapped.LineSpacing, size.Height, 3);
    }

    [Fact]
    public void ShrinkToFitLowersTheSizeUntilTheTextFitsTheBox()
    {
        var style = new TextStyle(80f, Color.Black, ShrinkToFit: true);
        var box = new SKSize(300, 100);
        float size = TextEngine.Shared.FittedSize("Player 2 Won the match", style, box);
        var measured = TextEngine.Shared.Measure("Player 2 Won the match", style with { Size = size });

        Assert.True(size < 80f);
        // The lower bound keeps the result from shrinking too far: in a box 300 wide the text must
        // come out wider than 285.
        Assert.True(measured.Width <= box.Width && measured.Width > box.Width * 0.95f, $"width {measured.Width}");
        // Text that already fits keeps exactly its own size.
        Assert.Equal(80f, TextEngine.Shared.FittedSize("Go", style, box));
    }

    [Theory]
    [InlineData(TextAlignment.MiddleLeft, 0)]
    [InlineData(TextAlignment.MiddleCenter, 1)]
    [InlineData(TextAlignment.MiddleRight, 2)]
    public void AlignmentPlacesTheTextInItsThirdOfTheBox(TextAlignment alignment, int third)
    {
        using var surface = SKSurface.Create(new SKImageInfo(600, 80));
        surface.Canvas.Clear(SKColors.White);
        TextEngine.Shared.Draw(surface.Canvas, "Go", new SKRect(0, 0, 600, 80), new TextStyle(40f, Color.Black, alignment));

        using var pixmap = surface.PeekPixels();
        // Lists the columns with at least one dark pixel, looking down the full height of 80.
        var inkColumns = Enumerable.Range(0, 600).Where(x => Enumerable.Range(0, 80).Any(y => pixmap.GetPixelColor(x, y).Red < 128)).ToList();
        Assert.NotEmpty(inkColumns);
        // Integer division turns a column into its third: 199 gives 0, 200 gives 1. This works as
        // long as "Go" is narrower than 200 pixels.
        Assert.All(inkColumns, x => Assert.Equal(third, x / 200));
    }
}
