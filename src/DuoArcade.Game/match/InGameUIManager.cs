using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Match;

/// <summary>
/// The in-game screen every game shares: score labels, countdown, pause, sound and music toggles, Home,
/// Rematch and the game-over panel with the winner decoration, and the optional parts some games add (turn
/// banners, a scored banner, health bars). A game's screen controller derives from it and adds only its own
/// methods; the parts a game's scene does not build stay null and are skipped.
/// </summary>
public abstract class InGameUIManager : Component
{
    /// <summary>Set by the match controller when the match starts.</summary>
    public IMatchFlow? match;

    public GameObject? endGamePanel;
    public GameObject? player1WonText;
    public GameObject? player2WonText;
    public GameObject? pausePanel;
    public UIImage? soundImage;
    public UIImage? musicImage;
    public UILabel? countdownText;
    public RectTransform? thisRectTransform;
    public float imageRatio = 0.5635359f;
    public GameObject? createdGameWonEffect;
    public UILabel? player1Score;
    public UILabel? player2Score;
    public UILabel? endGameInfo;

    /// <summary>The final score under the result, in games that keep scores.</summary>
    public UILabel? finalScoreText;

    /// <summary>In a match against the computer: who won, in the player's own terms.</summary>
    public UILabel? playerTermsText;
    public InGamePanels currentPanel;

    /// <summary>The banner that tells a player it is their turn (turn games), one per player.</summary>
    public GameObject? player1TurnText;
    public GameObject? player2TurnText;

    /// <summary>The banner shown when a side scores ("Goal!").</summary>
    public GameObject? playerScored;

    /// <summary>Health bars: player 1's shows player 2's score against the winning score, and the reverse.</summary>
    public UIImage? player1HealthBar;
    public UIImage? player2HealthBar;

    /// <summary>Seconds a health bar takes to fill to a new score.</summary>
    public const float HealthFillSeconds = 0.5f;

    /// <summary>Whether this screen keeps the music down: while play is on, not while a panel (pause, result) shows.</summary>
    private bool _holdsMusic;

    private bool _prepared;

    protected override void OnEnable() => HoldMusic(currentPanel == InGamePanels.None);

    protected override void OnDisable() => HoldMusic(false);

    protected override void Start() => PrepareScreen();

    /// <summary>
    /// The screen's start state, once: sound icons, "0" labels, banners hidden, no panel. The match asks for it before
    /// its own start, so a banner its first turn shows is not hidden again by the screen's later start.
    /// </summary>
    public void PrepareScreen()
    {
        if (_prepared) return;
        _prepared = true;
        CheckSoundStatus();
        ResetPlayerScores();
        if (playerScored != null) playerScored.Transform.LocalScale = Vector3.Zero;
        player1TurnText?.SetActive(false);
        player2TurnText?.SetActive(false);
        ActivatePanel(InGamePanels.None);
    }

    /// <summary>Both labels read "0" and both health bars are empty.</summary>
    public virtual void ResetPlayerScores()
    {
        SetText(player1Score, "0");
        SetText(player2Score, "0");
        if (player1HealthBar != null) player1HealthBar.FillAmount = 0f;
        if (player2HealthBar != null) player2HealthBar.FillAmount = 0f;
    }

    /// <summary>The scorer's label shows the scorer's points.</summary>
    public void PlayerScored(bool isFirstPlayer)
    {
        if (match == null) return;
        SetText(isFirstPlayer ? player1Score : player2Score, (isFirstPlayer ? match.Player1Points : match.Player2Points).ToString());
    }

    /// <summary>Both labels from the two scores; the health bars fill towards them.</summary>
    public virtual void UpdatePlayerScores()
    {
        if (match == null) return;
        SetText(player1Score, match.Player1Points.ToString());
        SetText(player2Score, match.Player2Points.ToString());
        float goal = Math.Max(1, match.GameEndingScore);
        FillHealthBar(player1HealthBar, match.Player2Points / goal);
        FillHealthBar(player2HealthBar, match.Player1Points / goal);
    }

    private static void FillHealthBar(UIImage? bar, float amount)
    {
        if (bar == null) return;
        bar.KillTweens();
        bar.TweenFill(Math.Clamp(amount, 0f, 1f), HealthFillSeconds).SetEase(Ease.InOutBounce);
    }

    /// <summary>The player's turn banner grows in, stays a second and shrinks away.</summary>
    public IEnumerator<object?> AnimateYourTurnText(bool isFirstPlayer)
    {
        var banner = isFirstPlayer ? player1TurnText : player2TurnText;
        if (banner == null) yield break;
        banner.Transform.KillTweens();
        banner.Transform.LocalScale = Vector3.Zero;
        banner.SetActive(true);
        yield return banner.Transform.TweenScale(Vector3.One, 0.25f);
        yield return Wait.Seconds(1f);
        yield return banner.Transform.TweenScale(Vector3.Zero, 0.25f);
        banner.SetActive(false);
    }

    /// <summary>The scored banner bounces in, holds half a second and bounces away.</summary>
    public IEnumerator<object?> AnimatePlayerScoredText()
    {
        if (playerScored == null) yield break;
        playerScored.Transform.KillTweens();
        playerScored.Transform.LocalScale = Vector3.Zero;
        playerScored.Transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBounce);
        yield return null;
        yield return Wait.Seconds(0.5f);
        yield return playerScored.Transform.TweenScale(Vector3.Zero, 0.5f).SetEase(Ease.OutBounce);
    }

    /// <summary>
    /// 3, 2, 1 with a beep each, then the whistle and the match's <see cref="IMatchFlow.CountdownFinished"/>; stands
    /// still while paused. <paramref name="extraWait"/> seconds pass first, then <see cref="BeforeFirstDigit"/> runs.
    /// </summary>
    public IEnumerator<object?> StartCountdown(float extraWait = 0f)
    {
        if (extraWait > 0f) yield return Wait.Seconds(extraWait);
        BeforeFirstDigit();
        int countdown = GameManager.Instance?.countdown ?? 3;
        int count = 0;
        SetText(countdownText, countdown.ToString());
        countdownText?.GameObject.SetActive(true);
        SoundManager.Instance?.PlaySound(SoundTypes.Countdown);
        CountdownTicked(countdown);
        while (count < countdown)
        {
            yield return Wait.Seconds(1f);
            count++;
            SoundManager.Instance?.PlaySound(count == countdown ? SoundTypes.Whistle : SoundTypes.Countdown);
            SetText(countdownText, (countdown - count).ToString());
            if (count < countdown) CountdownTicked(countdown - count);
        }
        countdownText?.GameObject.SetActive(false);
        match?.CountdownFinished();
    }

    /// <summary>The countdown is about to show its first digit (a game clears its board here).</summary>
    protected virtual void BeforeFirstDigit() { }

    /// <summary>A digit appeared (for its pop animation).</summary>
    protected virtual void CountdownTicked(int digit) => ScreenMotion.Pop(countdownText);

    public virtual void GameEnd(bool isFirstPlayer) => GameEnd(isFirstPlayer, false);

    public virtual void GameEnd(bool isFirstPlayer, bool isDraw)
    {
        if (isDraw)
        {
            ShowDraw();
        }
        else
        {
            SetText(endGameInfo, Translate(isFirstPlayer ? "Player 1 Won" : "Player 2 Won"));
            player1WonText?.SetActive(isFirstPlayer);
            player2WonText?.SetActive(!isFirstPlayer);
        }
        ShowFinalScore();
        ShowPlayerTerms(isFirstPlayer, isDraw);
        GameWonEffect(isFirstPlayer, isDraw);
        ActivatePanel(InGamePanels.GameOver);
    }

    /// <summary>A level end: "Draw Game" on the result line, the winner labels left as they are (a game with its own draw form replaces it).</summary>
    protected virtual void ShowDraw() => SetText(endGameInfo, "Draw Game");

    /// <summary>The decoration at the end; a draw decorates the side named by the flag unless the game decides otherwise.</summary>
    public virtual void GameWonEffect(bool isFirstPlayer, bool isDraw) => GameWonEffect(isFirstPlayer);

    private void ShowFinalScore()
    {
        if (finalScoreText == null) return;
        bool keepsScores = match != null && player1Score != null;
        finalScoreText.GameObject.SetActive(keepsScores);
        if (keepsScores) finalScoreText.Text = $"{match!.Player1Points} – {match.Player2Points}";
    }

    private void ShowPlayerTerms(bool isFirstPlayer, bool isDraw)
    {
        if (playerTermsText == null) return;
        bool againstComputer = !isDraw && (PlayerprefsManager.Instance?.IsPlayingWithBots ?? false);
        playerTermsText.GameObject.SetActive(againstComputer);
        if (againstComputer) playerTermsText.Text = Translate(isFirstPlayer ? "You Won!" : "The Computer Won");
    }

    /// <summary>A full-height strip on the winner's edge, pushed out by a hundredth of the screen width.</summary>
    public virtual void GameWonEffect(bool isFirstPlayer)
    {
        var template = GameResources.Instance?.gamewonEffect;
        if (template == null || endGamePanel == null || thisRectTransform == null) return;
        createdGameWonEffect = template.Instantiate(Runtime, endGamePanel.Transform);
        // Behind the result card and the badges, in front of the dimming layer.
        createdGameWonEffect.Transform.SetSiblingIndex(1);
        var rect = createdGameWonEffect.GetComponent<RectTransform>();
        if (rect == null) return;
        var size = thisRectTransform.Size;
        float W = size.X, H = size.Y;
        float w = H * imageRatio;
        rect.SizeDelta = new Vector2(w, H);
        if (isFirstPlayer)
        {
            rect.AnchoredPosition = new Vector2(w / 2 - W / 2 - W / 100, 0);
        }
        else
        {
            createdGameWonEffect.Transform.LocalRotation = Angles.AboutZ(180f);
            rect.AnchoredPosition = new Vector2(W / 2 - w / 2 + W / 100, 0);
        }
    }

    /// <summary>Shows a panel of a game's own panel enumeration (whose values are those of <see cref="InGamePanels"/>).</summary>
    public void ActivatePanel<TPanel>(TPanel panel) where TPanel : struct, Enum => ActivatePanel((InGamePanels)Convert.ToInt32(panel));

    public virtual void ActivatePanel(InGamePanels panel)
    {
        currentPanel = panel;
        if (IsActiveAndEnabled) HoldMusic(panel == InGamePanels.None);
        CloseAllPanels();
        if (panel == InGamePanels.Pause) pausePanel?.SetActive(true);
        else if (panel == InGamePanels.GameOver) endGamePanel?.SetActive(true);
    }

    public virtual void CloseAllPanels()
    {
        endGamePanel?.SetActive(false);
        pausePanel?.SetActive(false);
    }

    public virtual void PauseButtonPressed()
    {
        SoundManager.Instance?.PlaySound(SoundTypes.ButtonClick);
        var gm = GameManager.Instance;
        if (gm == null) return;
        gm.isGamePaused = !gm.isGamePaused;
        if (gm.isGamePaused)
        {
            ActivatePanel(InGamePanels.Pause);
            Time.TimeScale = 0f;
        }
        else
        {
            ActivatePanel(InGamePanels.None);
            Time.TimeScale = 1f;
        }
        PauseChanged(gm.isGamePaused);
    }

    /// <summary>The match was paused or resumed by the pause button (a game stops or restarts its own sounds here).</summary>
    protected virtual void PauseChanged(bool isPaused) { }

    /// <summary>Pauses as the pause button does, when the match runs and is not paused yet (the window lost focus).</summary>
    public void PauseFromOutside()
    {
        var gm = GameManager.Instance;
        if (gm == null || gm.isGamePaused || currentPanel == InGamePanels.GameOver) return;
        PauseButtonPressed();
    }

    public void SoundButtonPressed()
    {
        SoundManager.Instance?.PlaySound(SoundTypes.ButtonClick);
        var prefs = PlayerprefsManager.Instance;
        if (prefs != null) SoundManager.Instance?.SoundMuted(!prefs.IsSoundMuted);
        CheckSoundStatus();
    }

    public void MusicButtonPressed()
    {
        SoundManager.Instance?.PlaySound(SoundTypes.ButtonClick);
        var prefs = PlayerprefsManager.Instance;
        if (prefs != null) SoundManager.Instance?.MusicMuted(!prefs.IsMusicMuted);
        CheckSoundStatus();
    }

    public void CheckSoundStatus()
    {
        var r = GameResources.Instance;
        var prefs = PlayerprefsManager.Instance;
        if (r == null || prefs == null) return;
        if (soundImage != null) soundImage.Sprite = prefs.IsSoundMuted ? r.soundOff : r.soundOn;
        if (musicImage != null) musicImage.Sprite = prefs.IsMusicMuted ? r.musicOff : r.musicOn;
    }

    public void HomeButtonPressed() => LeaveMatch(GameScenes.MainMenu);

    public void RematchButtonPressed() => LeaveMatch(Runtime.Scenes.ActiveSceneName);

    private void LeaveMatch(string scene)
    {
        SoundManager.Instance?.PlaySound(SoundTypes.ButtonClick);
        AdsManager.Instance?.ShowInterstitial();
        Time.TimeScale = 1f;
        if (GameManager.Instance != null) GameManager.Instance.isGamePaused = false;
        Runtime.Scenes.LoadScene(scene);
    }

    protected static string Translate(string key) => LanguageLocalization.Instance?.ConvertText(key) ?? key;

    private void HoldMusic(bool hold)
    {
        if (hold == _holdsMusic) return;
        var sounds = SoundManager.Instance;
        if (sounds == null) return;
        _holdsMusic = hold;
        if (hold) sounds.HoldMusicUnderPlay();
        else sounds.ReleaseMusicUnderPlay();
    }

    protected static void SetText(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
