/*
 * Checks how the bot, playing as player 2, turns, aims, shoots and stops. Apart from the plain
 * angle check, the tests build a PirateShipMatch with the bot, step its headless host through
 * simulated time and read sounds, scores and rotations. A test that needs a known target calls
 * CalmSea first and places its ships afterwards, because CalmSea removes the ships afloat.
 */
using System.Numerics;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.PirateShip;

namespace DuoArcade.Game.Tests.Games.PirateShip;

public class PirateShipBotTests
{
    /// <summary>
    /// The turn is signed and wraps at 360: from 350 to 10 is +20, not -340, and from 200 to 170 is
    /// -30. A half turn comes out as +180.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(90f, 270f, 180f)]
    [InlineData(200f, 170f, -30f)]
    [InlineData(0f, 0f, 0f)]
    public void TheBotTurnsTheShortWayRound(float from, float to, float turn) =>
        Assert.Equal(turn, PirateShipPlayerController.ShortestTurn(from, to), 3);

    [Fact]
    public void TheBotSinksPlayerOnesShipsForItsOwnPoints()
    {
        using var match = new PirateShipMatch(withBot: true);
        // About 3 seconds of countdown and 30 of play fit into 33.5 seconds.
        match.Host.StepSeconds(33.5f);
        Assert.True(match.Manager.isGameEnd);
        Assert.True(match.Manager.player2Score >= 3, $"the bot scored {match.Manager.player2Score}");
        Assert.True(match.SoundCount("buggyShoot") >= 6);
    }

    [Fact]
    public void TheBotAimsAtAShipOfPlayerOnesFleet()
    {
        using var match = new PirateShipMatch(withBot: true);
        match.CalmSea();
        // A red ship lies there as a decoy: the bot must pick the green one.
        match.PlaceShip(false, new Vector2(0f, -1f));
        var green = match.PlaceShip(true, new Vector2(0f, 2f));
        var bot = match.Player(false);
        Assert.True(match.Host.StepUntil(() => bot.botCoroutine != null, 60));
        Assert.True(match.Host.StepUntil(() => match.SoundCount("buggyShoot") > 0, 60 * 4));
        var toGreen = Vector2.Normalize(new Vector2(green.Transform.Position.X, green.Transform.Position.Y) - new Vector2(bot.Transform.Position.X, bot.Transform.Position.Y));
        // A dot product of 0.98 allows about 11 degrees of error.
        Assert.True(Vector2.Dot(bot.FireDirection, toGreen) > 0.98f);
    }

    [Fact]
    public void TheBotHoldsFireWhilePausedAndAfterTheMatchEnds()
    {
        using var match = new PirateShipMatch(withBot: true);
        match.CalmSea();
        match.PlaceShip(true, new Vector2(0f, 1f));
        var bot = match.Player(false);
        match.Host.StepUntil(() => bot.botCoroutine != null, 60);
        // The pause has to land before the first shot, as shots are counted from zero.
        match.Host.StepSeconds(1.05f);
        match.Screen.PauseButtonPressed();
        var rotation = bot.Transform.Rotation;
        match.Host.StepSeconds(4f);
        Assert.Equal(0, match.SoundCount("buggyShoot"));
        Assert.Equal(rotation, bot.Transform.Rotation);
        // Play resumes and ends with no step between, so the bot gets no frame in which to shoot.
        match.Screen.PauseButtonPressed();
        match.Manager.GameEnd();
        match.Host.StepSeconds(4f);
        Assert.Equal(0, match.SoundCount("buggyShoot"));
        Assert.Null(bot.botCoroutine);
        Assert.False(GameManager.Instance!.isGamePaused);
    }

    [Fact]
    public void AgainstTheBotOnlyPlayerOnesHandIsShown()
    {
        using var match = new PirateShipMatch(withBot: true);
        Assert.NotNull(match.Manager.tutorial!.Hand(true));
        Assert.Null(match.Manager.tutorial!.Hand(false));
    }
}
