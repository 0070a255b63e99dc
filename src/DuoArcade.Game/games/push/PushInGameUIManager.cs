using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Push;

/// <summary>The Push screen: the shared in-game screen with no countdown; both score labels refresh after each fall.</summary>
public sealed class PushInGameUIManager : InGameUIManager
{
}
