/*
 * Runs the goat game against its bot and checks the bot's pace, its silence outside a round and
 * whose hand the tutorial shows. GoatMatch.StartRound has to come before any tapping is expected,
 * and GameEnd stops it and resets the counters.
 */
namespace DuoArcade.Game.Tests.Games.Goat;

public class GoatBotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheBotTapsAtASteadyPaceThatAFastTapperCanBeat(int seed)
    {
        using var match = new GoatMatch(withBot: true, seed: seed);
        match.StartRound();
        var rates = new List<int>();
        for (int i = 0; i < 60 * 3; i++)
        {
            int before = match.Player(false).currentTouchTreshold;
            match.Host.Step();
            // Values from the first frames are left out while the bot gets up to pace, and after
            // that a value is recorded when it changes.
            if (i > 40 && match.Player(false).currentTouchTreshold != before) rates.Add(match.Player(false).currentTouchTreshold);
        }
        Assert.NotEmpty(rates);
        Assert.All(rates, r => Assert.InRange(r, 4, 10));
        Assert.True(match.GoatX(false) < match.Post(false).X - 1f);
    }

    [Fact]
    public void TheBotDoesNotTapBeforeTheRoundOrAfterTheMatch()
    {
        using var match = new GoatMatch(withBot: true);
        match.Host.StepSeconds(2.5f);
        Assert.Equal(0, match.Player(false).touchCount);
        match.StartRound();
        match.Host.StepSeconds(1f);
        match.Manager.GameEnd(false);
        match.Host.StepSeconds(2f);
        Assert.Equal((0, 0), (match.Player(false).touchCount, match.Player(false).currentTouchTreshold));
        // The bot had a full second of tapping before the end, so its goat must have been put back
        // exactly at the post.
        Assert.Equal(match.Post(false).X, match.GoatX(false));
    }

    [Fact]
    public void AgainstTheBotOnlyPlayerOneIsShownAHand()
    {
        using var match = new GoatMatch(withBot: true);
        match.StartRound();
        match.Host.Step();
        Assert.NotNull(match.Manager.tutorial!.Hand(true));
        Assert.Null(match.Manager.tutorial.Hand(false));
    }
}
