/*
 * Covers aiming by touch: the force a pull gives, the dots that preview it, and the cases where a
 * finger must not throw. Each test takes the turn with TurnOf, then either calls Drag for a whole
 * gesture or sends single touches with a host step after each, so that the shooter sees them one
 * by one. The last tests cover the tutorial hand and its tip, and which player's keyboard finger
 * may roam the whole view.
 */
using System.Numerics;
using DuoArcade.Engine.Input;

namespace DuoArcade.Game.Tests.Games.Basketball;

public class BasketballAimTests
{
    [Theory]
    [InlineData(true, -2f, 1f)]
    [InlineData(false, 3f, -1f)]
    public void APullAnywhereThrowsOppositeItAtTenUnitsASecondPerUnit(bool isPlayerOne, float pressX, float pressY)
    {
        using var match = new BasketballMatch();
        var ball = match.TurnOf(isPlayerOne);
        var press = new Vector2(pressX, pressY);
        // Each player pulls down and away from the hoop they shoot at. For player one, (-0.9,
        // -1.6) turns into a force of (9, 16).
        var pull = new Vector2(isPlayerOne ? -0.9f : 0.9f, -1.6f);
        match.Drag(press, press + pull);
        Assert.True(ball.isThrown);
        Assert.False(match.Manager.isTurnReady);
        Assert.Equal(-pull.X * 10f, match.Shooter.calculatedForce.X, 0.05f);
        Assert.Equal(-pull.Y * 10f, match.Shooter.calculatedForce.Y, 0.05f);
        // Only X is compared on the body, since gravity changes Y as soon as the ball flies.
        Assert.Equal(-pull.X * 10f, ball.ballRb!.Velocity.X, 0.2f);
        Assert.Equal(1, match.SoundCount("basketBallShoot"));
        Assert.False(match.Manager.dotsParent!.ActiveSelf);
    }

    [Fact]
    public void TheTenDotsPreviewTheFlightFromTheBallWhileThePullIsHeld()
    {
        using var match = new BasketballMatch();
        var ball = match.TurnOf(true);
        var a = match.ScreenPoint(-3f, 0f);
        // The pull from (-3, 0) to here is (-1, -1.5), which gives the launch velocity (10, 15)
        // used in the expected flight below.
        var b = match.ScreenPoint(-4f, -1.5f);
        match.Host.TouchDown(1, a.X, a.Y);
        match.Host.Step();
        match.Host.TouchMove(1, b.X, b.Y);
        match.Host.Step();
        var dots = match.Manager.dots!;
        Assert.True(match.Manager.dotsParent!.ActiveSelf);
        Assert.Equal(10, dots.Count);
        var start = ball.Transform.Position;
        Assert.Equal(start.X, dots[0].Transform.Position.X, 3);
        Assert.Equal(start.Y, dots[0].Transform.Position.Y, 3);
        // Dot i stands for the time 0.75 * i / 10, so dot 0 lies on the ball and dot 9 at 0.675
        // seconds. With doubled gravity that is 6.75 to the right and 10.125 - 4.47 = about 5.66
        // up from the start.
        float t = 0.75f * 9 / 10;
        var expected = new Vector2(start.X, start.Y) + new Vector2(10f, 15f) * t + 0.5f * new Vector2(0f, -9.81f * 2f) * t * t;
        Assert.Equal(expected.X, dots[9].Transform.Position.X, 0.05f);
        Assert.Equal(expected.Y, dots[9].Transform.Position.Y, 0.05f);
        Assert.False(ball.isThrown);
    }

    [Fact]
    public void APressAndReleaseWithoutAPullThrowsNothing()
    {
        using var match = new BasketballMatch();
        var ball = match.TurnOf(true);
        var a = match.ScreenPoint(-3f, 0f);
        // Press and release share one point, so the pull has no length and the turn must stay
        // open.
        match.Host.Tap(a.X, a.Y);
        match.Host.Step(3);
        Assert.False(ball.isThrown);
        Assert.True(match.Manager.isTurnReady);
        Assert.Equal(0, match.SoundCount("basketBallShoot"));
    }

    [Fact]
    public void ASecondFingerFreezesTheAimWhileItStaysDown()
    {
        using var match = new BasketballMatch();
        match.TurnOf(true);
        var shooter = match.Shooter;
        var a = match.ScreenPoint(-3f, 0f);
        var b = match.ScreenPoint(-4f, -1f);
        var c = match.ScreenPoint(-5f, -2f);
        match.Host.TouchDown(1, a.X, a.Y);
        match.Host.Step();
        match.Host.TouchMove(1, b.X, b.Y);
        match.Host.Step();
        // The pull is (-1, -1) at this moment, and its force must hold for as long as the second
        // finger is down.
        var frozen = shooter.calculatedForce;
        var other = match.ScreenPoint(4f, 2f);
        match.Host.TouchDown(2, other.X, other.Y);
        match.Host.Step();
        // The aiming finger moves on to a pull twice as long; without the freeze the force would
        // double.
        match.Host.TouchMove(1, c.X, c.Y);
        match.Host.Step(3);
        Assert.Equal(frozen, shooter.calculatedForce);
        Assert.False(match.Ball.isThrown);

        match.Host.TouchUp(2, other.X, other.Y);
        match.Host.Step();
        // The finger already stands at c, so it goes one pixel further to give a fresh move after
        // the second finger has left. The aim must then follow again.
        match.Host.TouchMove(1, c.X + 1, c.Y);
        match.Host.Step();
        Assert.NotEqual(frozen, shooter.calculatedForce);
    }

    [Fact]
    public void TheOtherPlayersOwnFingerNeitherStartsNorFreezesTheShootersAim()
    {
        using var match = new BasketballMatch();
        var ball = match.TurnOf(true);
        // This id belongs to player two's own finger, unlike the plain id 2 in the test above,
        // which does freeze the aim.
        int theirs = PlayerFingers.VirtualFingerId(2);
        var right = match.ScreenPoint(3f, 0f);
        match.Host.TouchDown(theirs, right.X, right.Y);
        match.Host.Step();
        match.Host.TouchMove(theirs, right.X + 80, right.Y + 120);
        match.Host.Step();
        Assert.False(match.Shooter.isTouchStarted);

        // Player two's finger is still down during this drag, so the throw also proves that it
        // does not block player one.
        match.Drag(new Vector2(-3f, 0f), new Vector2(-4f, -1.5f), finger: PlayerFingers.VirtualFingerId(1));
        Assert.True(ball.isThrown);
    }

    [Fact]
    public void HoldsAndReleasesAreIgnoredWhilePaused()
    {
        using var match = new BasketballMatch();
        var ball = match.TurnOf(true);
        var a = match.ScreenPoint(-3f, 0f);
        var b = match.ScreenPoint(-4f, -1.5f);
        match.Host.TouchDown(1, a.X, a.Y);
        match.Host.Step();
        // The press comes before the pause, the move and the release during it. The same call then
        // resumes the match, and the steps after it would reveal a late throw.
        match.Screen.PauseButtonPressed();
        match.Host.TouchMove(1, b.X, b.Y);
        match.Host.Step();
        match.Host.TouchUp(1, b.X, b.Y);
        match.Host.Step();
        match.Screen.PauseButtonPressed();
        match.Host.Step(5);
        Assert.False(ball.isThrown);
        Assert.False(match.Shooter.isTouchStarted);
        Assert.False(match.Manager.dotsParent!.ActiveSelf);
    }

    [Fact]
    public void TheHandShowsOnEachOfAPlayersTurnsUntilTheirFirstThrow()
    {
        using var match = new BasketballMatch();
        match.TurnOf(true);
        var tutorial = match.Manager.tutorial!;
        Assert.NotNull(tutorial.Hand(true));
        // Passes the turn on without a throw, so player one's hand is still due when the turn
        // comes back.
        match.Manager.PlayerFailedMoveToNextTurn();
        Assert.NotNull(tutorial.Hand(false));
        match.Manager.PlayerFailedMoveToNextTurn();
        Assert.NotNull(tutorial.Hand(true));
        match.Drag(new Vector2(-3f, 0f), new Vector2(-4f, -1.5f));
        Assert.Null(tutorial.Hand(true));
        Assert.True(tutorial.HasEnded(true));
        // Two changes bring the turn back to player one, who has thrown by now and gets no hand.
        match.Manager.PlayerFailedMoveToNextTurn();
        match.Manager.PlayerFailedMoveToNextTurn();
        Assert.Null(tutorial.Hand(true));
    }

    /// <summary>
    /// The 1440 by 1080 view is the tighter case, as its halves are narrower in proportion to the
    /// height.
    /// </summary>
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    public void EachHandsTipFitsInsideItsPlayersHalf(int width, int height)
    {
        using var match = new BasketballMatch(width: width, height: height);
        foreach (bool isPlayerOne in new[] { true, false })
        {
            match.TurnOf(isPlayerOne);
            var tip = (isPlayerOne ? match.Manager.tutorial!.player1TutorialTip : match.Manager.tutorial!.player2TutorialTip)!;
            var text = tip.GetComponent<DuoArcade.Engine.Rendering.WorldText>()!;
            // Half the text box plus a margin of 0.2 reaches from the tip's centre to its outer
            // side, which is the left one for player one and the right one for player two.
            float half = text.BoxSize.X / 2f + 0.2f, x = tip.Transform.Position.X;
            float edge = match.Geometry.screenWidth / 2f;
            if (isPlayerOne) Assert.InRange(x - half, -edge, 0f);
            else Assert.InRange(x + half, 0f, edge);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheShootersOwnKeyboardFingerMayCrossTheWholeCourt(bool withBot)
    {
        using var match = new BasketballMatch(withBot: withBot);
        match.TurnOf(true);
        Assert.True(match.Manager.RoamsWholeView(1));
        Assert.False(match.Manager.RoamsWholeView(2));
        match.Manager.PlayerFailedMoveToNextTurn();
        Assert.False(match.Manager.RoamsWholeView(1));
        // Player two may roam in their own turn only when a person plays them, not the bot.
        Assert.Equal(!withBot, match.Manager.RoamsWholeView(2));
        match.Manager.GameEnd(true);
        Assert.False(match.Manager.RoamsWholeView(1) || match.Manager.RoamsWholeView(2));
    }
}
