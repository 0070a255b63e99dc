using DuoArcade.Engine.Core;
using DuoArcade.Engine.Tweens;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Match.Tutorial;

/// <summary>
/// Instruction panels that fade in and out as a player's situation changes, each shown at most
/// <see cref="MaxShowings"/> times per match. Hidden panels let fingers through. Player 2's panel is never shown
/// against the bot.
/// </summary>
public abstract class FadingPanels : Component
{
    public const float FadeSeconds = 0.25f;
    public const int MaxShowings = 3;

    public FadingGroup? player1TutorialElements;
    public FadingGroup? player2TutorialElements;
    public bool isPlayer1TutorialActive;
    public bool isPlayer2TutorialActive;
    public int player1TutorialSeeCount;
    public int player2TutorialSeeCount;

    private bool _player1Blocks = true;
    private bool _player2Blocks = true;

    /// <summary>Whether player 2 is the bot; read from the settings unless the game knows better.</summary>
    protected virtual bool IsPlayingWithBots => PlayerprefsManager.Instance?.IsPlayingWithBots ?? false;

    protected override void Awake()
    {
        _player1Blocks = Hide(player1TutorialElements);
        _player2Blocks = Hide(player2TutorialElements);
    }

    /// <summary>Shows player 1's panel and, against a person, player 2's.</summary>
    public void ShowAtMatchStart()
    {
        ActivateTutorial(true, true);
        ActivateTutorial(false, true);
    }

    public void ActivateTutorial(bool isPlayerOne, bool isActive)
    {
        var group = isPlayerOne ? player1TutorialElements : player2TutorialElements;
        bool shown = isPlayerOne ? isPlayer1TutorialActive : isPlayer2TutorialActive;
        if (!isActive)
        {
            if (!shown) return;
            SetShown(isPlayerOne, false);
            Fade(group, 0f, blocks: false);
            return;
        }
        if (shown || TutorialOverlays.AreOff || (!isPlayerOne && IsPlayingWithBots)) return;
        ref int seen = ref isPlayerOne ? ref player1TutorialSeeCount : ref player2TutorialSeeCount;
        if (seen > MaxShowings - 1) return;
        SetShown(isPlayerOne, true);
        seen++;
        Fade(group, 1f, blocks: isPlayerOne ? _player1Blocks : _player2Blocks);
    }

    private void SetShown(bool isPlayerOne, bool shown)
    {
        if (isPlayerOne) isPlayer1TutorialActive = shown; else isPlayer2TutorialActive = shown;
    }

    private static bool Hide(FadingGroup? group)
    {
        if (group == null) return true;
        bool blocks = group.BlocksTouches;
        group.Alpha = 0f;
        group.BlocksTouches = false;
        return blocks;
    }

    private void Fade(FadingGroup? group, float alpha, bool blocks)
    {
        if (group is not { IsAlive: true }) return;
        group.KillTweens();
        group.BlocksTouches = blocks;
        Runtime.Tweens.Fade(group, alpha, FadeSeconds);
    }
}
