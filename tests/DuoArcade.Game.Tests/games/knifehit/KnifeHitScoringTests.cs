/*
 * Checks what a knife crash does to score, turn and table, and how the match ends at five points.
 * KnifeFacing sets up the crash: one side sticks a knife, the table is held with it pointing at
 * the next thrower, and that player's Throw then hits it. The point goes to the opponent of
 * whoever crashed.
 */
using DuoArcade.Game.Games.KnifeHit;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Games.KnifeHit;

public class KnifeHitScoringTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACrashGivesTheOpponentAPointClearsTheTableAndTheOpponentThrowsNext(bool thrower)
    {
        // The opponent starts because KnifeFacing uses up one throw, after which the turn belongs
        // to the side that is to crash.
        using var match = new KnifeHitMatch(playerOneFirst: !thrower);
        match.KnifeFacing(thrower);
        match.Throw(thrower);
        Assert.Equal(1, match.Shared.SoundCount("knifeCrash"));
        Assert.Equal(thrower ? 0 : 1, match.Manager.player1Score);
        Assert.Equal(thrower ? 1 : 0, match.Manager.player2Score);
        Assert.Equal("1", (thrower ? match.Screen.player2Score : match.Screen.player1Score)!.Text);
        // One more frame is needed before the removed knives no longer count as children of the
        // table.
        match.Host.Step();
        Assert.Equal(0, match.StuckKnives);
        Assert.True(match.Player(!thrower).isMyTurn);
        Assert.NotNull(match.Player(!thrower).spawnedKnife);
        Assert.False(match.Player(thrower).isMyTurn);
    }

    [Fact]
    public void ACrashedKnifeFliesBackTowardsItsThrowerSpinningAndIsGoneAfterThreeSeconds()
    {
        using var match = new KnifeHitMatch(playerOneFirst: false);
        match.KnifeFacing(true);
        // The knife is kept before the throw, since the player's field no longer refers to it
        // afterwards.
        var knife = match.Player(true).spawnedKnife!;
        match.Throw(true);
        var body = knife.GetComponent<Knife>()!.knifeRB!;
        // Player 1 stands on the left, so a negative X velocity carries the knife back towards its
        // thrower. Upward speed and spin vary, hence the ranges.
        Assert.Equal(-5f, body.Velocity.X, 1);
        Assert.InRange(body.Velocity.Y, 4.5f, 10f);
        Assert.InRange(MathF.Abs(body.AngularVelocity), 500f, 750f);
        Assert.False(knife.GetComponent<Knife>()!.knifeCol!.Enabled);
        // The checks at 2.8 s and 3.2 s bracket the three-second life.
        match.Host.StepSeconds(2.8f);
        Assert.True(knife.IsAlive);
        match.Host.StepSeconds(0.4f);
        Assert.False(knife.IsAlive);
    }

    [Fact]
    public void AtFourToThreeAPlayerTwoCrashEndsTheMatchForPlayerOneAndNothingIsThrownAfter()
    {
        using var match = new KnifeHitMatch(playerOneFirst: true);
        match.KnifeFacing(false);
        // The scores are set after KnifeFacing, so the coming crash by player 2 lifts player 1
        // from 4 to 5.
        match.Manager.player1Score = 4;
        match.Manager.player2Score = 3;
        match.Throw(false);
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal(5, match.Manager.player1Score);
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
        Assert.Equal("Player 1 Won", match.Screen.endGameInfo!.Text);
        Assert.Equal(1, match.Shared.SoundCount("gameWon"));

        int thrown = match.Shared.SoundCount("knifeThrow");
        match.TapHalf(true);
        match.TapHalf(false);
        match.Host.StepSeconds(3f);
        Assert.Equal(thrown, match.Shared.SoundCount("knifeThrow"));
        Assert.Null(match.Player(true).spawnedKnife);
        Assert.Null(match.Player(false).spawnedKnife);
        Assert.Equal(5, match.Manager.player1Score);
        Assert.Equal(3, match.Manager.player2Score);
    }

    [Fact]
    public void AgainstTheBotTheMatchEndsWithAWinnerAndTheBotStopsThrowing()
    {
        using var match = new KnifeHitMatch(withBot: true, playerOneFirst: true);
        // At most 400 rounds of 10 frames, about 67 seconds of play, so a match that does not
        // finish fails instead of hanging.
        for (int i = 0; i < 400 && !match.Manager.isGameEnd; i++)
        {
            if (match.Player(true).isMyTurn && match.Player(true).spawnedKnife != null) match.TapHalf(true);
            match.Host.Step(10);
        }
        Assert.True(match.Manager.isGameEnd);
        Assert.True(match.Manager.player1Score == 5 || match.Manager.player2Score == 5);
        int thrown = match.Shared.SoundCount("knifeThrow");
        // Six seconds exceeds the bot's longest accepted wait of just over five, so a bot still
        // active would throw in this time.
        match.Host.StepSeconds(6f);
        Assert.Equal(thrown, match.Shared.SoundCount("knifeThrow"));
    }
}
