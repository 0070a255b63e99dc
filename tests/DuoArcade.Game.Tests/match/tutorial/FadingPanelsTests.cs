/*
 * Checks tutorial panels that fade in and out by alpha: how often they show, how long a fade
 * takes, who sees them, and whether they catch touches. PanelScene supplies the tutorial, and the
 * tests call ShowAtMatchStart or ActivateTutorial and step the host until the fade has run.
 */
using System.Numerics;
using DuoArcade.Engine.UI;

namespace DuoArcade.Game.Tests.Match.Tutorial;

public class FadingPanelsTests
{
    [Fact]
    public void DriftPanelShowsAtMostThreeTimesPerMatchHoweverOftenItIsAskedFor()
    {
        using var host = TutorialHost.Create(withBot: false);
        var tutorial = PanelScene.Fading(host);
        int showings = 0;
        for (int i = 0; i < 6; i++)
        {
            tutorial.ActivateTutorial(true, true);
            // A fade lasts 0.25 s, so 0.3 s is enough to finish it in either direction.
            host.StepSeconds(0.3f);
            if (tutorial.player1TutorialElements!.Alpha > 0.99f) showings++;
            tutorial.ActivateTutorial(true, false);
            host.StepSeconds(0.3f);
            Assert.Equal(0f, tutorial.player1TutorialElements!.Alpha);
        }
        // Six requests are made, but the last three leave the alpha at 0. The see count stops at 3
        // too, so refused requests and requests to hide are not counted.
        Assert.Equal(3, showings);
        Assert.Equal(3, tutorial.player1TutorialSeeCount);
    }

    [Fact]
    public void PanelsFadeOverAQuarterSecond()
    {
        using var host = TutorialHost.Create(withBot: false);
        var tutorial = PanelScene.Fading(host);
        tutorial.ShowAtMatchStart();
        host.StepSeconds(0.125f);
        // Half the fade has passed, and the wide range leaves the exact curve open. The next wait
        // brings the total to 0.275 s, past the end.
        Assert.InRange(tutorial.player2TutorialElements!.Alpha, 0.2f, 0.8f);
        host.StepSeconds(0.15f);
        Assert.Equal(1f, tutorial.player2TutorialElements.Alpha);
    }

    [Fact]
    public void AgainstTheBotPlayerTwosPanelStaysHidden()
    {
        using var host = TutorialHost.Create(withBot: true);
        var tutorial = PanelScene.Fading(host);
        tutorial.ShowAtMatchStart();
        // Player two is also asked for directly, so the bot rule has to hold in ActivateTutorial
        // and not just at the match start.
        tutorial.ActivateTutorial(false, true);
        host.StepSeconds(0.3f);
        Assert.Equal(1f, tutorial.player1TutorialElements!.Alpha);
        Assert.Equal(0f, tutorial.player2TutorialElements!.Alpha);
        Assert.Equal(0, tutorial.player2TutorialSeeCount);
    }

    [Fact]
    public void AHiddenPanelLetsFingersThrough()
    {
        using var host = TutorialHost.Create(withBot: false);
        var tutorial = PanelScene.Fading(host);
        var bounds = tutorial.player1TutorialElements!.GetComponent<RectTransform>()!.CanvasBounds;
        var centre = CanvasSpace.CanvasToScreen(host.Runtime.Screen, new Vector2(bounds.MidX, bounds.MidY));
        // A panel at alpha 0 still has its bounds on the canvas, so it must be left out of the
        // pointer test or it would swallow presses meant for the game.
        Assert.False(host.Runtime.UI.IsPointerOverUI(centre));
        tutorial.ActivateTutorial(true, true);
        host.StepSeconds(0.3f);
        Assert.True(host.Runtime.UI.IsPointerOverUI(centre));
    }
}
