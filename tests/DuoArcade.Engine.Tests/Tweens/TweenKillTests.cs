/*
 * Checks how tweens end early: by a kill on a transform, an object or the whole runner, by the
 * destruction of their target, or by an exception in a setter or callback. The tests start tweens
 * in a TweenWorld, end some of them and step on to see that values stay put and other tweens still
 * run. IsDone means a tween has ended in whatever way, while IsComplete is expected only when it
 * reached its end.
 */
using System.Numerics;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Engine.Tests.Tweens;

public class TweenKillTests
{
    [Fact]
    public void KillingATransformStopsOnlyItsOwnTweens()
    {
        using var w = new TweenWorld();
        var other = w.Runtime.CreateObject("other").Transform;
        var move = w.Transform.TweenMoveX(10, 1f);
        var scale = w.Transform.TweenScale(2f, 1f);
        var elsewhere = other.TweenMoveX(10, 1f);
        w.Step(10);
        // Kill returns how many tweens it stopped, here move and scale, and they report IsDone
        // without a further step.
        Assert.Equal(2, w.Tweens.Kill(w.Transform));
        Assert.True(move.IsDone && scale.IsDone);
        Assert.False(w.Tweens.IsTweening(w.Transform));
        Assert.True(elsewhere.IsPlaying);
        float x = w.Transform.Position.X;
        w.Step(10);
        Assert.Equal(x, w.Transform.Position.X);
    }

    [Fact]
    public void KillingAnObjectStopsTheTweensOfItsTransformAndComponents()
    {
        using var w = new TweenWorld();
        var group = w.Object.AddComponent<Group>();
        var child = w.Object.CreateChild("child").Transform;
        var move = w.Transform.TweenMoveX(10, 1f);
        var fade = group.TweenFade(0f, 1f);
        var childMove = child.TweenMoveX(10, 1f);
        // The count is 2 because the transform and the Group belong to the object; the child is an
        // object of its own and keeps its tween.
        Assert.Equal(2, w.Object.KillTweens());
        Assert.True(move.IsDone && fade.IsDone);
        Assert.True(childMove.IsPlaying);
    }

    [Fact]
    public void KillingWithCompletionFinishesEveryTweenOfTheTarget()
    {
        using var w = new TweenWorld();
        w.Transform.TweenLocalMove(new Vector3(1, 2, 3), 1f);
        w.Transform.TweenLocalRotate(new Vector3(0, 0, 30), 1f);
        w.Step(5);
        // Completion writes the end values within the call, so they are checked without another
        // step.
        w.Transform.KillTweens(complete: true);
        Assert.Equal(new Vector3(1, 2, 3), w.Transform.LocalPosition);
        TweenWorld.Near(30f, w.Transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void KillAllStopsEverything()
    {
        using var w = new TweenWorld();
        w.Transform.TweenMoveX(10, 1f);
        w.Runtime.CreateObject("b").Transform.TweenScale(2f, 1f);
        Assert.Equal(2, w.Tweens.KillAll());
        w.Step();
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void ATweenOfADestroyedObjectStopsSilently()
    {
        using var w = new TweenWorld();
        int calls = 0;
        var group = w.Object.AddComponent<Group>();
        var move = w.Transform.TweenMoveX(10, 0.5f).OnComplete(() => calls++);
        var fade = group.TweenFade(0f, 0.5f).OnComplete(() => calls++);
        w.Step(10);
        // Counted just before the destroy, so that the check below measures the lines logged from
        // then on.
        int logLines = w.Runtime.Log.Count;
        w.Runtime.Destroy(w.Object);
        // The tweens had 20 of their 30 frames left, so 60 more would have fired OnComplete had
        // they survived the destroy.
        w.Step(60);
        Assert.True(move.IsDone && fade.IsDone);
        Assert.False(move.IsComplete);
        Assert.Equal(0, calls);
        Assert.Equal(0, w.Runtime.ExceptionCount);
        Assert.InRange(w.Runtime.Log.Count - logLines, 0, 1);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void AFailingSetterIsReportedOnceAndTheOtherTweensGoOn()
    {
        using var w = new TweenWorld();
        var failing = w.Tweens.To(() => 0f, _ => throw new InvalidOperationException("broken"), 1f, 1f);
        var move = w.Transform.TweenMoveX(10, 1f);
        w.Step(60);
        // One exception over 60 frames shows that the tween ends at its first failure; a retry in
        // each frame would count up to 60.
        Assert.Equal(1, w.Runtime.ExceptionCount);
        Assert.True(failing.IsDone);
        Assert.True(move.IsComplete);
    }

    [Fact]
    public void ACallbackThatThrowsDoesNotEscapeTheFrame()
    {
        using var w = new TweenWorld();
        w.Transform.TweenMoveX(1, 0.1f).OnComplete(() => throw new InvalidOperationException("oops"));
        var later = w.Transform.TweenScale(2f, 0.5f);
        // The first tween throws at frame 6 and the scale needs 30, so its completion proves that
        // the runner outlives the exception.
        w.Step(60);
        Assert.Equal(1, w.Runtime.ExceptionCount);
        Assert.True(later.IsComplete);
    }

    [Fact]
    public void AValueTweenTiedToAnObjectIsKilledWithIt()
    {
        using var w = new TweenWorld();
        float value = 0;
        // A getter and setter pair names no owner by itself; SetTarget ties the tween to the
        // object so that KillTweens finds it.
        var tween = w.Tweens.To(() => value, v => value = v, 10f, 1f).SetTarget(w.Object);
        w.Step(10);
        w.Object.KillTweens();
        Assert.True(tween.IsDone);
    }

    [Fact]
    public void AMissingTargetLogsOneLineAndGivesAFinishedTween()
    {
        using var w = new TweenWorld();
        int before = w.Runtime.Log.Count;
        // A null target yields a tween object that is already done, not a null or an exception.
        var tween = w.Tweens.Fade(null!, 0f, 1f);
        Assert.True(tween.IsDone);
        Assert.Equal(before + 1, w.Runtime.Log.Count);
    }
}
