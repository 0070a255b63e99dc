/*
 * Checks PullAim, the drag that aims like a slingshot, together with the AimMath angle helper. A
 * test injects touches at world points through the match, and Frame steps the host and passes that
 * frame to the aim, which answers with a PullEvent. A normal drag goes from Started through
 * Dragged to Released, while a cancelled finger or a pause ends it as Abandoned.
 */
using System.Numerics;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Tests.Match;

namespace DuoArcade.Game.Tests.Match.Kit;

public class PullAimTests
{
    private static MatchHost Fixture() => new(FixtureGame.TurnScene, extra: new FixtureGame(Game.Match.MatchStart.Turn));

    private static PullEvent Frame(MatchHost match, PullAim aim, bool? side = true, bool paused = false)
    {
        // The step has to come first: it turns the injected touches into this frame's input, which
        // Update then reads. Each call therefore stands for exactly one frame of the aim.
        match.Host.Step();
        return aim.Update(match.Host.Runtime, side, paused);
    }

    [Fact]
    public void APullIsFromTheFingerBackToThePressPointCappedAtTheMaximum()
    {
        using var match = Fixture();
        var aim = new PullAim { maxLength = 4f };
        var a = match.ScreenPoint(-3, 0);
        match.Host.TouchDown(1, a.X, a.Y);
        Assert.Equal(PullEvent.Started, Frame(match, aim));
        var b = match.ScreenPoint(-3, -6);
        match.Host.TouchMove(1, b.X, b.Y);
        Assert.Equal(PullEvent.Dragged, Frame(match, aim));
        // The pull runs from the finger back to the press: (-3, 0) - (-3, -6) = (0, 6). Its length
        // of 6 is capped at 4 and its direction points up, against the drag.
        Assert.Equal(4f, aim.Length, 3);
        Assert.Equal(1f, aim.Direction.Y, 3);
        match.Host.TouchUp(1, b.X, b.Y);
        Assert.Equal(PullEvent.Released, Frame(match, aim));
        Assert.False(aim.IsAiming);
    }

    [Fact]
    public void AQuickPressAndReleaseNeverReusesTheLastPull()
    {
        using var match = Fixture();
        var aim = new PullAim();
        match.DragWorld(new Vector2(-3, 0), new Vector2(-6, 0));
        var p = match.ScreenPoint(-2, 2);
        match.Host.TouchDown(2, p.X, p.Y);
        Assert.Equal(PullEvent.Started, Frame(match, aim));
        Assert.Equal(0f, aim.Length);
        match.Host.TouchUp(2, p.X, p.Y);
        Assert.Equal(PullEvent.Released, Frame(match, aim));
        Assert.Equal(0f, aim.Length);
        Assert.False(float.IsNaN(aim.Direction.X));
        // A pull of zero length cannot be normalised without giving NaN, so the direction has to
        // be the fallback.
        Assert.Equal(aim.fallbackDirection, aim.Direction);
    }

    [Fact]
    public void TheOtherPlayersFingerNeitherStartsNorMovesTheDrag()
    {
        using var match = Fixture();
        var aim = new PullAim();
        var other = match.ScreenPoint(4, 0);
        match.Host.TouchDown(9, other.X, other.Y);
        Assert.Equal(PullEvent.None, Frame(match, aim));
        var mine = match.ScreenPoint(-4, 0);
        match.Host.TouchDown(1, mine.X, mine.Y);
        Assert.Equal(PullEvent.Started, Frame(match, aim));
        var moved = match.ScreenPoint(6, 3);
        match.Host.TouchMove(9, moved.X, moved.Y);
        // Dragged is reported for each frame the own finger is held, even when it rests. The
        // length stays 0 because the finger that moved was number 9.
        Assert.Equal(PullEvent.Dragged, Frame(match, aim));
        Assert.Equal(0f, aim.Length, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACancelledFingerOrAPauseAbandonsTheDrag(bool byPause)
    {
        using var match = Fixture();
        var aim = new PullAim();
        var p = match.ScreenPoint(-4, 0);
        match.Host.TouchDown(1, p.X, p.Y);
        Frame(match, aim);
        if (!byPause) match.Host.Input.InjectTouchCancel(1);
        Assert.Equal(PullEvent.Abandoned, Frame(match, aim, paused: byPause));
        Assert.False(aim.IsAiming);
    }

    /// <summary>
    /// Angles are in degrees and counter-clockwise from straight up, so a vector to the right gives
    /// -90 and one to the left 90. A zero vector has no angle and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, -90f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(0f, 0f, 0f)]
    public void GetAngleTurnsAnUpwardArrowOntoTheVectorAndIgnoresZeroLength(float x, float y, float expected)
    {
        float angle = AimMath.GetAngle(new Vector2(x, y), Vector2.UnitY);
        // Straight down may come out as 180 or -180, which are the same turn, so the sign is
        // dropped for that row.
        Assert.Equal(expected, MathF.Abs(expected) == 180f ? MathF.Abs(angle) : angle, 3);
    }

    [Fact]
    public void ATouchTheAimRefusesNeverStartsADragWhileOthersStillDo()
    {
        using var match = Fixture();
        int refused = DuoArcade.Engine.Input.PlayerFingers.VirtualFingerId(2);
        var aim = new PullAim { accepts = t => t.FingerId != refused };
        var a = match.ScreenPoint(3, 0);
        match.Host.TouchDown(refused, a.X, a.Y);
        Assert.Equal(PullEvent.None, Frame(match, aim, side: null));
        // This finger goes down at the same point as the refused one, so the accepts filter alone
        // explains the different result. A null side leaves the screen half out of the decision.
        match.Host.TouchDown(4, a.X, a.Y);
        Assert.Equal(PullEvent.Started, Frame(match, aim, side: null));
    }
}
