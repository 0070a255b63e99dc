using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.MathDuel;

/// <summary>
/// The math duel has no tutorial hand: a line under each player's half says what to do during the first
/// countdown and leaves when the first question appears; without a touch screen it names the player's keys.
/// Player 2's line is not shown against the bot.
/// </summary>
public sealed class MathTutorial : Component
{
    public const string Tip = "Tap the right answer first";

    public GameObject? player1Tip;
    public GameObject? player2Tip;

    public void ActivateTutorial()
    {
        if (TutorialOverlays.AreOff) return;
        bool withBot = MathGameManager.Instance?.isPlayingWithBots ?? PlayerprefsManager.Instance?.IsPlayingWithBots ?? false;
        player1Tip ??= TutorialTip.Make(GameObject, true, Tip, KeyHint(true));
        if (!withBot) player2Tip ??= TutorialTip.Make(GameObject, false, Tip, KeyHint(false));
    }

    /// <summary>The keys that jump between the tiles and tap one, named in the tip when no touch screen is in use.</summary>
    private string? KeyHint(bool isPlayerOne) =>
        Runtime.Input.UsesTouchScreen ? null : isPlayerOne ? "W A S D + Space" : "\u2190 \u2191 \u2192 \u2193 + Enter";

    public void DeactivateTutorial()
    {
        Runtime.Destroy(player1Tip);
        Runtime.Destroy(player2Tip);
        player1Tip = null;
        player2Tip = null;
    }
}
