/*
 * Assembles the match's objects and wires their references by hand, so the manager finds its
 * table, throwers, tutorial, screen and knife template already set. Knives are not made here: the
 * template holds a callback to MakeKnife, which runs when a thrower's SpawnKnife instantiates it.
 * Drawing order runs from the room at -100 through the shadow at 5 and the table at 10 to the
 * knives at 20.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.KnifeHit;

/// <summary>Builds the "KnifeHitGame" scene: the room, the turning table, a thrower at each edge, the knife template and the screen.</summary>
public static class KnifeHitScene
{
    public const string Name = "KnifeHitGame";

    /// <summary>The knife's collider is a little slimmer than its picture's handle, as wide as the blade.</summary>
    private const float KnifeColliderHeight = 0.26f;

    /// <summary>Players at the ends: the score pills sit off the line of the throws and out of reach of the stuck knives.</summary>
    private static readonly Vector2 TableScorePosition = new(-420, 330);

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, KnifeHitColors.RoomDeep);
        var size = SceneKit.WorldSize(rt);
        var art = new KnifeHitArt(rt, size.X, size.Y);

        var room = rt.CreateObject("Room").AddComponent<SpriteRenderer>();
        room.Sprite = art.Room;
        room.SortingOrder = -100;

        // The shadow is an object of its own, not a child of the table, so the table's turning
        // does not carry it round; the manager's InitTableScale copies the table's scale to it.
        var shadow = rt.CreateObject("TableShadow").AddComponent<SpriteRenderer>();
        shadow.Sprite = art.TableShadow;
        shadow.SortingOrder = 5;

        var manager = rt.CreateObject("KnifeHitGameManager").AddComponent<KnifeHitGameManager>();
        manager.table = Table(rt, art);
        manager.table.shadow = shadow.GameObject;
        // Both emitters hang on the manager and are shared by all knives, so destroying a knife
        // does not remove them.
        var chips = ParticlePresets.Sparks(manager.GameObject, KnifeHitColors.WoodDeep, 0f, "WoodChips");
        var sparks = ParticlePresets.Sparks(manager.GameObject, KnifeHitColors.Spark, 0f, "CrashSparks");
        manager.knifePrefab = new Template("Knife", (runtime, parent) => MakeKnife(runtime, parent, art, chips, sparks));
        // No position is given here: each thrower moves itself to its RestPosition in Start.
        manager.player1 = Thrower(rt, art, true);
        manager.player2 = Thrower(rt, art, false);
        manager.tutorial = rt.CreateObject("KnifehitTutorial").AddComponent<KnifehitTutorial>();
        // The with expression changes the score position on a copy, leaving the shared TurnGame
        // settings as they are.
        manager.inGameUIManager = SceneKit.Screen<KnifeHitInGameUIManager>(rt, ScreenParts.TurnGame with { TableScorePosition = TableScorePosition });
    }

    private static KnifeHitTableController Table(Runtime rt, KnifeHitArt art)
    {
        var go = rt.CreateObject("Table");
        // The bot compares the first thing its ray meets with this tag; a stuck knife carries
        // "Knife" instead and so counts as blocking the line.
        go.Tag = "KnifeHitTable";
        // Stuck knives belong under this child, which lets ClearKnives destroy all its children
        // without touching the table.
        var knives = go.CreateChild("Knives");
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        go.AddComponent<CircleCollider2D>().Radius = KnifeHitArt.TableRadius;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = art.Table;
        sprite.SortingOrder = 10;
        var table = go.AddComponent<KnifeHitTableController>();
        table.knifesParent = knives;
        // The same unscaled radius as the collider's; WorldRadius multiplies it by the table's
        // scale.
        table.radius = KnifeHitArt.TableRadius;
        return table;
    }

    private static KnifeHitPlayerController Thrower(Runtime rt, KnifeHitArt art, bool isPlayerOne)
    {
        var controller = rt.CreateObject(isPlayerOne ? "Player1" : "Player2").AddComponent<KnifeHitPlayerController>();
        controller.isPlayerOne = isPlayerOne;
        controller.knifeSprite = isPlayerOne ? art.Knife1 : art.Knife2;
        return controller;
    }

    /// <summary>A knife: resting in hand (kinematic) until thrown, its collider as wide as the blade, drawn over the table.</summary>
    private static GameObject MakeKnife(Runtime rt, Transform? parent, KnifeHitArt art, ParticleEmitter chips, ParticleEmitter sparks)
    {
        var go = rt.CreateObject("Knife", parent);
        go.Tag = "Knife";
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        body.GravityScale = 0f;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(KnifeHitArt.KnifeLength, KnifeColliderHeight);
        var sprite = go.AddComponent<SpriteRenderer>();
        // Only a default: SpawnKnife replaces it with the thrower's own picture when one is set.
        sprite.Sprite = art.Knife2;
        sprite.SortingOrder = 20;
        var knife = go.AddComponent<Knife>();
        knife.knifeRB = body;
        knife.knifeCol = box;
        knife.knifeSprite = sprite;
        knife.length = KnifeHitArt.KnifeLength;
        knife.woodChips = chips;
        knife.crashSparks = sparks;
        return go;
    }
}
