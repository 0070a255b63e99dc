/*
 * Tests how discs are counted and when the count ends the match. CheckBallsPositions works the
 * scores out again from where the discs lie, so a score can fall as well as rise, and
 * BallStoppedMoveToNextTurn either ends the match on that count or goes on. Most cases place discs
 * directly to reach a position; the last one gets there with a flick.
 */
using System.Numerics;
using DuoArcade.Game.Games.Olo;

namespace DuoArcade.Game.Tests.Games.Olo;

public class OloCountTests
{
    /// <summary>
    /// In the second row player one's disc lies in player two's area and counts for neither side.
    /// Width 1440 repeats two cases on a narrower screen.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1, 0, 1920)]
    [InlineData(true, false, 0, 0, 1920)]
    [InlineData(false, false, 0, 1, 1920)]
    [InlineData(false, true, 0, 0, 1920)]
    [InlineData(true, true, 1, 0, 1440)]
    [InlineData(false, true, 0, 0, 1440)]
    public void ADiscCountsOnlyForItsOwnerAndOnlyInTheOwnersArea(bool owner, bool inPlayerOnesArea, int player1, int player2, int width)
    {
        using var match = new OloMatch(width: width);
        var disc = match.PlaceDisc(owner, match.AreaCentre(inPlayerOnesArea));
        // A second disc in the middle, outside both areas, must add nothing.
        match.PlaceDisc(owner, new Vector2(0f, 0f));
        match.Host.Step();

        // The scores here are 0 or 1, short of the three that win, so the result is false.
        Assert.False(match.Manager.CheckBallsPositions());
        Assert.Equal(player1, match.Manager.player1Score);
        Assert.Equal(player2, match.Manager.player2Score);
        // The scores add up to 1 just when the disc lies in its owner's area, which is when its
        // mark must show.
        Assert.Equal(player1 + player2 == 1, disc.truePosImage!.ActiveSelf);
        Assert.Equal(player1.ToString(), match.Screen.player1Score!.Text);
        Assert.Equal(player2.ToString(), match.Screen.player2Score!.Text);
    }

    [Fact]
    public void KnockingADiscOutOfItsAreaLowersItsOwnersScoreAtTheNextCount()
    {
        using var match = new OloMatch();
        var disc = match.PlaceDisc(false, match.AreaCentre(false));
        match.PlaceDisc(false, match.AreaCentre(false) + new Vector2(0.5f, 0f));
        match.Host.Step();
        match.Manager.CheckBallsPositions();
        Assert.Equal(2, match.Manager.player2Score);

        // Moving the disc away stands for a knock; the other one stays, so the next count gives 1
        // instead of 2.
        disc.Transform.Position = new Vector3(5f, -3f, 0f);
        match.Host.Step();
        match.Manager.CheckBallsPositions();
        Assert.Equal(1, match.Manager.player2Score);
        Assert.Equal("1", match.Screen.player2Score!.Text);
        Assert.False(disc.truePosImage!.ActiveSelf);
    }

    /// <summary>
    /// With three discs each, player one wins, because that score is tested first.
    /// </summary>
    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(0, 3, false)]
    [InlineData(3, 3, true)]
    [InlineData(4, 3, true)]
    public void ThreeDiscsInTheOwnAreaWinWithPlayerOneTestedFirst(int player1, int player2, bool playerOneWins)
    {
        using var match = new OloMatch();
        // Offsets run from -0.4 for the first disc to 0.5 for a fourth, so all of them stay near
        // the area's centre.
        for (int i = 0; i < player1; i++) match.PlaceDisc(true, match.AreaCentre(true) + new Vector2(0.3f * i - 0.4f, 0f));
        for (int i = 0; i < player2; i++) match.PlaceDisc(false, match.AreaCentre(false) + new Vector2(0.3f * i - 0.4f, 0f));
        match.Host.Step();
        // Kept to show that a winning count creates no further disc for a next turn.
        int discs = match.Manager.createdBalls.Count;

        match.Manager.BallStoppedMoveToNextTurn();
        match.Host.Step();

        Assert.True(match.Manager.isGameEnd);
        Assert.Equal(playerOneWins ? 1 : 2, ((DuoArcade.Game.Match.IMatchReport)match.Manager).Winner);
        Assert.Equal(1, match.SoundCount("gameWon"));
        Assert.True(match.Screen.endGamePanel!.ActiveSelf);
        Assert.Equal(discs, match.Manager.createdBalls.Count);
        Assert.False(match.Player1.isMyTurn || match.Player2.isMyTurn);
    }

    [Fact]
    public void AMatchPlayedByFlicksEndsOnTheCountThatBringsTheThirdDisc()
    {
        using var match = new OloMatch();
        match.PlaceDisc(true, match.AreaCentre(true) + new Vector2(-0.6f, 0.3f));
        match.PlaceDisc(true, match.AreaCentre(true) + new Vector2(0.6f, 0.3f));
        match.GiveTurnTo(true);
        var disc = match.Disc(true);
        // The two placed discs lie 0.3 above the area's centre, and the third is aimed 0.5 below
        // it, clear of both.
        var aim = match.AreaCentre(true) + new Vector2(0f, -0.5f) - OloMatch.Flat(disc.Transform.Position);
        // The flick is the distance divided by SlidePerSwipe, so the slide ends at the aimed
        // point.
        match.Flick(true, aim / OloScene.SlidePerSwipe);
        match.WaitForCount();
        Assert.True(match.Manager.isGameEnd);
        Assert.Equal(3, match.Manager.player1Score);
        Assert.Equal("3", match.Screen.player1Score!.Text);
        Assert.NotEqual("", match.Screen.endGameInfo!.Text);
    }
}
