/*
 * Drives Olo throws through simulated touches and checks what starts a throw, how far the disc
 * goes and how the turn changes hands. The tests share one path: GiveTurnTo makes it the chosen
 * player's turn, a drag presses and releases on the waiting disc, and WaitForCount steps the host
 * until the next turn is ready or the match is over. Sound counts serve as evidence of events, so
 * they are read before the action and compared afterwards.
 */
using System.Numerics;
using DuoArcade.Game.Games.Olo;

namespace DuoArcade.Game.Tests.Games.Olo;

public class OloThrowTests
{
    [Theory]
    [InlineData(true, 1f, 0f)]
    [InlineData(true, 1f, -0.5f)]
    [InlineData(false, -1f, 0.25f)]
    public void AFlickSlidesTheDiscTheWayTheFingerWentSlidePerSwipeTimesAsFarAndThenTheOtherPlayerThrows(bool isPlayerOne, float x, float y)
    {
        using var match = new OloMatch();
        match.GiveTurnTo(isPlayerOne);
        var disc = match.Disc(isPlayerOne);
        var start = OloMatch.Flat(disc.Transform.Position);
        // Read only after GiveTurnTo, because handing over the turn may itself throw a disc, blow
        // the whistle and spawn another disc.
        int whistles = match.SoundCount("whsitle"), slides = match.SoundCount("oloSlide"), discs = match.Manager.createdBalls.Count;
        match.Flick(isPlayerOne, new Vector2(x, y));

        Assert.False(disc.IsWaitingForThrow);
        // The turn stays closed while the disc slides; it opens again only after the count, which
        // WaitForCount waits for.
        Assert.False(match.Manager.isTurnReady);
        Assert.Equal(slides + 1, match.SoundCount("oloSlide"));
        match.WaitForCount();

        var travelled = OloMatch.Flat(disc.Transform.Position) - start;
        // The finger's path is scaled by SlidePerSwipe and compared as a vector, so a wrong
        // direction fails as well as a wrong length. The swipe (1, -0.5) must end within 0.6 units
        // of SlidePerSwipe times (1, -0.5).
        Assert.InRange(Vector2.Distance(travelled, OloScene.SlidePerSwipe * new Vector2(x, y)), 0f, 0.6f);
        Assert.Equal(Vector2.Zero, disc.ballRb!.Velocity);
        Assert.Equal(!isPlayerOne, match.Manager.isPlayerOneTurn);
        Assert.True(match.Player(!isPlayerOne).isMyTurn);
        Assert.False(match.Player(isPlayerOne).isMyTurn);
        Assert.True(match.Disc(!isPlayerOne).IsWaitingForThrow);
        Assert.Equal(whistles + 1, match.SoundCount("whsitle"));
        // One throw brings exactly one new disc, the one now waiting for the other player; the
        // thrown disc stays in the list.
        Assert.Equal(discs + 1, match.Manager.createdBalls.Count);
    }

    [Theory]
    [InlineData("other half")]
    [InlineData("own half, off the disc")]
    [InlineData("paused")]
    public void APressThatIsNotOnTheOwnDiscInTheOwnHalfStartsNothing(string where)
    {
        using var match = new OloMatch();
        match.GiveTurnTo(true);
        var disc = match.Disc(true);
        int slides = match.SoundCount("oloSlide");
        var at = OloMatch.Flat(disc.Transform.Position);
        // Positive x is player two's half, so this press misses on the half as well as on the
        // disc.
        if (where == "other half") at = new Vector2(3f, 0f);
        if (where == "own half, off the disc") at += new Vector2(3f, 2f);
        // The paused case keeps the press exactly on the disc, so the pause is the only thing that
        // can block it.
        if (where == "paused") match.Screen.PauseButtonPressed();
        match.Shared.DragWorld(at, at + new Vector2(4f, 0f));
        // The button toggles, so this second press resumes the game and the steps below would show
        // a throw left over from the pause.
        if (where == "paused") match.Screen.PauseButtonPressed();
        match.Host.Step(3);

        Assert.True(disc.IsWaitingForThrow);
        Assert.True(match.Manager.isTurnReady);
        Assert.False(match.Player1.isTouchStarted);
        Assert.Equal(slides, match.SoundCount("oloSlide"));
    }

    [Fact]
    public void TheOtherPlayersFingerLiftingNeverThrowsThisPlayersDisc()
    {
        using var match = new OloMatch();
        match.GiveTurnTo(true);
        var disc = match.Disc(true);
        // Touches are given in screen points, so the disc's world position is converted first.
        var on = match.Shared.ScreenPoint(disc.Transform.Position.X, disc.Transform.Position.Y);
        match.Host.TouchDown(11, on.X, on.Y);
        match.Host.Step();
        Assert.True(match.Player1.isTouchStarted);

        var right = match.Shared.ScreenPoint(4f, 1f);
        match.Host.TouchDown(12, right.X, right.Y);
        match.Host.Step();
        // Finger 12 lifts while finger 11 is still down; a release that ignored the finger's id
        // would throw player one's disc here.
        match.Host.TouchUp(12, right.X, right.Y);
        match.Host.Step();
        Assert.True(disc.IsWaitingForThrow);

        // The release point is 2 units to the right of the disc, so the throw must have a clear
        // positive x speed.
        var end = match.Shared.ScreenPoint(disc.Transform.Position.X + 2f, 0f);
        match.Host.TouchMove(11, end.X, end.Y);
        match.Host.Step();
        match.Host.TouchUp(11, end.X, end.Y);
        match.Host.Step(2);
        Assert.False(disc.IsWaitingForThrow);
        Assert.True(disc.ballRb!.Velocity.X > 1f);
    }

    [Fact]
    public void AReleaseAtThePressPointThrowsWithNoForceAndTheTurnStillPasses()
    {
        using var match = new OloMatch();
        match.GiveTurnTo(true);
        var disc = match.Disc(true);
        var at = OloMatch.Flat(disc.Transform.Position);
        // Press and release share one point, which makes the swipe, and so the force, exactly
        // zero.
        match.Shared.DragWorld(at, at);
        Assert.False(disc.IsWaitingForThrow);
        Assert.Equal(Vector2.Zero, match.Player1.calculatedForce);
        match.WaitForCount();
        Assert.False(match.Manager.isPlayerOneTurn);
        // The distance allows a hundredth of a unit, enough for rounding but not for a slide.
        Assert.InRange(Vector2.Distance(OloMatch.Flat(disc.Transform.Position), at), 0f, 0.01f);

        // Player 1's next disc spawns on top of the one left on the spot; both stay on the table and the next throw works.
        match.GiveTurnTo(true);
        var next = match.Disc(true);
        // Without this check the rest could pass on the old disc, since both lie at the same spot.
        Assert.NotSame(disc, next);
        match.Flick(true, new Vector2(3f, 0f));
        Assert.False(next.IsWaitingForThrow);
        match.WaitForCount();
        Assert.False(match.Manager.isPlayerOneTurn);
        foreach (var d in match.Manager.createdBalls)
        {
            // Two discs with the same centre have no direction in which to be pushed apart, and
            // normalising that zero vector would give NaN, which this would reveal.
            Assert.True(float.IsFinite(d.Transform.Position.X) && float.IsFinite(d.Transform.Position.Y));
            Assert.InRange(d.Transform.Position.X, match.Geometry.screenLeftPoint, match.Geometry.screenRightPoint);
        }
    }

    [Fact]
    public void ADiscStrikingAWallOrAnotherDiscClicksButNotOnceTheMatchIsOver()
    {
        using var match = new OloMatch();
        match.GiveTurnTo(true);
        // A long swipe straight up carries the disc to the wall, so at least one click is certain
        // before the silent case is tried.
        match.Flick(true, new Vector2(0f, 8f));
        match.WaitForCount();
        Assert.True(match.SoundCount("oloCrash") > 0);

        match.Manager.GameEnd(true, false);
        int crashes = match.SoundCount("oloCrash");
        var disc = match.PlaceDisc(true, new Vector2(0f, 0f));
        // The velocity is set on the body itself, which gets the disc moving although the match is
        // over and no throw can be made.
        disc.ballRb!.Velocity = new Vector2(0f, -20f);
        match.Host.StepSeconds(1f);
        Assert.Equal(crashes, match.SoundCount("oloCrash"));
    }
}
