/*
 * Sends the ball into the goals and checks scores, restart, turn order and the end of the match.
 * ShootAtGoal sets the drag values on the side to play and calls ApplyForce, so the ball counts as
 * kicked; setting the ball's velocity directly skips that step, and the difference decides whether
 * touching a goal scores. Stepping then runs until the score changes, so the checks that follow
 * see the state on that very frame.
 */
using System.Numerics;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.NailSoccer;

public class NailSoccerGoalTests
{
    /// <summary>
    /// The left goal is player one's and the right one player two's. In the first row player one
    /// kicks into the left goal, an own goal, and player two gets the point.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void ABallTouchingAGoalScoresForTheOwnerOfTheOtherGoalWhoeverKicked(bool kickerIsPlayerOne, bool intoLeftGoal, bool playerOneScores)
    {
        using var match = new NailSoccerMatch();
        match.GiveTurnTo(kickerIsPlayerOne);
        match.ShootAtGoal(intoLeftGoal);
        Assert.True(match.Host.StepUntil(() => match.Manager.player1Score + match.Manager.player2Score > 0, 60));
        Assert.Equal(playerOneScores ? 1 : 0, match.Manager.player1Score);
        Assert.Equal(playerOneScores ? 0 : 1, match.Manager.player2Score);
        Assert.Equal(playerOneScores ? "1" : "0", match.Screen.player1Score!.Text);
        Assert.Equal(playerOneScores ? "0" : "1", match.Screen.player2Score!.Text);
    }

    [Fact]
    public void AfterAGoalTheBallRestartsAtTheCentreAndTheOtherSideKicks()
    {
        using var match = new NailSoccerMatch();
        match.GiveTurnTo(true);
        match.ShootAtGoal(intoLeftGoal: true);
        // Waiting stops on the scoring frame, so the new turn, the centred ball and both sounds
        // must already be in place by then, not some frames later.
        Assert.True(match.Host.StepUntil(() => match.Manager.player2Score == 1, 60));

        Assert.False(match.Manager.isPlayerOneTurn);
        Assert.True(match.Manager.isTurnReady);
        Assert.False(match.Ball.IsKickInPlay);
        Assert.Equal(Vector3.Zero, match.Ball.Transform.Position);
        Assert.Equal(Vector2.Zero, match.Ball.ballRb!.Velocity);
        Assert.Equal(1, match.SoundCount("soccerScore"));
        Assert.Equal(1, match.SoundCount("whsitle"));
        // Half a second on, the score banner has grown, while the ball must not have drifted from
        // the centre or kept any roll.
        match.Host.StepSeconds(0.5f);
        Assert.True(match.Screen.playerScored!.Transform.LocalScale.X > 0.5f);
        Assert.Equal(Vector3.Zero, match.Ball.Transform.Position);
        Assert.Equal(0f, match.Ball.ballImage!.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void ThreeGoalsWinAndNothingActsAfterTheEnd()
    {
        using var match = new NailSoccerMatch();
        for (int goal = 0; goal < 3; goal++)
        {
            // Player one kicks goals 0 and 2 and player two kicks goal 1, yet the right goal gives
            // player one all three points.
            match.GiveTurnTo(goal % 2 == 0);
            match.ShootAtGoal(intoLeftGoal: false);
            Assert.True(match.Host.StepUntil(() => match.Manager.player1Score == goal + 1, 60));
        }
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal(1, match.Shared.Match.Winner);
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
        Assert.Equal("Player 1 Won", match.Screen.endGameInfo!.Text);
        Assert.Equal(1, match.SoundCount("gameWon"));
        Assert.False(match.Player1.isMyTurn || match.Player2.isMyTurn);
        Assert.Null(match.Manager.tutorial!.Hand(true));
        Assert.Null(match.Manager.tutorial.Hand(false));

        // Taken after the end, so the later comparison shows only new wall contacts. Both players
        // then drag and the ball is driven at the left goal, and none of it may count.
        int clicks = match.SoundCount("tennisBallCollideWithWalls");
        match.Pull(true, new Vector2(-3, 0));
        match.Pull(false, new Vector2(3, 0));
        match.PlaceBall(match.Geometry.screenLeftPoint + 1.3f, 0.4f);
        match.Ball.ballRb!.Velocity = new Vector2(-10f, 0);
        match.Host.StepSeconds(1f);
        Assert.Equal(3, match.Manager.player1Score);
        Assert.Equal(0, match.Manager.player2Score);
        // These three are the sounds of the scoring kicks; the two pulls after the end add none.
        Assert.Equal(3, match.SoundCount("basketBallShoot"));
        Assert.Equal(clicks, match.SoundCount("tennisBallCollideWithWalls"));
        Assert.False(match.Ball.IsKickInPlay);
    }

    [Fact]
    public void ABallThatTouchesAGoalWhenNoKickIsInPlayScoresNothing()
    {
        using var match = new NailSoccerMatch();
        match.GiveTurnTo(true);
        match.PlaceBall(match.Geometry.screenLeftPoint + 1.3f, 0.4f);
        // Velocity set by hand moves the ball into the goal without ApplyForce, so no kick is in
        // play and the contact must leave score and turn alone.
        match.Ball.ballRb!.Velocity = new Vector2(-10f, 0);
        match.Host.StepSeconds(0.5f);
        Assert.Equal(0, match.Manager.player2Score);
        Assert.True(match.Manager.isTurnReady);
        Assert.True(match.Manager.isPlayerOneTurn);
    }
}
