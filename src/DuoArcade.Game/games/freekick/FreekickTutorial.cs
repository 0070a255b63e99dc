using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Freekick;

/// <summary>
/// The two instruction panels: at each turn start the shooter's panel shows and the other's hides, until either
/// player closes theirs; from then on neither shows again, in this match or later ones.
/// </summary>
public sealed class FreekickTutorial : InstructionPanels
{
    public FreekickTutorial() : base(TutorialFlag.Freekick) { }

    protected override bool IsPlayingWithBots => FreekickGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;

    /// <summary>The shooter's panel up, the other's down; once closed, both stay down.</summary>
    public void ShowForTurn(bool isPlayerOneTurn)
    {
        if (IsClosed)
        {
            Panel(true)?.SetActive(false);
            Panel(false)?.SetActive(false);
            return;
        }
        ShowTurnTaker(isPlayerOneTurn);
    }
}
