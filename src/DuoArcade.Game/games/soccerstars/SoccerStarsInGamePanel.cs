/*
 * Numbers the panels explicitly, with None as the enum's default value.
 */
namespace DuoArcade.Game.Games.SoccerStars;

public enum SoccerStarsInGamePanel
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
