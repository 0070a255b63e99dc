/*
 * Runs each listed shared effect template through its whole life with no help from a game. A
 * template is spawned, must still be alive after three frames, and must be gone about three
 * seconds later.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Tests.Match.Effects;

public class EffectTemplateTests
{
    public static TheoryData<string> Templates => new()
    {
        nameof(GameResources.crashEffect), nameof(GameResources.animatedCrashEffect), nameof(GameResources.animatedSmallExplosionEffect),
        nameof(GameResources.fireExplosion), nameof(GameResources.fireExplosionRed), nameof(GameResources.singleShotScoreEffect),
        nameof(GameResources.gainedScoreText),
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void EverySharedEffectPlaysByItselfAndRemovesItsObject(string field)
    {
        using var host = EffectHost.Create();
        // The theory passes field names as text, so the template is fetched by reflection once the
        // host exists.
        var template = (Template?)typeof(GameResources).GetField(field)!.GetValue(EffectHost.Resources);
        var effect = host.Spawn(template, new System.Numerics.Vector3(2f, 1f, 0f));
        host.Step(3);
        Assert.True(effect.IsAlive);
        host.StepSeconds(3f);
        Assert.False(effect.IsAlive);
        // The runtime counts exceptions thrown during steps, so the test must ask for the number.
        Assert.Equal(0, host.Runtime.ExceptionCount);
    }
}
