using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.NailSoccer;

/// <summary>The Nail soccer screen: the shared in-game screen with its "Your Turn" and "Goal!" banners.</summary>
public sealed class NailSoccerInGameUIManager : InGameUIManager
{
}
