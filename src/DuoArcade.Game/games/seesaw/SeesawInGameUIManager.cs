using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Seesaw;

/// <summary>The Seesaw screen: the shared in-game screen without score labels or countdown; the red zones decide the match.</summary>
public sealed class SeesawInGameUIManager : InGameUIManager
{
}
