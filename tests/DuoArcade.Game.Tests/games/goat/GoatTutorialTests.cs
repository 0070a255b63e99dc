/*
 * Checks the hand hints that teach tapping. The hands exist only from the round start, and a
 * player's own tapping rate removes that player's hand, independently of the other's. A finished
 * hint stays gone in later rounds, while an unfinished one carries on.
 */
using System.Numerics;

namespace DuoArcade.Game.Tests.Games.Goat;

public class GoatTutorialTests
{
    [Fact]
    public void EachHandPulsesBesideItsGoatFromTheRoundStartUntilItsPlayerTapsMoreThanTwiceInAWindow()
    {
        using var match = new GoatMatch();
        var tutorial = match.Manager.tutorial!;
        Assert.Null(tutorial.Hand(true));
        match.StartRound();
        var hand1 = tutorial.Hand(true)!;
        var hand2 = tutorial.Hand(false)!;
        Assert.Equal(match.Post(true) + new Vector3(1, 0, -5), hand1.Transform.Position);
        Assert.Equal(match.Post(false) + new Vector3(-1, 0, -5), hand2.Transform.Position);

        // A tap every 16 frames fits at most twice into a 30 frame window, which is not enough to
        // dismiss the hand. A tap every 4 frames gives at least 7.
        match.Tap(every1: 0, every2: 16, frames: 60);
        Assert.NotNull(tutorial.Hand(false));
        match.Tap(every1: 4, every2: 0, frames: 70);
        Assert.Null(tutorial.Hand(true));
        Assert.True(tutorial.isPlayer1EndedTutorial);
        Assert.NotNull(tutorial.Hand(false));

        match.Manager.PlayerScored(match.Player(false));
        match.StartRound();
        Assert.Null(tutorial.Hand(true));
        // The same object must survive the new round, not a second hand made beside it.
        Assert.Same(hand2, tutorial.Hand(false));
    }
}
