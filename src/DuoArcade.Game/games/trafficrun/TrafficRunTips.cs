using DuoArcade.Engine.Core;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Games.TrafficRun;

/// <summary>
/// Traffic run has no tutorial overlay: a line under each player's half says what a tap does, until that player's
/// first hop. It rides with the view, and names the press key when no touch screen is in use. Player 2's line is not
/// shown against the bot.
/// </summary>
public sealed class TrafficRunTips : Component
{
    public const string Tip = "Tap to hop to the next lane";

    public GameObject? player1Tip;
    public GameObject? player2Tip;

    public void ShowTips(bool withBot)
    {
        if (TutorialOverlays.AreOff) return;
        player1Tip ??= TutorialTip.Make(GameObject, true, Tip, KeyHint(true));
        if (!withBot) player2Tip ??= TutorialTip.Make(GameObject, false, Tip, KeyHint(false));
    }

    private string? KeyHint(bool isPlayerOne) => Runtime.Input.UsesTouchScreen ? null : HandOverlay.PressKey(isPlayerOne);

    public void HideTip(bool isPlayerOne)
    {
        ref var tip = ref isPlayerOne ? ref player1Tip : ref player2Tip;
        if (tip == null) return;
        Runtime.Destroy(tip);
        tip = null;
    }
}
