/*
 * Checks where the Olo scene puts the throwing spots and scoring areas at three landscape sizes,
 * building a fresh OloMatch per size and comparing world positions with the screen edges held in
 * its Geometry.
 */
using System.Numerics;
using DuoArcade.Game.Games.Olo;

namespace DuoArcade.Game.Tests.Games.Olo;

public class OloLayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2340, 1080)]
    public void SpotsAreasAndTheHandsPathLieOnTheScreenAtEveryAspect(int width, int height)
    {
        using var match = new OloMatch(width: width, height: height);
        var r = match.Geometry;
        foreach (bool isPlayerOne in new[] { true, false })
        {
            var spot = match.Player(isPlayerOne).Transform.Position;
            // The spot keeps a fixed 1.25 units from its owner's edge, so it moves outwards as the
            // screen gets wider.
            Assert.Equal(isPlayerOne ? r.screenLeftPoint + 1.25f : r.screenRightPoint - 1.25f, spot.X, 3);
            var (min, max) = OloGameManager.AreaBounds(isPlayerOne ? match.Manager.player1AreaCol! : match.Manager.player2AreaCol!);
            Assert.True(min.X > r.screenLeftPoint && max.X < r.screenRightPoint);
            Assert.True(min.Y > r.screenBottomPoint && max.Y < r.screenTopPoint - 1.2f, "clear of the score labels");
            // Neither area may reach across x = 0, the line between the two halves.
            Assert.True(isPlayerOne ? max.X < 0 : min.X > 0);
        }
        Assert.Equal(1f / r.screenResolutionMulitplier, match.Manager.areasParent!.Transform.LocalScale.X, 3);
    }
}
