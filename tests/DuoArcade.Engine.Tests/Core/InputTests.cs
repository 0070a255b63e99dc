/*
 * Feeds touches and keys into a headless host and checks what the game sees frame by frame.
 * Injected events wait until the next Step, which turns them into touch phases and key states. The
 * central rule is that a finger shows one phase per frame: events that would need two phases are
 * spread over successive frames, while other fingers carry on without delay.
 */
using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Input;

namespace DuoArcade.Engine.Tests.Core;

public class InputTests
{
    /// <summary>
    /// Single throws unless exactly one touch has this id, so each use also checks that a finger is
    /// not listed twice.
    /// </summary>
    private static TouchPhase PhaseOf(HeadlessHost host, int id) => host.Input.Touches.Single(t => t.FingerId == id).Phase;

    [Fact]
    public void ATouchGoesThroughItsPhasesOneFrameEach()
    {
        using var host = new HeadlessHost();
        host.TouchDown(1, 100, 100);
        host.Step();
        Assert.Equal(TouchPhase.Began, PhaseOf(host, 1));
        host.Step();
        // No event arrived for this frame, so the finger is still listed, but as stationary.
        Assert.Equal(TouchPhase.Stationary, PhaseOf(host, 1));
        host.TouchMove(1, 110, 90);
        host.Step();
        Assert.Equal(TouchPhase.Moved, PhaseOf(host, 1));
        // The movement since the previous frame: 110 - 100 and 90 - 100.
        Assert.Equal(new Vector2(10, -10), host.Input.Touches[0].DeltaPosition);
        host.TouchUp(1, 110, 90);
        host.Step();
        Assert.Equal(TouchPhase.Ended, PhaseOf(host, 1));
        // An ended touch stays listed for one frame and is gone in the next.
        host.Step();
        Assert.Empty(host.Input.Touches);
    }

    [Fact]
    public void ATapBetweenTwoFramesIsSeenAsBeganThenEnded()
    {
        using var host = new HeadlessHost();
        host.TouchDown(3, 5, 5);
        host.TouchUp(3, 5, 5);
        // Both events are already queued, but the lift is held back a frame; otherwise a game
        // polling once per frame would miss the tap.
        host.Step();
        Assert.Equal(TouchPhase.Began, PhaseOf(host, 3));
        Assert.True(host.Input.PointerDown);
        host.Step();
        Assert.Equal(TouchPhase.Ended, PhaseOf(host, 3));
        Assert.True(host.Input.PointerUp);
    }

    [Fact]
    public void AFingerPutDownAgainAsItLiftsBeginsTheFrameAfterItEnded()
    {
        using var host = new HeadlessHost();
        host.TouchDown(4, 10, 10);
        host.Step();
        host.TouchUp(4, 10, 10);
        host.TouchDown(4, 30, 30);
        host.TouchMove(4, 40, 40);
        host.Step();
        // The ended touch keeps its old position; the new press and its move, injected in the same
        // frame, must not leak into it.
        Assert.Equal((TouchPhase.Ended, new Vector2(10, 10)), (PhaseOf(host, 4), host.Input.Touches[0].Position));
        host.Step();
        // The waiting press and move have merged: the touch begins at (40, 40), not at (30, 30)
        // followed by a Moved frame.
        Assert.Equal((TouchPhase.Began, new Vector2(40, 40)), (PhaseOf(host, 4), host.Input.Touches[0].Position));
        // A lift and a full tap in one gap need three frames: Ended, Began, Ended.
        host.TouchUp(4, 40, 40);
        host.TouchDown(4, 50, 50);
        host.TouchUp(4, 50, 50);
        host.Step();
        Assert.Equal(TouchPhase.Ended, PhaseOf(host, 4));
        host.Step();
        Assert.Equal(TouchPhase.Began, PhaseOf(host, 4));
        host.Step();
        Assert.Equal(TouchPhase.Ended, PhaseOf(host, 4));
        host.Step();
        Assert.Empty(host.Input.Touches);
    }

    [Fact]
    public void AWaitingLiftHoldsBackNoOtherFinger()
    {
        using var host = new HeadlessHost();
        host.TouchDown(1, 5, 5);
        host.TouchUp(1, 5, 5);
        host.TouchDown(2, 50, 50);
        host.TouchUp(2, 50, 50);
        host.TouchDown(3, 500, 500);
        // The lifts of fingers 1 and 2 must wait a frame, yet the presses queued behind them are
        // taken now.
        host.Step();
        Assert.Equal(new[] { (1, TouchPhase.Began), (2, TouchPhase.Began), (3, TouchPhase.Began) },
                     host.Input.Touches.Select(t => (t.FingerId, t.Phase)));
        host.TouchMove(3, 510, 500);
        // The held lifts and the new move of finger 3 all show in this same frame.
        host.Step();
        Assert.Equal(new[] { (1, TouchPhase.Ended), (2, TouchPhase.Ended), (3, TouchPhase.Moved) },
                     host.Input.Touches.Select(t => (t.FingerId, t.Phase)));
    }

    [Fact]
    public void TouchesAreListedInTheOrderTheirFingersWentDown()
    {
        using var host = new HeadlessHost();
        host.TouchDown(9, 1, 1);
        host.Step();
        host.TouchDown(2, 2, 2);
        host.Step();
        // Finger 9 went down first, so it comes before 2: the list is not sorted by id. The
        // pointer follows that first finger.
        Assert.Equal(new[] { 9, 2 }, host.Input.Touches.Select(t => t.FingerId));
        Assert.Equal(new Vector2(1, 1), host.Input.PointerPosition);
    }

    [Fact]
    public void KeysAndBackArePressedForOneFrameAndHeldUntilReleased()
    {
        using var host = new HeadlessHost();
        // Escape also serves as the back button, so one injected key sets both states.
        host.Input.InjectKeyDown(Key.Escape);
        host.Step();
        Assert.True(host.Input.BackPressed);
        Assert.True(host.Input.WasKeyPressed(Key.Escape));
        host.Step();
        Assert.False(host.Input.BackPressed);
        Assert.True(host.Input.IsKeyHeld(Key.Escape));
        host.Input.InjectKeyUp(Key.Escape);
        host.Step();
        Assert.True(host.Input.WasKeyReleased(Key.Escape));
        Assert.False(host.Input.IsKeyHeld(Key.Escape));
    }
}
