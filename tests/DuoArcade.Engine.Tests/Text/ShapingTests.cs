/*
 * Checks how the text engine splits a line into glyph runs: their direction, screen order and
 * font. Most tests lay out one short string and inspect the runs of its single line, where Runs
 * goes from left to right on screen while Start and Length refer to the text in reading order. The
 * font fallback tests build their own engine over a FontFolder and collect its log messages in a
 * list. Character positions in the assertions are counted by hand, so changing a sample string
 * means recounting them.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Text;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.Text;

public class ShapingTests
{
    /// <summary>
    /// Later expectations of the bold faces rest on this style leaving Bold at its default.
    /// </summary>
    private static readonly TextStyle Style = new(40f, Color.Black);

    /// <summary>
    /// The text has 13 characters: the first word and its space at 0 to 6, the number at 7 and 8,
    /// then a space and the last word from 9. Hence the screen order 9, 7, 0.
    /// </summary>
    [Fact]
    public void ArabicSentenceWithANumberIsJoinedRightToLeftWithTheNumberInReadingOrder()
    {
        const string text = "اللاعب 10 فاز";
        var line = TextEngine.Shared.Layout(text, Style).Lines.Single();

        Assert.True(line.RightToLeft);
        // The count drops only where letters merge into one glyph, as lam and alef in the first
        // word can.
        Assert.True(line.GlyphCount < text.Length, $"{line.GlyphCount} glyphs for {text.Length} characters: letters should join");
        // Left to right on screen: the last word, the number, then the first word at the right edge.
        Assert.Equal(new[] { 9, 7, 0 }, line.Runs.Select(r => r.Start).ToArray());

        var number = line.Runs[1];
        Assert.False(number.RightToLeft);
        // The expected glyphs are looked up without shaping in the very font the run names, so
        // equality shows the digits are stored as 1 then 0 and not mirrored.
        using var typeface = SKTypeface.FromFile(Path.Combine(TextEngine.DefaultFontDirectory, number.FontName));
        using var font = new SKFont(typeface);
        Assert.Equal(font.GetGlyphs("10"), number.Glyphs);
        Assert.True(number.X[0] < number.X[1]);
        Assert.All(line.Runs.Where(r => r.RightToLeft), r => Assert.Equal(FontCatalog.ArabicBold, r.FontName));
    }

    /// <summary>
    /// The Arabic word takes 0 to 2 and its space 3, so the Latin part starts at 4. In a
    /// right-to-left line the later text lies further left, which makes it the first run.
    /// </summary>
    [Fact]
    public void LatinWordsInsideAnArabicLineStayLeftToRightOnTheLeft()
    {
        var line = TextEngine.Shared.Layout("فاز Player 1", Style).Lines.Single();
        Assert.True(line.RightToLeft);
        var latin = line.Runs.First();
        Assert.Equal(4, latin.Start);
        Assert.False(latin.RightToLeft);
        Assert.Equal(FontCatalog.DisplayBold, latin.FontName);
        Assert.True(line.Runs.Last().RightToLeft);
    }

    /// <summary>
    /// Ascending Start values mean screen order equals reading order; the Arabic word is reversed
    /// only inside its own run.
    /// </summary>
    [Fact]
    public void LatinLineWithAnArabicWordKeepsLeftToRightOrder()
    {
        var line = TextEngine.Shared.Layout("Winner: فاز!", Style).Lines.Single();
        Assert.False(line.RightToLeft);
        Assert.Equal(line.Runs.Select(r => r.Start).OrderBy(s => s), line.Runs.Select(r => r.Start));
    }

    /// <summary>
    /// Index 5 is the S of Shift, 11 the opening and 16 the closing bracket. The closing one ends
    /// the text, so without bracket pairing it would take the line's right-to-left direction and
    /// jump away from the word it closes.
    /// </summary>
    [Fact]
    public void BracketsAroundLatinInAnArabicLineStayWithTheLatinText()
    {
        var line = TextEngine.Shared.Layout("اضغط Shift (Left)", Style).Lines.Single();
        Assert.True(line.RightToLeft);
        Assert.All(new[] { 5, 11, 16 }, i => Assert.False(RunOf(line, i).RightToLeft));
        var closing = RunOf(line, 16);
        Assert.True(RunOf(line, 11).Left <= closing.Left);
        Assert.True(closing.Left + closing.Width <= RunOf(line, 0).Left, "the Latin part should be left of the Arabic word");
    }

    /// <summary>
    /// Indexes 6 and 14 are the brackets, 7 the first Arabic letter and 17 the digit. Left belongs
    /// to a whole run, so characters sharing a run compare as equal, which the sorted check
    /// accepts.
    /// </summary>
    [Fact]
    public void BracketsAroundArabicInALatinLineStayAroundTheArabicWord()
    {
        var line = TextEngine.Shared.Layout("Score (النتيجة): 3", Style).Lines.Single();
        Assert.False(line.RightToLeft);
        Assert.False(RunOf(line, 6).RightToLeft);
        Assert.False(RunOf(line, 14).RightToLeft);
        Assert.True(RunOf(line, 7).RightToLeft);
        var screenOrder = new[] { 0, 6, 7, 14, 17 }.Select(i => RunOf(line, i).Left).ToArray();
        Assert.Equal(screenOrder.Order(), screenOrder);
        Assert.True(RunOf(line, 6).Left + RunOf(line, 6).Width <= RunOf(line, 7).Left);
    }

    /// <summary>
    /// In each row the first visible letter alone would give the opposite direction, so a pass
    /// shows that the mark or the isolate was taken into account.
    /// </summary>
    [Theory]
    [InlineData("\u200FPlayer 1", true)] // right-to-left mark
    [InlineData("\u061CPlayer 1", true)] // Arabic letter mark
    [InlineData("\u200Eاللاعب 1", false)] // left-to-right mark
    [InlineData("\u2067Player\u2069 فاز", true)] // the first strong character outside an isolate decides
    public void DirectionMarksDecideTheLineDirection(string text, bool rightToLeft) =>
        Assert.Equal(rightToLeft, TextEngine.Shared.Layout(text, Style).Lines.Single().RightToLeft);

    /// <summary>
    /// Finds the run holding a text index, with the end excluded. Single throws when no run or more
    /// than one covers the index, so overlaps fail the test as well.
    /// </summary>
    private static GlyphRun RunOf(TextLine line, int index) => line.Runs.Single(r => index >= r.Start && index < r.Start + r.Length);

    /// <summary>
    /// Fallback works per character: the missing middle letter gets a run of its own and the text
    /// returns to the display font after it.
    /// </summary>
    [Fact]
    public void CharactersTheDisplayFontLacksComeFromNotoSans()
    {
        var runs = TextEngine.Shared.Layout("AƐB", Style).Lines.Single().Runs;
        Assert.Equal(new[] { FontCatalog.DisplayBold, FontCatalog.SansBold, FontCatalog.DisplayBold }, runs.Select(r => r.FontName));
    }

    [Fact]
    public void RegularStyleUsesTheRegularFaces()
    {
        var runs = TextEngine.Shared.Layout("Hi اللاعب", Style with { Bold = false }).Lines.Single().Runs;
        Assert.Contains(runs, r => r.FontName == FontCatalog.DisplayRegular);
        Assert.Contains(runs, r => r.FontName == FontCatalog.ArabicRegular);
    }

    [Theory]
    [InlineData("こんにちは世界", FontCatalog.Japanese)]
    [InlineData("日本語のゲーム", FontCatalog.Japanese)]
    [InlineData("플레이어승리", FontCatalog.Korean)]
    public void JapaneseAndKoreanUseTheirFontsWhenPresent(string text, string font)
    {
        using var folder = new FontFolder(withCjk: true, FontFolder.AllShipped);
        using var engine = new TextEngine(folder.Path, _ => { });
        var runs = engine.Layout(text, Style).Lines.Single().Runs;
        Assert.All(runs, r => Assert.Equal(font, r.FontName));
        // These samples need one glyph per character, so a different sum means that something was
        // dropped or doubled.
        Assert.Equal(text.Length, runs.Sum(r => r.Glyphs.Length));
        // Glyph 0 is the font's missing-character box.
        Assert.DoesNotContain(runs.SelectMany(r => r.Glyphs), g => g == 0);
    }

    /// <summary>
    /// Laying out and then drawing the same text gives the engine several chances to repeat itself;
    /// the log must still hold just one message per missing font.
    /// </summary>
    [Fact]
    public void MissingCjkFontsAreReportedOnceAndTheTextStillLaysOut()
    {
        var lines = new List<string>();
        using var folder = new FontFolder(withCjk: false, FontFolder.AllShipped);
        using var engine = new TextEngine(folder.Path, lines.Add);

        var layout = engine.Layout("こんにちは 플레이어", Style);
        using var surface = SKSurface.Create(new SKImageInfo(200, 60));
        engine.Draw(surface.Canvas, "こんにちは 플레이어", new SKRect(0, 0, 200, 60), Style);

        Assert.Equal(2, lines.Count);
        Assert.Contains(lines, l => l.Contains(FontCatalog.Japanese));
        Assert.Contains(lines, l => l.Contains(FontCatalog.Korean));
        Assert.True(layout.GlyphCount > 0);
    }

    /// <summary>
    /// No text is laid out here, so the message has to come from the constructor. The Korean sample
    /// stays in place, which keeps the log at one entry.
    /// </summary>
    [Fact]
    public void WithTheJapaneseFontMissingTheLogSaysKanaWillShowAsBoxes()
    {
        var lines = new List<string>();
        using var folder = new FontFolder(withCjk: true, FontFolder.AllShipped);
        File.Delete(Path.Combine(folder.Path, FontCatalog.Japanese));
        using var engine = new TextEngine(folder.Path, lines.Add);

        var line = Assert.Single(lines);
        Assert.Contains(FontCatalog.Japanese, line);
        Assert.Contains("Japanese kana", line);
        Assert.Contains("boxes", line);
    }

    /// <summary>
    /// The Japanese sample is copied over the Korean file name, giving a font that has kana under
    /// another catalogue name. The swap must happen before the engine is constructed, since that is
    /// when missing fonts are reported.
    /// </summary>
    [Fact]
    public void WithTheJapaneseFontMissingJapaneseUsesAnotherFontThatHasKana()
    {
        var lines = new List<string>();
        using var folder = new FontFolder(withCjk: true, FontFolder.AllShipped);
        File.Delete(Path.Combine(folder.Path, FontCatalog.Japanese));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Text", "Fixtures", "cjk-jp-sample.otf"), Path.Combine(folder.Path, FontCatalog.Korean), overwrite: true);
        using var engine = new TextEngine(folder.Path, lines.Add);

        var runs = engine.Layout("こんにちは世界", Style).Lines.Single().Runs;

        Assert.All(runs, r => Assert.Equal(FontCatalog.Korean, r.FontName));
        Assert.DoesNotContain(runs.SelectMany(r => r.Glyphs), g => g == 0);
        Assert.Contains("another font", Assert.Single(lines));
    }

    /// <summary>
    /// Width falls to zero without glyphs, but height is still size times line spacing, so it
    /// depends on the style and not on a loaded font.
    /// </summary>
    [Fact]
    public void WithNoFontsAtAllNothingIsDrawnAndNothingThrows()
    {
        var lines = new List<string>();
        using var folder = new FontFolder(withCjk: false);
        using var engine = new TextEngine(folder.Path, lines.Add);
        using var surface = SKSurface.Create(new SKImageInfo(100, 40));

        engine.Draw(surface.Canvas, "Score 3", new SKRect(0, 0, 100, 40), Style);
        var size = engine.Measure("Score 3", Style);

        Assert.Equal(9, lines.Count);
        Assert.Equal(0f, size.Width);
        Assert.Equal(Style.Size * Style.LineSpacing, size.Height, 3);
    }
}
