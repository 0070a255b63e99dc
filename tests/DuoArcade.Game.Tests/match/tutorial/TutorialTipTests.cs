/*
 * Checks, for several window shapes, that the drawn outline of a tutorial tip stays between the
 * middle of the screen at x = 0 and the edge on its player's side.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Tests.Match.Tutorial;

public class TutorialTipTests
{
    [Theory]
    [InlineData(1440, 1080, true)]
    [InlineData(1440, 1080, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(2340, 1080, false)]
    public void AnUprightTipStaysInsideItsPlayersHalf(int width, int height, bool isPlayerOne)
    {
        using var host = TestGame.WithServices(width: width, height: height);
        var r = GameResources.Instance!;
        var parent = host.Runtime.CreateObject("Tutorial");
        var tip = TutorialTip.Make(parent, isPlayerOne, "Drag back and release to shoot")!;
        var bounds = tip.GetComponent<ShapeRenderer>()!.Path!.Bounds;
        float x = tip.Transform.Position.X;
        float left = isPlayerOne ? r.screenLeftPoint : 0f, right = isPlayerOne ? 0f : r.screenRightPoint;
        // The path bounds are relative to the tip, so its position is added. Testing both ends
        // catches a tip whose centre is inside while one side sticks out.
        Assert.InRange(x + bounds.Left, left, right);
        Assert.InRange(x + bounds.Right, left, right);
    }
}
