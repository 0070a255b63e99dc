using System.Numerics;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.AirHockey;

/// <summary>The hands that show each player to drag their mallet; gone at the player's first move.</summary>
public sealed class AirHockeyTutorial : HandOverlay
{
    public AirHockeyTutorial() : base(HandRows.AirHockey) { }

    protected override string TipText => "Drag your mallet to hit the puck";

    protected override bool IsPlayingWithBots => AirHockeyGameManager.Instance?.isPlayingWithBots ?? base.IsPlayingWithBots;

    /// <summary>Each hand starts a third of the screen above (player 2: below) its mallet and sweeps to the other third.</summary>
    public void ActivateTutorial()
    {
        var manager = AirHockeyGameManager.Instance;
        var r = GameResources.Instance;
        if (manager == null || r == null) return;
        float third = r.screenHeight / 3f;
        if (manager.player1 != null)
            ShowHand(true, manager.player1.RestPosition(r) + new Vector3(0, third, 0), new Vector3(0, -third, 0));
        if (manager.player2 != null)
            ShowHand(false, manager.player2.RestPosition(r) - new Vector3(0, third, 0), new Vector3(0, third, 0));
    }
}
