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

namespace DuoArcade.Game.Games.Push;

/// <summary>
/// Builds the "PushGame" scene: the sky, the floating arena (its ground on the arena layer), the spring rocks, a
/// character in each half, the wave decoration in the middle, the instruction panels and the screen. The arena is the
/// same on every screen: it fits a 4:3 screen with room to spare.
/// </summary>
public static class PushScene
{
    public const string Name = "PushGame";

    /// <summary>How far from the middle each character starts.</summary>
    public const float StartX = 3.2f;

    /// <summary>Where the rocks stand, in child order.</summary>
    public static readonly Vector2[] RockPositions =
    {
        new(0f, 2.6f), new(0f, -2.6f), new(-4f, 2.1f), new(-4f, -2.1f), new(4f, 2.1f), new(4f, -2.1f),
    };

    private const float LinearDrag = 1f;
    private const float Bounciness = 0.6f;

    /// <summary>Grip between the characters, so a push near the edge of a body shoves it rather than sliding round it.</summary>
    private const float Friction = 0.6f;
    private const float PanelScale = 0.8f;

    /// <summary>Players at the ends: the score pills sit in the sky beyond the arena's corners, off the field of play.</summary>
    private static readonly Vector2 TableScorePosition = new(-560, 360);

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, PushColors.SkyDeep);
        var size = SceneKit.WorldSize(rt);
        var art = new PushArt(rt, size.X, size.Y);

        var sky = rt.CreateObject("Sky").AddComponent<SpriteRenderer>();
        sky.Sprite = art.Sky;
        sky.SortingOrder = -110;
        Arena(rt, art);
        Waves(rt, art);

        var manager = rt.CreateObject("PushGameManager").AddComponent<PushGameManager>();
        manager.rocksParent = Rocks(rt, art);
        manager.player1 = Character(rt, art, true);
        manager.player2 = Character(rt, art, false);
        manager.tutorial = Tutorial(rt);
        manager.inGameUIManager = SceneKit.Screen<PushInGameUIManager>(rt, ScreenParts.TurnGame with { TableScorePosition = TableScorePosition });
    }

    /// <summary>The arena's picture and its ground: a box for the straight and a circle at each end, all on the arena layer.</summary>
    private static void Arena(Runtime rt, PushArt art)
    {
        var arena = rt.CreateObject("Arena");
        arena.Layer = PushPlayerController.ArenaLayer;
        var body = arena.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Static;
        var straight = arena.AddComponent<BoxCollider2D>();
        straight.Size = new Vector2(2 * PushArt.ArenaHalfStraight, 2 * PushArt.ArenaRadius);
        straight.IsTrigger = true;
        foreach (float side in new[] { -1f, 1f })
        {
            var end = arena.AddComponent<CircleCollider2D>();
            end.Radius = PushArt.ArenaRadius;
            end.Offset = new Vector2(side * PushArt.ArenaHalfStraight, 0f);
            end.IsTrigger = true;
        }
        var picture = arena.CreateChild("ArenaPicture").AddComponent<SpriteRenderer>();
        picture.Sprite = art.Arena;
        picture.SortingOrder = -100;
        picture.Transform.LocalPosition = new Vector3(0f, -PushArt.CliffDepth / 2f, 0f);
    }

    /// <summary>The centre mark with its widening rings.</summary>
    private static void Waves(Runtime rt, PushArt art)
    {
        var go = rt.CreateObject("CircleWaveGenerator");
        var mark = go.AddComponent<SpriteRenderer>();
        mark.Sprite = art.Mark;
        mark.SortingOrder = -80;
        mark.Enabled = false;
        var waves = go.AddComponent<CircleWaveGenerator>();
        waves.currentRenderer = mark;
        waves.autoStart = true;
        waves.innerWave = new Template("Wave", (r, parent) =>
        {
            var ring = r.CreateObject("Wave", parent).AddComponent<SpriteRenderer>();
            ring.Sprite = art.Wave;
            ring.SortingOrder = -90;
            return ring.GameObject;
        });
    }

    private static Transform Rocks(Runtime rt, PushArt art)
    {
        var parent = rt.CreateObject("Rocks");
        foreach (var at in RockPositions) Rock(rt, art, parent.Transform, at);
        return parent.Transform;
    }

    /// <summary>A rock: tagged "Rock", solid, its spring as its first child.</summary>
    private static void Rock(Runtime rt, PushArt art, Transform parent, Vector2 at)
    {
        var rock = rt.CreateObject("Rock", parent);
        rock.Tag = "Rock";
        rock.Transform.Position = new Vector3(at, 0f);
        var spring = rock.CreateChild("Spring").AddComponent<SpriteRenderer>();
        spring.Sprite = art.Spring;
        spring.SortingOrder = -58;
        var body = rock.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Static;
        rock.AddComponent<BoxCollider2D>().Size = new Vector2(PushArt.RockSize, PushArt.RockSize);
        var picture = rock.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Rock;
        picture.SortingOrder = -60;
        var springs = rock.AddComponent<PushGameSprings>();
        springs.popDust = ParticlePresets.Sparks(rock, PushColors.Dust, 0f, "PopDust");
        springs.popDust.EmitAngle = 360f;
    }

    private static PushPlayerController Character(Runtime rt, PushArt art, bool isPlayerOne)
    {
        var go = rt.CreateObject(isPlayerOne ? "Player1" : "Player2");
        go.Tag = "Player";
        go.Layer = PushPlayerController.TargetLayer;
        go.Transform.Position = new Vector3(isPlayerOne ? -StartX : StartX, 0f, 0f);
        go.Transform.Rotation = Angles.AboutZ(isPlayerOne ? 90f : -90f);
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.LinearDrag = LinearDrag;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = PushArt.CharacterRadius;
        circle.SharedMaterial = new PhysicsMaterial2D { Bounciness = Bounciness, Friction = Friction };
        var picture = go.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Character(isPlayerOne);
        picture.SortingOrder = 10;
        var controller = go.AddComponent<PushPlayerController>();
        controller.isPlayerOne = isPlayerOne;
        controller.playerRB = body;
        controller.bumpSparks = ParticlePresets.Sparks(rt.CreateObject(isPlayerOne ? "Player1Sparks" : "Player2Sparks"), Palette.Sun, 90f);
        controller.bumpSparks.EmitAngle = 360f;
        return controller;
    }

    /// <summary>Each player's panel low in their half; turned to face its player at a table.</summary>
    private static PushTutorial Tutorial(Runtime rt) =>
        InstructionPanelPair.Build<PushTutorial>(rt, "PushTutorial",
            "Hold to charge, let go to turn", "Push your rival out of the arena", PanelAnchor, PanelScale);

    /// <summary>Where a player's panel is anchored (fractions of the screen, y down).</summary>
    public static Vector2 PanelAnchor(bool isPlayerOne, bool tableMode) => tableMode
        ? new Vector2(isPlayerOne ? 0.12f : 0.88f, 0.5f)
        : new Vector2(isPlayerOne ? 0.25f : 0.75f, 0.78f);
}
