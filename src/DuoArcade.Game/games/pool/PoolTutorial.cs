using System.Numerics;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Pool;

/// <summary>The hand on the cue ball that shows the turn holder to drag back; gone at that player's first drag or placement.</summary>
public sealed class PoolTutorial : HandOverlay
{
    /// <summary>How far the hand pulls back from the cue ball.</summary>
    public const float PullBack = 2f;

    public PoolTutorial() : base(HandRows.Pool) { }

    protected override string TipText => "Drag back and release to shoot";

    /// <summary>On the felt inside the bottom cushion, clear of the rails and pockets.</summary>
    protected override Vector2? TipPosition(bool isPlayerOne)
    {
        var r = GameResources.Instance;
        return r == null ? null : new Vector2(isPlayerOne ? -2.9f : 2.9f, r.screenBottomPoint + 2.5f);
    }

    protected override bool IsPlayingWithBots => PoolGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;

    public void ActivateTutorial(bool isPlayerOne)
    {
        var cue = PoolGameManager.Instance?.player?.playerBall;
        if (cue == null) return;
        var from = cue.Transform.Position with { Z = 0f };
        ShowHand(isPlayerOne, from, from - new Vector3(PullBack, 0, 0));
    }
}
