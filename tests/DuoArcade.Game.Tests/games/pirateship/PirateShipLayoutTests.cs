/*
 * Checks where the cannons, tutorial hands and ships sit on three screen shapes, and how the sea
 * sways. Positions are compared with the screen edges in Geometry, so the expected values follow
 * the width of the screen.
 */
using DuoArcade.Game.Games.PirateShip;

namespace DuoArcade.Game.Tests.Games.PirateShip;

public class PirateShipLayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2340, 1080)]
    public void CannonsHandsAndTheShipLaneFitTheScreen(int width, int height)
    {
        using var match = new PirateShipMatch(width: width, height: height);
        var r = match.Geometry;
        float fort = PirateShipArt.FortDiameter / 2f;
        var p1 = match.Player(true).Transform.Position;
        var p2 = match.Player(false).Transform.Position;
        Assert.Equal(r.screenLeftPoint + 2.5f, p1.X, 3);
        Assert.Equal(r.screenRightPoint - 2.5f, p2.X, 3);
        // The position is the centre of the fort, so its radius is added towards the edge.
        Assert.True(p1.X - fort > r.screenLeftPoint && p2.X + fort < r.screenRightPoint);
        var hand1 = match.Manager.tutorial!.Hand(true)!.Transform.Position;
        var hand2 = match.Manager.tutorial!.Hand(false)!.Transform.Position;
        Assert.Equal(r.screenLeftPoint + 1f, hand1.X, 3);
        Assert.Equal(r.screenRightPoint - 1f, hand2.X, 3);
        match.WaitForPlay();
        float lane = PirateShipArt.SailWidth / 2f;
        // Half a sail's width to either side must clear the inner edges of both forts.
        foreach (var ship in match.Sea.greenShips.Concat(match.Sea.redShips))
            Assert.True(ship.Transform.Position.X - lane > p1.X + fort && ship.Transform.Position.X + lane < p2.X - fort);
    }

    [Fact]
    public void TheSeaSwaysHalfAUnitLeftAndBackEveryThreeSecondsOnWholePixels()
    {
        // At 720 pixels high a world unit is 72 pixels, the factor used below.
        using var match = new PirateShipMatch(width: 1280, height: 720);
        var sea = match.Host.Runtime.Scenes.FindAll<PirateShipSea>().Single().Transform;
        match.Host.StepSeconds(3f);
        Assert.Equal(-0.5f, sea.Position.X, 1);
        float pixels = sea.Position.X * 72f;
        // Rounding changes nothing only if the sea rests on a whole pixel; -0.5 units is -36
        // pixels.
        Assert.Equal(MathF.Round(pixels), pixels, 3);
        match.Host.StepSeconds(3f);
        Assert.Equal(0f, sea.Position.X, 1);
    }
}
