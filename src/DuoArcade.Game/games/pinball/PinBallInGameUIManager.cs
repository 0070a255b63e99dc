using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>The Pinball screen: the shared in-game screen without a countdown; both score labels follow the match's scores.</summary>
public sealed class PinBallInGameUIManager : InGameUIManager
{
}
