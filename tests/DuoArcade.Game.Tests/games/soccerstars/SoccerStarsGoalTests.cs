/*
 * Checks scoring in SoccerStars and what follows a goal. A goal counts only while a kick is in
 * play, so the tests give a turn, make a kick with KickSomewhere, and only then send the ball in
 * with ShootAtGoal. The last test leaves the kick out to show that nothing is scored. Scores,
 * turn, piece positions and sounds are read once the host has stepped far enough.
 */
using System.Numerics;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.SoccerStars;

public class SoccerStarsGoalTests
{
    /// <summary>
    /// Each goal is tried with both kickers. The left one always gives the point to player two and
    /// the right one to player one, so own goals count for the opponent.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void ABallInAGoalScoresForTheOwnerOfTheOtherGoalWhoeverKicked(bool kickerIsPlayerOne, bool intoLeftGoal, bool playerOneScores)
    {
        using var match = new SoccerStarsMatch();
        match.GiveTurnTo(kickerIsPlayerOne);
        match.KickSomewhere(kickerIsPlayerOne);
        match.ShootAtGoal(intoLeftGoal);
        // The sum is awaited rather than one score, so a point given to the wrong side fails in
        // the checks below instead of running out of steps.
        Assert.True(match.Host.StepUntil(() => match.Manager.player1Score + match.Manager.player2Score > 0, 60));
        Assert.Equal(playerOneScores ? 1 : 0, match.Manager.player1Score);
        Assert.Equal(playerOneScores ? 0 : 1, match.Manager.player2Score);
        Assert.Equal(playerOneScores ? "1" : "0", match.Screen.player1Score!.Text);
        Assert.Equal(playerOneScores ? "0" : "1", match.Screen.player2Score!.Text);
    }

    [Fact]
    public void AfterAGoalEveryPieceIsBackAndTheKickersOpponentPlays()
    {
        using var match = new SoccerStarsMatch();
        match.GiveTurnTo(true);
        match.KickSomewhere(true);
        // Ten steps let the kicked disc travel, so the comparison with the start positions means
        // something.
        match.Host.Step(10);
        match.ShootAtGoal(intoLeftGoal: true);
        Assert.True(match.Host.StepUntil(() => match.Manager.player2Score == 1, 60));

        // Player one kicked, so player two is next, although player two also got the point.
        Assert.False(match.Manager.isPlayerOneTurn);
        Assert.True(match.Manager.isTurnReady);
        Assert.False(match.Manager.IsKickInPlay);
        foreach (var team in new[] { match.Player1, match.Player2 })
            foreach (var pawn in team.playerPawns)
            {
                Assert.Equal(match.StartOf(pawn).X, pawn.Transform.Position.X, 3);
                Assert.Equal(match.StartOf(pawn).Y, pawn.Transform.Position.Y, 3);
                Assert.Equal(Vector2.Zero, pawn.pawnRb!.Velocity);
            }
        Assert.Equal(0f, match.Ball.Transform.Position.X, 3);
        Assert.Equal(0f, match.Ball.Transform.Position.Y, 3);
        Assert.Equal(1, match.SoundCount("soccerScore"));
        Assert.Equal(1, match.SoundCount("whsitle"));
        // The scored message needs time to grow. The pieces must still be at rest after that half
        // second.
        match.Host.StepSeconds(0.5f);
        Assert.True(match.Screen.playerScored!.Transform.LocalScale.X > 0.5f);
        Assert.True(match.Manager.IsElementsStopped());
    }

    [Fact]
    public void ThreeGoalsWinAndNothingActsAfterTheEnd()
    {
        using var match = new SoccerStarsMatch();
        for (int goal = 0; goal < 3; goal++)
        {
            // The turn passes to the opponent after a goal, so it has to be given back to player
            // one each round.
            match.GiveTurnTo(true);
            match.KickSomewhere(true);
            match.ShootAtGoal(intoLeftGoal: false);
            Assert.True(match.Host.StepUntil(() => match.Manager.player1Score == goal + 1, 60));
        }
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal(1, match.Shared.Match.Winner);
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
        Assert.Equal("Player 1 Won", match.Screen.endGameInfo!.Text);
        Assert.Equal(1, match.SoundCount("gameWon"));
        Assert.False(match.Manager.indicatorGlow!.ActiveSelf);

        // Both players try to shoot and the ball is sent into a goal after the end. The count of
        // three shot sounds matches the three earlier kicks, so neither pull fired.
        match.Pull(true, new Vector2(-3, 0));
        match.Pull(false, new Vector2(3, 0));
        match.ShootAtGoal(intoLeftGoal: true);
        match.Host.StepSeconds(1f);
        Assert.Equal(3, match.Manager.player1Score);
        Assert.Equal(0, match.Manager.player2Score);
        Assert.Equal(3, match.SoundCount("basketBallShoot"));
    }

    [Fact]
    public void ABallThatTouchesAGoalWhenNoKickIsInPlayScoresNothing()
    {
        using var match = new SoccerStarsMatch();
        match.GiveTurnTo(true);
        // No kick comes before this, so the ball reaches the goal while the turn is still open,
        // and it must stay open.
        match.ShootAtGoal(intoLeftGoal: true);
        match.Host.StepSeconds(0.5f);
        Assert.Equal(0, match.Manager.player2Score);
        Assert.True(match.Manager.isTurnReady);
    }
}
