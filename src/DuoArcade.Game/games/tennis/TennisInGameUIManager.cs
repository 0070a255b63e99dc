using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>The Tennis screen: the shared in-game screen; the countdown launches the ball.</summary>
public sealed class TennisInGameUIManager : InGameUIManager
{
    public void PlayerScored(bool isFirstPlayer)
    {
        var manager = TennisGameManager.Instance;
        if (manager == null) return;
        PlayerScored(isFirstPlayer, isFirstPlayer ? manager.player1Score : manager.player2Score);
    }

    public void ActivatePanel(TennisInGamePanels panel) => ActivatePanel((InGamePanels)panel);

    protected override void CountdownFinished() => TennisGameManager.Instance?.ball?.Launch();
}
