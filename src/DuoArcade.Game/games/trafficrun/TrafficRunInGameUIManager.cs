using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.TrafficRun;

/// <summary>The Traffic run screen: the shared screen with the countdown and without score labels.</summary>
public sealed class TrafficRunInGameUIManager : InGameUIManager
{
}
