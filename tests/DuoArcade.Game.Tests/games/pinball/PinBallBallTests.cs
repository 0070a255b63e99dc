/*
 * Checks how the pinball moves, sounds and comes back into play. Most tests wait for the launch
 * first, because the launch sets the ball's velocity itself, and then use Shoot to overwrite
 * position and velocity for the case in hand. Time runs at double speed during a match, so a frame
 * of 1/60 second covers 1/30 second of play.
 */
using System.Numerics;
using DuoArcade.Game.Games.PinBall;

namespace DuoArcade.Game.Tests.Games.PinBall;

public class PinBallBallTests
{
    /// <summary>The ball is pulled towards the end whose half it is in, and the pull turns round as it crosses the middle.</summary>
    [Theory]
    [InlineData(-1.2f, -1f)]
    [InlineData(1.2f, 1f)]
    public void TheSidewaysPullDrawsTheBallTowardsTheNearerEnd(float x, float expectedSign)
    {
        using var match = new PinBallMatch();
        match.WaitForLaunch();
        match.Shoot(new Vector2(x, 1.2f), Vector2.Zero);
        match.Host.Step(10);
        Assert.Equal(expectedSign, MathF.Sign(match.Ball.ballRB!.Velocity.X));

        // Starts just on the far side of the middle and moves across it at 2 units a second. With
        // an expected sign of 1 that is x = -0.05 going right, so the pull first works against the
        // ball and must then turn to help it.
        match.Shoot(new Vector2(-0.05f * expectedSign, 1.2f), new Vector2(2f * expectedSign, 0));
        match.Host.Step(40);
        Assert.Equal(expectedSign, MathF.Sign(match.Ball.Transform.Position.X));
        Assert.Equal(expectedSign, MathF.Sign(match.Ball.ballRB.Velocity.X));
    }

    [Fact]
    public void ABallFasterThanFiftyUnitsASecondIsHeldToAQuarterUnitPerStep()
    {
        using var match = new PinBallMatch();
        match.WaitForLaunch();
        match.Shoot(new Vector2(-1f, 2.2f), new Vector2(200f, 0));
        // A frame of 1/60 second times 0.3 is 0.005 seconds, exactly one physics step, so the next
        // Step shows a single step's movement.
        match.Host.Runtime.Time.TimeScale = 0.005f * 60f;
        float before = match.Ball.Transform.Position.X;
        match.Host.Step();
        float moved = match.Ball.Transform.Position.X - before;
        // At 200 units a second the ball would cover 1 unit in 0.005 seconds; held to 50 it covers
        // 0.25. The upper bound leaves a little room for rounding.
        Assert.InRange(moved, 0.2f, 0.2501f);
        Assert.InRange(match.Ball.ballRB!.Velocity.Length(), 0f, 50.01f);
    }

    [Fact]
    public void EveryRoundStartsFromTheLauncherWithAWhistleAndAThrowAlongItsArrow()
    {
        using var match = new PinBallMatch();
        // The collider is off until the launch, so the ball touches nothing while it sits in the
        // launcher.
        Assert.False(match.Ball.ballCol!.Enabled);
        match.WaitForLaunch();
        match.Host.Step(2);
        Assert.Equal(1, match.Shared.SoundCount("whsitle"));
        var arrow = match.Manager.ballSpawner!.Transform.Right;
        var v = match.Ball.ballRB!.Velocity;
        Assert.True(v.Length() > 1f);
        // A dot product of unit vectors above 0.95 means the throw is within about 18 degrees of
        // the arrow, which leaves room for the pull during the two steps.
        Assert.True(Vector2.Dot(Vector2.Normalize(v), new Vector2(arrow.X, arrow.Y)) > 0.95f);
        Assert.True(match.Ball.ballCol.Enabled);
    }

    [Fact]
    public void AThrowWithNoDirectionStillThrowsTheBallWithoutNaN()
    {
        using var match = new PinBallMatch();
        match.WaitForLaunch();
        match.Shoot(Vector2.Zero, Vector2.Zero);
        // Normalising a zero vector divides by zero, so the throw needs a direction of its own;
        // the last check expects it to go right.
        match.Ball.ThrowBall(Vector2.Zero);
        match.Host.Step(2);
        var v = match.Ball.ballRB!.Velocity;
        Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y));
        Assert.True(v.X > 0);
    }

    [Fact]
    public void ASolidContactPlaysTheHitSoundAndThrowsSparks()
    {
        using var match = new PinBallMatch();
        match.WaitForLaunch();
        int before = match.Shared.SoundCount("tennisBallcollideWithStick");
        var bumper = PinBallLayout.Bumpers[0];
        // The ball starts 1.2 units right of the bumper and heads left, so a positive x speed
        // afterwards can only come from the bounce.
        match.Shoot(bumper + new Vector2(1.2f, 0), new Vector2(-8f, 0));
        Assert.True(match.Host.StepUntil(() => match.Shared.SoundCount("tennisBallcollideWithStick") > before, 30));
        Assert.True(match.Ball.collisionEffectPrefab!.ParticleCount > 0);
        Assert.True(match.Ball.ballRB!.Velocity.X > 0, "the bumper kicks the ball back");
    }

    [Fact]
    public void ABallThatMerelySettlesOnARailMakesNoClick()
    {
        using var match = new PinBallMatch();
        match.WaitForLaunch();
        // Puts the ball's edge 0.03 units above the lower rail, sinking at 0.3, so it does touch
        // but far too gently to count as a hit.
        match.Shoot(new Vector2(-1f, -PinBallLayout.RailInner + PinBallLayout.BallRadius + 0.03f), new Vector2(0, -0.3f));
        int before = match.Shared.SoundCount("tennisBallcollideWithStick");
        match.Host.Step(20);
        Assert.Equal(before, match.Shared.SoundCount("tennisBallcollideWithStick"));
        Assert.True(match.Ball.isBallActive);
    }

    /// <summary>A ball that escaped the table or lies still where nothing moves it is thrown again from the launcher, with no point.</summary>
    [Theory]
    [InlineData(0f, 8f, false)]
    [InlineData(0f, 1.6f, true)]
    public void ABallOutOfReachOfEveryRuleIsLaunchedAgain(float x, float y, bool unpulled)
    {
        using var match = new PinBallMatch();
        match.WaitForLaunch();
        // Resting on the middle line, where the pull is nothing.
        if (unpulled) match.Ball.gravityMultiplier = 0f;
        match.Shoot(new Vector2(x, y), Vector2.Zero);
        Assert.True(match.Host.StepUntil(() => !match.Ball.isBallActive, 200));
        Assert.True(match.Host.StepUntil(() => match.Ball.isBallActive, 200));
        match.Host.Step(2);
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
        // One whistle belongs to the first launch and one to the repeat, so the ball was
        // relaunched exactly once.
        Assert.Equal(2, match.Shared.SoundCount("whsitle"));
    }
}
