/*
 * Checks what makes a knife fly and what the throw does: the delay between taps, the turning of
 * the robots, the halves and panels that accept or refuse a tap, the pause, the turret's rhythm
 * and the end of a flight. Throws are counted by their sound and knives in the air by the children
 * of their parent object, so a knife that has gone still counts as a throw. Tests with many throws
 * make the opponent untouchable, since a hit would close the turn and start a new round.
 */
using System.Numerics;
using DuoArcade.Engine.Core;

namespace DuoArcade.Game.Tests.Games.RobotBattle;

public class RobotBattleThrowTests
{
    [Theory]
    [InlineData(3, 1)]
    [InlineData(8, 2)]
    public void TapsLessThanATenthOfASecondApartThrowOneKnife(int framesApart, int knives)
    {
        using var match = new RobotBattleMatch();
        var at = match.Shared.ScreenPoint(-6f, 2.5f);
        match.Host.TouchDown(1, at.X, at.Y);
        match.Host.Step();
        match.Host.TouchUp(1, at.X, at.Y);
        // The first touch is seen in one step and the second framesApart steps later. At 60 frames
        // a second, 3 frames are 0.05 s, within the tenth of a second, so one knife flies; 8
        // frames are about 0.13 s, so two do.
        match.Host.Step(framesApart - 1);
        match.Host.TouchDown(2, at.X, at.Y);
        match.Host.Step();
        match.Host.TouchUp(2, at.X, at.Y);
        match.Host.Step();
        Assert.Equal(knives, match.Throws);
        Assert.Equal(knives, match.KnivesInFlight);
    }

    [Fact]
    public void EveryThrowReversesTheTurningAtANewSpeed()
    {
        using var match = new RobotBattleMatch();
        match.Untouchable(false);
        var robot = match.Player(true);
        for (int i = 0; i < 6; i++)
        {
            bool wasLeft = robot.isRotatingLeft;
            match.TapHalf(true);
            // The wait puts the next tap beyond the tenth of a second in which a further tap would
            // be ignored.
            match.Host.Step(6);
            Assert.NotEqual(wasLeft, robot.isRotatingLeft);
            Assert.InRange(robot.rotateSpeed, 0.5f, 2f);
        }
        Assert.Equal(6, match.Throws);
    }

    [Fact]
    public void TheRobotTurnsByItsSpeedEveryPhysicsStepTheWayItTurns()
    {
        using var match = new RobotBattleMatch();
        var robot = match.Player(true);
        robot.rotateSpeed = 1.5f;
        robot.isRotatingLeft = true;
        var before = robot.Facing;
        match.Host.StepSeconds(1f);
        float turned = Angles.SignedAngle(before, robot.Facing);
        // The speed is in degrees per physics step. One second holds about 50 of them, so 1.5
        // gives 75 degrees; the range allows one step more or less, from 73.5 to 76.5. A positive
        // angle is a turn to the left.
        Assert.InRange(turned, 1.5f * 49f, 1.5f * 51f);
    }

    /// <summary>The frame and physics rates differ, so some frames hold no physics step; a tap in any frame is seen.</summary>
    [Fact]
    public void ATapIsSeenInEveryFrameWithOrWithoutAPhysicsStep()
    {
        using var match = new RobotBattleMatch();
        match.Untouchable(false);
        for (int i = 0; i < 12; i++)
        {
            match.TapHalf(true);
            // Together with the tap's own frames this clears the delay between throws, so a
            // missing throw means a tap that was not seen.
            match.Host.Step(5);
        }
        Assert.Equal(12, match.Throws);
    }

    public enum OtherFinger { None, RestingOnItsPanel, TappingItsHalf }

    [Theory]
    [InlineData(OtherFinger.None)]
    [InlineData(OtherFinger.RestingOnItsPanel)]
    [InlineData(OtherFinger.TappingItsHalf)]
    public void EachPlayerThrowsOnlyFromTheirOwnHalfWhateverTheOtherFingerDoes(OtherFinger other)
    {
        using var match = new RobotBattleMatch();
        if (other == OtherFinger.RestingOnItsPanel)
        {
            var panel = match.PanelPoint(true);
            // Finger 3 stays down on player 1's panel for the rest of the test, so player 2's tap
            // arrives as a second touch.
            match.Host.TouchDown(3, panel.X, panel.Y);
            match.Host.Step();
        }
        if (other == OtherFinger.TappingItsHalf) match.TapHalf(true, finger: 4);
        // The count and player 1's direction are taken after the other finger has acted. If player
        // 1 tapped, the count goes from 1 to 2, otherwise from 0 to 1, and player 2's throw must
        // not reverse player 1.
        int before = match.Throws;
        bool player1Turning = match.Player(true).isRotatingLeft;
        match.Host.Step(8);
        match.TapHalf(false);
        Assert.Equal(before + 1, match.Throws);
        Assert.True(match.Player(false).lastBulletSpawned != null);
        if (other != OtherFinger.TappingItsHalf) Assert.Null(match.Player(true).lastBulletSpawned);
        Assert.Equal(player1Turning, match.Player(true).isRotatingLeft);
    }

    [Fact]
    public void ATapOnTheOwnPanelThrowsNothing()
    {
        using var match = new RobotBattleMatch();
        var panel = match.PanelPoint(true);
        match.Host.Tap(panel.X, panel.Y);
        Assert.Equal(0, match.Throws);
    }

    [Fact]
    public void WhilePausedTheRobotsStandStillTheTurretWaitsAndTapsThrowNothing()
    {
        using var match = new RobotBattleMatch(turretThrows: true);
        match.Screen.PauseButtonPressed();
        var facing = match.Player(true).Facing;
        // Seven seconds would hold two turret throws if its clock ran on during the pause.
        match.Host.StepSeconds(7f);
        match.TapHalf(true);
        Assert.Equal(facing, match.Player(true).Facing);
        Assert.Equal(0, match.KnivesInFlight);
        match.Screen.PauseButtonPressed();
        match.Host.StepSeconds(3.1f);
        // A single knife after resuming shows that neither the throws missed in the pause nor the
        // tap made during it are caught up.
        Assert.Equal(1, match.KnivesInFlight);
        Assert.NotEqual(facing, match.Player(true).Facing);
    }

    [Fact]
    public void ATurretKnifeLeavesEveryThreeSecondsTheWayTheTurretFaces()
    {
        using var match = new RobotBattleMatch(turretThrows: true);
        Assert.True(match.Host.StepUntil(() => match.KnivesInFlight == 1, 60 * 4));
        var knife = match.Manager.knivesParent!.Transform.GetChild(0);
        // The facing is read in the step the knife appears, so it is the direction of this throw.
        // Robots and turret face along minus up.
        var facing = -match.Totem.Transform.Up;
        match.Host.Step(10);
        var moved = knife.Position;
        // The knife's position serves as its direction from the world origin, which relies on the
        // turret standing there. A dot product above 0.98 allows about 11 degrees of error.
        Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(moved.X, moved.Y)), new Vector2(facing.X, facing.Y)) > 0.98f);
        match.Host.StepSeconds(3f);
        Assert.True(match.Totem.lastBulletSpawned != knife.GameObject);
    }

    /// <summary>A knife that meets nothing ends its flight beyond the screen edge, and is gone from there.</summary>
    [Fact]
    public void AKnifeThatMeetsNothingIsRemovedAtTheEndOfItsFlightOffScreen()
    {
        using var match = new RobotBattleMatch();
        match.Face(true, new Vector2(-6f, 10f));
        match.TapHalf(true);
        var knife = match.Player(true).lastBulletSpawned!;
        // The knife is still alive here although it is above the screen: it is removed at the end
        // of its flight, between 1.9 and 2.2 seconds, and not on crossing the edge.
        match.Host.StepSeconds(1.9f);
        Assert.True(knife.IsAlive);
        var p = knife.Transform.Position;
        Assert.True(p.Y > match.Shared.Geometry.screenTopPoint);
        match.Host.StepSeconds(0.3f);
        Assert.False(knife.IsAlive);
        Assert.Equal(0, match.KnivesInFlight);
    }

    [Fact]
    public void ARobotsOwnKnivesNeverStrikeItWhileItTurnsFast()
    {
        using var match = new RobotBattleMatch();
        match.Untouchable(false);
        var robot = match.Player(true);
        for (int i = 0; i < 30; i++)
        {
            // Each throw picks a new speed, so the upper limit of 2 is set again before every tap.
            // The robot's own collider stays on, which is what lets this test catch a strike on
            // itself.
            robot.rotateSpeed = 2f;
            match.TapHalf(true);
            match.Host.Step(5);
        }
        match.Host.StepSeconds(0.5f);
        Assert.Equal(30, match.Throws);
        Assert.False(robot.isPlayerDead);
        Assert.Equal(0, match.Manager.player2Score);
    }
}
