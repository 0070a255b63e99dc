/*
 * Drags, flings and positions content inside a ScrollArea and checks where it comes to rest. Strip
 * builds the usual window and content, Drag plays a complete touch, and Left reads the result from
 * the content's left edge. That edge runs from 0 at the start to -2000 at the end, which the
 * normalized position reports as 0 to 1. Glide and spring-back happen in host steps after the
 * release, so those tests step on before checking the resting place.
 */
using System.Numerics;
using DuoArcade.Engine.UI;

namespace DuoArcade.Engine.Tests.UI;

public class ScrollAreaTests
{
    /// <summary>A window 1000 wide at the canvas origin onto content 3000 wide: scrolling spans 2000 units.</summary>
    private static (ScrollArea Area, RectTransform Content) Strip(UIScene ui, ScrollMovement movement = ScrollMovement.Elastic)
    {
        var window = ui.Rect("Window", 0, 0, 1000, 500);
        var area = window.GameObject.AddComponent<ScrollArea>(s => s.Movement = movement);
        var content = ui.Rect("Content", 0, 0, 3000, 500, window);
        return (area, content);
    }

    private static float Left(RectTransform rt) => rt.GetWorldCorners()[0].X;

    /// <summary>
    /// Presses, moves in equal parts with a host step after each, then releases where the last move
    /// ended. From 900 to 300 in 4 steps the finger visits 750, 600, 450 and 300. The steps between
    /// moves matter because the glide depends on speed over time.
    /// </summary>
    private static void Drag(UIScene ui, float fromX, float toX, int steps)
    {
        ui.Down(0, fromX, 250);
        ui.Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            ui.Move(0, fromX + (toX - fromX) * i / steps, 250);
            ui.Host.Step();
        }
        ui.Up(0, toX, 250);
        ui.Host.Step();
    }

    [Fact]
    public void DragMovesTheContentWithTheFinger()
    {
        using var ui = new UIScene();
        var (area, content) = Strip(ui);

        ui.Down(0, 800, 250);
        ui.Host.Step();
        ui.Move(0, 780, 250);
        ui.Host.Step();
        ui.Move(0, 500, 250);
        ui.Host.Step();

        Assert.True(area.IsDragging);
        // The first move of 20 units only starts the drag; the content follows from there, so it
        // moves 500 - 780 = -280 and not -300.
        Assert.Equal(-280f, Left(content), 2);
    }

    [Fact]
    public void FlungContentGlidesWithDecayingSpeedThenStops()
    {
        using var ui = new UIScene();
        var (area, content) = Strip(ui);
        Drag(ui, 900, 300, 4);
        float atRelease = Left(content);

        var speeds = new List<float>();
        for (int i = 0; i < 10; i++) { ui.Host.Step(); speeds.Add(MathF.Abs(area.Velocity.X)); }
        ui.Host.Step(600);

        Assert.True(speeds[0] > 100f, $"speed after the release {speeds[0]}");
        // Compares neighbouring samples: each speed must be strictly lower than the one before, so
        // a glide at constant speed fails too.
        Assert.True(speeds.Zip(speeds.Skip(1)).All(p => p.Second < p.First), string.Join(", ", speeds));
        Assert.True(Left(content) < atRelease - 50f);
        // The velocity must reach exactly zero and not merely become small, so a glide really
        // ends.
        Assert.Equal(Vector2.Zero, area.Velocity);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void FlingPastTheEndComesToRestAtTheEnd(ScrollMovement movement)
    {
        using var ui = new UIScene();
        var (area, content) = Strip(ui, movement);
        // Several flings in a row push towards the end at -2000. Elastic content may overshoot and
        // return, clamped content may not, but both must rest at the same place.
        for (int i = 0; i < 4; i++) Drag(ui, 900, 100, 2);
        ui.Host.Step(600);

        Assert.Equal(-2000f, Left(content), 1);
        Assert.Equal(1f, area.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void PullingPastTheStartResistsAndSpringsBack()
    {
        using var ui = new UIScene();
        var (area, content) = Strip(ui);

        ui.Down(0, 100, 250);
        ui.Host.Step();
        ui.Move(0, 120, 250);
        ui.Host.Step();
        ui.Move(0, 520, 250);
        ui.Host.Step();
        float pulled = Left(content);
        ui.Up(0, 520, 250);
        ui.Host.Step(120);

        // The finger moves 400 units after the drag has begun. The content must give way a little
        // but stay behind the finger, so both ends of the range are excluded by a unit.
        Assert.InRange(pulled, 1f, 399f);
        Assert.Equal(0f, Left(content), 2);
    }

    [Fact]
    public void ClampedContentNeverPassesTheStart()
    {
        using var ui = new UIScene();
        var (_, content) = Strip(ui, ScrollMovement.Clamped);
        ui.Down(0, 100, 250);
        ui.Host.Step();
        ui.Move(0, 600, 250);
        ui.Host.Step();

        Assert.Equal(0f, Left(content), 3);
    }

    [Fact]
    public void NormalizedPositionPlacesTheContentAndIsReported()
    {
        using var ui = new UIScene();
        var (area, content) = Strip(ui);
        var reported = new List<float>();
        area.OnValueChanged.AddListener(v => reported.Add(v.X));
        ui.Host.Step();

        area.HorizontalNormalizedPosition = 0.25f;
        ui.Host.Step();
        ui.Host.Step();

        Assert.Equal(-500f, Left(content), 2);
        // A position of 0.25 is 500 of the 2000 units. It is reported once although two steps
        // follow, and the step before the change reports nothing.
        Assert.Equal(new[] { 0.25f }, reported);
    }

    [Fact]
    public void ContentSmallerThanTheWindowRestsAtTheStart()
    {
        using var ui = new UIScene();
        var window = ui.Rect("Window", 0, 0, 1000, 500);
        var area = window.GameObject.AddComponent<ScrollArea>();
        // The content starts 300 units in and is narrower than the window, so there is no distance
        // to scroll. It must be drawn back to 0, and the normalized position must be 0 and not the
        // result of a division by zero.
        var content = ui.Rect("Content", 300, 0, 400, 500, window);
        ui.Host.Step(120);

        Assert.Equal(0f, Left(content), 2);
        Assert.Equal(0f, area.HorizontalNormalizedPosition);
    }

    [Fact]
    public void ScrollingWorksWhileGameTimeIsFrozen()
    {
        using var ui = new UIScene();
        // Dragging and gliding must both go on while the game clock stands still.
        ui.Runtime.Time.TimeScale = 0f;
        var (_, content) = Strip(ui);
        Drag(ui, 900, 300, 4);
        float atRelease = Left(content);
        ui.Host.Step(30);

        Assert.True(Left(content) < atRelease);
    }

    [Fact]
    public void TapOnAButtonInsideTheScrollAreaStillClicks()
    {
        using var ui = new UIScene();
        var (_, content) = Strip(ui);
        var button = ui.Button("Game", 100, 100, 200, 200, content);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Tap(150, 150);
        // This drag starts on the button as well, but the scroll area takes it over, so the count
        // stays at the one click from the tap.
        Drag(ui, 150, 600, 3);

        Assert.Equal(1, clicks);
    }
}
