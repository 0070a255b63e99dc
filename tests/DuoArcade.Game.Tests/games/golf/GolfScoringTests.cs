/*
 * Plays golf matches headlessly through GolfMatch and checks what follows a ball reaching the cup,
 * or missing it. A scored ball adds a point and closes the turn, then the flag punches, the old
 * balls go, the tower sinks and a new one rises before aiming reopens. The tests follow that
 * sequence by stepping frames until a condition holds or a frame limit runs out, so their
 * statements depend on running in order. Sound counts are compared with a count taken earlier in
 * the same match, which shows how often an event happened.
 */
using DuoArcade.Engine.Physics;
using DuoArcade.Game.Games.Golf;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Tests.Games.Golf;

public class GolfScoringTests
{
    [Theory]
    [InlineData("Pillar")]
    [InlineData("Hill")]
    [InlineData("Spire")]
    [InlineData("Castle")]
    public void BothBallsInTheCupInOneTurnScoreOnlyTheFirstAndBothSinkIntoIt(string tower)
    {
        // ScoreAndChangeTower leaves player 1 with one point, so the expected (1, 1) below is that
        // point plus the one from player 2's ball.
        using var match = new GolfMatch();
        match.OnlyTower(tower);
        match.WaitForTurn();
        match.ScoreAndChangeTower();
        Assert.Equal(tower + "Tower", match.Manager.spawnedBuilding!.Name);
        int scores = match.SoundCount("golfScore");
        var first = match.DropInCup(match.Player2, 0.6f, -0.2f);
        var second = match.DropInCup(match.Player1, 1.6f, 0.2f);
        Assert.True(match.Host.StepUntil(() => first.HasReachedTarget, 90));
        // The first ball to arrive closes the turn. The second ball can still reach its target,
        // but it finds the turn closed and adds no point.
        Assert.False(match.Manager.isTurnReady);
        Assert.Equal((1, 1), (match.Manager.player1Score, match.Manager.player2Score));
        Assert.True(match.Host.StepUntil(() => second.HasReachedTarget, 90));
        Assert.Equal((1, 1), (match.Manager.player1Score, match.Manager.player2Score));
        // Both arrivals play the sound although just one scores, hence two more than the count
        // taken before the drops.
        Assert.Equal(scores + 2, match.SoundCount("golfScore"));
        Assert.False(second.ballRb!.Enabled);
        // The extra 0.05 s is three frames at 60 a second, enough for the later ball to finish
        // sinking as well.
        match.Host.StepSeconds(GolfBall.SinkSeconds + 0.05f);
        Assert.False(first.IsAlive);
        Assert.False(second.IsAlive);
        Assert.DoesNotContain(first.GameObject, match.Manager.spawnedBalls);
        Assert.Equal("1", match.Screen.player2Score!.Text);
    }

    [Fact]
    public void AfterAPointTheFlagPunchesEveryBallGoesTheTowerSinksAndANewOneRisesBeforePlayResumes()
    {
        using var match = new GolfMatch();
        match.WaitForTurn();
        var oldTower = match.Manager.spawnedBuilding!;
        var flag = match.Manager.targetFlag!;
        // The first tap fixes player 1's angle and the second shoots. This leaves one ball in
        // flight and one still held by player 2, so the clean-up is checked on both kinds.
        match.TapHalf(true);
        match.TapHalf(true);
        var flying = match.Player1.spawnedGolfBall!;
        var held = match.Player2.spawnedGolfBall!;
        int downs = match.SoundCount("golfTowerDown"), ups = match.SoundCount("golfTowerUp");

        var ball = match.DropInCup(match.Player2);
        Assert.True(match.Host.StepUntil(() => ball.HasReachedTarget, 90));
        Assert.Equal(1, match.Manager.player2Score);
        // The flag's scale swings away from 1 and back, so the largest departure over 30 frames is
        // kept. A peak scale of 1.3, for instance, gives a punch of 0.3.
        float punch = 0f;
        for (int i = 0; i < 30; i++)
        {
            match.Host.Step();
            punch = MathF.Max(punch, MathF.Abs(flag.Transform.LocalScale.X - 1f));
        }
        Assert.InRange(punch, 0.1f, 0.41f);
        // A tap between the point and the clean-up must be ignored: phase and arrow angle stay as
        // they were, and both old balls are still there half a second after the score.
        float angle = match.Player2.ArrowAngle;
        match.TapHalf(false);
        Assert.Equal(AimPhase.Angle, match.Player2.currentPhase);
        Assert.Equal(angle, match.Player2.ArrowAngle, 3);
        Assert.True(flying.IsAlive && held.IsAlive);

        Assert.True(match.Host.StepUntil(() => !held.IsAlive, 60));
        Assert.False(flying.IsAlive);
        Assert.Empty(match.Manager.spawnedBalls);
        Assert.Equal(downs + 1, match.SoundCount("golfTowerDown"));
        // Half a second into the sinking the old tower is already more than 5 units below the
        // screen, yet the turn stays closed until its replacement has risen.
        match.Host.StepSeconds(0.5f);
        Assert.True(oldTower.Transform.Position.Y < match.Geometry.screenBottomPoint - 5f);
        Assert.False(match.Manager.isTurnReady);

        Assert.True(match.Host.StepUntil(() => !oldTower.IsAlive, 60));
        Assert.Equal(ups + 1, match.SoundCount("golfTowerUp"));
        Assert.NotSame(oldTower, match.Manager.spawnedBuilding);
        // The new tower exists from here on but is still rising, so a tap must not advance the aim
        // yet.
        var phase = match.Player1.currentPhase;
        match.TapHalf(true);
        Assert.Equal(phase, match.Player1.currentPhase);
        match.WaitForTurn();
        Assert.Equal(match.Manager.randomBuildingYPos, match.Manager.spawnedBuilding!.Transform.Position.Y, 3);
        foreach (var golfer in new[] { match.Player1, match.Player2 })
        {
            Assert.Equal(AimPhase.Angle, golfer.currentPhase);
            Assert.True(golfer.spawnedGolfBall!.IsAlive);
            Assert.Contains(golfer.spawnedGolfBall.GameObject, match.Manager.spawnedBalls);
        }
        // Together with the two Contains checks, a count of two proves that no ball of the
        // previous round is left in the list.
        Assert.Equal(2, match.Manager.spawnedBalls.Count);
    }

    [Fact]
    public void ABallRemovedAtATowerChangeIsForgottenAndAFreshOneIsLoaded()
    {
        using var match = new GolfMatch();
        match.WaitForTurn();
        match.TapHalf(true);
        match.TapHalf(true);
        var held = match.Player2.spawnedGolfBall!;
        // Awarding the point directly starts the tower change without a ball in the cup, so the
        // held ball is removed purely by the clean-up.
        match.Manager.PlayerScored(match.Player2);
        Assert.True(match.Host.StepUntil(() => !held.IsAlive, 90));
        Assert.Empty(match.Manager.spawnedBalls);
        // The golfer still refers to the removed ball at this moment. The reference is not null
        // but its object is dead, so IsAlive has to be checked as well as null.
        Assert.False(match.Player2.spawnedGolfBall!.IsAlive);
        // Some 40 frames later the dead reference must be gone: the field is either empty or holds
        // a living ball.
        match.Host.Step(40);
        var reloaded = match.Player1.spawnedGolfBall;
        Assert.True(reloaded == null || reloaded.IsAlive);
        match.WaitForTurn();
        Assert.True(match.Player1.spawnedGolfBall!.IsAlive);
        Assert.True(match.Player2.spawnedGolfBall!.IsAlive);
        Assert.Equal(2, match.Manager.spawnedBalls.Count);
        Assert.DoesNotContain(match.Host.LogLines, l => l.Contains("Exception", StringComparison.Ordinal));

        // The balls are cleared between the tap that fixes the angle and the tap that shoots. The
        // second tap must still send off a living, dynamic ball that is listed in spawnedBalls.
        match.TapHalf(true);
        match.Manager.ClearBalls();
        match.Host.Step();
        match.TapHalf(true);
        var shot = match.Player1.spawnedGolfBall!;
        Assert.True(shot.IsAlive && shot.isBallThrowed);
        Assert.Equal(BodyType2D.Dynamic, shot.ballRb!.BodyType);
        Assert.Contains(shot.GameObject, match.Manager.spawnedBalls);
    }

    [Fact]
    public void ABallStaysSolidFromItsSpawnSoAShotIntoTheCupScores()
    {
        using var match = new GolfMatch();
        match.WaitForTurn();
        var ball = match.Player1.spawnedGolfBall!;
        // The waiting ball is held still by its kinematic body and not by a disabled collider, so
        // it can touch the cup as soon as it is shot.
        Assert.True(ball.ballCol!.Enabled);
        Assert.Equal(BodyType2D.Kinematic, ball.ballRb!.BodyType);
        Assert.Equal(System.Numerics.Vector2.Zero, ball.ballRb.Velocity);
        Assert.Equal(match.Player1.directionArrow!.Transform.Position.Z - 1f, ball.Transform.Position.Z, 3);
        Assert.Equal(1f, ball.picture!.Transform.LocalScale.X, 3);
        Assert.Null(ball.Transform.Parent);

        var cup = match.Cup;
        // Placing the ball 1.2 units straight above the cup and pushing it down takes aiming out
        // of the test.
        ball.Transform.Position = new System.Numerics.Vector3(cup.X, cup.Y + 1.2f, ball.Transform.Position.Z);
        match.Host.Step();
        ball.AddForce(new System.Numerics.Vector2(0f, -1f));
        Assert.True(match.Host.StepUntil(() => ball.HasReachedTarget, 90));
        Assert.Equal(1, match.Manager.player1Score);
    }

    [Fact]
    public void AnUnscoredBallBouncesAndIsGoneSevenAndAHalfSecondsAfterItsShot()
    {
        using var match = new GolfMatch();
        match.WaitForTurn();
        int bounces = match.SoundCount("golfBallBounce");
        var ball = match.Shoot(match.Player1, new System.Numerics.Vector2(match.Geometry.screenLeftPoint + 4f, -3f), new System.Numerics.Vector2(0f, -3f));
        match.Host.StepSeconds(0.5f);
        Assert.True(match.SoundCount("golfBallBounce") > bounces);
        // With the 0.5 s already stepped, this stops 0.1 s before life and shrinking are over: the
        // ball exists but is visibly smaller. The next 0.15 s passes the end by 0.05 s.
        match.Host.StepSeconds(GolfBall.LifeSeconds + GolfBall.ShrinkSeconds - 0.6f);
        Assert.True(ball.IsAlive);
        Assert.True(ball.picture!.Transform.LocalScale.X < 0.9f);
        match.Host.StepSeconds(0.15f);
        Assert.False(ball.IsAlive);
        Assert.DoesNotContain(ball.GameObject, match.Manager.spawnedBalls);
    }

    [Fact]
    public void FivePointsEndTheMatchOnceAndNothingScoresOrAimsAfterwards()
    {
        using var match = new GolfMatch();
        match.WaitForTurn();
        // Starting from four makes the next point the winning one. Player 2's ball is dropped to
        // arrive after the match has ended.
        match.Manager.player1Score = 4;
        var winning = match.DropInCup(match.Player1, 0.6f);
        var late = match.DropInCup(match.Player2, 2f);
        Assert.True(match.Host.StepUntil(() => match.Manager.isGameEnd, 90));
        Assert.True(match.Host.StepUntil(() => late.HasReachedTarget, 120));
        // Three more seconds give a late point, a second win sound or a tower change time to show
        // up if the end of the match did not stop them.
        match.Host.StepSeconds(3f);
        Assert.Equal((5, 0), (match.Manager.player1Score, match.Manager.player2Score));
        Assert.Equal(1, ((IMatchReport)match.Manager).Winner);
        Assert.Equal(1, match.SoundCount("gameWon"));
        Assert.True(match.Screen.player1WonText!.ActiveSelf);
        Assert.NotNull(match.Manager.spawnedBuilding);
        float angle = match.Player2.ArrowAngle;
        match.TapHalf(false);
        match.Host.Step(10);
        Assert.Equal(angle, match.Player2.ArrowAngle, 3);
        Assert.Equal(AimPhase.Angle, match.Player2.currentPhase);
        Assert.False(winning.IsAlive);
    }
}
