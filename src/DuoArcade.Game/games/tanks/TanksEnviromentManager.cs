using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Tanks;

/// <summary>
/// The landscape: columns of ground tiles scaled to the screen's width, bouncing to new heights at every turn and
/// losing a tile to every shell that strikes one. The two end columns carry the tanks, which settle onto what is
/// left of their column and fall when nothing is.
/// </summary>
public sealed class TanksEnviromentManager : Component
{
    /// <summary>Height in landscape units that the landscape's bottom is kept at when it is scaled.</summary>
    public const float LandscapeHeight = 10f;

    /// <summary>Seconds a column takes to bounce to its new height.</summary>
    public const float HeightSeconds = 0.5f;

    /// <summary>Top tiles of the end columns, which are wider to hold the tanks, and of the others.</summary>
    public const int EndColumnTopTiles = 3, ColumnTopTiles = 2;

    public List<TanksEnvironmentSinglePart> tanksEnvironmentSingleParts = new();
    public Transform? environmentParent;
    public List<Sprite> topPartSprites = new();
    public List<Sprite> bodyPartSprites = new();

    /// <summary>Clods thrown where a tile is struck.</summary>
    [OptionalReference] public ParticleEmitter? debris;

    /// <summary>Side of a tile in landscape units (the scene sets it).</summary>
    public float tileSize = 0.68f;

    public void Init()
    {
        RepositionEnvironmentForScreenResolution();
        InitBodyParts();
    }

    /// <summary>Scaled to the screen's width; the bottom of the 10-unit-high landscape stays at the screen's bottom.</summary>
    public void RepositionEnvironmentForScreenResolution()
    {
        Transform.LocalScale = Vector3.One;
        Transform.Position = Vector3.Zero;
        float multiplier = GameResources.Instance?.realScreenResolutionMultiplier ?? 1f;
        if (!(multiplier > 0f)) multiplier = 1f;
        Transform.LocalScale = Vector3.One / multiplier;
        float s = Transform.LocalScale.Y;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = p.Y - (1f - s) * 0.5f * LandscapeHeight };
    }

    /// <summary>One record per column in child order; tanks among a column's children are skipped but keep their index.</summary>
    public void InitBodyParts()
    {
        tanksEnvironmentSingleParts.Clear();
        if (environmentParent == null) return;
        int columns = environmentParent.ChildCount;
        for (int c = 0; c < columns; c++)
        {
            var column = environmentParent.GetChild(c);
            int topCount = c == 0 || c == columns - 1 ? EndColumnTopTiles : ColumnTopTiles;
            var part = new TanksEnvironmentSinglePart(column, new List<SpriteRenderer>(), new List<SpriteRenderer>());
            for (int i = 0; i < column.ChildCount; i++)
            {
                var child = column.GetChild(i);
                if (child.GameObject.GetComponent<TanksPlayerController>() != null) continue;
                var tile = child.GameObject.GetComponent<SpriteRenderer>();
                if (tile == null) continue;
                (i < topCount ? part.topParts : part.bodyParts).Add(tile);
            }
            tanksEnvironmentSingleParts.Add(part);
        }
        RandomizeTileVisuals();
    }

    public void RandomizeTileVisuals()
    {
        foreach (var part in tanksEnvironmentSingleParts)
        {
            Dress(part.topParts, topPartSprites);
            Dress(part.bodyParts, bodyPartSprites);
        }
    }

    private void Dress(List<SpriteRenderer> tiles, List<Sprite> pictures)
    {
        if (pictures.Count == 0) return;
        foreach (var tile in tiles) tile.Sprite = pictures[Runtime.Random.Range(0, pictures.Count)];
    }

    /// <summary>Every column, the end ones with their tanks, bounces to a whole height from 0 to the screen's top + 1.</summary>
    public void ArrangeRandomHeights()
    {
        float top = GameResources.Instance?.screenTopPoint ?? LandscapeHeight / 2f;
        foreach (var part in tanksEnvironmentSingleParts)
        {
            float h = MathF.Floor(Runtime.Random.Range(0f, top + 1f));
            part.partParent.KillTweens();
            part.partParent.TweenLocalMoveY(h, HeightSeconds).SetEase(Ease.InOutBounce);
        }
    }

    /// <summary>
    /// A shell struck <paramref name="tile"/>: it leaves the landscape for the rest of the match (its collider at once),
    /// and a tank on its column settles onto what is left.
    /// </summary>
    public void DestroyTile(GameObject tile)
    {
        if (tile.IsDestroyed) return;
        var renderer = tile.GetComponent<SpriteRenderer>();
        TanksEnvironmentSinglePart? column = null;
        foreach (var part in tanksEnvironmentSingleParts)
        {
            if (renderer == null || !(part.topParts.Remove(renderer) || part.bodyParts.Remove(renderer))) continue;
            column = part;
            break;
        }
        Burst(tile.Transform.Position);
        tile.SetActive(false);
        Runtime.Destroy(tile);
        if (column != null) TankOn(column)?.SettleOnColumn(ColumnTop(column));
    }

    private void Burst(Vector3 at)
    {
        if (debris == null) return;
        debris.Transform.Position = new Vector3(at.X, at.Y, 0f);
        debris.Emit(10);
    }

    /// <summary>The top of the highest tile left in the column, in the column's units; null when none is left.</summary>
    public float? ColumnTop(TanksEnvironmentSinglePart part)
    {
        float? top = null;
        foreach (var tile in part.topParts) top = Higher(top, tile);
        foreach (var tile in part.bodyParts) top = Higher(top, tile);
        return top;
    }

    /// <summary>
    /// The world height of the ground at <paramref name="worldX"/>: the top of the column there (where its bounce is
    /// heading), or the screen's bottom where nothing stands.
    /// </summary>
    public float GroundAt(float worldX)
    {
        float bottom = GameResources.Instance?.screenBottomPoint ?? -LandscapeHeight / 2f;
        float scale = Transform.LossyScale.X;
        foreach (var part in tanksEnvironmentSingleParts)
        {
            var column = part.partParent;
            int width = part == tanksEnvironmentSingleParts[0] || part == tanksEnvironmentSingleParts[^1] ? EndColumnTopTiles : ColumnTopTiles;
            float centre = column.Position.X, half = width * tileSize * scale / 2f;
            if (worldX < centre - half || worldX > centre + half) continue;
            if (ColumnTop(part) is not float top) return bottom;
            return Transform.TransformPoint(new Vector3(0f, column.LocalPosition.Y + top, 0f)).Y;
        }
        return bottom;
    }

    /// <summary>The column record whose transform is <paramref name="column"/>.</summary>
    public TanksEnvironmentSinglePart? PartOf(Transform column)
    {
        foreach (var part in tanksEnvironmentSingleParts)
            if (part.partParent == column) return part;
        return null;
    }

    private float? Higher(float? top, SpriteRenderer tile)
    {
        float y = tile.Transform.LocalPosition.Y + tileSize / 2f;
        return top is float t && t >= y ? t : y;
    }

    private static TanksPlayerController? TankOn(TanksEnvironmentSinglePart part)
    {
        var column = part.partParent;
        for (int i = 0; i < column.ChildCount; i++)
        {
            var tank = column.GetChild(i).GameObject.GetComponent<TanksPlayerController>();
            if (tank != null) return tank;
        }
        return null;
    }
}
