using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Tanks;

/// <summary>
/// Builds the landscape: 12 columns of ground tiles across the 16:9 width, the end ones three tiles wide for the tanks,
/// the others two. Each column is one kinematic body with a box collider per tile; its top row comes first among its
/// children, then the rows below, then (in an end column) the tank.
/// </summary>
public static class TanksLandscape
{
    public const int MiddleColumns = 10;
    public const int Rows = 10;

    /// <summary>The top of every column at height 0, in the column's units: heights 0 to 5 keep it below the score pills.</summary>
    public const float ColumnTop = -3.5f;

    public const int TileOrder = 0;

    public static TanksEnviromentManager Build(Runtime rt, TanksArt art)
    {
        var landscape = rt.CreateObject("Landscape");
        var manager = landscape.AddComponent<TanksEnviromentManager>();
        manager.tileSize = TanksArt.TileSize;
        manager.topPartSprites = art.TopTiles.ToList();
        manager.bodyPartSprites = art.BodyTiles.ToList();
        var columns = landscape.CreateChild("Columns");
        manager.environmentParent = columns.Transform;

        float t = TanksArt.TileSize;
        float x = -TanksArt.LandscapeWidth / 2f;
        int count = MiddleColumns + 2;
        for (int c = 0; c < count; c++)
        {
            int width = c == 0 || c == count - 1 ? TanksEnviromentManager.EndColumnTopTiles : TanksEnviromentManager.ColumnTopTiles;
            Column(rt, columns, c, x + width * t / 2f, width, art);
            x += width * t;
        }
        return manager;
    }

    /// <summary>The tank's place on an end column, in the column's units.</summary>
    public static Vector3 TankPlace => new(0f, ColumnTop, 0f);

    private static void Column(Runtime rt, GameObject parent, int index, float x, int width, TanksArt art)
    {
        var column = parent.Transform.GameObject.CreateChild("Column" + (index + 1));
        column.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var body = column.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        float t = TanksArt.TileSize;
        for (int row = 0; row < Rows; row++)
        {
            for (int i = 0; i < width; i++)
            {
                var tile = column.CreateChild(row == 0 ? "TopTile" : "Tile");
                tile.Tag = "TileGround";
                tile.Transform.LocalPosition = new Vector3((i - (width - 1) / 2f) * t, ColumnTop - t / 2f - row * t, 0f);
                var box = tile.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(t, t);
                var sprite = tile.AddComponent<SpriteRenderer>();
                sprite.Sprite = row == 0 ? art.TopTiles[0] : art.BodyTiles[0];
                sprite.SortingOrder = TileOrder;
            }
        }
    }
}
