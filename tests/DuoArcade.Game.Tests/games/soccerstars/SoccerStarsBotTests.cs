/*
 * Checks the SoccerStars bot, which plays as player two. Each test gives it the turn, steps the
 * host while it simulates a drag, and then reads the velocity of its current disc.
 * Manager.isTurnReady turning false marks the kick, so the tests wait for that before they
 * measure.
 */
using System.Numerics;

namespace DuoArcade.Game.Tests.Games.SoccerStars;

public class SoccerStarsBotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryBotTurnEndsInAKickOfAtLeastTheMinimumDrag(int seed)
    {
        using var match = new SoccerStarsMatch(withBot: true, seed: seed);
        for (int turn = 0; turn < 4; turn++)
        {
            match.GiveTurnTo(false);
            var pawn = match.Player2.CurrentPawn!;
            // StepUntil stops as soon as the kick closes the turn, so the speed is read before the
            // disc has had time to slow down.
            Assert.True(match.Host.StepUntil(() => !match.Manager.isTurnReady, 60 * 4));
            float speed = pawn.pawnRb!.Velocity.Length();
            // The simulated drag ends within 0.1 of its goal point.
            Assert.InRange(speed, pawn.shotStrenght * (match.Player2.minimumBotDrag - 0.1f) - 0.01f, 40.01f);
            // The next turn can only be given when the pieces have come to rest. A bot goal may
            // also end the match, and then no more turns follow.
            Assert.True(match.Host.StepUntil(() => match.Manager.isTurnReady || match.Manager.isGameEnd, 60 * 12));
            if (match.Manager.isGameEnd) break;
        }
        Assert.Null(match.Manager.tutorial!.Hand(false));
    }

    [Fact]
    public void ABotWhoseTargetLiesOnItsOwnDiscStillKicksTowardsTheRivalGoal()
    {
        using var match = new SoccerStarsMatch(withBot: true);
        match.GiveTurnTo(false);
        var pawn = match.Player2.CurrentPawn!;
        // Player one's team now consists of the bot's own disc, so a shot at a rival disc has its
        // target at distance zero.
        match.Player1.playerPawns = new() { pawn };
        var p = pawn.Transform.Position;
        // The disc stands between the ball and the rival goal, so it plays at a rival disc: itself.
        match.Ball.Transform.Position = new Vector3(p.X + 2f, p.Y, match.Ball.Transform.Position.Z);
        Assert.True(match.Host.StepUntil(() => !match.Manager.isTurnReady, 60 * 4));
        var v = pawn.pawnRb!.Velocity;
        Assert.NotEqual(2, match.Player2.botRandomShootNumber);
        // The bot must fall back to a kick toward the left goal. X is negative, between the
        // weakest and the strongest allowed shot, and Y stays 0.
        Assert.InRange(v.X, -match.Player2.maxForce * pawn.shotStrenght, -(match.Player2.minimumBotDrag - 0.1f) * pawn.shotStrenght);
        Assert.Equal(0f, v.Y, 2);
    }

    [Fact]
    public void TheBotStopsAimingWhenTheMatchEndsDuringItsTurn()
    {
        using var match = new SoccerStarsMatch(withBot: true);
        match.GiveTurnTo(false);
        // After 1.1 seconds the bot's turn is under way but it has not kicked yet. The zero shot
        // sounds below confirm that.
        match.Host.StepSeconds(1.1f);
        match.Manager.GameEnd(true, false);
        match.Host.StepSeconds(3f);
        Assert.Equal(Vector2.Zero, match.Player2.CurrentPawn!.pawnRb!.Velocity);
        Assert.Equal(0, match.SoundCount("basketBallShoot"));
        Assert.Null(match.Player2.botCoroutine);
        Assert.False(match.Player2.CurrentPawn!.directionArrow!.GameObject.ActiveSelf);
    }
}
