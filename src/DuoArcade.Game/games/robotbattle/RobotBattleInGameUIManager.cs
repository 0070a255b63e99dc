using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.RobotBattle;

/// <summary>The Robot battle screen: the shared in-game screen with both score labels refreshed after each round.</summary>
public sealed class RobotBattleInGameUIManager : InGameUIManager
{
}
