/*
 * Checks the random touches that MonkeyPlayer makes for one player. Play feeds a monkey into a
 * headless host frame by frame and collects every touch the engine reports. The tests then look at
 * that list for position, variety of gestures and repeatability for a given seed.
 */
using DuoArcade.Desktop.Simulation;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Input;

namespace DuoArcade.Desktop.Tests.Simulation;

public class MonkeyPlayerTests
{
    private static List<Touch> Play(int player, int seed, int frames, int width = 1920, int height = 1080)
    {
        using var host = new HeadlessHost(new() { ScreenWidth = width, ScreenHeight = height });
        var monkey = new MonkeyPlayer(player, seed);
        var seen = new List<Touch>();
        for (int i = 0; i < frames; i++)
        {
            // The monkey must act before the host steps, so that its input belongs to the frame
            // whose touches are read next. A held finger adds one entry per frame, not one per
            // gesture.
            monkey.Step(host.Input, width, height);
            host.Step();
            seen.AddRange(host.Input.Touches);
        }
        return seen;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(1, 99)]
    [InlineData(2, 12345)]
    public void MonkeyTouchesStayInItsHalf(int player, int seed)
    {
        var touches = Play(player, seed, 6000, 1280, 720);
        // Assert.All passes on an empty list, so a monkey that never touched would go unnoticed
        // without this.
        Assert.NotEmpty(touches);
        Assert.All(touches, t =>
        {
            // Checks both directions at once: player 1 must be left of 640, half of 1280, and
            // player 2 must be at 640 or beyond.
            Assert.Equal(player == 1, t.Position.X < 640f);
            Assert.InRange(t.Position.X, 0, 1279);
            Assert.InRange(t.Position.Y, 0, 719);
        });
    }

    [Fact]
    public void MonkeyTapsDragsAndHolds()
    {
        var touches = Play(1, 3, 6000);
        Assert.Contains(touches, t => t.Phase == TouchPhase.Moved);
        Assert.Contains(touches, t => t.Phase == TouchPhase.Stationary);
        // 6000 frames are 100 seconds, so this asks for more than one new touch every two seconds.
        Assert.True(touches.Count(t => t.Phase == TouchPhase.Began) > 50);
    }

    [Fact]
    public void TheSameSeedGivesTheSameTouches()
    {
        Assert.Equal(Play(2, 5, 1000), Play(2, 5, 1000));
        // Without this, a monkey that ignored its seed would pass the line above.
        Assert.NotEqual(Play(2, 5, 1000), Play(2, 6, 1000));
    }
}
