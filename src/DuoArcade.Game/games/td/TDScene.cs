using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.TD;

/// <summary>
/// Builds the "TDGame" scene: the meadow with the lanes' roads painted in, the field root with three lanes (a tower at
/// each end, a marker and an entry area per end), the unit kinds, the two sides with their life, the tutorial and the screen with each
/// side's life bar and next-unit gauge.
/// </summary>
public static class TDScene
{
    public const string Name = "TDGame";

    public const float LaneHeight = 2f;

    /// <summary>Lane centres from top to bottom in the field's space; the third is the tutorial's.</summary>
    public static readonly float[] LaneCentres = { 0.95f, -1.4f, -3.75f };

    /// <summary>Distance of each start point from the field's end.</summary>
    public const float StartInset = 1.7f;

    /// <summary>Distance of each tower's centre from the field's end.</summary>
    public const float TowerInset = 0.8f;

    /// <summary>How far an entry area's centre lies from its start point, toward the middle.</summary>
    public const float DangerzoneOffset = 0.35f;

    /// <summary>The tutorial tip's height above the top lane.</summary>
    public const float TipAboveLanes = 0.75f;

    private const int UnitOrder = 20;

    /// <summary>The unit kinds: name, damage, own push. The second and third are the upgrades of a side that holds back.</summary>
    private static readonly (string Name, int Damage, int Push)[] Kinds = { ("Scout", 1, 1), ("Soldier", 2, 2), ("Knight", 3, 3) };

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, TDColors.GrassDeep);
        var size = SceneKit.WorldSize(rt);
        // The field is authored this wide so that, once its root is shrunk for a narrow screen, it spans the screen.
        float multiplier = MathF.Max(1.7777778f / rt.Screen.Aspect, 1f);
        float fieldWidth = size.X * multiplier;
        var art = new TDArt(rt, size.X, size.Y, 1f / multiplier, LaneCentres, LaneHeight);

        var meadow = rt.CreateObject("Meadow").AddComponent<SpriteRenderer>();
        meadow.Sprite = art.Meadow;
        meadow.SortingOrder = -100;

        var manager = rt.CreateObject("TDGameManager").AddComponent<TDGameManager>();
        var field = rt.CreateObject("GameElements");
        manager.gameElements = field;
        for (int i = 0; i < LaneCentres.Length; i++) manager.paths.Add(Lane(rt, art, field, i, fieldWidth));
        for (int k = 0; k < Kinds.Length; k++) manager.characters.Add(Kind(art, k));
        manager.baseHitBurst = ParticlePresets.Confetti(rt, "BaseHitBurst");

        manager.inGameUIManager = SceneKit.Screen<TDInGameUIManager>(rt, new ScreenParts { Scores = false, Countdown = false });
        manager.player1 = Side(rt, art, manager.inGameUIManager, true);
        manager.player2 = Side(rt, art, manager.inGameUIManager, false);
        manager.tutorial = rt.CreateObject("TDTutorial").AddComponent<TDTutorial>();
    }

    private static TDSinglePath Lane(Runtime rt, TDArt art, GameObject field, int index, float fieldWidth)
    {
        var lane = rt.CreateObject("Path" + (index + 1), field.Transform);
        lane.Transform.LocalPosition = new Vector3(0, LaneCentres[index], 0);
        lane.Layer = TDSinglePath.PathLayer;
        var box = lane.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(fieldWidth, LaneHeight);
        box.IsTrigger = true;

        var path = lane.AddComponent<TDSinglePath>();
        path.pathCollider = box;
        path.dangerzoneSize = new Vector2(1.5f, LaneHeight * 0.7f);
        float startX = fieldWidth / 2 - StartInset;
        path.player1StartPos = Marker(lane, art, true, -startX);
        path.player2StartPos = Marker(lane, art, false, startX);
        path.player1Dangerzone = Zone(lane, "Player1Dangerzone", -startX + DangerzoneOffset);
        path.player2Dangerzone = Zone(lane, "Player2Dangerzone", startX - DangerzoneOffset);
        Tower(lane, art, true, -(fieldWidth / 2 - TowerInset));
        Tower(lane, art, false, fieldWidth / 2 - TowerInset);
        return path;
    }

    /// <summary>A start point: a white plate whose first child is a sign in the side's colour, under the units.</summary>
    private static GameObject Marker(GameObject lane, TDArt art, bool isPlayerOne, float x)
    {
        var marker = lane.CreateChild(isPlayerOne ? "Player1StartPos" : "Player2StartPos");
        marker.Transform.LocalPosition = new Vector3(x, 0, 0);
        var plate = marker.AddComponent<SpriteRenderer>();
        plate.Sprite = art.Plate;
        plate.SortingOrder = 5;
        var sign = marker.CreateChild("Sign").AddComponent<SpriteRenderer>();
        sign.Sprite = art.Sign;
        sign.FlipX = !isPlayerOne;
        sign.Color = Palette.PlayerColor(isPlayerOne);
        sign.SortingOrder = 6;
        return marker;
    }

    private static GameObject Zone(GameObject lane, string name, float x)
    {
        var zone = lane.CreateChild(name);
        zone.Transform.LocalPosition = new Vector3(x, 0, 0);
        return zone;
    }

    /// <summary>A side's tower at the lane's end, drawn over the units so that they walk into its gate.</summary>
    private static void Tower(GameObject lane, TDArt art, bool isPlayerOne, float x)
    {
        var tower = lane.CreateChild(isPlayerOne ? "Player1Tower" : "Player2Tower").AddComponent<SpriteRenderer>();
        tower.Transform.LocalPosition = new Vector3(x, (TDArt.TowerHeight - LaneHeight) / 2 - 0.12f, 0);
        tower.Sprite = isPlayerOne ? art.Tower1 : art.Tower2;
        tower.SortingOrder = UnitOrder + 10;
    }

    private static TDCharacterKind Kind(TDArt art, int index)
    {
        var (name, damage, push) = Kinds[index];
        TDCharacterKind? kind = null;
        float body = 2 * TDArt.BodyRadius(index);
        var prefab = new Template("TD" + name, (runtime, parent) => MakeUnit(runtime, parent, kind!, body));
        kind = new TDCharacterKind(name, damage, push, prefab, art.Units1[index], art.Units2[index]);
        return kind;
    }

    /// <summary>
    /// A unit: a kinematic trigger box as wide as its body on the units' layer, tagged for the contacts, with its kind's
    /// picture, so that the units of a column stand body to body.
    /// </summary>
    private static GameObject MakeUnit(Runtime rt, Transform? parent, TDCharacterKind kind, float bodySize)
    {
        var go = rt.CreateObject("TDCharacter", parent);
        go.Tag = TDCharacter.UnitTag;
        go.Layer = TDSinglePath.CharacterLayer;
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        body.GravityScale = 0f;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(bodySize, bodySize);
        box.IsTrigger = true;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = kind.Player1Picture;
        picture.SortingOrder = UnitOrder;
        go.AddComponent<TDCharacter>(c =>
        {
            c.characterCol = box;
            c.picture = picture;
            c.kind = kind;
            c.damage = kind.Damage;
            c.singlePushForce = kind.SinglePushForce;
            c.totalPushForce = kind.SinglePushForce;
        });
        return go;
    }

    /// <summary>A side: its controller, its life and, on the screen, its life bar and next-unit gauge.</summary>
    private static TDPlayerController Side(Runtime rt, TDArt art, TDInGameUIManager screen, bool isPlayerOne)
    {
        var go = rt.CreateObject(isPlayerOne ? "Player1" : "Player2");
        var controller = go.AddComponent<TDPlayerController>();
        controller.isPlayerOne = isPlayerOne;
        var status = go.AddComponent<PlayerStatus>();
        status.relatedPlayerController = controller;
        controller.relatedStatusElements = status;
        TDStatusPanel.Build(rt, art, screen, status, isPlayerOne);
        return controller;
    }
}
