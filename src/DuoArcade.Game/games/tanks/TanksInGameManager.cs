using System.Globalization;
using DuoArcade.Engine.Tweens;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Tanks;

/// <summary>
/// The Tanks screen: the shared screen with both health bars (each filled by the other side's score) and the wind
/// text. Pausing silences the engines; resuming starts them again.
/// </summary>
public sealed class TanksInGameManager : InGameUIManager
{
    /// <summary>Seconds the text of a wind to the right takes to unscramble.</summary>
    public const float WindRevealSeconds = 0.5f;

    public UILabel? windSpeedText;

    /// <summary>
    /// A wind to the left (or none) reads "&lt;&lt;&lt; 1.5 m/s" at once; a wind to the right unscrambles into
    /// "1.5 m/s &gt;&gt;&gt;". The number has one decimal and a point in every language.
    /// </summary>
    public void UpdateWindSpeedText(float windSpeed)
    {
        if (windSpeedText == null) return;
        windSpeedText.KillTweens();
        string amount = MathF.Abs(windSpeed).ToString("F1", CultureInfo.InvariantCulture);
        if (windSpeed <= 0f) windSpeedText.Text = "<<< " + amount + " m/s";
        else windSpeedText.TweenText(amount + " m/s >>>", WindRevealSeconds, richText: true, scramble: ScrambleMode.All);
    }

    protected override void PauseChanged(bool isPaused) => TanksGameManager.Instance?.ActivateInGameSounds(!isPaused);
}
