namespace DuoArcade.Game.Games.Freekick;

/// <summary>Where a shooter is in a turn: swinging the arrow, swinging the bend, or kicked.</summary>
public enum FreekickPhase
{
    Angle = 0,
    Curve = 1,
    Idle = 2,
}
