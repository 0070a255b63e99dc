/*
 * Checks who wins when the eight drops: the shooter if their group is empty at that moment,
 * otherwise the opponent. Some tests pot it with a real shot through PotTheEight; others call Drop
 * directly, where the order of pots within one shot matters. The turn and firstPlayerSide are set
 * first, and since that side describes player 1, player 2 holds the opposite group.
 */
using System.Numerics;
using DuoArcade.Game.Games.Pool;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.Pool;

public class PoolEightBallTests
{
    private static void PotTheEight(PoolMatch match)
    {
        // Parking does not remove balls from their groups, so whether the shooter has cleared
        // theirs depends only on what the caller did before.
        match.ClearTable();
        match.Put(match.Cue, 0, 1f);
        // Cue ball, eight and top middle pocket share x = 0, so a straight upward shot pots the
        // eight.
        match.Put(match.Eight, 0, match.Table.HalfHeight - 0.6f);
        match.Host.Step();
        match.Shoot(Vector2.UnitY, 1.5f);
        Assert.True(match.Host.StepUntil(() => match.Manager.isGameEnd, 60 * 10));
    }

    [Fact]
    public void PottingTheEightWithOwnBallsLeftLosesTheMatchAtOnce()
    {
        using var match = new PoolMatch();
        match.TurnOf(true);
        match.Player.firstPlayerSide = PlayerSide.Lined;
        PotTheEight(match);
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
        Assert.Equal("Player 2 Won", match.Screen.endGameInfo!.Text);
        Assert.True(match.Screen.player2WonText!.ActiveSelf);
        Assert.Equal(1, match.SoundCount("gameWon"));
        Assert.Contains(match.Host.LogLines, l => l.Contains("8Ball enterd. Game Over"));
        Assert.All(match.Balls.balls, b => Assert.False(PoolMatch.IsInPlay(b)));
        Assert.False(match.Screen.player1Turn!.GameObject.ActiveSelf || match.Screen.player2Turn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void PottingTheEightOnAnOpenTableLosesForTheShooter()
    {
        using var match = new PoolMatch();
        match.TurnOf(false);
        // No group was assigned, so the eight cannot be a legal finish, and player 2's pot hands
        // the win to player 1.
        PotTheEight(match);
        Assert.Equal("Player 1 Won", match.Screen.endGameInfo!.Text);
    }

    [Fact]
    public void PottingTheEightWithTheGroupClearedWins()
    {
        using var match = new PoolMatch();
        match.TurnOf(false);
        // Player 1 on Lined puts the shooter, player 2, on the clean balls, so that is the group
        // to empty.
        match.Player.firstPlayerSide = PlayerSide.Lined;
        match.ClearGroup(match.Balls.cleanBalls);
        PotTheEight(match);
        Assert.Equal("Player 2 Won", match.Screen.endGameInfo!.Text);
        Assert.False(match.Player.isTurnReady);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEightWithTheGroupClearedWinsEvenWhenTheCueBallDropsInTheSameShot(bool cueFirst)
    {
        using var match = new PoolMatch();
        match.TurnOf(true);
        match.Player.firstPlayerSide = PlayerSide.Clean;
        match.ClearGroup(match.Balls.cleanBalls);
        // Direct drops involve no collision, so the first contact is reported by hand. A lined
        // ball is a foul for a shooter on Clean, so the win must hold despite both that foul and
        // the potted cue ball.
        match.Balls.CheckFaultOnFirstBallTouch(match.Lined());
        if (cueFirst) match.Cue.Drop(match.Table.Pockets[0].Centre);
        match.Eight.Drop(match.Table.Pockets[1].Centre);
        if (!cueFirst) match.Cue.Drop(match.Table.Pockets[0].Centre);
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal("Player 1 Won", match.Screen.endGameInfo!.Text);
    }

    [Fact]
    public void OwnBallsDroppingAfterTheEightInTheSameShotDoNotSaveTheShooter()
    {
        using var match = new PoolMatch();
        match.TurnOf(true);
        match.Player.firstPlayerSide = PlayerSide.Lined;
        match.ClearGroup(match.Balls.linedBalls, keep: 1);
        var last = match.Balls.linedBalls.Single();
        // One lined ball remains at this moment, so the match is lost here. The drop that follows
        // is ignored, which is why the ball stays in its group.
        match.Eight.Drop(match.Table.Pockets[1].Centre);
        last.Drop(match.Table.Pockets[2].Centre);
        Assert.Equal("Player 2 Won", match.Screen.endGameInfo!.Text);
        Assert.Contains(last, match.Balls.linedBalls);
    }

    [Fact]
    public void AfterTheEndNothingElseActs()
    {
        using var match = new PoolMatch(withBot: true);
        // It is the bot's turn when the match ends, so there is a pending bot shot that has to be
        // cancelled.
        match.TurnOf(false);
        match.Eight.Drop(match.Table.Pockets[1].Centre);
        Assert.True(match.Manager.isGameEnd);
        // Remembering the count lets the last check look only at sounds started after the end,
        // where a whistle would mean that a new turn had begun.
        int sounds = match.Host.SoundsStarted.Count;
        match.Host.StepSeconds(5f);
        Assert.Null(match.Player.botCoroutine);
        Assert.False(match.Player.isTurnReady);
        match.Shoot(Vector2.UnitX, 3f);
        match.Host.StepSeconds(1f);
        Assert.Equal(Vector2.Zero, match.Cue.ballRb!.Velocity);
        Assert.Equal(1f, match.Host.Runtime.Time.TimeScale);
        Assert.Equal(1, match.SoundCount("gameWon"));
        Assert.DoesNotContain(match.Host.SoundsStarted.Skip(sounds), s => s.StartsWith("whsitle"));
    }
}
