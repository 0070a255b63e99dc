/*
 * Plays out knife strikes on robots and checks the falls, the points, the start of the next round
 * and the end of the match at five points. Each test builds its own RobotBattleMatch, stages a
 * throw, steps the host and then reads the manager, the screen texts and the sound counts. A throw
 * is staged by aiming first and tapping second, because a knife leaves the way its robot faces;
 * KnifeAt instead puts a flying knife above a robot without any thrower. The waits are tuned to
 * the stages of a round, so changing the game's timings means revisiting them.
 */
using DuoArcade.Game.Games.RobotBattle;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.RobotBattle;

public class RobotBattleHitTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AKnifeSendsTheOtherRobotIntoTheWaterAndItsPlayerScores(bool throwerIsPlayerOne)
    {
        using var match = new RobotBattleMatch();
        var victim = match.Player(!throwerIsPlayerOne);
        match.FaceOpponent(throwerIsPlayerOne);
        match.TapHalf(throwerIsPlayerOne);
        // Stepping ends as soon as the victim is struck, so the checks below see the moment
        // between the hit and the score: the turn is closed, one splash exists and the knife that
        // struck is already gone.
        Assert.True(match.Host.StepUntil(() => victim.isPlayerDead, 90));
        Assert.False(match.Manager.isTurnReady);
        Assert.Equal(1, match.Shared.SoundCount("pushFalling"));
        Assert.Single(match.Host.Runtime.Scenes.FindAll<RobotBattleSplash>());
        Assert.Equal(0, match.KnivesInFlight);

        match.Host.StepSeconds(0.55f);
        Assert.Equal(throwerIsPlayerOne ? 1 : 0, match.Manager.player1Score);
        Assert.Equal(throwerIsPlayerOne ? 0 : 1, match.Manager.player2Score);
        Assert.Equal("1", (throwerIsPlayerOne ? match.Screen.player1Score : match.Screen.player2Score)!.Text);
        // One whistle belongs to the opening round, which the match's constructor has already
        // stepped through, and the second to the round that follows this point.
        Assert.Equal(2, match.Shared.SoundCount("whsitle"));
        match.Host.StepSeconds(0.3f);
        Assert.False(victim.isPlayerDead);
        Assert.True(match.Manager.isTurnReady);
        // Scale and place are compared to three decimals, so a reset that revives the robot but
        // leaves it shrunken or displaced fails here.
        Assert.Equal(1f, victim.Transform.LocalScale.X, 3);
        Assert.Equal(victim.initialPos.X, victim.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATurretKnifeSendsEitherRobotIntoTheWaterAndTheOtherPlayerScores(bool victimIsPlayerOne)
    {
        using var match = new RobotBattleMatch();
        // This knife has no throwing robot, so the point must follow from who fell: when player 1
        // is the victim the scores become 0 and 1.
        match.KnifeAt(victimIsPlayerOne, 4f);
        match.Host.StepSeconds(1.2f);
        Assert.Equal(victimIsPlayerOne ? 0 : 1, match.Manager.player1Score);
        Assert.Equal(victimIsPlayerOne ? 1 : 0, match.Manager.player2Score);
    }

    /// <summary>
    /// Both robots struck in one round, in the same step or a little apart: one point each, and one new round once
    /// both are in the water (not a second reset while one still falls).
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void TwoRobotsFallingInOneRoundGiveAPointEachAndOneNewRound(int framesApart)
    {
        using var match = new RobotBattleMatch();
        ThrowAtEachOther(match, framesApart);
        // Both must be down at the same time. With 9 frames between the throws, this fails if the
        // first fall starts a new round before the second knife lands.
        Assert.True(match.Host.StepUntil(() => match.Player(true).isPlayerDead && match.Player(false).isPlayerDead, 90));
        match.Host.StepSeconds(0.8f);
        Assert.Equal(1, match.Manager.player1Score);
        Assert.Equal(1, match.Manager.player2Score);
        // The opening round gives one whistle and the shared new round one more; a separate reset
        // for each fall would give three.
        Assert.Equal(2, match.Shared.SoundCount("whsitle"));
        Assert.Equal(2, match.Shared.SoundCount("pushFalling"));
        Assert.False(match.Player(true).isPlayerDead || match.Player(false).isPlayerDead);
        Assert.True(match.Manager.isTurnReady);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void BothRobotsFallingAtFourAllEndTheMatchLevel(int framesApart)
    {
        using var match = new RobotBattleMatch();
        // From 4-4 one fall each brings both players to five. In the 9-frame case the first player
        // to reach five must not be declared the winner while the other robot is still falling, so
        // the result is 5-5 with winner 0 and a single end sound.
        match.SetScores(4, 4);
        ThrowAtEachOther(match, framesApart);
        match.Host.StepSeconds(2f);
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal(0, ((IMatchReport)match.Manager).Winner);
        Assert.Equal("Draw Game", match.Screen.endGameInfo!.Text);
        Assert.Equal(1, match.Shared.SoundCount("gameWon"));
        Assert.Equal((5, 5), (match.Manager.player1Score, match.Manager.player2Score));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFifthPointWinsWithTheGameOverPanelAndNothingActsAfterwards(bool winnerIsPlayerOne)
    {
        // The turret is left running here so that the quiet after the end is checked for it as
        // well as for the robots.
        using var match = new RobotBattleMatch(turretThrows: true);
        match.SetScores(winnerIsPlayerOne ? 4 : 3, winnerIsPlayerOne ? 3 : 4);
        match.FaceOpponent(winnerIsPlayerOne);
        match.TapHalf(winnerIsPlayerOne);
        match.Host.StepSeconds(1.6f);
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal(winnerIsPlayerOne ? 1 : 2, ((IMatchReport)match.Manager).Winner);
        Assert.True(match.Screen.endGamePanel!.ActiveSelf);
        Assert.Equal(winnerIsPlayerOne ? "Player 1 Won" : "Player 2 Won", match.Screen.endGameInfo!.Text);
        Assert.Equal(1, match.Shared.SoundCount("gameWon"));

        // These values are taken once the match is over and compared after two more taps and 4
        // seconds, which is longer than the turret's three-second interval.
        int throws = match.Throws, knives = match.KnivesInFlight;
        var facing = match.Player(winnerIsPlayerOne).Facing;
        match.TapHalf(true);
        match.TapHalf(false);
        match.Host.StepSeconds(4f);
        Assert.Equal(throws, match.Throws);
        // The count may drop, since a knife already in the air can finish its flight, but it must
        // not grow.
        Assert.True(match.KnivesInFlight <= knives);
        Assert.Equal(facing, match.Player(winnerIsPlayerOne).Facing);
    }

    /// <summary>A knife thrown in a settled round is cleared when the next round starts, instead of striking a robot there.</summary>
    [Fact]
    public void AKnifeStillInTheAirWhenTheRoundIsSettledNeverReachesTheNextRound()
    {
        using var match = new RobotBattleMatch();
        match.FaceOpponent(true);
        match.TapHalf(true);
        // The second knife starts 18 units above the thrower, far enough that player 1's own throw
        // settles the round first.
        match.KnifeAt(true, 18f);
        Assert.True(match.Host.StepUntil(() => match.Manager.player1Score == 1, 120));
        // The check comes in the very step the score changes, so the far knife must be cleared by
        // then; the 2 seconds after it would let a surviving knife reach player 1.
        Assert.Equal(0, match.KnivesInFlight);
        match.Host.StepSeconds(2f);
        Assert.Equal(0, match.Manager.player2Score);
        Assert.False(match.Player(true).isPlayerDead);
        Assert.Equal(1, match.Shared.SoundCount("pushFalling"));
    }

    [Fact]
    public void AKnifeArrivingAfterTheMatchEndedSendsNoRobotIntoTheWater()
    {
        using var match = new RobotBattleMatch();
        // At 4-0 the next point ends the match, so no new round follows to clear the far knife.
        // The hit itself must be ignored, and only the opponent's fall is heard.
        match.SetScores(4, 0);
        match.FaceOpponent(true);
        match.TapHalf(true);
        match.KnifeAt(true, 18f);
        match.Host.StepSeconds(3f);
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal((5, 0), (match.Manager.player1Score, match.Manager.player2Score));
        Assert.False(match.Player(true).isPlayerDead);
        Assert.Equal(1f, match.Player(true).Transform.LocalScale.X, 3);
        Assert.Equal(1, match.Shared.SoundCount("pushFalling"));
    }

    /// <summary>Both robots face each other; player 1 taps, and player 2 taps <paramref name="framesApart"/> frames later.</summary>
    private static void ThrowAtEachOther(RobotBattleMatch match, int framesApart)
    {
        // Both robots are aimed before any touch. Facing also sets the turning speed to zero, so
        // the second robot still points at its target after the wait.
        match.FaceOpponent(true);
        match.FaceOpponent(false);
        var left = match.Shared.ScreenPoint(-6f, 2.5f);
        var right = match.Shared.ScreenPoint(6f, 2.5f);
        // Each player has a finger number of their own, so in the simultaneous case both touches
        // are down in the same step.
        match.Host.TouchDown(1, left.X, left.Y);
        if (framesApart == 0) match.Host.TouchDown(2, right.X, right.Y);
        match.Host.Step();
        match.Host.TouchUp(1, left.X, left.Y);
        if (framesApart == 0) match.Host.TouchUp(2, right.X, right.Y);
        else
        {
            // One step has already passed since the first touch, so the wait is one shorter: for 9
            // frames, 1 + 8 steps run before the second finger goes down.
            match.Host.Step(framesApart - 1);
            match.Host.TouchDown(2, right.X, right.Y);
            match.Host.Step();
            match.Host.TouchUp(2, right.X, right.Y);
        }
        match.Host.Step();
        // Guards the staging: if a tap were missed, the callers' results would come from one knife
        // instead of two.
        Assert.Equal(2, match.Throws);
    }
}
