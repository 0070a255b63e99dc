using System.Numerics;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.SoccerStars;

/// <summary>The hand that shows a player to pull back from the centre towards their own side; gone at the player's first press.</summary>
public sealed class SoccerStarsTutorial : HandOverlay
{
    public SoccerStarsTutorial() : base(HandRows.SoccerStars) { }

    protected override string TipText => "Drag back and release to shoot";

    protected override string KeyHint(bool isPlayerOne) => $"{PressKey(isPlayerOne)} + {(isPlayerOne ? "W A S D" : "← ↑ → ↓")}";

    protected override bool IsPlayingWithBots => SoccerStarsGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;

    /// <summary>Player 1's hand moves from just left of the centre to a quarter of the screen left of it; player 2's mirrors it.</summary>
    public void ActivateTutorial(bool isPlayerOne)
    {
        var r = GameResources.Instance;
        if (r == null) return;
        float a = isPlayerOne ? -0.25f : 0.25f;
        ShowHand(isPlayerOne, new Vector3(2 * a, 0, -2), new Vector3(r.screenWidth * a, 0, -2));
    }
}
