using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.KnifeHit;

/// <summary>The Knife hit screen: the shared in-game screen without a countdown; both labels follow the two scores.</summary>
public sealed class KnifeHitInGameUIManager : InGameUIManager
{
}
