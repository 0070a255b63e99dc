using DuoArcade.Engine.Timing;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Screen;

namespace DuoArcade.Game.Games.PirateShip;

/// <summary>
/// The Pirate ship screen: the shared screen with the match timer under the pause button. A draw has its own form:
/// no result line, both winner labels and a decoration on both edges.
/// </summary>
public sealed class PirateShipInGameUIManager : InGameUIManager
{
    public UILabel? turnCountDownText;

    /// <summary>The timer turns to the warning colour for the last seconds.</summary>
    public int warningSeconds = 5;

    public override void ResetPlayerScores()
    {
        base.ResetPlayerScores();
        HideTurnCountdown();
    }

    /// <summary>
    /// Shows <paramref name="seconds"/> with a beep, counts down once a second of game time (so a pause holds it),
    /// then hides it and calls <paramref name="timeUp"/>.
    /// </summary>
    public IEnumerator<object?> StartTurnCountdown(int seconds, Action timeUp)
    {
        ShowTime(seconds);
        turnCountDownText?.GameObject.SetActive(true);
        SoundManager.Instance?.PlaySound(SoundTypes.Countdown);
        for (int elapsed = 1; elapsed <= seconds; elapsed++)
        {
            yield return Wait.Seconds(1f);
            if (elapsed < seconds) ShowTime(seconds - elapsed);
        }
        HideTurnCountdown();
        timeUp();
    }

    public void HideTurnCountdown() => turnCountDownText?.GameObject.SetActive(false);

    private void ShowTime(int left)
    {
        if (turnCountDownText == null) return;
        turnCountDownText.Text = left.ToString();
        turnCountDownText.Color = left <= warningSeconds ? Palette.Sun : Engine.Rendering.Color.White;
        if (left <= warningSeconds) ScreenMotion.Pop(turnCountDownText);
    }

    /// <summary>A draw: the result line goes and both players get the winner label.</summary>
    protected override void ShowDraw()
    {
        endGameInfo?.GameObject.SetActive(false);
        player1WonText?.SetActive(true);
        player2WonText?.SetActive(true);
    }

    /// <summary>A draw decorates both edges; a win only the winner's.</summary>
    public override void GameWonEffect(bool isFirstPlayer, bool isDraw)
    {
        if (!isDraw)
        {
            GameWonEffect(isFirstPlayer);
            return;
        }
        GameWonEffect(true);
        GameWonEffect(false);
    }
}
