/*
 * Checks the timed life of the crash effects: each grows or plays, then removes its own object
 * without outside help. The tests create an effect on an EffectHost, step past the moments of
 * interest and look at its scale and whether it is alive.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Effects;

namespace DuoArcade.Game.Tests.Match.Effects;

public class CrashEffectTests
{
    [Fact]
    public void CrashBurstPopsToPointFourThenEndsAtScaleZeroAndRemovesItself()
    {
        using var host = EffectHost.Create();
        var burst = host.Spawn(EffectHost.Resources.crashEffect);
        // Starts below any expected scale, so the final check for zero cannot pass without a
        // reading.
        float largest = 0f, last = -1f;
        int frames = 0;
        while (burst.IsAlive && frames < 60)
        {
            host.Step();
            frames++;
            // The step may have removed the object, so its scale is read only while it lives; last
            // is then the scale of the final visible frame.
            if (!burst.IsAlive) break;
            last = burst.Transform.LocalScale.X;
            largest = MathF.Max(largest, last);
        }
        Assert.False(burst.IsAlive);
        // Between 9 and 18 frames.
        Assert.InRange(frames / 60f, 0.15f, 0.3f);
        Assert.InRange(largest, 0.39f, 0.41f);
        Assert.Equal(0f, last);
    }

    [Fact]
    public void CrashBurstShowsOneOfItsVariants()
    {
        using var host = EffectHost.Create();
        var burst = host.Spawn(EffectHost.Resources.crashEffect);
        host.Step();
        var effect = burst.GetComponent<CrashEffect>()!;
        // With a single variant the membership check below would say nothing about choosing.
        Assert.True(effect.crashSpriteCount > 1);
        Assert.Contains(burst.GetComponent<SpriteRenderer>()!.Sprite, effect.crashSprites);
    }

    [Fact]
    public void CrashWordGrowsHoldsAndShrinksAway()
    {
        using var host = EffectHost.Create();
        var word = host.Runtime.CreateObject("Word");
        word.AddComponent<CrashWordEffect>();
        host.StepSeconds(0.3f);
        Assert.Equal(1f, word.Transform.LocalScale.X, 3);
        host.StepSeconds(0.5f);
        Assert.False(word.IsAlive);
    }

    [Fact]
    public void AnimatedCrashRemovesItselfAfterOneSecond()
    {
        using var host = EffectHost.Create();
        var crash = host.Runtime.CreateObject("Crash");
        crash.AddComponent<AnimatedCrashEffect>();
        // Checks either side of one second, at 0.95 and 1.05, to allow for frame rounding.
        host.StepSeconds(0.95f);
        Assert.True(crash.IsAlive);
        host.StepSeconds(0.1f);
        Assert.False(crash.IsAlive);
    }
}
