using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.Tanks;

/// <summary>
/// The Tanks sprites and the sizes they are drawn at, made once per resolution. Landscape pieces (tiles, tanks, bars)
/// are in landscape units and rasterised at the landscape's scale, so they stay sharp on every screen shape.
/// </summary>
public sealed class TanksArt
{
    /// <summary>The width of the landscape in its own units: the world's width on a 16:9 screen.</summary>
    public const float LandscapeWidth = 160f / 9f;

    /// <summary>26 tiles across: 3 for each end column, 2 for each of the 10 others.</summary>
    public const float TileSize = LandscapeWidth / 26f;

    public const float TrackWidth = 1.5f, TrackHeight = 0.34f;
    public const float HullWidth = 1.9f, HullHeight = 1.2f;
    public const float TurretRadius = 0.3f;

    /// <summary>The turret's centre above the ground; the barrel and the arrow turn about it.</summary>
    public const float TurretHeight = 0.78f;

    public const float BarrelLength = 0.95f, BarrelThickness = 0.17f;
    public const float ArrowLength = 2.3f, ArrowHeight = 0.2f, ArrowStart = 1.1f;
    public const float BarWidth = 2.0f, BarHeight = 0.3f;
    public const float MarkerWidth = 0.16f, MarkerHeight = 0.5f;
    public const float ShellSize = 0.8f;

    /// <summary>The driver and the hatch are drawn at this scale, so their wobble and bob are small.</summary>
    public const float CrewScale = 0.12f;
    public const float HeadSize = 2.8f, CoverWidth = 3.2f, CoverHeight = 0.9f;

    public const int TileVariants = 3;

    public TanksArt(Runtime runtime, Vector2 worldSize, float landscapeScale)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        float lp = ppu * landscapeScale;
        Sky = ArtCache.Get($"tanks.sky.{worldSize.X:F2}", ppu, p =>
            SpriteFactory.Create("tanks sky", worldSize.X, worldSize.Y, p, (c, _) => TanksPictures.Sky(c, worldSize.X, worldSize.Y)));
        for (int i = 0; i < TileVariants; i++)
        {
            int v = i;
            TopTiles.Add(ArtCache.Get($"tanks.top{v}", lp, p => SpriteFactory.Create("tanks top tile", TileSize, TileSize, p, (c, _) => TanksPictures.TopTile(c, TileSize, v))));
            BodyTiles.Add(ArtCache.Get($"tanks.body{v}", lp, p => SpriteFactory.Create("tanks body tile", TileSize, TileSize, p, (c, _) => TanksPictures.BodyTile(c, TileSize, v))));
        }
        for (int side = 0; side < 2; side++)
        {
            bool one = side == 0;
            Hull[side] = ArtCache.Get($"tanks.hull{side}", lp, p => SpriteFactory.Create("tank hull", HullWidth, HullHeight, p,
                (c, _) => TanksPictures.Hull(c, HullWidth, HullHeight, HullWidth / 2f, HullHeight - TurretHeight, one), new Vector2(0.5f, 0f)));
            Barrel[side] = ArtCache.Get($"tanks.barrel{side}", lp, p => SpriteFactory.Create("tank barrel", BarrelLength, BarrelThickness, p,
                (c, _) => TanksPictures.Barrel(c, BarrelLength, BarrelThickness, one), new Vector2(0f, 0.5f)));
            Bar[side] = ArtCache.Get($"tanks.bar{side}", lp, p => SpriteFactory.Create("tank speed bar", BarWidth, BarHeight, p,
                (c, _) => TanksPictures.SpeedBar(c, BarWidth, BarHeight, one)));
            float cp = lp * CrewScale;
            Head[side] = ArtCache.Get($"tanks.head{side}", cp, p => SpriteFactory.Create("tank driver", HeadSize, HeadSize, p,
                (c, _) => TanksPictures.Head(c, HeadSize, one), new Vector2(0.5f, 0f)));
            Cover[side] = ArtCache.Get($"tanks.cover{side}", cp, p => SpriteFactory.Create("tank hatch", CoverWidth, CoverHeight, p,
                (c, _) => TanksPictures.Cover(c, CoverWidth, CoverHeight, one), new Vector2(0f, 0.5f)));
        }
        Arrow = ArtCache.Get("tanks.arrow", lp, p => SpriteFactory.Create("tank arrow", ArrowLength, ArrowHeight, p,
            (c, _) => TanksPictures.Arrow(c, ArrowLength, ArrowHeight, ArrowStart), new Vector2(0f, 0.5f)));
        Marker = ArtCache.Get("tanks.marker", lp, p => SpriteFactory.Create("tank speed marker", MarkerWidth, MarkerHeight, p,
            (c, _) => SpeedBarArt.Marker(c, MarkerWidth, MarkerHeight)));
        Shell = ArtCache.Get("tanks.shell", lp, p => SpriteFactory.Create("tank shell", ShellSize, ShellSize, p, (c, _) => TanksPictures.Shell(c, ShellSize)));
        WindStreak = ArtCache.Get("tanks.wind", ppu, p => SpriteFactory.Create("wind streak", 0.9f, 0.06f, p, (c, _) => TanksPictures.WindStreak(c, 0.9f, 0.06f)));
        Clod = ArtCache.Get("tanks.clod", lp, p => SpriteFactory.Create("earth clod", 0.16f, 0.16f, p, (c, _) => TanksPictures.Clod(c, 0.16f)));
    }

    public Sprite Sky { get; }
    public List<Sprite> TopTiles { get; } = new();
    public List<Sprite> BodyTiles { get; } = new();
    public Sprite[] Hull { get; } = new Sprite[2];
    public Sprite[] Barrel { get; } = new Sprite[2];
    public Sprite[] Bar { get; } = new Sprite[2];
    public Sprite[] Head { get; } = new Sprite[2];
    public Sprite[] Cover { get; } = new Sprite[2];
    public Sprite Arrow { get; }
    public Sprite Marker { get; }
    public Sprite Shell { get; }
    public Sprite WindStreak { get; }
    public Sprite Clod { get; }

    public static int Side(bool isPlayerOne) => isPlayerOne ? 0 : 1;
}
