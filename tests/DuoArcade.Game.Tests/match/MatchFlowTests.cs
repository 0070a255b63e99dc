/*
 * Covers what surrounds play in a match: the opening countdown, pausing and resuming, leaving or
 * restarting the scene, the game-over display and the sound toggle. Each test builds a fresh
 * MatchHost around FixtureGame, calls the screen's button handlers or injects input, and steps the
 * host so that routines and scene loads can advance. The results are read from the screen, the
 * runtime's clock and the host's records of sounds, scenes and log lines.
 */
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Tests.Match;

public class MatchFlowTests
{
    /// <summary>
    /// Scene name and game come from the same start mode, so they agree. A store passed in can
    /// already hold settings, such as the language, before the services read them.
    /// </summary>
    private static MatchHost Fixture(MemoryStore? store = null, MatchStart start = MatchStart.Countdown) =>
        new(start == MatchStart.Countdown ? FixtureGame.CountdownScene : FixtureGame.TurnScene, store: store, extra: new FixtureGame(start));

    [Fact]
    public void TheCountdownShowsThreeTwoOneWithBeepsThenAWhistle()
    {
        using var match = Fixture();
        var digits = new List<string>();
        for (int i = 0; i < 60 * 4; i++)
        {
            var label = match.Screen.countdownText!;
            // Sampled every frame for four seconds, but a digit is added only when it differs from
            // the last one, so \"3\" held for many frames is listed once.
            if (label.GameObject.ActiveSelf && (digits.Count == 0 || digits[^1] != label.Text)) digits.Add(label.Text);
            match.Host.Step();
        }
        Assert.Equal(new[] { "3", "2", "1" }, digits);
        Assert.Equal(3, match.Host.SoundsStarted.Count(s => s.StartsWith("countdown")));
        Assert.Equal(1, match.Host.SoundsStarted.Count(s => s.StartsWith("whsitle")));
    }

    [Fact]
    public void PausingDuringTheCountdownHoldsTheDigitUntilResumed()
    {
        using var match = Fixture();
        // Digits last about a second each: at 1.3 seconds \"2\" is showing with some 0.7 left.
        // After the pause, 0.8 more reaches about 2.1 seconds of game time, hence \"1\".
        match.Host.StepSeconds(1.3f);
        Assert.Equal("2", match.Screen.countdownText!.Text);
        match.Screen.PauseButtonPressed();
        Assert.Equal(InGamePanels.Pause, match.Screen.currentPanel);
        Assert.Equal(0f, match.Host.Runtime.Time.TimeScale);
        // The host keeps stepping frames, but a time scale of zero holds game time still.
        match.Host.StepSeconds(5f);
        Assert.Equal("2", match.Screen.countdownText.Text);
        match.Screen.PauseButtonPressed();
        Assert.Equal(1f, match.Host.Runtime.Time.TimeScale);
        match.Host.StepSeconds(0.8f);
        Assert.Equal("1", match.Screen.countdownText.Text);
    }

    [Fact]
    public void RematchAfterAPauseStartsUnpausedAtNormalSpeed()
    {
        using var match = Fixture();
        match.Screen.PauseButtonPressed();
        match.Screen.RematchButtonPressed();
        match.Host.Step(2);
        Assert.Equal(FixtureGame.CountdownScene, match.Host.Runtime.Scenes.ActiveSceneName);
        // One load for the first match and one for the rematch of the same scene.
        Assert.Equal(2, match.Host.ScenesLoaded.Count);
        Assert.False(GameManager.Instance!.isGamePaused);
        Assert.Equal(1f, match.Host.Runtime.Time.TimeScale);
        Assert.Equal(0, match.Match.Player1Points);
        Assert.Contains("3", match.Host.LogLines);
    }

    [Fact]
    public void LosingWindowFocusPausesARunningMatchOnceAndNeverAFinishedOne()
    {
        using var match = Fixture();
        GameApp.OnFocusLost(match.Host.Runtime);
        // The repeat shows that losing focus sets the pause; a toggle would resume the match here.
        GameApp.OnFocusLost(match.Host.Runtime);
        Assert.True(GameManager.Instance!.isGamePaused);
        Assert.Equal(InGamePanels.Pause, match.Screen.currentPanel);
        // Resumes before ending, so a pause flag found set afterwards could only come from the
        // last focus loss.
        match.Screen.PauseButtonPressed();
        match.Screen.GameEnd(true);
        GameApp.OnFocusLost(match.Host.Runtime);
        Assert.False(GameManager.Instance.isGamePaused);
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
    }

    [Fact]
    public void ThePauseKeyOrTheBackKeyPausesAndResumesARunningMatchButNotAFinishedOne()
    {
        using var match = Fixture();
        // Injected input is read during a frame, so each press is followed by one step.
        void Press(Action inject) { inject(); match.Host.Step(); }
        Press(() => match.Host.Input.InjectKeyDown(DuoArcade.Engine.Input.Key.P));
        Assert.True(GameManager.Instance!.isGamePaused);
        Assert.Equal(InGamePanels.Pause, match.Screen.currentPanel);
        // Releases the key so that the next frame holds only the back press.
        match.Host.Input.InjectKeyUp(DuoArcade.Engine.Input.Key.P);
        Press(() => match.Host.Input.InjectBack());
        Assert.False(GameManager.Instance.isGamePaused);
        Assert.Equal(1f, match.Host.Runtime.Time.TimeScale);
        match.Screen.GameEnd(true);
        Press(() => match.Host.Input.InjectBack());
        Assert.False(GameManager.Instance.isGamePaused);
        Assert.Equal(InGamePanels.GameOver, match.Screen.currentPanel);
    }

    [Fact]
    public void HomeLoadsTheMenuAndClearsThePause()
    {
        using var match = Fixture();
        match.Screen.PauseButtonPressed();
        match.Screen.HomeButtonPressed();
        match.Host.Step();
        Assert.Equal("MainMenu", match.Host.Runtime.Scenes.ActiveSceneName);
        // The time scale belongs to the runtime and outlives the scene, so the menu would stand
        // frozen if the pause were not cleared on leaving.
        Assert.Equal(1f, match.Host.Runtime.Time.TimeScale);
        Assert.False(GameManager.Instance!.isGamePaused);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWinnerDecorationIsAFullHeightStripOnTheWinnersEdge(bool playerOneWins)
    {
        using var match = Fixture();
        match.Screen.GameEnd(playerOneWins);
        var strip = match.Screen.createdGameWonEffect!.GetComponent<DuoArcade.Engine.UI.RectTransform>()!;
        // The strip is about 608.62 wide. Player one's centre is 304.31 - 960 - 19.2, about
        // -674.89, which puts the outer edge 19.2 past the screen's edge; player two's is the
        // mirrored 674.89.
        float W = 1920, H = 1080, w = H * 0.5635359f;
        Assert.Equal(new System.Numerics.Vector2(w, H), strip.SizeDelta);
        float expectedX = playerOneWins ? w / 2 - W / 2 - W / 100 : W / 2 - w / 2 + W / 100;
        Assert.Equal(expectedX, strip.AnchoredPosition.X, 2);
        Assert.Equal(playerOneWins ? 0f : 180f, strip.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void ADrawShowsDrawGameUntranslatedAndStillPlacesTheDecoration()
    {
        var store = new MemoryStore();
        store.SetString("LANGUAGE", "FR");
        using var match = Fixture(store);
        // The second argument makes it a draw, yet the first still picks the side of the
        // decoration: false gives player two's 180 degree turn.
        match.Screen.GameEnd(false, true);
        Assert.Equal("Draw Game", match.Screen.endGameInfo!.Text);
        Assert.False(match.Screen.player1WonText!.ActiveSelf);
        Assert.False(match.Screen.player2WonText!.ActiveSelf);
        Assert.Equal(180f, match.Screen.createdGameWonEffect!.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void TheWinnerLineIsTranslated()
    {
        var store = new MemoryStore();
        store.SetString("LANGUAGE", "DE");
        using var match = Fixture(store);
        match.Screen.GameEnd(true);
        Assert.Equal(LanguageLocalization.Instance!.ConvertText("Player 1 Won"), match.Screen.endGameInfo!.Text);
        // Without this check the test would also pass if the conversion returned the English text
        // unchanged.
        Assert.NotEqual("Player 1 Won", match.Screen.endGameInfo.Text);
    }

    [Fact]
    public void TheSoundToggleClicksBeforeMutingAndUnmutesSilently()
    {
        using var match = Fixture();
        // Counts the host's record anew at each call, so it can be compared before and after a
        // press.
        int clicks() => match.Host.SoundsStarted.Count(s => s.StartsWith("buttonClick"));
        match.Screen.SoundButtonPressed();
        Assert.Equal(1, clicks());
        Assert.True(PlayerprefsManager.Instance!.IsSoundMuted);
        Assert.Same(GameResources.Instance!.soundOff, match.Screen.soundImage!.Sprite);
        match.Screen.SoundButtonPressed();
        // The count is still one: the second press was made while muted and added no click.
        Assert.Equal(1, clicks());
        Assert.False(PlayerprefsManager.Instance.IsSoundMuted);
    }
}
