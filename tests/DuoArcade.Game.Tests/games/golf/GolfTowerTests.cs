/*
 * Checks where golf towers come to rest, how they are drawn and scaled, and where the golfers
 * stand around them. Some tests play tower changes through GolfMatch and read the spawned
 * building, while others work out edges from GolfTowers.Shapes and compare them with the screen
 * geometry. Heights are world units with the cup at the tower's own position, and measurements
 * within a tower must be multiplied by its scale. Several screen sizes are used because scale and
 * edges depend on the aspect ratio.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Games.Golf;

namespace DuoArcade.Game.Tests.Games.Golf;

public class GolfTowerTests
{
    [Theory]
    [InlineData("Hill", 1920, 1080)]
    [InlineData("Spire", 1920, 1080)]
    [InlineData("Hill", 1440, 1080)]
    [InlineData("Spire", 1440, 1080)]
    public void AFixedHeightTowerAlwaysRestsAtItsHeight(string tower, int width, int height)
    {
        using var match = new GolfMatch(width: width, height: height);
        match.OnlyTower(tower);
        var shape = GolfTowers.Shapes.Single(s => s.Name == tower);
        Assert.True(shape.IsFixedY);
        match.WaitForTurn();
        for (int change = 0; change < 3; change++)
        {
            match.ScoreAndChangeTower();
            Assert.Equal(shape.FixedY, match.Manager.randomBuildingYPos, 4);
            Assert.Equal(shape.FixedY, match.Manager.spawnedBuilding!.Transform.Position.Y, 3);
            match.Manager.player1Score = 0;
        }
    }

    [Fact]
    public void ATowerIsDrawnAtRandomRisesFromFarBelowInASecondAndRandomHeightsVary()
    {
        using var match = new GolfMatch(seed: 2);
        var names = new HashSet<string>();
        var heights = new HashSet<float>();
        match.WaitForTurn();
        for (int change = 0; change < 16; change++)
        {
            // The old tower is remembered because spawnedBuilding may still hold it for a while
            // after the point. The wait ends when a different, non-null one appears.
            var old = match.Manager.spawnedBuilding;
            match.Manager.PlayerScored(match.Player1);
            Assert.True(match.Host.StepUntil(() => match.Manager.spawnedBuilding is { } t && t != old, 200));
            var tower = match.Manager.spawnedBuilding!;
            // The tower may have moved a little in the frame that revealed it, so up to 2 units
            // above HiddenY is accepted.
            Assert.InRange(tower.Transform.Position.Y, GolfGameManager.HiddenY, GolfGameManager.HiddenY + 2f);
            float rise = 0f;
            // Each step counts as 1/60 s, so the accepted rise of 0.95 to 1.1 s is about 57 to 66
            // frames. The 3 s bound ends the loop if the turn never opens, and the range check
            // then fails.
            while (!match.Manager.isTurnReady && rise < 3f)
            {
                match.Host.Step();
                rise += 1f / 60f;
            }
            Assert.InRange(rise, 0.95f, 1.1f);
            names.Add(tower.Name);
            heights.Add(tower.Transform.Position.Y);
            // Without this reset the fifth point would end the match and no further tower would
            // come.
            match.Manager.player1Score = 0;
        }
        // Sixteen draws with this seed must show all four towers. Fixed-height ones such as Hill
        // and Spire add one height each however often they are drawn, so the other heights come
        // from towers with a range.
        Assert.Equal(4, names.Count);
        Assert.True(heights.Count >= 6);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2340, 1080)]
    [InlineData(1280, 720)]
    public void EveryTowersCupRestsInsideTheScreenWithItsFlagUnderTheScorePills(int width, int height)
    {
        using var match = new GolfMatch(width: width, height: height);
        var g = match.Geometry;
        // The pills' lower edge is 140 units down on a 1080-high layout, about 13% of the screen
        // height, converted here to world units.
        float pillsBottom = g.screenTopPoint - 140f / 1080f * g.screenHeight;
        foreach (var shape in GolfTowers.Shapes)
        {
            // A tower with a range is checked at both ends, which covers the heights between them.
            foreach (float y in shape.IsFixedY ? new[] { shape.FixedY } : new[] { shape.MinY, shape.MaxY })
            {
                // An unchanged result means the authored height already lies within the margins
                // and is not clamped.
                Assert.Equal(y, match.Manager.KeepCupOnScreen(y, shape.Name), 4);
                float scale = 1f / g.screenResolutionMulitplier;
                // The flag stands on the cup's floor, so its top is FlagHeight less CupDepth above
                // the cup's rim at y. Only these offsets are scaled, as y is already a world
                // height.
                float flagTop = y + (GolfArt.FlagHeight - GolfTowers.CupDepth) * scale;
                float towerTop = y + shape.Top * scale;
                Assert.True(MathF.Max(flagTop, towerTop) < pillsBottom, $"{shape.Name} at {y}: {flagTop} against {pillsBottom}");
                Assert.True(y - GolfTowers.CupDepth * scale > g.screenBottomPoint + 1f, $"{shape.Name} at {y}");
                // TeeX is measured inwards from the screen edge. The tower's side must leave one
                // more unit free beside the tee.
                Assert.True(MathF.Abs(shape.Left) * scale < g.screenRightPoint - GolfGolferBuilder.TeeX - 1f, shape.Name);
            }
        }
    }

    [Fact]
    public void ATowerAuthoredWithTheOldDefaultsStillRestsItsCupInsideTheScreen()
    {
        using var match = new GolfMatch();
        match.WaitForTurn();
        var old = new Template("OldTower", (rt, parent) =>
        {
            var go = rt.CreateObject("OldTower", parent);
            var cup = go.CreateChild("Target");
            cup.CreateChild("Flag");
            // Just the target is set, so the height settings keep the component's defaults, which
            // would put the cup too high for the screen.
            go.AddComponent<GolfBuilding>(b => b.target = cup);
            return go;
        });
        // With a single template in the list the next draw has to pick it.
        match.Manager.golfBuildings = new List<Template> { old };
        match.ScoreAndChangeTower();
        float y = match.Manager.spawnedBuilding!.Transform.Position.Y;
        Assert.Equal(match.Geometry.screenTopPoint - GolfGameManager.CupTopMargin, y, 3);
        Assert.Contains(match.Host.LogLines, l => l.Contains("OldTower would rest its cup at", StringComparison.Ordinal));
        // The lower limit works the same way: -5 is raised to the screen bottom plus
        // CupBottomMargin.
        Assert.Equal(match.Geometry.screenBottomPoint + GolfGameManager.CupBottomMargin, match.Manager.KeepCupOnScreen(-5f, "fixed"), 4);
    }

    [Fact]
    public void ATowerIsShrunkOnScreensNarrowerThanWide()
    {
        // The scale follows the width relative to 16:9: 1440 / 1920 gives 0.75 at the same height.
        // The wider 2340 stays at 1, so towers shrink but do not grow.
        foreach (var (width, scale) in new[] { (1920, 1f), (2340, 1f), (1440, 0.75f) })
        {
            using var match = new GolfMatch(width: width, height: 1080);
            match.WaitForTurn();
            Assert.Equal(scale, match.Manager.spawnedBuilding!.Transform.LocalScale.X, 4);
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    public void TheGolfersStandInTheBottomCornersWithTheirBarsAndBallsOnScreen(int width, int height)
    {
        using var match = new GolfMatch(width: width, height: height);
        match.WaitForTurn();
        var g = match.Geometry;
        foreach (var golfer in new[] { match.Player1, match.Player2 })
        {
            var p = golfer.Transform.Position;
            // The golfer's origin is the screen corner itself, so ball and bar must be offset
            // inwards to be visible.
            Assert.Equal(golfer.isPlayerOne ? g.screenLeftPoint : g.screenRightPoint, p.X, 4);
            Assert.Equal(g.screenBottomPoint, p.Y, 4);
            var ball = golfer.spawnedGolfBall!.Transform.Position;
            var bar = golfer.speedBarBg!.Transform.Position;
            foreach (var point in new[] { ball, bar })
            {
                Assert.InRange(point.X, g.screenLeftPoint + 0.2f, g.screenRightPoint - 0.2f);
                Assert.InRange(point.Y, g.screenBottomPoint + 0.2f, 0f);
            }
            // The ball's centre less its radius is its underside, which must not dip into the
            // ground strip.
            Assert.True(ball.Y - GolfArt.BallRadius >= g.screenBottomPoint + GolfArt.GroundHeight);
        }
    }
}
