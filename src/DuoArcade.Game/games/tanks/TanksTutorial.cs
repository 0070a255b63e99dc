using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Tanks;

/// <summary>Each player's panel names the aiming step they are in: the direction arrow, then the speed bar.</summary>
public sealed class TanksTutorial : PhasePanels
{
    public TanksTutorial() : base(TutorialFlag.Tanks) { }

    protected override bool IsPlayingWithBots => TanksGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;

    /// <summary>Shows the player's panel for <paramref name="phase"/>, hiding it while the tank re-arms.</summary>
    public void ActivateTutorial(bool isPlayerOne, AimPhase phase) => ActivatePhase(isPlayerOne, phase);
}
