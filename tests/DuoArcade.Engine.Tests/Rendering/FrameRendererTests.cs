/*
 * Renders small scenes off screen and reads pixels back to check placement, draw order, visibility
 * and error handling of the frame renderer. Tests add sprites or the private drawables below to a
 * RenderFixture, call Render, then sample by pixel with At or by world position with AtWorld.
 * Sample points lie just inside and just outside an expected edge, so a wrong scale or offset
 * changes a colour. Draw and exception counts cover what pixels cannot show, such as a skipped
 * object or a repeated report.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.Rendering;

public class FrameRendererTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);

    [Fact]
    public void EmptyFrameShowsTheCameraBackground()
    {
        using var f = new RenderFixture();
        f.Render();
        ColorAssert.Near(RenderFixture.Background, f.At(5, 5));
        ColorAssert.Near(RenderFixture.Background, f.At(1275, 715));
    }

    /// <summary>
    /// One world unit is 72 pixels, the origin is at (640, 360) and y is flipped: (2, 1) gives 640
    /// + 144 = 784 and 360 - 72 = 288.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 640, 360)]
    [InlineData(2f, 1f, 784, 288)]
    [InlineData(-6f, -3.5f, 208, 612)]
    public void SpriteAtWorldPointLandsOnThePixelThroughTheCamera(float x, float y, int px, int py)
    {
        using var f = new RenderFixture();
        f.AddSprite(RenderFixture.Square(Red, 0.5f), new Vector3(x, y, 0));
        f.Render();
        ColorAssert.Near(Red, f.At(px, py));
        // The 0.5 unit square is 36 pixels wide and reaches 18 from its centre, so 16 is inside
        // and 20 outside.
        ColorAssert.Near(Red, f.At(px + 16, py - 16));
        ColorAssert.Near(RenderFixture.Background, f.At(px + 20, py));
        ColorAssert.Near(RenderFixture.Background, f.At(px, py - 20));
    }

    [Fact]
    public void CameraPositionShiftsTheWorld()
    {
        using var f = new RenderFixture();
        // Camera and sprite move by the same amount, so the sprite stays in the middle of the
        // frame.
        f.Camera.Transform.Position = new Vector3(1, 0, -10);
        f.AddSprite(RenderFixture.Square(Red, 0.5f), new Vector3(1, 0, 0));
        f.Render();
        ColorAssert.Near(Red, f.At(640, 360));
    }

    [Theory]
    [InlineData(1, 0, 0f, 0, 5, 0f, "A")]   // higher layer wins over higher order
    [InlineData(0, 2, 0f, 0, 1, -5f, "A")]  // higher order wins over nearer depth
    [InlineData(0, 0, 1f, 0, 0, 3f, "A")]   // same order: the nearer (smaller z) is drawn last
    [InlineData(0, 0, 0f, 0, 0, 0f, "B")]   // full tie: the later enabled one is drawn last
    public void WorldDrawablesSortByLayerThenOrderThenDepth(int layerA, int orderA, float zA, int layerB, int orderB, float zB, string onTop)
    {
        using var f = new RenderFixture();
        f.AddSprite(RenderFixture.Square(Red), new Vector3(0, 0, zA), r => { r.SortingLayer = layerA; r.SortingOrder = orderA; });
        f.AddSprite(RenderFixture.Square(Green), new Vector3(0, 0, zB), r => { r.SortingLayer = layerB; r.SortingOrder = orderB; });
        f.Render();
        // Both squares cover this point, so its colour tells which was drawn last.
        ColorAssert.Near(onTop == "A" ? Red : Green, f.AtWorld(0.1f, 0.1f));
    }

    [Fact]
    public void HiddenAndDisabledDrawablesAreSkipped()
    {
        using var f = new RenderFixture();
        f.AddSprite(RenderFixture.Square(Red), Vector3.Zero, r => r.SortingOrder = 1).Enabled = false;
        // Full transparency counts as hidden: the draw count of zero below shows that the sprite
        // is skipped and not drawn invisibly.
        f.AddSprite(RenderFixture.Square(Green), Vector3.Zero, r => r.Color = Color.White.WithAlpha(0));
        f.Render();
        ColorAssert.Near(RenderFixture.Background, f.AtWorld(0, 0));
        Assert.Equal(0, f.Renderer.LastDrawCount);
    }

    [Fact]
    public void ScreenDrawablesUseTheReferenceHeightAndDrawOverTheWorld()
    {
        using var f = new RenderFixture();
        // Twenty units are 1440 pixels, more than the whole frame. The high layer shows that
        // screen space comes after the world regardless of sorting layers.
        f.AddSprite(RenderFixture.Square(Red, 20f), Vector3.Zero, r => r.SortingLayer = 100);
        var screen = f.Runtime.CreateObject("panel").AddComponent<ScreenRect>();
        screen.Rect = new SKRect(0, 0, 540, 108);
        f.Render();
        // 1080 reference units over 720 pixels: the 540×108 rectangle covers 360×72 pixels from the top-left.
        ColorAssert.Near(Green, f.At(355, 67));
        // Just past the panel's right edge at 360, then just below its bottom edge at 72.
        ColorAssert.Near(Red, f.At(365, 40));
        ColorAssert.Near(Red, f.At(100, 77));
    }

    [Fact]
    public void AThrowingDrawableIsReportedOnceAndTheRestStillDraws()
    {
        using var f = new RenderFixture();
        f.Runtime.CreateObject("bad").AddComponent<ThrowingDrawable>();
        f.AddSprite(RenderFixture.Square(Red), Vector3.Zero);
        f.Render();
        // The second frame would raise the exception count to 2 if the failure were reported per
        // frame.
        f.Render();
        ColorAssert.Near(Red, f.AtWorld(0, 0));
        Assert.Equal(1, f.Runtime.ExceptionCount);
    }

    [Fact]
    public void AFailingVisibilityCheckHidesTheObjectAndIsReportedOnce()
    {
        using var f = new RenderFixture();
        f.Runtime.CreateObject("bad").AddComponent<UnsureDrawable>();
        f.Runtime.CreateObject("also bad").AddComponent<UnsureDrawable>();
        f.AddSprite(RenderFixture.Square(Red), Vector3.Zero);
        for (int i = 0; i < 3; i++) f.Render();
        ColorAssert.Near(Red, f.AtWorld(0, 0));
        Assert.Equal(1, f.Renderer.LastDrawCount);
        // Two failing objects over three frames give two reports, so reporting is once per object,
        // not per type or per frame.
        Assert.Equal(2, f.Runtime.ExceptionCount);
        Assert.Contains("visibility check of UnsureDrawable", f.Runtime.FirstExceptionMessage);
    }

    [Fact]
    public void RotationAboutZTurnsThePicture()
    {
        using var f = new RenderFixture();
        var bar = SpriteFactory.Rectangle("bar", 2f, 0.2f, 100f, Red);
        var r = f.AddSprite(bar, Vector3.Zero);
        r.Transform.EulerAngles = new Vector3(0, 0, 90);
        f.Render();
        // The bar reaches 1 unit from its centre along its length and 0.1 across. Unrotated, these
        // two samples would have the opposite colours.
        ColorAssert.Near(Red, f.AtWorld(0.02f, 0.8f));
        ColorAssert.Near(RenderFixture.Background, f.AtWorld(0.8f, 0.02f));
    }

    [Fact]
    public void ParentScaleAppliesToChildSprites()
    {
        using var f = new RenderFixture();
        var parent = f.Runtime.CreateObject("parent");
        parent.Transform.LocalScale = new Vector3(3, 3, 1);
        var child = parent.CreateChild("child");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.AddComponent<SpriteRenderer>(s => s.Sprite = RenderFixture.Square(Red, 0.5f));
        f.Render();
        // The parent's scale moves the child's centre from 1 to 3 and stretches its half width
        // from 0.25 to 0.75, which puts the right edge at 3.75.
        ColorAssert.Near(Red, f.AtWorld(3f + 0.7f, 0));
        ColorAssert.Near(RenderFixture.Background, f.AtWorld(3f + 0.8f, 0));
    }

    /// <summary>
    /// Implements IDrawable directly because it needs screen space. Its layer and order are 0, so
    /// nothing but the draw space can lift it over the sprite at layer 100.
    /// </summary>
    private sealed class ScreenRect : Component, IDrawable
    {
        public SKRect Rect { get; set; }
        public DrawSpace Space => DrawSpace.Screen;
        public int SortingLayer => 0;
        public int SortingOrder => 0;
        public float Depth => 0;
        public bool IsVisible => true;

        public void Draw(SKCanvas canvas, in DrawContext context)
        {
            // Lime is full green (0, 255, 0) and matches the Green field; SKColors.Green is darker
            // and would fail the comparison.
            using var paint = new SKPaint { Color = SKColors.Lime };
            canvas.DrawRect(Rect, paint);
        }
    }

    /// <summary>
    /// Fails while being asked whether it has content. Draw throws a different message, so drawing
    /// it despite the failed check would not go unnoticed.
    /// </summary>
    private sealed class UnsureDrawable : Renderer
    {
        protected override bool HasContent => throw new InvalidOperationException("no idea");
        public override void Draw(SKCanvas canvas, in DrawContext context) => throw new InvalidOperationException("drawn while hidden");
    }

    private sealed class ThrowingDrawable : Renderer
    {
        /// <summary>
        /// Claims content so that the renderer gets as far as calling Draw, where the failure is
        /// wanted.
        /// </summary>
        protected override bool HasContent => true;
        public override void Draw(SKCanvas canvas, in DrawContext context) => throw new InvalidOperationException("broken picture");
    }
}
