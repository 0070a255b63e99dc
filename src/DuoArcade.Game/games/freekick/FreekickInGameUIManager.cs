using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Freekick;

/// <summary>The Free kick screen: the shared turn-game screen with the two score labels.</summary>
public sealed class FreekickInGameUIManager : InGameUIManager
{
}
