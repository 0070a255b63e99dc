using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Basketball;

/// <summary>The Basketball screen: the shared turn-game screen with the two score labels, no countdown.</summary>
public sealed class BasketballInGameUIManager : InGameUIManager
{
}
