using DuoArcade.Engine.Core;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Match.Tutorial;

/// <summary>
/// Base of the instruction-panel tutorials: one panel per player (set in the scene, hidden until shown), each with a
/// close button, and one stored "closed" flag for the game. Closing either panel sets the flag, so later matches show
/// no panel to either player, while the other panel of this match stays up until it is closed too. Player 2's panel
/// is never shown against the bot. The close buttons found inside the panels are wired when the tutorial awakes.
/// </summary>
public abstract class InstructionPanels : Component
{
    public GameObject? player1TutorialElements;
    public GameObject? player2TutorialElements;

    protected InstructionPanels(TutorialFlag flag) => Flag = flag;

    public TutorialFlag Flag { get; }

    /// <summary>The game's stored flag, read and written through the settings on every access.</summary>
    public bool IsClosed
    {
        get => PlayerprefsManager.Instance?.IsTutorialClosed(Flag) ?? false;
        set => PlayerprefsManager.Instance?.SetTutorialClosed(Flag, value);
    }

    /// <summary>Whether player 2 is the bot; read from the settings unless the game knows better.</summary>
    protected virtual bool IsPlayingWithBots => PlayerprefsManager.Instance?.IsPlayingWithBots ?? false;

    public GameObject? Panel(bool isPlayerOne)
    {
        var panel = isPlayerOne ? player1TutorialElements : player2TutorialElements;
        return panel is { IsAlive: true } ? panel : null;
    }

    /// <summary>Whether the player's panel is up now.</summary>
    public bool IsShown(bool isPlayerOne) => Panel(isPlayerOne)?.ActiveInHierarchy ?? false;

    protected override void Awake()
    {
        BindClose(player1TutorialElements, Player1ClosedTutorial);
        BindClose(player2TutorialElements, Player2ClosedTutorial);
    }

    /// <summary>At the start of a match: player 1's panel and, against a person, player 2's, unless the flag is set.</summary>
    public virtual void ShowAtMatchStart()
    {
        ActivateTutorial(true);
        ActivateTutorial(false);
    }

    /// <summary>Shows the player's panel, unless the flag is set (or it is player 2 against the bot).</summary>
    public void ActivateTutorial(bool isPlayerOne) => ActivateTutorial(isPlayerOne, true);

    /// <summary>Shows or hides the player's panel while the flag is clear; player 2's is never shown against the bot.</summary>
    public void ActivateTutorial(bool isPlayerOne, bool isActive)
    {
        if (IsClosed) return;
        if (isActive && (TutorialOverlays.AreOff || (!isPlayerOne && IsPlayingWithBots))) return;
        Panel(isPlayerOne)?.SetActive(isActive);
    }

    /// <summary>Hides both panels (the flag stays as it is): at the end of a match, so none covers the game-over panel.</summary>
    public void HideAll()
    {
        player1TutorialElements?.SetActive(false);
        player2TutorialElements?.SetActive(false);
    }

    /// <summary>At a turn start: the turn-taker's panel is shown and the other's hidden.</summary>
    public void ShowTurnTaker(bool isPlayerOneTurn)
    {
        ActivateTutorial(isPlayerOneTurn, true);
        ActivateTutorial(!isPlayerOneTurn, false);
    }

    public void Player1ClosedTutorial() => Close(true);

    public void Player2ClosedTutorial() => Close(false);

    /// <summary>A close button: click sound, the stored flag, and that player's panel removed.</summary>
    protected virtual void Close(bool isPlayerOne)
    {
        SoundManager.Instance?.PlaySound(SoundTypes.ButtonClick);
        IsClosed = true;
        var panel = Panel(isPlayerOne);
        if (isPlayerOne) player1TutorialElements = null; else player2TutorialElements = null;
        if (panel != null) Runtime.Destroy(panel);
    }

    private static void BindClose(GameObject? panel, Action close)
    {
        var button = panel?.GetComponentInChildren<UIButton>(includeInactive: true);
        button?.OnClick.AddListener(close);
    }
}
