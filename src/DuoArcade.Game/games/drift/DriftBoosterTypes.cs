/*
 * The kinds of booster, one of which each DriftBooster carries.
 */
namespace DuoArcade.Game.Games.Drift;

public enum DriftBoosterTypes
{
    Health = 0,
    Speed = 1,
}
