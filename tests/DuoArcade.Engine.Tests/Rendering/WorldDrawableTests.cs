/*
 * Checks drawing of world text, of vector shapes and of a sliced sprite that has no border. Each
 * test renders one object and then looks at pixels: single points for shapes and sprites, and a
 * scan for lit pixels for text, whose exact outline depends on the font.
 */
using System.Numerics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Text;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.Rendering;

public class WorldDrawableTests
{
    private static readonly Color Red = new(1, 0, 0);

    [Fact]
    public void WorldTextIsDrawnUprightAroundItsPosition()
    {
        using var f = new RenderFixture();
        var go = f.Runtime.CreateObject("label");
        go.Transform.Position = new Vector3(3, 2, 0);
        go.AddComponent<WorldText>(t => { t.Text = "T"; t.FontSize = 2f; t.Color = Color.White; });
        f.Render();

        // Collects the lit points of a 3 by 3 unit area as offsets from the label's position (3,
        // 2). The background's red is 10 and the text is white, so 128 separates them clearly.
        var ink = new List<(float X, float Y)>();
        for (float y = -1.5f; y <= 1.5f; y += 0.05f)
            for (float x = -1.5f; x <= 1.5f; x += 0.05f)
                if (f.AtWorld(3 + x, 2 + y).Red > 128) ink.Add((x, y));

        Assert.True(ink.Count > 50);
        Assert.InRange(ink.Average(p => p.X), -0.2f, 0.2f);
        // A "T" has its bar on top: the widest ink row lies above the middle.
        var widest = ink.GroupBy(p => MathF.Round(p.Y, 2)).OrderByDescending(g => g.Count()).First().Key;
        // Fails if the text is drawn upside down, because the bar would then lie below the middle.
        Assert.True(widest > 0.2f, $"widest row at {widest}");
        Assert.True(ink.Max(p => p.Y) < 1.2f && ink.Min(p => p.Y) > -1.2f);
    }

    [Fact]
    public void WorldTextDrawnSizeFollowsTheFittedFontSize()
    {
        using var f = new RenderFixture();
        var go = f.Runtime.CreateObject("label");
        var text = go.AddComponent<WorldText>(t =>
        {
            t.Text = "Player 1 Won";
            t.Style = new TextStyle(2f, Color.White, ShrinkToFit: true);
            t.BoxSize = new Vector2(4f, 1f);
        });
        f.Render();

        // Counts pixel columns with ink in rows 300 to 419, a band around the screen's middle row
        // 360. Gaps between letters do not count. The box is 4 units or 288 px wide, so the count
        // has to lie between 216 and 288: the text is shrunk to fit, yet still uses most of the
        // width.
        int inkColumns = Enumerable.Range(0, RenderFixture.Width).Count(px => Enumerable.Range(300, 120).Any(py => f.At(px, py).Red > 128));
        Assert.InRange(inkColumns / RenderFixture.PixelsPerUnit, 3.0f, 4.01f);
    }

    [Fact]
    public void ShapeRendererFillsAndOutlinesItsPath()
    {
        using var f = new RenderFixture();
        using var path = new SKPathBuilder();
        path.AddRect(new SKRect(-1, -1, 1, 1));
        var go = f.Runtime.CreateObject("box");
        go.Transform.Position = new Vector3(-2, 0, 0);
        go.AddComponent<ShapeRenderer>(s =>
        {
            // The path is in the object's own coordinates; the position moves the square to x from
            // -3 to -1.
            s.Path = path.Detach();
            s.FillColor = Red;
            s.StrokeColor = Color.White;
            s.StrokeWidth = 0.2f;
        });
        f.Render();

        ColorAssert.Near(Red, f.AtWorld(-2f, 0.5f));
        // The stroke is centred on the edge at y = 1 and covers 0.9 to 1.1, so 1.02 is white and
        // 1.3 is past it.
        ColorAssert.Near(Color.White, f.AtWorld(-2f, 1.02f));
        ColorAssert.Near(RenderFixture.Background, f.AtWorld(-2f, 1.3f));
    }

    [Fact]
    public void TintedSlicedSpriteWithoutABorderStretchesToItsSize()
    {
        using var f = new RenderFixture();
        var r = f.AddSprite(RenderFixture.Square(Color.White), Vector3.Zero, s =>
        {
            s.DrawMode = SpriteDrawMode.Sliced;
            // Without a border the whole picture stretches, covering x from -2 to 2 and y from
            // -0.5 to 0.5.
            s.Size = new Vector2(4f, 1f);
            s.Color = Red;
        });
        f.Render();
        ColorAssert.Near(Red, f.AtWorld(-1.9f, 0.4f));
        ColorAssert.Near(RenderFixture.Background, f.AtWorld(0f, 0.6f));
        Assert.Equal(new Vector2(4f, 1f), r.WorldSize);
    }
}
