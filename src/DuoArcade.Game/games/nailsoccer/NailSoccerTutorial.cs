using System.Numerics;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.NailSoccer;

/// <summary>
/// The hand that draws the pull-back gesture from the centre down towards the player's own side, on each of that
/// player's turns until their first press; never for the computer.
/// </summary>
public sealed class NailSoccerTutorial : HandOverlay
{
    public NailSoccerTutorial() : base(HandRows.NailSoccer) { }

    protected override string TipText => "Drag back and release to shoot";

    protected override string KeyHint(bool isPlayerOne) => $"{PressKey(isPlayerOne)} + {(isPlayerOne ? "W A S D" : "← ↑ → ↓")}";

    protected override bool IsPlayingWithBots => NailSoccerGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;

    public void ActivateTutorial(bool isPlayerOne)
    {
        var r = GameResources.Instance;
        if (r == null) return;
        var to = new Vector3((isPlayerOne ? -0.25f : 0.25f) * r.screenWidth, r.screenHeight / -3f, -2f);
        ShowHand(isPlayerOne, new Vector3(0f, 0f, -2f), to);
    }
}
