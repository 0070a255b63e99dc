/*
 * Tests the two tap aim of the golfers and the bot that uses it. A golfer goes from AimPhase.Angle
 * to Speed on the first tap, and to Idle on the second, which shoots the ball at the speed read
 * from the marker on the bar. The tests wait for the turn first, because only then do the golfers
 * aim. Shots are judged by the ball's velocity, whose length is the bar's speed divided by the
 * square root of two.
 */
using System.Numerics;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Golf;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Tests.Games.Golf;

public class GolfAimTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2340, 1080)]
    public void ATapAtTheStartOfTheBarGives12AndAHalfAndAFullBar27AndAHalfBothTimesOneOverRootTwo(int width, int height)
    {
        foreach (bool isPlayerOne in new[] { true, false })
        {
            using var match = new GolfMatch(width: width, height: height);
            match.WaitForTurn();
            var golfer = match.Golfer(isPlayerOne);
            var p = match.HalfPoint(isPlayerOne);
            match.Host.TouchDown(1, p.X, p.Y);
            // Two fingers landing in the same frame count as two taps: the first fixes the angle
            // and the second the speed, before the marker has moved. That is the slowest shot,
            // 12.5 / 1.414, about 8.84.
            match.Host.TouchDown(2, p.X + 40, p.Y);
            match.Host.Step();
            Assert.Equal(AimPhase.Idle, golfer.currentPhase);
            var ball = golfer.spawnedGolfBall!;
            Assert.Equal(12.5f / MathF.Sqrt(2f), ball.ballRb!.Velocity.Length(), 3);
            // Player 1 shoots to the right and player 2 to the left.
            Assert.Equal(isPlayerOne, ball.ballRb.Velocity.X > 0);
            Assert.Equal(1, match.SoundCount("golfShootBall"));
        }
        foreach (bool isPlayerOne in new[] { true, false })
        {
            using var match = new GolfMatch(width: width, height: height);
            match.WaitForTurn();
            var golfer = match.Golfer(isPlayerOne);
            match.TapHalf(isPlayerOne);
            // The marker moves in steps and may not stop exactly on the end of the bar, so
            // anything above 27.45 is taken as full. That is why the speed below is compared to
            // only one decimal.
            Assert.True(match.Host.StepUntil(() => golfer.CalculateForce() > 27.45f, 120));
            var p = match.HalfPoint(isPlayerOne);
            match.Host.TouchDown(3, p.X, p.Y);
            match.Host.Step();
            Assert.Equal(AimPhase.Idle, golfer.currentPhase);
            Assert.Equal(27.5f / MathF.Sqrt(2f), golfer.spawnedGolfBall!.ballRb!.Velocity.Length(), 1);
        }
    }

    [Theory]
    [InlineData(true, 0.6f)]
    [InlineData(false, 0.6f)]
    [InlineData(true, -1.3f)]
    [InlineData(false, 1.3f)]
    public void AMirroredOrScaledGolfersMarkerStaysOnItsBarAndItsSpeedsStayBetween12AndAHalfAnd27AndAHalf(bool isPlayerOne, float scale)
    {
        using var match = new GolfMatch();
        var golfer = match.Golfer(isPlayerOne);
        // Only x takes the sign, so a negative scale mirrors the golfer sideways and never turns
        // it upside down.
        golfer.Transform.LocalScale = new Vector3(scale, MathF.Abs(scale), 1f);
        match.WaitForTurn();
        var bar = golfer.speedBarBg!;
        // The ends are found in the bar's own space and then moved to the world, so they follow
        // the scale and mirroring. Either end may come out on top, hence the min and max below.
        var ends = new[] { bar.Transform.TransformPoint(new Vector3(-bar.DrawnSize.X / 2f, 0, 0)), bar.Transform.TransformPoint(new Vector3(bar.DrawnSize.X / 2f, 0, 0)) };
        float lowest = MathF.Min(ends[0].Y, ends[1].Y) - 0.001f, highest = MathF.Max(ends[0].Y, ends[1].Y) + 0.001f;
        Assert.Equal(12.5f, golfer.CalculateForce(), 3);
        match.TapHalf(isPlayerOne);
        // The marker is sampled over 120 frames, long enough to come near both ends of the bar.
        float slowest = float.MaxValue, fastest = 0f;
        for (int i = 0; i < 120; i++)
        {
            match.Host.Step();
            var marker = golfer.speedBarIndex!.Transform.Position;
            Assert.InRange(marker.Y, lowest, highest);
            Assert.Equal(bar.Transform.Position.X, marker.X, 3);
            float speed = golfer.CalculateForce();
            slowest = MathF.Min(slowest, speed);
            fastest = MathF.Max(fastest, speed);
        }
        // The samples are a frame apart and can miss the exact ends, so each extreme may fall
        // short by up to half a unit.
        Assert.InRange(slowest, 12.5f, 13f);
        Assert.InRange(fastest, 27f, 27.5f);
    }

    [Fact]
    public void TheMarkerClimbsTheBarForBothPlayers()
    {
        using var match = new GolfMatch();
        match.WaitForTurn();
        foreach (var golfer in new[] { match.Player1, match.Player2 })
        {
            // The start height is read before the tap, as the marker moves only in the speed
            // phase.
            float start = golfer.speedBarIndex!.Transform.Position.Y;
            match.TapHalf(golfer.isPlayerOne);
            match.Host.Step(10);
            Assert.True(golfer.speedBarIndex.Transform.Position.Y > start + 0.2f);
        }
    }

    [Fact]
    public void BothPlayersTapInTheSameFrameAndEachFingerMovesOnlyItsOwnGolfer()
    {
        using var match = new GolfMatch();
        match.WaitForTurn();
        var left = match.HalfPoint(true);
        var right = match.HalfPoint(false);
        match.Host.TouchDown(1, left.X, left.Y);
        match.Host.TouchDown(2, right.X, right.Y);
        match.Host.Step();
        Assert.Equal(AimPhase.Speed, match.Player1.currentPhase);
        Assert.Equal(AimPhase.Speed, match.Player2.currentPhase);
        // Finger 2 stays down while player 1 lifts and taps again with a new finger. A held touch
        // must not count as another tap, so player 2 stays in the speed phase.
        match.Host.TouchUp(1, left.X, left.Y);
        match.Host.Step();
        match.Host.TouchDown(3, left.X, left.Y);
        match.Host.Step();
        Assert.Equal(AimPhase.Idle, match.Player1.currentPhase);
        Assert.Equal(AimPhase.Speed, match.Player2.currentPhase);
        Assert.True(match.Player1.spawnedGolfBall!.isBallThrowed);
        Assert.False(match.Player2.spawnedGolfBall!.isBallThrowed);
    }

    [Fact]
    public void ATapOnPauseNeverShootsAndPausedGolfersStandStill()
    {
        using var match = new GolfMatch();
        match.WaitForTurn();
        var button = match.Host.Runtime.Scenes.FindAll<UIButton>().First(b => b.Name == "PauseButton");
        var bounds = button.GetComponent<RectTransform>()!.CanvasBounds;
        // The tap goes in at 80% of the button's width, and the canvas point has to be turned into
        // screen pixels because touches are given in pixels.
        var pixel = CanvasSpace.CanvasToScreen(match.Host.Runtime.Screen, new Vector2(bounds.Left + bounds.Width * 0.8f, bounds.MidY));
        match.Host.Tap(pixel.X, pixel.Y);
        Assert.True(GameManager.Instance!.isGamePaused);
        // The same touch that pauses must not also count as player 2's first tap.
        Assert.Equal(AimPhase.Angle, match.Player2.currentPhase);
        float angle = match.Player1.ArrowAngle;
        // A tap in open space during the pause must neither fix the angle nor let the arrow swing
        // on.
        match.TapHalf(true);
        match.Host.Step(10);
        Assert.Equal(angle, match.Player1.ArrowAngle, 3);
        Assert.Equal(AimPhase.Angle, match.Player1.currentPhase);
    }

    [Fact]
    public void TheBotAimsByItselfAndNeverShootsBelow15()
    {
        using var match = new GolfMatch(withBot: true, seed: 4);
        var bot = match.Player2;
        match.WaitForTurn();
        // A person's tap in the bot's half must not advance the bot's aim.
        match.TapHalf(false);
        Assert.Equal(AimPhase.Angle, bot.currentPhase);
        var seen = new HashSet<GolfBall>();
        var speeds = new List<float>();
        // Runs for up to 150 seconds but stops once eight shots are gathered.
        for (int frame = 0; frame < 60 * 150 && speeds.Count < 8; frame++)
        {
            match.Host.Step();
            var ball = bot.spawnedGolfBall;
            // HashSet.Add returns false for a ball already recorded, so each ball is measured
            // once, in the first frame it is seen in flight.
            if (ball == null || !ball.isBallThrowed || !seen.Add(ball)) continue;
            // Multiplying by the square root of two turns the ball's velocity back into the bar's
            // speed, the scale on which the limits of 15 and 27.5 are set.
            speeds.Add(ball.ballRb!.Velocity.Length() * MathF.Sqrt(2f));
            Assert.InRange(bot.ArrowAngle, TwoTapAim.BotMinAngle, GolfPlayerController.BotMaxAimAngle);
        }
        Assert.True(speeds.Count >= 8, $"the bot shot {speeds.Count} times");
        Assert.All(speeds, s => Assert.InRange(s, 15f - 0.001f, 27.5f + 0.001f));
        Assert.True(match.Manager.player2Score >= 1, "the bot never holed");
        Assert.False(match.Tutorial.IsShown(false));
    }

    [Theory]
    [InlineData("Pillar", 1920, 1080)]
    [InlineData("Hill", 1920, 1080)]
    [InlineData("Spire", 1920, 1080)]
    [InlineData("Castle", 1920, 1080)]
    [InlineData("Spire", 1440, 1080)]
    [InlineData("Castle", 2340, 1080)]
    public void WithNoErrorTheBotsFirstShotDropsIntoTheCup(string tower, int width, int height)
    {
        using var match = new GolfMatch(withBot: true, width: width, height: height);
        // OnlyTower affects later tower changes only, so a point for player 1 is used to bring the
        // named tower up.
        match.OnlyTower(tower);
        match.WaitForTurn();
        match.ScoreAndChangeTower();
        // The error is cleared before a fresh turn begins, so the shot under test is aimed without
        // it.
        match.Player2.botSpeedError = 0f;
        match.Manager.ClearBalls();
        match.Manager.StartTurn();
        Assert.True(match.Host.StepUntil(() => match.Player2.spawnedGolfBall?.isBallThrowed == true, 60 * 15), "the bot never shot");
        var shot = match.Player2.spawnedGolfBall!;
        // The wait ends when the ball is in the cup or gone, so a miss fails on the next line with
        // the angle in its message.
        Assert.True(match.Host.StepUntil(() => shot.HasReachedTarget || !shot.IsAlive, 60 * 8));
        Assert.True(shot.HasReachedTarget, $"the bot's shot at {match.Player2.ArrowAngle}° missed");
        // The staged point went to player 1, so player 2's single point can only be this shot's.
        Assert.Equal(1, match.Manager.player2Score);
    }

    [Fact]
    public void TheClubIsDrawnBackWithTheMarkerAndSwingsThroughAtTheShot()
    {
        using var match = new GolfMatch();
        match.WaitForTurn();
        var golfer = match.Player1;
        // Maps the angle from 0 to 360 into -180 to 180, so a club drawn back below zero reads as
        // -30 and not 330, and comparisons with the address angle hold.
        float Club() => golfer.club!.Transform.LocalEulerAngles.Z is var z && z > 180f ? z - 360f : z;
        float address = Club();
        match.TapHalf(true);
        match.Host.Step(20);
        Assert.True(Club() < address - 30f);
        match.TapHalf(true);
        match.Host.Step(6);
        // A swing that crosses 180 wraps round to a negative reading. From an address of 30, a
        // swing of 160 ends at 190 and reads -170, which is below 30 - 180, so the second test
        // accepts it.
        Assert.True(Club() > address + 60f || Club() < address - 180f);
        // The swing has to play out before the club is back at its address angle for the next
        // shot.
        match.Host.StepSeconds(1.2f);
        Assert.Equal(address, Club(), 1);
    }
}
