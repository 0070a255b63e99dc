/*
 * Steps a headless host through the life of a score light and checks its sprite's fill, its flags
 * and its removal at chosen moments. Both tests spawn the same effect resource.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Effects;

namespace DuoArcade.Game.Tests.Match.Effects;

public class ScoreEffectTests
{
    [Fact]
    public void ScoreLightFillsInOverPointTwoSecondsStaysLitOneSecondAndEmptiesOverPointTwo()
    {
        using var host = EffectHost.Create();
        var go = host.Spawn(EffectHost.Resources.singleShotScoreEffect);
        var light = go.GetComponent<SpriteRenderer>()!;

        host.Step(6);
        Assert.InRange(light.FillAmount, 0.4f, 0.6f);
        host.Step(7);
        Assert.Equal(1f, light.FillAmount);
        // At 60 steps a second the 13 steps end at 0.22 s and this wait at 1.17 s, just inside the
        // hold. The next two waits reach 1.32 s, while the light empties, and 1.47 s, past its end
        // at about 1.4 s.
        host.StepSeconds(0.95f);
        Assert.Equal(1f, light.FillAmount);
        host.StepSeconds(0.15f);
        Assert.InRange(light.FillAmount, 0.1f, 0.9f);
        Assert.True(go.IsAlive);
        host.StepSeconds(0.15f);
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void ScoreLightEndsTheFillInPassAtItsLength()
    {
        using var host = EffectHost.Create();
        var go = host.Spawn(EffectHost.Resources.singleShotScoreEffect);
        var effect = go.GetComponent<ScoreEffect>()!;
        host.Step(13);
        Assert.True(effect.isLightAnimEnd);
        Assert.True(effect.isStart);
        Assert.True(effect.currLightAnimTime >= effect.lightanimTime);
    }
}
