/*
 * Checks how routines, written as iterators, are started, resumed, awaited and ended. StartRoutine
 * runs the body at once up to its first yield; after that, stepping the host resumes it when the
 * yielded wait is over. A routine belongs to a component and ends with its handle's Stop, with the
 * owner being disabled, or with an exception, which the runtime counts instead of passing on.
 * Tests get a host and an owner from Make and must dispose the host themselves.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Timing;

namespace DuoArcade.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Owner : Component { }

    private static (HeadlessHost host, Owner owner) Make()
    {
        var host = new HeadlessHost();
        var owner = host.Runtime.CreateObject("o").AddComponent<Owner>();
        return (host, owner);
    }

    [Fact]
    public void ARoutineThatSwitchesItsOwnObjectOffEndsWithoutAFault()
    {
        var (host, owner) = Make();
        using var _ = host;
        var routine = owner.StartRoutine(Steps());
        // The routine is still executing when its own object goes inactive, so ending it must not
        // disturb the iterator that is running.
        IEnumerator<object?> Steps() { yield return Wait.Frame; owner.GameObject.SetActive(false); }

        host.Step(3);

        Assert.False(routine.IsRunning);
        Assert.Equal(0, host.Runtime.ExceptionCount);
    }

    /// <summary>
    /// The frame count is 60 divided by the scale: at 2, each frame adds 2/60 s of game time, so
    /// one second takes 30 frames.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]
    [InlineData(0.5f, 120)]
    public void WaitForSecondsFollowsTheTimeScale(float scale, int frames)
    {
        var (host, owner) = Make();
        using var _ = host;
        host.Runtime.Time.TimeScale = scale;
        bool done = false;
        owner.StartRoutine(Steps());
        IEnumerator<object?> Steps() { yield return Wait.Seconds(1); done = true; }
        // One frame short must not be enough, which fixes the exact frame in which the wait ends.
        host.Step(frames - 1);
        Assert.False(done);
        host.Step();
        Assert.True(done);
    }

    [Fact]
    public void TimeScaleZeroFreezesTimedWaitsButNotRealOnes()
    {
        var (host, owner) = Make();
        using var _ = host;
        host.Runtime.Time.TimeScale = 0;
        bool game = false, real = false;
        owner.StartRoutine(G());
        owner.StartRoutine(R());
        IEnumerator<object?> G() { yield return Wait.Seconds(0.5f); game = true; }
        IEnumerator<object?> R() { yield return Wait.RealSeconds(0.5f); real = true; }
        // 120 frames are two real seconds, well past the half second asked for, while game time
        // has not moved.
        host.Step(120);
        Assert.False(game);
        Assert.True(real);
    }

    [Fact]
    public void ARoutineRunsAtOnceUpToItsFirstWaitAndThenOncePerFrame()
    {
        var (host, owner) = Make();
        using var _ = host;
        int count = 0;
        owner.StartRoutine(Steps());
        IEnumerator<object?> Steps() { while (true) { count++; yield return null; } }
        Assert.Equal(1, count);
        host.Step(3);
        // One run inside StartRoutine and one for each of the three frames.
        Assert.Equal(4, count);
    }

    [Fact]
    public void NestedRoutinesConditionsAndEndOfFrameAreAwaited()
    {
        var (host, owner) = Make();
        using var _ = host;
        var order = new List<string>();
        bool flag = false;
        var child = owner.StartRoutine(Child());
        owner.StartRoutine(Parent());
        IEnumerator<object?> Child() { yield return Wait.Seconds(0.1f); order.Add("child"); }
        IEnumerator<object?> Inner() { yield return Wait.Until(() => flag); order.Add("inner"); }
        IEnumerator<object?> Parent()
        {
            // A handle waits for a routine already running by itself, whereas yielding Inner()
            // below hands over a fresh iterator to be run as part of this one.
            yield return child;
            order.Add("after child");
            yield return Inner();
            yield return Wait.EndOfFrame;
            order.Add("end of frame");
        }
        // The child needs about six frames for its 0.1 s. Ten let the parent go on as well, until
        // it is held by the flag.
        host.Step(10);
        Assert.Equal(new[] { "child", "after child" }, order);
        flag = true;
        host.Step();
        // One frame is enough for the condition, the return to the parent and the end-of-frame
        // wait; finishing a nested routine costs no extra frame.
        Assert.Equal(new[] { "child", "after child", "inner", "end of frame" }, order);
    }

    [Fact]
    public void StoppingAHandleOrDisablingTheOwnerEndsTheRoutine()
    {
        var (host, owner) = Make();
        using var _ = host;
        int a = 0, b = 0;
        var ra = owner.StartRoutine(Count(() => a++));
        owner.StartRoutine(Count(() => b++));
        IEnumerator<object?> Count(Action tick) { while (true) { tick(); yield return null; } }
        ra.Stop();
        // Stopping a routine that has already stopped does nothing.
        ra.Stop();
        host.Step(2);
        // The single tick comes from StartRoutine itself, before Stop was called.
        Assert.Equal(1, a);
        Assert.True(ra.IsDone);
        // Disabling the component alone ends its routines; its object stays active.
        owner.Enabled = false;
        int before = b;
        host.Step(2);
        Assert.Equal(before, b);
    }

    [Fact]
    public void AWaitOnADestroyedObjectEndsTheRoutineWithALogLine()
    {
        var (host, owner) = Make();
        using var _ = host;
        var target = host.Runtime.CreateObject("t");
        owner.StartRoutine(Steps());
        IEnumerator<object?> Steps()
        {
            // The condition throws once the target is dead, standing for a game condition that
            // touches a destroyed object.
            yield return Wait.Until(() => target.IsAlive ? false : throw new ObjectDisposedException("t"));
        }
        host.Runtime.Destroy(target);
        host.Step(3);
        // Three frames but one exception: the routine is dropped after the throw, so its condition
        // is not polled again.
        Assert.Equal(1, host.Runtime.ExceptionCount);
        Assert.Equal(0, host.Runtime.Routines.ActiveCount);
    }

    [Fact]
    public void AFinallyThatThrowsWhenTheRoutineIsStoppedIsReportedAndTheOuterFinallyStillRuns()
    {
        var (host, owner) = Make();
        using var _ = host;
        bool outerCleanedUp = false;
        var routine = owner.StartRoutine(Outer());
        IEnumerator<object?> Outer()
        {
            try { yield return Inner(); }
            finally { outerCleanedUp = true; }
        }
        IEnumerator<object?> Inner()
        {
            try { yield return Wait.Seconds(10); }
            finally { throw new InvalidOperationException("cleanup failed"); }
        }
        // Stop must find both iterators suspended inside their try blocks, since disposing an
        // iterator runs the finally blocks it is paused in.
        host.Step();
        // Unwinds from the inside out. The inner finally throws, but Stop neither lets that escape
        // nor skips the outer cleanup.
        routine.Stop();
        Assert.True(outerCleanedUp);
        Assert.True(routine.IsDone);
        Assert.Equal(1, host.Runtime.ExceptionCount);
        Assert.Contains("cleanup failed", host.Runtime.FirstExceptionMessage);
        // The report names the owner's type and object, so a failing routine can be traced to its
        // component.
        Assert.Contains("Owner on 'o'", host.Runtime.FirstExceptionMessage);
    }
}
