namespace DuoArcade.Game.Games.TD;

/// <summary>Which way a unit walks; forward is toward the enemy base (+x for player 1's units, −x for player 2's).</summary>
public enum TDMoveDirection
{
    Backwards = 0,
    Stopped = 1,
    Forward = 2,
}
