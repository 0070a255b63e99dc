/*
 * Checks how a tank is aimed and fired: one tap stops the sweeping arrow, the next stops the speed
 * bar and fires, and after a wait the tank arms again. In terms of currentPhase that is Angle,
 * Speed, Idle and back to Angle. Tests step the host frame by frame, tap in a player's half and
 * read the phase, the arrow angle and the shell's velocity. Further cases cover touches that must
 * not reach a tank, rounds restarted halfway through a wait, and the bot, which goes through the
 * same phases without taps.
 */
using System.Numerics;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Tests.Games.Tanks;

public class TanksAimTests
{
    [Fact]
    public void TheArrowSweepsOneDegreeAFrameUpTo90AndBackDownTo0()
    {
        using var match = new TanksMatch();
        var tank = match.Player1;
        var angles = new List<float>();
        // At one degree a frame, 200 frames cover the climb, the whole way down and the start of a
        // second climb.
        for (int i = 0; i < 200; i++)
        {
            match.Host.Step();
            float a = tank.ArrowAngle;
            // Angles are read from 0 to 360, so one degree below zero arrives as 359 and is turned
            // back into -1.
            angles.Add(a > 180f ? a - 360f : a);
        }
        Assert.Equal(90f, angles.Max(), 3);
        Assert.InRange(angles.Min(), -1.001f, 0.001f);
        for (int i = 1; i < angles.Count; i++) Assert.Equal(1f, MathF.Abs(angles[i] - angles[i - 1]), 3);
        int top = angles.IndexOf(angles.Max());
        // Comes straight after the first 90, so the arrow may not linger at the top.
        Assert.Equal(89f, angles[top + 1], 3);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    public void AFullBarGives30AndAnImmediateSecondTap10BothTimesOneOverRootTwo(int width, int height)
    {
        foreach (bool isPlayerOne in new[] { true, false })
        {
            using var match = new TanksMatch(width: width, height: height);
            var tank = match.Tank(isPlayerOne);
            var p = match.HalfPoint(isPlayerOne);
            // Both fingers land in the same frame: the first stops the arrow and the second stops
            // the bar before it has moved. That gives the lowest force, 10, and a speed of 10 /
            // √2, about 7.07.
            match.Host.TouchDown(1, p.X, p.Y);
            match.Host.TouchDown(2, p.X + 40, p.Y);
            match.Host.Step();
            Assert.Equal(AimPhase.Idle, tank.currentPhase);
            Assert.Equal(10f / MathF.Sqrt(2f), tank.spawnedTankBall!.ballRb!.Velocity.Length(), 3);
            // Player one fires to the right and player two to the left.
            Assert.Equal(isPlayerOne, tank.spawnedTankBall.ballRb.Velocity.X > 0);
        }
        using (var match = new TanksMatch(width: width, height: height))
        {
            var tank = match.Player1;
            match.TapHalf(true);
            // Waits for the bar to be practically full, so the next tap should fire at about 30 /
            // √2, or 21.2.
            Assert.True(match.Host.StepUntil(() => tank.CalculateForce() > 29.95f, 120));
            var p = match.HalfPoint(true);
            match.Host.TouchDown(3, p.X, p.Y);
            match.Host.Step();
            Assert.Equal(AimPhase.Idle, tank.currentPhase);
            Assert.Equal(30f / MathF.Sqrt(2f), tank.spawnedTankBall!.ballRb!.Velocity.Length(), 1);
        }
    }

    [Fact]
    public void TheBarIsMeasuredInItsOwnUnitsNotInPixels()
    {
        using var small = new TanksMatch(width: 1280, height: 720);
        using var large = new TanksMatch(width: 2560, height: 1440);
        Assert.Equal(small.Player1.speedBarBgWidth, large.Player1.speedBarBgWidth, 4);
        // Both screens have the same shape, so the width in world units must match; a width in
        // pixels would be far outside this range.
        Assert.InRange(small.Player1.speedBarBgWidth, 1.5f, 2.5f);
    }

    [Fact]
    public void ATouchInTheOtherHalfNeverAdvancesThisTank()
    {
        using var match = new TanksMatch();
        match.TapHalf(false);
        Assert.Equal(AimPhase.Angle, match.Player1.currentPhase);
        Assert.Equal(AimPhase.Speed, match.Player2.currentPhase);
        match.TapHalf(true);
        Assert.Equal(AimPhase.Speed, match.Player1.currentPhase);
        Assert.Equal(AimPhase.Speed, match.Player2.currentPhase);
    }

    [Fact]
    public void ATapOnPauseNeverFiresATankEvenWithTheOtherPlayersFingerDown()
    {
        using var match = new TanksMatch();
        var left = match.HalfPoint(true);
        // Finger 1 stays down to the end, so the pause press arrives as a second finger.
        match.Host.TouchDown(1, left.X, left.Y);
        match.Host.Step();
        Assert.Equal(AimPhase.Speed, match.Player1.currentPhase);
        var pause = ButtonPixel(match, "PauseButton", 0.8f);
        match.Host.TouchDown(2, pause.X, pause.Y);
        match.Host.Step();
        // Checked after the press and again after the release, since either could be taken for a
        // tap on the tank.
        Assert.Equal(AimPhase.Angle, match.Player2.currentPhase);
        match.Host.TouchUp(2, pause.X, pause.Y);
        match.Host.Step();
        Assert.True(DuoArcade.Game.Core.GameManager.Instance!.isGamePaused);
        Assert.Equal(AimPhase.Angle, match.Player2.currentPhase);
    }

    [Fact]
    public void AFingerOnAScreenControlNeverBlocksTheOtherPlayersTap()
    {
        using var match = new TanksMatch();
        var sound = ButtonPixel(match, "SoundButton", 0.5f);
        var right = match.HalfPoint(false);
        // The finger on the control goes down first, so the player's tap is not the first touch of
        // the frame.
        match.Host.TouchDown(1, sound.X, sound.Y);
        match.Host.TouchDown(2, right.X, right.Y);
        match.Host.Step();
        Assert.Equal(AimPhase.Angle, match.Player1.currentPhase);
        Assert.Equal(AimPhase.Speed, match.Player2.currentPhase);
    }

    [Fact]
    public void AFiredTankReArmsAQuarterSecondAndAFrameAfterASecondWithTheArrowBackAtZero()
    {
        using var match = new TanksMatch();
        var tank = match.Player1;
        // Moves the arrow some 40 degrees up, so that its return to zero can be told from never
        // having moved.
        match.Host.Step(40);
        match.TapHalf(true);
        match.TapHalf(true);
        var first = tank.spawnedTankBall;
        Assert.Equal(AimPhase.Idle, tank.currentPhase);
        // Just short of the 1.25 seconds the wait lasts, so the tap that follows must be ignored.
        match.Host.StepSeconds(1.2f);
        Assert.Equal(AimPhase.Idle, tank.currentPhase);
        match.TapHalf(true);
        Assert.Equal(AimPhase.Idle, tank.currentPhase);
        match.Host.StepSeconds(0.1f);
        Assert.Equal(AimPhase.Angle, tank.currentPhase);
        Assert.NotSame(first, tank.spawnedTankBall);
        // The arrow sweeps again from zero as soon as the tank is armed, so a few degrees are
        // allowed.
        Assert.InRange(tank.ArrowAngle, 0f, 6f);
    }

    [Fact]
    public void ARoundRestartedDuringAReArmIsNotUndoneByTheOldReArm()
    {
        using var match = new TanksMatch();
        var tank = match.Player1;
        match.Host.Step(40);
        match.TapHalf(true);
        match.TapHalf(true);
        // Leaves the first wait unfinished when the point below restarts the round.
        match.Host.StepSeconds(0.5f);
        match.Manager.PlayerScored(match.Player2);
        match.Host.Step(30);
        match.TapHalf(true);
        Assert.Equal(AimPhase.Speed, tank.currentPhase);
        float fixedAngle = tank.ArrowAngle;
        var loaded = tank.spawnedTankBall;
        // Long enough for the old wait to have run out. Were it still active, it would put the
        // phase back to Angle, free the arrow and replace the loaded shell.
        match.Host.StepSeconds(1.5f);
        Assert.Equal(AimPhase.Speed, tank.currentPhase);
        Assert.Equal(fixedAngle, tank.ArrowAngle, 3);
        Assert.Same(loaded, tank.spawnedTankBall);
    }

    [Fact]
    public void TheBotStopsTheArrowAndTheBarByItselfAndFiresAtTwentyOrMore()
    {
        using var match = new TanksMatch(withBot: true);
        var bot = match.Player2;
        match.Manager.windDirection = 0f;
        // A human tap in the bot's half must not move the bot on.
        match.TapHalf(false);
        Assert.Equal(AimPhase.Angle, bot.currentPhase);
        Assert.True(match.Host.StepUntil(() => bot.currentPhase == AimPhase.Speed, 60 * 5));
        Assert.InRange(Angle(bot.ArrowAngle), 10f, 90f);
        Assert.True(match.Host.StepUntil(() => bot.currentPhase == AimPhase.Idle, 60 * 5));
        // Multiplying by √2 undoes the division made when firing and gives back the force on the
        // bar's scale of 10 to 30.
        float speed = bot.spawnedTankBall!.ballRb!.Velocity.Length() * MathF.Sqrt(2f);
        Assert.InRange(speed, 19.9f, 30.1f);
        Assert.False(match.Tutorial.IsShown(false));
    }

    [Fact]
    public void TheBotGivesUpItsSpeedWaitWhenTheRoundRestarts()
    {
        using var match = new TanksMatch(withBot: true);
        var bot = match.Player2;
        Assert.True(match.Host.StepUntil(() => bot.currentPhase == AimPhase.Speed, 60 * 5));
        match.Manager.PlayerScored(match.Player1);
        // Read without stepping the host, so the reset has to happen within PlayerScored itself.
        Assert.Equal(AimPhase.Angle, bot.currentPhase);
        Assert.Equal(bot.speedBarIndexInitialX, bot.speedBarIndex!.Transform.LocalPosition.X, 4);
        // Reaching Speed again shows that the bot aims afresh and is not stuck after the wait it
        // gave up.
        Assert.True(match.Host.StepUntil(() => bot.currentPhase == AimPhase.Speed, 60 * 5));
    }

    /// <summary>
    /// Brings a 0 to 360 reading to a signed angle: 358 becomes -2, 45 stays 45.
    /// </summary>
    private static float Angle(float read) => read > 180f ? read - 360f : read;

    /// <summary>A point on one of the screen's buttons, <paramref name="across"/> of the way from its left edge.</summary>
    private static Vector2 ButtonPixel(TanksMatch match, string name, float across)
    {
        var button = match.Host.Runtime.Scenes.FindAll<UIButton>().First(b => b.Name == name);
        var bounds = button.GetComponent<RectTransform>()!.CanvasBounds;
        // The bounds are in canvas units while touches are in screen pixels, hence the conversion.
        return CanvasSpace.CanvasToScreen(match.Host.Runtime.Screen,
            new Vector2(bounds.Left + bounds.Width * across, bounds.MidY));
    }
}
