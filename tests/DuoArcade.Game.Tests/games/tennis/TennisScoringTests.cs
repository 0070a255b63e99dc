/*
 * Checks tennis points, their sounds and the end of the match. Most tests score by shooting the
 * ball out through the left edge with ScoreThroughLeft, then read the manager's scores and the
 * screen's texts. The last one sets the scores directly.
 */
using System.Numerics;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.Tennis;

public class TennisScoringTests
{
    /// <summary>
    /// Starts 0.6 inside the left edge and waits up to 60 frames for the ball to stop, which marks
    /// the point as taken. Waiting for the serve first lets it be called repeatedly, once per
    /// point.
    /// </summary>
    private static void ScoreThroughLeft(TennisMatch match)
    {
        match.WaitForServe();
        match.Shoot(new Vector2(match.Geometry.screenLeftPoint + 0.6f, 0), new Vector2(-14, 0));
        Assert.True(match.Host.StepUntil(() => match.Ball.ballRB!.Velocity == Vector2.Zero, 60));
    }

    [Fact]
    public void TheBallLeavingLeftGivesPlayerTwoThePointWithWallAndScoreSounds()
    {
        using var match = new TennisMatch();
        ScoreThroughLeft(match);
        Assert.Equal(1, match.Manager.player2Score);
        Assert.Equal(0, match.Manager.player1Score);
        Assert.Equal("1", match.Screen.player2Score!.Text);
        Assert.Contains(match.Host.SoundsStarted, s => s.StartsWith("tennisBallCollideWithWalls"));
        Assert.Contains(match.Host.SoundsStarted, s => s.StartsWith("tennisScore"));
    }

    [Fact]
    public void FivePointsEndTheMatchAndLaterContactsDoNothing()
    {
        using var match = new TennisMatch();
        for (int i = 0; i < 5; i++) ScoreThroughLeft(match);
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
        Assert.Equal("Player 2 Won", match.Screen.endGameInfo!.Text);
        Assert.True(match.Screen.player2WonText!.ActiveSelf);
        Assert.False(match.Screen.player1WonText!.ActiveSelf);
        Assert.Contains(match.Host.SoundsStarted, s => s.StartsWith("gameWon"));

        // During play this shot through the right edge would give player one a point.
        match.Shoot(new Vector2(match.Geometry.screenRightPoint - 0.6f, 0), new Vector2(14, 0));
        match.Host.StepSeconds(0.5f);
        Assert.Equal(0, match.Manager.player1Score);
        Assert.Equal(5, match.Manager.player2Score);
    }

    [Fact]
    public void PlayerOneReachingTheScoreWinsWhateverPlayerTwoHas()
    {
        using var match = new TennisMatch();
        match.WaitForServe();
        // Player one goes from 4 to 5 and wins although player two holds 9, so the result follows
        // the scorer and not the higher score.
        match.Manager.player2Score = 9;
        match.Manager.player1Score = 4;
        match.Manager.PlayerScored(match.Manager.player1!);
        Assert.Equal("Player 1 Won", match.Screen.endGameInfo!.Text);
    }
}
