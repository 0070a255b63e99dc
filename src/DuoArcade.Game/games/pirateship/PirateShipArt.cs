/*
 * Builds every sprite the Pirate ship match draws and hands them out by player or fleet. The
 * constructor does all the work: it reads one pixels-per-unit value, then requests each picture
 * from ArtCache under a text key, with a callback that paints it through PirateShipPictures. Small
 * private helpers build the keys and callbacks for shapes that come in variants. After
 * construction the object is read-only, and the selector methods merely choose between two
 * finished sprites.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.PirateShip;

/// <summary>The Pirate ship sprites, made once per resolution.</summary>
public sealed class PirateShipArt
{
    /// <summary>
    /// Not added by the constructor, which draws the sea at exactly the width and height it is
    /// given; a caller that wants the overhang includes it in those sizes.
    /// </summary>
    public const float SeaOverhang = 1.5f;
    public const float ShoreWidth = 1.3f;
    public const float FortDiameter = 1.7f;
    public const float TurretDiameter = 0.95f;
    public const float BarrelLength = 1.15f;
    public const float BarrelWidth = 0.46f;
    public const float BallDiameter = 0.46f;
    public const float HullWidth = 0.95f;
    public const float HullLength = 1.85f;
    public const float SailWidth = 1.4f;
    public const float SailDepth = 0.7f;
    public const float FlagSize = 0.36f;
    public const float PennantWidth = 0.7f;
    public const float PennantHeight = 0.9f;
    public const float WakeWidth = 1.1f;
    public const float WakeLength = 1.3f;
    public const float SplashSize = 2f;
    /// <summary>
    /// Handed to the painters as an inset in world units: whole for forts, hulls and sails, 0.06
    /// for turrets and the ball, 0.05 for barrels. Except for the ball, it comes out of the
    /// sprite's stated size rather than adding to it.
    /// </summary>
    private const float Margin = 0.1f;

    /// <summary>
    /// The pixel density is read once here and the properties have no setters, so an instance keeps
    /// the sprites of that density; another resolution or sea size needs a new instance.
    /// </summary>
    public PirateShipArt(Runtime runtime, float seaWidth, float seaHeight)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        // The sea is the one sprite requested as opaque, so its painter must cover the whole
        // rectangle.
        Sea = ArtCache.Get($"pirateship.sea.{seaWidth:F2}", ppu, p =>
            SpriteFactory.Create("pirate sea", seaWidth, seaHeight, p, (c, _) => PirateShipPictures.Sea(c, seaWidth, seaHeight), opaque: true));
        LeftShore = Shore(ppu, seaHeight, true);
        RightShore = Shore(ppu, seaHeight, false);
        Fort1 = Round("pirateship.fort1", ppu, FortDiameter, (c, s) => PirateShipPictures.Fort(c, s, Margin, true));
        Fort2 = Round("pirateship.fort2", ppu, FortDiameter, (c, s) => PirateShipPictures.Fort(c, s, Margin, false));
        Turret1 = Round("pirateship.turret1", ppu, TurretDiameter, (c, s) => PirateShipPictures.Turret(c, s, Margin * 0.6f, true));
        Turret2 = Round("pirateship.turret2", ppu, TurretDiameter, (c, s) => PirateShipPictures.Turret(c, s, Margin * 0.6f, false));
        Barrel1 = Barrel(ppu, true);
        Barrel2 = Barrel(ppu, false);
        // The canvas grows by the margin on both sides, 0.46 + 2 * 0.06 = 0.58 units, so the inset
        // does not eat into the ball's diameter.
        Ball = Round("pirateship.ball", ppu, BallDiameter + 2 * Margin * 0.6f, (c, s) => PirateShipPictures.Ball(c, s, Margin * 0.6f));
        Pennant1 = Pennant(ppu, true);
        Pennant2 = Pennant(ppu, false);
        GreenHull = Part(ppu, "hull", true, HullWidth, HullLength, (c, w, h) => PirateShipPictures.Hull(c, w, h, Margin, true));
        RedHull = Part(ppu, "hull", false, HullWidth, HullLength, (c, w, h) => PirateShipPictures.Hull(c, w, h, Margin, false));
        GreenSail = Part(ppu, "sail", true, SailWidth, SailDepth, (c, w, h) => PirateShipPictures.Sail(c, w, h, Margin, true));
        RedSail = Part(ppu, "sail", false, SailWidth, SailDepth, (c, w, h) => PirateShipPictures.Sail(c, w, h, Margin, false));
        GreenFlag = Part(ppu, "flag", true, FlagSize, FlagSize, (c, w, h) => PirateShipPictures.Flag(c, w, h, true));
        RedFlag = Part(ppu, "flag", false, FlagSize, FlagSize, (c, w, h) => PirateShipPictures.Flag(c, w, h, false));
        Wake = ArtCache.Get("pirateship.wake", ppu, p => SpriteFactory.Create("ship wake", WakeWidth, WakeLength, p, (c, _) => PirateShipPictures.Wake(c, WakeWidth, WakeLength)));
        Splash = Round("pirateship.splash", ppu, SplashSize, (c, s) => PirateShipPictures.Splash(c, s));
    }

    public Sprite Sea { get; }
    public Sprite LeftShore { get; }
    public Sprite RightShore { get; }
    public Sprite Fort1 { get; }
    public Sprite Fort2 { get; }
    public Sprite Turret1 { get; }
    public Sprite Turret2 { get; }
    public Sprite Barrel1 { get; }
    public Sprite Barrel2 { get; }
    public Sprite Ball { get; }
    public Sprite Pennant1 { get; }
    public Sprite Pennant2 { get; }
    public Sprite GreenHull { get; }
    public Sprite RedHull { get; }
    public Sprite GreenSail { get; }
    public Sprite RedSail { get; }
    public Sprite GreenFlag { get; }
    public Sprite RedFlag { get; }
    public Sprite Wake { get; }
    public Sprite Splash { get; }

    public Sprite Fort(bool isPlayerOne) => isPlayerOne ? Fort1 : Fort2;
    public Sprite Turret(bool isPlayerOne) => isPlayerOne ? Turret1 : Turret2;
    public Sprite Barrel(bool isPlayerOne) => isPlayerOne ? Barrel1 : Barrel2;
    public Sprite Pennant(bool isPlayerOnesFleet) => isPlayerOnesFleet ? Pennant1 : Pennant2;
    /// <summary>
    /// Player 1's fleet is the green one; hull, sail and flag must be asked for with the same value
    /// or a ship mixes colours.
    /// </summary>
    public Sprite Hull(bool isPlayerOnesFleet) => isPlayerOnesFleet ? GreenHull : RedHull;
    public Sprite Sail(bool isPlayerOnesFleet) => isPlayerOnesFleet ? GreenSail : RedSail;
    public Sprite Flag(bool isPlayerOnesFleet) => isPlayerOnesFleet ? GreenFlag : RedFlag;

    /// <summary>
    /// The height is part of the key because it varies with the screen, while the width is
    /// constant. It is rounded to two decimals, so 10.001 and 10.004 share one entry.
    /// </summary>
    private static Sprite Shore(float ppu, float height, bool isLeft) =>
        ArtCache.Get($"pirateship.shore{(isLeft ? 'L' : 'R')}.{height:F2}", ppu, p =>
            SpriteFactory.Create(isLeft ? "left shore" : "right shore", ShoreWidth, height, p, (c, _) => PirateShipPictures.Shore(c, ShoreWidth, height, isLeft)));

    /// <summary>
    /// Makes a square sprite, with the key doubling as its name. The size is not in the key, so
    /// each key must stay tied to one size and one painter.
    /// </summary>
    private static Sprite Round(string key, float ppu, float size, Action<SkiaSharp.SKCanvas, float> draw) =>
        ArtCache.Get(key, ppu, p => SpriteFactory.Create(key, size, size, p, (c, _) => draw(c, size)));

    /// <summary>The barrel picture's pivot is its back end, so it turns and squashes about the turret's centre.</summary>
    private static Sprite Barrel(float ppu, bool isPlayerOne) =>
        ArtCache.Get(isPlayerOne ? "pirateship.barrel1" : "pirateship.barrel2", ppu, p =>
            SpriteFactory.Create("cannon barrel", BarrelLength, BarrelWidth, p,
                (c, _) => PirateShipPictures.Barrel(c, BarrelLength, BarrelWidth, Margin * 0.5f, isPlayerOne), pivot: new System.Numerics.Vector2(0f, 0.5f)));

    /// <summary>
    /// One flag sets both colour and direction: player 1's pennant points right, player 2's left.
    /// </summary>
    private static Sprite Pennant(float ppu, bool isPlayerOnesFleet) =>
        ArtCache.Get(isPlayerOnesFleet ? "pirateship.pennant1" : "pirateship.pennant2", ppu, p =>
            SpriteFactory.Create("fleet pennant", PennantWidth, PennantHeight, p,
                (c, _) => PirateShipPictures.Pennant(c, PennantWidth, PennantHeight, isPlayerOnesFleet, pointsRight: isPlayerOnesFleet)));

    /// <summary>
    /// Name and colour form the key, so "hull" with true gives "pirateship.hull.green". Width and
    /// height are left out, so a new part needs its own name, or it would collide with an existing
    /// entry.
    /// </summary>
    private static Sprite Part(float ppu, string name, bool isPlayerOnesFleet, float w, float h, Action<SkiaSharp.SKCanvas, float, float> draw) =>
        ArtCache.Get($"pirateship.{name}.{(isPlayerOnesFleet ? "green" : "red")}", ppu, p =>
            SpriteFactory.Create($"{name} of a ship", w, h, p, (c, _) => draw(c, w, h)));
}
