/*
 * Checks the tennis ball's bounce speed, launch, spin and return from far outside the court. Each
 * test builds its own TennisMatch, and those that need a ball in play run WaitForServe first. They
 * then write position or velocity straight into the ball, step the host and read the result.
 */
using System.Numerics;

namespace DuoArcade.Game.Tests.Games.Tennis;

public class TennisBallTests
{
    /// <summary>
    /// Vertical speed changes sign first, then each size is held in range: (3, -20) becomes (3, 20)
    /// and ends as (10, 15). A zero component counts as positive, so (0, 0) gives (10, 10), while
    /// -4 keeps its sign and becomes -10.
    /// </summary>
    [Theory]
    [InlineData(3f, -20f, 10f, 15f)]
    [InlineData(-12f, 11f, -12f, -11f)]
    [InlineData(0f, 0f, 10f, 10f)]
    [InlineData(-4f, 12f, -10f, -12f)]
    public void AnEdgeBounceReversesVerticalSpeedAndHoldsEachComponentBetween10And15(float vx, float vy, float ex, float ey)
    {
        using var match = new TennisMatch();
        match.WaitForServe();
        match.Ball.ballRB!.Velocity = new Vector2(vx, vy);
        match.Ball.CalculateSpeed();
        Assert.Equal(new Vector2(ex, ey), match.Ball.ballRB.Velocity);
    }

    [Fact]
    public void TheLaunchSendsTheBallFromTheCentreAtTheFirstSpeed()
    {
        using var match = new TennisMatch();
        // The ball is moved off the centre first, so finding it there at launch proves that the
        // launch puts it back.
        match.Ball.Transform.Position = new Vector3(5, 3, 0);
        Assert.True(match.Host.StepUntil(() => match.Ball.ballRB!.Velocity != Vector2.Zero, 60 * 5));
        Assert.Equal(match.Ball.firstSpeed, match.Ball.ballRB!.Velocity.Length(), 3);
        Assert.InRange(match.Ball.Transform.Position.Length(), 0f, 0.3f);
        match.Host.Step(30);
        Assert.True(match.Ball.Transform.LocalScale.X > 0.7f);
    }

    [Fact]
    public void AMovingPaddleSpinsTheBallUntilTheThirdEdgeBounce()
    {
        using var match = new TennisMatch();
        match.WaitForServe();
        match.Ball.BallSpinned(new Vector2(0, 5f * 0.2f), match.Manager.player1!);
        Assert.Equal(new Vector2(0, 1f), match.Ball.spinDirection);
        float top = match.Geometry.screenTopPoint;
        for (int bounce = 1; bounce <= 3; bounce++)
        {
            Assert.True(match.Ball.isSpinnedByPlayer);
            // Each round shoots again from just below the top edge, so the counter rises by one
            // per round. The flag is checked before each bounce and must last through two of them.
            match.Shoot(new Vector2(0, top - 0.6f), new Vector2(0.5f, 12f));
            int before = match.Ball.collisionAfterSpin;
            Assert.True(match.Host.StepUntil(() => match.Ball.collisionAfterSpin == before + 1, 60));
        }
        Assert.False(match.Ball.isSpinnedByPlayer);
    }

    [Fact]
    public void TheSpinForcePushesTheBallEveryStep()
    {
        using var match = new TennisMatch();
        match.WaitForServe();
        // The shot has no vertical part, so upward speed can only come from the spin.
        match.Shoot(Vector2.Zero, new Vector2(10, 0));
        match.Ball.BallSpinned(new Vector2(0, 1f), match.Manager.player1!);
        match.Host.StepSeconds(0.25f);
        Assert.True(match.Ball.ballRB!.Velocity.Y > 0.1f);
    }

    [Fact]
    public void ABallFarBeyondTheEdgesComesBackToTheCentreWithoutAPoint()
    {
        using var match = new TennisMatch();
        match.WaitForServe();
        // A kinematic body at rest stays where it is put, so physics cannot carry the ball back.
        match.Ball.ballRB!.BodyType = DuoArcade.Engine.Physics.BodyType2D.Kinematic;
        match.Ball.ballRB.Velocity = Vector2.Zero;
        match.Ball.Transform.Position = new Vector3(match.Geometry.screenRightPoint + 25, 3, 0);
        match.Host.StepSeconds(0.55f);
        Assert.Equal(0f, match.Ball.Transform.Position.X, 3);
        Assert.Equal(0f, match.Ball.Transform.Position.Y, 3);
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
    }
}
