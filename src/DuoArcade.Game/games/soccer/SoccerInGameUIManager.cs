using DuoArcade.Engine.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Soccer;

/// <summary>The Soccer screen: the shared in-game screen; pausing also hides the tutorial layer and resuming shows it again.</summary>
public sealed class SoccerInGameUIManager : InGameUIManager
{
    public GameObject? tutorialCanvas;

    protected override void PauseChanged(bool isPaused) => tutorialCanvas?.SetActive(!isPaused);
}
