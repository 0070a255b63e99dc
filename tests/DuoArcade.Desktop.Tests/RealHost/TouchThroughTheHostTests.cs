/*
 * Drives the real window host with SDL finger events and checks what reaches the engine, the
 * tennis paddles and the menu. Each test opens a RealWindow on a scene and passes Run a script
 * that is called after each frame. An event pushed after frame n therefore shows up in the touches
 * of frame n + 1, and the asserts rely on that offset. Results are read once Run has returned but
 * before the window is disposed, because they come from live scene objects.
 */
using System.Numerics;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Tennis;
using SDL;

namespace DuoArcade.Desktop.Tests.RealHost;

/// <summary>
/// xUnit does not run classes of one collection in parallel. That matters here because the tests
/// read static Instance members, which a second game running in the same process could replace.
/// </summary>
[Collection(GameInstancesCollection.Name)]
public class TouchThroughTheHostTests
{
    /// <summary>
    /// The finger counts are even, so the fingers split equally between the halves and between the
    /// two ways of ending. No finger lands on the middle line: with ten, the nearest are at 0.45
    /// and 0.55 of the width.
    /// </summary>
    [Theory]
    [InlineData(2, 1280, 720)]
    [InlineData(10, 1280, 720)]
    [InlineData(10, 800, 600)]
    public void EachFingerOfATouchScreenBecomesItsOwnTouchInItsHalf(int fingers, int width, int height)
    {
        using var window = new RealWindow("HostTest", width, height);
        var view = window.View;
        // Fingers spread over both halves, as fractions of the window; the letterbox bars lie outside the view.
        Vector2 At(int i) => new((i + 0.5f) / fingers, 0.3f + 0.04f * i);
        // Finger events carry window fractions while touches carry view pixels, so the expected
        // value has to go through the same window-to-view mapping, bars included.
        Vector2 ViewPixel(Vector2 f) => view.ToViewPixels(f.X * width, f.Y * height);
        var seen = new List<Touch[]>();
        window.Run(6, (frame, touches) =>
        {
            // The list index is the frame number minus one: the fingers pushed down after frame 1
            // are found in seen[1], their motion in seen[2] and their release in seen[3].
            seen.Add(touches.ToArray());
            for (int i = 0; i < fingers; i++)
            {
                var f = At(i);
                if (frame == 1) window.Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, (ulong)(i + 10), f.X, f.Y);
                if (frame == 2) window.Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, (ulong)(i + 10), f.X, f.Y + 0.05f);
                // Even fingers lift and odd ones are cancelled, so one run covers both endings.
                // Both use the moved position, so the ending brings no further movement.
                if (frame == 3) window.Finger(i % 2 == 0 ? SDL_EventType.SDL_EVENT_FINGER_UP : SDL_EventType.SDL_EVENT_FINGER_CANCELED,
                                              (ulong)(i + 10), f.X, f.Y + 0.05f);
            }
        });

        var began = seen[1];
        Assert.Equal(fingers, began.Length);
        Assert.All(began, t => Assert.Equal(TouchPhase.Began, t.Phase));
        Assert.Equal(fingers, began.Select(t => t.FingerId).Distinct().Count());
        for (int i = 0; i < fingers; i++)
        {
            // Comparing by index also requires the touches to be listed in the order in which the
            // fingers went down.
            var expected = ViewPixel(At(i));
            Assert.Equal(expected.X, began[i].Position.X, 1);
            Assert.Equal(expected.Y, began[i].Position.Y, 1);
            Assert.Equal(At(i).X < 0.5f ? 1 : 2, ScreenHalves.PlayerAt(began[i].Position.X, view.Width));
        }
        Assert.All(seen[2], t => Assert.Equal(TouchPhase.Moved, t.Phase));
        Assert.Equal(ViewPixel(At(0) + new Vector2(0, 0.05f)).Y, seen[2][0].Position.Y, 1);
        Assert.Equal(fingers / 2, seen[3].Count(t => t.Phase == TouchPhase.Ended));
        Assert.Equal(fingers / 2, seen[3].Count(t => t.Phase == TouchPhase.Canceled));
        // Ended and cancelled touches are reported for a single frame and must be gone in the next
        // one.
        Assert.Empty(seen[4]);
    }

    [Fact]
    public void ATennisPaddleFollowsATouchScreenFingerInItsHalf()
    {
        using var window = new RealWindow(TennisScene.Name);
        float before = 0f;
        window.Run(12, (frame, _) =>
        {
            if (frame == 1) window.Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 5, 0.2f, 0.5f);
            // The finger pressed after frame 1 has been handled by now, so this height already
            // includes any reaction to the press, and only the drag is measured.
            if (frame == 2) before = TennisGameManager.Instance!.player1!.Transform.Position.Y;
            // The last motion is sent after frame 9, at 0.5 − 0.03 × 7 = 0.29 of the height. The
            // remaining frames let the paddle arrive.
            if (frame is > 2 and < 10) window.Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 5, 0.2f, 0.5f - 0.03f * (frame - 2));
        });
        var paddles = TennisGameManager.Instance!;
        // 0.21 of the window's height above the middle is 0.21 × 10 world units.
        Assert.Equal(2.1f, paddles.player1!.Transform.Position.Y - before, 1);
        // The finger stays at 0.2 of the width, in the left half, so the right paddle must not
        // move.
        Assert.Equal(0f, paddles.player2!.Transform.Position.Y, 3);
    }

    [Fact]
    public void AFingerTapOnTheMenuPressesTheButtonUnderIt()
    {
        using var window = new RealWindow(GameScenes.MainMenu);
        // Kept outside the script so that the release two frames later lands on the same point as
        // the press.
        Vector2 target = default;
        window.Run(110, (frame, _) =>
        {
            if (frame == 90)
            {
                // Single throws unless exactly one button has this name, so a renamed or
                // duplicated button fails here and not as a missed tap.
                var button = window.Runtime.Scenes.FindAll<UIButton>().Single(b => b.Name == "OnePlayerButton");
                var bounds = button.GetComponent<RectTransform>()!.CanvasBounds;
                var pixel = CanvasSpace.CanvasToScreen(window.Runtime.Screen, new Vector2(bounds.MidX, bounds.MidY));
                // Finger events count y down from the top, hence the flip of the screen pixel's y.
                // Dividing by the view's size gives window fractions only while the view fills the
                // window without bars, so a different window size would need the offset too.
                target = new Vector2(pixel.X / window.View.Width, 1f - pixel.Y / window.View.Height);
                window.Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 9, target.X, target.Y);
            }
            if (frame == 92) window.Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 9, target.X, target.Y);
        });
        Assert.True(PlayerprefsManager.Instance!.IsPlayingWithBots);
    }
}
