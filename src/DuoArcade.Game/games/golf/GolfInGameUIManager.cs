using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Golf;

/// <summary>The Golf screen: the shared screen with the two score pills; pausing only switches the panel and the time.</summary>
public sealed class GolfInGameUIManager : InGameUIManager
{
}
