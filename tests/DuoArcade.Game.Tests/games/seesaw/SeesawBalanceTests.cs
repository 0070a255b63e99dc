/*
 * Checks how the seesaw weighs its blocks and turns, and how blocks are supplied and removed.
 * Tests that place their own blocks first call ClearBlocks, which stops the supply and empties the
 * field. Those that set weights or a tilt by hand also call HoldWeighing, because the board's
 * running routine would otherwise replace them with its own result. They can then call
 * CheckSideBlock or CompareWeightAndMoveSeesaw directly and read the outcome. Left is negative x,
 * and a positive angle means the left side is down.
 */
using System.Numerics;
using DuoArcade.Game.Games.Seesaw;

namespace DuoArcade.Game.Tests.Games.Seesaw;

public class SeesawBalanceTests
{
    /// <summary>
    /// The target is 6.5 times left minus right, held between -32 and 32: 3 against 2 gives 6.5,
    /// while 30 against 0 would give 195 and stops at 32.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(2f, 0f, 13f)]
    [InlineData(0f, 2f, -13f)]
    [InlineData(3f, 2f, 6.5f)]
    [InlineData(30f, 0f, 32f)]
    [InlineData(0f, 30f, -32f)]
    public void TheBoardTurnsSixAndAHalfDegreesPerKilogramWithinItsLimits(float left, float right, float expected)
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        match.HoldWeighing();
        match.Board.leftSideBlockWeight = left;
        match.Board.rightSideBlockWeight = right;
        match.Board.CompareWeightAndMoveSeesaw();
        Assert.Equal(expected, match.Board.TargetAngle, 3);
        match.Host.StepSeconds(0.4f);
        // Partway through the turn the board may be anywhere up to its target but not more than
        // half a degree past it, so a swing that overshoots fails.
        Assert.InRange(MathF.Abs(match.Board.Angle), 0f, MathF.Abs(expected) + 0.5f);
        match.Host.StepSeconds(1f);
        Assert.Equal(expected, match.Board.Angle, 0.6f);
    }

    /// <summary>
    /// The first block counts; the second is only 0.8 units from the pivot; the third is far enough
    /// out but 2.2 units up.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, 0.4f, true)]
    [InlineData(-0.8f, 0.4f, false)]
    [InlineData(2.5f, 2.2f, false)]
    public void ABlockWeighsOnlyBeyondOneUnitFromThePivotAndBelowOneUnitAboveTheBoard(float x, float height, bool weighs)
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        var block = match.PlaceBlock(1, new Vector2(x, SeesawScene.PivotY + height));
        // A kinematic body is not pulled down by gravity, so the block is still at the given
        // height when it is weighed.
        block.blockRB!.BodyType = Engine.Physics.BodyType2D.Kinematic;
        match.Host.Step();
        match.Board.CheckSideBlock(x < 0f);
        float weight = x < 0f ? match.Board.leftSideBlockWeight : match.Board.rightSideBlockWeight;
        Assert.Equal(weighs ? 2f : 0f, weight);
    }

    [Fact]
    public void ACrowdedSideCountsEveryBlockNotOnlyTheFirstThirty()
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        match.HoldWeighing();
        float[] low = { -1.15f, -1.95f, -2.8f, -3.55f };
        foreach (float x in low)
            foreach (float h in new[] { 0.5f, 0.9f })
                Still(match.PlaceBlock(0, new Vector2(x, SeesawScene.PivotY + h)));
        // These 7 x 4 = 28 blocks lie more than a unit above the board, so they are counted but do
        // not weigh. With the 8 low ones of 1 kg the side holds 36 blocks and 8 kg, and a search
        // that stopped at thirty would miss the count.
        for (int i = 0; i < 7; i++)
            foreach (float h in new[] { 1.15f, 1.3f, 1.45f, 1.6f })
                Still(match.PlaceBlock(0, new Vector2(-1.2f - i * 0.4f, SeesawScene.PivotY + h)));
        match.Host.Step();
        match.Board.CheckSideBlock(true);
        Assert.Equal(36, match.Board.leftSideBlockCount);
        Assert.Equal(8f, match.Board.leftSideBlockWeight);
    }

    private static void Still(SeesawBlock block) => block.blockRB!.BodyType = Engine.Physics.BodyType2D.Kinematic;

    [Fact]
    public void BlocksRestingOnTheRaisedHalfStillWeigh()
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        match.HoldWeighing();
        match.Board.TurnTo(-20f);
        match.Host.StepSeconds(1.5f);
        var a = 20f * MathF.PI / 180f;
        // The point is 3 units along the tilted board and 0.6 above it: at 20 degrees its height
        // over the pivot is 3 x 0.342 + 0.6, about 1.63. Height must therefore be measured from
        // the board, since measuring from the pivot would drop this block.
        var onRaisedEnd = new Vector2(-3f * MathF.Cos(a), SeesawScene.PivotY + 3f * MathF.Sin(a) + 0.6f);
        var block = match.PlaceBlock(2, onRaisedEnd);
        block.blockRB!.BodyType = Engine.Physics.BodyType2D.Kinematic;
        match.Host.Step();
        Assert.True(block.Transform.Position.Y - SeesawScene.PivotY > 1f, "the block sits more than a unit above the pivot");
        match.Board.CheckSideBlock(true);
        Assert.Equal(3f, match.Board.leftSideBlockWeight);
        Assert.Equal("3 Kg", match.Board.leftSideWeightText!.Text);
    }

    [Fact]
    public void RealBlocksOnOneHalfTiltItDownAndTheHingeHoldsThePivot()
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        // The weighing keeps running here, with free blocks of 1 and 2 kg on the right. Their 3 kg
        // aim at -19.5 degrees, and the check below asks for at least 15 of them.
        match.PlaceBlock(0, new Vector2(2.4f - 0.5f, SeesawScene.PivotY + 0.5f));
        match.PlaceBlock(1, new Vector2(2.9f, SeesawScene.PivotY + 0.6f));
        match.Host.StepSeconds(2.5f);
        Assert.Equal(3f, match.Board.rightSideBlockWeight);
        Assert.True(match.Board.Angle < -15f, $"the right side went down: {match.Board.Angle}");
        var pivot = match.Board.seesaw!.Position;
        Assert.Equal(0f, pivot.X, 0.05f);
        Assert.Equal(SeesawScene.PivotY, pivot.Y, 0.05f);
    }

    [Fact]
    public void TheSupplyDropsBlocksWhileTheSpotIsClearAndStopsAtTheEnd()
    {
        using var match = new SeesawMatch();
        match.Host.StepSeconds(3f);
        int dropped = match.Host.Runtime.Scenes.FindAll<SeesawBlock>().Count;
        Assert.InRange(dropped, 2, 6);
        match.Manager.GameEnd(true, false);
        match.Host.StepSeconds(0.6f);
        int atEnd = match.Host.Runtime.Scenes.FindAll<SeesawBlock>().Count;
        match.Host.StepSeconds(3f);
        // The number may fall as blocks leave the field, but a rise means that the supply went on
        // after the end.
        Assert.True(match.Host.Runtime.Scenes.FindAll<SeesawBlock>().Count <= atEnd);
    }

    [Fact]
    public void ABlockLeavingTheFieldIsRemovedWithinASecond()
    {
        using var match = new SeesawMatch();
        match.ClearBlocks();
        var block = match.PlaceBlock(0, new Vector2(match.Geometry.screenRightPoint + 1.5f, 0f));
        match.Host.StepSeconds(1.1f);
        Assert.False(block.IsAlive);
    }

    [Fact]
    public void ReceiveNewBarOrderHidesOneToThreeMirroredPairs()
    {
        using var match = new SeesawMatch();
        var supply = match.Supply;
        // Repeating the order shows that the list is renewed: if old entries stayed, five orders
        // of at least one bar would exceed three.
        for (int round = 0; round < 5; round++)
        {
            supply.ReceiveNewBarOrder();
            Assert.InRange(supply.barToHide.Count, 1, 3);
            for (int i = 0; i < supply.leftBarsParent!.ChildCount; i++)
                Assert.Equal(supply.leftBarsParent.GetChild(i).GameObject.ActiveSelf, supply.rightBarsParent!.GetChild(i).GameObject.ActiveSelf);
        }
    }
}
