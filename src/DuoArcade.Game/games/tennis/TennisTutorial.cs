using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>The hands that show each player to slide a finger up and down; gone at the player's first move.</summary>
public sealed class TennisTutorial : Component
{
    public GameObject? player1TutorialHand;
    public GameObject? player2TutorialHand;
    public float speed = 10f;

    public void ActivateTutorial()
    {
        var manager = TennisGameManager.Instance;
        if (manager == null) return;
        if (manager.player1 != null) player1TutorialHand = MakeHand(manager.player1, true);
        if (!manager.isPlayingWithBots && manager.player2 != null) player2TutorialHand = MakeHand(manager.player2, false);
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

    public void DeactivateTutorial(bool isPlayerOne)
    {
        var hand = isPlayerOne ? player1TutorialHand : player2TutorialHand;
        if (hand == null || !hand.IsAlive) return;
        Runtime.Tweens.Kill(hand.Transform);
        Runtime.Destroy(hand);
        if (isPlayerOne) player1TutorialHand = null; else player2TutorialHand = null;
    }
}
