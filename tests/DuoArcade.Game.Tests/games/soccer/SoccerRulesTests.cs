/*
 * Checks the rules of a Soccer match: goals, the restart after them, the end of the match,
 * collisions, and how the field fits the screen. Most tests first run the countdown with
 * WaitForKickOff, because goals and movement count only while Manager.isTurnReady is true. They
 * then set up a situation with Shoot or Place, or call PlayerScored to skip the ball's flight.
 * After stepping the host they compare scores, positions, speeds and the number of sounds played.
 */
using System.Numerics;
using DuoArcade.Game.Games.Soccer;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Tests.Games.Soccer;

public class SoccerRulesTests
{
    [Theory]
    [InlineData(-1f, 0, 1)]
    [InlineData(1f, 1, 0)]
    public void ABallInANetScoresForTheSideThatDoesNotDefendIt(float end, int player1Goals, int player2Goals)
    {
        using var m = new SoccerMatch();
        m.WaitForKickOff();
        // The goal line on the chosen side, with end giving the sign: -1 is the left net, defended
        // by player one, so player two scores there.
        float line = end * (m.Geometry.screenWidth / 2 - SoccerArt.GoalDepth);
        // The ball starts 1.5 units in front of the line and moves at 8 units a second, so it
        // crosses in about 0.2 seconds, well within the 120 steps.
        m.Shoot(new Vector2(line - end * 1.5f, 0.3f), new Vector2(end * 8f, 0));
        Assert.True(m.Host.StepUntil(() => !m.Manager.isTurnReady, 120));
        Assert.Equal((player1Goals, player2Goals), (m.Manager.player1Score, m.Manager.player2Score));
        Assert.Equal(player1Goals.ToString(), m.Screen.player1Score!.Text);
        Assert.Equal(player2Goals.ToString(), m.Screen.player2Score!.Text);
        Assert.Equal(1, m.Shared.SoundCount("soccerScore"));
        // With its collider off, the ball lying in the net can't touch anything more until the
        // restart.
        Assert.False(m.Ball.col!.Enabled);
    }

    [Fact]
    public void EveryContactOfTheBallPlaysItsBounce()
    {
        using var m = new SoccerMatch();
        m.WaitForKickOff();
        m.Shoot(new Vector2(0, 3.5f), new Vector2(0, 8f));
        Assert.True(m.Host.StepUntil(() => m.Shared.SoundCount("soccerBallBounce") > 0, 60));
        Assert.True(m.Ball.ballRb!.Velocity.Y < 0, "the ball came back off the touchline");
    }

    [Fact]
    public void AGoalRestartsWithTheCountdownAndAKickOffFromTheSpots()
    {
        using var m = new SoccerMatch();
        m.WaitForKickOff();
        var spot1 = m.Player1.Transform.Position;
        // Moved off the spot first, so that finding the player there after the kick-off proves a
        // reset.
        SoccerMatch.Place(m.Player1, new Vector2(-2, 3));
        m.Manager.PlayerScored(true);
        Assert.False(m.Manager.isTurnReady);
        Assert.True(m.Screen.countdownText!.GameObject.ActiveSelf);
        m.WaitForKickOff();
        Assert.Equal(Vector3.Zero, m.Ball.Transform.Position);
        Assert.Equal(spot1, m.Player1.Transform.Position);
        Assert.True(m.Ball.col!.Enabled);
    }

    [Fact]
    public void AfterAGoalNeitherJoystickMovesACharacterUntilTheKickOff()
    {
        using var m = new SoccerMatch();
        m.WaitForKickOff();
        m.Manager.PlayerScored(false);
        var before = (m.Player1.Transform.Position, m.Player2.Transform.Position);
        var c1 = m.Centre(m.Joystick1);
        var c2 = m.Centre(m.Joystick2);
        m.Host.TouchDown(1, c1.X, c1.Y);
        m.Host.TouchDown(2, c2.X, c2.Y);
        m.Host.Step();
        m.Host.TouchMove(1, c1.X + m.Reach(m.Joystick1), c1.Y);
        m.Host.TouchMove(2, c2.X - m.Reach(m.Joystick2), c2.Y);
        m.Host.StepSeconds(1.5f);
        // The stick does report a full lean, so the characters stand still because the input is
        // not used, not because it is missing.
        Assert.Equal(1f, m.Joystick1.GetInputDirection().X, 2);
        Assert.Equal(before, (m.Player1.Transform.Position, m.Player2.Transform.Position));
    }

    [Fact]
    public void ASecondGoalInTheSameMomentIsIgnored()
    {
        using var m = new SoccerMatch();
        m.WaitForKickOff();
        // Nothing is stepped between the two calls, so the second arrives while the turn is
        // already closed by the first.
        m.Manager.PlayerScored(true);
        m.Manager.PlayerScored(true);
        Assert.Equal((1, 0), (m.Manager.player1Score, m.Manager.player2Score));
    }

    [Fact]
    public void ThirdGoalEndsTheMatchAndNothingMovesOrSoundsAfterwards()
    {
        using var m = new SoccerMatch();
        for (int i = 0; i < 3; i++)
        {
            // Each goal needs its own kick-off, since one reported while the turn is closed is
            // ignored.
            m.WaitForKickOff();
            m.Manager.PlayerScored(false);
        }
        Assert.True(m.Manager.isGameEnd);
        Assert.Equal("Player 2 Won", m.Screen.endGameInfo!.Text);
        Assert.Equal(1, m.Shared.SoundCount("gameWon"));
        int bumps = m.Shared.SoundCount("soccerCharacterBounce");
        // At 0.5 units apart the characters are closer than the 0.8 at which they bump in a
        // running match. Together with the lean below, this would cause a push and a sound if play
        // were still on.
        SoccerMatch.Place(m.Player1, new Vector2(0, 2));
        SoccerMatch.Place(m.Player2, new Vector2(0.5f, 2));
        var c1 = m.Centre(m.Joystick1);
        m.Host.TouchDown(1, c1.X + 0.9f * m.Reach(m.Joystick1), c1.Y);
        m.Host.StepSeconds(1f);
        Assert.Equal(bumps, m.Shared.SoundCount("soccerCharacterBounce"));
        Assert.Equal(0f, m.Player1.playerRB!.Velocity.Length(), 3);
        Assert.False(m.Ball.col!.Enabled);
        Assert.Equal(3, m.Manager.player2Score);
    }

    [Fact]
    public void BumpingCharactersGetEqualAndOppositePushesAndOneSound()
    {
        using var m = new SoccerMatch();
        m.WaitForKickOff();
        // Both stand at the same height, equally far from x = 0, so the push runs along X only and
        // the two speeds should be mirror images.
        SoccerMatch.Place(m.Player1, new Vector2(-0.4f, 2.5f));
        SoccerMatch.Place(m.Player2, new Vector2(0.4f, 2.5f));
        Assert.True(m.Host.StepUntil(() => m.Shared.SoundCount("soccerCharacterBounce") > 0, 30));
        var v1 = m.Player1.playerRB!.Velocity;
        var v2 = m.Player2.playerRB!.Velocity;
        Assert.InRange(v2.X, 4f, 5.5f);
        Assert.Equal(-v2.X, v1.X, 1);
        // Two characters take part in the bump, but it must be heard once.
        Assert.Equal(1, m.Shared.SoundCount("soccerCharacterBounce"));
    }

    [Fact]
    public void CharactersOnTheSamePointStillPushApartWithoutNaN()
    {
        using var m = new SoccerMatch(withBot: true);
        m.WaitForKickOff();
        // Both characters and the ball share one point, so neither the push nor the bot's run has
        // a direction to normalize. A division by zero length would show up as NaN in the
        // positions.
        SoccerMatch.Place(m.Player1, new Vector2(1f, -2f));
        SoccerMatch.Place(m.Player2, new Vector2(1f, -2f));
        m.Shoot(new Vector2(1f, -2f), Vector2.Zero);
        m.Host.StepSeconds(1f);
        foreach (var v in new[] { m.Player1.Transform.Position, m.Player2.Transform.Position, m.Ball.Transform.Position })
            Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y), $"{v}");
        Assert.True(Vector3.Distance(m.Player1.Transform.Position, m.Player2.Transform.Position) > 0.5f);
    }

    [Fact]
    public void ABallThatEscapesTheFieldComesBackToTheCentreSpot()
    {
        using var m = new SoccerMatch();
        m.WaitForKickOff();
        // A height of 40 is far outside the walls, so no collision can bring the ball back. Only
        // the check for an escaped ball can.
        m.Shoot(new Vector2(0, 40f), Vector2.Zero);
        m.Host.Step(3);
        Assert.Equal(Vector2.Zero, SoccerMatch.Flat(m.Ball.Transform.Position));
        Assert.True(m.Ball.col!.Enabled);
    }

    [Fact]
    public void ABallWedgedInACornerIsKnockedOutTowardTheCentre()
    {
        using var m = new SoccerMatch();
        m.WaitForKickOff();
        // The spot is 0.35 units in from both the goal line and the top edge, in the upper left
        // corner.
        var corner = new Vector2(-(m.Geometry.screenWidth / 2 - SoccerArt.GoalDepth) + 0.35f, m.Geometry.screenHeight / 2 - 0.35f);
        m.Shoot(corner, Vector2.Zero);
        m.Host.StepSeconds(2.5f);
        // The ball must not have moved at all after 2.5 seconds, but must be more than 1 unit away
        // after 4. The knock therefore comes between those times, and a short rest in a corner is
        // left alone.
        Assert.Equal(corner, SoccerMatch.Flat(m.Ball.Transform.Position));
        m.Host.StepSeconds(1.5f);
        Assert.True(Vector2.Distance(corner, SoccerMatch.Flat(m.Ball.Transform.Position)) > 1f);
    }

    [Fact]
    public void KicksAddUpOnlyToTheBallsTopSpeed()
    {
        using var m = new SoccerMatch();
        m.WaitForKickOff();
        // Ten kicks of 5 would add up to 50 without a limit, so the result has to be maxSpeed.
        for (int i = 0; i < 10; i++) m.Ball.BallKicked(new Vector2(5f, 0));
        Assert.Equal(m.Ball.maxSpeed, m.Ball.ballRb!.Velocity.Length(), 3);
    }

    [Fact]
    public void PausingHidesTheTutorialLayerAndResumingShowsIt()
    {
        using var m = new SoccerMatch();
        // The same button pauses and resumes, so the second press below undoes the first.
        var layer = m.Screen.tutorialCanvas!;
        m.Screen.PauseButtonPressed();
        Assert.False(layer.ActiveSelf);
        m.Screen.PauseButtonPressed();
        Assert.True(layer.ActiveSelf);
    }

    /// <summary>
    /// The screens have ratios of 16:9, 4:3 and about 2.17:1, so the layout is tried both narrower
    /// and wider than the usual one.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2340, 1080)]
    public void GoalsSpotsAndJoysticksFitTheScreen(int width, int height)
    {
        using var m = new SoccerMatch(width: width, height: height);
        float half = m.Geometry.screenWidth / 2;
        foreach (var keep in m.Host.Runtime.Scenes.FindAll<SoccerKeep>())
            Assert.InRange(MathF.Abs(keep.Transform.Position.X), half - SoccerArt.GoalDepth, half + SceneKit.WallThickness);
        Assert.InRange(m.Player1.Transform.Position.X, -half + 2f, -1f);
        Assert.InRange(m.Player2.Transform.Position.X, 1f, half - 2f);
        foreach (var joystick in new[] { m.Joystick1, m.Joystick2 })
        {
            var c = m.Centre(joystick);
            float r = m.Reach(joystick);
            Assert.InRange(c.Y - r, 0f, height);
            // The leftmost and the rightmost point of the stick must both belong to its owner's
            // half, since a finger is assigned to a player by its X alone.
            Assert.Equal(joystick.ownerPlayer, DuoArcade.Engine.Input.ScreenHalves.PlayerAt(c.X - r, width));
            Assert.Equal(joystick.ownerPlayer, DuoArcade.Engine.Input.ScreenHalves.PlayerAt(c.X + r, width));
        }
    }
}
