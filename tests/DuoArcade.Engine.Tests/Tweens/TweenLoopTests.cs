/*
 * Checks how repeated passes behave for the three loop types, for counted and endless loops.
 * Restart jumps back to the start value, Yoyo runs back and forth, and Incremental starts each
 * pass where the last one ended. A loop count of -1 repeats until the tween is killed, so such a
 * tween does not reach its completion callback by itself.
 */
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Engine.Tests.Tweens;

public class TweenLoopTests
{
    // A linear move of x from 0 to 10 in 1 s (60 frames) per pass.
    [Theory]
    [InlineData(LoopType.Restart, 3, 90, 5f, false)]
    [InlineData(LoopType.Restart, 3, 180, 10f, true)]
    [InlineData(LoopType.Yoyo, 2, 75, 7.5f, false)]
    [InlineData(LoopType.Yoyo, 2, 120, 0f, true)]
    [InlineData(LoopType.Yoyo, 3, 180, 10f, true)]
    [InlineData(LoopType.Incremental, 3, 90, 15f, false)]
    [InlineData(LoopType.Incremental, 3, 180, 30f, true)]
    [InlineData(LoopType.Restart, -1, 630, 5f, false)]
    [InlineData(LoopType.Yoyo, -1, 675, 7.5f, false)]
    [InlineData(LoopType.Incremental, -1, 630, 105f, false)]
    public void LoopsRepeatThePassTheirWay(LoopType type, int loops, int frames, float expectedX, bool done)
    {
        using var w = new TweenWorld();
        // Worked cases: Yoyo after 675 frames is 11.25 passes in, a quarter of the way back from
        // 10, hence 7.5. Incremental after 630 frames has 10 full passes and a half, 10 * 10 + 5 =
        // 105, where Restart shows just the 5.
        var tween = w.Transform.TweenMoveX(10, 1f).SetEase(Ease.Linear).SetLoops(loops, type);
        w.Step(frames);
        TweenWorld.Near(expectedX, w.Transform.Position.X, 0.01f);
        Assert.Equal(done, tween.IsDone);
    }

    [Fact]
    public void AYoyoPassBackPlaysTheEaseInReverse()
    {
        using var w = new TweenWorld();
        w.Transform.TweenMoveX(1, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        w.Step(15);
        float outward = w.Transform.Position.X;
        // Frame 105 is 45 frames into the way back, which mirrors frame 15 of the way out: 0.25
        // squared is 0.0625. Easing the way back afresh would give 1 - 0.75 squared = 0.4375.
        w.Step(90);
        TweenWorld.Near(outward, w.Transform.Position.X);
        TweenWorld.Near(0.0625f, outward);
    }

    [Fact]
    public void EndlessLoopsCountPassesAndNeverComplete()
    {
        using var w = new TweenWorld();
        int calls = 0;
        var tween = w.Transform.TweenScale(2f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => calls++);
        // 1810 frames of 30-frame passes are 60 whole passes and 10 frames, clear of a pass
        // boundary.
        w.Step(60 * 30 + 10);
        Assert.True(tween.IsPlaying);
        Assert.Equal(60, tween.CompletedLoops);
        Assert.Equal(0, calls);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 0f)]
    [InlineData(LoopType.Restart, 10f)]
    public void KillingAnEndlessLoopWithCompletionEndsTheCurrentPass(LoopType type, float expectedX)
    {
        using var w = new TweenWorld();
        var tween = w.Transform.TweenMoveX(10, 1f).SetLoops(-1, type);
        // Frame 80 lies in the second pass, which for Yoyo leads back to 0 and for Restart again
        // to 10.
        w.Step(80);
        tween.Kill(complete: true);
        Assert.Equal(expectedX, w.Transform.Position.X);
    }
}
