/*
 * Renders small UI scenes without a window and checks the colour of single pixels. Each drawing
 * test builds its elements through UIScene in canvas units, sets their properties, then calls
 * Render, which draws the canvas over black into a new bitmap at a tenth of its size. Since the
 * bitmap is a snapshot, properties and touches have to be in place before Render. Samples mostly
 * go through the red channel: on black, 0 means that no red reached the point and 255 means that
 * full red did. Picture supplies tiny sprites with known colours, and Failing supplies an element
 * that throws.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.UI;

public class UIDrawingTests
{
    /// <summary>A screen of 192×108 pixels: one pixel is ten canvas units.</summary>
    private static UIScene SmallScreen() => new(192, 108);

    /// <summary>
    /// Holds only for the scale of SmallScreen: canvas units are divided by ten and cut to whole
    /// pixels, so (250, 250) reads pixel (25, 25). The point has to stay below 1920 by 1080 to hit
    /// the bitmap.
    /// </summary>
    private static byte Red(SKBitmap bitmap, float canvasX, float canvasY) => bitmap.GetPixel((int)(canvasX / 10), (int)(canvasY / 10)).Red;

    [Fact]
    public void LaterSiblingIsDrawnOverTheEarlierOne()
    {
        using var ui = SmallScreen();
        // Back spans x 0 to 400 and Front 200 to 600, so x = 100 shows Back alone and x = 300 lies
        // in the overlap, where red would be 255 if the drawing order were reversed.
        ui.Image("Back", 0, 0, 400, 400).Color = new Color(1, 0, 0);
        ui.Image("Front", 200, 0, 400, 400).Color = new Color(0, 0, 1);

        using var bitmap = ui.Render();

        Assert.Equal(255, Red(bitmap, 100, 100));
        Assert.Equal(0, Red(bitmap, 300, 100));
    }

    /// <summary>
    /// Expected red is 255 × outer × inner: 0.5 alone gives 127.5, and 0.5 × 0.5 gives 63.75. The
    /// tolerance of two absorbs rounding when the groups are blended.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 255)]
    [InlineData(0.5f, 1f, 128)]
    [InlineData(0.5f, 0.5f, 64)]
    [InlineData(0f, 1f, 0)]
    public void NestedGroupsMultiplyTheOpacityOfTheirSubtree(float outer, float inner, int expectedRed)
    {
        using var ui = SmallScreen();
        var panel = ui.Rect("Panel", 0, 0, 1000, 1000);
        panel.GameObject.AddComponent<FadingGroup>(g => g.Alpha = outer);
        var box = ui.Rect("Box", 0, 0, 500, 500, panel);
        box.GameObject.AddComponent<FadingGroup>(g => g.Alpha = inner);
        ui.Image("Fill", 0, 0, 500, 500, box).Color = new Color(1, 0, 0);

        using var bitmap = ui.Render();

        Assert.InRange(Red(bitmap, 250, 250), expectedRed - 2, expectedRed + 2);
    }

    /// <summary>
    /// Each row pairs a point in the half next to the origin with one in the opposite half; the bar
    /// is 1000 units square, so the halves meet at 500. The radial row starts at the top and
    /// expects the right half, which is a clockwise sweep, and relies on the image's default
    /// direction because the test sets none.
    /// </summary>
    [Theory]
    [InlineData(ImageFillMethod.Horizontal, FillOrigin.Left, 100, 500, 900, 500)]
    [InlineData(ImageFillMethod.Horizontal, FillOrigin.Right, 900, 500, 100, 500)]
    [InlineData(ImageFillMethod.Vertical, FillOrigin.Bottom, 500, 900, 500, 100)]
    [InlineData(ImageFillMethod.Vertical, FillOrigin.Top, 500, 100, 500, 900)]
    [InlineData(ImageFillMethod.Radial360, FillOrigin.Top, 700, 300, 300, 300)]
    public void HalfFilledImageShowsOnlyTheHalfOnItsOriginSide(ImageFillMethod method, FillOrigin origin, float shownX, float shownY, float hiddenX, float hiddenY)
    {
        using var ui = SmallScreen();
        var bar = ui.Image("Bar", 0, 0, 1000, 1000);
        bar.Color = new Color(1, 0, 0);
        bar.Type = ImageType.Filled;
        bar.FillMethod = method;
        bar.FillOrigin = origin;
        bar.FillAmount = 0.5f;

        using var bitmap = ui.Render();

        Assert.Equal(255, Red(bitmap, shownX, shownY));
        Assert.Equal(0, Red(bitmap, hiddenX, hiddenY));
    }

    /// <summary>
    /// Values below 0 and above 1 are pulled to the nearest end. NaN needs its own row because it
    /// fails every ordered comparison, so Math.Clamp alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(3f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void FillAmountStaysBetweenEmptyAndFull(float set, float expected)
    {
        using var ui = SmallScreen();
        var bar = ui.Image("Bar", 0, 0, 100, 100);
        bar.FillAmount = set;
        Assert.Equal(expected, bar.FillAmount);
    }

    [Fact]
    public void EmptyFilledImageDrawsNothing()
    {
        using var ui = SmallScreen();
        var bar = ui.Image("Bar", 0, 0, 1000, 1000);
        bar.Color = new Color(1, 0, 0);
        bar.Type = ImageType.Filled;
        // Colour and type are set as for a visible bar, so the zero amount is what has to keep the
        // pixel black.
        bar.FillAmount = 0f;

        using var bitmap = ui.Render();

        Assert.Equal(0, Red(bitmap, 10, 10));
    }

    [Fact]
    public void SpriteIsTintedByTheImageColour()
    {
        using var ui = SmallScreen();
        using var white = new SKBitmap(4, 4);
        white.Erase(SKColors.White);
        var sprite = new Sprite("white", SKImage.FromBitmap(white), 100);
        var image = ui.Image("Icon", 0, 0, 400, 400);
        image.Sprite = sprite;
        // The sprite is pure white, so the drawn colour equals the tint: red is 255 × 0.5 = 127.5,
        // while green stays at 255.
        image.Color = new Color(0.5f, 1, 1);

        using var bitmap = ui.Render();

        Assert.InRange(Red(bitmap, 200, 200), 126, 130);
        // Pixel (20, 20) is the same spot as canvas point (200, 200) above; it is read directly
        // because the helper returns red only.
        Assert.Equal(255, bitmap.GetPixel(20, 20).Green);
    }

    [Fact]
    public void HeldButtonDrawsDarker()
    {
        using var ui = SmallScreen();
        var button = ui.Button("Play", 0, 0, 600, 600);
        // UIScene.Button puts the image and the button on one object, so the image found here is
        // the one the button darkens.
        button.GetComponent<UIImage>()!.Color = new Color(1, 0, 0);

        // No Up follows, so the button is still held when it is drawn. The 30 frames in between
        // keep the result from depending on the first frame after the touch.
        ui.Down(0, 300, 300);
        ui.Host.Step(30);
        using var bitmap = ui.Render();

        // Full red would be 255; the range corresponds to a darkening to roughly 0.8, as 255 × 0.8
        // = 204.
        Assert.InRange(Red(bitmap, 300, 300), 200, 210);
    }

    [Fact]
    public void ElementThatFailsToDrawIsReportedOnceAndTheOthersStillDraw()
    {
        using var ui = SmallScreen();
        // Broken is created before Fine and so comes first in drawing order; its exception must
        // not end the pass before Fine is reached.
        ui.Rect("Broken", 0, 0, 100, 100).GameObject.AddComponent<Failing>();
        ui.Image("Fine", 500, 0, 100, 100).Color = new Color(1, 0, 0);

        using var first = ui.Render();
        // The second pass shows that the failure is not counted again, and the pixel is taken from
        // this bitmap to prove that Fine still draws after the failure.
        using var second = ui.Render();

        Assert.Equal(1, ui.Runtime.ExceptionCount);
        Assert.Equal(255, Red(second, 550, 50));
    }

    /// <summary>
    /// Builds a sprite pixel by pixel; colorAt receives column and row, counted from the top-left
    /// corner. The border is in source pixels per side, and its default of zero leaves no border.
    /// </summary>
    private static Sprite Picture(int width, int height, Func<int, int, SKColor> colorAt, SKRect border = default)
    {
        using var bitmap = new SKBitmap(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                bitmap.SetPixel(x, y, colorAt(x, y));
        return new Sprite("picture", SKImage.FromBitmap(bitmap), 100, border: border);
    }

    [Fact]
    public void SlicedImageKeepsItsBorderAtItsOwnSize()
    {
        using var ui = SmallScreen();
        var colors = new[] { SKColors.Red, SKColors.Lime, SKColors.Blue };
        var image = ui.Image("Panel", 0, 0, 600, 600);
        // Taking the larger of x and y makes the top-left pixel red, the middle one lime and
        // everything in the last row or column blue. A border of one pixel per side leaves only
        // the centre pixel to stretch.
        image.Sprite = Picture(3, 3, (x, y) => colors[Math.Max(x, y)], new SKRect(1, 1, 1, 1));
        image.Type = ImageType.Sliced;
        image.BorderScale = 100;

        using var bitmap = ui.Render();

        // The image covers pixels 0 to 59, and the samples hit its top-left corner, centre and
        // bottom-right corner. They pass only if the scaled border reaches past pixel 5 but leaves
        // the middle to the centre patch.
        Assert.Equal(SKColors.Red, bitmap.GetPixel(5, 5));
        Assert.Equal(SKColors.Lime, bitmap.GetPixel(30, 30));
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(55, 55));
    }

    [Fact]
    public void PreservedAspectFitsTheWholePictureInsideTheRectangle()
    {
        using var ui = SmallScreen();
        var image = ui.Image("Logo", 0, 0, 400, 400);
        // A 2:1 picture in a 400 unit square fits as 400 × 200, centred from y = 100 to 300. The
        // samples at y = 50 and y = 350 fall in the empty bands, the one at 200 inside the
        // picture.
        image.Sprite = Picture(2, 1, (_, _) => SKColors.Red);
        image.PreserveAspect = true;

        using var bitmap = ui.Render();

        Assert.Equal(0, Red(bitmap, 200, 50));
        Assert.Equal(255, Red(bitmap, 200, 200));
        Assert.Equal(0, Red(bitmap, 200, 350));
    }

    [Fact]
    public void RawImageShowsThePartOfTheTexturePickedByItsUvRect()
    {
        using var ui = SmallScreen();
        var raw = ui.Rect("Video", 0, 0, 400, 400).GameObject.AddComponent<UIRawImage>();
        var frame = Picture(2, 1, (x, _) => x == 0 ? SKColors.Red : SKColors.Blue).Image;
        raw.Texture = frame;
        // SKRect takes left, top, right, bottom, here as fractions of the texture, so this picks
        // the right half, which is the blue pixel. Any red in the result would mean that the left
        // half leaked in.
        raw.UvRect = new SKRect(0.5f, 0, 1, 1);

        using var bitmap = ui.Render();

        Assert.Equal(SKColors.Blue, bitmap.GetPixel(20, 20));
        Assert.Equal(SKColors.Blue, bitmap.GetPixel(35, 38));
    }

    [Fact]
    public void RoundedShapeLeavesItsCornersEmpty()
    {
        using var ui = SmallScreen();
        var shape = ui.Rect("Card", 0, 0, 400, 400).GameObject.AddComponent<UIShape>();
        shape.Color = new Color(1, 0, 0);
        // The corner arc is centred at (150, 150). The point (5, 5) is about 205 units from there,
        // outside the radius, so it must stay black.
        shape.CornerRadius = 150;
        // With a clear shadow, the fill alone decides what the corner pixel shows.
        shape.ShadowColor = Color.Clear;

        using var bitmap = ui.Render();

        Assert.Equal(0, Red(bitmap, 5, 5));
        Assert.Equal(255, Red(bitmap, 200, 200));
    }

    /// <summary>
    /// Throws on each draw call it receives, so the error handling around drawing is what the test
    /// observes.
    /// </summary>
    private sealed class Failing : UIElement
    {
        protected internal override void OnDraw(SKCanvas canvas, SKRect rect, in UIDrawArgs args) => throw new InvalidOperationException("no picture");
    }
}
