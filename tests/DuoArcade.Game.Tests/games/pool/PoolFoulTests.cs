/*
 * Checks what counts as a foul: touching the wrong ball first, or potting the cue ball. Some tests
 * pass a ball straight to CheckFaultOnFirstBallTouch; the others play a shot through the physics
 * and wait for the next turn, when isFault and faultInfo still describe the shot just played. A
 * foul passes the turn even if the shooter also potted an own ball.
 */
using System.Numerics;
using DuoArcade.Game.Games.Pool;

namespace DuoArcade.Game.Tests.Games.Pool;

public class PoolFoulTests
{
    /// <summary>
    /// Attribute arguments must be constants and the balls exist only once a match is built, so the
    /// rows name a kind of ball that the test looks up. The enum is public because a public test
    /// method takes it as a parameter.
    /// </summary>
    public enum First { Eight, Lined, Clean }

    /// <summary>
    /// The side is player 1's, whoever shoots. With player 2 shooting and side Lined, player 2 owns
    /// the clean balls, so a lined ball first is a foul and a clean one is not. With side None,
    /// only the eight is a foul.
    /// </summary>
    [Theory]
    [InlineData(true, PlayerSide.None, First.Eight, "8BallFaultInfo")]
    [InlineData(false, PlayerSide.None, First.Eight, "8BallFaultInfo")]
    [InlineData(true, PlayerSide.Lined, First.Eight, "8BallFaultInfo")]
    [InlineData(true, PlayerSide.None, First.Lined, null)]
    [InlineData(false, PlayerSide.None, First.Clean, null)]
    [InlineData(true, PlayerSide.Clean, First.Lined, "OpponentBallHitFault")]
    [InlineData(false, PlayerSide.Lined, First.Lined, "OpponentBallHitFault")]
    [InlineData(true, PlayerSide.Lined, First.Clean, "OpponentBallHitFault")]
    [InlineData(false, PlayerSide.Clean, First.Clean, "OpponentBallHitFault")]
    [InlineData(true, PlayerSide.Lined, First.Lined, null)]
    [InlineData(false, PlayerSide.Lined, First.Clean, null)]
    public void TheFirstBallTouchedIsJudgedOnce(bool playerOne, PlayerSide side, First first, string? foul)
    {
        using var match = new PoolMatch();
        match.TurnOf(playerOne);
        match.Player.firstPlayerSide = side;
        var ball = first switch { First.Eight => match.Eight, First.Lined => match.Lined(), _ => match.Clean() };
        match.Balls.CheckFaultOnFirstBallTouch(ball);
        Assert.Equal(foul != null, match.Balls.isFault);
        if (foul != null) Assert.Equal(foul, match.Balls.faultInfo);
        // Only the first contact of a shot counts.
        match.Balls.CheckFaultOnFirstBallTouch(match.Eight);
        // With both groups still full, the eight would be a foul in each row if it were judged, so
        // an unchanged result shows that the second contact was ignored.
        Assert.Equal(foul != null, match.Balls.isFault);
    }

    [Fact]
    public void TheEightFirstIsNoFoulOnceTheShootersGroupIsCleared()
    {
        using var match = new PoolMatch();
        match.TurnOf(false);
        match.Player.firstPlayerSide = PlayerSide.Lined;
        // Player 2 shoots and player 1 is on Lined, so the clean balls are the shooter's group.
        match.ClearGroup(match.Balls.cleanBalls);
        match.Balls.CheckFaultOnFirstBallTouch(match.Eight);
        Assert.False(match.Balls.isFault);
    }

    [Fact]
    public void APottedCueBallIsAFoulThatGivesTheOpponentTheCueBallInHandWithThePanel()
    {
        using var match = new PoolMatch();
        match.TurnOf(true);
        match.Player.firstPlayerSide = PlayerSide.Lined;
        match.ClearTable();
        // ClearTable leaves the cue ball in play, so it is alone in front of the top middle pocket
        // and the shot sends it straight in.
        match.Put(match.Cue, 0, match.Table.HalfHeight - 0.8f);
        match.Host.Step();
        match.Shoot(Vector2.UnitY, 1.2f);
        Assert.True(match.WaitForNextTurn());

        Assert.True(match.Balls.isFault);
        Assert.Equal("WhiteBallFaultInfo", match.Balls.faultInfo);
        Assert.Equal("WhiteBallFaultSolution", match.Balls.faultSolution);
        Assert.False(match.Manager.isPlayerOneTurn);
        Assert.True(match.Screen.faultPanel!.ActiveSelf);
        var panel = match.Screen.faultPanel.GetComponent<FaultPanel>()!;
        // The manager holds a text key while the panel shows the sentence looked up for it, so
        // both ends are checked.
        Assert.Equal("Foul! The cue ball went into a pocket.", panel.faultInfoText!.Text);
        Assert.False(PoolMatch.IsInPlay(match.Cue));
        Assert.Contains(match.Host.LogLines, l => l.Contains("Player Ball enterd. Faul"));
        // The cue ball is not a potted ball: it never leaves the rules' list of balls.
        Assert.False(match.Cue.inTheHole);
    }

    [Fact]
    public void TheEightTouchedFirstOnTheBreakIsAFoulAndThePotOfTheSameShotStillCounts()
    {
        using var match = new PoolMatch();
        match.TurnOf(true);
        match.ClearTable();
        // The balls lie 2 units apart on the table's middle line, so the eight is the only ball
        // the shot can meet first.
        match.Put(match.Cue, -2f, 0);
        match.Put(match.Eight, 0, 0);
        match.Host.Step();
        match.Shoot(Vector2.UnitX, 1.5f);
        Assert.True(match.WaitForNextTurn());
        Assert.True(match.Balls.isFault);
        Assert.Equal("8BallFaultInfo", match.Balls.faultInfo);
        Assert.Contains(match.Host.LogLines, l => l.Contains("Fault: Eight Ball Touched First"));
        Assert.False(match.Manager.isPlayerOneTurn);
        Assert.False(match.Manager.isGameEnd);
    }

    [Fact]
    public void AnOwnBallDroppingAfterAnOpponentBallWasTouchedFirstIsStillAFoulAndTheTurnPasses()
    {
        using var match = new PoolMatch();
        match.TurnOf(true);
        match.Player.firstPlayerSide = PlayerSide.Lined;
        match.ClearTable();
        // The reference is taken before the shot, because a potted ball leaves the group and
        // Lined() would then return another one.
        var own = match.Lined();
        match.Put(match.Cue, 0, 0.6f);
        // Cue ball, clean ball and own ball stand in one line toward the top middle pocket. The
        // clean ball is struck first and drives the own ball in.
        match.Put(match.Clean(), 0, 1.6f);
        match.Put(own, 0, match.Table.HalfHeight - 0.55f);
        match.Host.Step();
        match.Shoot(Vector2.UnitY, 2.5f);
        Assert.True(match.WaitForNextTurn());

        Assert.True(own.inTheHole);
        Assert.True(match.Balls.isFault);
        Assert.Equal("OpponentBallHitFault", match.Balls.faultInfo);
        Assert.Contains(match.Host.LogLines, l => l.Contains("Fault: First player is on lined ball side. But touched clean ball first"));
        // An own pot would normally keep the turn; the foul overrides that.
        Assert.False(match.Manager.isPlayerOneTurn);
        // Potted balls stay potted.
        Assert.DoesNotContain(own, match.Balls.linedBalls);
    }

    [Fact]
    public void ABallAlreadyTouchingTheCueBallInTheShotsDirectionIsItsFirstContact()
    {
        using var match = new PoolMatch();
        match.TurnOf(true);
        match.Player.firstPlayerSide = PlayerSide.Lined;
        match.ClearTable();
        match.Put(match.Cue, 0, 0);
        // Centres two radii apart mean that the balls just touch, so the shot may bring no new
        // collision to report. The lined ball lies off the line of the shot.
        match.Put(match.Clean(), 2 * match.R, 0);
        match.Put(match.Lined(), 0, -4 * match.R);
        // The wait makes the contact older than the shot.
        match.Host.StepSeconds(0.2f);
        match.Shoot(Vector2.UnitX, 1f);
        // Nothing is stepped after the drag, so the touching ball must already have been judged by
        // the time Shoot returns.
        Assert.True(match.Player.isTouchedAnyBall);
        Assert.True(match.Balls.isFault);
        Assert.Equal("OpponentBallHitFault", match.Balls.faultInfo);
    }

    [Fact]
    public void ABallTouchingTheCueBallFromBehindIsNotHit()
    {
        using var match = new PoolMatch();
        match.TurnOf(true);
        match.Player.firstPlayerSide = PlayerSide.Lined;
        match.ClearTable();
        match.Put(match.Cue, 0, 0);
        // The ball touches on the left while the shot goes right, so the cue ball moves away from
        // it and the first contact stays open.
        match.Put(match.Clean(), -2 * match.R, 0);
        match.Host.StepSeconds(0.2f);
        match.Shoot(Vector2.UnitX, 1f);
        Assert.False(match.Balls.isFirstBallTouched);
        Assert.False(match.Balls.isFault);
    }
}
