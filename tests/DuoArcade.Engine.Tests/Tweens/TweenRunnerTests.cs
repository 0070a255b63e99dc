/*
 * Checks the runner as a whole: the memory cost of a steady update and the fate of tweens when
 * their scene is unloaded. StartHundredTweens fills a TweenWorld with a mix of endless tweens, and
 * the allocation test then drives the runner's Update directly, so the rest of the engine frame
 * stays out of the measurement.
 */
using System.Numerics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Engine.Tests.Tweens;

public class TweenRunnerTests
{
    /// <summary>
    /// Starts ten tweens on each of ten object pairs. They loop with -1, so none finishes and the
    /// count stays at 100 during the measurement; a finite tween added here would break that.
    /// </summary>
    private static void StartHundredTweens(TweenWorld w)
    {
        float value = 0;
        for (int i = 0; i < 10; i++)
        {
            var t = w.Runtime.CreateObject($"o{i}").Transform;
            var swatch = t.GameObject.AddComponent<Swatch>();
            var bar = t.GameObject.AddComponent<Bar>();
            var child = t.GameObject.CreateChild("child").Transform;
            t.TweenMove(new Vector3(i, 1, 0), 1f).SetLoops(-1, LoopType.Yoyo);
            child.TweenLocalMoveY(2, 0.7f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
            t.TweenScale(1.5f, 0.5f).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.Yoyo);
            child.TweenLocalRotate(new Vector3(0, 0, 120), 2f).SetLoops(-1, LoopType.Incremental);
            t.TweenRotateBy(179f, 4f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
            child.TweenPunchRotation(new Vector3(0, 0, 20), 2f, 7, 1f).SetLoops(-1);
            swatch.TweenFade(0f, 0.5f).SetLoops(-1, LoopType.Yoyo);
            swatch.TweenColor(Color.Black, 0.8f).SetEase(Ease.OutElastic).SetLoops(-1, LoopType.Yoyo);
            bar.TweenFill(1f, 0.5f).SetEase(Ease.InOutBounce).SetLoops(-1);
            // The delegates and the captured variable are allocated here, before measuring starts,
            // and all ten value tweens share that variable. These tweens run on unscaled time, so
            // both kinds of clock are exercised.
            w.Tweens.To(() => value, v => value = v, 10f, 3f).SetLoops(-1, LoopType.Yoyo).SetUpdate(unscaled: true);
        }
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        using var w = new TweenWorld();
        StartHundredTweens(w);
        Assert.Equal(100, w.Tweens.ActiveCount);
        // Ten updates go first, so that work done when a tween starts is not counted as a
        // per-frame cost.
        for (int i = 0; i < 10; i++) w.Tweens.Update(1 / 60f, 1 / 60f);
        Assert.Equal(0, SteadyState.AllocatedBytes(() => w.Tweens.Update(1 / 60f, 1 / 60f), 300));
    }

    [Fact]
    public void AnUnloadedSceneTakesItsTweensAlong()
    {
        using var w = new TweenWorld();
        w.Runtime.Scenes.Register("Next", _ => { });
        var tween = w.Transform.TweenMoveX(5, 1f);
        w.Runtime.Scenes.LoadScene("Next");
        // The result is checked one frame after LoadScene; by then the tween is ended without
        // counting as complete.
        w.Step();
        Assert.True(tween.IsDone);
        Assert.False(tween.IsComplete);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }
}
