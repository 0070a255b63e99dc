/*
 * Checks how pinball points are given, how the match ends and how the scene changes the engine's
 * clock. A point runs in stages: the ball enters a target and leaves play at once, the score
 * follows after a delay, and the next launch starts a new round. The tests step the host to each
 * stage and read the manager, the screen and the sound counts there.
 */
using System.Numerics;
using DuoArcade.Game.Games.PinBall;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.PinBall;

public class PinBallScoringTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABallInATargetGivesTheOtherEndThePointASecondLater(bool leftTarget)
    {
        using var match = new PinBallMatch();
        match.WaitForLaunch();
        // The target lies 0.4 layout units inside the end wall; TableScale turns that into a world
        // position.
        float x = (PinBallLayout.EndInner - 0.4f) * match.Manager.TableScale;
        match.Shoot(new Vector2(leftTarget ? -x : x, 0.5f), Vector2.Zero);
        Assert.True(match.Host.StepUntil(() => !match.Ball.isBallActive, 30));
        Assert.False(match.Ball.ballCol!.Enabled);
        Assert.Equal(Vector2.Zero, match.Ball.ballRB!.Velocity);
        // The ball is already out of play and the sound has been heard, but the score must not
        // change yet.
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
        Assert.Equal(1, match.Shared.SoundCount("tennisScore"));
        // One second of game time is half a second of real time.
        match.Host.StepSeconds(0.52f);
        Assert.Equal(leftTarget ? 0 : 1, match.Manager.player1Score);
        Assert.Equal(leftTarget ? 1 : 0, match.Manager.player2Score);
        Assert.Equal("1", (leftTarget ? match.Screen.player2Score : match.Screen.player1Score)!.Text);
        match.WaitForLaunch();
        match.Host.Step(2);
        Assert.Equal(2, match.Shared.SoundCount("whsitle"));
    }

    [Fact]
    public void FivePointsEndTheMatchAndNothingActsAfterwards()
    {
        using var match = new PinBallMatch(withBot: true);
        // The right target scores for player one, so five such balls in a row end the match at 5
        // to 0.
        for (int i = 0; i < 5; i++) match.ScoreInto(leftTarget: false);
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
        Assert.Equal("Player 1 Won", match.Screen.endGameInfo!.Text);
        Assert.Equal(1, match.Shared.SoundCount("gameWon"));
        Assert.Equal(1f, match.Host.Runtime.Time.TimeScale);

        int whistles = match.Shared.SoundCount("whsitle");
        match.Hold(1, 0.2f, 0.8f);
        // Laid in the bot's half so that a bot still at work would have something to flip at.
        match.Shoot(new Vector2(6.5f, 0.2f), Vector2.Zero);
        match.Host.StepSeconds(3f);
        Assert.False(match.Player1.leftPad!.isPadActivated);
        Assert.False(match.Player2.leftPad!.isPadActivated || match.Player2.rightPad!.isPadActivated);
        Assert.False(match.Ball.isBallActive);
        Assert.Equal(whistles, match.Shared.SoundCount("whsitle"));
        Assert.Equal((5, 0), (match.Manager.player1Score, match.Manager.player2Score));
    }

    [Fact]
    public void TheMatchRunsAtDoubleSpeedWithAFineCappedStepAndPauseAndLeavingRestoreNormalTime()
    {
        using var match = new PinBallMatch();
        var time = match.Host.Runtime.Time;
        var physics = match.Host.Runtime.Physics;
        Assert.Equal(2f, time.TimeScale);
        Assert.Equal(0.005f, time.FixedDeltaTime);
        // A cap of 0.25 units per step of 0.005 seconds amounts to a top speed of 50 units a
        // second.
        Assert.Equal(0.25f, physics.MaxTranslation);
        Assert.Equal(0.001f, physics.BounceThreshold);
        match.Screen.PauseButtonPressed();
        Assert.Equal(0f, time.TimeScale);
        match.Screen.PauseButtonPressed();
        // Resuming leaves the scale at 1, not at the 2 the match began with.
        Assert.Equal(1f, time.TimeScale);
        match.Screen.HomeButtonPressed();
        // Leaving is given two frames to take effect before the clock is read.
        match.Host.Step(2);
        Assert.Equal(1f, time.TimeScale);
        Assert.Equal(0.02f, time.FixedDeltaTime);
    }
}
