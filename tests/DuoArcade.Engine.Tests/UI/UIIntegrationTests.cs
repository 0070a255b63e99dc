/*
 * Checks UI elements together with the systems around them: the frame renderer, the tweens and the
 * object transforms. The tests build a UIScene, act through the runtime or a transform, and then
 * read pixels, rectangle positions, touch hits or group opacity. Tween tests step the host a
 * little longer than the tween lasts, so that they read its final value.
 */
using System.Numerics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;
using DuoArcade.Engine.UI;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.UI;

public class UIIntegrationTests
{
    [Fact]
    public void FrameRendererDrawsTheCanvasScaledToTheTarget()
    {
        using var ui = new UIScene(192, 108);
        // The image touches the canvas's bottom-right corner. At 384 pixels for 1920 units the
        // scale is 0.2, so it covers x from 344 and y from 176: (375, 205) lies inside and (330,
        // 160) outside.
        ui.Image("Corner", 1720, 880, 200, 200).Color = new Color(1, 0, 0);
        using var bitmap = new SKBitmap(384, 216);
        using var canvas = new SKCanvas(bitmap);

        new FrameRenderer().Render(ui.Runtime, canvas, 384, 216);

        Assert.Equal(255, bitmap.GetPixel(375, 205).Red);
        Assert.Equal(0, bitmap.GetPixel(330, 160).Red);
    }

    [Fact]
    public void TweeningTheTransformSlidesTheRectangleAndWhereItIsTouched()
    {
        using var ui = new UIScene();
        var panel = ui.Image("Grid", 400, 0, 200, 200);
        // The target is relative to the current local position, so the test needs no knowledge of
        // how that maps to AnchoredPosition; 400 units left must bring the anchored x from 400 to
        // 0.
        panel.Transform.TweenLocalMoveX(panel.Transform.LocalPosition.X - 400, 0.5f);

        ui.Host.StepSeconds(0.6f);

        Assert.Equal(new Vector2(0, 0), panel.RectTransform.AnchoredPosition);
        Assert.True(ui.IsOverUI(100, 100));
        Assert.False(ui.IsOverUI(500, 100));
    }

    [Fact]
    public void MovingThePivotAndPlacingTheObjectAtTheOldCornerKeepsTheRectangleInPlace()
    {
        using var ui = new UIScene();
        var parent = ui.Rect("Half", 960, 0, 960, 1080);
        var stick = ui.Rect("Stick", 200, 600, 300, 300, parent);
        var before = stick.GetWorldCorners();

        // Pivot (1, 1) is the bottom-right corner, here canvas point (960 + 200 + 300, 600 + 300)
        // = (1460, 900). Changing the pivot alters which point Position refers to, so the old
        // corner is saved beforehand and assigned afterwards.
        stick.Pivot = Vector2.One;
        stick.Transform.Position = new Vector3(before[2], 0);

        Assert.Equal(before, stick.GetWorldCorners());
    }

    [Fact]
    public void FadeTweenOnAGroupFadesItsWholeSubtree()
    {
        using var ui = new UIScene();
        var group = ui.Rect("Loading", 0, 0, 400, 400).GameObject.AddComponent<FadingGroup>();

        group.TweenFade(0f, 0.5f);
        ui.Host.StepSeconds(0.6f);

        Assert.Equal(0f, group.Alpha);
    }
}
