/*
 * Checks when ships set sail, in what order and lane, and how long they take to cross. The tests
 * let PirateShipMatch run its countdown without calming the sea, then read the green and red lists
 * that the spawning fills.
 */
namespace DuoArcade.Game.Tests.Games.PirateShip;

public class PirateShipFleetTests
{
    [Fact]
    public void NoShipSailsBeforeTheCountdownEnds()
    {
        using var match = new PirateShipMatch();
        // Stops just short of the three-second countdown.
        match.Host.StepSeconds(2.9f);
        Assert.Empty(match.Sea.greenShips);
        Assert.False(match.Manager.isTurnReady);
    }

    [Fact]
    public void AShipEverySecondGreenThenRedEnteringAboveTheTopInTheLaneBetweenTheCannons()
    {
        using var match = new PirateShipMatch();
        match.WaitForPlay();
        // Ships leave at about 0, 1, 2 and 3 seconds of play, which makes two of each colour.
        match.Host.StepSeconds(3.5f);
        Assert.Equal(4, match.Sea.currentShip);
        Assert.Equal(2, match.Sea.greenShips.Count);
        Assert.Equal(2, match.Sea.redShips.Count);
        Assert.All(match.Sea.greenShips, s => Assert.True(s.IsPlayerOnesFleet));
        Assert.All(match.Sea.redShips, s => Assert.False(s.IsPlayerOnesFleet));
        // With player 2's cannon at X 6.4, ships must keep between -3.2 and 3.2.
        float lane = match.Player(false).Transform.Position.X / 2f;
        foreach (var ship in match.Sea.greenShips.Concat(match.Sea.redShips))
        {
            Assert.InRange(ship.Transform.Position.X, -lane - 0.01f, lane + 0.01f);
            Assert.InRange(ship.targetDestination.X, -lane - 0.01f, lane + 0.01f);
            Assert.Equal(match.Geometry.screenBottomPoint - 2f, ship.targetDestination.Y, 3);
        }
    }

    [Fact]
    public void AShipFacesItsCourseAndCrossesTheScreenInSixSeconds()
    {
        using var match = new PirateShipMatch();
        match.WaitForPlay();
        var ship = match.Sea.greenShips.First();
        // The bow points against the transform's up axis.
        var bow = -ship.Transform.Up;
        var course = System.Numerics.Vector3.Normalize(ship.targetDestination - ship.Transform.Position);
        Assert.True(System.Numerics.Vector3.Dot(bow, course) > 0.999f);
        int frames = 0;
        Assert.True(match.Host.StepUntil(() => { frames++; return !ship.IsAlive; }, 60 * 7));
        // The ship set sail shortly before the count began, so slightly under six seconds is
        // accepted.
        Assert.InRange(frames / 60f, 5.6f, 6.1f);
    }
}
