using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Text;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Tanks;

/// <summary>
/// Builds the "TanksGame" scene: the sky and its wind, solid side bounds and the bottom trigger, the landscape with a
/// tank on each end column, the shell template, the phase panels and the screen with health bars and the wind text.
/// </summary>
public static class TanksScene
{
    public const string Name = "TanksGame";

    public const float ShellRadius = 0.16f;
    private const float PanelScale = 0.85f;

    /// <summary>Under the in-game screen, so that the pause and game-over panels cover the phase panels.</summary>
    private const int TutorialCanvasOrder = 5;
    private const float ShellBounciness = 0.45f;
    private const int SkyOrder = -100, WindOrder = -50, ShellOrder = 20, DebrisOrder = 30;

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, TanksColors.SkyTop);
        var size = SceneKit.WorldSize(rt);
        float scale = LandscapeScale(rt);
        var art = new TanksArt(rt, size, scale);

        var sky = rt.CreateObject("Sky").AddComponent<SpriteRenderer>();
        sky.Sprite = art.Sky;
        sky.SortingOrder = SkyOrder;

        var manager = rt.CreateObject("TanksGameManager").AddComponent<TanksGameManager>();
        Bounds(rt, manager);
        manager.windEffect = Wind(rt, art, size);

        var landscape = TanksLandscape.Build(rt, art);
        landscape.debris = Debris(rt, art);
        manager.tanksEnvironmentManager = landscape;
        var columns = landscape.environmentParent!;
        manager.player1 = TanksTankBuilder.Build(rt, art, columns.GetChild(0), true);
        manager.player2 = TanksTankBuilder.Build(rt, art, columns.GetChild(columns.ChildCount - 1), false);
        manager.tanksBall = ShellTemplate(art, scale);

        manager.inGameUIManager = SceneKit.Screen<TanksInGameManager>(rt, ScreenParts.TurnGame with { HealthBars = true });
        manager.inGameUIManager.windSpeedText = WindLabel(rt, manager.inGameUIManager);
        manager.tutorial = Tutorial(rt);
    }

    /// <summary>The landscape is drawn for the 16:9 width and scaled to the screen's (what its manager applies at start).</summary>
    public static float LandscapeScale(Runtime rt) => rt.Screen.Aspect / (16f / 9f);

    /// <summary>Solid sides the shells bounce off (not "Wall": touching them loses nothing), and the bottom trigger that does.</summary>
    private static void Bounds(Runtime rt, TanksGameManager manager)
    {
        var walls = SceneKit.Walls(rt, triggers: false, withTop: false);
        walls.Left.Tag = walls.Right.Tag = "Bound";
        manager.leftWall = walls.Left;
        manager.rightWall = walls.Right;
        var bottom = walls.Bottom;
        bottom.Name = "BottomTrigger";
        var box = bottom.GetComponent<BoxCollider2D>();
        if (box != null) box.IsTrigger = true;
        manager.bottomTrigger = bottom;
    }

    /// <summary>Faint streaks drifting across the sky at the wind's speed.</summary>
    private static ParticleEmitter Wind(Runtime rt, TanksArt art, Vector2 size)
    {
        var wind = rt.CreateObject("WindEffect").AddComponent<ParticleEmitter>();
        wind.Transform.Position = new Vector3(0f, 1f, 0f);
        wind.Sprite = art.WindStreak;
        wind.PlayOnAwake = true;
        wind.Loop = true;
        wind.RateOverTime = 9f;
        wind.MaxParticles = 48;
        wind.SimulationSpace = SimulationSpace.World;
        wind.ShapeRadius = size.X * 0.55f;
        wind.StartLifetime = new ValueRange(2.5f, 4f);
        wind.StartSpeed = new ValueRange(0f, 0.2f);
        wind.StartSize = new ValueRange(0.6f, 1.1f);
        wind.ColorOverLifetime = new ColorGradient((0f, Color.White.WithAlpha(0f)), (0.25f, Color.White.WithAlpha(0.55f)),
            (0.75f, Color.White.WithAlpha(0.55f)), (1f, Color.White.WithAlpha(0f)));
        wind.SortingOrder = WindOrder;
        return wind;
    }

    /// <summary>Clods of earth thrown where a tile is struck.</summary>
    private static ParticleEmitter Debris(Runtime rt, TanksArt art)
    {
        var debris = rt.CreateObject("TileDebris").AddComponent<ParticleEmitter>();
        debris.Sprite = art.Clod;
        debris.PlayOnAwake = false;
        debris.Loop = false;
        debris.RateOverTime = 0f;
        debris.MaxParticles = 64;
        debris.SimulationSpace = SimulationSpace.World;
        debris.StartLifetime = new ValueRange(0.4f, 0.8f);
        debris.StartSpeed = new ValueRange(2f, 5f);
        debris.StartSize = new ValueRange(0.08f, 0.18f);
        debris.StartRotation = new ValueRange(0f, 90f);
        debris.AngularVelocity = new ValueRange(-360f, 360f);
        debris.EmitDirection = 90f;
        debris.EmitAngle = 150f;
        debris.GravityModifier = 1f;
        debris.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f)));
        debris.SortingOrder = DebrisOrder;
        return debris;
    }

    /// <summary>
    /// A shell: the body and its collider on the shell itself (never scaled by a tween), the picture on a child that
    /// grows when it is fired, and a smoke trail.
    /// </summary>
    private static Template ShellTemplate(TanksArt art, float scale) => new("TanksBall", (rt, parent) =>
    {
        var go = rt.CreateObject("TanksBall", parent);
        go.Tag = "Ball";
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        body.GravityScale = 0f;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = ShellRadius * scale;
        circle.SharedMaterial = new PhysicsMaterial2D { Bounciness = ShellBounciness, Friction = 0.2f };
        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.3f;
        trail.StartWidth = ShellRadius * scale * 1.4f;
        trail.EndWidth = 0f;
        trail.StartColor = TanksColors.Smoke;
        trail.EndColor = TanksColors.Smoke.WithAlpha(0f);
        trail.SortingOrder = ShellOrder - 1;
        var picture = go.CreateChild("Picture");
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Shell;
        sprite.SortingOrder = ShellOrder;
        picture.Transform.LocalScale = Vector3.Zero;
        go.AddComponent<TanksBall>(b =>
        {
            b.ballRb = body;
            b.ballCol = circle;
            b.picture = picture;
            b.trail = trail;
            b.launchScale = 0.5f * scale;
        });
        return go;
    });

    /// <summary>The wind text on a dark pill under the pause button, behind the pause and game-over panels.</summary>
    private static UILabel WindLabel(Runtime rt, TanksInGameManager screen)
    {
        var kit = new UiKit(rt);
        var root = screen.thisRectTransform!.Transform;
        var pill = kit.Face(root, "WindPill", Palette.Ink.WithAlpha(0.5f), new Vector2(0.5f, 0f), new Vector2(0f, 142f), new Vector2(300f, 58f), 29f, shadow: false);
        var label = kit.Label(pill.Transform, "WindSpeedText", "<<< 0.0 m/s", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280f, 54f),
            38f, Color.White, TextAlignment.MiddleCenter, translate: false, wrap: false);
        if (screen.pausePanel != null) pill.Transform.SetSiblingIndex(screen.pausePanel.Transform.GetSiblingIndex());
        return label;
    }

    /// <summary>
    /// Each player's phase panel in the upper middle of their half, clear of their tank, its arrow and its bar; turned
    /// to face the player at a table. Only its close button catches fingers: a tap on the card still aims.
    /// </summary>
    private static TanksTutorial Tutorial(Runtime rt)
    {
        var kit = new UiKit(rt);
        var canvas = kit.Canvas("TanksTutorialCanvas", TutorialCanvasOrder);
        bool tableMode = PlayerprefsManager.ReadTableMode(rt);
        var p1 = Panel(kit, canvas, true, tableMode);
        var p2 = Panel(kit, canvas, false, tableMode);
        var tutorial = rt.CreateObject("TanksTutorial").AddComponent<TanksTutorial>(t =>
        {
            t.player1TutorialElements = p1.Root;
            t.player2TutorialElements = p2.Root;
            (t.player1Header, t.player1Info) = (p1.Header, p1.Info);
            (t.player2Header, t.player2Info) = (p2.Header, p2.Info);
        });
        return tutorial;
    }

    private static TutorialPanel Panel(UiKit kit, UICanvas canvas, bool isPlayerOne, bool tableMode)
    {
        var anchor = tableMode ? new Vector2(isPlayerOne ? 0.22f : 0.78f, 0.5f) : new Vector2(isPlayerOne ? 0.31f : 0.69f, 0.3f);
        var panel = TutorialPanelKit.Build(kit, canvas.Transform, isPlayerOne ? "Player1Panel" : "Player2Panel", isPlayerOne,
            "1- Direction Arrow", "Tap to Stop Arrow to Set Direction", anchor, translate: false);
        if (tableMode) panel.Root.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
        panel.Root.Transform.LocalScale = new Vector3(PanelScale, PanelScale, 1f);
        var card = panel.Root.GetComponent<UIShape>();
        if (card != null) card.RaycastTarget = false;
        return panel;
    }
}
