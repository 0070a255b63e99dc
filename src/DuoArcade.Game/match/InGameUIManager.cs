using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Match;

/// <summary>
/// The in-game screen every game shares: score labels, countdown, pause, sound and music toggles, Home,
/// Rematch and the game-over panel with the winner decoration. A game's screen controller derives from it
/// and adds only its own methods.
/// </summary>
public abstract class InGameUIManager : Component
{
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
    public InGamePanels currentPanel;

    /// <summary>Games without score labels (Pool, Traffic run, Seesaw, …) turn this off.</summary>
    protected virtual bool HasScoreLabels => true;

    protected override void Start()
    {
        CheckSoundStatus();
        if (HasScoreLabels) ResetPlayerScores();
        ActivatePanel(InGamePanels.None);
    }

    public virtual void ResetPlayerScores()
    {
        SetText(player1Score, "0");
        SetText(player2Score, "0");
    }

    /// <summary>The scorer's label shows the scorer's points.</summary>
    public void PlayerScored(bool isFirstPlayer, int score) => SetText(isFirstPlayer ? player1Score : player2Score, score.ToString());

    /// <summary>Both labels from the two scores.</summary>
    public void UpdatePlayerScores(int score1, int score2)
    {
        SetText(player1Score, score1.ToString());
        SetText(player2Score, score2.ToString());
    }

    /// <summary>3, 2, 1 with a beep each, then the whistle and <see cref="CountdownFinished"/>; stands still while paused.</summary>
    public IEnumerator<object?> StartCountdown()
    {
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
        CountdownFinished();
    }

    /// <summary>A digit appeared (for its pop animation).</summary>
    protected virtual void CountdownTicked(int digit) => ScreenMotion.Pop(countdownText);

    /// <summary>Play starts: the game launches its ball or starts its turn.</summary>
    protected abstract void CountdownFinished();

    public virtual void GameEnd(bool isFirstPlayer) => GameEnd(isFirstPlayer, false);

    public virtual void GameEnd(bool isFirstPlayer, bool isDraw)
    {
        if (isDraw)
        {
            SetText(endGameInfo, "Draw Game");
        }
        else
        {
            SetText(endGameInfo, Translate(isFirstPlayer ? "Player 1 Won" : "Player 2 Won"));
            player1WonText?.SetActive(isFirstPlayer);
            player2WonText?.SetActive(!isFirstPlayer);
        }
        GameWonEffect(isFirstPlayer);
        ActivatePanel(InGamePanels.GameOver);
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

    public void ActivatePanel(InGamePanels panel)
    {
        currentPanel = panel;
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
    }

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

    protected static void SetText(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
