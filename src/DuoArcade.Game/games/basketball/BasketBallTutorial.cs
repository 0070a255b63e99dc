using System.Numerics;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Basketball;

/// <summary>
/// The hand that draws the pull-back gesture from the field's centre down towards the shooter's side, on each of
/// that player's turns until their first throw; never for the computer.
/// </summary>
public sealed class BasketBallTutorial : HandOverlay
{
    public BasketBallTutorial() : base(HandRows.BasketBall) { }

    protected override string TipText => "Drag back and release to shoot";

    /// <summary>The press key held while the move keys pull.</summary>
    protected override string KeyHint(bool isPlayerOne) => PressKey(isPlayerOne) + (isPlayerOne ? " + W A S D" : " + ↑ ← ↓ →");

    protected override bool IsPlayingWithBots => BasketballGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;

    public void ActivateTutorial(bool isPlayerOne)
    {
        var r = GameResources.Instance;
        if (r == null) return;
        var to = new Vector3((isPlayerOne ? -0.25f : 0.25f) * r.screenWidth, -r.screenHeight / 3f, -2f);
        ShowHand(isPlayerOne, new Vector3(0f, 0f, -2f), to);
    }
}
