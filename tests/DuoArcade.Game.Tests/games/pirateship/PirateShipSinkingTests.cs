/*
 * Checks what happens when balls meet ships, other balls, the edge of the screen or the end of the
 * match. Most tests calm the sea, place ships by hand and launch balls with Shoot, which goes
 * round touch input and the cannon. They then step a fraction of a second and read isDead, the
 * scores, the fleet lists and the number of balls left. Green ships are player 1's fleet and red
 * ones player 2's.
 */
using System.Numerics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Effects;

namespace DuoArcade.Game.Tests.Games.PirateShip;

public class PirateShipSinkingTests
{
    private static readonly Vector2 Spot = new(0f, 0f);

    /// <summary>
    /// Two units from Spot on the shooter's side. At the ball's speed of 10 that is at most 0.2
    /// seconds of flight, so a wait of 0.4 covers the hit.
    /// </summary>
    private static Vector2 Muzzle(bool isPlayerOne) => new(isPlayerOne ? -2f : 2f, 0f);

    /// <summary>
    /// Player 1 hitting a green ship at 3 points drops to 2, while at 0 the score stays 0 although
    /// the floating text still reads -1.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 1, "+1")]
    [InlineData(true, true, 0, 0, "-1")]
    [InlineData(true, true, 3, 2, "-1")]
    [InlineData(false, true, 0, 1, "+1")]
    [InlineData(false, false, 0, 0, "-1")]
    [InlineData(false, false, 2, 1, "-1")]
    public void SinkingTheOtherFleetGainsAPointAndOnesOwnCostsOneButNeverBelowZero(bool byPlayerOne, bool greenShip, int before, int after, string shown)
    {
        using var match = new PirateShipMatch();
        match.CalmSea();
        if (byPlayerOne) match.Manager.player1Score = before; else match.Manager.player2Score = before;
        var ship = match.PlaceShip(greenShip, Spot);
        match.Shoot(byPlayerOne, Muzzle(byPlayerOne), byPlayerOne ? Vector2.UnitX : -Vector2.UnitX);
        match.Host.StepSeconds(0.4f);

        Assert.True(ship.isDead);
        Assert.Equal(after, byPlayerOne ? match.Manager.player1Score : match.Manager.player2Score);
        // The other player's score must stay untouched, even when their ship goes down.
        Assert.Equal(0, byPlayerOne ? match.Manager.player2Score : match.Manager.player1Score);
        var label = (byPlayerOne ? match.Screen.player1Score : match.Screen.player2Score)!;
        Assert.Equal(after.ToString(), label.Text);
        var floating = match.Host.Runtime.Scenes.FindAll<GainedScoreText>().Single();
        Assert.Equal(shown, floating.text!.Text);
        // The floating text belongs to the shooter's side, not to the fleet that lost the ship.
        Assert.Equal(byPlayerOne ? MoveDirection.Left : MoveDirection.Right, floating.direction);
        Assert.Equal(1, match.SoundCount("pushCharacterCrash"));
        Assert.Equal(0, match.Balls);
    }

    [Fact]
    public void ASunkShipBurstsSplashesShrinksAwayAndLeavesItsFleetAfterASecond()
    {
        using var match = new PirateShipMatch();
        match.CalmSea();
        var ship = match.PlaceShip(false, Spot);
        match.Shoot(true, Muzzle(true), Vector2.UnitX);
        Assert.True(match.Host.StepUntil(() => ship.isDead, 30));
        match.Host.Step();
        var names = match.Host.Runtime.Scenes.FindAll<SpriteRenderer>().Select(s => s.GameObject.Name).ToList();
        Assert.Contains("ShipSplash", names);
        Assert.Contains(names, n => n is "FireExplosion" or "FireExplosionRed" or "AnimatedSmallExplosionEffect");
        // The ship is dead but still listed while its sinking plays; only the next second takes it
        // out of the fleet.
        match.Host.StepSeconds(0.3f);
        Assert.Contains(ship, match.Sea.redShips);
        match.Host.StepSeconds(1f);
        Assert.Empty(match.Sea.redShips);
        Assert.False(ship.IsAlive);
    }

    [Fact]
    public void AShipThatReachesTheBottomScoresNothingAndIsRemoved()
    {
        using var match = new PirateShipMatch();
        match.WaitForPlay();
        var first = match.Sea.greenShips.First();
        // Crossing takes about six seconds, so seven leave room to reach the bottom.
        Assert.True(match.Host.StepUntil(() => !first.IsAlive, 60 * 7));
        Assert.DoesNotContain(first, match.Sea.greenShips);
        Assert.Equal(0, match.Manager.player1Score);
        Assert.Equal(0, match.Manager.player2Score);
        Assert.Equal(0, match.SoundCount("pushCharacterCrash"));
    }

    [Fact]
    public void TwoBallsMeetingInFlightBothDisappear()
    {
        using var match = new PirateShipMatch();
        match.CalmSea();
        // The paths are 0.1 apart in height, so the balls meet slightly off centre. They start 6
        // units apart and close at 20 a second, meeting within 0.3 seconds.
        match.Shoot(true, new Vector2(-3f, 0.1f), Vector2.UnitX);
        match.Shoot(false, new Vector2(3f, 0f), -Vector2.UnitX);
        match.Host.StepSeconds(0.5f);
        Assert.Equal(0, match.Balls);
    }

    [Fact]
    public void OneBallSinksOnlyOneOfTwoOverlappingShips()
    {
        using var match = new PirateShipMatch();
        match.CalmSea();
        var a = match.PlaceShip(false, Spot);
        // An offset of 0.05 makes the ball reach both ships almost together.
        var b = match.PlaceShip(false, Spot + new Vector2(0.05f, 0f));
        match.Shoot(true, Muzzle(true), Vector2.UnitX);
        match.Host.StepSeconds(0.4f);
        // Either ship may be the one that sinks, so the test counts instead of naming it.
        Assert.Equal(1, (a.isDead ? 1 : 0) + (b.isDead ? 1 : 0));
        Assert.Equal(1, match.Manager.player1Score);
    }

    [Fact]
    public void AMissLeavingTheScreenIsRemovedAndNeverSinksAShipAboveIt()
    {
        using var match = new PirateShipMatch();
        match.CalmSea();
        // The ship lies out of sight above the top edge, straight in the ball's path.
        var hidden = match.PlaceShip(false, new Vector2(0f, match.Geometry.screenTopPoint + 1.5f));
        match.Shoot(true, new Vector2(0f, 3f), Vector2.UnitY);
        // Left alone, the ball would travel 6 units to Y 9 in this time, so it must be removed on
        // the way.
        match.Host.StepSeconds(0.6f);
        Assert.Equal(0, match.Balls);
        Assert.False(hidden.isDead);
        Assert.Equal(0, match.Manager.player1Score);
    }

    [Fact]
    public void AfterTheMatchEndsNoShipSetsSailAndABallInFlightScoresNothing()
    {
        using var match = new PirateShipMatch();
        match.CalmSea();
        var ship = match.PlaceShip(false, Spot);
        match.Shoot(true, Muzzle(true), Vector2.UnitX);
        // The match ends before the ball has moved a frame, so the whole flight falls after the
        // end.
        match.Manager.GameEnd();
        match.Host.StepSeconds(2f);
        Assert.False(ship.isDead);
        Assert.Equal(0, match.Manager.player1Score);
        // The ship placed by hand is still the only one in either fleet.
        Assert.Single(match.Sea.redShips);
        Assert.Empty(match.Sea.greenShips);
    }
}
