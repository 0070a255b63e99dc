/*
 * Drives VirtualFinger frame by frame on a headless host and checks the touches that reach the
 * engine's input. Finger builds a finger in one style; Frame feeds it a direction and press state
 * and then steps the host, and TouchesOf and PhaseOf read the touch list after that step. Phases
 * repeats Frame and keeps one entry a frame, null where no touch is listed, so that a whole run
 * can be compared at once. Each test makes its own host and finger, so no touch or held key
 * carries over.
 */
using System.Numerics;
using DuoArcade.Desktop.Input;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Input;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Desktop.Tests.Input;

public class VirtualFingerTests
{
    private const int W = 1920, H = 1080;
    private const float Dt = HeadlessHost.FrameSeconds;
    /// <summary>
    /// Pixels the ring covers in one frame at its unboosted speed. The speed is given in view
    /// heights per second, so it is multiplied by the height even for sideways moves.
    /// </summary>
    private const float BaseStep = VirtualFinger.SpeedViewHeightsPerSecond * H * Dt;

    private static IEnumerable<Touch> TouchesOf(HeadlessHost host, VirtualFinger f) =>
        host.Input.Touches.Where(t => t.FingerId == f.FingerId);

    /// <summary>
    /// The cast to a nullable phase matters: without it SingleOrDefault would return the enum's
    /// zero value for a finger that isn't listed, instead of null. Two touches with the same finger
    /// id in one frame make it throw, which fails the test.
    /// </summary>
    private static TouchPhase? PhaseOf(HeadlessHost host, VirtualFinger f) =>
        TouchesOf(host, f).Select(t => (TouchPhase?)t.Phase).SingleOrDefault();

    private static VirtualFinger Finger(HeadlessHost host, int player, FingerStyle style)
    {
        var finger = new VirtualFinger(player);
        finger.SetStyle(host.Input, style);
        return finger;
    }

    /// <summary>
    /// Update must come before Step, because the tests read the touches as they stand once the host
    /// has taken the finger's input. The tapped flag reports a press that began since the last
    /// frame, even if the key is already up again.
    /// </summary>
    private static void Frame(HeadlessHost host, VirtualFinger f, Vector2 direction, bool press = false, bool tapped = false)
    {
        f.Update(host.Input, direction, press, W, H, Dt, pressStarted: tapped);
        host.Step();
    }

    /// <summary>Runs frames and writes down the finger's phase in each (null: not listed).</summary>
    private static List<TouchPhase?> Phases(HeadlessHost host, VirtualFinger f, int frames, Vector2 direction, bool press = false)
    {
        var phases = new List<TouchPhase?>();
        for (int i = 0; i < frames; i++)
        {
            Frame(host, f, direction, press);
            phases.Add(PhaseOf(host, f));
        }
        return phases;
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, -1f)]
    public void AFingerTheSceneLetsRoamCrossesTheMiddleAndStopsAtTheFarEdge(int player, float dx)
    {
        // Player 1 starts at x 480 and pushes right to 1919, the last pixel column; player 2
        // pushes left to 0. Both have to pass the middle at 960 on the way.
        using var host = new HeadlessHost();
        var finger = Finger(host, player, FingerStyle.PressToTouch);
        finger.RoamsWholeView = true;
        for (int i = 0; i < 240; i++) Frame(host, finger, new Vector2(dx, 0), press: true);
        Assert.Equal(dx > 0 ? W - 1 : 0, finger.Position.X, 3);
        Assert.All(TouchesOf(host, finger), t => Assert.InRange(t.Position.X, 0, W - 1));
        // Confined again, it comes back into its own half.
        finger.RoamsWholeView = false;
        // No direction is given here, so the return to the player's own half must come from the
        // limits being applied in each update, not from movement.
        Frame(host, finger, Vector2.Zero, press: true);
        Assert.Equal(player, DuoArcade.Engine.Input.ScreenHalves.PlayerAt(finger.Position.X, W));
    }

    [Theory]
    [InlineData(FingerStyle.Follow, 1, 1f, 0f)]          // player 1 pushing right stops before the middle
    [InlineData(FingerStyle.Follow, 1, -1f, 1f)]         // and into the top-left corner
    [InlineData(FingerStyle.Follow, 2, -1f, 0f)]         // player 2 pushing left stops at the middle
    [InlineData(FingerStyle.PressToTouch, 2, 1f, -1f)]   // and, dragging, into the bottom-right corner
    [InlineData(FingerStyle.PressToTouch, 1, 1f, 0f)]
    public void AVirtualFingerNeverLeavesItsPlayersHalf(FingerStyle style, int player, float dx, float dy)
    {
        using var host = new HeadlessHost();
        var finger = Finger(host, player, style);
        for (int i = 0; i < 240; i++)
        {
            Frame(host, finger, new Vector2(dx, dy), press: style == FingerStyle.PressToTouch);
            foreach (var t in TouchesOf(host, finger))
            {
                // Player 1's touches must lie below x 960 and player 2's at 960 or beyond;
                // comparing two booleans covers both players in one line.
                Assert.Equal(player == 1, t.Position.X < W / 2f);
                Assert.InRange(t.Position.X, 0, W - 1);
                Assert.InRange(t.Position.Y, 0, H - 1);
            }
        }
        // The loop above passes trivially when no touch is listed, so this shows that a finger
        // really was down. It also shows that pushing against the edge, where the position no
        // longer changes, doesn't count as being idle.
        Assert.True(finger.IsDown);
    }

    [Fact]
    public void FollowingMovingPutsTheFingerDownAndItLiftsAfterBeingIdle()
    {
        using var host = new HeadlessHost();
        var finger = Finger(host, 1, FingerStyle.Follow);
        Frame(host, finger, Vector2.UnitY);
        Assert.Equal(TouchPhase.Began, PhaseOf(host, finger));
        Frame(host, finger, Vector2.UnitY);
        Assert.Equal(TouchPhase.Moved, PhaseOf(host, finger));

        // Rounded up to whole frames, so the lift is due exactly on idle frame number idleFrames:
        // one frame earlier the touch is still Stationary, and the next one ends it.
        int idleFrames = (int)MathF.Ceiling(VirtualFinger.IdleLiftSeconds / Dt);
        for (int i = 0; i < idleFrames - 1; i++) Frame(host, finger, Vector2.Zero);
        Assert.Equal(TouchPhase.Stationary, PhaseOf(host, finger));
        Frame(host, finger, Vector2.Zero);
        Assert.Equal(TouchPhase.Ended, PhaseOf(host, finger));
        Assert.False(finger.IsDown);
    }

    [Fact]
    public void FollowingAPressWhileMovingStartsAFreshTouchThatEndsOnRelease()
    {
        using var host = new HeadlessHost();
        var finger = Finger(host, 2, FingerStyle.Follow);
        Frame(host, finger, Vector2.UnitX);
        // The finger is already down from moving, so the press can't begin a touch in this frame.
        // The old touch ends first and the new one begins a frame later, which gives the game a
        // separate Began for the press.
        Frame(host, finger, Vector2.Zero, press: true);
        Assert.Equal(TouchPhase.Ended, PhaseOf(host, finger));
        Frame(host, finger, Vector2.Zero, press: true);
        Assert.Equal(TouchPhase.Began, PhaseOf(host, finger));
        // The idle lift applies to a finger that is down from moving; one held by the press key
        // stays down without any movement until the key is released.
        for (int i = 0; i < 200; i++) Frame(host, finger, Vector2.Zero, press: true);
        Assert.Equal(TouchPhase.Stationary, PhaseOf(host, finger));
        Frame(host, finger, Vector2.Zero);
        Assert.Equal(TouchPhase.Ended, PhaseOf(host, finger));
    }

    [Fact]
    public void PressingToTouchTheMoveKeysOnlyMoveTheRing()
    {
        using var host = new HeadlessHost();
        var finger = Finger(host, 1, FingerStyle.PressToTouch);
        var start = new Vector2(W * 0.25f, H * 0.5f);
        var phases = Phases(host, finger, 30, Vector2.UnitY);
        // The idle frames are added to check that neither moving nor stopping afterwards ever
        // makes a touch, and that the ring is still shown at the end.
        phases.AddRange(Phases(host, finger, 200, Vector2.Zero));

        Assert.All(phases, p => Assert.Null(p));
        Assert.False(finger.IsDown);
        Assert.True(finger.ShowsRing);
        Assert.True(finger.Position.Y > start.Y + 100f);
    }

    [Fact]
    public void PressingToTouchThePressKeyTouchesWhereTheRingIsDragsWhileHeldAndLiftsOnRelease()
    {
        using var host = new HeadlessHost();
        var finger = Finger(host, 2, FingerStyle.PressToTouch);
        // Moves the ring off its starting point first, so the touch below is seen to begin at the
        // ring and not at a fixed place.
        Phases(host, finger, 10, -Vector2.UnitX);
        var ring = finger.Position;

        Frame(host, finger, Vector2.Zero, press: true);
        var down = TouchesOf(host, finger).Single();
        // The press frame has no direction, so the ring can't move between reading its position
        // and touching; the two must match exactly.
        Assert.Equal((TouchPhase.Began, ring), (down.Phase, down.Position));

        Assert.All(Phases(host, finger, 10, Vector2.UnitY, press: true), p => Assert.Equal(TouchPhase.Moved, p));
        // Held still for longer than the follow style's idle lift: the finger stays down.
        int longer = (int)MathF.Ceiling(2 * VirtualFinger.IdleLiftSeconds / Dt);
        Assert.All(Phases(host, finger, longer, Vector2.Zero, press: true), p => Assert.Equal(TouchPhase.Stationary, p));

        Frame(host, finger, Vector2.Zero);
        var up = TouchesOf(host, finger).Single();
        Assert.Equal((TouchPhase.Ended, finger.Position), (up.Phase, up.Position));
        Assert.True(up.Position.Y > ring.Y);
        // OfType drops the null entries, so an empty result means that no touch was listed in any
        // of the five frames: after the release, the direction only moves the ring again.
        Assert.Empty(Phases(host, finger, 5, Vector2.UnitY).OfType<TouchPhase>());
    }

    [Theory]
    [InlineData(FingerStyle.Follow, false)]
    [InlineData(FingerStyle.PressToTouch, false)]
    [InlineData(FingerStyle.Follow, true)]         // the key went down and up between two frames
    [InlineData(FingerStyle.PressToTouch, true)]
    public void AQuickPressIsATapAtTheRing(FingerStyle style, bool withinOneFrame)
    {
        using var host = new HeadlessHost();
        var finger = Finger(host, 1, style);
        // Here the key is already up when the frame is read, and only the tapped flag tells of it.
        // The result must equal that of a key held for one frame: Began now, Ended in the next.
        if (withinOneFrame) Frame(host, finger, Vector2.Zero, press: false, tapped: true);
        else Frame(host, finger, Vector2.Zero, press: true);
        var began = TouchesOf(host, finger).Single();
        Frame(host, finger, Vector2.Zero);
        var ended = TouchesOf(host, finger).Single();

        Assert.Equal((TouchPhase.Began, TouchPhase.Ended), (began.Phase, ended.Phase));
        // Player 1's finger starts in the middle of its half, at (480, 540), and a tap doesn't
        // move it.
        Assert.Equal(new Vector2(W * 0.25f, H * 0.5f), began.Position);
        Assert.Equal(began.Position, ended.Position);
        // An ended touch is listed for one frame only, then the finger disappears from the list.
        Frame(host, finger, Vector2.Zero);
        Assert.Null(PhaseOf(host, finger));
    }

    [Theory]
    [InlineData(FingerStyle.Follow)]
    [InlineData(FingerStyle.PressToTouch)]
    public void TapsInSuccessiveFramesAreEachATouchOfTheirOwn(FingerStyle style)
    {
        using var host = new HeadlessHost();
        var finger = Finger(host, 2, style);
        var phases = new List<TouchPhase?>();
        for (int i = 0; i < 3; i++)
        {
            // A tap needs two frames, Began and Ended, but one arrives in every frame here. The
            // finger has to remember those it can't play yet: three taps fill six frames, and the
            // seventh entry is null.
            finger.Update(host.Input, Vector2.Zero, false, W, H, Dt, pressStarted: true);
            host.Step();
            phases.Add(PhaseOf(host, finger));
        }
        phases.AddRange(Phases(host, finger, 4, Vector2.Zero));

        Assert.Equal(new TouchPhase?[] { TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended, null }, phases);
    }

    [Theory]
    [InlineData(FingerStyle.Follow, FingerStyle.PressToTouch, false)]  // a followed finger, down from moving
    [InlineData(FingerStyle.Follow, FingerStyle.PressToTouch, true)]   // a followed finger, held by the press key
    [InlineData(FingerStyle.PressToTouch, FingerStyle.Follow, true)]   // a pressed finger
    public void ChangingStyleLiftsTheFingerAndAHeldPressMustBePressedAgain(FingerStyle from, FingerStyle to, bool pressHeld)
    {
        using var host = new HeadlessHost();
        var finger = Finger(host, 1, from);
        // Three frames are enough for each style to have the finger down, including a followed
        // finger whose moving touch must give way to the press.
        Phases(host, finger, 3, Vector2.UnitX, press: pressHeld);
        Assert.True(finger.IsDown);

        // The cancel is made between frames and so shows up in the next one. The press key may
        // still be held then, but it belongs to the old style and must not begin a touch in the
        // new one.
        finger.SetStyle(host.Input, to);
        var phases = Phases(host, finger, 3, Vector2.Zero, press: pressHeld);
        Assert.Equal(new TouchPhase?[] { TouchPhase.Canceled, null, null }, phases);
        Assert.False(finger.IsDown || finger.IsPressed);

        // One frame with the key up is what makes the press count again; without it the next frame
        // would look like the same long hold.
        Frame(host, finger, Vector2.Zero);
        Frame(host, finger, Vector2.Zero, press: true);
        Assert.Equal(TouchPhase.Began, PhaseOf(host, finger));
    }

    [Theory]
    [InlineData(FingerStyle.Follow)]
    [InlineData(FingerStyle.PressToTouch)]
    public void AHeldDirectionSpeedsTheRingUpToTwoAndAHalfTimesAndTurningBackStartsSlowAgain(FingerStyle style)
    {
        using var host = new HeadlessHost();
        var finger = Finger(host, 1, style);
        // Parks the ring on the bottom edge so that the climb measured below starts from a known
        // place, and the frame without a direction ends this push before the next begins.
        Phases(host, finger, 60, -Vector2.UnitY);
        Assert.Equal(0f, finger.Position.Y);
        Frame(host, finger, Vector2.Zero);

        var steps = new List<float>();
        for (int i = 0; i < 30; i++)
        {
            float before = finger.Position.Y;
            Frame(host, finger, Vector2.UnitY);
            steps.Add(finger.Position.Y - before);
        }
        // The number of frames a direction must be held to reach full speed; steps from this index
        // on are expected at the top speed.
        int boosted = (int)MathF.Round(VirtualFinger.BoostSeconds / Dt);
        Assert.Equal(BaseStep, steps[0], tolerance: 0.01f);
        // Growing evenly from 1 to 2.5 times the base step, the speed would be about 1.75 times at
        // half time, which lies inside this range.
        Assert.InRange(steps[boosted / 2], 1.5f * BaseStep, 2f * BaseStep);
        Assert.All(steps.Skip(boosted), s => Assert.Equal(VirtualFinger.MaxSpeedBoost * BaseStep, s, tolerance: 0.01f));
        // Pairs each step with the one after it, so the speed may never drop while the direction
        // is held, apart from a small rounding margin.
        Assert.All(steps.Zip(steps.Skip(1)), p => Assert.True(p.Second >= p.First - 0.01f));

        float top = finger.Position.Y;
        // Reversing with no pause in between must drop the boost at once: the first step back is a
        // base step again.
        Frame(host, finger, -Vector2.UnitY);
        Assert.Equal(BaseStep, top - finger.Position.Y, tolerance: 0.01f);
    }

    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(2, 0.75f)]
    public void HoldingUpOrDownHoldsTheFingerInThatQuarterAtOnceAndLettingGoLiftsIt(int player, float middle)
    {
        using var host = new HeadlessHost();
        var finger = Finger(host, player, FingerStyle.HoldUpOrDown);
        // The finger doesn't travel to its place: in the first frame it touches at three quarters
        // of the height, y 810, in the middle of its player's half.
        Frame(host, finger, Vector2.UnitY);
        var down = TouchesOf(host, finger).Single();
        Assert.Equal(TouchPhase.Began, down.Phase);
        Assert.Equal(H * 0.75f, down.Position.Y, 1);
        Assert.InRange(down.Position.X, W * middle - 1f, W * middle + 1f);
        Assert.All(Phases(host, finger, 20, Vector2.UnitY), p => Assert.Equal(TouchPhase.Stationary, p));

        // Changing from up to down drags the same touch to y 270 in one frame. It is reported as
        // Moved, with no lift in between.
        Frame(host, finger, -Vector2.UnitY);
        var moved = TouchesOf(host, finger).Single();
        Assert.Equal((TouchPhase.Moved, H * 0.25f), (moved.Phase, moved.Position.Y));

        // A mostly sideways direction counts as neither up nor down, so the finger lifts. The
        // press key has no say in this style, as the held frames below confirm.
        Frame(host, finger, new Vector2(1f, 0.2f), press: true);
        Assert.Equal(TouchPhase.Ended, PhaseOf(host, finger));
        Assert.Empty(Phases(host, finger, 5, Vector2.UnitX, press: true).OfType<TouchPhase>());
        Assert.False(finger.IsDown);
    }

    [Fact]
    public void AStickFingerPressesTheStickCentreThenLeansAsFarAsTheDirectionAndLiftsWhenLetGo()
    {
        using var host = new HeadlessHost();
        var finger = Finger(host, 1, FingerStyle.Stick);
        var stick = (Centre: new Vector2(215f, 215f), Reach: 150f);
        // Frame doesn't pass a stick, so this local version supplies the centre and reach with
        // every update.
        void Lean(Vector2 direction, bool press = false)
        {
            finger.Update(host.Input, direction, press, W, H, Dt, stick: stick);
            host.Step();
        }

        // Only a direction puts a stick finger down; the press key alone does nothing.
        Lean(Vector2.Zero, press: true);
        Assert.Null(PhaseOf(host, finger));
        // The full lean is already given here, yet the touch begins at the exact centre. The lean
        // follows a frame later, so the stick sees a press and then a drag.
        Lean(new Vector2(1f, 1f));
        Assert.Equal((TouchPhase.Began, stick.Centre), (PhaseOf(host, finger)!.Value, TouchesOf(host, finger).Single().Position));
        Lean(new Vector2(1f, 1f));
        var leaning = TouchesOf(host, finger).Single();
        Assert.Equal(TouchPhase.Moved, leaning.Phase);
        // The direction (1, 1) is about 1.41 long and is cut to length 1, so a diagonal reaches
        // 150 pixels from the centre, not 212.
        Assert.Equal(stick.Reach, Vector2.Distance(leaning.Position, stick.Centre), 2);
        // Shorter directions keep their length: half a lean to the left is 0.5 × 150 = 75 pixels,
        // which puts the touch at (140, 215).
        Lean(new Vector2(-0.5f, 0f));
        Assert.Equal(stick.Centre + new Vector2(-75f, 0f), TouchesOf(host, finger).Single().Position);
        Lean(Vector2.Zero);
        Assert.Equal(TouchPhase.Ended, PhaseOf(host, finger));
        Assert.False(finger.IsDown);
    }

    [Fact]
    public void AStickFingerWithNoStickInTheSceneNeverTouches()
    {
        using var host = new HeadlessHost();
        var finger = Finger(host, 2, FingerStyle.Stick);
        // Phases passes no stick, so there is no place to touch and both the direction and the
        // press are ignored.
        Assert.All(Phases(host, finger, 10, Vector2.UnitX, press: true), p => Assert.Null(p));
    }

    [Fact]
    public void CancelLiftsAHeldFinger()
    {
        using var host = new HeadlessHost();
        var finger = Finger(host, 1, FingerStyle.PressToTouch);
        Frame(host, finger, Vector2.Zero, press: true);
        // Cancel reports Canceled rather than Ended, so a game can tell an interrupted touch from
        // a deliberate release.
        finger.Cancel(host.Input);
        host.Step();
        Assert.Equal(TouchPhase.Canceled, PhaseOf(host, finger));
        Assert.False(finger.IsDown);
    }

    /// <summary>
    /// At width 1920 the middle is 960: player 1 ends at 959, player 2 starts at 961 and pixel 960
    /// is left out. At 1921 the middle is 960.5, between two pixels, so the halves are neighbours.
    /// </summary>
    [Theory]
    [InlineData(1920, 1, 959f, 2, 961f)]
    [InlineData(1921, 1, 960f, 2, 961f)]
    public void TheHalvesMeetAtTheMiddleWithoutOverlapAndThePixelOnItBelongsToNobody(int width, int p1, float p1Max, int p2, float p2Min)
    {
        Assert.Equal(p1Max, PlayerHalf.XRange(p1, width).Max);
        Assert.Equal(p2Min, PlayerHalf.XRange(p2, width).Min);
    }
}
