/*
 * Drives the real game window with virtual gamepads and checks the touches that come out.
 * Window.Run calls back once per frame with that frame's touches, and the callback plugs pads in,
 * moves sticks and presses buttons at fixed frame numbers. The tests then read the recorded
 * touches, the finger positions and the log lines. Input sent in one frame shows its effect in a
 * later one, so readings are taken some frames after it.
 */
using System.Numerics;
using DuoArcade.Engine.Input;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Tennis;
using DuoArcade.Game.Match;
using SDL;

namespace DuoArcade.Desktop.Tests.RealHost;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these tests need because
/// GameManager.Instance and TennisGameManager.Instance are static.
/// </summary>
[Collection(GameInstancesCollection.Name)]
public class GamepadThroughTheHostTests
{
    /// <summary>
    /// The finger ids under which the touches of each player's pad arrive.
    /// </summary>
    private const int Player1Finger = 2001, Player2Finger = 2002;

    [Fact]
    public void TheFirstPadDrivesPlayerOneAndTheSecondPlayerTwoAndTheStickFollowsAtOnceInAFollowGame()
    {
        using var window = new RealWindow(TennisScene.Name);
        VirtualPad? one = null, two = null;
        Vector2 start1 = default, start2 = default;
        var seen = new List<Touch[]>();
        try
        {
            window.Run(30, (frame, touches) =>
            {
                seen.Add(touches.ToArray());
                var fingers = window.Window.Devices!.Fingers;
                // The order of creation matters: the pad plugged in first becomes player 1.
                if (frame == 1) { one = new VirtualPad("Pad one"); two = new VirtualPad("Pad two"); }
                // The start positions are read before the sticks move. The sticks are pushed
                // opposite ways, so each finger can be traced to its own pad.
                if (frame == 3) { start1 = fingers[0].Position; start2 = fingers[1].Position; one!.Stick(0f, -1f); two!.Stick(0f, 1f); }
            });
            var after = window.Window.Devices!.Fingers;
            // Stick -1 is up in SDL, while the screen position grows upwards, so pad one's Y has
            // to rise and pad two's has to fall.
            Assert.True(after[0].Position.Y > start1.Y + 50, $"{start1} → {after[0].Position}");
            Assert.True(after[1].Position.Y < start2.Y - 50, $"{start2} → {after[1].Position}");
            Assert.Equal(1, ScreenHalves.PlayerAt(after[0].Position.X, window.View.Width));
            Assert.Equal(2, ScreenHalves.PlayerAt(after[1].Position.X, window.View.Width));
            // No button is pressed in this test, so in a follow game the finger goes down without
            // one.
            Assert.Contains(seen.SelectMany(f => f), t => t.FingerId == Player1Finger && t.Phase == TouchPhase.Began);
            Assert.Contains(seen.SelectMany(f => f), t => t.FingerId == Player2Finger && t.Phase == TouchPhase.Began);
            Assert.Contains(window.Lines, l => l.Contains("\"Pad one\" plays player 1"));
            Assert.Contains(window.Lines, l => l.Contains("\"Pad two\" plays player 2"));
        }
        finally
        {
            one?.Dispose();
            two?.Dispose();
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void TheStickIsAnalogue(float deflection)
    {
        float moved = RingTravel(deflection);
        float full = deflection == 1f ? moved : RingTravel(1f);
        // Compared to one decimal, so half a deflection has to cover about half the distance of a
        // full one.
        Assert.Equal(deflection, moved / full, 1);
    }

    /// <summary>
    /// Opens a fresh window and pad for each call, so both measurements start from the same state.
    /// The result is the distance in X over the 12 frames from 3 to 15.
    /// </summary>
    private static float RingTravel(float deflection)
    {
        using var window = new RealWindow(GameScenes.MainMenu);
        using var pad = new VirtualPad("Stick pad");
        float from = 0f, to = 0f;
        window.Run(16, (frame, _) =>
        {
            var finger = window.Window.Devices!.Fingers[0];
            if (frame == 3) { from = finger.Position.X; pad.Stick(deflection, 0f); }
            if (frame == 15) to = finger.Position.X;
        });
        return to - from;
    }

    [Fact]
    public void InThePressStyleTheStickOnlyMovesTheRingAndATapOfAPressesOnce()
    {
        using var window = new RealWindow(GameScenes.MainMenu);
        using var pad = new VirtualPad("Press pad");
        var seen = new List<Touch[]>();
        window.Run(20, (frame, touches) =>
        {
            seen.Add(touches.ToArray());
            // The d-pad is held from frame 3 to frame 8 to move the ring. None of this may produce
            // a touch.
            if (frame == 3) pad.Button(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT, true);
            if (frame == 8) pad.Button(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT, false);
            if (frame == 12) pad.Button(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
            if (frame == 14) pad.Button(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, false);
        });
        // Keeps one entry per frame, even an empty one, so a position in the list still stands for
        // a moment in the run.
        var mine = seen.Select(f => f.Where(t => t.FingerId == Player1Finger).ToArray()).ToList();
        Assert.All(mine.Take(12), f => Assert.Empty(f));
        // The button is held over two frames, yet it must give one Began and one Ended, not a new
        // press for each frame.
        Assert.Single(mine.SelectMany(f => f), t => t.Phase == TouchPhase.Began);
        Assert.Single(mine.SelectMany(f => f), t => t.Phase == TouchPhase.Ended);
    }

    [Fact]
    public void BackOnAPadPausesAMatchAndPullingThePadOutReleasesItsFingerAndPauses()
    {
        using var window = new RealWindow(TennisScene.Name);
        using var one = new VirtualPad("Back pad");
        using var two = new VirtualPad("Second pad");
        var seen = new List<Touch[]>();
        bool pausedByBack = false, resumed = false;
        window.Run(40, (frame, touches) =>
        {
            seen.Add(touches.ToArray());
            var gm = GameManager.Instance!;
            // Back is pressed twice, at frames 3 and 6, and each result is read two frames later:
            // the first press pauses and the second resumes.
            if (frame == 3) one.Button(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK, true);
            if (frame == 5) { one.Button(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK, false); pausedByBack = gm.isGamePaused; }
            if (frame == 6) one.Button(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK, true);
            if (frame == 8) { one.Button(SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK, false); resumed = !gm.isGamePaused; }
            if (frame == 10) two.Stick(0f, -1f);
            // The match is running again by now and Back is not pressed any more, so the pause
            // found at the end comes from this unplugging.
            if (frame == 20) two.Detach();
        });
        Assert.True(pausedByBack);
        Assert.True(resumed);
        // An unplugged pad ends its touch with Canceled, not Ended, so that it can be told from a
        // normal release.
        Assert.Contains(seen.Skip(20).SelectMany(f => f), t => t.FingerId == Player2Finger && t.Phase == TouchPhase.Canceled);
        Assert.True(GameManager.Instance!.isGamePaused);
        Assert.Equal(InGamePanels.Pause, TennisGameManager.Instance!.inGameUIManager!.currentPanel);
    }

    [Fact]
    public void APadPluggedInLaterTakesTheFreePlayerAndAThirdIsIgnoredWithOneLine()
    {
        using var window = new RealWindow(GameScenes.MainMenu);
        VirtualPad? a = null, b = null, c = null, d = null;
        try
        {
            window.Run(16, (frame, _) =>
            {
                // A and B take both players, so C finds none free at frame 4. Unplugging A at
                // frame 7 frees player 1, which must go to D at frame 10 and not to the waiting C.
                if (frame == 1) { a = new VirtualPad("Pad A"); b = new VirtualPad("Pad B"); }
                if (frame == 4) c = new VirtualPad("Pad C");
                if (frame == 7) a!.Detach();
                if (frame == 10) d = new VirtualPad("Pad D");
            });
            Assert.Single(window.Lines, l => l.Contains("further gamepad is ignored"));
            Assert.Contains(window.Lines, l => l.Contains("\"Pad D\" plays player 1"));
        }
        finally
        {
            // Pads are created inside the callback, so some may still be null if the run fails
            // early. Pad A is disposed although it was detached before.
            foreach (var pad in new[] { a, b, c, d }) pad?.Dispose();
        }
    }
}
