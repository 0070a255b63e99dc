/*
 * Checks what a goal does to the score, the puck and the screen, and that the fifth goal ends the
 * match for good. Both tests score through ScoreInto, which waits for the launch, shoots the puck
 * at one goal and steps until the turn is no longer ready. As it begins with that wait, it can be
 * called repeatedly to score goal after goal.
 */
using System.Numerics;
using DuoArcade.Engine.Physics;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.AirHockey;

public class AirHockeyScoringTests
{
    private static void ScoreInto(AirHockeyMatch match, bool leftGoal)
    {
        match.WaitForLaunch();
        float x = leftGoal ? match.Geometry.screenLeftPoint + 0.8f : match.Geometry.screenRightPoint - 0.8f;
        match.Shoot(new Vector2(x, 0.3f), new Vector2(leftGoal ? -14 : 14, 0));
        // The turn stops being ready once the goal is taken, so callers see the state right after
        // the point.
        Assert.True(match.Host.StepUntil(() => !match.Manager.isTurnReady, 60));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APuckInAGoalGivesTheOtherPlayerThePointAndStopsThePuck(bool leftGoal)
    {
        using var match = new AirHockeyMatch();
        ScoreInto(match, leftGoal);
        // The left goal is player one's, so a puck in it scores for player two.
        Assert.Equal(leftGoal ? 0 : 1, match.Manager.player1Score);
        Assert.Equal(leftGoal ? 1 : 0, match.Manager.player2Score);
        Assert.Equal("1", (leftGoal ? match.Screen.player2Score : match.Screen.player1Score)!.Text);
        Assert.Equal(BodyType2D.Kinematic, match.Puck.ballRB!.BodyType);
        Assert.Equal(Vector2.Zero, match.Puck.ballRB.Velocity);
        Assert.False(match.Puck.ballCol!.Enabled);
        Assert.Equal(1, match.Shared.SoundCount("tennisScore"));
        // By 0.6 seconds the puck has shrunk to nothing and the next countdown shows.
        match.Host.StepSeconds(0.6f);
        Assert.Equal(0f, match.Puck.Transform.LocalScale.X, 2);
        Assert.True(match.Screen.countdownText!.GameObject.ActiveSelf);
    }

    [Fact]
    public void FiveGoalsEndTheMatchAndNothingActsAfterwards()
    {
        using var match = new AirHockeyMatch();
        for (int i = 0; i < 5; i++) ScoreInto(match, leftGoal: false);
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
        Assert.Equal("Player 1 Won", match.Screen.endGameInfo!.Text);
        Assert.Equal(1, match.Shared.SoundCount("gameWon"));

        var mallet = match.Player1.Transform.Position;
        var p = match.ScreenPoint(-3, 3);
        match.Host.TouchDown(1, p.X, p.Y);
        match.Host.Step();
        var q = match.ScreenPoint(-3, -3);
        match.Host.TouchMove(1, q.X, q.Y);
        // This outlasts the 4.2 seconds of WaitForLaunch, so a wrongly started new turn would show
        // up.
        match.Host.StepSeconds(4.5f);
        Assert.Equal(mallet, match.Player1.Transform.Position);
        Assert.False(match.Manager.isTurnReady);
        Assert.Equal(5, match.Manager.player1Score);
        Assert.Equal(0, match.Manager.player2Score);
    }
}
