using System.Numerics;

namespace DuoArcade.Game.Games.Golf;

/// <summary>
/// One tower as authored: its outline in its own units (y up, the origin on the cup's rim, the cup notched into the
/// top), its look, and where it rests: a fixed height, or a height drawn between two bounds.
/// </summary>
public sealed record GolfTowerShape(string Name, GolfTowerStyle Style, Vector2[] Outline, bool IsFixedY, float FixedY, float MinY, float MaxY)
{
    public float Left => Outline.Min(p => p.X);
    public float Right => Outline.Max(p => p.X);
    public float Bottom => Outline.Min(p => p.Y);
    public float Top => Outline.Max(p => p.Y);
}
