/*
 * Checks the Tanks match around the shot itself: wind, landscape, engine sounds, scoring and the
 * tutorial panels. Most tests call the manager or the screen directly, for instance SetWind,
 * StartTurn or PlayerScored, and step the host only as long as an animation needs before reading
 * the result. Sounds are read from the channels of the shared SoundManager. The tutorial test
 * passes one MemoryStore to two matches in turn, since the closed flag has to outlive the first.
 */
using System.Globalization;
using DuoArcade.Engine.Storage;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Games.Tanks;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Tests.Games.Tanks;

public class TanksRulesTests
{
    /// <summary>
    /// The particles' speeds span 2 m/s, starting at the wind and reaching further the way it
    /// blows: -2.5 gives -4.5 to -2.5, and 1.5 gives 1.5 to 3.5. Zero shows the left arrows in the
    /// text but takes the rightward span, 0 to 2. At -0.04 the text rounds to 0.0 and must not show
    /// a minus sign.
    /// </summary>
    [Theory]
    [InlineData(0f, "<<< 0.0 m/s", 0f, 2f)]
    [InlineData(-2.5f, "<<< 2.5 m/s", -4.5f, -2.5f)]
    [InlineData(-0.04f, "<<< 0.0 m/s", -2.04f, -0.04f)]
    [InlineData(1.5f, "1.5 m/s >>>", 1.5f, 3.5f)]
    [InlineData(3f, "3.0 m/s >>>", 3f, 5f)]
    public void TheWindTextAndParticlesFollowTheWindWithAPointInEveryLanguage(float wind, string text, float slowest, float fastest)
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so text formatted with the current culture would show 2,5
        // and fail.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            using var match = new TanksMatch();
            match.Screen.UpdateWindSpeedText(wind);
            // Left and zero winds show their text at once, while a rightward text is still
            // incomplete at this point and is whole only after the reveal time.
            if (wind <= 0f) Assert.Equal(text, match.Screen.windSpeedText!.Text);
            else Assert.NotEqual(text, match.Screen.windSpeedText!.Text);
            match.Host.StepSeconds(TanksInGameManager.WindRevealSeconds + 0.05f);
            Assert.Equal(text, match.Screen.windSpeedText.Text);

            match.Manager.SetWind(wind);
            Assert.Equal(slowest, match.Manager.windEffect!.VelocityOverLifetimeMin.X, 4);
            Assert.Equal(fastest, match.Manager.windEffect.VelocityOverLifetimeMax.X, 4);
        }
        finally
        {
            // Put back even when an assertion fails, or later tests on this thread would format
            // numbers the German way.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void EveryTurnBringsANewWindWithinThreeAndWholeColumnHeightsFromZeroToSix()
    {
        using var match = new TanksMatch(seed: 3);
        var winds = new HashSet<float>();
        var heights = new HashSet<float>();
        for (int turn = 0; turn < 12; turn++)
        {
            match.Manager.StartTurn();
            // The columns bounce into place; read earlier, their heights would be fractions.
            match.Host.StepSeconds(0.6f);
            winds.Add(match.Manager.windDirection);
            Assert.InRange(match.Manager.windDirection, -3f, 3f);
            foreach (var part in match.Landscape.tanksEnvironmentSingleParts)
            {
                float y = part.partParent.LocalPosition.Y;
                Assert.Equal(MathF.Round(y), y, 4);
                Assert.InRange(y, 0f, match.Geometry.screenTopPoint + 1f);
                heights.Add(y);
            }
        }
        // Random values may repeat, so a few duplicates among the twelve turns are allowed.
        Assert.True(winds.Count >= 10);
        Assert.True(heights.Count >= 5);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2340, 1080)]
    public void TheLandscapeSpansTheScreenAndKeepsItsBottomAndTheHighestColumnsStayBelowTheScores(int width, int height)
    {
        using var match = new TanksMatch(width: width, height: height);
        var landscape = match.Landscape.Transform;
        float s = landscape.LocalScale.X;
        // The landscape is scaled by the screen's shape relative to 16:9: 1440 by 1080 gives 0.75
        // and 2340 by 1080 about 1.219.
        Assert.Equal(width / (float)height / (16f / 9f), s, 3);
        // The landscape's lower edge lies at -5 in its own units. Scaling moves that edge, so its
        // position has to make up for it.
        Assert.Equal(match.Geometry.screenBottomPoint, landscape.TransformPoint(new System.Numerics.Vector3(0, -5f, 0)).Y, 3);
        float left = landscape.TransformPoint(new System.Numerics.Vector3(-TanksArt.LandscapeWidth / 2f, 0, 0)).X;
        Assert.Equal(match.Geometry.screenLeftPoint, left, 3);
        float highestTop = landscape.TransformPoint(new System.Numerics.Vector3(0, TanksLandscape.ColumnTop + 5f, 0)).Y;
        // The scores take the top 200 of 1080 canvas units, about 18.5% of the screen height.
        float scoresBottom = match.Geometry.screenTopPoint - 200f / 1080f * match.Geometry.screenHeight;
        Assert.True(highestTop < scoresBottom, $"{highestTop} against {scoresBottom}");
    }

    [Fact]
    public void PausingSilencesBothEnginesResumingStartsThemAndTheEndStopsThem()
    {
        using var match = new TanksMatch();
        var sounds = SoundManager.Instance!;
        bool Engines() => sounds.Channel(SoundTypes.BuggyPlayer1Throttle)!.IsPlaying && sounds.Channel(SoundTypes.BuggyPlayer2Throttle)!.IsPlaying;
        Assert.True(Engines());
        match.Screen.PauseButtonPressed();
        // The channels are checked one by one, because Engines() is already false when only one of
        // them is silent.
        Assert.False(sounds.Channel(SoundTypes.BuggyPlayer1Throttle)!.IsPlaying);
        Assert.False(sounds.Channel(SoundTypes.BuggyPlayer2Throttle)!.IsPlaying);
        match.Screen.PauseButtonPressed();
        Assert.True(Engines());
        // One point short of the end, so the next point takes player one to five and finishes the
        // match.
        match.Manager.player1Score = 4;
        match.Manager.PlayerScored(match.Player1);
        Assert.False(sounds.Channel(SoundTypes.BuggyPlayer1Throttle)!.IsPlaying);
        Assert.False(sounds.Channel(SoundTypes.BuggyPlayer2Throttle)!.IsPlaying);
    }

    [Fact]
    public void LeavingTheMatchSilencesTheEngines()
    {
        using var match = new TanksMatch();
        var sounds = SoundManager.Instance!;
        Assert.True(sounds.Channel(SoundTypes.BuggyPlayer1Throttle)!.IsPlaying);
        match.Screen.HomeButtonPressed();
        // Gives the scene change frames to happen in; the scene name is checked first, so the
        // silence is known to come after leaving.
        match.Host.Step(2);
        Assert.Equal(GameScenes.MainMenu, match.Host.Runtime.Scenes.ActiveSceneName);
        Assert.False(sounds.Channel(SoundTypes.BuggyPlayer1Throttle)!.IsPlaying);
        Assert.False(sounds.Channel(SoundTypes.BuggyPlayer2Throttle)!.IsPlaying);
    }

    [Fact]
    public void AScoringHitFillsTheOtherTanksHealthBarAndStartsANewTurnWithBothTanksAiming()
    {
        using var match = new TanksMatch();
        // Puts the tanks in different phases, player one at the speed bar and player two having
        // fired, so a common return to Angle must come from the new turn.
        match.TapHalf(true);
        match.TapHalf(false);
        match.TapHalf(false);
        match.Manager.PlayerScored(match.Player1);
        Assert.True(match.Manager.isTurnReady);
        Assert.Equal(AimPhase.Angle, match.Player1.currentPhase);
        Assert.Equal(AimPhase.Angle, match.Player2.currentPhase);
        // The bar fills gradually; one point of the five needed is 0.2. It is the tank that was
        // hit whose bar fills.
        match.Host.StepSeconds(0.6f);
        Assert.Equal(0.2f, match.Screen.player2HealthBar!.FillAmount, 3);
        Assert.Equal(0f, match.Screen.player1HealthBar!.FillAmount, 3);
        Assert.Equal("1", match.Screen.player1Score!.Text);
    }

    [Fact]
    public void ThePanelsNameEachPlayersStepAndClosingOneStoresTheFlagForLaterMatches()
    {
        var store = new MemoryStore();
        using (var match = new TanksMatch(store: store))
        {
            Assert.True(match.Tutorial.IsShown(true));
            Assert.True(match.Tutorial.IsShown(false));
            Assert.Equal("1- Direction Arrow", match.Tutorial.player1Header!.Text);
            match.TapHalf(true);
            Assert.Equal("2- Speed Bar", match.Tutorial.player1Header.Text);
            Assert.Equal("Tap to Set Speed", match.Tutorial.player1Info!.Text);
            Assert.Equal("1- Direction Arrow", match.Tutorial.player2Header!.Text);
            // The second tap fires, which finishes player one's two steps and hides that panel
            // without the close button.
            match.TapHalf(true);
            Assert.False(match.Tutorial.IsShown(true));

            // Player two's panel is closed by its button instead. That tap falls on a control, so
            // the tank must stay in Angle, and the flag is written to the store.
            var close = match.Tutorial.Panel(false)!.GetComponentInChildren<UIButton>()!;
            var bounds = close.GetComponent<RectTransform>()!.CanvasBounds;
            var pixel = CanvasSpace.CanvasToScreen(match.Host.Runtime.Screen, new System.Numerics.Vector2(bounds.MidX, bounds.MidY));
            match.Host.Tap(pixel.X, pixel.Y);
            Assert.Equal(AimPhase.Angle, match.Player2.currentPhase);
            Assert.Equal(1, store.GetInt(TanksTutorialKey));
            Assert.Null(match.Tutorial.Panel(false));
            match.TapHalf(false);
            Assert.Equal(AimPhase.Speed, match.Player2.currentPhase);
            // By now player one's tank is armed again, and its panel must not come back with the
            // new Angle phase.
            match.Host.StepSeconds(1.5f);
            Assert.False(match.Tutorial.IsShown(true));
        }
        // The first match has been disposed by its using block, so only the store carries over.
        using var again = new TanksMatch(store: store);
        Assert.False(again.Tutorial.IsShown(true));
        Assert.False(again.Tutorial.IsShown(false));
        again.TapHalf(true);
        Assert.False(again.Tutorial.IsShown(true));
    }

    [Fact]
    public void AgainstTheBotOnlyPlayerOnesPanelShows()
    {
        using var match = new TanksMatch(withBot: true);
        Assert.True(match.Tutorial.IsShown(true));
        Assert.False(match.Tutorial.IsShown(false));
        // The bot moves to its speed bar here, a step that would change the panel's text for a
        // human player.
        Assert.True(match.Host.StepUntil(() => match.Player2.currentPhase == AimPhase.Speed, 60 * 5));
        Assert.False(match.Tutorial.IsShown(false));
    }

    /// <summary>
    /// Has to equal the key the game saves under, or the stored flag would not be found.
    /// </summary>
    private const string TanksTutorialKey = "IsTanksTutorialClosed";
}
