/*
 * Build makes the field, the manager with its players and tutorial, and the shared screen, then
 * calls Board once for each player on one canvas. Board turns the layout's rectangles into pieces
 * and stores the labels and containers in the screen's fields, while each tile's button calls back
 * into that same screen. The screen therefore has to exist before the boards. Piece and Place put
 * the parts in one coordinate system, measured from the top left corner of their parent.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;
using DuoArcade.Game.Match.Screen;
using SkiaSharp;

namespace DuoArcade.Game.Games.MathDuel;

/// <summary>
/// Builds the "MathGame" scene: the quiz field, the two players, and a board per player (question card, four
/// answer tiles, feedback label) on a canvas under the shared screen, so the pause and game-over panels cover it.
/// </summary>
public static class MathScene
{
    public const string Name = "MathGame";

    private const int BoardCanvasOrder = 5;
    private const float TileFontSize = 120f;
    private const float QuestionFontSize = 88f;
    private const float InfoFontSize = 100f;

    public static void Build(Runtime rt)
    {
        SceneKit.Begin(rt, MathColors.Backdrop);
        var size = SceneKit.WorldSize(rt);
        bool tableMode = PlayerprefsManager.ReadTableMode(rt);
        var layout = MathBoardLayout.For(tableMode);
        // The art takes the same layout as the boards, because Picture later stretches each sprite
        // over a box computed from that layout's rectangles.
        var art = new MathArt(rt, size.X, size.Y, layout);

        var field = rt.CreateObject("Field").AddComponent<SpriteRenderer>();
        field.Sprite = art.Field;
        // The low order keeps the field behind sprites of a higher order.
        field.SortingOrder = -100;

        var manager = rt.CreateObject("MathGameManager").AddComponent<MathGameManager>();
        manager.player1 = Player(rt, true);
        manager.player2 = Player(rt, false);
        manager.tutorial = rt.CreateObject("MathTutorial").AddComponent<MathTutorial>();
        var screen = SceneKit.Screen<MathInGameUIManager>(rt, ScreenParts.Default);
        manager.inGameUIManager = screen;
        screen.correctBurst = ParticlePresets.Confetti(rt, "CorrectBurst");

        var kit = new UiKit(rt);
        var canvas = kit.Canvas("MathBoardCanvas", BoardCanvasOrder);
        foreach (bool isPlayerOne in new[] { true, false })
            Board(kit, canvas.Transform, art, layout, screen, isPlayerOne, tableMode);
    }

    private static MathPlayerController Player(Runtime rt, bool isPlayerOne)
    {
        var player = rt.CreateObject(isPlayerOne ? "Player1" : "Player2").AddComponent<MathPlayerController>();
        // Set once AddComponent has returned, so code that runs while the component is being added
        // does not see this value yet.
        player.isPlayerOne = isPlayerOne;
        return player;
    }

    private static void Board(UiKit kit, Transform root, MathArt art, MathBoardLayout layout, MathInGameUIManager screen,
        bool isPlayerOne, bool tableMode)
    {
        string who = isPlayerOne ? "Player1" : "Player2";
        // The board starts at zero with only its size; layout.Place then positions it for the
        // player's side and for table mode.
        var board = kit.Rect(root, who + "Board", Vector2.Zero, Vector2.Zero, layout.Size);
        layout.Place(board, isPlayerOne, tableMode, kit.Runtime.Screen);
        var t = board.Transform;

        var card = Piece(kit, t, "QuestionCard", layout.Card);
        Picture(kit, card.Transform, art.Card, layout.Card.Size);
        // The text starts empty and is not translated, since a question is only digits and signs.
        // The label is centred and 90 by 40 smaller than the card, which leaves 45 free at each
        // side and 20 above and below.
        var question = kit.Label(card.Transform, who + "QuestionText", "", Centre, Vector2.Zero,
            new Vector2(layout.Card.Width - 90, layout.Card.Height - 40), QuestionFontSize, Color.White, translate: false, wrap: false);

        // The four tiles share one parent, so the screen can address a player's tiles as a group
        // through a single object.
        var answers = kit.Fill(t, who + "Answers").GameObject;
        var labels = new UILabel[4];
        // The index k ties the tile's rectangle, its press handler and its label together. The
        // assignments to the screen below keep that order, and MathPreviewPlayer relies on it when
        // it turns an index in player1ButtonValues into a label, so a reordering has to be made in
        // every one of these places.
        for (int k = 0; k < 4; k++) labels[k] = Tile(kit, answers.Transform, art, layout.Tiles[k], isPlayerOne, Handler(screen, isPlayerOne, k), k);

        // The computer's face sits where player 2's tiles would, under the feedback label.
        GameObject? thinking = null;
        if (!isPlayerOne)
        {
            var robot = Piece(kit, t, "Player2Thinking", layout.Robot);
            kit.Image(robot.Transform, "Robot", art.Robot, Centre, Vector2.Zero, layout.Robot.Size.ToVector2());
            thinking = robot.GameObject;
            // Starts hidden. For player 1 the variable stays null and is not passed on.
            thinking.SetActive(false);
        }

        var info = kit.Face(t, who + "AnswerInfo", MathColors.Feedback, TopLeft, Vector2.Zero, layout.Info.Size.ToVector2(), layout.Info.Height / 2);
        // The face was created at zero; this moves it to its rectangle and gives it the same
        // anchors as the other pieces.
        Place(info.RectTransform, layout.Info);
        var infoText = kit.Label(info.Transform, who + "AnswerInfoText", "", Centre, Vector2.Zero,
            new Vector2(layout.Info.Width - 60, layout.Info.Height - 30), InfoFontSize, Color.White, translate: false, wrap: false);

        // Both branches fill matching sets of fields, so a label added for one player needs its
        // counterpart in the other branch; only player2Thinking has none.
        if (isPlayerOne)
        {
            screen.player1Answers = answers;
            (screen.player1Button1Text, screen.player1Button2Text, screen.player1Button3Text, screen.player1Button4Text) = (labels[0], labels[1], labels[2], labels[3]);
            screen.player1QuestionText = question;
            screen.player1AnswerInfoText = infoText;
        }
        else
        {
            screen.player2Thinking = thinking;
            screen.player2Answers = answers;
            (screen.player2Button1Text, screen.player2Button2Text, screen.player2Button3Text, screen.player2Button4Text) = (labels[0], labels[1], labels[2], labels[3]);
            screen.player2QuestionText = question;
            screen.player2AnswerInfoText = infoText;
        }
    }

    /// <summary>
    /// One answer tile: the tile's own rectangle catches fingers and is the button; the picture around it carries
    /// the shadow. Returns the number label.
    /// </summary>
    private static UILabel Tile(UiKit kit, Transform parent, MathArt art, SKRect rect, bool isPlayerOne, Action onClick, int index)
    {
        var tile = Piece(kit, parent, $"Button{index + 1}", rect);
        var catcher = tile.GameObject.AddComponent<UIShape>();
        // Clear colours leave the shape invisible while it still receives touches. The touch area
        // is thus exactly the layout rectangle, not the larger picture with its shadow.
        catcher.Color = Color.Clear;
        catcher.ShadowColor = Color.Clear;
        catcher.RaycastTarget = true;
        var button = tile.GameObject.AddComponent<UIButton>();
        button.OnClick.AddListener(onClick);
        Picture(kit, tile.Transform, art.Tile(isPlayerOne), rect.Size);
        // The lowest 6% of the tile is left out when the label is centred. On a tile 200 high the
        // depth is 12, so the label moves up by 6 and is 200 - 12 - 40 = 148 high.
        float depth = rect.Height * 0.06f;
        return kit.Label(tile.Transform, $"Button{index + 1}Text", "", Centre, new Vector2(0, -depth / 2),
            new Vector2(rect.Width - 40, rect.Height - depth - 40), TileFontSize, Palette.PlayerDark(isPlayerOne), translate: false, wrap: false);
    }

    /// <summary>
    /// Board passes k from 0 to 3, so the discard arms stand for the fourth button. Each result is
    /// a delegate bound to this screen instance.
    /// </summary>
    private static Action Handler(MathInGameUIManager screen, bool isPlayerOne, int k) => (isPlayerOne, k) switch
    {
        (true, 0) => screen.Player1Button1Pressed,
        (true, 1) => screen.Player1Button2Pressed,
        (true, 2) => screen.Player1Button3Pressed,
        (true, _) => screen.Player1Button4Pressed,
        (false, 0) => screen.Player2Button1Pressed,
        (false, 1) => screen.Player2Button2Pressed,
        (false, 2) => screen.Player2Button3Pressed,
        _ => screen.Player2Button4Pressed,
    };

    /// <summary>An empty rectangle at a layout rectangle of its board.</summary>
    private static RectTransform Piece(UiKit kit, Transform parent, string name, SKRect rect)
    {
        var piece = kit.Rect(parent, name, TopLeft, Vector2.Zero, rect.Size.ToVector2());
        Place(piece, rect);
        return piece;
    }

    /// <summary>A board picture drawn over its piece with room for its shadow around it.</summary>
    private static void Picture(UiKit kit, Transform piece, Sprite sprite, SKSize size)
    {
        // The margin is added on both sides and the image is centred, so the drawn tile or card
        // lines up with its piece only while the sprite was made with the same MathArt.Margin.
        var image = kit.Image(piece, "Picture", sprite, Centre, Vector2.Zero, new Vector2(size.Width + 2 * MathArt.Margin, size.Height + 2 * MathArt.Margin));
        // The sprite has to fill the box exactly, or its edges would no longer match the piece.
        image.PreserveAspect = false;
        // The first sibling is drawn first, which keeps the picture behind the labels of the same
        // piece.
        image.Transform.SetSiblingIndex(0);
    }

    private static void Place(RectTransform piece, SKRect rect)
    {
        // With both anchors on one point, SizeDelta is the size itself and not an addition to the
        // parent's size. A rectangle from (40, 60) to (240, 180) becomes position (40, 60) and
        // size (200, 120).
        piece.AnchorMin = piece.AnchorMax = TopLeft;
        piece.Pivot = TopLeft;
        piece.AnchoredPosition = new Vector2(rect.Left, rect.Top);
        piece.SizeDelta = new Vector2(rect.Width, rect.Height);
    }

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Zero means the top left because canvas y grows downwards here, which is why Place can use
    /// rect.Top without negating it.
    /// </summary>
    private static readonly Vector2 TopLeft = Vector2.Zero;

    private static Vector2 ToVector2(this SKSize size) => new(size.Width, size.Height);
}
