/*
 * Follows a unit from the filling gauge to its lane. A tap in a player's own half selects a path
 * and sets canSpawnCharacter; when that player's gauge is full, the ready unit enters there, the
 * choice is cleared and the next gauge starts. Without a choice the ready unit is held back and
 * upgraded each time the gauge fills again. The tests drive this through taps or by setting the
 * manager's selected character, and read the result from the lanes, markers, screen and tutorial
 * hand.
 */
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Games.TD;

namespace DuoArcade.Game.Tests.Games.TD;

public class TDLaneTests
{
    /// <summary>
    /// Colour of one side's start marker in a lane: the player's colour while the lane is chosen,
    /// white otherwise. The marker must exist and carry a SpriteRenderer.
    /// </summary>
    private static Color Plate(TDSinglePath lane, bool playerOne) =>
        (playerOne ? lane.player1StartPos : lane.player2StartPos)!.GetComponent<SpriteRenderer>()!.Color;

    [Fact]
    public void ATappedLaneGetsTheReadyUnitAtItsStartPointAndTheNextGaugeStarts()
    {
        using var match = new TDMatch();
        match.TapLane(true, 1);
        Assert.True(match.Player(true).canSpawnCharacter);
        Assert.Same(match.Lane(1), match.Player(true).selectedPath);
        Assert.Equal(match.Manager.player1Color, Plate(match.Lane(1), true));
        Assert.Equal(Color.White, Plate(match.Lane(0), true));
        Assert.Equal(1, match.Shared.SoundCount("tdPathSelect"));

        // The tap comes before the gauge is full, so the choice waits and the unit appears only
        // later.
        match.StepUntil(() => match.Units(true).Count == 1, 2f);
        var unit = match.Units(true)[0];
        Assert.Same(match.Lane(1), unit.relatedPath);
        // The upper margin allows for the first steps the unit may already have walked.
        Assert.InRange(unit.Transform.LocalPosition.X, match.StartX(true) - 0.01f, match.StartX(true) + 0.1f);
        Assert.False(match.Player(true).canSpawnCharacter);
        Assert.Null(match.Player(true).selectedPath);
        Assert.Equal(Color.White, Plate(match.Lane(1), true));
        Assert.False(match.Manager.isNewCharacterReadyForPlayer1);
        Assert.Equal(2, match.Manager.player1CurCharacter);
        Assert.Empty(match.Units(false));
    }

    [Fact]
    public void EachPlayerChoosesOnlyWithTouchesInTheirOwnHalf()
    {
        using var match = new TDMatch();
        var p1 = match.Shared.ScreenPoint(-3f, match.Lane(0).Transform.Position.Y);
        var p2 = match.Shared.ScreenPoint(3f, match.Lane(2).Transform.Position.Y);
        // Touch 1 lands in player 2's half and touch 2 in player 1's, so the side must come from
        // the position and not from the touch number.
        match.Host.TouchDown(1, p2.X, p2.Y);
        match.Host.TouchDown(2, p1.X, p1.Y);
        match.Host.Step();
        Assert.Same(match.Lane(0), match.Player(true).selectedPath);
        Assert.Same(match.Lane(2), match.Player(false).selectedPath);

        match.TapLane(false, 1);
        Assert.Same(match.Lane(0), match.Player(true).selectedPath);
        Assert.True(match.Player(true).canSpawnCharacter);
    }

    [Fact]
    public void ATapOffTheLanesWithdrawsTheChoiceAndTheMarkersSaySo()
    {
        using var match = new TDMatch();
        match.TapLane(true, 0);
        Assert.True(match.Player(true).canSpawnCharacter);
        // This point is in player 1's half but on no lane, which cancels the choice instead of
        // being ignored.
        match.Shared.TapWorld(-3f, 3.2f);
        Assert.False(match.Player(true).canSpawnCharacter);
        Assert.Null(match.Player(true).selectedPath);
        Assert.Equal(Color.White, Plate(match.Lane(0), true));
        // Long enough for the gauge to fill more than once, so an empty field shows that the
        // choice was really withdrawn.
        match.Host.StepSeconds(3f);
        Assert.Empty(match.Units(true));
    }

    [Fact]
    public void ALaneWhoseEntryAreaIsTakenIsRefused()
    {
        using var match = new TDMatch();
        // The blocker belongs to the other side and stands 0.4 in front of player 1's start.
        // Stopping it keeps the entry area taken when the tap comes.
        var blocker = match.Place(false, 2, 0, match.StartX(true) + 0.4f);
        blocker.currentMoveDirection = TDMoveDirection.Stopped;
        match.Host.Step();
        match.TapLane(true, 2);
        Assert.False(match.Player(true).canSpawnCharacter);
        Assert.Null(match.Player(true).selectedPath);
        Assert.Contains(match.Host.LogLines, l => l.Contains(TDPlayerController.BlockedLaneLog));
        Assert.Equal(0, match.Shared.SoundCount("tdPathSelect"));
        // A refused tap leaves the tutorial hand up; only the accepted one below takes it away.
        Assert.NotNull(match.Manager.tutorial!.Hand(true));

        match.TapLane(true, 1);
        Assert.True(match.Player(true).canSpawnCharacter);
        Assert.Null(match.Manager.tutorial!.Hand(true));
    }

    [Fact]
    public void BothSidesReceiveTheSameKindsInTheSameOrder()
    {
        using var match = new TDMatch();
        var first = new List<TDCharacterKind>();
        var second = new List<TDCharacterKind>();
        // Player 1 draws all 120 before player 2 draws any, so equal lists show that the order
        // does not depend on who asks first.
        for (int i = 0; i < 120; i++)
        {
            match.Manager.SelectNewCharacterForPlayer1();
            first.Add(match.Manager.selectedCharacterForPlayer1!);
        }
        for (int i = 0; i < 120; i++)
        {
            match.Manager.SelectNewCharacterForPlayer2();
            second.Add(match.Manager.selectedCharacterForPlayer2!);
        }
        Assert.Equal(first, second);
        // Both sides read one shared queue. The opening unit and 120 more need at least 121
        // entries, and the queue grows in whole batches, so its length stays a multiple of
        // QueueBatch.
        Assert.True(match.Manager.charactersInRound.Count >= 121);
        Assert.Equal(0, match.Manager.charactersInRound.Count % TDGameManager.QueueBatch);
        Assert.Equal(3, first.Distinct().Count());
    }

    [Fact]
    public void AHeldBackUnitIsUpgradedOneStepPerFilledGauge()
    {
        using var match = new TDMatch();
        var kinds = match.Manager.characters;
        // Forces the weakest kind, so that both upgrade steps can be seen.
        match.Manager.selectedCharacterForPlayer1 = kinds[0];
        match.Screen.ActivateNewCharacterForPlayer1(kinds[0]);
        Assert.Equal("1", match.Screen.player1NexCharDamageText!.Text);
        match.Host.StepSeconds(0.5f);
        Assert.InRange(match.Screen.player1NexCharImage!.FillAmount, 0.4f, 0.6f);
        // 1.05 seconds in total, just past one full gauge, which moves the unit up one kind.
        match.Host.StepSeconds(0.55f);
        Assert.Same(kinds[1], match.Manager.selectedCharacterForPlayer1);
        Assert.Equal("2", match.Screen.player1NexCharDamageText!.Text);
        match.Host.StepSeconds(1f);
        Assert.Same(kinds[2], match.Manager.selectedCharacterForPlayer1);
        // The strongest kind has nothing above it, so another full gauge changes nothing and the
        // unit stays ready.
        match.Host.StepSeconds(1f);
        Assert.Same(kinds[2], match.Manager.selectedCharacterForPlayer1);
        Assert.True(match.Manager.isNewCharacterReadyForPlayer1);

        match.TapLane(true, 0);
        match.StepUntil(() => match.Units(true).Count == 1, 1f);
        Assert.Equal(3, match.Units(true)[0].damage);
    }

    [Fact]
    public void AUnitReadyWhileALaneIsChosenEntersWithoutUpgrade()
    {
        using var match = new TDMatch();
        var kinds = match.Manager.characters;
        // The lane is chosen before the gauge fills, so the unit enters at once with damage 1 and
        // is never held back for an upgrade.
        match.TapLane(true, 0);
        match.Manager.selectedCharacterForPlayer1 = kinds[0];
        match.Screen.ActivateNewCharacterForPlayer1(kinds[0]);
        match.StepUntil(() => match.Units(true).Count == 1, 1.2f);
        Assert.Equal(1, match.Units(true)[0].damage);
    }

    [Fact]
    public void TheScreenStartsWithBothGaugesEmptyAndNoScores()
    {
        using var match = new TDMatch();
        Assert.Null(match.Screen.player1Score);
        Assert.Null(match.Screen.countdownText);
        Assert.InRange(match.Screen.player1NexCharImage!.FillAmount, 0f, 0.05f);
        Assert.InRange(match.Screen.player2NexCharImage!.FillAmount, 0f, 0.05f);
        Assert.Equal("50", match.Status(true).currentLifeText!.Text);
        Assert.Equal(1f, match.Status(false).lifeStatus!.FillAmount);
    }

    /// <summary>
    /// With a bot as player 2 only player 1 gets a hand; with two people both do.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AHandOnTheThirdLaneTeachesEachHumanPlayer(bool withBot, bool player2Hand)
    {
        using var match = new TDMatch(withBot);
        var tutorial = match.Manager.tutorial!;
        var hand = tutorial.Hand(true);
        Assert.NotNull(hand);
        var start = match.Lane(2).player1StartPos!.Transform.Position;
        Assert.Equal(start.X + TDTutorial.HandInset, hand!.Transform.Position.X, 3);
        Assert.Equal(start.Y, hand.Transform.Position.Y, 3);
        Assert.Equal(player2Hand, tutorial.Hand(false) != null);
    }
}
