/*
 * Checks the font size a UILabel settles on and how it treats null text. The tests create labels
 * through one helper with a preferred size of 48 and a minimum of 12, then compare DrawnFontSize
 * with the box width.
 */
using DuoArcade.Engine.Text;
using DuoArcade.Engine.UI;

namespace DuoArcade.Engine.Tests.UI;

public class UILabelTests
{
    /// <summary>
    /// Varies only text, width and auto-sizing; the height stays at 60.
    /// </summary>
    private static UILabel Label(UIScene ui, string text, float width, bool autoSize) =>
        ui.Rect("Label", 0, 0, width, 60).GameObject.AddComponent<UILabel>(l =>
        {
            l.Text = text;
            l.FontSize = 48;
            l.MinFontSize = 12;
            l.AutoSize = autoSize;
        });

    [Fact]
    public void AutoSizeShrinksTextThatIsTooWideUntilItFits()
    {
        using var ui = new UIScene();
        var label = Label(ui, "A caption far too long for its box", 300, autoSize: true);

        float size = label.DrawnFontSize;
        // ShrinkToFit is turned off so that the text is measured at exactly the size the label
        // reported; a second shrink here would hide a size that is too large.
        var measured = TextEngine.Shared.Measure(label.Text, label.Style with { Size = size, ShrinkToFit = false });

        // An upper bound of 47 proves that the text shrank from 48, and the lower bound is
        // MinFontSize. The width check allows half a unit for rounding.
        Assert.InRange(size, 12f, 47f);
        Assert.True(measured.Width <= 300.5f, $"{measured.Width} at size {size}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TextThatFitsKeepsItsSize(bool autoSize)
    {
        using var ui = new UIScene();
        var label = Label(ui, "Go", 600, autoSize);

        Assert.Equal(48f, label.DrawnFontSize);
    }

    [Fact]
    public void NullTextReadsAsEmpty()
    {
        using var ui = new UIScene();
        var label = Label(ui, "x", 100, autoSize: false);
        label.Text = null!;

        Assert.Equal("", label.Text);
    }
}
