/*
 * Builds a pinball match at three screen shapes and measures the scaled table and both players'
 * flippers against the visible area, then checks that the runtime recorded no exception.
 */
using DuoArcade.Game.Games.PinBall;

namespace DuoArcade.Game.Tests.Games.PinBall;

public class PinBallTableTests
{
    /// <summary>The whole table (walls, flippers, targets) stays on screen: it shrinks on screens narrower than 16:9 and keeps its size on wider ones.</summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1440, 1080, 0.75f)]
    [InlineData(2340, 1080, 1f)]
    public void TheTableFitsTheScreen(int width, int height, float scale)
    {
        using var match = new PinBallMatch(width: width, height: height);
        // 1440 x 1080 is 4:3, and 4:3 divided by 16:9 gives 0.75; 2340 x 1080 is wider than 16:9,
        // yet the scale stays at 1.
        Assert.Equal(scale, match.Manager.TableScale, 3);
        float halfWidth = match.Geometry.screenRightPoint, halfHeight = match.Geometry.screenTopPoint;
        Assert.InRange(PinBallLayout.HalfWidth * scale, 0, halfWidth + 1e-3f);
        Assert.InRange(PinBallLayout.HalfHeight * scale, 0, halfHeight + 1e-3f);
        foreach (var player in new[] { match.Player1, match.Player2 })
            foreach (var pad in new[] { player.leftPad!, player.rightPad! })
            {
                var p = pad.Transform.Position;
                // A whole flipper length is allowed on both axes, so the pad fits whichever way it
                // swings.
                Assert.InRange(MathF.Abs(p.X) + PinBallLayout.FlipperLength * scale, 0, halfWidth);
                Assert.InRange(MathF.Abs(p.Y), 0, halfHeight - PinBallLayout.FlipperLength * scale);
            }
        Assert.Equal(0, match.Host.Runtime.ExceptionCount);
    }
}
