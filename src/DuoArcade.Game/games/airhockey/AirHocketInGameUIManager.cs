using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.AirHockey;

/// <summary>The Air hockey screen: the shared in-game screen as it is; the countdown launches the puck through the match.</summary>
public sealed class AirHocketInGameUIManager : InGameUIManager
{
}
