using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Match.Kit;

/// <summary>The aiming arrow of the flicking games: a tiled line that stretches with the pull, and its head on top.</summary>
public static class AimArrowKit
{
    /// <summary>
    /// A "DirectionArrow" child of <paramref name="piece"/>: <paramref name="line"/> tiled along its length (none yet),
    /// <paramref name="width"/> wide, at <paramref name="sortingOrder"/>, with a "DirectionArrowTop" child showing
    /// <paramref name="head"/> just above it.
    /// </summary>
    public static (SpriteRenderer Arrow, GameObject Top) Build(GameObject piece, Sprite line, Sprite head, float width, int sortingOrder)
    {
        var arrow = piece.CreateChild("DirectionArrow").AddComponent<SpriteRenderer>();
        arrow.Sprite = line;
        arrow.DrawMode = SpriteDrawMode.Tiled;
        arrow.Size = new Vector2(width, 0f);
        arrow.SortingOrder = sortingOrder;
        var top = arrow.GameObject.CreateChild("DirectionArrowTop").AddComponent<SpriteRenderer>();
        top.Sprite = head;
        top.SortingOrder = sortingOrder + 1;
        return (arrow, top.GameObject);
    }
}
