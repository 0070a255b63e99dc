using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.RobotBattle;

/// <summary>
/// Builds the "RobotBattleGame" scene: the water, a pad with a robot in each half, the turret on its pad in the
/// middle, the whirls, the knife and splash templates, the instruction panels and the screen.
/// </summary>
public static class RobotBattleScene
{
    public const string Name = "RobotBattleGame";

    /// <summary>How far from the middle the robots stand, and how far at least from their screen edge.</summary>
    public const float RobotDistance = 5.5f;
    public const float RobotEdgeInset = 2.3f;

    /// <summary>A robot's hit circle: inside the body and treads, and clear of a knife made one unit in front of it.</summary>
    public const float HitRadius = 0.55f;

    /// <summary>A knife's collider: the blade and handle, slimmer than the picture.</summary>
    private static readonly Vector2 KnifeCollider = new(0.7f, 0.14f);

    private const float PanelScale = 0.8f;

    /// <summary>Players at the ends: the score pills sit high, off the line between robot and turret.</summary>
    private static readonly Vector2 TableScorePosition = new(-420, 330);

    /// <summary>Where a robot stands on this screen: its distance from the middle, kept clear of a narrow screen's edge.</summary>
    public static float RobotX(Vector2 worldSize) => MathF.Min(RobotDistance, worldSize.X / 2f - RobotEdgeInset);

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, RobotBattleColors.WaterDeep);
        var size = SceneKit.WorldSize(rt);
        var art = new RobotBattleArt(rt, size.X, size.Y);
        float robotX = RobotX(size);

        var arena = rt.CreateObject("Arena").AddComponent<SpriteRenderer>();
        arena.Sprite = art.Arena;
        arena.SortingOrder = -100;
        Environment(rt, art, size);

        var manager = rt.CreateObject("RobotBattleGameManager").AddComponent<RobotBattleGameManager>();
        manager.knivesParent = rt.CreateObject("Knives");
        manager.player1 = Robot(rt, art, true, robotX);
        manager.player2 = Robot(rt, art, false, robotX);
        manager.centerTotem = Turret(rt, art);
        manager.tutorial = Tutorial(rt);
        manager.inGameUIManager = SceneKit.Screen<RobotBattleInGameUIManager>(rt, ScreenParts.TurnGame with { TableScorePosition = TableScorePosition });
    }

    /// <summary>Four whirls in the water, one in each corner of the arena.</summary>
    private static void Environment(Runtime rt, RobotBattleArt art, Vector2 size)
    {
        var environment = rt.CreateObject("RobotBattleEnvironment").AddComponent<RobotBattleEnvironment>();
        float x = size.X / 2f - 1.3f, y = size.Y / 2f - 1.3f;
        foreach (var at in new[] { new Vector2(-x, y), new Vector2(x, -y), new Vector2(x, y), new Vector2(-x, -y) })
        {
            var whirl = rt.CreateObject("Whirl", environment.Transform).AddComponent<SpriteRenderer>();
            whirl.Sprite = art.Whirl;
            whirl.SortingOrder = -90;
            whirl.Transform.Position = new Vector3(at, 0f);
            environment.smokes.Add(whirl.Transform);
        }
    }

    private static RobotBattlePlayerController Robot(Runtime rt, RobotBattleArt art, bool isPlayerOne, float robotX)
    {
        float x = isPlayerOne ? -robotX : robotX;
        var pad = rt.CreateObject(isPlayerOne ? "Player1Pad" : "Player2Pad").AddComponent<SpriteRenderer>();
        pad.Sprite = art.Pad(isPlayerOne);
        pad.SortingOrder = -50;
        pad.Transform.Position = new Vector3(x, 0f, 0f);

        var robot = rt.CreateObject(isPlayerOne ? "Player1" : "Player2");
        robot.Transform.Position = new Vector3(x, 0f, 0f);
        var body = robot.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        var hit = robot.AddComponent<CircleCollider2D>();
        hit.Radius = HitRadius;
        hit.IsTrigger = true;

        var image = robot.CreateChild("PlayerImage");
        var picture = image.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Robot(isPlayerOne);
        picture.SortingOrder = 12;

        var controller = robot.AddComponent<RobotBattlePlayerController>();
        controller.isPlayerOne = isPlayerOne;
        controller.playerImage = image.Transform;
        controller.leftArm = Arm(image, art, isPlayerOne, -1f);
        controller.rightArm = Arm(image, art, isPlayerOne, 1f);
        controller.bulletPrefab = KnifeTemplate(art.Knife(isPlayerOne));
        controller.waterSplashPrefab = SplashTemplate(art);
        controller.hitSparks = ParticlePresets.Sparks(rt.CreateObject(isPlayerOne ? "Player1Sparks" : "Player2Sparks"), Palette.Sun, 0f);
        return controller;
    }

    /// <summary>An arm turning about its shoulder at the side of the body, reaching the way the robot faces.</summary>
    private static Transform Arm(GameObject image, RobotBattleArt art, bool isPlayerOne, float side)
    {
        var shoulder = image.CreateChild(side < 0 ? "LeftArm" : "RightArm");
        shoulder.Transform.LocalPosition = new Vector3(side * (RobotBattleArt.BodyRadius + 0.08f), 0.05f, 0f);
        var arm = shoulder.CreateChild("Arm").AddComponent<SpriteRenderer>();
        arm.Sprite = art.Arm(isPlayerOne);
        arm.SortingOrder = 11;
        arm.Transform.LocalPosition = new Vector3(0f, -RobotBattleArt.ArmLength / 2f + 0.06f, 0f);
        return shoulder.Transform;
    }

    private static RobotBattleCenterTotem Turret(Runtime rt, RobotBattleArt art)
    {
        var pad = rt.CreateObject("TurretPad").AddComponent<SpriteRenderer>();
        pad.Sprite = art.TurretPad;
        pad.SortingOrder = -50;
        var head = rt.CreateObject("CenterTotem");
        var picture = head.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Turret;
        picture.SortingOrder = 14;
        var totem = head.AddComponent<RobotBattleCenterTotem>();
        totem.bulletPrefab = KnifeTemplate(art.TurretKnife);
        return totem;
    }

    /// <summary>A knife: tagged "Knife", a kinematic body moved by its flight, a solid box that only robots' hit circles notice.</summary>
    private static Template KnifeTemplate(Sprite sprite) => new("Knife", (rt, parent) =>
    {
        var go = rt.CreateObject("Knife", parent);
        go.Tag = "Knife";
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        go.AddComponent<BoxCollider2D>().Size = KnifeCollider;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingOrder = 20;
        go.AddComponent<RobotBattleKnife>();
        return go;
    });

    private static Template SplashTemplate(RobotBattleArt art) => new("WaterSplash", (rt, parent) =>
    {
        var go = rt.CreateObject("WaterSplash", parent);
        var ring = go.CreateChild("Ring").AddComponent<SpriteRenderer>();
        ring.Sprite = art.SplashRing;
        ring.SortingOrder = 25;
        var splash = go.AddComponent<RobotBattleSplash>();
        splash.ring = ring;
        splash.droplets = ParticlePresets.Sparks(go, RobotBattleColors.Glow, 90f, "Droplets");
        splash.droplets.EmitAngle = 360f;
        return go;
    });

    /// <summary>Each player's panel low in their half, below their pad; turned to face its player at a table.</summary>
    private static RobotBattleTutorial Tutorial(Runtime rt) =>
        InstructionPanelPair.Build<RobotBattleTutorial>(rt, "RobotBattleTutorial",
            "Tap to throw a knife", "Each throw turns your robot the other way", PanelAnchor, PanelScale);

    /// <summary>Where a player's panel is anchored (fractions of the screen, y down).</summary>
    public static Vector2 PanelAnchor(bool isPlayerOne, bool tableMode) => tableMode
        ? new Vector2(isPlayerOne ? 0.35f : 0.65f, 0.5f)
        : new Vector2(isPlayerOne ? 0.25f : 0.75f, 0.8f);
}
