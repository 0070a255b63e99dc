using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Soccer;

/// <summary>A hand circling on each player's joystick with a panel above it; gone for good at that player's first steer.</summary>
public sealed class SoccerTutorial : CirclingHand
{
    protected override bool IsPlayingWithBots => SoccerGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;
}
