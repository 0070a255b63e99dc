/*
 * Fetches and holds the sprites the Drift scene is drawn with. The constructor takes one pixel
 * density from the runtime, then asks ArtCache for each sprite by key, handing it a factory that
 * runs a drawing method of DriftArenaPictures, DriftCarPictures or DriftBoosterPictures on a
 * canvas of a given world size. Nothing changes after construction. Sprites that differ by player
 * come in pairs, and BodyOf, BulletOf and TracerOf choose between the two.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.Drift;

/// <summary>The Drift sprites, made once per resolution.</summary>
public sealed class DriftArt
{
    /// <summary>
    /// The size of the car's tub alone, in world units. The body sprite is larger, because a margin
    /// is added on each side.
    /// </summary>
    public const float BodyWidth = 0.8f;
    public const float BodyLength = 1.3f;
    public const float WheelWidth = 0.24f;
    public const float WheelLength = 0.42f;
    public const float GunWidth = 0.4f;
    public const float GunLength = 0.74f;
    public const float FlashWidth = 0.5f;
    public const float FlashLength = 0.6f;
    public const float BulletSize = 0.42f;
    public const float TracerWidth = 0.18f;
    public const float TracerLength = 1.1f;
    public const float BoosterSize = 1.05f;
    public const float IconSize = 0.5f;
    public const float CloudWidth = 3.6f, CloudHeight = 2.0f;
    public const float DustWidth = 1.8f, DustHeight = 0.8f;
    public const float SmokeSize = 0.5f;
    /// <summary>
    /// Clear space around the tub on each side. The picture's shadow is shifted by 0.3 and 0.45 of
    /// this margin and its bumpers stick out 0.02 beyond the tub, so a smaller margin would cut
    /// them off at the sprite's edge.
    /// </summary>
    private const float Margin = 0.12f;

    public DriftArt(Runtime runtime, float arenaWidth, float arenaHeight, float standHeight)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        // The arena width and stand height go into the key, to two decimals, because the picture
        // is drawn from them: a floor of another width or stand height gets its own cache entry.
        // The other keys are fixed, as their sizes are constants.
        Floor = ArtCache.Get($"drift.floor.{arenaWidth:F2}.{standHeight:F2}", ppu, p =>
            SpriteFactory.Create("drift floor", arenaWidth, arenaHeight, p, (c, _) => DriftArenaPictures.Floor(c, arenaWidth, arenaHeight, standHeight)));
        Body1 = ArtCache.Get("drift.body1", ppu, p => Body(p, true));
        Body2 = ArtCache.Get("drift.body2", ppu, p => Body(p, false));
        Wheel = ArtCache.Get("drift.wheel", ppu, p =>
            SpriteFactory.Create("drift wheel", WheelWidth, WheelLength, p, (c, _) => DriftCarPictures.Wheel(c, WheelWidth, WheelLength)));
        // The last argument is the picture's margin. With it the turret's centre lies 0.74 - 0.06
        // - 0.17 = 0.51 below the sprite's top, which is 0.14 below its middle, and the barrel
        // runs from 0.06 down to 0.51.
        Gun = ArtCache.Get("drift.gun", ppu, p =>
            SpriteFactory.Create("drift gun", GunWidth, GunLength, p, (c, _) => DriftCarPictures.Gun(c, GunWidth, GunLength, 0.06f)));
        MuzzleFlash = ArtCache.Get("drift.flash", ppu, p =>
            SpriteFactory.Create("drift muzzle flash", FlashWidth, FlashLength, p, (c, _) => DriftCarPictures.MuzzleFlash(c, FlashWidth, FlashLength)));
        // The size is written twice, for the sprite and for the picture, and both must change
        // together or the halo no longer fits its canvas. It exceeds the 1.04 by 1.54 body sprite
        // by about 0.3 on each side, so the glow shows around the car.
        BoostAura = ArtCache.Get("drift.aura", ppu, p =>
            SpriteFactory.Create("drift boost aura", 1.7f, 2.1f, p, (c, _) => DriftCarPictures.BoostAura(c, 1.7f, 2.1f)));
        Bullet1 = ArtCache.Get("drift.bullet1", ppu, p => Bullet(p, true));
        Bullet2 = ArtCache.Get("drift.bullet2", ppu, p => Bullet(p, false));
        Tracer1 = ArtCache.Get("drift.tracer1", ppu, p => Tracer(p, true));
        Tracer2 = ArtCache.Get("drift.tracer2", ppu, p => Tracer(p, false));
        HealthBadge = ArtCache.Get("drift.badge.health", ppu, p => Badge(p, DriftColors.HealthRing));
        SpeedBadge = ArtCache.Get("drift.badge.speed", ppu, p => Badge(p, DriftColors.SpeedRing));
        // The icon is a separate sprite from the badge, so it can move on its own. At 0.5 across
        // it fits on the badge's disc, which is 0.77 across.
        Heart = ArtCache.Get("drift.heart", ppu, p => SpriteFactory.Create("drift heart", IconSize, IconSize, p, (c, _) => DriftBoosterPictures.Heart(c, IconSize)));
        Bolt = ArtCache.Get("drift.bolt", ppu, p => SpriteFactory.Create("drift bolt", IconSize, IconSize, p, (c, _) => DriftBoosterPictures.Bolt(c, IconSize)));
        Cloud = ArtCache.Get("drift.cloud", ppu, p =>
            SpriteFactory.Create("drift cloud shadow", CloudWidth, CloudHeight, p, (c, _) => DriftArenaPictures.CloudShadow(c, CloudWidth, CloudHeight)));
        Dust = ArtCache.Get("drift.dust", ppu, p =>
            SpriteFactory.Create("drift dust", DustWidth, DustHeight, p, (c, _) => DriftArenaPictures.DustWisp(c, DustWidth, DustHeight)));
        Smoke = ArtCache.Get("drift.smoke", ppu, p => SpriteFactory.Create("drift smoke", SmokeSize, SmokeSize, p, (c, _) => DriftCarPictures.SmokePuff(c, SmokeSize)));
    }

    public Sprite Floor { get; }
    public Sprite Body1 { get; }
    public Sprite Body2 { get; }
    public Sprite Wheel { get; }
    public Sprite Gun { get; }
    public Sprite MuzzleFlash { get; }
    public Sprite BoostAura { get; }
    public Sprite Bullet1 { get; }
    public Sprite Bullet2 { get; }
    public Sprite Tracer1 { get; }
    public Sprite Tracer2 { get; }
    public Sprite HealthBadge { get; }
    public Sprite SpeedBadge { get; }
    public Sprite Heart { get; }
    public Sprite Bolt { get; }
    public Sprite Cloud { get; }
    public Sprite Dust { get; }
    public Sprite Smoke { get; }

    public Sprite BodyOf(bool isPlayerOne) => isPlayerOne ? Body1 : Body2;

    public Sprite BulletOf(bool isPlayerOne) => isPlayerOne ? Bullet1 : Bullet2;

    public Sprite TracerOf(bool isPlayerOne) => isPlayerOne ? Tracer1 : Tracer2;

    /// <summary>A tracer's pivot is its bright top, so that it trails behind the bullet it hangs from.</summary>
    private static Sprite Tracer(float ppu, bool isPlayerOne) =>
        SpriteFactory.Create(isPlayerOne ? "blue tracer" : "red tracer", TracerWidth, TracerLength, ppu,
            (c, _) => DriftCarPictures.Tracer(c, TracerWidth, TracerLength, isPlayerOne), pivot: new Vector2(0.5f, 1f));

    /// <summary>
    /// The sprite measures 0.8 + 2 × 0.12 = 1.04 by 1.3 + 2 × 0.12 = 1.54. The picture gets this
    /// full size and the margin, and insets the tub by it, so the tub itself comes out at exactly
    /// BodyWidth by BodyLength.
    /// </summary>
    private static Sprite Body(float ppu, bool isPlayerOne) =>
        SpriteFactory.Create(isPlayerOne ? "blue buggy" : "red buggy", BodyWidth + 2 * Margin, BodyLength + 2 * Margin, ppu,
            (c, _) => DriftCarPictures.Body(c, BodyWidth + 2 * Margin, BodyLength + 2 * Margin, Margin, isPlayerOne));

    private static Sprite Bullet(float ppu, bool isPlayerOne) =>
        SpriteFactory.Create(isPlayerOne ? "blue bullet" : "red bullet", BulletSize, BulletSize, ppu, (c, _) => DriftCarPictures.Bullet(c, BulletSize, isPlayerOne));

    /// <summary>
    /// The margin of 0.14 leaves a disc of radius 1.05 / 2 - 0.14 = 0.385, and the halo and shadow
    /// use the space outside it.
    /// </summary>
    private static Sprite Badge(float ppu, Color ring) =>
        SpriteFactory.Create("drift booster badge", BoosterSize, BoosterSize, ppu, (c, _) => DriftBoosterPictures.Badge(c, BoosterSize, 0.14f, ring));
}
