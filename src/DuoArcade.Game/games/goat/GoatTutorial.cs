using System.Numerics;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Goat;

/// <summary>A tapping hand beside each goat at the start of a round, until that player taps more than twice in half a second.</summary>
public sealed class GoatTutorial : HandOverlay
{
    public GoatTutorial() : base(HandRows.Goat) { }

    protected override string TipText => "Tap as fast as you can";

    protected override bool IsPlayingWithBots => GoatGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;

    /// <summary>The side's hand one unit toward the middle from its controller, in front of everything; kept if already shown.</summary>
    public void ActivateTutorial(bool isPlayerOne)
    {
        var manager = GoatGameManager.Instance;
        var player = isPlayerOne ? manager?.player1 : manager?.player2;
        if (player == null) return;
        ShowHand(isPlayerOne, player.Transform.Position + (isPlayerOne ? new Vector3(1, 0, -5) : new Vector3(-1, 0, -5)));
    }
}
