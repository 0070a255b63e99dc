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

namespace DuoArcade.Game.Games.Seesaw;

/// <summary>
/// Builds the "SeesawCrushGame" scene: the sky, the stand and the hinged board with its end stops and bars, a red
/// zone under each end, the block supply above the pivot, a turret high on each side, the shell and block templates
/// and the screen with the two side weights. Nothing walls the field in: what leaves it is removed.
/// </summary>
public static class SeesawScene
{
    public const string Name = "SeesawCrushGame";

    /// <summary>The blocks' physics layer: the supply spot, the blast and the weighing select it.</summary>
    public const int BlockLayer = 16;

    /// <summary>The seesaw's ends: the red zones look for this layer.</summary>
    public const int TargetLayer = 17;

    public const float PivotY = -1.3f;
    public const float TurretY = 2.3f;
    public const float BoardMass = 20f;

    /// <summary>The red zone's area: its top lies where the low end's stop arrives at about 28° of tilt.</summary>
    public static readonly Vector2 ZoneCentre = new(3.35f, -3.45f);
    public static readonly Vector2 ZoneSize = new(1.5f, 0.8f);

    /// <summary>Bars on each half, from the pivot outwards.</summary>
    private static readonly float[] BarX = { 1.5f, 2.4f, 3.2f };

    /// <summary>Where the barrels point before the first aim: at the middle of the turret's own half of the board.</summary>
    public static readonly Vector2 RestAimPoint = new(2.6f, PivotY + 0.4f);

    public static readonly (SeesawBlock.Type Type, float Weight)[] Blocks =
    {
        (SeesawBlock.Type.Small, 1f),
        (SeesawBlock.Type.Medium, 2f),
        (SeesawBlock.Type.Big, 3f),
    };

    private const int BackdropOrder = -100, StandOrder = -20, ZoneOrder = -15, BoardOrder = 0, BlockOrder = 5;
    private const int TurretOrder = 20, ShellOrder = 25;

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, SeesawColors.SkyTop);
        var size = SceneKit.WorldSize(rt);
        float standHeight = PivotY + size.Y / 2f + 0.2f;
        var art = new SeesawArt(rt, size.X, size.Y, standHeight, ZoneSize.X + 0.3f, ZoneSize.Y + 0.9f);

        var backdrop = rt.CreateObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = art.Backdrop;
        backdrop.SortingOrder = BackdropOrder;

        var stand = rt.CreateObject("Stand");
        stand.Transform.Position = new Vector3(0f, PivotY, 0f);
        stand.AddComponent<SpriteRenderer>(s => { s.Sprite = art.Stand; s.SortingOrder = StandOrder; });

        var manager = rt.CreateObject("SeesawGameManager").AddComponent<SeesawGameManager>();
        Redzone(rt, art, true);
        Redzone(rt, art, false);
        var board = Board(rt, art, out var leftBars, out var rightBars);
        manager.board = board;
        manager.environmentManager = Supply(rt, size, leftBars, rightBars);
        manager.player1 = Turret(rt, art, true);
        manager.player2 = Turret(rt, art, false);
        manager.seesawAmmo = ShellTemplate(art);
        manager.tutorial = rt.CreateObject("SeesawTutorial").AddComponent<SeesawTutorial>();
        var screen = SceneKit.Screen<SeesawInGameUIManager>(rt, new ScreenParts { Scores = false, Countdown = false });
        manager.inGameUIManager = screen;
        board.leftSideWeightText = WeightLabel(rt, screen, true);
        board.rightSideWeightText = WeightLabel(rt, screen, false);
    }

    /// <summary>The trigger under one end and its glowing pad, reaching down past the area so the end's landing shows.</summary>
    private static void Redzone(Runtime rt, SeesawArt art, bool isPlayerOne)
    {
        var zone = rt.CreateObject(isPlayerOne ? "Player1Redzone" : "Player2Redzone");
        zone.Transform.Position = new Vector3(isPlayerOne ? -ZoneCentre.X : ZoneCentre.X, ZoneCentre.Y, 0f);
        var box = zone.AddComponent<BoxCollider2D>(c => { c.Size = ZoneSize; c.IsTrigger = true; });
        var pad = zone.CreateChild("Pad");
        pad.Transform.LocalPosition = new Vector3(0f, -0.45f + 0.05f, 0f);
        pad.AddComponent<SpriteRenderer>(s => { s.Sprite = art.Redzone; s.SortingOrder = ZoneOrder; });
        zone.AddComponent<SeesawRedzone>(z =>
        {
            z.isPlayerOne = isPlayerOne;
            z.collider = box;
        });
    }

    private static SeesawBoard Board(Runtime rt, SeesawArt art, out Transform leftBars, out Transform rightBars)
    {
        var go = rt.CreateObject("Seesaw");
        go.Transform.Position = new Vector3(0f, PivotY, 0f);
        var wood = new PhysicsMaterial2D { Friction = 0.8f, Bounciness = 0f };
        go.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(SeesawArt.BoardLength, SeesawArt.PlankThickness); c.SharedMaterial = wood; });
        float top = SeesawArt.PlankThickness / 2f;
        float half = SeesawArt.BoardLength / 2f;
        End(go, "LeftEnd", new Vector2(-half + SeesawArt.EndWidth / 2f, top + SeesawArt.EndHeight / 2f), wood);
        End(go, "RightEnd", new Vector2(half - SeesawArt.EndWidth / 2f, top + SeesawArt.EndHeight / 2f), wood);
        leftBars = Bars(go, art, "LeftBars", -1f, top, wood);
        rightBars = Bars(go, art, "RightBars", 1f, top, wood);
        var left = go.CreateChild("LeftSide").Transform;
        left.LocalPosition = new Vector3(-half / 2f, top + 0.8f, 0f);
        var right = go.CreateChild("RightSide").Transform;
        right.LocalPosition = new Vector3(half / 2f, top + 0.8f, 0f);
        var rb = go.AddComponent<Rigidbody2D>(r =>
        {
            r.Mass = BoardMass;
            r.GravityScale = 0f;
            r.AngularDrag = 2f;
        });
        var hinge = go.AddComponent<HingeJoint2D>();
        go.AddComponent<SpriteRenderer>(s => { s.Sprite = art.Board; s.SortingOrder = BoardOrder; });
        return go.AddComponent<SeesawBoard>(b =>
        {
            b.seesaw = rb;
            b.hinge = hinge;
            b.leftSideCollider = left;
            b.rightSideCollider = right;
            b.sideAreaSize = new Vector2(half - 0.1f, 1.6f);
        });
    }

    /// <summary>An end stop: solid, tagged and layered "Target" so that the red zones find it.</summary>
    private static void End(GameObject board, string name, Vector2 at, PhysicsMaterial2D material)
    {
        var end = board.CreateChild(name);
        end.Tag = SeesawRedzone.TargetTag;
        end.Layer = TargetLayer;
        end.Transform.LocalPosition = new Vector3(at, 0f);
        end.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(SeesawArt.EndWidth, SeesawArt.EndHeight); c.SharedMaterial = material; });
    }

    private static Transform Bars(GameObject board, SeesawArt art, string name, float side, float top, PhysicsMaterial2D material)
    {
        var parent = board.CreateChild(name);
        foreach (float x in BarX)
        {
            var bar = parent.CreateChild("Bar");
            bar.Transform.LocalPosition = new Vector3(side * x, top + SeesawArt.BarHeight / 2f, 0f);
            bar.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(SeesawArt.BarWidth, SeesawArt.BarHeight); c.SharedMaterial = material; });
            bar.AddComponent<SpriteRenderer>(s => { s.Sprite = art.Bar; s.SortingOrder = BoardOrder + 1; });
        }
        return parent.Transform;
    }

    /// <summary>The supply drops blocks from just above the top edge; the spot that must be clear lies a little below it.</summary>
    private static SeesawEnvironmentManager Supply(Runtime rt, Vector2 size, Transform leftBars, Transform rightBars)
    {
        var go = rt.CreateObject("SeesawEnvironmentManager");
        var spawn = go.CreateChild("SpawnPoint").Transform;
        spawn.Position = new Vector3(0f, size.Y / 2f + 0.6f, 0f);
        var spot = go.CreateChild("OverlapPoint").Transform;
        spot.Position = new Vector3(0f, size.Y / 2f - 0.7f, 0f);
        var blocksParent = rt.CreateObject("Blocks").Transform;
        blocksParent.Position = new Vector3(0f, PivotY, 0f);
        return go.AddComponent<SeesawEnvironmentManager>(e =>
        {
            e.blocks = Blocks.Select(b => BlockTemplate(b.Type, b.Weight)).ToArray();
            e.spawnPoint = spawn;
            e.overlapPointForNewBlocks = spot;
            e.blocksParent = blocksParent;
            e.leftBarsParent = leftBars;
            e.rightBarsParent = rightBars;
        });
    }

    private static readonly PhysicsMaterial2D BlockMaterial = new() { Friction = 0.7f, Bounciness = 0f };

    private static Template BlockTemplate(SeesawBlock.Type type, float weight) => new($"SeesawBlock{type}", (rt, parent) =>
    {
        var go = rt.CreateObject($"Block{type}", parent);
        go.Layer = BlockLayer;
        go.Tag = "Block";
        var box = go.AddComponent<BoxCollider2D>(c => { c.Size = new Vector2(SeesawArt.BlockSize, SeesawArt.BlockSize); c.SharedMaterial = BlockMaterial; });
        var body = go.AddComponent<Rigidbody2D>(r => r.AngularDrag = 0.5f);
        go.AddComponent<SeesawBlock>(b =>
        {
            b.blockType = type;
            b.blockWeight = weight;
            b.blockRB = body;
            b.blockCol = box;
        });
        go.AddComponent<SpriteRenderer>(s => { s.Sprite = SeesawArt.Block(rt, type, weight, SeesawBlock.WeightLabel(weight)); s.SortingOrder = BlockOrder; });
        return go;
    });

    /// <summary>
    /// A turret high on its side: the base, the barrel that turns (the aiming part), the turn marker ahead of the
    /// barrel (turned a quarter so that its down axis runs along the barrel) and the spot where the shell waits.
    /// </summary>
    private static SeesawPlayerController Turret(Runtime rt, SeesawArt art, bool isPlayerOne)
    {
        var go = rt.CreateObject(isPlayerOne ? "Player1" : "Player2");
        go.Transform.Position = new Vector3(isPlayerOne ? -6f : 6f, TurretY, 0f);
        var basePicture = go.AddComponent<SpriteRenderer>(s => { s.Sprite = isPlayerOne ? art.TurretBase1 : art.TurretBase2; s.SortingOrder = TurretOrder; });
        var projectile = go.CreateChild("Projectile").Transform;
        var barrel = projectile.GameObject.AddComponent<SpriteRenderer>(s => { s.Sprite = isPlayerOne ? art.Barrel1 : art.Barrel2; s.SortingOrder = TurretOrder - 1; });
        var marker = projectile.GameObject.CreateChild("RelatedImage");
        marker.Transform.LocalPosition = new Vector3(SeesawArt.BarrelLength + SeesawArt.MarkerLength / 2f + 0.1f, 0f, 0f);
        marker.Transform.LocalRotation = Angles.AboutZ(90f);
        var related = marker.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = isPlayerOne ? art.Marker1 : art.Marker2;
            s.SortingOrder = TurretOrder - 2;
            s.Color = Color.White.WithAlpha(0f);
        });
        var fire = projectile.GameObject.CreateChild("FirePosition").Transform;
        fire.LocalPosition = new Vector3(SeesawArt.BarrelLength, 0f, -0.1f);
        return go.AddComponent<SeesawPlayerController>(p =>
        {
            p.isPlayerOne = isPlayerOne;
            p.relatedImage = related;
            p.projectile = projectile;
            p.firePosition = fire;
            p.turretPictures = new[] { basePicture, barrel };
        });
    }

    private static Template ShellTemplate(SeesawArt art) => new("SeesawAmmo", (rt, parent) =>
    {
        var go = rt.CreateObject("SeesawAmmo", parent);
        go.Tag = "Ball";
        var body = go.AddComponent<Rigidbody2D>(r => { r.BodyType = BodyType2D.Kinematic; r.ContinuousCollision = true; });
        var circle = go.AddComponent<CircleCollider2D>(c => { c.Radius = SeesawArt.ShellDiameter / 2f; c.SharedMaterial = new PhysicsMaterial2D { Friction = 0.2f }; });
        var trail = go.AddComponent<TrailRenderer>(t =>
        {
            t.Time = 0.25f;
            t.StartWidth = SeesawArt.ShellDiameter * 0.8f;
            t.EndWidth = 0f;
            t.StartColor = SeesawColors.Trail;
            t.EndColor = SeesawColors.Trail.WithAlpha(0f);
            t.SortingOrder = ShellOrder - 1;
        });
        var sprite = go.AddComponent<SpriteRenderer>(s => { s.Sprite = art.Shell; s.SortingOrder = ShellOrder; });
        go.AddComponent<SeesawAmmo>(a =>
        {
            a.ammoRB = body;
            a.ammoCol = circle;
            a.ammoRenderer = sprite;
            a.trail = trail;
        });
        return go;
    });

    /// <summary>Each side's weight on a dark pill in the upper middle of its half, turned to face the player at a table.</summary>
    private static UILabel WeightLabel(Runtime rt, SeesawInGameUIManager screen, bool isPlayerOne)
    {
        var kit = new UiKit(rt);
        var root = screen.thisRectTransform!.Transform;
        bool tableMode = PlayerprefsManager.ReadTableMode(rt);
        var anchor = new Vector2(isPlayerOne ? 0.3f : 0.7f, tableMode ? 0.38f : 0.19f);
        var pill = kit.Face(root, isPlayerOne ? "LeftWeightPill" : "RightWeightPill", Palette.PlayerDark(isPlayerOne).WithAlpha(0.8f), anchor, Vector2.Zero,
            new Vector2(220f, 70f), 35f, shadow: false);
        if (tableMode) pill.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
        var label = kit.Label(pill.Transform, isPlayerOne ? "LeftSideWeightText" : "RightSideWeightText", "0 Kg", new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(200f, 64f), 44f, Color.White, TextAlignment.MiddleCenter, translate: false, wrap: false);
        if (screen.pausePanel != null) pill.Transform.SetSiblingIndex(screen.pausePanel.Transform.GetSiblingIndex());
        return label;
    }
}
