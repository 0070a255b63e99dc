/*
 * Checks where RectTransform places rectangles for given anchors, pivots, offsets and rotation,
 * and how CanvasSpace converts between pixels and canvas units. The canvas is 1080 units high at
 * the screen sizes used here and its width follows the aspect, for example 1440 at 4:3. Positions
 * count from the top left with y downwards, and the tests compare world corners, where index 0 is
 * the unrotated top left and index 2 the bottom right.
 */
using System.Numerics;
using DuoArcade.Engine.UI;

namespace DuoArcade.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// Compares by distance because layout results carry float rounding; a thousandth of a unit is
    /// allowed.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    public void CanvasCoversTheScreenAtEveryAspect(int width, int height)
    {
        using var ui = new UIScene(width, height);
        AssertNear(new Vector2(1080f * width / height, 1080f), ui.Canvas.Size);
    }

    [Theory]
    [InlineData(1920, 1080, 1680f)]
    [InlineData(1440, 1080, 1200f)]
    public void RightAnchoredRectKeepsItsMarginAtEveryAspect(int width, int height, float expectedLeft)
    {
        using var ui = new UIScene(width, height);
        var rt = ui.Canvas.RectTransform.CreateChild("Badge");
        rt.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        rt.Pivot = new Vector2(1f, 0.5f);
        rt.SizeDelta = new Vector2(200, 100);
        rt.AnchoredPosition = new Vector2(-40, 0);

        // The right edge sits 40 units inside the canvas, so the left one is at 1920 - 40 - 200 =
        // 1680, or 1200 on a canvas 1440 wide. Vertically the centre is 540, minus half of 100
        // gives 490.
        var corners = rt.GetWorldCorners();
        AssertNear(new Vector2(expectedLeft, 490), corners[0]);
        AssertNear(new Vector2(expectedLeft + 200, 590), corners[2]);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    public void StretchedRectFollowsTheParentMinusItsInset(int width, int height)
    {
        using var ui = new UIScene(width, height);
        var rt = ui.Canvas.RectTransform.CreateChild("Panel");
        rt.StretchToParent();
        // With stretched anchors SizeDelta is added to the parent's size, so negative values are
        // an inset, shared equally by both sides: 20 left and right, 50 above and below.
        rt.SizeDelta = new Vector2(-40, -100);
        float w = 1080f * width / height;

        var bounds = rt.CanvasBounds;
        AssertNear(new Vector2(20, 50), new Vector2(bounds.Left, bounds.Top));
        AssertNear(new Vector2(w - 20, 1030), new Vector2(bounds.Right, bounds.Bottom));
        AssertNear(new Vector2(w - 40, 980), rt.Size);
    }

    [Fact]
    public void ChildIsPlacedInsideItsParentWhateverTheParentsPivot()
    {
        using var ui = new UIScene();
        var parent = ui.Rect("Parent", 100, 100, 400, 200);
        var child = parent.CreateChild("Child");
        child.SetAnchors(Vector2.One, Vector2.One);
        child.Pivot = Vector2.One;
        child.SizeDelta = new Vector2(50, 50);

        // The parent spans (100, 100) to (500, 300). The child's bottom right corner is pinned
        // there, so its top left is 50 less on both axes.
        AssertNear(new Vector2(450, 250), child.GetWorldCorners()[0]);
        // Centring the pivot without moving the anchored position shifts the parent to (-100, 0)
        // through (300, 200), and the child must follow to (250, 150).
        parent.Pivot = new Vector2(0.5f, 0.5f);
        AssertNear(new Vector2(250, 150), child.GetWorldCorners()[0]);
    }

    [Fact]
    public void SettingASizeWithStretchedAnchorsLeavesTheAnchorsAlone()
    {
        using var ui = new UIScene();
        var rt = ui.Canvas.RectTransform.CreateChild("Strip");
        rt.StretchToParent();
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300);

        Assert.Equal(300f, rt.Width, 3);
        Assert.Equal(1080f, rt.Height, 3);
        Assert.Equal(Vector2.One, rt.AnchorMax);
        // The anchors still span 1920 units, so a width of 300 is stored as 300 - 1920 = -1620.
        Assert.Equal(-1620f, rt.SizeDelta.X, 3);
    }

    [Fact]
    public void MovingTheTransformMovesTheAnchoredPosition()
    {
        using var ui = new UIScene();
        var rt = ui.Rect("Grid", 100, 100, 400, 200);
        var before = rt.GetWorldCorners()[0];

        var p = rt.Transform.LocalPosition;
        rt.Transform.LocalPosition = p with { X = p.X - 192 };

        // Writing the transform must feed back into the anchored position: 100 - 192 = -92.
        Assert.Equal(new Vector2(-92, 100), rt.AnchoredPosition);
        AssertNear(before - new Vector2(192, 0), rt.GetWorldCorners()[0]);
    }

    [Fact]
    public void TransformPositionReadsCanvasUnitsUnderARootCanvas()
    {
        using var ui = new UIScene();
        var rt = ui.Rect("Box", 300, 200, 100, 100);
        _ = rt.Size;
        Assert.Equal(new Vector3(300, 200, 0), rt.Transform.Position);
    }

    [Fact]
    public void HalfTurnMirrorsTheCornersAboutThePivot()
    {
        using var ui = new UIScene();
        var rt = ui.Rect("Strip", 0, 0, 100, 400);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = new Vector2(200, 500);
        rt.Transform.LocalEulerAngles = new Vector3(0, 0, 180);

        // Unrotated, the strip spans (150, 300) to (250, 700) about its pivot (200, 500). The half
        // turn swaps opposite corners, so index 0 is now at the bottom right.
        var corners = rt.GetWorldCorners();
        AssertNear(new Vector2(250, 700), corners[0]);
        AssertNear(new Vector2(150, 300), corners[2]);
    }

    [Fact]
    public void ScreenPixelsMapToCanvasUnitsWithYFlipped()
    {
        using var ui = new UIScene(960, 540);
        // Pixel (0, 0) is the bottom left of the screen and therefore canvas y 1080.
        AssertNear(new Vector2(0, 1080), CanvasSpace.ScreenToCanvas(ui.Runtime.Screen, Vector2.Zero));
        AssertNear(new Vector2(1920, 0), CanvasSpace.ScreenToCanvas(ui.Runtime.Screen, new Vector2(960, 540)));
        AssertNear(new Vector2(480, 270), CanvasSpace.CanvasToScreen(ui.Runtime.Screen, new Vector2(960, 540)));
    }
}
