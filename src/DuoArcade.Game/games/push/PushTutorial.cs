using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Push;

/// <summary>
/// The two instruction panels of the first match: player 1's and, against a person, player 2's, until either is
/// closed; from then on neither shows again.
/// </summary>
public sealed class PushTutorial : InstructionPanels
{
    public PushTutorial() : base(TutorialFlag.PushEm) { }

    protected override bool IsPlayingWithBots => PushGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;
}
