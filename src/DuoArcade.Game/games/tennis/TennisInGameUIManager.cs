using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>The Tennis screen: the shared in-game screen as it is; the countdown launches the ball through the match.</summary>
public sealed class TennisInGameUIManager : InGameUIManager
{
}
