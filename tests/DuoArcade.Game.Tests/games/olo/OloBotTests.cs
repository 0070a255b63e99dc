/*
 * Watches the bot, player two, throw its disc and compares the force it used with the point it
 * picked. The bot chooses randomArea inside its own area and divides the way there by
 * botDifficulty; a coroutine delays the throw, so the tests step time and look at
 * IsWaitingForThrow.
 */
using System.Numerics;
using DuoArcade.Game.Games.Olo;

namespace DuoArcade.Game.Tests.Games.Olo;

public class OloBotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheBotThrowsWithinThreeSecondsStraightAtAPointOfItsOwnAreaDividedByOneToSeven(int seed)
    {
        using var match = new OloMatch(withBot: true, seed: seed);
        match.GiveTurnTo(false);
        var disc = match.Disc(false);
        var start = OloMatch.Flat(disc.Transform.Position);
        // The disc must still be waiting after 0.9 seconds, so the bot does not throw the moment
        // its turn starts.
        match.Host.StepSeconds(0.9f);
        Assert.True(disc.IsWaitingForThrow);
        Assert.True(match.Host.StepUntil(() => !disc.IsWaitingForThrow, 60 * 3));

        var bot = match.Player2;
        var (min, max) = OloGameManager.AreaBounds(match.Manager.player2AreaCol!);
        Assert.InRange(bot.randomArea.X, min.X, max.X);
        Assert.InRange(bot.randomArea.Y, min.Y, max.Y);
        Assert.InRange(bot.botDifficulty, 1f, 7f);
        // A divisor of 1 gives the whole way to the point as force, 7 a seventh of it.
        var expected = (bot.randomArea - start) / bot.botDifficulty;
        Assert.InRange(Vector2.Distance(expected, bot.calculatedForce), 0f, 0.01f);
        Assert.Null(match.Manager.tutorial!.Hand(false));
        match.WaitForCount();
        Assert.Null(bot.botCoroutine);
    }

    [Fact]
    public void ABotThrowDividedBySlidePerSwipeRestsInsideItsArea()
    {
        using var match = new OloMatch(withBot: true);
        match.GiveTurnTo(false);
        var bot = match.Player2;
        // StopTurn keeps the bot's own delayed throw from interfering; the turn flag is then
        // raised again for the throw made by hand.
        bot.StopTurn();
        bot.isMyTurn = true;
        var disc = match.Disc(false);
        // A disc slides its force times SlidePerSwipe, so dividing the distance by it makes the
        // disc rest near the area's centre.
        bot.calculatedForce = (match.AreaCentre(false) - OloMatch.Flat(disc.Transform.Position)) / OloScene.SlidePerSwipe;
        bot.CalculateAndApplyForce(false);
        match.WaitForCount();
        Assert.Equal(1, match.Manager.player2Score);
    }

    [Fact]
    public void TheBotThrowsNothingOnceTheMatchHasEnded()
    {
        using var match = new OloMatch(withBot: true);
        match.GiveTurnTo(false);
        var disc = match.Disc(false);
        int slides = match.SoundCount("oloSlide");
        match.Host.StepSeconds(0.5f);
        // The end falls half a second into the turn, before the bot has thrown, and the four
        // seconds after it outlast the usual delay.
        match.Manager.GameEnd(true, false);
        match.Host.StepSeconds(4f);
        Assert.True(disc.IsWaitingForThrow);
        Assert.Equal(slides, match.SoundCount("oloSlide"));
        Assert.Null(match.Player2.botCoroutine);
    }
}
