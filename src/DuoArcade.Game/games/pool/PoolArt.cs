using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.Pool;

/// <summary>The Pool sprites, made once per table size and resolution.</summary>
public sealed class PoolArt
{
    /// <summary>The aiming guide is drawn in its own units, this many world units each at table scale 1.</summary>
    public const float GuideUnit = 0.15f;

    /// <summary>Width of the guide in its own units (the length grows with the pull).</summary>
    public const float GuideWidth = 0.64f;

    public const float CueWidth = 0.17f;
    public const float CueLength = 6.4f;

    private readonly float _ppu;
    private readonly string _size;
    private readonly float _diameter;

    public PoolArt(Runtime runtime, PoolTable table, Vector2 world)
    {
        _ppu = ArtCache.WorldPixelsPerUnit(runtime);
        _size = table.Scale.ToString("F3", System.Globalization.CultureInfo.InvariantCulture);
        _diameter = 2 * table.BallRadius;
        Table = ArtCache.Get($"pool.table.{_size}.{world.X.ToString("F3", System.Globalization.CultureInfo.InvariantCulture)}", _ppu, p =>
            SpriteFactory.Create("pool table", world.X, world.Y, p, (c, _) => PoolTablePicture.Draw(c, table, world)));
        Shading = Get("shading", _diameter, c => PoolBallPictures.Shading(c, _diameter));
        float shadowSize = _diameter * 1.6f;
        Shadow = Get("shadow", shadowSize, c => PoolBallPictures.Shadow(c, shadowSize, _diameter / 2));
        float ring = _diameter * 1.05f;
        Ring = Get("ring", ring, c => PoolBallPictures.Ring(c, ring, _diameter * 0.07f));
        float indicator = _diameter * 2.3f;
        Indicator = Get("indicator", indicator, c => PoolBallPictures.Indicator(c, indicator));
        IndicatorEdge = Get("indicatorEdge", indicator, c => PoolBallPictures.IndicatorEdge(c, indicator, _diameter * 0.08f));
        float cueW = CueWidth * table.Scale, cueL = CueLength * table.Scale;
        Cue = ArtCache.Get($"pool.cue.{_size}", _ppu, p =>
            SpriteFactory.Create("pool cue", cueW, cueL, p, (c, _) => PoolBallPictures.Cue(c, cueW, cueL), pivot: new Vector2(0.5f, 1f)));
        // The guide is tiled along its length, so its picture is one dot; it is rasterised at the size it is drawn.
        float guidePpu = _ppu * GuideUnit * table.Scale;
        Guide = ArtCache.Get($"pool.guide.{_size}", guidePpu, p =>
            SpriteFactory.Create("pool guide", GuideWidth, GuideWidth, p, (c, _) => PoolBallPictures.GuideDot(c, GuideWidth), pivot: new Vector2(0.5f, 0f)));
    }

    public Sprite Table { get; }
    public Sprite Shading { get; }
    public Sprite Shadow { get; }
    public Sprite Ring { get; }
    public Sprite Indicator { get; }
    public Sprite IndicatorEdge { get; }
    public Sprite Cue { get; }
    public Sprite Guide { get; }

    public Sprite CueBallFace => Get("face.cue", _diameter, c => PoolBallPictures.Face(c, _diameter, PoolColors.CueBall, false, 0));

    public Sprite EightBallFace => Get("face.8", _diameter, c => PoolBallPictures.Face(c, _diameter, PoolColors.EightBall, false, 8));

    /// <summary>The face of a numbered object ball: striped for the lined group, solid for the clean group.</summary>
    public Sprite BallFace(int number, bool isLined, Color colour) =>
        Get($"face.{(isLined ? "lined" : "clean")}.{number}.{colour.ToSKColor()}", _diameter, c => PoolBallPictures.Face(c, _diameter, colour, isLined, number));

    private Sprite Get(string name, float size, Action<SkiaSharp.SKCanvas> draw) =>
        ArtCache.Get($"pool.{name}.{_size}", _ppu, p => SpriteFactory.Create("pool " + name, size, size, p, (c, _) => draw(c)));
}
