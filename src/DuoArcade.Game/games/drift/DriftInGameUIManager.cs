using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Drift;

/// <summary>
/// The Drift screen: the shared screen with the countdown, the scores and the two health bars. Pausing silences
/// the engines; resuming leaves them to the cars, which start them again as they drive.
/// </summary>
public sealed class DriftInGameUIManager : InGameUIManager
{
    protected override void PauseChanged(bool isPaused)
    {
        if (isPaused) DriftGameManager.Instance?.DeactivateAllInGameSounds();
    }
}
