using System.Numerics;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.Seesaw;

/// <summary>
/// The hand that drags up and down along the player's screen edge, on each of that player's turns until their first
/// press; never for the computer. Its tip names the goal: keep the seesaw out of your red zone.
/// </summary>
public sealed class SeesawTutorial : HandOverlay
{
    public SeesawTutorial() : base(HandRows.Seesaw) { }

    protected override string TipText => "Keep the seesaw out of your red zone";

    /// <summary>The press key held while the move keys aim.</summary>
    protected override string KeyHint(bool isPlayerOne) => PressKey(isPlayerOne) + (isPlayerOne ? " + W A S D" : " + ↑ ← ↓ →");

    protected override bool IsPlayingWithBots => SeesawGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;

    public void ActivateTutorial(bool isPlayerOne)
    {
        var r = GameResources.Instance;
        if (r == null) return;
        var start = new Vector3(isPlayerOne ? r.screenLeftPoint + 1f : r.screenRightPoint - 1f, 0f, -0.5f);
        ShowHand(isPlayerOne, start, start with { Y = r.screenHeight / 3f });
    }
}
