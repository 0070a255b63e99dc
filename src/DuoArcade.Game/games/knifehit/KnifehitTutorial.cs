using System.Numerics;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.KnifeHit;

/// <summary>A tapping hand over the thrower's knife at each of their turns, until that player's first throw of the match.</summary>
public sealed class KnifehitTutorial : HandOverlay
{
    public KnifehitTutorial() : base(HandRows.Knifehit) { }

    protected override string TipText => "Tap to throw your knife";

    protected override bool IsPlayingWithBots => KnifeHitGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;

    public void ActivateTutorial(bool isPlayerOne)
    {
        var manager = KnifeHitGameManager.Instance;
        var player = isPlayerOne ? manager?.player1 : manager?.player2;
        var r = GameResources.Instance;
        if (player == null || r == null) return;
        ShowHand(isPlayerOne, player.RestPosition(r) - new Vector3(0, 0, 1));
    }
}
