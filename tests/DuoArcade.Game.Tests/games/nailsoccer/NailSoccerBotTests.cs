/*
 * Runs the bot and the preview player in a headless match and judges them by what the ball does:
 * its velocity on the frame of the kick, the kick sound and the arrow. NailSoccerMatch hands the
 * turn over and places the ball, then the tests step frames until isTurnReady drops, which marks a
 * kick. Player two is the bot throughout, so its turns are the ones given with false.
 */
using System.Numerics;
using DuoArcade.Game.Games.NailSoccer;

namespace DuoArcade.Game.Tests.Games.NailSoccer;

public class NailSoccerBotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryBotTurnEndsInAKickRandomOnesDownAndLeftAimedOnesAtPlayerOnesGoal(int seed)
    {
        using var match = new NailSoccerMatch(withBot: true, seed: seed);
        var target = match.Manager.player1Target!.Position;
        for (int turn = 0; turn < 6; turn++)
        {
            match.GiveTurnTo(false);
            // The start moves from (-3, 2) on turn 0 to (2, -2) on turn 5, so the aim has to be
            // worked out from a new spot each time.
            match.PlaceBall(-3f + turn, turn % 2 == 0 ? 2f : -2f);
            // Stepping stops on the frame the turn closes, so the velocity read next is still
            // close to the kick itself, before pins or friction change it much.
            Assert.True(match.Host.StepUntil(() => !match.Manager.isTurnReady, 60 * 4));
            var v = match.Ball.ballRb!.Velocity;
            var from = match.Ball.Transform.Position;
            if (match.Player2.botRandomShootNumber < 2)
            {
                Assert.True(v.X < 0f && v.Y < 0f, $"random kick {v}");
                // Speed is five times the drag length, so drags of 2.8 to 5.7 units give 14 to
                // 28.5; the slack widens that to 13 to 29.
                Assert.InRange(v.Length(), 5f * 2.8f - 1f, 5f * 5.7f + 0.5f);
            }
            else
            {
                var aim = Vector2.Normalize(new Vector2(target.X - from.X, target.Y - from.Y));
                // A dot product above 0.99 allows about 8 degrees between the kick and the line to
                // the marker.
                Assert.True(Vector2.Dot(Vector2.Normalize(v), aim) > 0.99f, $"aimed kick {v}");
            }
            Assert.False(match.Ball.directionArrow!.GameObject.ActiveSelf);
            Assert.True(match.Host.StepUntil(() => match.Manager.isTurnReady || match.Manager.isGameEnd, 60 * 12));
            if (match.Manager.isGameEnd) break;
        }
        Assert.Null(match.Manager.tutorial!.Hand(false));
        Assert.False(match.Screen.player2TurnText!.ActiveSelf);
    }

    [Fact]
    public void ABallLyingOnTheMarkerStillGivesTheAimedShotADirection()
    {
        using var match = new NailSoccerMatch(withBot: true);
        var marker = match.Manager.player1Target!.Position;
        match.PlaceBall(marker.X, marker.Y);
        // Shot number 2 takes the aimed branch. With the ball on the marker the line between them
        // has no length, and normalizing it would give NaN.
        var point = match.Player2.BotDragPoint(2);
        Assert.True(float.IsFinite(point.X) && float.IsFinite(point.Y));
        Assert.InRange(point.Length(), 5f, 10f);
    }

    [Fact]
    public void TheBotNeitherKicksNorLeavesItsArrowWhenTheMatchEndsDuringItsTurn()
    {
        using var match = new NailSoccerMatch(withBot: true);
        match.GiveTurnTo(false);
        match.Host.StepSeconds(1.1f);
        match.Manager.GameEnd(true, false);
        // The match ended partway through the bot's turn; three more seconds give a leftover
        // coroutine time to kick, which the velocity and the sound count would show.
        match.Host.StepSeconds(3f);
        Assert.Equal(Vector2.Zero, match.Ball.ballRb!.Velocity);
        Assert.Equal(0, match.SoundCount("basketBallShoot"));
        Assert.Null(match.Player2.botCoroutine);
        Assert.False(match.Ball.directionArrow!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ThePreviewPlayerKicksOnEachOfItsTurns()
    {
        using var match = new NailSoccerMatch(withBot: true, seed: 3);
        var player = new NailSoccerPreviewPlayer();
        int kicks = 0;
        bool wasReady = false;
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            player.Step(match.Host.Runtime);
            match.Host.Step();
            bool ready = match.Manager.isTurnReady;
            // Counts the frame on which readiness falls while the turn is still player one's; the
            // turn changes hands later, when the kick is over.
            if (wasReady && !ready && match.Manager.isPlayerOneTurn) kicks++;
            wasReady = ready;
            if (match.Manager.isGameEnd) break;
        }
        Assert.True(kicks >= 2, $"{kicks} kicks");
        Assert.Equal(0, match.Host.Runtime.ExceptionCount);
    }
}
