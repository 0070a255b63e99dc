/*
 * Runs the preview player against the bot for 1800 steps and checks that it throws on its turns
 * without exceptions.
 */
using DuoArcade.Game.Games.Basketball;

namespace DuoArcade.Game.Tests.Games.Basketball;

public class BasketballPreviewTests
{
    [Fact]
    public void ThePreviewPlayerThrowsOnEachOfItsTurns()
    {
        using var match = new BasketballMatch(withBot: true, seed: 3);
        var player = new BasketballPreviewPlayer();
        var turns = new HashSet<BasketBall>();
        var thrown = new HashSet<BasketBall>();
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            player.Step(match.Host.Runtime);
            match.Host.Step();
            var ball = match.Player(true).spawnedBall;
            // During the bot's turn player one's ball counts only if thrown; the sets hold each
            // ball once.
            if (ball == null || !match.Manager.isPlayerOneTurn && !ball.isThrown) continue;
            turns.Add(ball);
            if (ball.isThrown) thrown.Add(ball);
        }
        Assert.True(turns.Count >= 2, $"{turns.Count} turns");
        // The run may end before the latest ball is thrown, so one may be missing.
        Assert.True(thrown.Count >= turns.Count - 1, $"{thrown.Count} throws in {turns.Count} turns");
        Assert.Equal(0, match.Host.Runtime.ExceptionCount);
    }
}
