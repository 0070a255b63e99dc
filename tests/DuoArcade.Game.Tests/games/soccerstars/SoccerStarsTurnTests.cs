/*
 * Checks how turns pass between the two Soccer stars sides and what is put in order before the
 * next one opens. Some tests pass the turn directly with PlayerFailedMoveToNextTurn, others kick a
 * disc and step the host until isTurnReady comes back. The rest cover what accompanies a turn: the
 * ring on the disc to play, the banner and the tutorial hand. Which side begins is not assumed, so
 * tests either ask the manager or call GiveTurnTo first.
 */
using System.Numerics;

namespace DuoArcade.Game.Tests.Games.SoccerStars;

public class SoccerStarsTurnTests
{
    [Fact]
    public void ASidesFirstTurnPlaysTheDiscAtIndexOneThenTheNextEachTurnWithTheRingOnIt()
    {
        using var match = new SoccerStarsMatch();
        var first = match.Team(match.Manager.isPlayerOneTurn);
        Assert.Equal(1, first.currentPawnOrder);
        // The waiting side still stands at 0; its order moves on only when its own turn begins.
        Assert.Equal(0, match.Team(!match.Manager.isPlayerOneTurn).currentPawnOrder);
        var ring = match.Manager.indicatorGlow!;
        Assert.True(ring.ActiveSelf);
        Assert.Equal(first.CurrentPawn!.Transform.Position.X, ring.Transform.Position.X, 3);

        var orders = new List<int>();
        // Ten handovers give each side five turns, enough for player one to go through all five
        // discs once.
        for (int turn = 0; turn < 10; turn++)
        {
            match.Manager.PlayerFailedMoveToNextTurn();
            if (match.Team(true).isMyTurn) orders.Add(match.Player1.currentPawnOrder);
        }
        int start = orders[0];
        // The order wraps after the last disc: a start of 2 gives 2, 3, 4, 0, 1.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => (start + i) % 5), orders);
        Assert.True(match.Player1.isMyTurn ^ match.Player2.isMyTurn);
    }

    [Fact]
    public void WhenEverythingRestsTheTurnPassesAndThePiecesStayWhereTheyStopped()
    {
        using var match = new SoccerStarsMatch();
        match.GiveTurnTo(true);
        var pawn = match.Player1.CurrentPawn!;
        var start = pawn.Transform.Position;
        match.KickSomewhere(true);
        // Allows 720 steps, more than the roughly ten seconds after which moving pieces are
        // stopped anyway.
        Assert.True(match.Host.StepUntil(() => match.Manager.isTurnReady, 60 * 12));
        Assert.False(match.Manager.isPlayerOneTurn);
        Assert.True(match.Player2.isMyTurn);
        Assert.True(Vector3.Distance(start, pawn.Transform.Position) > 1f);
        Assert.True(match.Manager.IsElementsStopped());
        Assert.Equal(Vector2.Zero, pawn.pawnRb!.Velocity);
        // With no goal scored, the turn can only have passed because the pieces came to rest.
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
        Assert.True(match.SoundCount("basketBallBounce") > 0);
    }

    [Fact]
    public void APieceThatGotPastAWallIsBackOnThePitchBeforeTheNextTurn()
    {
        using var match = new SoccerStarsMatch();
        match.GiveTurnTo(true);
        var kicked = match.Player1.CurrentPawn!;
        match.KickSomewhere(true);
        // The kick is needed only to put the turn in play. Stopping the disc leaves the misplaced
        // ball as the thing under test.
        kicked.pawnRb!.Velocity = Vector2.Zero;
        var r = match.Geometry;
        // Beyond both the right and the top wall, with the depth kept.
        match.Ball.Transform.Position = new Vector3(r.screenRightPoint + 3f, r.screenTopPoint + 2f, match.Ball.Transform.Position.Z);
        Assert.True(match.Host.StepUntil(() => match.Manager.isTurnReady, 60 * 12));
        var p = match.Ball.Transform.Position;
        Assert.InRange(p.X, r.screenLeftPoint, r.screenRightPoint);
        Assert.InRange(p.Y, r.screenBottomPoint, r.screenTopPoint);
        // Lying past the right edge must not count as a goal.
        Assert.Equal(0, match.Manager.player1Score + match.Manager.player2Score);
    }

    [Fact]
    public void PiecesThatNeverComeToRestAreStoppedAfterTenSecondsAndTheTurnPasses()
    {
        using var match = new SoccerStarsMatch();
        match.GiveTurnTo(true);
        // A speed cannot be negative, so with this limit no piece can count as resting and only
        // the time limit can end the turn.
        match.Manager.restSpeed = -1f;
        match.KickSomewhere(true);
        // Half a second short of the limit the turn must still be closed; the next 60 steps then
        // have to cross it.
        match.Host.StepSeconds(9.5f);
        Assert.False(match.Manager.isTurnReady);
        Assert.True(match.Host.StepUntil(() => match.Manager.isTurnReady, 60));
        Assert.False(match.Manager.isPlayerOneTurn);
        Assert.False(match.Manager.IsKickInPlay);
    }

    [Fact]
    public void EachHumanTurnShowsThatPlayersBannerAndTheRingSpinsFlatWhilePulsing()
    {
        using var match = new SoccerStarsMatch();
        match.GiveTurnTo(true);
        match.Host.StepSeconds(0.5f);
        Assert.True(match.Screen.player1TurnText!.ActiveSelf);
        // Below the middle (down the screen) when the disc to play is above it, so the ring stays in sight.
        float pawnY = match.Player1.CurrentPawn!.Transform.Position.Y;
        float bannerDown = match.Screen.player1TurnText.GetComponent<DuoArcade.Engine.UI.RectTransform>()!.AnchorMin.Y;
        // The anchor's Y grows downwards here, so a value above 0.5 is the lower half of the
        // screen.
        Assert.True(pawnY > 0 ? bannerDown > 0.5f : bannerDown < 0.5f);
        match.Manager.PlayerFailedMoveToNextTurn();
        match.Host.StepSeconds(0.5f);
        Assert.True(match.Screen.player2TurnText!.ActiveSelf);

        var ring = match.Manager.indicatorGlow!.Transform;
        float scale = ring.LocalScale.X;
        match.Host.StepSeconds(0.4f);
        Assert.NotEqual(scale, ring.LocalScale.X);
        Assert.InRange(ring.LocalScale.X, 0f, 4.001f);
        var euler = ring.EulerAngles;
        // No tilt about X or Y keeps the ring flat to the view; only Z may turn.
        Assert.Equal(0f, euler.X, 3);
        Assert.Equal(0f, euler.Y, 3);
        Assert.NotEqual(0f, euler.Z, 1);
    }

    [Fact]
    public void EachPlayersHandShowsOnTheirTurnUntilTheirFirstPress()
    {
        using var match = new SoccerStarsMatch();
        match.GiveTurnTo(true);
        var tutorial = match.Manager.tutorial!;
        Assert.NotNull(tutorial.Hand(true));
        // Too short to kick, so the turn stays with player one, yet the press alone ends the hand.
        match.Pull(true, new Vector2(-0.2f, 0));
        Assert.Null(tutorial.Hand(true));
        Assert.True(tutorial.isPlayer1EndedTutorial);
        match.Manager.PlayerFailedMoveToNextTurn();
        Assert.NotNull(tutorial.Hand(false));
        match.Manager.PlayerFailedMoveToNextTurn();
        // Player one's turn has come round again, and the ended flag must keep the hand away.
        Assert.Null(tutorial.Hand(true));
    }
}
