namespace DuoArcade.Game.Games.Pool;

/// <summary>A player's group of object balls; <see cref="None"/> while the table is open.</summary>
public enum PlayerSide
{
    Lined = 0,
    Clean = 1,
    None = 2,
}
