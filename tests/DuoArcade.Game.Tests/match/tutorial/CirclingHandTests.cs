/*
 * Checks CirclingHand, a tutorial hand that moves in a circle around a parent object for each
 * player. Build makes a parent, hand and panel per player, hidden at first, and hands them to the
 * tutorial, which shows them through ShowAtMatchStart. The tests then look at the motion, at the
 * removal for one player, and at a match against the bot.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Tests.Match.Tutorial;

public class CirclingHandTests
{
    /// <summary>
    /// Adds nothing of its own, so the tests exercise the behaviour of the base class.
    /// </summary>
    private sealed class FixtureCircling : CirclingHand { }

    private static FixtureCircling Build(HeadlessHost host)
    {
        FixtureCircling? tutorial = null;
        host.Runtime.Build(() =>
        {
            var root = host.Runtime.CreateObject("SoccerTutorial");
            tutorial = root.AddComponent<FixtureCircling>();
            foreach (bool isPlayerOne in new[] { true, false })
            {
                var parent = root.CreateChild($"HandParent{(isPlayerOne ? 1 : 2)}");
                parent.Transform.Position = new Vector3(isPlayerOne ? -4 : 4, 0, -1);
                var hand = parent.CreateChild("Hand");
                // The hand starts one unit from its parent, and this offset is the radius of its
                // circle.
                hand.Transform.LocalPosition = new Vector3(1, 0, 0);
                var panel = root.CreateChild($"Panel{(isPlayerOne ? 1 : 2)}");
                // The objects start hidden so that a visible hand can be put down to the tutorial
                // and not to the scene.
                foreach (var go in new[] { parent, hand, panel }) go.SetActive(false);
                if (isPlayerOne) (tutorial.player1TutorialHandParent, tutorial.player1TutorialHand, tutorial.player1TutorialElements) = (parent, hand, panel);
                else (tutorial.player2TutorialHandParent, tutorial.player2TutorialHand, tutorial.player2TutorialElements) = (parent, hand, panel);
            }
        });
        host.Step();
        return tutorial!;
    }

    [Fact]
    public void HandCirclesItsParentWithoutSpinning()
    {
        using var host = TutorialHost.Create(withBot: false);
        var tutorial = Build(host);
        tutorial.ShowAtMatchStart();
        var hand = tutorial.player1TutorialHand!;
        Assert.True(hand.ActiveInHierarchy);
        var before = hand.Transform.Position;
        host.StepSeconds(0.25f);
        // On a circle of radius 1, a straight distance of 0.5 means that the hand is at least 29
        // degrees further round.
        Assert.True(Vector3.Distance(before, hand.Transform.Position) > 0.5f);
        // The world angle is read, so it would change if the hand turned with its orbit. The two
        // players' hands face opposite ways, 270 and 90 degrees.
        Assert.Equal(270f, hand.Transform.EulerAngles.Z, 1);
        Assert.Equal(90f, tutorial.player2TutorialHand!.Transform.EulerAngles.Z, 1);
    }

    [Fact]
    public void DeactivatingRemovesTheParentAndPanelForTheMatch()
    {
        using var host = TutorialHost.Create(withBot: false);
        var tutorial = Build(host);
        tutorial.ShowAtMatchStart();
        var parent = tutorial.player2TutorialHandParent!;
        var panel = tutorial.player2TutorialElements!;
        tutorial.DeactivateTutorial(false);
        // The step gives the removal a frame to take effect before the objects are checked.
        host.Step();
        Assert.False(parent.IsAlive);
        Assert.False(panel.IsAlive);
        Assert.True(tutorial.isPlayer2EndedTutorial);
        // Once player two's tutorial has ended, showing and removing it again must cope with
        // objects that are gone. The exception count below proves that, and player one's hand must
        // be unaffected.
        tutorial.ActivateTutorial(false);
        tutorial.DeactivateTutorial(false);
        host.Step();
        Assert.True(tutorial.player1TutorialHandParent!.IsAlive);
        Assert.Equal(0, host.Runtime.ExceptionCount);
    }

    [Fact]
    public void AgainstTheBotOnlyPlayerOnesCirclingHandIsShown()
    {
        using var host = TutorialHost.Create(withBot: true);
        var tutorial = Build(host);
        tutorial.ShowAtMatchStart();
        Assert.True(tutorial.isPlayer1TutActivated);
        Assert.False(tutorial.isPlayer2TutActivated);
        // The parent stays switched off, which keeps the hand beneath it hidden as well.
        Assert.False(tutorial.player2TutorialHandParent!.ActiveSelf);
    }
}
