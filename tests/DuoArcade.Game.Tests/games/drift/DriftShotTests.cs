/*
 * Follows bullets from firing to impact and on to the end of the match. Tests either let the cars
 * fire by themselves or place a bullet with Shoot, then step until it is gone and read scores,
 * bars, sounds and effects. Some call PlayerShot directly, which takes the car that was hit and
 * credits the other player, to reach the end of a match without a flight. A fifth point ends the
 * match, so tests of the ending start from a score of 4.
 */
using System.Numerics;
using DuoArcade.Engine.Physics;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Drift;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.Drift;

public class DriftShotTests
{
    [Fact]
    public void EachCarFiresAheadOnceASecondFromOutsideItsOwnBody()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        var shots = new List<(double Time, Vector2 Velocity, float Gap)>();
        // Remembering the bullet already in flight keeps it out of the list, since its firing time
        // is unknown.
        var last = match.Car1.spawnedBullet?.GetComponent<DriftCarBullet>();
        for (int i = 0; i < 60 * 3; i++)
        {
            match.Host.Step();
            var bullet = match.Car1.spawnedBullet?.GetComponent<DriftCarBullet>();
            if (bullet != null && bullet != last)
            {
                var gap = bullet.Transform.Position - match.Car1.Transform.Position;
                // The gap is the offset from car to bullet projected on the car's heading, so only
                // distance straight ahead counts.
                shots.Add((match.Host.Runtime.Time.TimeSinceStart, bullet.bulletRB!.Velocity, Vector2.Dot(new Vector2(gap.X, gap.Y), match.Car1.Forward)));
                Assert.Equal("Ball", bullet.Tag);
            }
            last = bullet;
        }
        // Three seconds at one shot a second hold three or four shots, depending on where in the
        // wait sampling starts.
        Assert.InRange(shots.Count, 3, 4);
        Assert.All(shots.Zip(shots.Skip(1)), p => Assert.Equal(1.0, p.Second.Time - p.First.Time, 1));
        Assert.All(shots, s => Assert.Equal(15f, s.Velocity.Length(), 1));
        Assert.All(shots, s => Assert.True(Vector2.Dot(Vector2.Normalize(s.Velocity), match.Car1.Forward) > 0.99f));
        // Ahead of the car's box (half its length plus the bullet's radius), so it never starts inside its own car.
        Assert.All(shots, s => Assert.True(s.Gap > 0.68f + 0.1f));
        Assert.True(match.SoundCount("buggyShoot") >= 3);
    }

    [Fact]
    public void ABulletLivesFourSecondsAtMost()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        var bullet = match.Shoot(match.Car1, new Vector2(0, 0), Vector2.UnitY);
        // Kinematic and without velocity, the bullet hangs in place and meets no wall, so only its
        // lifetime can remove it. The checks at 3.9 s and 4.1 s bracket the four seconds.
        bullet.bulletRB!.BodyType = BodyType2D.Kinematic;
        bullet.bulletRB.Velocity = Vector2.Zero;
        match.Host.StepSeconds(3.9f);
        Assert.True(bullet.IsAlive);
        match.Host.StepSeconds(0.2f);
        Assert.False(bullet.IsAlive);
    }

    [Fact]
    public void AHitOnTheOtherCarScoresForTheShooterWithACrashAndFillsTheHitCarsBar()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        match.Place(match.Car2, 0f, 0f, 180f);
        var bullet = match.Shoot(match.Car1, new Vector2(-3f, 0f), Vector2.UnitX);
        // At 15 units a second the three units take about 0.2 s, or 12 frames; 60 leaves ample
        // room without waiting forever on a miss.
        Assert.True(match.Host.StepUntil(() => !bullet.IsAlive, 60));
        Assert.Equal(1, match.Manager.player1Score);
        Assert.Equal(0, match.Manager.player2Score);
        Assert.Equal("1", match.Screen.player1Score!.Text);
        Assert.True(match.SoundCount("pushCharacterCrash") >= 1);
        // The effect may go by either name, but a hit leaves exactly one.
        Assert.Equal(1, match.ObjectsNamed("CrashEffect") + match.ObjectsNamed("AnimatedCrashEffect"));
        match.Host.StepSeconds(0.6f);
        // One hit out of five fills the hit car's bar to 0.2, while the shooter's bar stays empty.
        Assert.Equal(0.2f, match.Screen.player2HealthBar!.FillAmount, 2);
        Assert.Equal(0f, match.Screen.player1HealthBar!.FillAmount, 2);
        Assert.True(match.Manager.isTurnReady);
    }

    [Fact]
    public void ABulletHittingItsOwnCarOnlyClanks()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        match.Place(match.Car1, 0f, 0f, 0f);
        // A kinematic body is not moved by forces, which keeps the car in the path of its own
        // bullet.
        match.Car1.playerRB!.BodyType = BodyType2D.Kinematic;
        // Counted beforehand so that the test checks one added sound, whatever was played earlier.
        int clanks = match.SoundCount("pushCharacterCrash");
        var bullet = match.Shoot(match.Car1, new Vector2(3f, 0f), -Vector2.UnitX);
        Assert.True(match.Host.StepUntil(() => !bullet.IsAlive, 60));
        Assert.Equal(clanks + 1, match.SoundCount("pushCharacterCrash"));
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
        Assert.Equal(0, match.ObjectsNamed("CrashEffect") + match.ObjectsNamed("AnimatedCrashEffect"));
    }

    [Fact]
    public void ABulletMeetingAWallPuffsAndIsGone()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        // Half a unit below the wall is about two frames of flight, well inside the limit of ten.
        var from = new Vector2(0f, match.ArenaTop - 0.5f);
        var bullet = match.Shoot(match.Car1, from, Vector2.UnitY);
        Assert.True(match.Host.StepUntil(() => !bullet.IsAlive, 10));
        // The puff is found through its components, by name, near the bullet's column and above
        // the firing point.
        Assert.Contains(match.Host.Runtime.Scenes.FindAll<DuoArcade.Engine.Core.Component>(),
            c => c.GameObject.Name == "AnimatedSmallExplosionEffect" && MathF.Abs(c.Transform.Position.X) < 0.3f && c.Transform.Position.Y > from.Y);
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
    }

    /// <summary>
    /// The fifth hit: the loser stops dead and falls apart, the winner coasts without push or steering, nobody fires
    /// again and every engine loop falls silent.
    /// </summary>
    [Fact]
    public void TheFifthHitWrecksTheLoserLetsTheWinnerCoastAndSilencesEverything()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        match.Manager.player1Score = 4;
        match.Place(match.Car1, -5f, -2f, 0f);
        // Set after Place, which zeroes the velocity; the winner needs speed to show that it
        // coasts.
        match.Car1.playerRB!.Velocity = new Vector2(0f, 4f);
        match.Place(match.Car2, 2f, 2f, 180f);
        // The finger keeps asking car 1 to turn, so its unchanged heading later proves that
        // steering is cut off.
        match.Hold(1, 0.25f, 0.8f);
        var bullet = match.Shoot(match.Car1, new Vector2(-1f, 2f), Vector2.UnitX);
        Assert.True(match.Host.StepUntil(() => match.Manager.isGameEnd, 30));

        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
        Assert.Equal("Player 1 Won", match.Screen.endGameInfo!.Text);
        Assert.True(match.Car2.playerRB!.IsKinematic);
        Assert.Equal(Vector2.Zero, match.Car2.playerRB.Velocity);
        // Heading and speed are taken at the moment the match ends, as the baseline for the
        // coasting checks 0.4 s later.
        float heading = match.Car1.playerRB.Rotation;
        float speed = match.Car1.playerRB.Velocity.Length();
        match.Host.StepSeconds(0.4f);

        // The loser's wheels end 5 units out to their own sides and the gun 5 units forward,
        // measured in local positions.
        Assert.Equal(-5f, match.Car2.leftFront!.LocalPosition.X, 2);
        Assert.Equal(-5f, match.Car2.leftBack!.LocalPosition.X, 2);
        Assert.Equal(5f, match.Car2.rightFront!.LocalPosition.X, 2);
        Assert.Equal(5f, match.Car2.rightBack!.LocalPosition.X, 2);
        Assert.Equal(5f, match.Car2.gun!.LocalPosition.Y, 2);
        // Slower than at the end by at least 0.1, yet still moving: drag works, but no push and no
        // dead stop.
        Assert.InRange(match.Car1.playerRB.Velocity.Length(), 0.3f, speed - 0.1f);
        Assert.Equal(heading, match.Car1.playerRB.Rotation, 2);

        // Three seconds would bring about three more shots from each car if firing went on.
        match.Host.StepSeconds(3f);
        Assert.Equal(0, match.Count<DriftCarBullet>());
        foreach (var loop in new[] { SoundTypes.BuggyPlayer1Drift, SoundTypes.BuggyPlayer2Drift, SoundTypes.BuggyPlayer1Throttle, SoundTypes.BuggyPlayer2Throttle })
            Assert.False(match.IsPlaying(loop));
        Assert.Equal(1, match.SoundCount("gameWon"));
        Assert.Equal(5, match.Manager.player1Score);
    }

    [Fact]
    public void PlayerTwoReachingFiveWrecksPlayerOne()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        match.Manager.player2Score = 4;
        match.Manager.PlayerShot(match.Car1);
        Assert.Equal("Player 2 Won", match.Screen.endGameInfo!.Text);
        Assert.True(match.Car1.playerRB!.IsKinematic);
        Assert.False(match.Car2.playerRB!.IsKinematic);
        // A hit reported after the end must not score, so player 1 stays at 0.
        match.Manager.PlayerShot(match.Car2);
        Assert.Equal(0, match.Manager.player1Score);
    }

    [Fact]
    public void LeavingTheSceneSilencesTheEngines()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        Assert.True(match.IsPlaying(SoundTypes.BuggyPlayer1Throttle));
        match.Screen.HomeButtonPressed();
        // Going home needs steps to take effect, so the loops are checked only after two frames.
        match.Host.Step(2);
        Assert.False(match.IsPlaying(SoundTypes.BuggyPlayer1Throttle));
        Assert.False(match.IsPlaying(SoundTypes.BuggyPlayer2Throttle));
    }
}
