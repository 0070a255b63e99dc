using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Tanks;

/// <summary>One column of the landscape: its transform, its top tiles and the tiles below them (those still standing).</summary>
public sealed record TanksEnvironmentSinglePart(Transform partParent, List<SpriteRenderer> topParts, List<SpriteRenderer> bodyParts)
{
    public int TileCount => topParts.Count + bodyParts.Count;
}
