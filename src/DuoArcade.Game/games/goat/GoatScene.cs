using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.Goat;

/// <summary>
/// Builds the "GoatGame" and "Goat2Game" scenes: the meadow, a controller and its goat at each edge, the hands, and
/// the screen with the push bar (used by the push-bar variant only).
/// </summary>
public static class GoatScene
{
    public const string Name = "GoatGame";
    public const string Name2 = "Goat2Game";

    /// <summary>The trigger is a little wider than the distance at which the goats stop, so it normally fires first.</summary>
    private const float TriggerWidth = GoatArt.GoatWidth * 0.95f;
    private const float TriggerHeight = 1.3f;

    private static readonly Vector2 BarSize = new(820, 46);

    /// <summary>Players at the ends: the score pills sit above and below the goats' lane, out of the way of the clash.</summary>
    private static readonly Vector2 TableScorePosition = new(-300, -300);

    public static void Build(Runtime rt, bool isGoatGameTwo)
    {
        SceneKit.Begin(rt, GoatColors.HillNear);
        var size = SceneKit.WorldSize(rt);
        var art = new GoatArt(rt, size.X, size.Y);

        var field = rt.CreateObject("Meadow").AddComponent<SpriteRenderer>();
        field.Sprite = art.Field;
        field.SortingOrder = -100;

        var manager = rt.CreateObject("GoatGameManager").AddComponent<GoatGameManager>();
        manager.isGoatGameTwo = isGoatGameTwo;
        manager.player1 = Player(rt, art, true);
        manager.player2 = Player(rt, art, false);
        manager.tutorial = rt.CreateObject("GoatTutorial").AddComponent<GoatTutorial>();
        manager.clashDust = ParticlePresets.Sparks(manager.GameObject, GoatColors.Dust, 90f, "ClashDust");
        manager.pointBurst = ParticlePresets.Confetti(rt, "PointBurst");
        var screen = SceneKit.Screen<GoatInGameUIManager>(rt, ScreenParts.Default with { TableScorePosition = TableScorePosition });
        PushBar(rt, screen);
        manager.inGameUIManager = screen;
    }

    private static GoatPlayerController Player(Runtime rt, GoatArt art, bool isPlayerOne)
    {
        var controller = rt.CreateObject(isPlayerOne ? "Player1" : "Player2").AddComponent<GoatPlayerController>();
        controller.isPlayerOne = isPlayerOne;
        var go = rt.CreateObject(isPlayerOne ? "Goat1" : "Goat2");
        go.Tag = "Player";
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = BodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(TriggerWidth, TriggerHeight);
        box.IsTrigger = true;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = isPlayerOne ? art.Goat1 : art.Goat2;
        sprite.SortingOrder = 10;
        controller.relatedGoat = go.AddComponent<Goat>();
        return controller;
    }

    /// <summary>
    /// The push bar under the score pills: a dark track whose halves fill from the middle outward, each in the colour
    /// of the player pushing into that half; behind the pause and game-over panels.
    /// </summary>
    private static void PushBar(Runtime rt, GoatInGameUIManager screen)
    {
        var kit = new UiKit(rt);
        var root = screen.thisRectTransform!.Transform;
        var track = kit.Face(root, "PushBar", Palette.Ink.WithAlpha(0.7f), new Vector2(0.5f, 0f), new Vector2(0, 196), BarSize, BarSize.Y / 2);
        if (screen.pausePanel != null) track.Transform.SetSiblingIndex(screen.pausePanel.Transform.GetSiblingIndex());
        var half = new Vector2(BarSize.X / 2 - 14, BarSize.Y - 14);
        screen.player1BarSide = Side(kit, track.Transform, true, half);
        screen.player2BarSide = Side(kit, track.Transform, false, half);
        kit.Face(track.Transform, "Middle", Color.White, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(8, BarSize.Y + 12), 4);
        screen.pushBar = track.GameObject;
    }

    private static UIImage Side(UiKit kit, Transform track, bool isPlayerOne, Vector2 size)
    {
        var pivot = new Vector2(isPlayerOne ? 1f : 0f, 0.5f);
        var side = kit.Image(track, isPlayerOne ? "Player1BarSide" : "Player2BarSide", null, new Vector2(0.5f, 0.5f), Vector2.Zero, size,
            Palette.PlayerColor(!isPlayerOne), pivot);
        side.Type = ImageType.Filled;
        side.FillMethod = ImageFillMethod.Horizontal;
        side.FillOrigin = isPlayerOne ? FillOrigin.Right : FillOrigin.Left;
        side.FillAmount = 0f;
        return side;
    }
}
