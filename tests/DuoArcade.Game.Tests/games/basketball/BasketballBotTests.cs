/*
 * Tests the basketball bot: when it acts, how exact its shot is, how it shows its aim and when it
 * must stop. The bot plays as player two, so the tests use TurnOf(false) or end player one's turn
 * to set it going. Where a test throws or drags itself, it calls StopBot first, so that the bot's
 * own shot cannot mix with the one under test.
 */
using System.Numerics;
using DuoArcade.Game.Games.Basketball;

namespace DuoArcade.Game.Tests.Games.Basketball;

public class BasketballBotTests
{
    [Fact]
    public void AgainstTheBotNothingHappensInPlayerOnesTurnAndTheBotThrowsInItsOwn()
    {
        using var match = new BasketballMatch(withBot: true);
        var ball = match.TurnOf(true);
        var bot = match.Player(false);
        for (int i = 0; i < 60 * 5; i++)
        {
            match.Host.Step();
            Assert.Null(bot.botCoroutine);
        }
        Assert.False(ball.isThrown);
        Assert.Null(match.Manager.tutorial!.Hand(false));

        match.Manager.PlayerFailedMoveToNextTurn();
        Assert.Null(match.Manager.tutorial!.Hand(false));
        // The ball is kept in a local because match.Ball follows the shooter and would change with
        // the turn.
        var botBall = match.Ball;
        Assert.True(match.Host.StepUntil(() => botBall.isThrown, 60 * 6));
        Assert.Equal(0, match.Host.Runtime.ExceptionCount);
    }

    [Theory]
    [InlineData(0.3f, -3.9f)]
    [InlineData(8.3f, -3.9f)]
    [InlineData(4f, -1.5f)]
    [InlineData(8.3f, 0f)]
    [InlineData(0.3f, 0f)]
    public void TheExactSolutionPassesTheTopPointAfterOneAndAHalfSecondsAndDropsIn(float x, float y)
    {
        using var match = new BasketballMatch(withBot: true);
        match.TurnOf(false);
        var ball = match.Ball;
        ball.Transform.Position = new Vector3(x, y, 0f);
        match.Host.Step();
        var bot = match.Player(false);
        bot.StopBot();
        var launch = bot.CalculateForceVector(0f, 1.5f);
        // Player two scores in player one's hoop, so the bot's flight is solved to pass the point
        // above that hoop at 1.5 seconds.
        var top = match.Manager.player1TopPoint!.Position;
        var at = bot.CalculateTrajectoryPosition(launch, 1.5f);
        Assert.Equal(top.X, at.X, 3);
        Assert.Equal(top.Y, at.Y, 3);
        // The computed launch is also thrown for real, so the formula is checked against the
        // physics and not only against itself.
        match.Throw(new Vector2(x, y), launch);
        Assert.True(match.Host.StepUntil(() => ball.isEnded, 60 * 4));
        Assert.Equal(1, match.Manager.player2Score);
    }

    [Fact]
    public void TheBotsDrawSpoilsTwoShotsInThreeByUpToFifteenPercent()
    {
        using var match = new BasketballMatch(withBot: true);
        var bot = match.Player(false);
        // The spoil factor varies within its range, so it is sampled fifty times. Draw 0 weakens
        // the shot to no less than 0.85, draw 1 strengthens it up to 1.15, and draw 2 leaves it
        // exact.
        for (int i = 0; i < 50; i++)
        {
            Assert.InRange(bot.BotSpoil(0), 0.85f, 1f);
            Assert.InRange(bot.BotSpoil(1), 1f, 1.15f);
            Assert.Equal(1f, bot.BotSpoil(2));
        }
    }

    [Fact]
    public void TheBotsPretendPullDrawsTheDotsOutToItsShot()
    {
        using var match = new BasketballMatch(withBot: true);
        match.TurnOf(false);
        var bot = match.Player(false);
        // The flag must first be seen false, while the pull runs; otherwise the second wait could
        // succeed before any pull had begun.
        Assert.True(match.Host.StepUntil(() => !bot.isBotPullingTrajectoryEnded, 60 * 3));
        Assert.True(match.Manager.dotsParent!.ActiveSelf);
        Assert.True(match.Host.StepUntil(() => bot.isBotPullingTrajectoryEnded, 60 * 3));
        Assert.Equal(bot.finalForce.X, bot.calculatedForce.X, 2);
        Assert.Equal(bot.finalForce.Y, bot.calculatedForce.Y, 2);
        Assert.False(match.Ball.isThrown);
    }

    [Fact]
    public void TheBotStopsWhenTheMatchEndsMidAim()
    {
        using var match = new BasketballMatch(withBot: true);
        match.TurnOf(false);
        var bot = match.Player(false);
        var ball = match.Ball;
        // Ending the match before the coroutine runs would prove nothing about stopping it midway.
        Assert.True(match.Host.StepUntil(() => bot.botCoroutine != null, 10));
        match.Manager.GameEnd(true);
        match.Host.StepSeconds(5f);
        Assert.False(ball.isThrown);
        Assert.Null(bot.botCoroutine);
        Assert.False(match.Manager.dotsParent!.ActiveSelf);
    }

    [Fact]
    public void TheBotsHalfTakesNoTouches()
    {
        using var match = new BasketballMatch(withBot: true);
        var ball = match.TurnOf(false);
        match.Player(false).StopBot();
        match.Drag(new Vector2(3f, 0f), new Vector2(4f, -1.5f));
        Assert.False(match.Player(false).isTouchStarted);
        Assert.False(ball.isThrown);
    }
}
