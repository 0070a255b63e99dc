using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Match.Tutorial;

/// <summary>
/// The instruction panels of the two-phase shots (Golf, Tanks): each player's panel names the phase the player is in,
/// translated, and hides while the player waits. A player who closes their panel sees no later phase; neither does
/// anyone once the stored flag is set, though a panel already up stays until it is closed.
/// </summary>
public abstract class PhasePanels : InstructionPanels
{
    public UILabel? player1Header;
    public UILabel? player1Info;
    public UILabel? player2Header;
    public UILabel? player2Info;
    public string phase1Header = "1- Direction Arrow";
    public string phase1Info = "Tap to Stop Arrow to Set Direction";
    public string phase2Header = "2- Speed Bar";
    public string phase2Info = "Tap to Set Speed";
    public bool isPlayer1Endedtutorial;
    public bool isPlayer2Endedtutorial;

    protected PhasePanels(TutorialFlag flag) : base(flag) { }

    /// <summary>Both players start in the direction phase.</summary>
    public override void ShowAtMatchStart()
    {
        ActivatePhase(true, AimPhase.Angle);
        ActivatePhase(false, AimPhase.Angle);
    }

    /// <summary>Shows the player's panel for <paramref name="phase"/>; <see cref="AimPhase.Idle"/> hides it.</summary>
    public void ActivatePhase(bool isPlayerOne, AimPhase phase)
    {
        if (IsClosed || TutorialOverlays.AreOff || (isPlayerOne ? isPlayer1Endedtutorial : isPlayer2Endedtutorial)) return;
        if (!isPlayerOne && IsPlayingWithBots) return;
        var panel = Panel(isPlayerOne);
        panel?.SetActive(true);
        switch (phase)
        {
            case AimPhase.Idle:
                panel?.SetActive(false);
                break;
            case AimPhase.Angle:
                Write(isPlayerOne, phase1Header, phase1Info);
                break;
            case AimPhase.Speed:
                Write(isPlayerOne, phase2Header, phase2Info);
                break;
        }
    }

    protected override void Close(bool isPlayerOne)
    {
        base.Close(isPlayerOne);
        if (isPlayerOne) isPlayer1Endedtutorial = true; else isPlayer2Endedtutorial = true;
    }

    private void Write(bool isPlayerOne, string header, string info)
    {
        var h = isPlayerOne ? player1Header : player2Header;
        var i = isPlayerOne ? player1Info : player2Info;
        if (h != null) h.Text = Translate(header);
        if (i != null) i.Text = Translate(info);
    }

    private static string Translate(string text) => LanguageLocalization.Instance?.ConvertText(text) ?? text;
}
