/*
 * Checks the bot that plays the second runner in the traffic scene, and the preview player that
 * plays the first. The bot hops by itself once play is on, so these tests mostly step the host and
 * compare x positions, where one hop is 1.5 units. The preview player has to be stepped by the
 * test before each host step.
 */
using System.Numerics;
using DuoArcade.Game.Games.TrafficRun;

namespace DuoArcade.Game.Tests.Games.TrafficRun;

public class TrafficRunBotTests
{
    [Fact]
    public void TheBotWaitsWhileTheNextLaneHoldsAVehicleAndHopsOnceItIsEmpty()
    {
        using var match = new TrafficRunMatch(withBot: true);
        var bot = match.Runner(false);
        var p = bot.Transform.Position;
        // The vehicle stands one lane ahead and 1.2 units higher than the bot, so it blocks the
        // hop without being level with the runner.
        var blocker = match.StandInVehicle(new Vector2(p.X + 1.5f, p.Y + 1.2f));
        match.StartPlay();
        match.Host.StepSeconds(1.5f);
        Assert.Equal(p.X, bot.Transform.Position.X, 3);
        match.Host.Runtime.Destroy(blocker);
        match.Host.StepSeconds(0.6f);
        Assert.True(bot.Transform.Position.X >= p.X + 1.5f - 1e-3f);
    }

    [Fact]
    public void TheBotIgnoresPlayerOnesTapsAndTheirRunner()
    {
        using var match = new TrafficRunMatch(withBot: true);
        match.StartPlay();
        var bot = match.Runner(false);
        match.TapHalf(false);
        match.Host.Step();
        Assert.True(bot.IsNextLaneClear());
        // Player one gets no tap in their own half, so a lead of more than 1 unit must come from
        // the bot's own hops.
        Assert.True(match.Host.StepUntil(() => bot.Transform.Position.X > match.Runner(true).Transform.Position.X + 1f, 60 * 3));
    }

    [Fact]
    public void TheBotNeverHopsAfterTheEnd()
    {
        using var match = new TrafficRunMatch(withBot: true);
        match.StartPlay();
        match.Host.Step(2);
        match.Runner(true).PlayerDead();
        match.Host.Step();
        Assert.True(match.Manager.isGameEnd);
        // A hop already under way may still land, so the position and the sound count are noted
        // only after this pause.
        match.Host.StepSeconds(0.3f);
        float at = match.Runner(false).Transform.Position.X;
        int hops = match.Shared.SoundCount("pushSpring");
        match.Host.StepSeconds(3f);
        Assert.Equal(at, match.Runner(false).Transform.Position.X, 3);
        Assert.Equal(hops, match.Shared.SoundCount("pushSpring"));
        Assert.Null(match.Runner(false).botCoroutine);
    }

    [Fact]
    public void ThePreviewsPlayerOneHopsAcrossTheTraffic()
    {
        using var match = new TrafficRunMatch(withBot: true);
        var player = new TrafficRunGame().CreatePreviewPlayer();
        var runner = match.Runner(true);
        float from = runner.Transform.Position.X;
        // The loop ends early if the match does, and the runner must by then have crossed at least
        // four lanes, or 6 units.
        for (int i = 0; i < 60 * 8 && !match.Manager.isGameEnd; i++)
        {
            player.Step(match.Host.Runtime);
            match.Host.Step();
        }
        Assert.True(runner.Transform.Position.X >= from + 4 * 1.5f - 1e-3f);
        Assert.False(runner.isPlayerDead);
        Assert.Equal(0, match.Host.Runtime.ExceptionCount);
    }
}
