/*
 * Drives the cannons with injected touches and checks aim, firing, cooldown and the squash of the
 * barrel. Most tests call CalmSea, which also runs the countdown, then drag a finger in world
 * units and inspect the balls in the scene and the number of shot sounds. A cannon shoots from the
 * finger through its own centre, so a pull to the lower left fires to the upper right.
 */
using System.Numerics;
using DuoArcade.Game.Games.PirateShip;

namespace DuoArcade.Game.Tests.Games.PirateShip;

public class PirateShipCannonTests
{
    /// <summary>
    /// Drops Z, so that pulls and directions can be worked out in the plane.
    /// </summary>
    private static Vector2 Cannon(PirateShipMatch match, bool isPlayerOne)
    {
        var p = match.Player(isPlayerOne).Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    [Theory]
    [InlineData(true, -1f, -1f)]
    [InlineData(true, -1.5f, 0.5f)]
    [InlineData(false, 1f, 1f)]
    [InlineData(false, 1.5f, -0.5f)]
    public void DraggingBehindTheCannonAimsItThroughItselfAndLettingGoFiresThatWay(bool isPlayerOne, float dx, float dy)
    {
        using var match = new PirateShipMatch();
        match.CalmSea();
        var cannon = Cannon(match, isPlayerOne);
        var pull = cannon + new Vector2(dx, dy);
        match.DragWorld(cannon + new Vector2(dx, dy) * 0.5f, pull);

        // Cannon minus finger: a pull of (-1, -1) gives (1, 1), normalised to about (0.71, 0.71).
        var expected = Vector2.Normalize(cannon - pull);
        var ball = match.Host.Runtime.Scenes.FindAll<PirateShipBall>().Single();
        var velocity = ball.ballRb!.Velocity;
        // The speed is 10 for pulls of 1.41 and 1.58 units alike.
        Assert.Equal(10f, velocity.Length(), 2);
        Assert.True(Vector2.Dot(Vector2.Normalize(velocity), expected) > 0.999f);
        Assert.Equal(isPlayerOne, ball.isBelongToPlayerOne);
        Assert.Equal(1, match.SoundCount("buggyShoot"));
        Assert.Null(match.Manager.tutorial!.Hand(isPlayerOne));
    }

    [Fact]
    public void AFingerInTheOtherHalfNeverTurnsOrFiresThisCannon()
    {
        using var match = new PirateShipMatch();
        match.CalmSea();
        var before = match.Player(true).Transform.Rotation;
        // Both ends have a positive X, which is player 2's half. That cannon may well fire, so the
        // check below looks only for balls owned by player 1.
        match.DragWorld(new Vector2(2f, 1f), new Vector2(3f, -2f));
        Assert.Equal(before, match.Player(true).Transform.Rotation);
        Assert.Null(match.Host.Runtime.Scenes.FindAll<PirateShipBall>().FirstOrDefault(b => b.isBelongToPlayerOne));
        Assert.NotNull(match.Manager.tutorial!.Hand(true));
    }

    [Fact]
    public void AShotDuringTheCooldownDoesNothingAndTheNextAfterASecondFires()
    {
        using var match = new PirateShipMatch();
        match.CalmSea();
        var cannon = Cannon(match, true);
        match.DragWorld(cannon + new Vector2(-0.5f, 0f), cannon + new Vector2(-1f, 0f), frames: 2);
        // Two frames a drag keep this second release well inside the cooldown of the first shot,
        // so the counts must stay at one.
        match.DragWorld(cannon + new Vector2(-0.5f, 0f), cannon + new Vector2(-1f, 0.2f), frames: 2);
        Assert.Equal(1, match.SoundCount("buggyShoot"));
        Assert.Equal(1, match.Balls);
        match.Host.StepSeconds(1f);
        match.DragWorld(cannon + new Vector2(-0.5f, 0f), cannon + new Vector2(-1f, 0f), frames: 2);
        Assert.Equal(2, match.SoundCount("buggyShoot"));
    }

    [Fact]
    public void AFingerRightOnTheCannonLeavesItsAimAsItWas()
    {
        using var match = new PirateShipMatch();
        match.CalmSea();
        var cannon = Cannon(match, true);
        // Gives the cannon an aim of its own first, so that a reset to the starting rotation would
        // show up below.
        match.DragWorld(cannon + new Vector2(-1f, -1f), cannon + new Vector2(-1f, -1f) * 0.5f, frames: 2, finger: 3);
        var aimed = match.Player(true).Transform.Rotation;
        // Waits out the cooldown left by the first drag.
        match.Host.StepSeconds(1.1f);
        // Finger and cannon coincide, so the pull has zero length. Normalising a zero vector
        // yields NaN, which would spread into the rotation and the fire direction.
        match.DragWorld(cannon, cannon, frames: 3);
        var rotation = match.Player(true).Transform.Rotation;
        Assert.False(float.IsNaN(rotation.Z) || float.IsNaN(rotation.W));
        Assert.Equal(aimed, rotation);
        Assert.False(float.IsNaN(match.Player(true).FireDirection.X));
    }

    [Fact]
    public void NoBallIsFiredBeforeTheCountdownHasStartedPlay()
    {
        using var match = new PirateShipMatch();
        // CalmSea would run the countdown to its end, so this test steps just ten frames instead.
        match.Host.Step(10);
        var cannon = Cannon(match, true);
        match.DragWorld(cannon + new Vector2(-0.5f, 0f), cannon + new Vector2(-1f, 0f));
        Assert.Equal(0, match.Balls);
        Assert.Equal(0, match.SoundCount("buggyShoot"));
    }

    [Fact]
    public void TheBarrelSquashesWhileChargingAndSpringsBackAfterTheShot()
    {
        using var match = new PirateShipMatch();
        match.CalmSea();
        var cannon = Cannon(match, true);
        var barrel = match.Player(true).cannon!.Transform;
        var a = match.ScreenPoint(cannon.X - 0.5f, 0f);
        match.Host.TouchDown(4, a.X, a.Y);
        match.Host.Step();
        // Holds for 70 frames, over a second at 60 a second, moving 0.01 units each frame so that
        // the touch keeps sending moves while the barrel reaches its full squash.
        for (int i = 0; i < 70; i++)
        {
            var p = match.ScreenPoint(cannon.X - 1f, -0.01f * i);
            match.Host.TouchMove(4, p.X, p.Y);
            match.Host.Step();
        }
        Assert.Equal(0.75f, barrel.LocalScale.X, 2);
        Assert.Equal(1.25f, barrel.LocalScale.Y, 2);
        match.Host.TouchUp(4, a.X, a.Y);
        match.Host.StepSeconds(0.3f);
        Assert.Equal(1f, barrel.LocalScale.X, 2);
        Assert.Equal(1f, barrel.LocalScale.Y, 2);
    }
}
