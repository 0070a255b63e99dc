/*
 * Checks when tweens start, move and end: duration, delay, speed, time scale, pause, completion
 * callbacks and routines that wait on a tween. Each test builds a TweenWorld and steps it in 1/60
 * s frames, so the frame counts follow from the seconds given. Many tests look at the last frame
 * before an event and at the event's own frame, so an end that comes one frame early or late fails
 * them. End values are often compared exactly, since a finished tween has to land on its target
 * without a rounding error.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Engine.Tests.Tweens;

public class TweenTimingTests
{
    private sealed class Owner : Component { }

    [Fact]
    public void AMoveArrivesExactlyWhenItsDurationHasPassed()
    {
        using var w = new TweenWorld();
        var tween = w.Transform.TweenMove(new Vector3(10, 4, 0), 1f).SetEase(Ease.Linear);
        w.Step(30);
        TweenWorld.Near(new Vector3(5, 2, 0), w.Transform.Position);
        // 30 + 29 = 59 frames leave the tween one frame short of its 60.
        w.Step(29);
        Assert.False(tween.IsDone);
        w.Step();
        Assert.True(tween.IsDone && tween.IsComplete);
        Assert.Equal(new Vector3(10, 4, 0), w.Transform.Position);
    }

    [Fact]
    public void AnAxisMoveLeavesTheOtherAxesToOtherCode()
    {
        using var w = new TweenWorld();
        w.Transform.TweenMoveY(-3, 1f);
        w.Step(10);
        // Other code moves X while the tween runs. The tween must carry over the current X with
        // each write; a whole position remembered from its start would put X back to 0.
        w.Transform.Position = w.Transform.Position with { X = 7 };
        w.Step(60);
        Assert.Equal(new Vector3(7, -3, 0), w.Transform.Position);
    }

    [Fact]
    public void ALocalMoveFollowsTheParentAndAWorldMoveDoesNot()
    {
        using var w = new TweenWorld();
        w.Transform.Position = new Vector3(100, 0, 0);
        var local = w.Object.CreateChild("local").Transform;
        var world = w.Object.CreateChild("world").Transform;
        local.TweenLocalMoveX(2, 0.5f);
        world.TweenMoveX(2, 0.5f);
        w.Step(30);
        // The parent stands at x = 100, so local 2 is world 102, while the world move brings its
        // child to world 2 in spite of the parent.
        Assert.Equal(102f, local.Position.X);
        Assert.Equal(2f, world.Position.X);
    }

    [Fact]
    public void ADelayHoldsTheStartAndTheStartValueIsReadWhenItEnds()
    {
        using var w = new TweenWorld();
        var tween = w.Transform.TweenMoveX(10, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        w.Step(20);
        // Set during the 30-frame delay, so the tween has to start from 4. Halfway it is at 4 +
        // (10 - 4) / 2 = 7, not at the 5 that a start value read on creation would give.
        w.Transform.Position = new Vector3(4, 0, 0);
        w.Step(10);
        TweenWorld.Near(4f, w.Transform.Position.X);
        w.Step(15);
        TweenWorld.Near(7f, w.Transform.Position.X);
        w.Step(15);
        Assert.True(tween.IsComplete);
        Assert.Equal(10f, w.Transform.Position.X);
    }

    [Theory]
    [InlineData(6f, 3f, 120)]
    [InlineData(5f, 10f, 30)]
    public void ASpeedBasedTweenTakesDistanceOverSpeed(float distance, float speed, int frames)
    {
        using var w = new TweenWorld();
        // With SetSpeedBased the second argument is units per second: 6 / 3 = 2 s or 120 frames,
        // and 5 / 10 = 0.5 s or 30 frames.
        var tween = w.Transform.TweenMoveY(distance, speed).SetSpeedBased();
        w.Step(frames - 1);
        Assert.False(tween.IsDone);
        w.Step();
        Assert.True(tween.IsComplete);
        TweenWorld.Near(distance / speed, tween.Duration);
    }

    [Fact]
    public void ASpeedBasedScaleMeasuresTheChangeOfTheScale()
    {
        using var w = new TweenWorld();
        w.Transform.LocalScale = new Vector3(2, 2, 2);
        var tween = w.Transform.TweenScaleX(1, 2f).SetSpeedBased();
        // The length depends on the start scale, so Duration is read after a step: the change from
        // 2 to 1 at 2 per second takes 0.5 s.
        w.Step();
        TweenWorld.Near(0.5f, tween.Duration);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 10f)]
    public void TimeScaleZeroFreezesGameTimeTweensButNotRealTimeOnes(bool unscaled, float expectedX)
    {
        using var w = new TweenWorld();
        w.Runtime.Time.TimeScale = 0;
        var tween = w.Transform.TweenMoveX(10, 1f).SetUpdate(unscaled);
        // 90 frames are well past the 60 that the tween needs, so an unscaled tween is complete
        // and a scaled one has not moved from 0.
        w.Step(90);
        Assert.Equal(expectedX, w.Transform.Position.X);
        Assert.Equal(unscaled, tween.IsComplete);
    }

    [Fact]
    public void TimeScaleSpeedsUpGameTimeTweens()
    {
        using var w = new TweenWorld();
        w.Runtime.Time.TimeScale = 2;
        var tween = w.Transform.TweenMoveX(10, 1f);
        // 30 real frames at double speed make the full second of game time.
        w.Step(30);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void OnCompleteFiresOnceAfterTheLastLoop()
    {
        using var w = new TweenWorld();
        int calls = 0;
        w.Transform.TweenMoveX(1, 0.25f).SetLoops(3, LoopType.Yoyo).OnComplete(() => calls++);
        // Three passes of 15 frames end at frame 45, so after 44 the callback must not have run.
        w.Step(44);
        Assert.Equal(0, calls);
        w.Step(1);
        Assert.Equal(1, calls);
        w.Step(60);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(true, 1, 10f)]
    [InlineData(false, 0, 2.5f)]
    public void KillingWithCompletionJumpsToTheEndAndCallsBack(bool complete, int expectedCalls, float expectedX)
    {
        using var w = new TweenWorld();
        int calls = 0;
        var tween = w.Transform.TweenMoveX(10, 1f).SetEase(Ease.Linear).OnComplete(() => calls++);
        w.Step(15);
        tween.Kill(complete);
        // A second kill has to do nothing; with completion it would otherwise call back twice.
        // Without completion x stays at 10 * 15 / 60 = 2.5.
        tween.Kill(complete);
        w.Step(60);
        Assert.Equal(expectedCalls, calls);
        Assert.Equal(complete, tween.IsComplete);
        Assert.True(tween.IsDone);
        TweenWorld.Near(expectedX, w.Transform.Position.X);
    }

    [Fact]
    public void AZeroDurationTweenArrivesOnItsFirstFrame()
    {
        using var w = new TweenWorld();
        var tween = w.Transform.TweenScale(3f, 0f);
        w.Step();
        Assert.True(tween.IsComplete);
        Assert.Equal(new Vector3(3), w.Transform.LocalScale);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    public void ABadDurationLogsOneLineAndJumpsToTheEnd(float duration)
    {
        using var w = new TweenWorld();
        int before = w.Runtime.Log.Count;
        var tween = w.Transform.TweenMoveX(5, duration);
        // NaN and negative durations are not rejected with an exception: the tween is logged once
        // and ends at its target.
        w.Step(3);
        Assert.Equal(before + 1, w.Runtime.Log.Count);
        Assert.True(tween.IsComplete);
        Assert.Equal(5f, w.Transform.Position.X);
    }

    [Fact]
    public void ARoutineWaitingOnATweenResumesTheFrameAfterItEnds()
    {
        using var w = new TweenWorld();
        var owner = w.Object.AddComponent<Owner>();
        // The move covers 0 to 3, so -1 can only mean that the routine has not resumed yet.
        float seenX = -1;
        owner.StartRoutine(Steps());
        IEnumerator<object?> Steps()
        {
            yield return w.Transform.TweenMoveX(3, 0.5f);
            seenX = w.Transform.Position.X;
        }
        // The tween ends in frame 30, but the routine wakes in frame 31, when it sees the final
        // position.
        w.Step(30);
        Assert.Equal(-1f, seenX);
        w.Step();
        Assert.Equal(3f, seenX);
    }

    [Fact]
    public void ARoutineWaitingOnAKilledTweenGoesOn()
    {
        using var w = new TweenWorld();
        var owner = w.Object.AddComponent<Owner>();
        bool resumed = false;
        Tween? tween = null;
        owner.StartRoutine(Steps());
        IEnumerator<object?> Steps()
        {
            tween = w.Transform.TweenMoveX(3, 5f);
            yield return tween;
            resumed = true;
        }
        w.Step(5);
        // The routine must have run to its yield by now, or tween would still be null. The kill
        // comes long before the 5 s are up, so the kill itself has to release the wait.
        tween!.Kill();
        w.Step();
        Assert.True(resumed);
    }

    [Fact]
    public void ATweenMadeInACompletionCallbackStartsOnTheNextFrame()
    {
        using var w = new TweenWorld();
        Tween? second = null;
        w.Transform.TweenMoveX(1, 0.5f).OnComplete(() => second = w.Transform.TweenMoveX(2, 0.5f).SetEase(Ease.Linear));
        w.Step(30);
        Assert.NotNull(second);
        // Exactly 1 shows that the tween made in the callback has not moved in the frame that
        // created it. Its first share falls in the next frame, so 15 frames later x is 1.5.
        Assert.Equal(1f, w.Transform.Position.X);
        w.Step(15);
        TweenWorld.Near(1.5f, w.Transform.Position.X);
    }

    [Fact]
    public void APausedTweenHoldsUntilPlayed()
    {
        using var w = new TweenWorld();
        var tween = w.Transform.TweenMoveX(10, 1f).SetEase(Ease.Linear);
        w.Step(30);
        tween.Pause();
        // Paused frames do not count: after Play the tween needs just the 30 frames it had left.
        w.Step(60);
        TweenWorld.Near(5f, w.Transform.Position.X);
        Assert.False(tween.IsPlaying);
        tween.Play();
        w.Step(30);
        Assert.True(tween.IsComplete);
    }
}
