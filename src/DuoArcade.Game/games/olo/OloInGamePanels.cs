/*
 * Gives each panel an explicit number, so reordering them changes no value.
 */
namespace DuoArcade.Game.Games.Olo;

public enum OloInGamePanels
{
    None = 0,
    GameOver = 1,
    Pause = 2,
}
