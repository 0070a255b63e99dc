/*
 * Plays whole free-kick turns through FreekickMatch and checks the order of phases: a first tap
 * fixes the angle, a second fixes the bend and kicks, and Idle follows. TurnOf chooses the shooter
 * and gives a ball, taps or the bot move the phase on, and the manager's success and failure calls
 * end turns without a real shot. Other tests cover who may tap, how the turns alternate, how the
 * match ends and when the tutorial panels show. Closed panels are remembered in the store, which a
 * later match can share.
 */
using System.Numerics;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Games.Freekick;
using DuoArcade.Game.Match;
using DuoArcade.Game.Tests.Match.Tutorial;

namespace DuoArcade.Game.Tests.Games.Freekick;

public class FreekickTurnTests
{
    [Fact]
    public void TwoTapsInTheShootersHalfFixTheAngleThenTheBendAndKick()
    {
        using var match = new FreekickMatch();
        var ball = match.TurnOf(true);
        match.Host.StepSeconds(0.3f);
        match.TapHalf(true);
        Assert.Equal(FreekickPhase.Curve, match.Player(true).currentPhase);
        Assert.False(ball.isDirectionArrowPhaseBegin);
        // The force has a length of 15 whatever angle the arrow had reached when the tap came.
        Assert.Equal(15f, ball.calculatedForce.Length(), 3);
        Assert.True(match.Manager.dotsParent!.ActiveSelf);
        Assert.Equal(10, match.Manager.dots!.Count);
        var first = match.Manager.dots[0].Transform.Position;
        Assert.Equal(ball.Transform.Position.X, first.X, 3);

        match.Host.StepSeconds(0.2f);
        match.TapHalf(true);
        Assert.Equal(FreekickPhase.Idle, match.Player(true).currentPhase);
        Assert.False(match.Manager.isTurnReady);
        Assert.False(match.Manager.dotsParent.ActiveSelf);
        Assert.False(ball.directionArrow!.ActiveSelf);
        Assert.Equal(1, match.SoundCount("basketBallShoot"));
        // The limit is a little under 15 because frames have passed since the kick and may have
        // taken some speed away.
        Assert.True(ball.ballRb!.Velocity.Length() > 14f);
    }

    public enum WrongTap { OtherHalf, OnThePanel }

    [Theory]
    [InlineData(WrongTap.OtherHalf)]
    [InlineData(WrongTap.OnThePanel)]
    public void ATapInTheWrongHalfOrOnAControlDoesNothing(WrongTap where)
    {
        using var match = new FreekickMatch();
        var ball = match.TurnOf(true);
        match.Host.StepSeconds(0.3f);
        if (where == WrongTap.OtherHalf) match.TapHalf(false);
        else
        {
            var panel = match.Manager.tutorial!.Panel(true)!.GetComponent<DuoArcade.Engine.UI.RectTransform>()!.CanvasBounds;
            // The panel's bounds are in canvas units while Tap expects screen pixels, so the point
            // has to be converted first.
            var pixel = DuoArcade.Engine.UI.CanvasSpace.CanvasToScreen(match.Host.Runtime.Screen, new Vector2(panel.MidX, panel.MidY + 40f));
            match.Host.Tap(pixel.X, pixel.Y);
        }
        match.Host.Step();
        // The phase is still Angle and the arrow still swings, so the tap was not taken as the
        // first of the two.
        Assert.Equal(FreekickPhase.Angle, match.Player(true).currentPhase);
        Assert.True(ball.isDirectionArrowPhaseBegin);
        Assert.True(match.Manager.isTurnReady);
    }

    [Fact]
    public void WhilePausedATapFixesNothing()
    {
        using var match = new FreekickMatch();
        match.TurnOf(true);
        match.Screen.PauseButtonPressed();
        match.TapHalf(true);
        Assert.Equal(FreekickPhase.Angle, match.Player(true).currentPhase);
    }

    /// <summary>
    /// The swing is centred on 0 for player 1 and on 180 for player 2, giving -45 to 45 and 135 to
    /// 225. The limits leave one more degree for a step that overshoots.
    /// </summary>
    [Theory]
    [InlineData(true, -46f, 46f)]
    [InlineData(false, 134f, 226f)]
    public void TheArrowSwingsWithin45DegreesEitherSideOfTheOtherGoal(bool isPlayerOne, float min, float max)
    {
        using var match = new FreekickMatch();
        var ball = match.TurnOf(isPlayerOne);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 200; i++)
        {
            match.Host.Step();
            lo = MathF.Min(lo, ball.currentAngle);
            hi = MathF.Max(hi, ball.currentAngle);
        }
        // The range is narrow on both sides: a lowest value of -43 would fail just as -47 would,
        // so the arrow must really reach the end of its swing.
        Assert.InRange(lo, min, min + 2f);
        Assert.InRange(hi, max - 2f, max);
    }

    [Fact]
    public void TheBendSwingsBetweenMinusAndPlusFive()
    {
        using var match = new FreekickMatch();
        var ball = match.TurnOf(true);
        // The first tap fixes the angle and starts the bend swinging, so currentCurve is what
        // moves from here on.
        match.TapHalf(true);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 400; i++)
        {
            match.Host.Step();
            lo = MathF.Min(lo, ball.currentCurve);
            hi = MathF.Max(hi, ball.currentCurve);
        }
        // The swing may pass 5 by up to 0.15, since it turns round on a whole frame, and it must
        // come within 0.05 of it.
        Assert.InRange(lo, -5.15f, -4.95f);
        Assert.InRange(hi, 4.95f, 5.15f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EachBallLiesInItsShootersHalfAndTheTurnsAlternate(int seed)
    {
        using var match = new FreekickMatch(seed: seed);
        var g = match.Geometry;
        bool turn = match.Manager.isPlayerOneTurn;
        // Six turns give each player three balls, and the local flag is flipped by hand to predict
        // whose turn comes next.
        for (int i = 0; i < 6; i++)
        {
            var p = match.Ball.Transform.Position;
            if (match.Manager.isPlayerOneTurn) Assert.InRange(p.X, g.screenLeftPoint + 1f, 0f);
            else Assert.InRange(p.X, 0f, g.screenRightPoint - 1f);
            Assert.InRange(p.Y, g.screenBottomPoint + 1f, g.screenTopPoint - 1.5f);
            Assert.Equal(turn, match.Manager.isPlayerOneTurn);
            match.Shooter.isMyTurn.Equals(true);
            match.Manager.PlayerFailedMoveToNextTurn();
            turn = !turn;
        }
    }

    [Fact]
    public void AgainstTheBotNothingHappensInPlayerOnesTurnAndTheBotShootsInItsOwn()
    {
        using var match = new FreekickMatch(withBot: true);
        var ball = match.TurnOf(true);
        var bot = match.Player(false);
        for (int i = 0; i < 60 * 6; i++)
        {
            match.Host.Step();
            // Checked on each of the 360 frames, so a bot that started during player 1's turn and
            // stopped again would still be caught.
            Assert.Null(bot.botCoroutine);
        }
        Assert.True(match.Manager.isTurnReady);
        Assert.Equal(FreekickPhase.Angle, match.Player(true).currentPhase);
        Assert.True(ball.isDirectionArrowPhaseBegin);
        Assert.Equal(0, match.Host.Runtime.ExceptionCount);

        match.Manager.PlayerFailedMoveToNextTurn();
        // The bot goes through the same phases as a player, and reaching Idle with the turn no
        // longer ready means that it has kicked.
        Assert.True(match.Host.StepUntil(() => bot.currentPhase == FreekickPhase.Idle, 60 * 12));
        Assert.False(match.Manager.isTurnReady);
        Assert.Equal(0, match.Host.Runtime.ExceptionCount);
    }

    [Fact]
    public void TheBotsHalfTakesNoTouches()
    {
        using var match = new FreekickMatch(withBot: true);
        match.TurnOf(false);
        match.TapHalf(false);
        match.Host.Step();
        // Checked right after the tap, because the bot will move the phase on by itself later in
        // its turn.
        Assert.Equal(FreekickPhase.Angle, match.Player(false).currentPhase);
    }

    [Fact]
    public void TheBotStopsWhenTheMatchEndsMidAim()
    {
        using var match = new FreekickMatch(withBot: true);
        match.TurnOf(false);
        var bot = match.Player(false);
        // Waits until the bot's coroutine is running, so that the match ends during its aim and
        // not before it.
        Assert.True(match.Host.StepUntil(() => bot.botCoroutine != null, 30));
        match.Manager.GameEnd(true);
        // Eight seconds give a bot that was still running time to move on, yet the phase must stay
        // at Angle.
        match.Host.StepSeconds(8f);
        Assert.Null(bot.botCoroutine);
        Assert.Equal(FreekickPhase.Angle, bot.currentPhase);
        Assert.Equal(1, match.SoundCount("gameWon"));
    }

    [Fact]
    public void AtTwoAllTheNextGoalWinsAndNothingFollowsTheEnd()
    {
        using var match = new FreekickMatch();
        match.TurnOf(false);
        match.Manager.player1Score = 2;
        match.Manager.player2Score = 2;
        // It is player 2's turn, so the success call gives the point to player 2 and makes it 3 to
        // 2.
        match.Manager.PlayerSuccessMoveToNextTurn();
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
        Assert.Equal("Player 2 Won", match.Screen.endGameInfo!.Text);
        var lastBall = match.Ball;
        // Both ways of ending a turn are tried after the match is over. Neither may bring a new
        // ball, change the score or play the sound again.
        match.Manager.PlayerFailedMoveToNextTurn();
        match.Manager.PlayerSuccessMoveToNextTurn();
        match.Host.Step();
        Assert.Same(lastBall, match.Ball);
        Assert.Equal(3, match.Manager.player2Score);
        Assert.Equal(1, match.SoundCount("gameWon"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingEitherPanelHidesBothFromTheNextTurnAndInLaterMatches(bool closer)
    {
        var store = new MemoryStore();
        // The block disposes the first match before the second is built. They share the store, and
        // the manager is reached through a static Instance, so the two must not overlap.
        using (var match = new FreekickMatch(store: store))
        {
            match.TurnOf(closer);
            var tutorial = match.Manager.tutorial!;
            Assert.True(tutorial.IsShown(closer));
            Assert.False(tutorial.IsShown(!closer));
            PanelScene.TapButton(match.Host, PanelScene.CloseButton(tutorial, closer));
            Assert.Equal(1, match.SoundCount("buttonClick"));
            // The tap on the close button lies in the shooter's half but must not fix the angle as
            // well.
            Assert.Equal(FreekickPhase.Angle, match.Player(closer).currentPhase);
            Assert.Null(tutorial.Panel(closer));
            match.Manager.PlayerFailedMoveToNextTurn();
            Assert.False(tutorial.IsShown(!closer));
            match.Manager.PlayerFailedMoveToNextTurn();
            Assert.False(tutorial.IsShown(!closer));
        }
        using var next = new FreekickMatch(store: store);
        // Two passes with a failed turn between them cover one turn of each player.
        for (int i = 0; i < 2; i++)
        {
            Assert.False(next.Manager.tutorial!.IsShown(true));
            Assert.False(next.Manager.tutorial!.IsShown(false));
            next.Manager.PlayerFailedMoveToNextTurn();
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void TheShootersPanelStandsClearOfTheBall(int seed)
    {
        using var match = new FreekickMatch(seed: seed);
        var camera = match.Host.Runtime.MainCamera!;
        for (int turn = 0; turn < 8; turn++)
        {
            var panel = match.Manager.tutorial!.Panel(match.Manager.isPlayerOneTurn)!;
            Assert.True(panel.ActiveSelf);
            var bounds = panel.GetComponent<DuoArcade.Engine.UI.RectTransform>()!.CanvasBounds;
            var ball = camera.WorldToScreenPoint(match.Ball.Transform.Position);
            // The ball goes from world to screen to canvas units, because the panel's bounds are
            // measured on the canvas.
            var canvas = DuoArcade.Engine.UI.CanvasSpace.ScreenToCanvas(match.Host.Runtime.Screen, new Vector2(ball.X, ball.Y));
            Assert.False(bounds.Contains(canvas.X, canvas.Y), $"the ball at {match.Ball.Transform.Position} lies under the panel");
            match.Manager.PlayerFailedMoveToNextTurn();
        }
    }

    [Fact]
    public void AgainstTheBotOnlyPlayerOnesPanelEverShows()
    {
        using var match = new FreekickMatch(withBot: true);
        match.TurnOf(false);
        // On the bot's turn neither panel shows, since the bot needs no help and player 1 is not
        // shooting.
        Assert.False(match.Manager.tutorial!.IsShown(false));
        Assert.False(match.Manager.tutorial!.IsShown(true));
        match.TurnOf(true);
        Assert.True(match.Manager.tutorial!.IsShown(true));
    }
}
