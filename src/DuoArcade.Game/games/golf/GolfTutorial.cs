using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Golf;

/// <summary>Each player's panel names the aiming step they are in: the direction arrow, then the speed bar.</summary>
public sealed class GolfTutorial : PhasePanels
{
    public GolfTutorial() : base(TutorialFlag.Golf) { }

    protected override bool IsPlayingWithBots => GolfGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;

    /// <summary>Shows the player's panel for <paramref name="phase"/>, hiding it while the golfer re-arms.</summary>
    public void ActivateTutorial(bool isPlayerOne, AimPhase phase) => ActivatePhase(isPlayerOne, phase);
}
