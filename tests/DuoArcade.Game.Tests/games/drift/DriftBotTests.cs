/*
 * Checks the computer-driven second car: how it wanders, avoids walls, chases player 1 and
 * re-rolls its behaviour, plus the tutorial shown against it. The tests write botDifficulty
 * directly, where 0 makes the bot wander and 1 makes it chase, then step the host and read its
 * rotation, its detected obstacle and its engine sounds. WanderTurn serves the wandering cases and
 * returns the signed turn in degrees, positive to the left.
 */
using System.Numerics;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Drift;

namespace DuoArcade.Game.Tests.Games.Drift;

public class DriftBotTests
{
    /// <summary>Keeps the bot wandering for <paramref name="frames"/> frames and returns how far it turned.</summary>
    private static float WanderTurn(DriftMatch match, int frames)
    {
        var bot = match.Car2;
        float before = bot.playerRB!.Rotation;
        for (int i = 0; i < frames; i++)
        {
            // Written again before each step because the bot re-rolls its difficulty itself, and a
            // roll in the middle could turn wandering into a chase.
            bot.botDifficulty = 0;
            match.Host.Step();
        }
        return bot.playerRB.Rotation - before;
    }

    [Fact]
    public void AWanderingBotTurnsLeftWhileAWallIsAhead()
    {
        using var match = new DriftMatch(withBot: true);
        match.WaitForStart();
        // Facing up, 1.6 units below the top wall. Five frames give 10 degrees, which is 2 degrees
        // a frame.
        match.Place(match.Car2, 3f, match.ArenaTop - 1.6f, 0f);
        Assert.Equal(10f, WanderTurn(match, 5), 1);
        Assert.NotNull(match.Car2.botRycastCal);
        Assert.Equal("Wall", match.Car2.botRycastCal!.Tag);
        Assert.True(match.IsPlaying(SoundTypes.BuggyPlayer2Drift));
    }

    /// <summary>A look-ahead box that reaches back over the bot's own car still sees the wall beyond it.</summary>
    [Fact]
    public void TheBotsOwnCarNeverHidesAWall()
    {
        using var match = new DriftMatch(withBot: true);
        match.WaitForStart();
        match.Car2.botOverLapBoxCornerA!.LocalPosition = new System.Numerics.Vector3(-0.55f, -0.5f, 0f);
        match.Place(match.Car2, 3f, match.ArenaTop - 1.6f, 0f);
        Assert.Equal(10f, WanderTurn(match, 5), 1);
        Assert.Equal("Wall", match.Car2.botRycastCal!.Tag);
    }

    [Theory]
    [InlineData(true)]   // a booster (a trigger) ahead
    [InlineData(false)]  // player 1's car ahead
    public void AWanderingBotDrivesStraightPastBoostersAndCars(bool booster)
    {
        using var match = new DriftMatch(withBot: true);
        match.WaitForStart();
        match.Place(match.Car2, 3f, -2f, 0f);
        // The booster lies 1.7 units straight ahead, or the other car 2 units. Neither may be
        // recorded as an obstacle, so the heading stays put and the throttle loop plays instead of
        // the drift loop.
        if (booster) match.Booster(DriftBoosterTypes.Speed, new Vector2(3f, -0.3f));
        else match.Place(match.Car1, 3f, 0f, 90f);
        Assert.Equal(0f, WanderTurn(match, 5), 2);
        Assert.Null(match.Car2.botRycastCal);
        Assert.True(match.IsPlaying(SoundTypes.BuggyPlayer2Throttle));
    }

    [Fact]
    public void AChasingBotSwingsItsNoseTowardsPlayerOne()
    {
        using var match = new DriftMatch(withBot: true);
        match.WaitForStart();
        match.Place(match.Car1, -4f, 0f, 0f);
        match.Place(match.Car2, 2f, 0f, 0f);
        for (int i = 0; i < 20; i++)
        {
            match.Car2.botDifficulty = 1;
            match.Host.Step();
        }
        var toPlayer1 = Vector2.Normalize(new Vector2(match.Car1.Transform.Position.X - match.Car2.Transform.Position.X,
            match.Car1.Transform.Position.Y - match.Car2.Transform.Position.Y));
        // Player 1 starts due left while the bot faces up, a dot product of 0. Above 0.97 means
        // the nose is within about 14 degrees of the target.
        Assert.True(Vector2.Dot(match.Car2.Forward, toPlayer1) > 0.97f);
    }

    [Fact]
    public void TheBotReRollsItsMoodEveryFewSecondsAndIgnoresFingersInItsHalf()
    {
        using var match = new DriftMatch(withBot: true, seed: 3);
        var rolls = new HashSet<int>();
        match.Hold(1, 0.75f, 0.8f);
        for (int i = 0; i < 30; i++)
        {
            match.Host.StepSeconds(1f);
            rolls.Add(match.Car2.randomBotNumberToCalculateDifficulty);
            // The roll decides the mood at every sample: 85 gives 1 (chase), 84 gives 0 (wander).
            Assert.Equal(match.Car2.randomBotNumberToCalculateDifficulty > 84 ? 1 : 0, match.Car2.botDifficulty);
        }
        // The set holds distinct values seen in 30 one-second samples, so equal rolls merge and a
        // value kept for several seconds counts once.
        Assert.InRange(rolls.Count, 6, 16);
    }

    [Fact]
    public void AgainstABotOnlyPlayerOneSeesTheSteeringPanel()
    {
        using var match = new DriftMatch(withBot: true);
        match.Host.StepSeconds(0.5f);
        Assert.Equal(1f, match.Manager.tutorial!.player1TutorialElements!.Alpha);
        Assert.Equal(0f, match.Manager.tutorial.player2TutorialElements!.Alpha);
    }
}
