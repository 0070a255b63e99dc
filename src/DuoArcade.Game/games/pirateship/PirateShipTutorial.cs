using System.Numerics;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.PirateShip;

/// <summary>Both hands at once, behind each cannon, sweeping the pull a player makes to aim; gone at the player's first press.</summary>
public sealed class PirateShipTutorial : HandOverlay
{
    public PirateShipTutorial() : base(HandRows.PirateShip) { }

    protected override string TipText => "Sink the other player's ships";

    protected override bool IsPlayingWithBots => PirateShipGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;

    /// <summary>Player 1's hand a unit inside the left edge, sweeping down a third of the screen; player 2's mirrored, sweeping up.</summary>
    public void ActivateTutorial()
    {
        var r = GameResources.Instance;
        if (r == null) return;
        float third = r.screenHeight / 3f;
        ShowHand(true, new Vector3(r.screenLeftPoint + 1f, 0f, -0.5f), new Vector3(0f, -third, 0f));
        ShowHand(false, new Vector3(r.screenRightPoint - 1f, 0f, -0.5f), new Vector3(0f, third, 0f));
    }
}
