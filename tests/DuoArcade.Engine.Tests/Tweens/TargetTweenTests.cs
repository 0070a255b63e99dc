/*
 * Checks tweens that write to a component through a small target interface: alpha, colour and fill
 * amount. Each test adds a target component to the object of a TweenWorld, starts a tween, steps
 * frames and reads the component's property back. Frames are 1/60 s, so a 0.5 s tween lasts 30
 * steps and is halfway after 15.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Engine.Tests.Tweens;

public class TargetTweenTests
{
    [Fact]
    public void FadingAColouredTargetChangesOnlyItsAlpha()
    {
        using var w = new TweenWorld();
        var swatch = w.Object.AddComponent<Swatch>(s => s.Color = new Color(0.2f, 0.4f, 0.6f, 1f));
        swatch.TweenFade(0.5f, 0.5f).SetEase(Ease.Linear);
        w.Step(15);
        // Alpha runs linearly from 1 to 0.5, so 15 of 30 frames give 1 - 0.5 * 0.5 = 0.75.
        TweenWorld.Near(0.75f, swatch.Color.A);
        w.Step(15);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), swatch.Color);
    }

    [Fact]
    public void AFadingGroupFadesThroughItsOwnAlpha()
    {
        using var w = new TweenWorld();
        var group = w.Object.AddComponent<Group>();
        var tween = group.TweenFade(0f, 0.25f);
        w.Step(15);
        Assert.True(tween.IsComplete);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void AColourTweenBlendsEveryChannel()
    {
        using var w = new TweenWorld();
        var swatch = w.Object.AddComponent<Swatch>(s => s.Color = Color.Black);
        swatch.TweenColor(new Color(1f, 0.5f, 0f, 0f), 1f).SetEase(Ease.Linear);
        w.Step(30);
        var c = swatch.Color;
        TweenWorld.Near(0.5f, c.R);
        TweenWorld.Near(0.25f, c.G);
        TweenWorld.Near(0f, c.B);
        // Alpha is blended too: it starts at 1 in Color.Black and heads for 0.
        TweenWorld.Near(0.5f, c.A);
    }

    [Fact]
    public void AFillTweenEasesTheFillAmount()
    {
        using var w = new TweenWorld();
        var bar = w.Object.AddComponent<Bar>();
        bar.TweenFill(0.6f, 0.5f).SetEase(Ease.InOutBounce);
        w.Step(15);
        // InOutBounce passes through 0.5 at half time, which gives 0.6 * 0.5 = 0.3.
        TweenWorld.Near(0.3f, bar.FillAmount);
        w.Step(15);
        Assert.Equal(0.6f, bar.FillAmount);
    }

    [Fact]
    public void ADestroyedComponentStopsItsTween()
    {
        using var w = new TweenWorld();
        var bar = w.Object.AddComponent<Bar>();
        var tween = bar.TweenFill(1f, 1f);
        w.Step(5);
        w.Runtime.Destroy(bar);
        w.Step(2);
        // Sampled two frames after the destroy, so a last write in those frames is tolerated but
        // none in the 60 that follow.
        float left = bar.FillAmount;
        w.Step(60);
        Assert.True(tween.IsDone);
        Assert.Equal(left, bar.FillAmount);
    }
}
