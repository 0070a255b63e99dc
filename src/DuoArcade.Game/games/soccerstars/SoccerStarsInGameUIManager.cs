using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.SoccerStars;

/// <summary>The Soccer stars screen: the shared in-game screen with its "Your Turn" and "Goal!" banners.</summary>
public sealed class SoccerStarsInGameUIManager : InGameUIManager
{
}
