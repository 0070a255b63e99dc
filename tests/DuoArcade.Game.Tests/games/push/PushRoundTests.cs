/*
 * Checks how a Push round ends and what follows: the fall, the point, the reset and the end of the
 * match. The tests put characters beyond the arena's edge with Place instead of pushing them
 * there, then step the host and read scores, whistles and fall sounds. A whistle marks the start
 * of a round, including the first, so the whistle count shows how many rounds have begun.
 * SetScores brings a match to 4:4 where the deciding point is under test.
 */
using System.Numerics;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.Push;

public class PushRoundTests
{
    /// <summary>
    /// Lies beyond the lower edge, which is about 4 units from the middle at x = 0; negated, it
    /// gives the matching spot above the arena.
    /// </summary>
    private static readonly Vector2 OffTheArena = new(0f, -4.6f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACharacterOffTheArenaFallsWithinAQuarterSecondAndTheOtherPlayerScores(bool playerOneFalls)
    {
        using var match = new PushMatch();
        var faller = match.Player(playerOneFalls);
        var other = match.Player(!playerOneFalls);
        match.Place(playerOneFalls, OffTheArena);
        // Sixteen frames are a quarter of a second at 60 a second, plus one to spare.
        Assert.True(match.Host.StepUntil(() => faller.isPlayerDead, 16));
        Assert.Equal(1, match.Falls);
        Assert.False(match.Manager.isTurnReady);

        var at = other.Transform.Position;
        var facing = other.Facing;
        // The survivor's finger goes down during the fall, when the turn is not ready, and must
        // neither move nor turn the character.
        match.Hold(!playerOneFalls);
        match.Host.StepSeconds(0.4f);
        Assert.Equal(at, other.Transform.Position);
        Assert.Equal(facing, other.Facing);

        // By now 0.6 seconds have passed since the fall began: the point is given, the second
        // whistle has sounded and the faller is back at its start.
        match.Host.StepSeconds(0.2f);
        Assert.Equal(playerOneFalls ? 0 : 1, match.Manager.player1Score);
        Assert.Equal(playerOneFalls ? 1 : 0, match.Manager.player2Score);
        Assert.Equal("1", (playerOneFalls ? match.Screen.player2Score : match.Screen.player1Score)!.Text);
        Assert.Equal(2, match.Whistles);
        Assert.True(match.Manager.isTurnReady);
        Assert.False(faller.isPlayerDead);
        Assert.Equal(faller.initialPos, faller.Transform.Position);
        // Size and collider are checked a little later than position, as the character is back in
        // place before it has fully returned.
        match.Host.StepSeconds(0.3f);
        Assert.Equal(1f, faller.Transform.LocalScale.X, 3);
        Assert.True(faller.GetComponent<DuoArcade.Engine.Physics.CircleCollider2D>()!.Enabled);
    }

    [Fact]
    public void ACharacterOnTheArenaEdgeStaysUntilItsCentreIsOff()
    {
        using var match = new PushMatch();
        // At 3.9 units down the body already hangs over the edge, but its centre is still on the
        // arena; at 4.1 the centre is off and the fall starts.
        match.Place(true, new Vector2(0f, -3.9f));
        match.Host.StepSeconds(0.6f);
        Assert.False(match.Player(true).isPlayerDead);
        match.Place(true, new Vector2(0f, -4.1f));
        Assert.True(match.Host.StepUntil(() => match.Player(true).isPlayerDead, 16));
    }

    /// <summary>
    /// Both characters off the arena in one step, or a few frames apart: one point each and one new round once both
    /// have fallen (not a second reset while one still falls).
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void TwoFallsInOneRoundGiveAPointEachAndOneNewRound(int framesApart)
    {
        using var match = new PushMatch();
        match.Place(true, OffTheArena);
        // With 0 both are off before the next check, and with 10 the second leaves the arena while
        // the first round is still being settled.
        match.Host.Step(framesApart);
        match.Place(false, -OffTheArena);
        Assert.True(match.Host.StepUntil(() => match.Player(true).isPlayerDead && match.Player(false).isPlayerDead, 40));
        match.Host.StepSeconds(0.8f);
        Assert.Equal(1, match.Manager.player1Score);
        Assert.Equal(1, match.Manager.player2Score);
        // One whistle is from the start of the match and one from the new round; a reset for each
        // fall would make three.
        Assert.Equal(2, match.Whistles);
        Assert.Equal(2, match.Falls);
        Assert.False(match.Player(true).isPlayerDead || match.Player(false).isPlayerDead);
        Assert.True(match.Manager.isTurnReady);
    }

    [Fact]
    public void BothFallingAtFourAllEndsTheMatchLevel()
    {
        using var match = new PushMatch();
        match.SetScores(4, 4);
        match.Place(true, OffTheArena);
        match.Place(false, -OffTheArena);
        match.Host.StepSeconds(1.5f);
        Assert.True(match.Manager.isGameEnd);
        // Both go from 4 to 5, and a winner of 0 stands for a draw. The points must be counted
        // together, or the first one handled would win the match.
        Assert.Equal(0, ((IMatchReport)match.Manager).Winner);
        Assert.Equal("Draw Game", match.Screen.endGameInfo!.Text);
        Assert.Equal(1, match.Shared.SoundCount("gameWon"));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void TheFifthPointWinsTheMatch(bool playerOneFalls, int winner)
    {
        using var match = new PushMatch();
        match.SetScores(4, 4);
        match.Place(playerOneFalls, OffTheArena);
        match.Host.StepSeconds(1f);
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal(winner, ((IMatchReport)match.Manager).Winner);
        Assert.Equal(winner == 1 ? 5 : 4, match.Manager.player1Score);
        Assert.Equal(1, match.Shared.SoundCount("gameWon"));
        // The deciding point starts no new round, so the only whistle is the one from the start of
        // the match.
        Assert.Equal(1, match.Whistles);
    }

    /// <summary>Once the match is decided nobody falls, scores, pops a rock or drives, and nothing slides on.</summary>
    [Fact]
    public void NothingActsAfterTheMatchEnded()
    {
        using var match = new PushMatch();
        match.Hold(true);
        match.Host.StepSeconds(0.5f);
        // The match ends while player 1 is driving with the finger still down, which tests both
        // leftover speed and continued input.
        match.Manager.GameEnd(false);
        match.Host.Step();
        var at = match.Player(true).Transform.Position;
        match.Host.StepSeconds(0.3f);
        Assert.Equal(at, match.Player(true).Transform.Position);
        match.Place(false, OffTheArena);
        // The wait is much longer than the quarter second a fall normally needs to start, so a
        // fall sound of 0 shows that the check no longer acts.
        match.Host.StepSeconds(1.5f);
        Assert.Equal(0, match.Falls);
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
        // The rock is called directly, because no character can drive into it any more; it must
        // refuse by itself.
        match.Rock(0).PlayerTouchedSpring(match.Player(true));
        Assert.Equal(0, match.Shared.SoundCount("pushSpring"));
        Assert.Equal(1, match.Shared.SoundCount("gameWon"));
    }
}
