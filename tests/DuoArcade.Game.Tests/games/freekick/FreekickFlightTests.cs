/*
 * Follows balls kicked with a known angle and bend, from flight through first contact to the end
 * of the turn. FreekickMatch.Kick places the ball and fixes both values directly, so the result
 * does not depend on when a tap lands. The first contact ends the bend and raises the drag. The
 * turn then passes on a goal, when the ball comes to rest, or when it leaves the field.
 */
using System.Numerics;
using DuoArcade.Game.Games.Freekick;

namespace DuoArcade.Game.Tests.Games.Freekick;

public class FreekickFlightTests
{
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 3f)]
    [InlineData(true, -4.5f)]
    [InlineData(false, 0f)]
    [InlineData(false, 3f)]
    [InlineData(false, -4.5f)]
    public void TheBallFliesAlongTheDotsPreviewAndABendCurlsItTowardsItsSign(bool isPlayerOne, float bend)
    {
        using var match = new FreekickMatch();
        match.TurnOf(isPlayerOne);
        var from = new Vector2(isPlayerOne ? -6f : 6f, 3f);
        var ball = match.Kick(from, isPlayerOne ? 0f : 180f, bend);
        const float t = 0.3f;
        // The prediction is taken before the ball moves, from the same calculatedForce that drives
        // the kick, so that both start at one point.
        var predicted = ball.CalculateTrajectoryPosition(ball.calculatedForce, t);
        match.Host.StepSeconds(t);

        var p = ball.Transform.Position;
        Assert.True(ball.isBendStarted);
        // A float as the third argument is a tolerance in units, not a number of decimals. It
        // covers the gap between the formula and a simulation that runs in steps.
        Assert.Equal(predicted.X, p.X, 0.15f);
        Assert.Equal(predicted.Y, p.Y, 0.15f);
        Assert.Equal(isPlayerOne ? 1f : -1f, MathF.Sign(p.X - from.X));
        if (bend == 0f) Assert.Equal(from.Y, p.Y, 0.01f);
        else Assert.Equal(MathF.Sign(bend), MathF.Sign(p.Y - from.Y));
    }

    [Fact]
    public void TheFirstTouchOfAWallEndsTheBendAndSlowsTheBall()
    {
        using var match = new FreekickMatch();
        match.TurnOf(true);
        // The ball starts 1.2 units under the top edge and flies up at 45 degrees, so it meets the
        // wall well within the 60 frames allowed.
        var ball = match.Kick(new Vector2(-5f, match.Geometry.screenTopPoint - 1.2f), 45f, 5f);
        Assert.True(match.Host.StepUntil(() => ball.isFirstColisionHappened, 60));
        Assert.False(ball.isBendStarted);
        Assert.Equal(1f, ball.ballRb!.LinearDrag);
        Assert.Equal(1, match.SoundCount("soccerBallBounce"));
        float after = ball.ballRb.Velocity.Length();
        match.Host.StepSeconds(0.5f);
        // A drag of 1 leaves about 0.61 of the speed after half a second (e to the power -0.5),
        // which is below the 0.7 limit. Without the drag the ball would stay too fast.
        Assert.InRange(ball.ballRb.Velocity.Length(), 0f, after * 0.7f);
    }

    [Fact]
    public void NothingBeforeTheKickCountsAsTheFirstContactAndTheKickerHasNoCollider()
    {
        using var match = new FreekickMatch();
        var ball = match.TurnOf(true);
        Assert.Null(ball.aburjin!.GetComponentInChildren<DuoArcade.Engine.Physics.Collider2D>(includeInactive: true));
        // The ball is put almost against the left edge without being kicked. If that counted as a
        // contact, the flag would already be set and the later kick would lose its bend.
        ball.Transform.Position = new Vector3(match.Geometry.screenLeftPoint + 0.2f, 0f, 0f);
        match.Host.StepSeconds(0.5f);
        Assert.False(ball.isFirstColisionHappened);
        Assert.Equal(0, match.SoundCount("soccerBallBounce"));

        match.Kick(new Vector2(-6f, 3f), 0f, 2f);
        match.Host.StepSeconds(0.2f);
        Assert.True(ball.isBendStarted);
        // The kick has angle 0, so its upward speed can come from the bend alone.
        Assert.True(ball.ballRb!.Velocity.Y > 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShotIntoTheOtherGoalScoresOnceAndPassesTheTurn(bool isPlayerOne)
    {
        using var match = new FreekickMatch();
        match.TurnOf(isPlayerOne);
        float right = match.Geometry.screenRightPoint;
        var ball = match.Kick(new Vector2(isPlayerOne ? right - 2f : -right + 2f, 0.2f), isPlayerOne ? 0f : 180f, 0f);
        Assert.True(match.Host.StepUntil(() => ball.isDestroyProcessStarted, 60));
        Assert.Equal(isPlayerOne ? 1 : 0, match.Manager.player1Score);
        Assert.Equal(isPlayerOne ? 0 : 1, match.Manager.player2Score);
        Assert.Equal(isPlayerOne ? "1" : "0", match.Screen.player1Score!.Text);
        Assert.Equal(1, match.SoundCount("basketScore"));
        Assert.Equal(!isPlayerOne, match.Manager.isPlayerOneTurn);
        // The next ball already exists while the scoring one is still on its way out.
        Assert.NotSame(ball, match.Ball);
        match.Host.StepSeconds(1f);
        Assert.False(ball.IsAlive);
        // Checked again after the old ball is gone, so a goal counted twice during its removal
        // would show.
        Assert.Equal(1, match.Manager.player1Score + match.Manager.player2Score);
    }

    [Fact]
    public void TouchingYourOwnGoalOnlyMakesItsSoundsAndTheTurnPassesAtRest()
    {
        using var match = new FreekickMatch();
        match.TurnOf(true);
        // Player 1 shoots at 180 degrees, towards the goal on their own side.
        var ball = match.Kick(new Vector2(match.Geometry.screenLeftPoint + 2.5f, 0.1f), 180f, 0f);
        Assert.True(match.Host.StepUntil(() => ball.isFirstColisionHappened, 60));
        Assert.Equal(1, match.SoundCount("basketScore"));
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
        // The contact by itself does not end the turn, which is still player 1's at this point.
        Assert.True(match.Manager.isPlayerOneTurn);

        Assert.True(match.Host.StepUntil(() => !match.Manager.isPlayerOneTurn, 60 * 8));
        // The turn may pass in two ways: the ball has slowed to 0.2 or less, or its removal has
        // begun.
        Assert.True(ball.ballRb!.Velocity.Length() <= 0.2f || ball.isDestroyProcessStarted);
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
        Assert.NotNull(match.Player(false).spawnedBall);
    }

    [Fact]
    public void ABallThatNeverSettlesOrGetsOutStillPassesTheTurn()
    {
        using var match = new FreekickMatch();
        match.TurnOf(true);
        var ball = match.Kick(new Vector2(-5f, 0f), 0f, 0f);
        match.Host.Step();
        // A kinematic body ignores forces and drag, so the ball keeps its speed of 3 and can never
        // come to rest. From 4 units beyond the right edge, being outside is what has to pass the
        // turn.
        ball.ballRb!.BodyType = DuoArcade.Engine.Physics.BodyType2D.Kinematic;
        ball.ballRb.Velocity = new Vector2(0f, 3f);
        ball.Transform.Position = new Vector3(match.Geometry.screenRightPoint + 4f, 0f, 0f);
        Assert.True(match.Host.StepUntil(() => !match.Manager.isPlayerOneTurn, 30));
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
    }
}
