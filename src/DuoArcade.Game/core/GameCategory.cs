/*
 * Splits the catalogue's games into two groups, sport and casual.
 */
namespace DuoArcade.Game.Core;

public enum GameCategory
{
    Sport = 0,
    Casual = 1,
}
