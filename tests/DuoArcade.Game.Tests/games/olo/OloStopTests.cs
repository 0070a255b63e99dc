/*
 * Covers how an Olo throw ends when the usual path, with discs coming to rest and then being
 * counted, does not run its normal course. Each test gives player one the turn, disturbs the match
 * through the manager or a disc's transform, and then steps the headless host until the turn
 * passes or enough time has gone by.
 */
using System.Numerics;

namespace DuoArcade.Game.Tests.Games.Olo;

public class OloStopTests
{
    [Fact]
    public void DiscsThatNeverQuiteComeToRestAreStoppedAfterTenSecondsAndTheTurnPasses()
    {
        using var match = new OloMatch();
        match.GiveTurnTo(true);
        // A speed cannot fall below zero, so a threshold of -1 is never met and only the time
        // limit can end the throw.
        match.Manager.restSpeed = -1f;
        match.Flick(true, new Vector2(3f, 0f));
        match.Host.StepSeconds(9.5f);
        Assert.False(match.Manager.isTurnReady);
        // Ninety frames at 60 a second are 1.5 seconds, so together with the 9.5 above the stop
        // must come by about eleven seconds.
        Assert.True(match.Host.StepUntil(() => match.Manager.isTurnReady, 90));
        Assert.False(match.Manager.isPlayerOneTurn);
        Assert.False(match.Manager.IsThrowInPlay);
    }

    [Fact]
    public void ADiscThatGotPastTheWallsIsBackOnTheTableBeforeTheCount()
    {
        using var match = new OloMatch();
        match.GiveTurnTo(true);
        var lost = match.PlaceDisc(false, new Vector2(0f, 0f));
        match.Host.Step();
        var r = match.Geometry;
        // Setting the transform directly skips collision, which puts the disc 3 units right of the
        // screen and 2 above it.
        lost.Transform.Position = new Vector3(r.screenRightPoint + 3f, r.screenTopPoint + 2f, 0f);
        match.Flick(true, new Vector2(1f, 0f));
        match.WaitForCount();
        var p = lost.Transform.Position;
        Assert.InRange(p.X, r.screenLeftPoint, r.screenRightPoint);
        Assert.InRange(p.Y, r.screenBottomPoint, r.screenTopPoint);
        Assert.False(match.Manager.isPlayerOneTurn);
    }

    [Fact]
    public void TheMatchEndingWhileDiscsSlideStartsNoFurtherTurn()
    {
        using var match = new OloMatch();
        match.GiveTurnTo(true);
        int discs = match.Manager.createdBalls.Count;
        match.Flick(true, new Vector2(5f, 0f));
        // Counted after the flick, so the whistle that opened this turn is already included and
        // only a new turn could raise it.
        int whistles = match.SoundCount("whsitle");
        match.Manager.GameEnd(false, false);
        match.Host.StepSeconds(6f);
        Assert.Equal(whistles, match.SoundCount("whsitle"));
        Assert.False(match.Manager.IsThrowInPlay);
        Assert.False(match.Player2.isMyTurn);
        // A passed turn would have spawned a disc for the next player, so an equal count shows
        // that none began.
        Assert.Equal(discs, match.Manager.createdBalls.Count);
    }
}
