namespace DuoArcade.Game.Games.Golf;

/// <summary>How a tower is drawn: its material and decoration.</summary>
public enum GolfTowerStyle
{
    Pillar,
    Hill,
    Spire,
    Castle,
}
