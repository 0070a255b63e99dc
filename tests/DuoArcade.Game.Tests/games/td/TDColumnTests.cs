/*
 * Tests how units in a lane join into columns and push against each other. A unit that touches a
 * teammate links to it and shares one currentTrain, and the front unit's totalPushForce is the sum
 * over that train. When two fronts meet, the totals decide the direction of every linked unit: the
 * larger side walks forward, the smaller is driven back, and equal sides stop. The tests usually
 * wait for a contact or link, then step a little more before reading totals and directions.
 */
using DuoArcade.Game.Games.TD;

namespace DuoArcade.Game.Tests.Games.TD;

public class TDColumnTests
{
    /// <summary>Puts a column of <paramref name="kinds"/> (front first) behind lane-space x, each unit touching the next.</summary>
    private static List<TDCharacter> Column(TDMatch match, bool playerOne, int lane, float frontX, params int[] kinds)
    {
        var units = new List<TDCharacter>();
        // Units stand 0.7 apart. Player 1 faces higher x, so its followers go to lower x, and
        // player 2's the other way round.
        float back = playerOne ? -0.7f : 0.7f;
        for (int i = 0; i < kinds.Length; i++) units.Add(match.Place(playerOne, lane, kinds[i], frontX + i * back));
        return units;
    }

    /// <summary>
    /// Kind 0 pushes with 1 and kind 1 with 2. So { 0, 0 } against { 1 } is 2 against 2 and both
    /// stand, while { 0, 0 } against { 0 } is 2 against 1 and the left side walks on.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, new[] { 0 }, TDMoveDirection.Stopped, TDMoveDirection.Stopped)]
    [InlineData(new[] { 1 }, new[] { 0 }, TDMoveDirection.Forward, TDMoveDirection.Backwards)]
    [InlineData(new[] { 0 }, new[] { 2 }, TDMoveDirection.Backwards, TDMoveDirection.Forward)]
    [InlineData(new[] { 0, 0 }, new[] { 1 }, TDMoveDirection.Stopped, TDMoveDirection.Stopped)]
    [InlineData(new[] { 0, 0 }, new[] { 0 }, TDMoveDirection.Forward, TDMoveDirection.Backwards)]
    [InlineData(new[] { 0, 0, 0 }, new[] { 1, 0 }, TDMoveDirection.Stopped, TDMoveDirection.Stopped)]
    public void WhenColumnsMeetTheStrongerWalksOnAndEqualOnesStand(int[] player1Kinds, int[] player2Kinds, TDMoveDirection player1Way, TDMoveDirection player2Way)
    {
        using var match = new TDMatch();
        var left = Column(match, true, 1, -1.2f, player1Kinds);
        var right = Column(match, false, 1, 1.2f, player2Kinds);
        match.StepUntil(() => left[0].collidedOpponent != null, 4f);
        // The fronts notice each other first; the extra time lets the result reach the units
        // behind them.
        match.Host.StepSeconds(0.2f);
        Assert.All(left, u => Assert.Equal(player1Way, u.currentMoveDirection));
        Assert.All(right, u => Assert.Equal(player2Way, u.currentMoveDirection));
        Assert.Equal(player1Kinds.Length, left[0].currentTrain.Count);
        Assert.Equal(left.Sum(u => u.singlePushForce), left[0].totalPushForce);
    }

    [Fact]
    public void TwoEqualUnitsStandUntilATeammateJoinsOneOfThem()
    {
        using var match = new TDMatch();
        var mine = match.Place(true, 0, 0, -0.6f);
        var theirs = match.Place(false, 0, 0, 0.6f);
        match.StepUntil(() => mine.currentMoveDirection == TDMoveDirection.Stopped, 3f);
        float x = mine.Transform.LocalPosition.X;
        match.Host.StepSeconds(5f);
        Assert.Equal(x, mine.Transform.LocalPosition.X, 3);
        Assert.Equal(TDMoveDirection.Stopped, theirs.currentMoveDirection);

        // Placed 2.5 behind, the joiner has about 1.8 to walk before it touches at 0.7, roughly
        // 1.5 seconds at 1.2 a second.
        var joiner = match.Place(true, 0, 0, x - 2.5f);
        match.StepUntil(() => joiner.isLinkedToOther, 4f);
        match.Host.Step();
        // The joiner raises the total to 1 + 1 = 2 against 1, which breaks the tie.
        Assert.Equal(2, mine.totalPushForce);
        Assert.Equal(TDMoveDirection.Forward, mine.currentMoveDirection);
        Assert.Equal(TDMoveDirection.Forward, joiner.currentMoveDirection);
        Assert.Equal(TDMoveDirection.Backwards, theirs.currentMoveDirection);
    }

    /// <summary>
    /// The pushed unit is kind 0 with damage 1, so 45 becomes 46, while a full 50 cannot rise.
    /// </summary>
    [Theory]
    [InlineData(45, 46)]
    [InlineData(50, 50)]
    public void AUnitPushedBackIntoItsOwnBaseGivesThePusherItsDamageBackUpToFifty(int lifeBefore, int lifeAfter)
    {
        using var match = new TDMatch();
        match.Status(true).PlayerGetHit(50 - lifeBefore);
        float start = match.StartX(false);
        var pushed = match.Place(false, 2, 0, start - 0.5f);
        // Two kind 0 units push with 2 against the single unit's 1 and drive it back over its own
        // start point.
        Column(match, true, 2, start - 1.6f, 0, 0);
        match.StepUntil(() => !pushed.IsOnField, 5f);
        Assert.Equal(lifeAfter, match.Life(true));
        Assert.Equal(50, match.Life(false));
        Assert.Equal(0, match.Shared.SoundCount("tdDecreaseLife"));
    }

    [Fact]
    public void WhenAColumnsFrontWalksIntoTheBaseTheNextUnitCarriesTheRestOfThePush()
    {
        using var match = new TDMatch();
        float start = match.StartX(false);
        var column = Column(match, true, 0, start - 0.2f, 1, 0, 0);
        // Both links must exist before the front leaves the field, or there would be no column to
        // hand on.
        match.StepUntil(() => column[2].isLinkedToOther && column[1].isLinkedToOther, 2f);
        match.StepUntil(() => !column[0].IsOnField, 3f);
        Assert.Same(column[1], column[1].Front);
        // The front's own push of 2 leaves with it, and the two kind 0 units behind keep 1 + 1.
        Assert.Equal(2, column[1].totalPushForce);

        // A soldier (push 2) meeting what is left of the column now stands against it.
        var soldier = match.Place(false, 0, 1, column[1].Transform.LocalPosition.X + 1.0f);
        match.StepUntil(() => soldier.collidedOpponent != null, 2f);
        match.Host.Step();
        Assert.Equal(TDMoveDirection.Stopped, column[1].currentMoveDirection);
        Assert.Equal(TDMoveDirection.Stopped, soldier.currentMoveDirection);
    }

    [Fact]
    public void AUnitJoiningAColumnBringsTheTeammatesThatHadJoinedIt()
    {
        using var match = new TDMatch();
        var front = match.Place(true, 1, 0, -0.6f);
        var enemy = match.Place(false, 1, 0, 0.6f);
        match.StepUntil(() => front.currentMoveDirection == TDMoveDirection.Stopped, 3f);
        var pair = Column(match, true, 1, -4f, 0, 0);
        // The pair must link to each other first, so that its leader brings a follower along when
        // it reaches the standing front.
        match.StepUntil(() => pair[1].isLinkedToOther, 1f);
        match.StepUntil(() => pair[0].isLinkedToOther, 5f);
        match.Host.Step();
        Assert.Equal(3, front.currentTrain.Count);
        // The same list instance is shared, not an equal copy, so a change to the train is seen by
        // all its units.
        Assert.All(pair, u => Assert.Same(front.currentTrain, u.currentTrain));
        Assert.Equal(3, front.totalPushForce);
        Assert.Equal(TDMoveDirection.Backwards, enemy.currentMoveDirection);
    }

    [Fact]
    public void AColumnThatWonAndIsThenPushedMeasuresAJoinerAgainstTheEnemyPushingIt()
    {
        using var match = new TDMatch();
        float start = match.StartX(false);
        var soldier = match.Place(true, 0, 1, start - 2.4f);
        var scout = match.Place(false, 0, 0, start - 1.4f);
        // The soldier pushes the weaker scout back into its base. Once the scout is gone the
        // soldier must walk forward again, free for a new opponent.
        match.StepUntil(() => !scout.IsOnField, 5f);
        Assert.Equal(TDMoveDirection.Forward, soldier.currentMoveDirection);

        var knight = match.Place(false, 0, 2, soldier.Transform.LocalPosition.X + 1.0f);
        match.StepUntil(() => knight.collidedOpponent != null, 2f);
        match.Host.Step();
        Assert.Equal(TDMoveDirection.Backwards, soldier.currentMoveDirection);

        var helper = match.Place(true, 0, 1, soldier.Transform.LocalPosition.X - 2f);
        match.StepUntil(() => helper.isLinkedToOther, 3f);
        match.Host.Step();
        // 2 + 2 = 4 beats the knight, which had been strong enough to drive the soldier's 2 back.
        // The total must be weighed against the knight, not the scout met earlier.
        Assert.Equal(4, soldier.totalPushForce);
        Assert.Equal(TDMoveDirection.Forward, soldier.currentMoveDirection);
        Assert.Equal(TDMoveDirection.Forward, helper.currentMoveDirection);
        Assert.Equal(TDMoveDirection.Backwards, knight.currentMoveDirection);
    }

    [Fact]
    public void AColumnFormedAwayFromEnemiesKeepsWalkingTogether()
    {
        using var match = new TDMatch();
        var column = Column(match, true, 1, -2f, 1, 0);
        match.StepUntil(() => column[1].isLinkedToOther, 1f);
        match.Host.StepSeconds(1f);
        Assert.All(column, u => Assert.Equal(TDMoveDirection.Forward, u.currentMoveDirection));
        // One second at 1.2 a second. One decimal of precision leaves room for the steps spent
        // waiting for the link.
        Assert.Equal(-2f + 1.2f, column[0].Transform.LocalPosition.X, 1);
        Assert.Equal(0.7f, column[0].Transform.LocalPosition.X - column[1].Transform.LocalPosition.X, 2);
        Assert.Equal(3, column[0].totalPushForce);
    }

    [Fact]
    public void UnitsOfDifferentLanesNeverMeet()
    {
        using var match = new TDMatch();
        var top = match.Place(true, 0, 0, -1f);
        var middle = match.Place(false, 1, 0, 1f);
        // Each unit walks about 2.4 in this time, so they pass each other's x and would have met
        // in a shared lane.
        match.Host.StepSeconds(2f);
        Assert.Null(top.collidedOpponent);
        Assert.Null(middle.collidedOpponent);
        Assert.Equal(TDMoveDirection.Forward, top.currentMoveDirection);
    }
}
