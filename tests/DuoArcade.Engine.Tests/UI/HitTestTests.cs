/*
 * Checks which interface element a point on the screen hits, if there is one. The tests place
 * images with known rectangles in a UIScene and probe points through HitAt, which returns the
 * object hit or null, or IsOverUI, which answers yes or no. Elements drawn later lie on top and
 * win, unless their state, group, clip or canvas lets the point through.
 */
using System.Numerics;
using DuoArcade.Engine.UI;

namespace DuoArcade.Engine.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void LaterSiblingOnTopWinsWhereTheyOverlap()
    {
        using var ui = new UIScene();
        var below = ui.Image("Below", 100, 100, 300, 300);
        var above = ui.Image("Above", 200, 200, 300, 300);

        // The images share the square from 200 to 400; 150 lies in the lower one alone, and 600 is
        // beyond both.
        Assert.Same(above.GameObject, ui.HitAt(250, 250));
        Assert.Same(below.GameObject, ui.HitAt(150, 150));
        Assert.Null(ui.HitAt(600, 600));
    }

    [Fact]
    public void ChildIsHitBeforeItsParent()
    {
        using var ui = new UIScene();
        var panel = ui.Image("Panel", 0, 0, 800, 800);
        var icon = ui.Image("Icon", 100, 100, 100, 100, panel.RectTransform);
        // Comes after the panel but does not cover the probed points, so it must not affect the
        // result.
        ui.Image("LaterSibling", 900, 0, 100, 100);

        Assert.Same(icon.GameObject, ui.HitAt(150, 150));
        Assert.Same(panel.GameObject, ui.HitAt(500, 500));
    }

    [Fact]
    public void HiddenDisabledAndNonTargetElementsLetTheFingerThrough()
    {
        using var ui = new UIScene();
        var below = ui.Image("Below", 0, 0, 400, 400);
        // Four elements cover the probed point above the image, each passed over for a different
        // reason: inactive object, disabled component, RaycastTarget off, and a label.
        ui.Image("Hidden", 0, 0, 400, 400).GameObject.SetActive(false);
        ui.Image("Disabled", 0, 0, 400, 400).Enabled = false;
        ui.Image("Decoration", 0, 0, 400, 400).RaycastTarget = false;
        ui.Rect("Label", 0, 0, 400, 400).GameObject.AddComponent<UILabel>(l => l.Text = "Hi");

        Assert.Same(below.GameObject, ui.HitAt(200, 200));
    }

    [Fact]
    public void InactiveParentHidesItsWholeSubtree()
    {
        using var ui = new UIScene();
        var panel = ui.Rect("Panel", 0, 0, 400, 400);
        ui.Image("Button", 0, 0, 100, 100, panel);
        // The button stays active itself; it is out of reach because its parent is switched off.
        panel.GameObject.SetActive(false);

        Assert.False(ui.IsOverUI(50, 50));
    }

    [Theory]
    [InlineData(500, 500, true)]
    [InlineData(500, 330, true)]
    [InlineData(500, 290, false)]
    [InlineData(440, 500, false)]
    public void TurnedRectIsHitWhereItIsDrawn(float x, float y, bool expected)
    {
        using var ui = new UIScene();
        var image = ui.Image("Bar", 0, 0, 400, 100);
        image.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        image.RectTransform.AnchoredPosition = new Vector2(500, 500);
        // Turned by 90 degrees about its centre at (500, 500), the 400 by 100 bar covers x 450 to
        // 550 and y 300 to 700. A test against the unturned rectangle would miss (500, 330) and
        // wrongly hit (440, 500).
        image.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        Assert.Equal(expected, ui.IsOverUI(x, y));
    }

    [Fact]
    public void GroupThatDoesNotBlockLetsTouchesReachWhatIsBeneath()
    {
        using var ui = new UIScene();
        var game = ui.Image("Board", 0, 0, 1000, 1000);
        var overlay = ui.Image("QuitPanel", 0, 0, 1000, 1000);
        var group = overlay.GameObject.AddComponent<FadingGroup>();

        Assert.Same(overlay.GameObject, ui.HitAt(500, 500));
        // The overlay stays in place and visible to the layout, but the group's flag now takes it
        // out of the search, so the board beneath answers.
        group.BlocksTouches = false;
        Assert.Same(game.GameObject, ui.HitAt(500, 500));
    }

    [Fact]
    public void ClipLimitsWhereItsContentCanBeTouched()
    {
        using var ui = new UIScene();
        var window = ui.Rect("Window", 0, 0, 400, 400);
        window.GameObject.AddComponent<UIClip>();
        ui.Image("Wide", 0, 0, 1000, 400, window);

        Assert.True(ui.IsOverUI(300, 200));
        // The image reaches to x = 1000, but the clip of its parent ends at 400, so 600 is a miss.
        Assert.False(ui.IsOverUI(600, 200));
    }

    [Fact]
    public void CanvasThatDoesNotBlockIsNotInterface()
    {
        using var ui = new UIScene();
        ui.Image("Hud", 0, 0, 400, 400);
        // Setting the flag on the canvas removes its whole content from hit testing, even an image
        // that covers the point.
        ui.Canvas.BlocksPointer = false;

        Assert.False(ui.IsOverUI(100, 100));
    }

    [Fact]
    public void HigherCanvasIsTouchedFirst()
    {
        using var ui = new UIScene();
        ui.Image("Low", 0, 0, 400, 400);
        var top = ui.Runtime.CreateObject("Top").AddComponent<UICanvas>(c => c.SortingOrder = 5);
        var popup = ui.Image("Popup", 0, 0, 400, 400, top.RectTransform);
        // The popup's canvas has order 5 against 1 here, so it is searched first although both
        // images cover the point.
        ui.Canvas.SortingOrder = 1;

        Assert.Same(popup.GameObject, ui.HitAt(100, 100));
    }
}
