/*
 * Exercises the main menu through its button handlers and through injected touches and back keys,
 * from the rate-us prompt and privacy statement to launching a game and the quit prompt. Each test
 * has its own MenuHost and reads saved state through Prefs or Store, and addresses opened outside
 * the game through Platform().OpenedUrls. ReturnToMenu plays the part of coming back from a match,
 * which the menu treats differently from the first launch. Effects that take time are checked by
 * running the host with StepSeconds and reading them part way or at the end.
 */
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;
using DuoArcade.Game.Menu;

namespace DuoArcade.Game.Tests.Menu;

public class MainMenuTests
{
    [Fact]
    public void TheMenuShownAtLaunchNeverCountsNorPrompts()
    {
        var store = new MemoryStore();
        // Starts one short of a prompt: if the launch counted as a return, the count would become
        // 5 and the panel would open.
        store.SetInt("GameWithoutRateUsPopup", 4);
        using var menu = new MenuHost(store);

        Assert.Equal(4, menu.Prefs.GameWithoutRateUsPopup);
        Assert.False(menu.Menu.rateUsPanel!.ActiveSelf);
    }

    /// <summary>
    /// The count goes up first and the prompt follows if the new count is a multiple of five: 4
    /// becomes 5 and prompts, 5 becomes 6 and does not, 9 becomes 10 and does. A rated game goes on
    /// counting but no longer prompts.
    /// </summary>
    [Theory]
    [InlineData(4, false, 5, true)]
    [InlineData(5, false, 6, false)]
    [InlineData(9, false, 10, true)]
    [InlineData(4, true, 5, false)]
    public void EachReturnCountsAndEveryFifthPromptsUntilRated(int before, bool rated, int after, bool prompted)
    {
        using var menu = new MenuHost();
        menu.Prefs.GameWithoutRateUsPopup = before;
        menu.Prefs.IsGameRated = rated;

        menu.ReturnToMenu();

        Assert.Equal(after, menu.Prefs.GameWithoutRateUsPopup);
        Assert.Equal(prompted, menu.Menu.rateUsPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(nameof(MainMenuUIManager.RateUsConfirmed), true)]
    [InlineData(nameof(MainMenuUIManager.DontShowRaeUsPopUpAgain), true)]
    [InlineData(nameof(MainMenuUIManager.RateUsPanelButtonClosed), false)]
    public void OnlyRatingOrNeverEndsThePrompts(string answer, bool ended)
    {
        using var menu = new MenuHost();
        menu.Prefs.GameWithoutRateUsPopup = 4;
        menu.ReturnToMenu();
        Assert.True(menu.Menu.rateUsPanel!.ActiveSelf);
        // RateUsConfirmed needs a store page to close the prompt; without one it shows a notice
        // and leaves the panel open, and the next check would fail.
        menu.Menu.storePageURL = "https://store.example/duo";

        // The handler is found by name through reflection, so the three methods in the rows must
        // stay public, without parameters and without overloads.
        typeof(MainMenuUIManager).GetMethod(answer)!.Invoke(menu.Menu, null);
        Assert.False(menu.Menu.rateUsPanel.ActiveSelf);
        // Five more returns take the count from 5 to 10, the next multiple of five, so the panel
        // is open again unless the answer ended the prompts.
        for (int i = 0; i < 5; i++) menu.ReturnToMenu();

        Assert.Equal(10, menu.Prefs.GameWithoutRateUsPopup);
        Assert.Equal(!ended, menu.Menu.rateUsPanel!.ActiveSelf);
    }

    [Fact]
    public void RatingNowWithNoStorePageSaysSoAndKeepsThePromptOpen()
    {
        using var menu = new MenuHost();
        menu.Menu.RateUsPanelButtonPressed();
        // Hidden when the prompt opens, so the notice seen below must come from the confirmation.
        Assert.False(menu.Menu.rateUsNotice!.GameObject.ActiveSelf);
        menu.Menu.RateUsConfirmed();
        Assert.True(menu.Menu.rateUsNotice.GameObject.ActiveSelf);
        Assert.True(menu.Menu.rateUsPanel!.ActiveSelf);
        Assert.Empty(menu.Host.Platform().OpenedUrls);
        Assert.False(menu.Prefs.IsGameRated);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithNoWorkingOpenerThePrivacyStatementIsReadInTheGame(bool openerWorks)
    {
        using var menu = new MenuHost();
        // Decides which way the statement is shown: with a working opener the reader must stay
        // hidden, and there is no text to check.
        menu.Host.Platform().OpenerWorks = openerWorks;
        menu.Menu.PrivacyPolicyButtonPressed();
        menu.Host.Step();
        var reader = menu.Menu.privacyReader!;
        Assert.Equal(!openerWorks, reader.GameObject.ActiveSelf);
        if (openerWorks) return;
        string text = reader.statementText!.Text;
        Assert.StartsWith("Duo Arcade and your privacy", text);
        Assert.Contains("\n• Settings and small counters in one file, settings.json:", text);
        // Neither a tag bracket nor a style rule may be left over, so the reader has to show plain
        // text, with list items turned into the bullet lines checked above.
        Assert.DoesNotContain("<", text);
        Assert.DoesNotContain("box-sizing", text);
        Assert.True(reader.content!.Height > 740f);
        reader.Close();
        Assert.False(reader.GameObject.ActiveSelf);
    }

    [Fact]
    public void RatingNowOpensTheStorePage()
    {
        using var menu = new MenuHost();
        menu.Menu.storePageURL = "https://store.example/duo";

        menu.Menu.RateUsConfirmed();

        Assert.Equal("https://store.example/duo", menu.Host.Platform().OpenedUrls.Single());
        Assert.True(menu.Prefs.IsGameRated);
    }

    /// <summary>
    /// The limit itself is not enough: 25 pixels stay silent and 26 play the sound.
    /// </summary>
    [Theory]
    [InlineData(25f, false)]
    [InlineData(26f, true)]
    public void OnlyAMoveOfMoreThanTwentyFivePixelsInAFramePlaysTheSwipe(float distance, bool swiped)
    {
        using var menu = new MenuHost();
        var swipe = SoundManager.Instance!.Channel(SoundTypes.Swipe)!;
        menu.Host.TouchDown(0, 900, 500);
        // The touch gets a frame of its own, so the whole distance falls within the single frame
        // after the move.
        menu.Host.Step();

        menu.Host.TouchMove(0, 900 + distance, 500);
        menu.Host.Step();

        Assert.Equal(swiped, swipe.IsPlaying);
    }

    [Fact]
    public void LaunchingStoresTheTypeAndCountsThePlayBeforeTheSceneLoads()
    {
        using var menu = new MenuHost();
        // Another type is stored first, so finding Tennis afterwards shows that the press wrote
        // it.
        menu.Prefs.GameType = GameType.Drift;
        var scenes = menu.Host.Runtime.Scenes;

        menu.Menu.GameButtonPressed(GameType.Tennis);

        // No frame has run since the press, so the load is still waiting and the menu is still the
        // active scene. The type and the count must already be stored, ready for whatever the new
        // scene reads.
        Assert.Equal(GameScenes.MainMenu, scenes.ActiveSceneName);
        Assert.True(scenes.IsLoadPending);
        Assert.Equal(GameType.Tennis, menu.Prefs.GameType);
        Assert.Equal(1, menu.Store.GetInt("GamePlayCountTennis"));
        var lines = menu.Host.LogLines.ToList();
        int count = lines.FindIndex(l => l.Contains("Tennis Play Count: 1"));
        int usage = lines.FindIndex(l => l.Contains("GameEntered_Tennis"));
        // FindIndex gives -1 for a line that is missing, so this one condition catches a missing
        // line as well as the wrong order.
        Assert.True(count >= 0 && usage > count, "the play count is logged, then the usage event is sent");

        menu.Host.Step();
        Assert.Equal("TennisGame", scenes.ActiveSceneName);
    }

    [Fact]
    public void ATypeWithoutASceneLoadsNothing()
    {
        using var menu = new MenuHost();

        menu.Menu.GameButtonPressed((GameType)99);
        // Runs a frame so that a load queued by mistake would take effect and change the active
        // scene.
        menu.Host.Step();

        Assert.Equal(GameScenes.MainMenu, menu.Host.Runtime.Scenes.ActiveSceneName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ThePlayerChoiceIsStoredAndHighlighted(bool onePlayer)
    {
        using var menu = new MenuHost();

        if (onePlayer) menu.Menu.OnePlayerButtonPressed();
        else menu.Menu.TwoPlayerButtonPressed();
        // Gives the highlight time to finish changing before the alphas are compared with their
        // end values.
        menu.Host.StepSeconds(0.6f);

        Assert.Equal(onePlayer, menu.Prefs.IsPlayingWithBots);
        Assert.Equal(onePlayer ? 1f : 0f, menu.Menu.onePlayerButtonBg!.Color.A, 3);
        Assert.Equal(onePlayer ? 0f : 1f, menu.Menu.twoPlayerButtonBg!.Color.A, 3);
    }

    [Fact]
    public void TheBackKeyOpensTheQuitPromptAndKeepsItOpen()
    {
        using var menu = new MenuHost();
        var quit = menu.Menu.quitGamePanel!;
        Assert.Equal(0f, quit.Alpha);
        Assert.False(quit.BlocksTouches);

        menu.Host.Input.InjectBack();
        menu.Host.StepSeconds(0.6f);
        Assert.Equal(1f, quit.Alpha);
        // A second back key must not toggle the prompt shut. The 0.3 seconds are long enough to
        // notice, since a real close is already part way after 0.25 seconds.
        menu.Host.Input.InjectBack();
        menu.Host.StepSeconds(0.3f);
        Assert.Equal(1f, quit.Alpha);
        Assert.True(quit.BlocksTouches);

        menu.Menu.QuitGamePanelClosed();
        menu.Host.StepSeconds(0.25f);
        // A value between the ends shows that closing fades instead of jumping; after 0.55 seconds
        // in all the panel is fully gone and lets touches through.
        Assert.InRange(quit.Alpha, 0.05f, 0.95f);
        menu.Host.StepSeconds(0.3f);
        Assert.Equal(0f, quit.Alpha);
        Assert.False(quit.BlocksTouches);
    }

    [Fact]
    public void TheLoadingOverlayShowsAfterEachArrivalAndThenGoes()
    {
        using var menu = new MenuHost();
        var loading = menu.Menu.loadingPanel!;
        // Read before the test runs any time, so the overlay must already be up when the menu
        // arrives; 1.4 seconds later it has to be gone.
        Assert.True(loading.GameObject.ActiveSelf);
        Assert.StartsWith("Loading", menu.Menu.loadingText!.Text);

        menu.Host.StepSeconds(1.4f);

        Assert.False(loading.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheMenuRestoresThePhysicsAndTimeDefaults()
    {
        using var menu = new MenuHost();
        var rt = menu.Host.Runtime;
        // Sets values such as a match might leave behind, each different from the default checked
        // below, so a return that reset none of them would fail.
        rt.Time.FixedDeltaTime = 0.005f;
        rt.Physics.BounceThreshold = 0.1f;
        rt.Physics.MaxTranslation = 0.25f;

        menu.ReturnToMenu();

        Assert.Equal(0.02f, rt.Time.FixedDeltaTime);
        Assert.Equal(1f, rt.Time.TimeScale);
        Assert.Equal(1f, rt.Physics.BounceThreshold);
        Assert.Equal(100f, rt.Physics.MaxTranslation);
    }
}
