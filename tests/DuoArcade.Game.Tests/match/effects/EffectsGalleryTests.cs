/*
 * Runs the effects gallery scene as a whole: its effects and hand overlays must play without
 * exceptions, and both ways out must lead to the menu. It uses the full game host, since the
 * scenes are loaded by name.
 */
using DuoArcade.Game.Match.Effects;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Tests.Match.Effects;

public class EffectsGalleryTests
{
    [Fact]
    public void GalleryLoopsEveryEffectAndShowsEachOverlayWithoutErrors()
    {
        using var host = TestGame.Create();
        host.LoadScene("EffectsGallery");
        int bursts = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            host.Step();
            // Bursts live for only a fraction of a second, so the peak over four seconds is kept
            // instead of a count at the end.
            bursts = Math.Max(bursts, host.Runtime.Scenes.FindAll<CrashEffect>().Count);
        }
        Assert.Equal(0, host.Runtime.ExceptionCount);
        Assert.True(bursts >= 1);
        Assert.Equal(4, host.Runtime.Scenes.FindAll<HandOverlay>().Count(h => h.Hand(true) != null));
        Assert.Single(host.Runtime.Scenes.FindAll<CirclingHand>(), c => c.isPlayer1TutActivated);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBackKeyOrTheCloseButtonLeavesForTheMenu(bool byKey)
    {
        using var host = TestGame.Create();
        host.LoadScene("EffectsGallery");
        host.Step(3);
        // The button's click event is invoked directly, so this path does not test pointer hits.
        if (byKey) host.Input.InjectBack();
        else host.Runtime.Scenes.FindAll<DuoArcade.Engine.UI.UIButton>().Single(b => b.Name == "CloseButton").OnClick.Invoke();
        host.Step(2);
        Assert.Equal("MainMenu", host.Runtime.Scenes.ActiveSceneName);
    }
}
