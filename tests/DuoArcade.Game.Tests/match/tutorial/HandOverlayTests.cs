/*
 * Checks HandOverlay, which shows a tutorial hand for each player and moves or pulses it as a
 * HandRow describes. The tests give a row to FixtureHands, call Show with a start and a target,
 * and step the host to watch the hand. Some tests run over every row in HandRows.All, while others
 * pick a row for the one behaviour it switches on. TutorialHost decides whether player two is a
 * person or the bot.
 */
using System.Numerics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Tests.Match.Tutorial;

public class HandOverlayTests
{
    /// <summary>
    /// The rows are taken from the table's keys, so a tutorial added there is covered by the tests
    /// that use this data.
    /// </summary>
    public static TheoryData<string> Rows => new(HandRows.All.Keys);

    private static FixtureHands Hands(HeadlessHost host, HandRow row) => host.Add<FixtureHands>(h => h.Use(row));

    [Theory]
    [MemberData(nameof(Rows))]
    public void AgainstTheBotOnlyPlayerOnesHandIsShown(string tutorial)
    {
        using var host = TutorialHost.Create(withBot: true);
        var hands = Hands(host, HandRows.All[tutorial]);
        Assert.NotNull(hands.Show(true, new Vector3(-4, 0, -2), new Vector3(-4, 3, -2)));
        // Show returns null when it refuses a hand, and the field has to stay null as well so that
        // later calls find nothing to move or remove.
        Assert.Null(hands.Show(false, new Vector3(4, 0, -2), new Vector3(4, 3, -2)));
        Assert.Null(hands.player2TutorialHand);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void AgainstAPersonBothPlayersSeeTheirHand(string tutorial)
    {
        using var host = TutorialHost.Create(withBot: false);
        var hands = Hands(host, HandRows.All[tutorial]);
        Assert.NotNull(hands.Show(true, new Vector3(-4, 0, -2), new Vector3(-4, 3, -2)));
        Assert.NotNull(hands.Show(false, new Vector3(4, 0, -2), new Vector3(4, 3, -2)));
    }

    [Fact]
    public void BasketballHandNeverRemovedIsReusedAndRestartsItsMoveFromTheCentre()
    {
        using var host = TutorialHost.Create(withBot: false);
        var hands = Hands(host, HandRows.BasketBall);
        var centre = new Vector3(0, 0, -2);
        var target = new Vector3(-4.44f, -3.33f, -2);
        var first = hands.Show(true, centre, target)!;
        host.StepSeconds(0.4f);
        Assert.True(Vector3.Distance(first.Transform.Position, centre) > 0.5f);

        var second = hands.Show(true, centre, target);
        Assert.Same(first, second);
        // The reused hand must jump back at once, before any step.
        Assert.Equal(centre, first.Transform.Position);
        host.Step();
        // One frame later it must still be close to the centre. If the first move were still
        // running, it would pull the hand back to where it had got to, more than 0.5 away.
        Assert.True(Vector3.Distance(first.Transform.Position, centre) < 0.1f);
        host.StepSeconds(0.4f);
        Assert.True(Vector3.Distance(first.Transform.Position, centre) > 0.5f);
    }

    /// <summary>
    /// The KnifehitTutorial row replaces the hand, so the first one must be gone after a step. The
    /// GoatTutorial row returns the same object for the second call.
    /// </summary>
    [Theory]
    [InlineData("KnifehitTutorial", false)]
    [InlineData("GoatTutorial", true)]
    public void ShowingAgainMakesANewHandOrKeepsTheOneShown(string tutorial, bool keeps)
    {
        using var host = TutorialHost.Create(withBot: false);
        var hands = Hands(host, HandRows.All[tutorial]);
        var first = hands.Show(true, new Vector3(-3, 0, -1))!;
        var second = hands.Show(true, new Vector3(-2, 1, -1))!;
        host.Step();
        Assert.Equal(keeps, ReferenceEquals(first, second));
        Assert.Equal(keeps, first.IsAlive);
        Assert.True(second.IsAlive);
    }

    [Theory]
    [InlineData("BasketBallTutorial", true)]
    [InlineData("KnifehitTutorial", true)]
    [InlineData("TennisTutorial", false)]
    [InlineData("PirateShipTutorial", false)]
    public void FirstActionRemovesTheHandAndEndsItWhenTheGameHasEndedFlags(string tutorial, bool ends)
    {
        using var host = TutorialHost.Create(withBot: false);
        var hands = Hands(host, HandRows.All[tutorial]);
        var hand = hands.Show(false, new Vector3(3, 0, -2), new Vector3(3, 3, -2))!;
        hands.DeactivateTutorial(false);
        host.Step();
        Assert.False(hand.IsAlive);
        Assert.Equal(ends, hands.isPlayer2EndedTutorial);
        Assert.False(hands.isPlayer1EndedTutorial);
        // Where the row keeps ended flags, a later Show is refused with null. The other rows may
        // show the hand again after it was removed.
        Assert.Equal(!ends, hands.Show(false, new Vector3(3, 0, -2), new Vector3(3, 3, -2)) != null);
    }

    [Fact]
    public void RemovingAHandThatNoLongerExistsDoesNothing()
    {
        using var host = TutorialHost.Create(withBot: false);
        var hands = Hands(host, HandRows.BasketBall);
        // One removal comes before a hand was ever shown, and two more follow each other within a
        // single frame. None of them may raise an exception.
        hands.DeactivateTutorial(true);
        hands.Show(true, Vector3.Zero, Vector3.One);
        hands.DeactivateTutorial(true);
        hands.DeactivateTutorial(true);
        host.Step();
        Assert.True(hands.isPlayer1EndedTutorial);
        Assert.Equal(0, host.Runtime.ExceptionCount);
    }

    /// <summary>
    /// The expected turn depends on both the row and the player: the tennis hands face opposite
    /// ways, while player one's basketball hand is not turned at all.
    /// </summary>
    [Theory]
    [InlineData("TennisTutorial", true, 270f)]
    [InlineData("TennisTutorial", false, 90f)]
    [InlineData("BasketBallTutorial", true, 0f)]
    [InlineData("PoolTutorial", false, 270f)]
    public void HandsAreTurnedAboutTheViewingAxisForTheirPlayer(string tutorial, bool isPlayerOne, float degrees)
    {
        using var host = TutorialHost.Create(withBot: false);
        var hand = Hands(host, HandRows.All[tutorial]).Show(isPlayerOne, Vector3.Zero, Vector3.UnitX)!;
        Assert.Equal(degrees, hand.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void TapPulseShrinksToHalfTheTemplateScaleAndBack()
    {
        using var host = TutorialHost.Create(withBot: false);
        var hands = Hands(host, HandRows.Knifehit);
        var hand = hands.Show(false, new Vector3(2, -3, -1))!;
        Assert.Equal(TutorialHost.TemplateScale, hands.initialScale);
        float smallest = float.MaxValue, largestAfter = 0f;
        for (int i = 0; i < 30; i++)
        {
            host.Step();
            float scale = hand.Transform.LocalScale.X;
            // A new minimum restarts the search for the largest scale, so the second value
            // describes the growth after the smallest point. For scales 0.8, 0.6, 0.4, 0.7 the
            // result is 0.4 and 0.7, and the 0.8 at the start does not count.
            if (scale < smallest) (smallest, largestAfter) = (scale, 0f);
            largestAfter = MathF.Max(largestAfter, scale);
        }
        // The template scale is about 0.8, so the pulse must bottom out near 0.4 and come back to
        // nearly 0.8 within the 30 frames.
        Assert.InRange(smallest, 0.39f, 0.42f);
        Assert.InRange(largestAfter, 0.75f, 0.8f);
    }

    [Fact]
    public void OnlyPlayerOnesHandRecordsTheTemplateScaleUnlessTheRowSaysBoth()
    {
        using var host = TutorialHost.Create(withBot: false);
        var hands = Hands(host, HandRows.Goat);
        hands.Show(false, Vector3.Zero);
        // Player two's hand leaves the field at 0 for this row. The Knifehit row in the pulse test
        // does record the scale from player two.
        Assert.Equal(0f, hands.initialScale);
        hands.Show(true, Vector3.Zero);
        Assert.Equal(TutorialHost.TemplateScale, hands.initialScale);
    }

    [Fact]
    public void PoolHandStartsAtHalfTheTemplateScale()
    {
        using var host = TutorialHost.Create(withBot: false);
        var hand = Hands(host, HandRows.Pool).Show(true, new Vector3(1, 1, 0), new Vector3(-1, 1, 0))!;
        // The scale is read without a step, so the halving must happen when the hand is made and
        // not through an animation.
        Assert.Equal(TutorialHost.TemplateScale * 0.5f, hand.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void MovesTakeTheDistanceDividedByTheSpeed()
    {
        using var host = TutorialHost.Create(withBot: false);
        var hands = Hands(host, HandRows.Tennis);
        // The path runs from 3.33 down to -3.33, a distance of 6.67 units. At a speed of 10 that
        // takes 0.67 s or 40 steps, so after 20 steps an even move is exactly at 0.
        float third = 10f / 3f;
        var hand = hands.Show(true, new Vector3(-7, third, 0), new Vector3(-7, -third, 0))!;
        host.Step(20);
        Assert.Equal(0f, hand.Transform.Position.Y, 2);
        host.Step(20);
        Assert.Equal(-third, hand.Transform.Position.Y, 2);
    }
}
