/*
 * Checks how a `SpriteRenderer` places, tints, slices, tiles, scrolls and partly fills its
 * picture, and how a sheet is split into cells. Most tests draw a small picture with areas of
 * known colour, add it at the origin through `RenderFixture`, render once and sample points on
 * either side of an expected edge. The world has y upwards, whereas the drawing callbacks and
 * pixel rectangles have y downwards. The sheet splitting test compares rectangles only and renders
 * nothing.
 */
using System.Numerics;
using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>2×1 units: the left half red, the right half green.</summary>
    private static Sprite Halves() => SpriteFactory.Create("halves", 2f, 1f, 100f, (c, _) =>
    {
        // The callback draws in world units, not pixels: x from 0 to 1 is the left half of the
        // 2-unit width.
        using var paint = new SKPaint { Color = SKColors.Red };
        c.DrawRect(0, 0, 1, 1, paint);
        paint.Color = SKColors.Lime;
        c.DrawRect(1, 0, 1, 1, paint);
    });

    [Fact]
    public void FlipXMirrorsThePicture()
    {
        using var f = new RenderFixture();
        f.AddSprite(Halves(), Vector3.Zero, r => r.FlipX = true);
        f.Render();
        ColorAssert.Near(Green, f.AtWorld(-0.5f, 0));
        ColorAssert.Near(Red, f.AtWorld(0.5f, 0));
    }

    [Fact]
    public void ColorTintsAndItsAlphaFades()
    {
        using var f = new RenderFixture();
        f.AddSprite(RenderFixture.Square(Color.White), Vector3.Zero, r => r.Color = new Color(0, 0, 1, 0.5f));
        f.Render();
        var bg = RenderFixture.Background;
        // Half of the blue tint over half of the background (10, 20, 30) gives about (5, 10, 142).
        // The tolerance of 3 absorbs rounding.
        ColorAssert.Near(new SKColor((byte)(bg.Red / 2), (byte)(bg.Green / 2), (byte)((bg.Blue + 255) / 2)), f.AtWorld(0, 0), 3);
    }

    [Fact]
    public void PivotPlacesThePictureAroundThePosition()
    {
        using var f = new RenderFixture();
        var corner = SpriteFactory.Rectangle("corner", 1f, 1f, 100f, Red);
        // Reuses the image with its pivot at the bottom left, so the picture covers 0 to 1 on both
        // axes. With a centred pivot it would also cover (-0.3, -0.3), which has to stay
        // background.
        f.AddSprite(new Sprite("corner", corner.Image, 100f, pivot: new Vector2(0, 0)), Vector3.Zero);
        f.Render();
        ColorAssert.Near(Red, f.AtWorld(0.5f, 0.5f));
        ColorAssert.Near(RenderFixture.Background, f.AtWorld(-0.3f, -0.3f));
    }

    [Fact]
    public void SlicedSpriteCoversItsSizeAndKeepsTheBorderAtNaturalSize()
    {
        // 1×1 unit at 100 px/unit with a 10 px blue frame around a red centre.
        var framed = SpriteFactory.Create("framed", 1f, 1f, 100f, (c, _) =>
        {
            using var paint = new SKPaint { Color = SKColors.Blue };
            c.DrawRect(0, 0, 1, 1, paint);
            paint.Color = SKColors.Red;
            c.DrawRect(0.1f, 0.1f, 0.8f, 0.8f, paint);
        }, border: new SKRect(10, 10, 10, 10));
        using var f = new RenderFixture();
        // The sprite now spans x from -2 to 2 and y from -1 to 1. The border is 10 px at 100 px
        // per unit, so it stays 0.1 wide and ends at x = -1.9. Had it stretched with the picture
        // it would be 0.4 wide, and x = -1.85 would be blue.
        var r = f.AddSprite(framed, Vector3.Zero, s => { s.DrawMode = SpriteDrawMode.Sliced; s.Size = new Vector2(4f, 2f); });
        f.Render();

        Assert.Equal(new Vector2(4f, 2f), r.WorldSize);
        ColorAssert.Near(Blue, f.AtWorld(-1.95f, 0f));
        ColorAssert.Near(Red, f.AtWorld(-1.85f, 0f));
        ColorAssert.Near(Blue, f.AtWorld(0f, 0.95f));
        ColorAssert.Near(Red, f.AtWorld(0f, 0.8f));
        ColorAssert.Near(RenderFixture.Background, f.AtWorld(-2.05f, 0f));
    }

    [Fact]
    public void TiledSpriteRepeatsAtNaturalSize()
    {
        using var f = new RenderFixture();
        // A width of 4 holds two copies of the 2-unit picture, from -2 to 0 and from 0 to 2, each
        // red and then green.
        f.AddSprite(Halves(), Vector3.Zero, s => { s.DrawMode = SpriteDrawMode.Tiled; s.Size = new Vector2(4f, 1f); });
        f.Render();
        ColorAssert.Near(Red, f.AtWorld(-1.5f, 0));
        ColorAssert.Near(Green, f.AtWorld(-0.5f, 0));
        ColorAssert.Near(Red, f.AtWorld(0.5f, 0));
        ColorAssert.Near(Green, f.AtWorld(1.5f, 0));
    }

    [Theory]
    [InlineData(0.5f, 1f, "GR")]    // scrolled by half a picture: the halves swap and wrap around
    [InlineData(0.25f, 1f, "RG")]   // a quarter: green moves to the middle, red wraps to both ends
    [InlineData(0.5f, 0.5f, "GG")]  // the right half enlarged to the whole area
    [InlineData(0f, 0.5f, "RR")]    // the left half enlarged
    public void TextureOffsetAndScaleScrollAndCropThePicture(float offsetX, float scaleX, string expected)
    {
        using var f = new RenderFixture();
        f.AddSprite(Halves(), Vector3.Zero, s => { s.TextureOffset = new Vector2(offsetX, 0); s.TextureScale = new Vector2(scaleX, 1); });
        f.Render();
        Color Of(char c) => c == 'R' ? Red : Green;
        // The picture spans x from -1 to 1, so the sample points lie at 0.15 and 0.6 of its width.
        // The place read from the picture is offset + position × scale, wrapped at 1. For offset
        // 0.5 and scale 1 that is 0.65, green, and 1.1, which wraps to 0.1, red.
        ColorAssert.Near(Of(expected[0]), f.AtWorld(-0.7f, 0));
        ColorAssert.Near(Of(expected[1]), f.AtWorld(0.2f, 0));
    }

    [Fact]
    public void SheetCellsSelectedByTextureOffsetShowTheirRow()
    {
        // Two rows: top red, bottom green; a half-height scale with offset v = 0.5 shows the top row.
        var sheet = SpriteFactory.Create("sheet", 1f, 2f, 100f, (c, _) =>
        {
            using var paint = new SKPaint { Color = SKColors.Red };
            c.DrawRect(0, 0, 1, 1, paint);
            paint.Color = SKColors.Lime;
            c.DrawRect(0, 1, 1, 1, paint);
        });
        using var f = new RenderFixture();
        // v counts from the bottom of the sheet, so the offset 0.5 starts at the upper row. The
        // sprite keeps its full height of 2 units, which is why both y = 0.8 and y = -0.8 show
        // that one row.
        var r = f.AddSprite(sheet, Vector3.Zero, s => { s.TextureScale = new Vector2(1, 0.5f); s.TextureOffset = new Vector2(0, 0.5f); });
        f.Render();
        ColorAssert.Near(Red, f.AtWorld(0, 0.8f));
        ColorAssert.Near(Red, f.AtWorld(0, -0.8f));
        // A changed offset must take effect at the next render without the sprite being assigned
        // again.
        r.TextureOffset = Vector2.Zero;
        f.Render();
        ColorAssert.Near(Green, f.AtWorld(0, 0.8f));
    }

    /// <summary>
    /// The unit square spans -0.5 to 0.5. Horizontal filling grows from the left, so 0.5 ends at x
    /// = 0, and vertical filling grows from the bottom, so 0.25 ends at y = -0.25. Radial filling
    /// runs clockwise from the top: a quarter shows only the upper right, and three quarters leave
    /// out just the upper left.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.5f, -0.25f, 0f, true)]
    [InlineData(FillMethod.Horizontal, 0.5f, 0.25f, 0f, false)]
    [InlineData(FillMethod.Vertical, 0.25f, 0f, -0.4f, true)]
    [InlineData(FillMethod.Vertical, 0.25f, 0f, 0.1f, false)]
    [InlineData(FillMethod.Radial, 0.25f, 0.25f, 0.25f, true)]
    [InlineData(FillMethod.Radial, 0.25f, -0.25f, 0.25f, false)]
    [InlineData(FillMethod.Radial, 0.25f, 0.25f, -0.25f, false)]
    [InlineData(FillMethod.Radial, 0.75f, -0.25f, -0.25f, true)]
    [InlineData(FillMethod.Radial, 0.75f, -0.25f, 0.25f, false)]
    public void FillAmountShowsOnlyTheFilledPart(FillMethod method, float amount, float x, float y, bool shown)
    {
        using var f = new RenderFixture();
        f.AddSprite(RenderFixture.Square(Red), Vector3.Zero, s => { s.FillMethod = method; s.FillAmount = amount; });
        f.Render();
        ColorAssert.Near(shown ? Red.ToSKColor() : RenderFixture.Background, f.AtWorld(x, y));
    }

    [Fact]
    public void SpriteSheetSplitsIntoCellsInReadingOrder()
    {
        // 4 by 2 units at 10 px per unit is 40 by 20 px, so each of the eight cells is 10 by 10
        // px, or one unit square. The drawing is empty because only the rectangles matter.
        var sheet = SpriteFactory.Create("sheet", 4f, 2f, 10f, (_, _) => { });
        var cells = SpriteSheet.Split(sheet, 4, 2);
        // Cells are measured from the sheet's own corner, which need not be (0, 0) in its image.
        int x = sheet.Rect.Left, y = sheet.Rect.Top;
        Assert.Equal(8, cells.Length);
        Assert.Equal(new SKRectI(x + 10, y, x + 20, y + 10), cells[1].Rect);
        // Index 4 is the first cell of the second row, after the four of the first. The
        // rectangle's arguments are left, top, right and bottom.
        Assert.Equal(new SKRectI(x, y + 10, x + 10, y + 20), cells[4].Rect);
        Assert.All(cells, c => Assert.Equal(new Vector2(1f, 1f), c.Size));
    }
}
