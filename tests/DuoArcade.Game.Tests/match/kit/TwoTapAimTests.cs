/*
 * Checks TwoTapAim, where one tap fixes the angle of a swinging arrow and the next fixes the speed
 * from a moving marker and fires. BareAim supplies the hooks a game would implement and records
 * launches and spawned balls. Fixture wires up the arrow, bar and marker and calls ResetPlayer, so
 * a test starts in the Angle phase with one ball loaded. After a shot the aim re-arms itself over
 * time, and several tests interrupt or outlast that wait.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;
using DuoArcade.Game.Tests.Match;

namespace DuoArcade.Game.Tests.Match.Kit;

/// <summary>The two-tap shot on its own: a bare arrow, bar and marker, with the speed range a game gives it.</summary>
public class TwoTapAimTests
{
    internal sealed class BareAim : TwoTapAim
    {
        /// <summary>
        /// These switches stand in for the game's state, and a test can flip them in the middle of
        /// a shot.
        /// </summary>
        public bool canAim = true;
        public bool ended;
        public bool isBot;
        public readonly List<Vector2> launches = new();
        public int spawned;

        protected override bool CanAim => canAim;
        protected override bool HasMatchEnded => ended;
        protected override bool IsBot => isBot;
        protected override PhasePanels? Tutorial => null;
        protected override void SpawnBall() => spawned++;
        protected override void Launch(Vector2 velocity) => launches.Add(velocity);
    }

    private static (MatchHost Match, BareAim Aim) Fixture(bool isPlayerOne, float minSpeed, float range, float botSpeed = 20f, bool bot = false)
    {
        var match = new MatchHost(FixtureGame.TurnScene, extra: new FixtureGame(Game.Match.MatchStart.Turn));
        var rt = match.Host.Runtime;
        var root = rt.CreateObject("Aim");
        var arrow = root.CreateChild("Arrow");
        var bar = root.CreateChild("Bar").AddComponent<SpriteRenderer>();
        // The bar's width of 2.4 units matters: the marker's run is expected to take 2.4 / 3 = 0.8
        // s.
        bar.Sprite = SpriteFactory.Rectangle("bar", 2.4f, 0.3f, 50f, Color.White);
        var marker = bar.GameObject.CreateChild("Marker");
        var aim = root.AddComponent<BareAim>(a =>
        {
            a.isPlayerOne = isPlayerOne;
            a.isBot = bot;
            a.directionArrow = arrow;
            a.speedBarBg = bar;
            a.speedBarIndex = marker;
            a.minStartingForce = minSpeed;
            a.maxForce = range;
            a.botFireSpeed = botSpeed;
        });
        // Reset comes after the fields are set, since it starts the aim with them, and it accounts
        // for the first spawned ball in the counts below.
        aim.ResetPlayer();
        match.Host.Step();
        return (match, aim);
    }

    private static void TapSameFrame(MatchHost match, bool isPlayerOne, int touches)
    {
        // Pixel 400 lies in the left half and 1500 in the right, so the taps belong to the player
        // under test. Fingers are 30 pixels apart and have their own ids, so they count as
        // separate taps in one frame.
        float x = isPlayerOne ? 400 : 1500;
        for (int i = 0; i < touches; i++) match.Host.TouchDown(10 + i, x + i * 30, 300);
        match.Host.Step();
        for (int i = 0; i < touches; i++) match.Host.TouchUp(10 + i, x + i * 30, 300);
        match.Host.Step();
    }

    [Theory]
    [InlineData(true, 10f, 20f, 10f, 30f)]
    [InlineData(false, 10f, 20f, 10f, 30f)]
    [InlineData(true, 12.5f, 15f, 12.5f, 27.5f)]
    [InlineData(false, 12.5f, 15f, 12.5f, 27.5f)]
    public void TheBarRunsFromItsStartingSpeedToTheFullRangeAndEveryShotLeavesAtOneOverRootTwo(bool isPlayerOne, float min, float range, float slowest, float fastest)
    {
        var (match, aim) = Fixture(isPlayerOne, min, range);
        using (match)
        {
            // Two taps in one frame fix the angle and fire at once, before the marker has moved,
            // so the shot leaves at the slowest speed. For a minimum of 10 the launch length is 10
            // / 1.414 = 7.07.
            TapSameFrame(match, isPlayerOne, 2);
            Assert.Equal(slowest / MathF.Sqrt(2f), aim.launches.Single().Length(), 3);
            Assert.Equal(isPlayerOne, aim.launches[0].X > 0f);
            // The wait has to outlast the re-arm, or the next tap would not find the Angle phase.
            match.Host.StepSeconds(1.4f);
            Assert.Equal(AimPhase.Angle, aim.currentPhase);
            TapSameFrame(match, isPlayerOne, 1);
            Assert.True(match.Host.StepUntil(() => aim.CalculateForce() > fastest - 0.05f, 120));
            Assert.Equal(2.4f / 3f, (aim.forceAnimTween?.Duration) ?? 0f, 2);
            TapSameFrame(match, isPlayerOne, 1);
            // The top force is minimum plus range: 10 + 20 = 30, or 21.21 after the division. The
            // tolerance is wider because the marker may still move between the check and the tap.
            Assert.Equal(fastest / MathF.Sqrt(2f), aim.launches[1].Length(), 1);
        }
    }

    [Fact]
    public void NothingMovesOrFiresWhileTheGameSaysNo()
    {
        var (match, aim) = Fixture(true, 10f, 20f);
        using (match)
        {
            aim.canAim = false;
            float angle = aim.ArrowAngle;
            TapSameFrame(match, true, 2);
            match.Host.Step(10);
            Assert.Equal(angle, aim.ArrowAngle);
            Assert.Equal(AimPhase.Angle, aim.currentPhase);
            Assert.Empty(aim.launches);
        }
    }

    [Fact]
    public void AResetStopsAReArmUnderWaySoItNeverUndoesTheNextAim()
    {
        var (match, aim) = Fixture(true, 10f, 20f);
        using (match)
        {
            TapSameFrame(match, true, 2);
            // At this point the re-arm from the first shot is still running, and the reset has to
            // cancel it.
            match.Host.StepSeconds(1.1f);
            aim.ResetPlayer();
            TapSameFrame(match, true, 1);
            float angle = aim.ArrowAngle;
            match.Host.StepSeconds(1f);
            Assert.Equal(AimPhase.Speed, aim.currentPhase);
            Assert.Equal(angle, aim.ArrowAngle, 3);
            // One ball comes from the fixture and one from the reset. A third would mean that the
            // old re-arm had finished after all.
            Assert.Equal(2, aim.spawned);
        }
    }

    [Fact]
    public void AReArmThatEndsAfterTheMatchLoadsNothing()
    {
        var (match, aim) = Fixture(true, 10f, 20f);
        using (match)
        {
            TapSameFrame(match, true, 2);
            // The match ends during the re-arm, so the phase must settle on Idle and the count
            // must stay at the fixture's one ball.
            aim.canAim = false;
            aim.ended = true;
            match.Host.StepSeconds(2f);
            Assert.Equal(AimPhase.Idle, aim.currentPhase);
            Assert.Equal(1, aim.spawned);
        }
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(15f)]
    public void TheBotFixesAnAngleAfterAWaitAndFiresAtItsSpeedOrAbove(float botSpeed)
    {
        var (match, aim) = Fixture(false, 12.5f, 15f, botSpeed, bot: true);
        using (match)
        {
            // A tap from the bot's own half must not fix the angle; the bot plays by its own
            // timing.
            TapSameFrame(match, false, 1);
            Assert.Equal(AimPhase.Angle, aim.currentPhase);
            match.Host.StepSeconds(1.45f);
            Assert.Equal(AimPhase.Angle, aim.currentPhase);
            Assert.True(match.Host.StepUntil(() => aim.launches.Count == 1, 60 * 8));
            // Multiplying by root two turns the launch length back into the force. That must lie
            // between the bot's speed and the bar's top of 12.5 + 15 = 27.5, with 0.01 to spare
            // for rounding.
            Assert.InRange(aim.launches[0].Length() * MathF.Sqrt(2f), botSpeed - 0.01f, 27.51f);
            Assert.True(aim.launches[0].Y > 0f);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(37)]
    [InlineData(95)]
    [InlineData(140)]
    [InlineData(230)]
    public void TheSweepCanBeForeseenFrameByFrameThroughItsTurns(int frames)
    {
        var (match, aim) = Fixture(true, 10f, 20f);
        using (match)
        {
            // The arrow is first taken into its swing, so the forecast starts from a moving arrow
            // and its current direction. The longer rows carry it past its turning points.
            match.Host.Step(23);
            float angle = aim.ArrowAngle;
            float foreseen = TwoTapAim.SweptAngle(angle, aim.isGoinUp, frames);
            match.Host.Step(frames);
            // The arrow's angle is read as 0 to 360 but foreseen with a sign, so 350 has to become
            // -10 before the two are compared.
            float read = aim.ArrowAngle > 180f ? aim.ArrowAngle - 360f : aim.ArrowAngle;
            Assert.Equal(read, foreseen, 3);
        }
    }
}
