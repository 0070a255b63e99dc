using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>The hands that show each player to slide a finger up and down; gone at the player's first move.</summary>
public sealed class TennisTutorial : HandOverlay
{
    public TennisTutorial() : base(HandRows.Tennis) { }

    protected override string TipText => "Slide up and down to move your paddle";

    protected override string KeyHint(bool isPlayerOne) => isPlayerOne ? "W / S" : "↑ / ↓";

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
}
