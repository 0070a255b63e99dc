/*
 * Checks which player's instruction panel is up after match start, a close tap, a turn change or a
 * change of aim phase, and that a close is remembered in the store. Each test gets a host from
 * TutorialHost and a wired tutorial from PanelScene, drives it through its public calls, then
 * reads IsShown, Panel or the label texts. The bool given to IsShown, Panel and CloseButton is
 * true for player one and false for player two. The theories over Flags run once per entry of
 * PanelScene.StoredKeys, so a flag added there is covered too.
 */
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Tests.Match.Tutorial;

public class InstructionPanelsTests
{
    public static TheoryData<TutorialFlag> Flags => new(PanelScene.StoredKeys.Keys);

    [Theory]
    [MemberData(nameof(Flags))]
    public void ClosingPlayerTwosPanelStoresTheFlagWhilePlayerOnesStaysUpUntilClosed(TutorialFlag flag)
    {
        // The store outlives the first host, so the second host reads what the first one saved, as
        // a later match would.
        var store = new MemoryStore();
        using (var host = TutorialHost.Create(withBot: false, store))
        {
            var tutorial = PanelScene.Closable(host, flag);
            tutorial.ShowAtMatchStart();
            host.Step();
            Assert.True(tutorial.IsShown(true));
            Assert.True(tutorial.IsShown(false));

            PanelScene.TapButton(host, PanelScene.CloseButton(tutorial, false));
            Assert.Equal(1, store.GetInt(PanelScene.StoredKeys[flag]));
            // After a close Panel gives null rather than a hidden panel, so calling CloseButton
            // for this player again would throw.
            Assert.Null(tutorial.Panel(false));
            Assert.True(tutorial.IsShown(true));
            Assert.Contains(host.SoundsStarted, s => s.StartsWith("buttonClick"));
        }

        using var next = TutorialHost.Create(withBot: false, store);
        var nextMatch = PanelScene.Closable(next, flag);
        nextMatch.ShowAtMatchStart();
        Assert.False(nextMatch.IsShown(true));
        Assert.False(nextMatch.IsShown(false));
    }

    [Theory]
    [MemberData(nameof(Flags))]
    public void AgainstTheBotOnlyPlayerOnesPanelIsShown(TutorialFlag flag)
    {
        using var host = TutorialHost.Create(withBot: true);
        var tutorial = PanelScene.Closable(host, flag);
        tutorial.ShowAtMatchStart();
        // Asking directly for player two's panel must also have no effect while the bot plays that
        // side, not just the request made at match start.
        tutorial.ActivateTutorial(false);
        Assert.True(tutorial.IsShown(true));
        Assert.False(tutorial.IsShown(false));
    }

    [Fact]
    public void FreeKickShowsOnlyTheTurnTakersPanelAtEachTurnStart()
    {
        using var host = TutorialHost.Create(withBot: false);
        var tutorial = PanelScene.Build<FreekickPanels>(host);
        tutorial.ShowTurnTaker(isPlayerOneTurn: true);
        Assert.True(tutorial.IsShown(true));
        Assert.False(tutorial.IsShown(false));
        tutorial.ShowTurnTaker(isPlayerOneTurn: false);
        Assert.False(tutorial.IsShown(true));
        Assert.True(tutorial.IsShown(false));
    }

    [Fact]
    public void FreeKickAgainstTheBotShowsNoPanelOnTheBotsTurn()
    {
        using var host = TutorialHost.Create(withBot: true);
        var tutorial = PanelScene.Build<FreekickPanels>(host);
        tutorial.ShowTurnTaker(isPlayerOneTurn: true);
        tutorial.ShowTurnTaker(isPlayerOneTurn: false);
        // The bot's turn still takes down the panel that player one had on the turn before, so
        // neither is left up.
        Assert.False(tutorial.IsShown(true));
        Assert.False(tutorial.IsShown(false));
    }

    [Theory]
    [InlineData(AimPhase.Angle, true, "1- Direction Arrow", "Tap to Stop Arrow to Set Direction")]
    [InlineData(AimPhase.Speed, true, "2- Speed Bar", "Tap to Set Speed")]
    [InlineData(AimPhase.Idle, false, null, null)]
    public void PhasePanelsNameThePhaseThePlayerIsIn(AimPhase phase, bool shown, string? header, string? info)
    {
        using var host = TutorialHost.Create(withBot: false);
        var tutorial = PanelScene.Build<TanksPanels>(host);
        tutorial.ActivatePhase(false, phase);
        Assert.Equal(shown, tutorial.IsShown(false));
        // The Idle row has no texts to compare; its check ends once the panel is known to be
        // hidden.
        if (header == null) return;
        Assert.Equal(header, tutorial.player2Header!.Text);
        Assert.Equal(info, tutorial.player2Info!.Text);
    }

    [Fact]
    public void PhaseTextsAreTranslated()
    {
        using var host = TutorialHost.Create(withBot: false);
        // The English text is the dictionary key, so this entry has to be in place before the
        // phase text is set.
        LanguageLocalization.Instance!.langDictionary["2- Speed Bar"] = "2- Barre de vitesse";
        var tutorial = PanelScene.Build<GolfPanels>(host);
        tutorial.ActivatePhase(true, AimPhase.Speed);
        Assert.Equal("2- Barre de vitesse", tutorial.player1Header!.Text);
    }

    [Fact]
    public void AGolfPlayerWhoClosesInTheAnglePhaseSeesNoSpeedPanelWhileTheOtherKeepsTheirs()
    {
        using var host = TutorialHost.Create(withBot: false);
        var tutorial = PanelScene.Build<GolfPanels>(host);
        tutorial.ShowAtMatchStart();
        PanelScene.TapButton(host, PanelScene.CloseButton(tutorial, true));
        Assert.True(tutorial.isPlayer1Endedtutorial);

        // Player one's panel is already gone here, so the phase change must pass over it without
        // an exception in the runtime, which ExceptionCount would reveal.
        tutorial.ActivatePhase(true, AimPhase.Speed);
        tutorial.ActivatePhase(false, AimPhase.Speed);
        Assert.Null(tutorial.Panel(true));
        Assert.True(tutorial.IsShown(false));
        Assert.Equal(0, host.Runtime.ExceptionCount);
    }
}
