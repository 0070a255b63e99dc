/*
 * Plays whole Drift matches on the headless host to check when boosters appear, what collecting
 * one does to scores and fire rate, and how a taken booster leaves the scene. Each test builds its
 * own DriftMatch, writes scores, positions or flags straight into the live objects, then steps the
 * host and reads the result. Effects that come from contacts, timers or animation exist only after
 * those steps, so the order of staging, stepping and asserting matters. DriveOver stages a pickup
 * and Shots turns a car's changing bullet reference into a list of firing times.
 */
using System.Numerics;
using DuoArcade.Game.Games.Drift;

namespace DuoArcade.Game.Tests.Games.Drift;

public class DriftBoosterTests
{
    [Fact]
    public void EveryEightSecondsABoosterAppearsOnOneOfThePlaces()
    {
        using var match = new DriftMatch();
        // The two steps bracket the eight-second mark: nothing at 7.8 s, exactly one booster at
        // 8.2 s.
        match.Host.StepSeconds(7.8f);
        Assert.Equal(0, match.Count<DriftBooster>());
        match.Host.StepSeconds(0.4f);
        var booster = Assert.Single(match.Host.Runtime.Scenes.FindAll<DriftBooster>());
        var p = booster.Transform.Position;
        // Only X and Y are compared, so a difference in depth between the place and the booster
        // does not matter.
        Assert.Contains(match.Manager.boosterPositions, place => Vector2.Distance(new Vector2(place.Position.X, place.Position.Y), new Vector2(p.X, p.Y)) < 1e-3f);
        Assert.InRange(match.Manager.boosterPositions.Count, 6, 8);
        foreach (var place in match.Manager.boosterPositions)
        {
            // Places keep more than 2.5 units from a point one unit inside each side edge at
            // mid-height.
            Assert.True(Vector2.Distance(new Vector2(place.Position.X, place.Position.Y), new Vector2(match.Geometry.screenLeftPoint + 1f, 0)) > 2.5f);
            Assert.True(Vector2.Distance(new Vector2(place.Position.X, place.Position.Y), new Vector2(match.Geometry.screenRightPoint - 1f, 0)) > 2.5f);
        }
    }

    [Fact]
    public void UntouchedBoostersStackOnThePlacesButStopPilingUpAtTheLimit()
    {
        using var match = new DriftMatch();
        match.Manager.maxBoosters = 3;
        // 40.5 seconds hold five intervals of eight, so five boosters would appear if the limit of
        // 3 did not stop them.
        match.Host.StepSeconds(8f * 5 + 0.5f);
        Assert.Equal(3, match.Count<DriftBooster>());
    }

    /// <summary>Stands a still car on a fresh booster and lets the trigger contact happen.</summary>
    private static DriftBooster DriveOver(DriftMatch match, DriftPlayerController car, DriftBoosterTypes type, Vector2 at)
    {
        // The car is stood still on the spot first and the booster is created at the same point,
        // so the overlap exists from the first of the three steps. The returned booster may still
        // be shrinking; callers step further before expecting it to be gone.
        match.Place(car, at.X, at.Y, 0f);
        var booster = match.Booster(type, at);
        match.Host.Step(3);
        return booster;
    }

    [Fact]
    public void AHealthBoosterTakesAPointOffTheOpponentAndEmptiesTheCollectorsBarByOneStep()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        // Writing the score does not go through a hit, so the screen is refreshed by hand and
        // given 0.6 s for the bar to settle. Player 1's bar follows player 2's points out of five:
        // 3 gives 0.6, and 2 after the booster gives 0.4.
        match.Manager.player2Score = 3;
        match.Screen.UpdatePlayerScores();
        match.Host.StepSeconds(0.6f);
        Assert.Equal(0.6f, match.Screen.player1HealthBar!.FillAmount, 2);
        var booster = DriveOver(match, match.Car1, DriftBoosterTypes.Health, new Vector2(-3f, 0f));
        Assert.Equal(2, match.Manager.player2Score);
        Assert.Equal("2", match.Screen.player2Score!.Text);
        match.Host.StepSeconds(0.6f);
        Assert.Equal(0.4f, match.Screen.player1HealthBar.FillAmount, 2);
        Assert.False(booster.IsAlive);
    }

    [Fact]
    public void AHealthBoosterAgainstNoPointsIsUsedUpAndChangesNothing()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        // Player 2 stays at 0, so the booster has no point to take: the score must not drop to -1,
        // yet the booster is still spent.
        match.Manager.player1Score = 2;
        var booster = DriveOver(match, match.Car1, DriftBoosterTypes.Health, new Vector2(-3f, 0f));
        Assert.True(booster.isBoosterCollected);
        Assert.Equal((2, 0), (match.Manager.player1Score, match.Manager.player2Score));
        match.Host.StepSeconds(0.5f);
        Assert.False(booster.IsAlive);
    }

    /// <summary>Both cars reach one booster in the same step: it is taken once, by one of them.</summary>
    [Fact]
    public void ABoosterReachedByBothCarsAtOnceCountsOnce()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        match.Manager.player1Score = 2;
        match.Manager.player2Score = 2;
        // The cars stand 1.1 units apart, facing opposite ways, with the booster midway. The sum
        // goes from 4 to 3 whichever car wins the contact; taking it twice would leave 2.
        match.Place(match.Car1, -0.55f, 0f, 0f);
        match.Place(match.Car2, 0.55f, 0f, 180f);
        match.Booster(DriftBoosterTypes.Health, Vector2.Zero);
        match.Host.Step(3);
        Assert.Equal(3, match.Manager.player1Score + match.Manager.player2Score);
    }

    /// <summary>The taken test comes before the effect: a contact with a booster already taken gives nothing.</summary>
    [Fact]
    public void ABoosterAlreadyTakenGivesNothingEvenWhileItsAreaIsStillThere()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        match.Manager.player2Score = 2;
        match.Place(match.Car1, -3f, 0f, 0f);
        var booster = match.Booster(DriftBoosterTypes.Health, new Vector2(-3f, 0f));
        // Setting the flag by hand leaves the collider on, which the last assertion confirms, so
        // it is the flag and not a missing contact that keeps the score at 2.
        booster.isBoosterCollected = true;
        match.Host.Step(3);
        Assert.Equal(2, match.Manager.player2Score);
        Assert.True(booster.col!.Enabled);
    }

    [Fact]
    public void ACollectedBoosterGrowsThenShrinksAway()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        var booster = DriveOver(match, match.Car1, DriftBoosterTypes.Speed, new Vector2(-3f, 0f));
        Assert.False(booster.col!.Enabled);
        float peak = 0f;
        // The scale is read before each step, while the booster is known to be alive. The loop
        // also ends once the peak reaches 2, so runaway growth fails the range check below.
        while (booster.IsAlive && peak < 2f)
        {
            peak = MathF.Max(peak, booster.Transform.LocalScale.X);
            match.Host.Step();
        }
        Assert.InRange(peak, 1.15f, 1.26f);
        Assert.False(booster.IsAlive);
    }

    /// <summary>Times of this car's shots over the next <paramref name="seconds"/>.</summary>
    private static List<double> Shots(DriftMatch match, DriftPlayerController car, float seconds)
    {
        // A shot is counted when the car's bullet reference changes to a new non-null one between
        // frames. The bullet present at the start is therefore not counted, and each time is exact
        // only to one frame of 1/60 s.
        var times = new List<double>();
        var last = car.spawnedBullet;
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            match.Host.Step();
            if (car.spawnedBullet != null && car.spawnedBullet != last) times.Add(match.Host.Runtime.Time.TimeSinceStart);
            last = car.spawnedBullet;
        }
        return times;
    }

    [Fact]
    public void ASpeedBoosterTakenDuringAWaitQuickensTheFireFromTheNextWaitForFiveSeconds()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        var before = Shots(match, match.Car1, 1.5f);
        double lastShot = before[^1];
        while (match.Host.Runtime.Time.TimeSinceStart < lastShot + 0.3) match.Host.Step();
        // Collected about 0.3 s into a one-second wait. The threshold reads 0.4 at once, but the
        // running wait keeps its old length, so the first shot comes 1.0 s after the last one and
        // only later gaps shrink to 0.4 s.
        match.Car1.BulletSpeedBoosterCollected();
        Assert.Equal(0.4f, match.Car1.bulletSpawnTreshold);
        var boosted = Shots(match, match.Car1, 4f);
        Assert.Equal(1.0, boosted[0] - lastShot, 1);
        Assert.All(boosted.Zip(boosted.Skip(1)), p => Assert.Equal(0.4, p.Second - p.First, 1));
        // With the four seconds already sampled this makes 5.5 s since the pickup, past the
        // five-second effect.
        match.Host.StepSeconds(1.5f);
        Assert.Equal(1f, match.Car1.bulletSpawnTreshold);
    }

    [Fact]
    public void ASecondSpeedBoosterRestartsTheFiveSeconds()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        DriveOver(match, match.Car1, DriftBoosterTypes.Speed, new Vector2(-3f, -2f));
        Assert.True(match.Car1.boostAura!.ActiveSelf);
        match.Host.StepSeconds(3f);
        DriveOver(match, match.Car1, DriftBoosterTypes.Speed, new Vector2(-3f, -2f));
        // About seven seconds after the first pickup but four after the second: still boosted only
        // because the second restarted the time. Another 1.2 s passes five.
        match.Host.StepSeconds(4f);
        Assert.Equal(0.4f, match.Car1.bulletSpawnTreshold);
        match.Host.StepSeconds(1.2f);
        Assert.Equal(1f, match.Car1.bulletSpawnTreshold);
        Assert.False(match.Car1.boostAura.ActiveSelf);
    }

    [Fact]
    public void AfterTheEndBoostersAreLeftAlone()
    {
        using var match = new DriftMatch();
        match.WaitForStart();
        match.Manager.player1Score = 4;
        match.Manager.player2Score = 3;
        // Player 1's fifth point ends the match before the car touches the booster.
        match.Manager.PlayerShot(match.Car2);
        var booster = DriveOver(match, match.Car1, DriftBoosterTypes.Health, new Vector2(-3f, 0f));
        Assert.False(booster.isBoosterCollected);
        Assert.Equal(3, match.Manager.player2Score);
        int count = match.Count<DriftBooster>();
        // Nine seconds exceed the eight-second interval, so a spawner still running would raise
        // the count.
        match.Host.StepSeconds(9f);
        Assert.Equal(count, match.Count<DriftBooster>());
    }
}
