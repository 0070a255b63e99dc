/*
 * Checks the pool table's set-up and the course of a shot on a running match. The tests build
 * their own PoolMatch and dispose it at the end, so no state passes between them. Tests of the
 * rack only read the match as it was built. Tests of play first give the turn with TurnOf(true),
 * then shoot or move a ball, step the host, and read the result from the balls, the manager, the
 * log and the sound counts.
 */
using System.Numerics;
using DuoArcade.Engine.Physics;
using DuoArcade.Game.Games.Pool;

namespace DuoArcade.Game.Tests.Games.Pool;

public class PoolTableTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheFifteenBallsCarryTheNumbersPlayersExpect(int seed)
    {
        using var match = new PoolMatch(seed: seed);
        var objectBalls = match.Balls.balls.Where(b => !b.isPlayerBall).ToList();
        Assert.Equal(15, objectBalls.Count);
        // The sixteenth ball is the cue ball, and it has to be last in the list, which the next
        // assertion checks by reference.
        Assert.Equal(16, match.Balls.balls.Count);
        Assert.Same(match.Cue, match.Balls.balls[^1]);
        // Sorting first makes the rack order irrelevant, while comparing with the full sequence 1
        // to 15 still catches a missing or repeated number.
        Assert.Equal(Enumerable.Range(1, 15), objectBalls.Select(b => b.ballNum).Order());
        Assert.All(match.Balls.cleanBalls, b => Assert.InRange(b.ballNum, 1, 7));
        Assert.All(match.Balls.linedBalls, b => Assert.InRange(b.ballNum, 9, 15));
        Assert.Equal(8, match.Eight.ballNum);
        Assert.Equal(0, match.Cue.ballNum);
    }

    [Fact]
    public void TheEightSitsInTheMiddleOfTheRackAndTheBackCornersHoldOneOfEachGroup()
    {
        using var match = new PoolMatch();
        var rack = match.Table.Rack();
        // IsLined has three states, and null marks the eight. In rows of 1, 2, 3, 4 and 5 balls,
        // index 4 is the middle of the third row, and 10 and 14 are the ends of the last.
        Assert.Null(rack[4].IsLined);
        Assert.NotEqual(rack[10].IsLined, rack[14].IsLined);
        Assert.Equal(rack[4].Position, match.Eight.Position2);
        // The null slot matches neither count, so 7 lined, 7 clean and the eight make up the 15.
        Assert.Equal(7, rack.Count(r => r.IsLined == true));
        Assert.Equal(7, rack.Count(r => r.IsLined == false));
    }

    [Fact]
    public void EveryBallFeelsNoGravityAndNeverTurns()
    {
        using var match = new PoolMatch();
        Assert.All(match.Balls.balls, b =>
        {
            Assert.Equal(0f, b.ballRb!.GravityScale);
            Assert.True(b.ballRb.Constraints.HasFlag(RigidbodyConstraints2D.FreezeRotation));
            Assert.Equal("Ball", b.GameObject.Tag);
        });
        // World gravity keeps its normal value, so the balls stay put because of their own zero
        // scale, not because the scene changed the physics.
        Assert.Equal(new Vector2(0, -9.81f), match.Host.Runtime.Physics.Gravity);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(12f)]
    [InlineData(35f)]
    [InlineData(58f)]
    public void AFullPowerShotCrossesTheTableAboutTwiceAndNeverLeavesIt(float degrees)
    {
        using var match = new PoolMatch();
        match.ClearTable();
        match.TurnOf(true);
        float a = degrees * MathF.PI / 180f;
        match.Shoot(new Vector2(MathF.Cos(a), MathF.Sin(a)), 10f);
        float travelled = 0f;
        var last = match.Cue.Position2;
        var t = match.Table;
        // The frame limit ends the loop if the turn never comes back; the assertion after the loop
        // tells the two exits apart.
        while (!match.Player.isTurnReady && match.Host.Runtime.Time.FrameCount < 60 * 30)
        {
            match.Host.Step();
            var p = match.Cue.Position2;
            // Distance stops adding up once a fault is flagged, so a later change of the cue
            // ball's position is not taken for rolling.
            if (!match.Balls.isFault) travelled += Vector2.Distance(p, last);
            last = p;
            Assert.False(t.IsOffTable(p), $"the cue ball left the table at {p}");
        }
        Assert.True(match.Player.isTurnReady);
        // A faulted shot was cut short, so its length says nothing about power; the check inside
        // the loop that it stayed on the table has still run.
        if (match.Balls.isFault) return;
        float field = 2 * t.HalfLength;
        // The distance is measured in table lengths: with a HalfLength of 6, for example, the ball
        // would have to roll between 18 and 33.6 units.
        Assert.InRange(travelled / field, 1.5f, 2.8f);
    }

    [Fact]
    public void ABallThatLeavesTheTableCountsAsPottedAndTheEightThereEndsTheMatch()
    {
        using var match = new PoolMatch();
        match.TurnOf(true);
        match.Player.firstPlayerSide = PlayerSide.Lined;
        var own = match.Lined();
        // Placing the ball 3 units past the right edge skips the pockets, so only the check for
        // leaving the table can count it as potted.
        own.Transform.Position = new Vector3(match.Table.Right + 3f, 0, 0);
        match.Host.Step(2);
        Assert.True(own.inTheHole);
        Assert.DoesNotContain(own, match.Balls.linedBalls);
        Assert.True(match.Balls.isLinedBallEnteredHole);
        Assert.Contains(match.Host.LogLines, l => l.Contains("left the table"));

        // Player 1 has the turn and still has six lined balls to pot, so losing the eight here
        // gives the match to player 2.
        match.Eight.Transform.Position = new Vector3(0, match.Table.Top + 4f, 0);
        match.Host.Step(2);
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal("Player 2 Won", match.Screen.endGameInfo!.Text);
    }

    [Fact]
    public void BallsThatNeverSettleAreStoppedAfterFifteenGameSecondsAndTheTurnMovesOn()
    {
        using var match = new PoolMatch();
        match.TurnOf(true);
        var restless = match.Clean();
        restless.DeactivateBall();
        // The ball is parked far from the table, where the shot cannot reach it, so only the time
        // limit can end its roll.
        restless.Transform.Position = new Vector3(-70, 30, 0);
        match.Shoot(Vector2.UnitX, 0.5f);
        restless.ballRb!.Velocity = new Vector2(0.5f, 0f);
        // StepUntil counts frames, while the limit runs in game time. Dividing 14 game seconds
        // (840 frames) by the shot's time scale gives the frames they really take, and the turn
        // must not be back by then.
        Assert.False(match.Host.StepUntil(() => match.Player.isTurnReady, (int)(60 * 14 / PoolGameManager.ShotTimeScale)));
        // Another 120 frames carry the clock past 15 game seconds; the ball's speed must then be
        // zeroed and the reason logged.
        Assert.True(match.Host.StepUntil(() => match.Player.isTurnReady, 60 * 2));
        Assert.Equal(Vector2.Zero, restless.ballRb.Velocity);
        Assert.Contains(match.Host.LogLines, l => l.Contains("still rolled"));
    }

    [Fact]
    public void TheShotEndsHalfASecondAfterALookFindsEveryBallStopped()
    {
        using var match = new PoolMatch();
        match.ClearTable();
        match.TurnOf(true);
        match.Shoot(Vector2.UnitX, 0.5f);
        Assert.True(match.WaitForNextTurn());
        // The shot's own time scale has to be undone by the time the next turn starts, or the rest
        // of the match would run at the wrong speed.
        Assert.Equal(1f, match.Host.Runtime.Time.TimeScale);
        Assert.All(match.Balls.balls, b => Assert.Equal(Vector2.Zero, b.ballRb!.Velocity));
    }

    [Fact]
    public void BallsClickOnTheirOwnSourceAndADropPlaysTheScoreSound()
    {
        using var match = new PoolMatch();
        match.TurnOf(true);
        match.Shoot(Vector2.UnitX, 4f);
        Assert.True(match.WaitForNextTurn());
        Assert.True(match.SoundCount("tennisBallcollideWithStick") > 3);
        int dropped = match.Balls.balls.Count(b => b.inTheHole);
        // Comparing with the balls actually dropped keeps the test valid whatever the break pots,
        // including nothing.
        Assert.Equal(dropped, match.SoundCount("golfScore"));
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2340, 1080)]
    public void TheTableLeavesRoomAtBothEndsForTheTurnLabelsOnEveryScreen(int width, int height)
    {
        using var match = new PoolMatch(width: width, height: height);
        var t = match.Table;
        // The view is 10 units high, so half its width is 5 times the aspect ratio: about 8.89 at
        // 1920x1080, 6.67 at 1440x1080 and 10.83 at 2340x1080.
        float screenHalf = 5f * width / height;
        Assert.True(screenHalf - t.OuterSize.X / 2 > 1.2f);
        Assert.True(5f - (t.Centre.Y + t.OuterSize.Y / 2) > 1.1f * t.Scale);
        Assert.InRange(t.HalfLength / t.HalfHeight, 1.95f, 2.05f);
    }
}
