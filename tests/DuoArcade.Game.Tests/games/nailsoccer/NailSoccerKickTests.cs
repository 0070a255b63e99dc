/*
 * Follows a touch from press to release and checks when it becomes a kick, how fast the ball
 * leaves and what the arrow shows meanwhile. Pull and DragWorld play a whole gesture in world
 * units, while the raw TouchDown, TouchMove and TouchUp calls take screen points and let a test
 * stop between frames. A kick shows in three places: isTurnReady turns false, the ball gets a
 * velocity and one basketBallShoot sound is counted. A refused gesture must leave all of these as
 * they were.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.UI;

namespace DuoArcade.Game.Tests.Games.NailSoccer;

public class NailSoccerKickTests
{
    /// <summary>
    /// Zero is a press and release on one spot, and 0.48 lies just under the half unit limit.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    [InlineData(0.48f)]
    public void AReleaseAtHalfAUnitOrLessKicksNothingAndTheTurnStaysOpen(float length)
    {
        using var match = new NailSoccerMatch();
        match.GiveTurnTo(true);
        match.Pull(true, new Vector2(-length, 0));
        Assert.True(match.Manager.isTurnReady);
        Assert.True(match.Manager.isPlayerOneTurn);
        Assert.Equal(Vector2.Zero, match.Ball.ballRb!.Velocity);
        Assert.Equal(0, match.SoundCount("basketBallShoot"));
        Assert.False(match.Ball.directionArrow!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Speed is length times five: 4 units give 20, and 12 units still give the full 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f)]
    [InlineData(4f, 20f)]
    [InlineData(9f, 45f)]
    [InlineData(12f, 60f)]
    public void TheBallFliesAgainstTheDragAtFiveTimesItsLengthWithoutACap(float length, float speed)
    {
        using var match = new NailSoccerMatch();
        match.GiveTurnTo(true);
        // Any finger but the other player's own serves the turn holder, anywhere on the field.
        var from = new Vector2(length / 2, 0);
        // Starting at half the length keeps the drag centred on the field: 12 units run from x = 6
        // to x = -6, inside a half width of about 8.9.
        match.Shared.DragWorld(from, from - new Vector2(length, 0), finger: 41);
        var v = match.Ball.ballRb!.Velocity;
        Assert.Equal(speed, v.Length(), 1);
        Assert.True(v.X > 0 && MathF.Abs(v.Y) < 0.05f);
        Assert.False(match.Manager.isTurnReady);
        Assert.True(match.Ball.IsKickInPlay);
        Assert.Equal(1, match.SoundCount("basketBallShoot"));
    }

    [Fact]
    public void AOneFrameTapAfterALongDragTheTurnBeforeKicksNothing()
    {
        using var match = new NailSoccerMatch();
        match.GiveTurnTo(true);
        // This drag of about 3 units really kicks. Its length must not survive into the next turn,
        // where a tap could fire with it.
        match.Pull(true, new Vector2(-3f, 0.5f));
        Assert.False(match.Manager.isTurnReady);
        // The first pass gives the turn to player two and GiveTurnTo brings it back; PlaceBall
        // then stops the ball still rolling from the first kick.
        match.Manager.PlayerFailedMoveToNextTurn();
        match.GiveTurnTo(true);
        match.PlaceBall(0, 0);

        var p = match.Shared.ScreenPoint(-4, 1);
        // Down and up are both sent before the next step, so the touch begins and ends within one
        // frame and no drag can be measured. The distance has to be reset to 0 even then.
        match.Host.TouchDown(21, p.X, p.Y);
        match.Host.TouchUp(21, p.X, p.Y);
        match.Host.Step(3);

        Assert.True(match.Manager.isTurnReady);
        Assert.Equal(Vector2.Zero, match.Ball.ballRb!.Velocity);
        Assert.Equal(0f, match.Player1.touchDistance);
        // The one sound belongs to the first drag.
        Assert.Equal(1, match.SoundCount("basketBallShoot"));
    }

    [Fact]
    public void APressOnAScreenControlNeitherDragsNorKicks()
    {
        using var match = new NailSoccerMatch();
        match.GiveTurnTo(true);
        var button = match.Host.Runtime.Scenes.FindAll<UIButton>().First(b => b.Name == "SoundButton");
        var bounds = button.GetComponent<RectTransform>()!.CanvasBounds;
        // The button's bounds are in canvas units but touches are given in screen points, so its
        // centre must be converted or the press would miss it.
        var at = CanvasSpace.CanvasToScreen(match.Host.Runtime.Screen, new Vector2(bounds.MidX, bounds.MidY));
        match.Host.TouchDown(5, at.X, at.Y);
        match.Host.Step();
        Assert.False(match.Player1.isTouchStarted);
        Assert.False(match.Ball.directionArrow!.GameObject.ActiveSelf);
        // Moving far off the button would make a drag long enough to kick if the press had been
        // accepted.
        var away = match.Shared.ScreenPoint(-7, -3);
        match.Host.TouchMove(5, away.X, away.Y);
        match.Host.Step();
        match.Host.TouchUp(5, away.X, away.Y);
        match.Host.Step();
        Assert.True(match.Manager.isTurnReady);
        Assert.Equal(Vector2.Zero, match.Ball.ballRb!.Velocity);
    }

    [Fact]
    public void WhilePausedADragDoesNothingSoNoKickWaitsInTheFrozenField()
    {
        using var match = new NailSoccerMatch();
        match.GiveTurnTo(true);
        match.Screen.PauseButtonPressed();
        // A drag of 3 units would kick on a running field, so an unchanged turn here is due to the
        // pause.
        match.Pull(true, new Vector2(-3, 0));
        Assert.True(match.Manager.isTurnReady);
        Assert.Equal(Vector2.Zero, match.Ball.ballRb!.Velocity);
        Assert.False(match.Player1.isTouchStarted);
        Assert.False(match.Ball.directionArrow!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheOtherPlayersOwnFingerNeverKicksForTheTurnHolder()
    {
        using var match = new NailSoccerMatch();
        match.GiveTurnTo(true);
        // Virtual finger 2 belongs to player two, so it is refused during player one's turn,
        // although an unowned finger would be accepted from the same place.
        match.Pull(false, new Vector2(3, 0), finger: PlayerFingers.VirtualFingerId(2));
        Assert.True(match.Manager.isTurnReady);
        Assert.Equal(Vector2.Zero, match.Ball.ballRb!.Velocity);
        // Roaming follows the turn: the holder may drag over the whole view, the waiting player
        // may not.
        Assert.False(match.Manager.RoamsWholeView(2));
        Assert.True(match.Manager.RoamsWholeView(1));

        match.Pull(true, new Vector2(3, 0), finger: PlayerFingers.VirtualFingerId(1));
        Assert.False(match.Manager.isTurnReady);
        // A pull of 3 to the right should give about -15, so -10 leaves room for slowing before
        // the check.
        Assert.True(match.Ball.ballRb.Velocity.X < -10f);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2340, 1080)]
    public void TheArrowStartsEmptyAndThenPointsAlongTheKickAsLongAsTheDragOnEveryScreen(int width, int height)
    {
        using var match = new NailSoccerMatch(width: width, height: height);
        match.GiveTurnTo(true);
        var p = match.Shared.ScreenPoint(-4, 0);
        match.Host.TouchDown(3, p.X, p.Y);
        match.Host.Step();
        // The finger is held on its starting point, so the drag has zero length. The arrow is
        // shown but empty, and its rotation must not turn into NaN from a direction that does not
        // exist.
        match.Host.TouchMove(3, p.X, p.Y);
        match.Host.Step(3);
        var arrow = match.Ball.directionArrow!;
        Assert.True(arrow.GameObject.ActiveSelf);
        Assert.Equal(0f, arrow.Size.Y);
        var q = arrow.Transform.Rotation;
        Assert.True(float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W));

        // Dragging left kicks right: the arrow (up at rotation 0) turns a quarter clockwise.
        var back = match.Shared.ScreenPoint(-6.5f, 0);
        match.Host.TouchMove(3, back.X, back.Y);
        match.Host.Step();
        // Size is in the arrow's own units, so the world scale is multiplied in. The finger went
        // from -4 to -6.5, hence 2.5 on each screen shape.
        Assert.Equal(2.5f, arrow.Size.Y * arrow.Transform.LossyScale.Y, 2);
        Assert.Equal(270f, Angles.Wrap360(arrow.Transform.EulerAngles.Z), 1);
        // The head is measured from the ball, so it must lie 2.5 units to the right and level with
        // it.
        var head = match.Ball.directionArrowTop!.Transform.Position - match.Ball.Transform.Position;
        Assert.Equal(2.5f, head.X, 2);
        Assert.Equal(0f, head.Y, 2);
    }
}
