using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>
/// Pinball has no tutorial hand: a line in each player's half says how to lift a flipper and leaves at that player's
/// first press; without a touch screen it names the keys. Player 2's line is not shown against the bot.
/// </summary>
public sealed class PinBallTutorial : Component
{
    public const string Tip = "Hold the top or bottom of your side to lift a flipper";

    public GameObject? player1Tip;
    public GameObject? player2Tip;

    public void ActivateTutorial()
    {
        if (TutorialOverlays.AreOff) return;
        bool withBot = PinBallGameManager.Instance?.isPlayingWithBots ?? PlayerprefsManager.Instance?.IsPlayingWithBots ?? false;
        player1Tip ??= TutorialTip.Make(GameObject, true, Tip, KeyHint(true));
        if (!withBot) player2Tip ??= TutorialTip.Make(GameObject, false, Tip, KeyHint(false));
    }

    /// <summary>The keys that hold the finger at the top or the bottom, named when no touch screen is in use.</summary>
    private string? KeyHint(bool isPlayerOne) =>
        Runtime.Input.UsesTouchScreen ? null : isPlayerOne ? "W / S" : "\u2191 / \u2193";

    public void DeactivateTutorial(bool isPlayerOne)
    {
        if (isPlayerOne) { Runtime.Destroy(player1Tip); player1Tip = null; }
        else { Runtime.Destroy(player2Tip); player2Tip = null; }
    }
}
