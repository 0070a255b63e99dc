/*
 * Drives the main menu once MainMenuScene has built it and filled in its references. Start
 * restores shared state, builds the game cards and plays the opening animations; after that,
 * button handlers, Update and LateUpdate do the work. A tapped card leads to
 * OpenGameEntrancePanel, and Play in that preview leads to GameButtonPressed, which loads the
 * game's scene. Choices such as bots, mute and rating live in PlayerprefsManager, so the screen is
 * redrawn from there. Most references may be null, and the code then skips that piece.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Menu;

using Game = DuoArcade.Game.Core.Game;

/// <summary>
/// The main menu: restores the settings mini-games change, shows the loading overlay, builds the grid of game
/// buttons, keeps the one/two-player choice, the settings, rate-us and quit prompts, plays the swipe sound and
/// launches the chosen game.
/// </summary>
public sealed class MainMenuUIManager : Component
{
    /// <summary>
    /// Width of a card divided by its height; ArrangeGameButtons multiplies the height by it.
    /// </summary>
    public const float gameIconsRatio = 1.431472f;

    /// <summary>Seconds after start-up within which the menu shown at launch does not count towards the rate-us prompt.</summary>
    public const float LaunchGraceSeconds = 2f;

    public UIElement? onePlayerButtonBg;
    public UIElement? twoPlayerButtonBg;
    public GameObject? rateUsPanel;
    public GameObject? settingsPanel;
    public Transform? settingsButton;
    public UIImage? soundImage;
    public UIImage? musicImage;
    public UILabel? loadingText;
    public FadingGroup? loadingPanel;
    public FadingGroup? quitGamePanel;
    public GameEntrancePanel? gameEntrancePanel;
    public RectTransform? gamesParent;
    public Template? mainMenuGameButton;
    public GameObject? createdMainMenuGameButton;
    public GridLayout? gridLayoutGroup;
    public List<MainMenuGameButton> mainMenuGamebuttons = new();
    public float gameButtonsParentHeight;
    public float totalSpacing;
    public float gameIconWidth;
    public string constantURL = "";
    public string storePageURL = "";
    public string privacyPolicyURL = "";
    public Vector2 currentTouchPos;
    public Vector2 oldTouchPos;

    /// <summary>The scroll window around <see cref="gamesParent"/>; the grid is kept wide enough to slide within it.</summary>
    public RectTransform? gamesWindow;

    /// <summary>The privacy statement read inside the game when the desktop cannot open it.</summary>
    public PrivacyReader? privacyReader;

    /// <summary>Says so on the rate-us prompt when the edition has no store page to open.</summary>
    public UILabel? rateUsNotice;

    protected override void Start()
    {
        GameManager.Instance?.RestorePhysicsDefaults();
        CheckSoundStatus();
        SetSelectedPlayerButtons();
        // Runs before the slide below, so the cards are already in the grid when it moves.
        ArrangeGameButtons();
        ActivateRateUsPopupIfNeeded();
        // Slides the grid left by a tenth of the screen width, 192 for a width of 1920.
        // KeepGridSlidable makes the content wider than the window by the same distance, so the
        // two must use one value.
        gamesParent?.Transform.TweenLocalMoveX(-SlideDistance, 1f).SetEase(Ease.OutQuad);
        StartRoutine(LoadingScreen());
        settingsButton?.TweenRotateBy(359f, 10f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (input.BackPressed) QuitGamePanelPressed();
        if (input.PointerDown)
        {
            // Both points start where the pointer went down, so the first CheckSwipe of a new
            // touch does not measure from the end of the last one.
            currentTouchPos = input.PointerPosition;
            oldTouchPos = input.PointerPosition;
        }
        else if (input.PointerHeld)
        {
            CheckSwipe();
        }
    }

    /// <summary>
    /// Repeated per frame so that the grid follows a change in the window's width or in the width
    /// the columns ask for.
    /// </summary>
    protected override void LateUpdate() => KeepGridSlidable();

    public void OnePlayerButtonPressed()
    {
        Click();
        if (PlayerprefsManager.Instance != null) PlayerprefsManager.Instance.IsPlayingWithBots = true;
        HighlightPlayers(true);
    }

    public void TwoPlayerButtonPressed()
    {
        Click();
        if (PlayerprefsManager.Instance != null) PlayerprefsManager.Instance.IsPlayingWithBots = false;
        HighlightPlayers(false);
    }

    public void SettingsPanelButtonPressed()
    {
        Click();
        settingsPanel?.SetActive(true);
    }

    public void CloseSettingsPanel()
    {
        Click();
        settingsPanel?.SetActive(false);
    }

    public void SoundButtonPressed()
    {
        Click();
        var prefs = PlayerprefsManager.Instance;
        // Asks for the opposite of the stored state. CheckSoundStatus then reads the preferences
        // again, so the icon shows what was stored and not what was requested.
        if (prefs != null) SoundManager.Instance?.SoundMuted(!prefs.IsSoundMuted);
        CheckSoundStatus();
    }

    public void MusicButtonPressed()
    {
        Click();
        var prefs = PlayerprefsManager.Instance;
        if (prefs != null) SoundManager.Instance?.MusicMuted(!prefs.IsMusicMuted);
        CheckSoundStatus();
    }

    public void PrivacyPolicyButtonPressed()
    {
        Click();
        if (!Runtime.Platform.OpenUrl(privacyPolicyURL)) privacyReader?.Open();
    }

    public void QuitGamePanelPressed()
    {
        Click();
        if (quitGamePanel == null) return;
        // Ends a closing fade that may still be running, which would otherwise pull the alpha back
        // down against the new one.
        quitGamePanel.KillTweens();
        // The quit panel is shown and hidden by alpha, not by SetActive, so touch blocking has to
        // be switched along with it; left on, the invisible panel would swallow taps meant for the
        // menu.
        quitGamePanel.BlocksTouches = true;
        quitGamePanel.TweenFade(1f, 0.5f);
    }

    public void QuitGamePanelClosed()
    {
        Click();
        if (quitGamePanel == null) return;
        quitGamePanel.KillTweens();
        quitGamePanel.BlocksTouches = false;
        quitGamePanel.TweenFade(0f, 0.5f);
    }

    public void QuitGameConfirmed()
    {
        Click();
        Runtime.Platform.Quit();
    }

    public void RateUsPanelButtonPressed()
    {
        Click();
        // Hides a notice left over from an earlier attempt to open the store page.
        rateUsNotice?.GameObject.SetActive(false);
        rateUsPanel?.SetActive(true);
    }

    public void RateUsPanelButtonClosed()
    {
        Click();
        rateUsPanel?.SetActive(false);
    }

    public void RateUsConfirmed()
    {
        Click();
        // Without a store address the prompt stays open with the notice showing, and the game is
        // not marked as rated, so the prompt can come up again.
        if (string.IsNullOrWhiteSpace(storePageURL))
        {
            rateUsNotice?.GameObject.SetActive(true);
            return;
        }
        rateUsPanel?.SetActive(false);
        Runtime.Platform.OpenUrl(storePageURL);
        if (PlayerprefsManager.Instance != null) PlayerprefsManager.Instance.IsGameRated = true;
    }

    public void DontShowRaeUsPopUpAgain()
    {
        Click();
        rateUsPanel?.SetActive(false);
        // Sets the same flag as a real rating, because that flag is what stops
        // ActivateRateUsPopupIfNeeded from showing the prompt.
        if (PlayerprefsManager.Instance != null) PlayerprefsManager.Instance.IsGameRated = true;
    }

    /// <summary>A game button was tapped: the preview panel opens for that game and fades in.</summary>
    public void OpenGameEntrancePanel(Game game)
    {
        Click();
        if (gameEntrancePanel == null) return;
        // The panel is built inactive, so it is switched on before Init starts its clip-preparing
        // routine.
        gameEntrancePanel.GameObject.SetActive(true);
        gameEntrancePanel.Init(game);
        var group = gameEntrancePanel.thisPanel;
        if (group == null) return;
        // Starting from 0 makes the fade-in visible even if the panel was left opaque.
        group.Alpha = 0f;
        group.TweenFade(1f, 0.25f);
    }

    /// <summary>Launches <paramref name="type"/>: stores it, counts the play, reports it and loads its scene.</summary>
    public void GameButtonPressed(GameType type)
    {
        Click();
        var prefs = PlayerprefsManager.Instance;
        if (prefs != null)
        {
            // Stored before the scene is loaded, so the choice is in place when the next scene
            // starts.
            prefs.GameType = type;
            prefs.IncreaseGamePlayCount(type, 0);
            Runtime.Log.Info(type + " Play Count: " + prefs.GetGamePlayCount(type));
        }
        AnalyticsManager.Instance?.SendEvent("GameEntered_" + type);
        var scene = GameScenes.SceneOf(type);
        // A type without a scene leaves the player in the menu.
        if (scene != null) Runtime.Scenes.LoadScene(scene);
    }

    public void CheckSoundStatus()
    {
        var prefs = PlayerprefsManager.Instance;
        var resources = GameResources.Instance;
        // With either source missing, the icons keep the sprites they were built with.
        if (prefs == null || resources == null) return;
        if (soundImage != null) soundImage.Sprite = prefs.IsSoundMuted ? resources.soundOff : resources.soundOn;
        if (musicImage != null) musicImage.Sprite = prefs.IsMusicMuted ? resources.musicOff : resources.musicOn;
    }

    /// <summary>
    /// Without stored preferences the two-player glow is lit.
    /// </summary>
    public void SetSelectedPlayerButtons() => HighlightPlayers(PlayerprefsManager.Instance?.IsPlayingWithBots ?? false);

    public void ArrangeGameButtons()
    {
        if (gamesParent == null) return;
        var parent = gamesParent.Transform;
        // Walks backwards so that the remaining indices stay valid if a destroyed child leaves the
        // list at once.
        for (int i = parent.ChildCount - 1; i >= 0; i--) Runtime.Destroy(parent.GetChild(i).GameObject);
        mainMenuGamebuttons.Clear();
        var catalogue = GameManager.Instance?.games?.games;
        if (catalogue != null && mainMenuGameButton != null)
        {
            foreach (var game in catalogue)
            {
                // Inactive games get no card at all, so the tabs have nothing to filter for them.
                if (!game.isActive) continue;
                createdMainMenuGameButton = mainMenuGameButton.Instantiate(Runtime, parent);
                var button = createdMainMenuGameButton.GetComponent<MainMenuGameButton>();
                if (button == null) continue;
                // GameCategoryTabs goes through this list, so a card missing from it would stay
                // visible under any tab.
                mainMenuGamebuttons.Add(button);
                button.Init(game, this);
            }
        }
        if (gridLayoutGroup == null) return;
        gameButtonsParentHeight = gamesParent.Height;
        totalSpacing = gridLayoutGroup.Spacing.X + gridLayoutGroup.Padding.Top + gridLayoutGroup.Padding.Bottom;
        // Half the height left after spacing and padding, since the grid has two rows. A height of
        // 560 with a totalSpacing of 78 gives 241, and the ratio makes the card about 345 wide.
        // Despite its name, the field holds the card's height.
        gameIconWidth = (gameButtonsParentHeight - totalSpacing) * 0.5f;
        gridLayoutGroup.CellSize = new Vector2(gameIconWidth * gameIconsRatio, gameIconWidth);
        // The layout runs now because KeepGridSlidable reads the preferred width straight
        // afterwards.
        gridLayoutGroup.LayoutNow();
        KeepGridSlidable();
    }

    public void ActivateRateUsPopupIfNeeded()
    {
        if (Time.TimeSinceStart <= LaunchGraceSeconds) return;
        var prefs = PlayerprefsManager.Instance;
        if (prefs == null) return;
        // Counted even when the game is already rated; the check below just holds back the prompt.
        prefs.GameWithoutRateUsPopup += 1;
        if (prefs.IsGameRated) return;
        int every = GameManager.Instance?.displayRateUsPanelPerMainMenuEntrance ?? 5;
        // With 5, the prompt comes at counts 5, 10, 15 and so on. Testing for a positive value
        // first lets 0 switch the prompt off and avoids a division by zero.
        if (every > 0 && prefs.GameWithoutRateUsPopup % every == 0) RateUsPanelButtonPressed();
    }

    public IEnumerator<object?> LoadingScreen()
    {
        if (loadingPanel == null || loadingText == null) yield break;
        loadingPanel.Alpha = 1f;
        loadingText.Text = Translate("Loading");
        loadingPanel.GameObject.SetActive(true);
        loadingText.Transform.TweenScale(1.5f, 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
        // Types the dots onto the "Loading" set above and starts over every 3 seconds.
        loadingText.TweenText(Translate("Loading..."), 3f, true, ScrambleMode.None).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        yield return Wait.Seconds(0.75f);
        // Waits for the fade to finish, so the overlay goes away about 1.25 seconds after it
        // appeared: 0.75 of rest and 0.5 of fading.
        yield return loadingPanel.TweenFade(0f, 0.5f);
        // Both animations loop without end and must be stopped by hand. One was started on the
        // label and the other on its transform, hence two calls.
        loadingText.KillTweens();
        loadingText.Transform.KillTweens();
        loadingPanel.GameObject.SetActive(false);
    }

    public void CheckSwipe()
    {
        currentTouchPos = Runtime.Input.PointerPosition;
        // Compares with the previous frame, not with the start of the touch, so it reacts to
        // speed: a drag of 10 per frame stays silent however long it gets, while a jump of 30
        // plays the sound.
        if (Vector2.Distance(oldTouchPos, currentTouchPos) > 25f) SoundManager.Instance?.PlaySound(SoundTypes.Swipe);
        oldTouchPos = currentTouchPos;
    }

    /// <summary>How far the grid slides in: a tenth of the screen's width in pixels.</summary>
    private float SlideDistance => Runtime.Screen.Width / 10f;

    private void HighlightPlayers(bool onePlayer)
    {
        onePlayerButtonBg?.TweenFade(onePlayer ? 1f : 0f, 0.5f);
        twoPlayerButtonBg?.TweenFade(onePlayer ? 0f : 1f, 0.5f);
    }

    /// <summary>
    /// A short grid is widened to the window plus the slide, so the scroll window never pulls it back while it
    /// slides in, and a long one to all its columns. A grid whose columns fit the window does not scroll at all:
    /// it has one resting place, where it slid in, whatever pointer drags across it.
    /// </summary>
    private void KeepGridSlidable()
    {
        if (gamesParent == null || gridLayoutGroup == null) return;
        float window = gamesWindow?.Width ?? 0f;
        // With a window of 1920 and a slide of 192, columns asking for 1500 get 2112 and no
        // scrolling; 2000 also gets 2112 but scrolls; 3000 gets 3000 and scrolls.
        float wanted = MathF.Max(gridLayoutGroup.PreferredWidth, window + SlideDistance);
        // The tolerance of half a unit keeps rounding differences from resizing the grid frame
        // after frame.
        if (MathF.Abs(gamesParent.Width - wanted) > 0.5f) gamesParent.SetSizeWithCurrentAnchors(RectAxis.Horizontal, wanted);
        var scroll = gamesWindow?.GetComponent<ScrollArea>();
        if (scroll != null) scroll.Horizontal = gridLayoutGroup.PreferredWidth > window;
    }

    /// <summary>
    /// Falls back to the key itself, so text still appears without a localization instance.
    /// </summary>
    private static string Translate(string key) => LanguageLocalization.Instance?.ConvertText(key) ?? key;

    private static void Click() => SoundManager.Instance?.PlaySound(SoundTypes.ButtonClick);
}
