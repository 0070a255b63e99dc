using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Olo;

/// <summary>The Olo screen: the shared in-game screen with its two score labels, rewritten after every count.</summary>
public sealed class OloInGameUIManager : InGameUIManager
{
}
