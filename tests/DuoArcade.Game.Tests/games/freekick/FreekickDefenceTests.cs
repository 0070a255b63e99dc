/*
 * Checks the wall of defenders and the pulsing marker that belong to the goal under attack.
 * FreekickMatch.TurnOf picks the shooter, so the wall under test is the other player's. Failing a
 * turn through the manager swaps the sides, which hides one wall and marker and shows the others.
 * The tests then step the host to watch the defenders sweep, raise their arms or stop a ball.
 */
using System.Numerics;
using DuoArcade.Game.Games.Freekick;

namespace DuoArcade.Game.Tests.Games.Freekick;

public class FreekickDefenceTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyTheAttackedGoalHasItsWallAndItsPulsingMarker(bool isPlayerOneTurn)
    {
        using var match = new FreekickMatch();
        match.TurnOf(isPlayerOneTurn);
        var attacked = match.Player(!isPlayerOneTurn);
        var shooter = match.Player(isPlayerOneTurn);
        Assert.True(attacked.playerObstacles!.ActiveSelf);
        Assert.False(shooter.playerObstacles!.ActiveSelf);
        var marker = isPlayerOneTurn ? match.Manager.player2Target! : match.Manager.player1Target!;
        var other = isPlayerOneTurn ? match.Manager.player1Target! : match.Manager.player2Target!;
        Assert.True(marker.ActiveSelf);
        Assert.False(other.ActiveSelf);
        Assert.Equal(isPlayerOneTurn ? 90f : 270f, marker.Transform.LocalEulerAngles.Z, 1);
        match.Host.StepSeconds(0.1f);
        // After a tenth of a second the scale has already left 1, which shows that the pulse is
        // running and not merely that the marker is visible.
        Assert.NotEqual(1f, marker.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void AMarkerWhoseLoopIsKilledIsBackAtItsOwnSize()
    {
        using var match = new FreekickMatch();
        match.TurnOf(true);
        var marker = match.Manager.player2Target!;
        // The turn must end in the middle of a pulse, or the size check below would pass without
        // any reset.
        match.Host.StepSeconds(0.1f);
        match.Manager.PlayerFailedMoveToNextTurn();
        Assert.False(marker.ActiveSelf);
        Assert.Equal(Vector3.One, marker.Transform.LocalScale);
    }

    [Fact]
    public void EachDefenderSweepsATwentiethOfTheHeightEitherSideOfItsPlaceAlongTheGoalLine()
    {
        using var match = new FreekickMatch();
        match.TurnOf(true);
        var defenders = match.Player(false).playerObstacles!.GetComponentsInChildren<FreekickObstacle>();
        Assert.Equal(3, defenders.Count);
        var home = defenders.Select(d => d.initialPos).ToList();
        var lo = home.Select(p => p.Y).ToArray();
        var hi = home.Select(p => p.Y).ToArray();
        // Six seconds at 60 frames each give the slowest defender time to reach both ends of its
        // sweep.
        for (int f = 0; f < 60 * 6; f++)
        {
            match.Host.Step();
            for (int i = 0; i < 3; i++)
            {
                var p = defenders[i].Transform.LocalPosition;
                Assert.Equal(home[i].X, p.X, 3);
                lo[i] = MathF.Min(lo[i], p.Y);
                hi[i] = MathF.Max(hi[i], p.Y);
            }
        }
        for (int i = 0; i < 3; i++)
        {
            Assert.InRange(defenders[i].randomMoveSpeed, 0.5f, 2f);
            // Half a unit is a twentieth of a height of 10. X is checked in every frame above, so
            // the movement is purely vertical.
            Assert.Equal(home[i].Y - 0.5f, lo[i], 2);
            Assert.Equal(home[i].Y + 0.5f, hi[i], 2);
        }
    }

    [Fact]
    public void AWallShownAgainStartsFromItsPlaceWithLoweredArms()
    {
        using var match = new FreekickMatch();
        match.TurnOf(true);
        var defender = match.Player(false).playerObstacles!.GetComponentInChildren<FreekickObstacle>()!;
        match.Host.StepSeconds(0.7f);
        // The first call gives the turn to player 2 and hides this wall, and the second gives it
        // back and shows the wall again.
        match.Manager.PlayerFailedMoveToNextTurn();
        match.Manager.PlayerFailedMoveToNextTurn();
        // The sweep begins at its lower end, half a unit under the stored place, and 325 degrees
        // is the mirror image of 35.
        Assert.Equal(defender.initialPos.Y - 0.5f, defender.Transform.LocalPosition.Y, 3);
        Assert.Equal(35f, defender.leftArm!.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(325f, defender.rightArm!.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void ABallAgainstADefenderBouncesOffWithoutAPoint()
    {
        using var match = new FreekickMatch();
        match.TurnOf(true);
        var defender = match.Player(false).playerObstacles!.GetComponentsInChildren<FreekickObstacle>()[1];
        var at = defender.Transform.Position;
        // The ball starts 2.5 units to the left of the defender at the same height and flies
        // right, so a negative X speed afterwards means it bounced.
        var ball = match.Kick(new Vector2(at.X - 2.5f, at.Y), 0f, 0f);
        Assert.True(match.Host.StepUntil(() => ball.isFirstColisionHappened, 30));
        match.Host.StepSeconds(0.1f);
        Assert.True(ball.ballRb!.Velocity.X < 0f);
        Assert.Equal(0, match.Manager.player1Score);
    }
}
