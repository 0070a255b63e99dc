using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using SkiaSharp;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>The hands that show each player to slide a finger up and down; gone at the player's first move.</summary>
public sealed class TennisTutorial : Component
{
    public GameObject? player1TutorialHand;
    public GameObject? player2TutorialHand;
    public float speed = 10f;

    /// <summary>The line under each hand that says what the gesture does; it leaves with the hand.</summary>
    public GameObject? player1TutorialTip;
    public GameObject? player2TutorialTip;

    public const string TipText = "Slide up and down to move your paddle";

    public void ActivateTutorial()
    {
        var manager = TennisGameManager.Instance;
        if (manager == null) return;
        if (manager.player1 != null)
        {
            player1TutorialHand = MakeHand(manager.player1, true);
            player1TutorialTip = MakeTip(true);
        }
        if (!manager.isPlayingWithBots && manager.player2 != null)
        {
            player2TutorialHand = MakeHand(manager.player2, false);
            player2TutorialTip = MakeTip(false);
        }
    }

    private GameObject? MakeHand(TennisPlayerController paddle, bool isPlayerOne)
    {
        var r = GameResources.Instance;
        if (r?.tutorialHandGO == null) return null;
        var hand = r.tutorialHandGO.Instantiate(Runtime, Transform);
        float third = r.screenHeight / 3f;
        var paddlePos = PaddleRestPosition(paddle, r);
        hand.Transform.Position = paddlePos;
        hand.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? -90f : 90f);
        hand.Transform.Position = paddlePos + new Vector3(0, isPlayerOne ? third : -third, 0);
        hand.Transform.TweenMoveY(isPlayerOne ? -third : third, speed)
            .SetSpeedBased()
            .SetEase(Ease.InOutQuad)
            .SetLoops(-1, LoopType.Yoyo);
        return hand;
    }

    /// <summary>Where the paddle stands at the start (its own start may not have run yet).</summary>
    private static Vector3 PaddleRestPosition(TennisPlayerController paddle, GameResources r) =>
        new(paddle.isPlayerOne ? r.screenLeftPoint + paddle.edgeInset : r.screenRightPoint - paddle.edgeInset, 0, 0);

    /// <summary>The tip stands in the player's half: upright for players side by side, facing their end at a table.</summary>
    private GameObject? MakeTip(bool isPlayerOne)
    {
        var r = GameResources.Instance;
        if (r == null) return null;
        bool tableMode = PlayerprefsManager.Instance?.IsTableMode ?? false;
        var tip = GameObject.CreateChild(isPlayerOne ? "Player1Tip" : "Player2Tip");
        float side = isPlayerOne ? -1f : 1f;
        if (tableMode)
        {
            tip.Transform.Position = new Vector3(side * (r.screenWidth / 2 - 2.7f), 0, 0);
            tip.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? -90f : 90f);
        }
        else
        {
            tip.Transform.Position = new Vector3(side * r.screenWidth / 4, r.screenBottomPoint + 0.85f, 0);
        }
        const float width = 6.4f, height = 0.8f;
        var pill = tip.AddComponent<ShapeRenderer>();
        var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRect(-width / 2, -height / 2, width / 2, height / 2), height / 2, height / 2);
        pill.Path = builder.Detach();
        pill.FillColor = Palette.Ink.WithAlpha(0.55f);
        pill.SortingOrder = SharedArt.OverlayOrder - 1;
        var text = tip.AddComponent<WorldText>();
        text.Text = LanguageLocalization.Instance?.ConvertText(TipText) ?? TipText;
        text.FontSize = 0.36f;
        text.Color = Color.White;
        text.BoxSize = new Vector2(width - 0.4f, height);
        text.Style = text.Style with { ShrinkToFit = true, MinSize = 0.2f };
        text.SortingOrder = SharedArt.OverlayOrder;
        return tip;
    }

    public void DeactivateTutorial(bool isPlayerOne)
    {
        var tip = isPlayerOne ? player1TutorialTip : player2TutorialTip;
        if (tip != null) Runtime.Destroy(tip);
        if (isPlayerOne) player1TutorialTip = null; else player2TutorialTip = null;
        var hand = isPlayerOne ? player1TutorialHand : player2TutorialHand;
        if (hand == null || !hand.IsAlive) return;
        Runtime.Tweens.Kill(hand.Transform);
        Runtime.Destroy(hand);
        if (isPlayerOne) player1TutorialHand = null; else player2TutorialHand = null;
    }
}
