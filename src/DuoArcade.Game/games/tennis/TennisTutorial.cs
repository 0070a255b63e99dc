using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Tutorial;
using SkiaSharp;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>The hands that show each player to slide a finger up and down; gone at the player's first move.</summary>
public sealed class TennisTutorial : HandOverlay
{
    /// <summary>The line under each hand that says what the gesture does; it leaves with the hand.</summary>
    public GameObject? player1TutorialTip;
    public GameObject? player2TutorialTip;

    public const string TipText = "Slide up and down to move your paddle";

    public TennisTutorial() : base(HandRows.Tennis) { }

    protected override bool IsPlayingWithBots => TennisGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;

    /// <summary>Each hand starts a third of the screen above (player 2: below) its paddle and sweeps to the other third.</summary>
    public void ActivateTutorial()
    {
        var manager = TennisGameManager.Instance;
        var r = GameResources.Instance;
        if (manager == null || r == null) return;
        float third = r.screenHeight / 3f;
        if (manager.player1 != null)
            ShowHand(true, PaddleRestPosition(manager.player1, r) + new Vector3(0, third, 0), new Vector3(0, -third, 0));
        if (manager.player2 != null)
            ShowHand(false, PaddleRestPosition(manager.player2, r) - new Vector3(0, third, 0), new Vector3(0, third, 0));
    }

    /// <summary>Where the paddle stands at the start (its own start may not have run yet).</summary>
    private static Vector3 PaddleRestPosition(TennisPlayerController paddle, GameResources r) =>
        new(paddle.isPlayerOne ? r.screenLeftPoint + paddle.edgeInset : r.screenRightPoint - paddle.edgeInset, 0, 0);

    protected override void OnHandShown(bool isPlayerOne, GameObject hand)
    {
        var tip = MakeTip(isPlayerOne);
        if (isPlayerOne) player1TutorialTip = tip; else player2TutorialTip = tip;
    }

    protected override void OnHandRemoved(bool isPlayerOne)
    {
        var tip = isPlayerOne ? player1TutorialTip : player2TutorialTip;
        if (tip != null) Runtime.Destroy(tip);
        if (isPlayerOne) player1TutorialTip = null; else player2TutorialTip = null;
    }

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
}
