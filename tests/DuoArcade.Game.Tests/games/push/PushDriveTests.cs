/*
 * Checks how a Push character spins when idle and drives while a finger is held in its half. The
 * tests step a fresh PushMatch frame by frame and compare facing and position before and after.
 * Turned gives the signed angle between two facings, which most of the spin checks rest on. Frame
 * counts matter here, because a finger takes effect one frame after it goes down.
 */
using System.Numerics;

namespace DuoArcade.Game.Tests.Games.Push;

public class PushDriveTests
{
    private static float Heading(Vector2 facing) => MathF.Atan2(facing.Y, facing.X) * 180f / MathF.PI;

    /// <summary>
    /// Gives the signed turn in degrees, positive for counterclockwise, wrapped into -180 to 180.
    /// From 170 to -174 the plain difference is -344, which becomes 16. A turn of more than half a
    /// circle cannot be told from the shorter one, so callers keep their steps few.
    /// </summary>
    private static float Turned(Vector2 from, Vector2 to)
    {
        float d = Heading(to) - Heading(from);
        while (d > 180f) d -= 360f;
        while (d < -180f) d += 360f;
        return d;
    }

    [Theory]
    [InlineData(true, 4f)]
    [InlineData(false, -4f)]
    public void AnIdleCharacterSpinsFourDegreesAFrameInItsOwnSense(bool playerOne, float degreesPerFrame)
    {
        using var match = new PushMatch();
        var player = match.Player(playerOne);
        var before = player.Facing;
        match.Host.Step(5);
        // Five frames at 4 degrees make 20, with the sign giving the direction: player 1 turns
        // counterclockwise and player 2 clockwise.
        Assert.Equal(5 * degreesPerFrame, Turned(before, player.Facing), 1);
        Assert.False(player.isMoving);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HoldingAFingerInTheOwnHalfStopsTheSpinAndDrivesTheWayTheCharacterFaces(bool playerOne)
    {
        using var match = new PushMatch();
        var player = match.Player(playerOne);
        var other = match.Player(!playerOne);
        var start = player.Transform.Position;
        var otherStart = other.Transform.Position;
        match.Hold(playerOne);
        match.Host.Step(2);
        // The facing is read only after two steps, because the character still turns during the
        // frame in which the finger goes down.
        var facing = player.Facing;
        match.Host.StepSeconds(0.5f);
        Assert.True(player.isMoving);
        Assert.Equal(0f, Turned(facing, player.Facing), 2);
        var moved = player.Transform.Position - start;
        // The dot product measures movement along the facing, so sliding sideways or backwards
        // would not pass.
        Assert.True(Vector2.Dot(new Vector2(moved.X, moved.Y), facing) > 0.3f);
        Assert.Equal(otherStart, other.Transform.Position);
        Assert.False(other.isMoving);
    }

    [Fact]
    public void AFingerThatOnlyBeganDoesNotDriveYet()
    {
        using var match = new PushMatch();
        var player = match.Player(true);
        var before = player.Facing;
        match.Hold(true);
        match.Host.Step();
        Assert.False(player.isMoving);
        // The first frame still spins by the usual 4 degrees; driving needs the finger to be down
        // for a further frame.
        Assert.Equal(4f, Turned(before, player.Facing), 1);
    }

    [Fact]
    public void LiftingTheFingerSpinsTheCharacterAgainFromWhereItStopped()
    {
        using var match = new PushMatch();
        var player = match.Player(true);
        match.Hold(true);
        match.Host.StepSeconds(0.4f);
        var stopped = player.Facing;
        match.Release(true);
        match.Host.Step();
        // Four frames pass after the release, but the expected turn is 12 degrees, or three frames
        // of 4: the frame that handles the lift does not spin yet.
        match.Host.Step(3);
        Assert.False(player.isMoving);
        Assert.Equal(12f, Turned(stopped, player.Facing), 1);
    }

    /// <summary>The other player lifting a finger, or holding one, never turns or stops this player's driven character.</summary>
    [Fact]
    public void TheOtherPlayersFingerLiftingDoesNotInterruptADrive()
    {
        using var match = new PushMatch();
        var player = match.Player(true);
        match.Hold(true, finger: 1);
        match.Host.Step(3);
        var facing = player.Facing;
        // Six presses and lifts over twelve frames would show up as a turn if player 1 reacted to
        // the other finger, since one idle frame alone adds 4 degrees.
        for (int i = 0; i < 6; i++)
        {
            match.Hold(false, finger: 2);
            match.Host.Step();
            match.Release(false, finger: 2);
            match.Host.Step();
        }
        Assert.True(player.isMoving);
        Assert.Equal(0f, Turned(facing, player.Facing), 2);
    }

    /// <summary>Two fingers in one half drive no harder than one, as a keyboard player's single press does.</summary>
    [Fact]
    public void TwoFingersInTheHalfDriveLikeOne()
    {
        // Runs a new match per call with the same default seed, so the number of fingers is the
        // only difference between the two distances.
        float Distance(int fingers)
        {
            using var match = new PushMatch();
            var player = match.Player(true);
            var start = player.Transform.Position;
            for (int f = 1; f <= fingers; f++) match.Hold(true, finger: f);
            match.Host.StepSeconds(0.5f);
            return Vector3.Distance(start, player.Transform.Position);
        }
        Assert.Equal(Distance(1), Distance(2), 3);
    }

    [Fact]
    public void NothingSpinsOrDrivesWhilePaused()
    {
        using var match = new PushMatch();
        var player = match.Player(true);
        match.Screen.PauseButtonPressed();
        var facing = player.Facing;
        var at = player.Transform.Position;
        match.Hold(true);
        // The host keeps stepping while the game is paused, so facing and position must stay
        // exactly equal although a finger is down.
        match.Host.StepSeconds(0.5f);
        Assert.Equal(facing, player.Facing);
        Assert.Equal(at, player.Transform.Position);
    }

    [Fact]
    public void CharactersBumpWithOneCrashSoundPerBump()
    {
        using var match = new PushMatch();
        match.Place(true, new Vector2(-1.5f, 0f));
        match.Place(false, new Vector2(1.5f, 0f));
        // Face also sets the spin speed to zero, which keeps the two aimed at each other during
        // the frame before the fingers take effect.
        match.Face(true, Vector2.UnitX);
        match.Face(false, -Vector2.UnitX);
        match.Hold(true, 1);
        match.Hold(false, 2);
        match.Host.StepSeconds(1.5f);
        // Both keep pushing for most of the 1.5 seconds, so a sound for each frame of contact
        // would go far beyond 3.
        Assert.InRange(match.Shared.SoundCount("pushCharacterCrash"), 1, 3);
        var gap = match.Player(false).Transform.Position - match.Player(true).Transform.Position;
        // The lower limit on the gap shows that the bodies hold each other apart instead of
        // sinking into one another.
        Assert.True(gap.Length() >= 0.95f);
    }
}
