/*
 * Checks how a drag in the Soccer stars scene turns into a kick, or into nothing. Tests build
 * their own match, hand the turn to player one, send touches in world or screen coordinates and
 * then read the disc's velocity, the turn flags, the arrow and the kick sound. A kick closes the
 * turn, so isTurnReady staying true is the sign that a gesture was refused. GiveTurnTo has to come
 * before the pull, because it asserts that the turn is open and on the wanted side.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.UI;

namespace DuoArcade.Game.Tests.Games.SoccerStars;

public class SoccerStarsKickTests
{
    /// <summary>
    /// Lengths run from no movement up to 0.45, just under the half unit that a pull has to exceed.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.45f)]
    public void AReleaseAtHalfAUnitOrLessKicksNothingAndTheTurnStaysOpen(float length)
    {
        using var match = new SoccerStarsMatch();
        match.GiveTurnTo(true);
        var pawn = match.Player1.CurrentPawn!;
        match.Pull(true, new Vector2(-length, 0));
        Assert.True(match.Manager.isTurnReady);
        Assert.True(match.Manager.isPlayerOneTurn);
        Assert.Equal(Vector2.Zero, pawn.pawnRb!.Velocity);
        // Silence is checked apart from the velocity, so a kick of zero strength would still be
        // caught.
        Assert.Equal(0, match.SoundCount("basketBallShoot"));
        Assert.False(pawn.directionArrow!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AOneFrameTapAfterALongDragTheTurnBeforeKicksNothing()
    {
        using var match = new SoccerStarsMatch();
        match.GiveTurnTo(true);
        // About 3.54 units long, so this pull does kick and leaves a drag length behind that the
        // later tap must not reuse.
        match.Pull(true, new Vector2(-3.5f, 0.5f));
        Assert.False(match.Manager.isTurnReady);
        Assert.True(match.Host.StepUntil(() => match.Manager.isTurnReady, 60 * 12));
        // The finished kick passed the turn to player two, so it has to be handed back.
        match.GiveTurnTo(true);
        var pawn = match.Player1.CurrentPawn!;

        var p = match.Shared.ScreenPoint(-4, 1);
        // Press and release are both queued before a frame is stepped, so no frame sees the finger
        // merely held. A length left from the earlier drag would show up here as a kick.
        match.Host.TouchDown(21, p.X, p.Y);
        match.Host.TouchUp(21, p.X, p.Y);
        match.Host.Step(3);

        Assert.True(match.Manager.isTurnReady);
        Assert.Equal(Vector2.Zero, pawn.pawnRb!.Velocity);
        Assert.Equal(0f, match.Player1.touchDistance);
        // The single sound belongs to the first kick.
        Assert.Equal(1, match.SoundCount("basketBallShoot"));
    }

    /// <summary>
    /// Speed is ten times the shorter of the pull and 4: a pull of 2 gives 20, while 4.5 and 7 both
    /// give 40.
    /// </summary>
    [Theory]
    [InlineData(2f, 20f)]
    [InlineData(4f, 40f)]
    [InlineData(4.5f, 40f)]
    [InlineData(7f, 40f)]
    public void TheKickSendsTheDiscAgainstThePullAtTenTimesItsLengthCappedAtFour(float length, float speed)
    {
        using var match = new SoccerStarsMatch();
        match.GiveTurnTo(true);
        var pawn = match.Player1.CurrentPawn!;
        match.Pull(true, new Vector2(0, -length));
        var v = pawn.pawnRb!.Velocity;
        Assert.Equal(speed, v.Length(), 1);
        // The pull goes straight down, so the disc must leave straight up with next to no sideways
        // speed.
        Assert.True(v.Y > 0 && MathF.Abs(v.X) < 0.05f);
        Assert.False(match.Manager.isTurnReady);
        Assert.True(match.Manager.IsKickInPlay);
        Assert.Equal(1, match.SoundCount("basketBallShoot"));
        Assert.False(match.Manager.indicatorGlow!.ActiveSelf);
    }

    [Fact]
    public void APressOnAScreenControlNeitherDragsNorKicks()
    {
        using var match = new SoccerStarsMatch();
        match.GiveTurnTo(true);
        var pawn = match.Player1.CurrentPawn!;
        var button = match.Host.Runtime.Scenes.FindAll<UIButton>().First(b => b.Name == "SoundButton");
        var bounds = button.GetComponent<RectTransform>()!.CanvasBounds;
        var at = CanvasSpace.CanvasToScreen(match.Host.Runtime.Screen, new Vector2(bounds.MidX, bounds.MidY));
        // Keeps the press in the left half, the side player one's pulls start from.
        Assert.True(at.X < match.Host.Runtime.Screen.Width / 2f);
        match.Host.TouchDown(5, at.X, at.Y);
        match.Host.Step();
        Assert.False(match.Player1.isTouchStarted);
        Assert.False(pawn.directionArrow!.GameObject.ActiveSelf);
        // The same finger leaves the button and travels far enough for a kick. Where the press
        // began decides, so no drag may start on the way.
        var away = match.Shared.ScreenPoint(-7, -3);
        match.Host.TouchMove(5, away.X, away.Y);
        match.Host.Step();
        match.Host.TouchUp(5, away.X, away.Y);
        match.Host.Step();
        Assert.True(match.Manager.isTurnReady);
        Assert.Equal(Vector2.Zero, pawn.pawnRb!.Velocity);
    }

    [Fact]
    public void WhilePausedAPullDoesNothing()
    {
        using var match = new SoccerStarsMatch();
        match.GiveTurnTo(true);
        match.Screen.PauseButtonPressed();
        match.Pull(true, new Vector2(-3, 0));
        Assert.True(match.Manager.isTurnReady);
        Assert.Equal(Vector2.Zero, match.Player1.CurrentPawn!.pawnRb!.Velocity);
        Assert.False(match.Player1.isTouchStarted);
    }

    [Fact]
    public void OnItsTurnATeamKicksByAPullAnywhereButNeverByTheOtherPlayersOwnFinger()
    {
        using var match = new SoccerStarsMatch();
        match.GiveTurnTo(true);
        var pawn = match.Player1.CurrentPawn!;
        var from = new Vector2(4f, 0f);
        // This finger id belongs to player two, so it may not act for player one even though the
        // drag would be long enough.
        match.Shared.DragWorld(from, from + new Vector2(3, 0), finger: PlayerFingers.VirtualFingerId(2));
        Assert.True(match.Manager.isTurnReady);
        Assert.Equal(Vector2.Zero, pawn.pawnRb!.Velocity);
        Assert.Equal(Vector2.Zero, match.Player2.CurrentPawn!.pawnRb!.Velocity);
        Assert.False(match.Manager.RoamsWholeView(2));
        Assert.True(match.Manager.RoamsWholeView(1));

        // An ordinary finger repeats the same drag in the right half. Three units to the right
        // should send player one's disc left at about 30, and the limit of -25 leaves room for
        // slowing.
        match.Shared.DragWorld(from, from + new Vector2(3, 0), finger: 31);
        Assert.False(match.Manager.isTurnReady);
        Assert.True(pawn.pawnRb.Velocity.X < -25f);
    }

    [Fact]
    public void AFingerHeldStillShowsNoArrowAndTheArrowFollowsThePull()
    {
        using var match = new SoccerStarsMatch();
        match.GiveTurnTo(true);
        var pawn = match.Player1.CurrentPawn!;
        var p = match.Shared.ScreenPoint(-4, 0);
        match.Host.TouchDown(3, p.X, p.Y);
        match.Host.Step();
        // Moving to the same point keeps the finger down with a pull of length zero.
        match.Host.TouchMove(3, p.X, p.Y);
        match.Host.Step(3);
        var arrow = pawn.directionArrow!;
        Assert.True(arrow.GameObject.ActiveSelf);
        Assert.Equal(0f, arrow.Size.Y);
        var q = arrow.Transform.LocalRotation;
        // A direction worked out from a zero-length pull could produce NaN, which would spoil the
        // arrow's transform.
        Assert.True(float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W));

        var back = match.Shared.ScreenPoint(-6, 0);
        match.Host.TouchMove(3, back.X, back.Y);
        match.Host.Step();
        Assert.Equal(2f, arrow.Size.Y, 2);
        // Pulling left aims the arrow right, a quarter turn clockwise from up. Wrapping first
        // makes -90 and 270 read alike: both become 270, then -90.
        Assert.Equal(-90f, Angles.Wrap360(arrow.Transform.LocalEulerAngles.Z) - 360f, 1);
        Assert.Equal(2f, pawn.directionArrowTop!.Transform.LocalPosition.Y, 2);
    }
}
