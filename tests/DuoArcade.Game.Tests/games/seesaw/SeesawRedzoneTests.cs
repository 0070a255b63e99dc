/*
 * Checks that a side loses when the board rests in its red zone for a full second, and that the
 * result then stands. The tests empty the board and stop its weighing, since an empty board would
 * otherwise be turned back to level. They then tilt it with TurnTo and wait for IsOverlapped, so
 * that the second is measured from the contact itself and not from the start of the tilt.
 */
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.Seesaw;

public class SeesawRedzoneTests
{
    /// <summary>Lays the board fully onto one side (player 1's is the left, a positive tilt).</summary>
    private static void Tilt(SeesawMatch match, bool towardsPlayerOne) => match.Board.TurnTo(towardsPlayerOne ? 40f : -40f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RestingASecondInARedZoneLosesThatSideAndBlowsUpItsTurret(bool loserIsPlayerOne)
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        match.HoldWeighing();
        Tilt(match, loserIsPlayerOne);
        Assert.True(match.Host.StepUntil(() => match.Zone(loserIsPlayerOne).IsOverlapped(), 120));
        // The loss is bracketed: at 0.8 seconds of contact the match still runs, and at 1.2
        // seconds it is over.
        match.Host.StepSeconds(0.8f);
        Assert.False(match.Manager.isGameEnd);
        match.Host.StepSeconds(0.4f);
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal(loserIsPlayerOne ? 2 : 1, ((IMatchReport)match.Manager).Winner);
        Assert.Equal(1, match.SoundCount("gameWon"));
        Assert.True((loserIsPlayerOne ? match.Screen.player2WonText : match.Screen.player1WonText)!.ActiveSelf);
        match.Host.StepSeconds(1.1f);
        var loser = match.Turret(loserIsPlayerOne);
        // The loser's turret pictures must have faded almost completely, while the winner's keep
        // full opacity, so the blast touches one side only.
        Assert.All(loser.turretPictures, p => Assert.True(p.Color.A < 0.05f));
        Assert.All(match.Turret(!loserIsPlayerOne).turretPictures, p => Assert.Equal(1f, p.Color.A, 3));
    }

    [Fact]
    public void AGrazeShorterThanASecondLosesNothingAndAFreshContactCountsAFullSecond()
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        match.HoldWeighing();
        Tilt(match, true);
        Assert.True(match.Host.StepUntil(() => match.Zone(true).IsOverlapped(), 120));
        match.Host.StepSeconds(0.3f);
        match.Board.TurnTo(0f);
        // Contact must really be broken before the second tilt, or the test would only measure one
        // long rest.
        Assert.True(match.Host.StepUntil(() => !match.Zone(true).IsOverlapped(), 120));
        match.Host.StepSeconds(0.2f);
        Tilt(match, true);
        Assert.True(match.Host.StepUntil(() => match.Zone(true).IsOverlapped(), 120));
        match.Host.StepSeconds(0.5f);
        // A clock running on from the first contact would have passed a second by now: 0.3 + 0.2 +
        // 0.5, plus the swings between. The fresh contact has only 0.5, and 0.6 more completes it.
        Assert.False(match.Manager.isGameEnd);
        match.Host.StepSeconds(0.6f);
        Assert.True(match.Manager.isGameEnd, "the fresh contact counted its own full second");
    }

    [Fact]
    public void NoSecondLossAndNoNewTurnAfterTheEnd()
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        match.HoldWeighing();
        Tilt(match, true);
        Assert.True(match.Host.StepUntil(() => match.Manager.isGameEnd, 240));
        int whistles = match.SoundCount("whsitle");
        // The board now goes to player 2's side for longer than a second, which would cost player
        // 2 the match if it were still running. Player 2 must remain the winner, with no second
        // end sound.
        match.Board.TurnTo(-40f);
        match.Host.StepSeconds(3f);
        Assert.Equal(2, ((IMatchReport)match.Manager).Winner);
        Assert.Equal(1, match.SoundCount("gameWon"));
        Assert.Equal(whistles, match.SoundCount("whsitle"));
        Assert.False(match.Manager.isTurnReady);
    }
}
