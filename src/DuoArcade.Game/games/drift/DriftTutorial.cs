using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Drift;

/// <summary>
/// The steering panel of each player: shown at the start, hidden while the player steers, offered again when the
/// player lets go, at most three times a match. It never catches fingers, so it never blocks steering.
/// </summary>
public sealed class DriftTutorial : FadingPanels
{
    protected override bool IsPlayingWithBots => DriftGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;
}
