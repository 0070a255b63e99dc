/*
 * Checks at several screen sizes that the lanes and their towers fit between the screen edges and
 * below the two life bars. The bars live on the canvas and the lanes in the world, so the lower
 * bar edge is first converted to world units and then compared with each lane.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Games.TD;

namespace DuoArcade.Game.Tests.Games.TD;

public class TDLayoutTests
{
    /// <summary>
    /// The sizes cover 16:9 twice, the narrower 4:3 and a much wider screen.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)]
    [InlineData(2340, 1080)]
    public void BothBasesOfEveryLaneAndTheLanesFitUnderTheLifeBars(int width, int height)
    {
        using var match = new TDMatch(width: width, height: height);
        var geometry = match.Shared.Geometry;
        var camera = match.Host.Runtime.MainCamera!;
        // Starts at the largest float, so the first panel replaces it and the lower of the two
        // edges remains.
        float panelBottom = float.MaxValue;
        foreach (var name in new[] { "Player1Status", "Player2Status" })
        {
            var rect = match.Host.Runtime.Scenes.FindAll<RectTransform>().Single(r => r.Name == name);
            // Goes from canvas to screen here and from screen to world on the next line.
            var bottomLeft = CanvasSpace.CanvasToScreen(match.Host.Runtime.Screen, new System.Numerics.Vector2(rect.CanvasBounds.Left, rect.CanvasBounds.Bottom));
            panelBottom = MathF.Min(panelBottom, camera.ScreenToWorldPoint(new System.Numerics.Vector3(bottomLeft, 10f)).Y);
        }
        foreach (var lane in match.Manager.paths)
        {
            Assert.True(lane.TopEdge < panelBottom, $"lane top {lane.TopEdge} under the life bars at {panelBottom}");
            foreach (var tower in lane.GameObject.GetComponentsInChildren<SpriteRenderer>().Where(s => s.Name.EndsWith("Tower")))
            {
                var bounds = tower.WorldSize;
                var p = tower.Transform.Position;
                // Towers may touch the screen edge; the 0.01 absorbs rounding.
                Assert.InRange(p.X - bounds.X / 2, geometry.screenLeftPoint - 0.01f, geometry.screenRightPoint);
                Assert.InRange(p.X + bounds.X / 2, geometry.screenLeftPoint, geometry.screenRightPoint + 0.01f);
                Assert.True(p.Y + bounds.Y / 2 < panelBottom);
            }
            // Half the lane height, scaled by the lane's world scale, gives its bottom edge.
            Assert.True(lane.Transform.Position.Y - TDScene.LaneHeight / 2 * lane.Transform.LossyScale.Y >= geometry.screenBottomPoint);
        }
    }
}
