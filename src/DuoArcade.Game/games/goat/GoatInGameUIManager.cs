using DuoArcade.Engine.Core;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Goat;

/// <summary>
/// The Goat screen: the shared screen with the countdown and both scores, and the push bar of the push-bar variant,
/// whose side toward which the goats are being pushed fills.
/// </summary>
public sealed class GoatInGameUIManager : InGameUIManager
{
    public GameObject? pushBar;
    public UIImage? player1BarSide;
    public UIImage? player2BarSide;

    /// <summary>The labels read "0"; the push bar is hidden and empty.</summary>
    public override void ResetPlayerScores()
    {
        base.ResetPlayerScores();
        pushBar?.SetActive(false);
        UpdatePushBar(0f);
    }

    /// <summary>The goats met (or a round ended): the push-bar variant shows (or hides) the bar; the other shows nothing.</summary>
    public void PlayersConnected(bool isConnected)
    {
        bool barVariant = GoatGameManager.Instance?.isGoatGameTwo ?? false;
        if (barVariant) pushBar?.SetActive(isConnected);
    }

    /// <summary>Below 0 player 1's side fills to −a; otherwise player 2's side fills to a.</summary>
    public void UpdatePushBar(float pushAmount)
    {
        if (player1BarSide != null) player1BarSide.FillAmount = pushAmount < 0f ? Math.Clamp(-pushAmount, 0f, 1f) : 0f;
        if (player2BarSide != null) player2BarSide.FillAmount = pushAmount < 0f ? 0f : Math.Clamp(pushAmount, 0f, 1f);
    }
}
