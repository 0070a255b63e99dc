/*
 * Turns the drawings of RobotBattlePictures into sprites and holds them ready to use. The
 * constructor takes the pixels per unit from the runtime, then asks ArtCache for each sprite by
 * key, passing a callback that draws it through SpriteFactory. The size constants feed both the
 * sprite's extent and the drawing inside it, so the two change together. The public methods taking
 * only a bool pick one player's finished sprite, while their private namesakes taking a ppu draw
 * one.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Art;

namespace DuoArcade.Game.Games.RobotBattle;

/// <summary>The Robot battle sprites, made once per resolution.</summary>
public sealed class RobotBattleArt
{
    /// <summary>The radius of a robot's round body; its hit circle is a little larger, over the treads.</summary>
    public const float BodyRadius = 0.5f;
    /// <summary>
    /// The picture's full side: the treads reach 0.525 from the centre, which leaves 0.175 on each
    /// side for the shadow.
    /// </summary>
    public const float RobotSize = 1.4f;
    public const float ArmWidth = 0.26f;
    public const float ArmLength = 0.62f;
    public const float PadRadius = 1.05f;
    public const float TurretPadRadius = 1.05f;
    public const float TurretRadius = 0.5f;
    /// <summary>
    /// Measured from the turret's centre, not from the dome's edge, so with a dome radius of 0.5
    /// only the outer 0.5 shows.
    /// </summary>
    public const float TurretBarrel = 1.0f;
    public const float KnifeLength = 0.95f;
    public const float KnifeHeight = 0.26f;
    public const float WhirlRadius = 0.55f;
    public const float SplashRadius = 0.6f;
    /// <summary>
    /// Room on each side for what is drawn past the nominal radius, such as the pad's foam, which
    /// ends 0.15 outside it.
    /// </summary>
    private const float Margin = 0.2f;
    private const float KnifeMargin = 0.08f;

    public RobotBattleArt(Runtime runtime, float arenaWidth, float arenaHeight)
    {
        float ppu = ArtCache.WorldPixelsPerUnit(runtime);
        // The width is part of the key because it comes from the caller; the other keys are fixed,
        // as their sizes are constants.
        Arena = ArtCache.Get($"robotbattle.arena.{arenaWidth:F2}", ppu, p =>
            SpriteFactory.Create("robot battle arena", arenaWidth, arenaHeight, p, (c, _) => RobotBattlePictures.Arena(c, arenaWidth, arenaHeight), opaque: true));
        // Twice radius plus margin keeps the pad centred: 2 * (1.05 + 0.2) = 2.5 units a side.
        float pad = 2 * (PadRadius + Margin);
        Pad1 = ArtCache.Get("robotbattle.pad1", ppu, p =>
            SpriteFactory.Create("left pad", pad, pad, p, (c, _) => RobotBattlePictures.Pad(c, pad, PadRadius, Palette.Player1, false)));
        Pad2 = ArtCache.Get("robotbattle.pad2", ppu, p =>
            SpriteFactory.Create("right pad", pad, pad, p, (c, _) => RobotBattlePictures.Pad(c, pad, PadRadius, Palette.Player2, false)));
        float turretPad = 2 * (TurretPadRadius + Margin);
        TurretPad = ArtCache.Get("robotbattle.turretpad", ppu, p =>
            SpriteFactory.Create("turret pad", turretPad, turretPad, p, (c, _) => RobotBattlePictures.Pad(c, turretPad, TurretPadRadius, Palette.Sun, true)));
        Robot1 = ArtCache.Get("robotbattle.robot1", ppu, p => Robot(p, true));
        Robot2 = ArtCache.Get("robotbattle.robot2", ppu, p => Robot(p, false));
        Arm1 = ArtCache.Get("robotbattle.arm1", ppu, p => Arm(p, true));
        Arm2 = ArtCache.Get("robotbattle.arm2", ppu, p => Arm(p, false));
        Knife1 = ArtCache.Get("robotbattle.knife1", ppu, p => Knife(p, "left knife", Palette.Player1));
        Knife2 = ArtCache.Get("robotbattle.knife2", ppu, p => Knife(p, "right knife", Palette.Player2));
        // Shares the knife drawing with both players; only the name, the key and the handle colour
        // differ.
        TurretKnife = ArtCache.Get("robotbattle.knife0", ppu, p => Knife(p, "turret knife", RobotBattleColors.TurretHandle));
        // The barrel reaches down only, yet its length is doubled so that the dome stays in the
        // middle of the picture: 1.4 wide and 2.4 high.
        float turretW = 2 * (TurretRadius + Margin), turretH = 2 * (TurretBarrel + Margin);
        Turret = ArtCache.Get("robotbattle.turret", ppu, p =>
            SpriteFactory.Create("turret", turretW, turretH, p, (c, _) => RobotBattlePictures.Turret(c, turretW, turretH, TurretRadius, TurretBarrel)));
        float whirl = 2 * (WhirlRadius + Margin);
        Whirl = ArtCache.Get("robotbattle.whirl", ppu, p =>
            SpriteFactory.Create("whirl", whirl, whirl, p, (c, _) => RobotBattlePictures.Whirl(c, whirl, WhirlRadius)));
        float splash = 2 * (SplashRadius + Margin);
        SplashRing = ArtCache.Get("robotbattle.splash", ppu, p =>
            SpriteFactory.Create("splash ring", splash, splash, p, (c, _) => RobotBattlePictures.SplashRing(c, splash, SplashRadius)));
    }

    public Sprite Arena { get; }
    public Sprite Pad1 { get; }
    public Sprite Pad2 { get; }
    public Sprite TurretPad { get; }
    public Sprite Robot1 { get; }
    public Sprite Robot2 { get; }
    public Sprite Arm1 { get; }
    public Sprite Arm2 { get; }
    public Sprite Knife1 { get; }
    public Sprite Knife2 { get; }
    public Sprite TurretKnife { get; }
    public Sprite Turret { get; }
    public Sprite Whirl { get; }
    public Sprite SplashRing { get; }

    public Sprite Pad(bool isPlayerOne) => isPlayerOne ? Pad1 : Pad2;
    public Sprite Robot(bool isPlayerOne) => isPlayerOne ? Robot1 : Robot2;
    public Sprite Arm(bool isPlayerOne) => isPlayerOne ? Arm1 : Arm2;
    public Sprite Knife(bool isPlayerOne) => isPlayerOne ? Knife1 : Knife2;

    /// <summary>
    /// Runs only when the constructor's cache callback is called; the flag chooses the name here
    /// and the colours in the drawing.
    /// </summary>
    private static Sprite Robot(float ppu, bool isPlayerOne) =>
        SpriteFactory.Create(isPlayerOne ? "left robot" : "right robot", RobotSize, RobotSize, ppu,
            (c, _) => RobotBattlePictures.Robot(c, RobotSize, BodyRadius, isPlayerOne));

    private static Sprite Arm(float ppu, bool isPlayerOne) =>
        SpriteFactory.Create(isPlayerOne ? "left robot arm" : "right robot arm", ArmWidth, ArmLength, ppu,
            (c, _) => RobotBattlePictures.Arm(c, ArmWidth, ArmLength, isPlayerOne));

    /// <summary>
    /// The sprite measures 1.11 by 0.42 with its margins, but the drawing receives the bare length
    /// and height plus the margin, and adds the offset itself.
    /// </summary>
    private static Sprite Knife(float ppu, string name, Color handle) =>
        SpriteFactory.Create(name, KnifeLength + 2 * KnifeMargin, KnifeHeight + 2 * KnifeMargin, ppu,
            (c, _) => RobotBattlePictures.Knife(c, KnifeLength, KnifeHeight, KnifeMargin, handle));
}
