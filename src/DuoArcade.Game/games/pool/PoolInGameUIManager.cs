using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Tweens;
using DuoArcade.Engine.UI;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Pool;

/// <summary>
/// The Pool screen: no score labels; a turn label at each end of the table, in the colour of its player's group
/// (white while the table is open); and the fault panel that names a foul.
/// </summary>
public sealed class PoolInGameUIManager : InGameUIManager
{
    public GameObject? faultPanel;
    public UIShape? player1Turn;
    public UIShape? player2Turn;

    /// <summary>The line under "Your Turn" that names the player's group.</summary>
    public UILabel? player1Group;
    public UILabel? player2Group;

    /// <summary>Seconds a turn label takes to change colour.</summary>
    public const float TurnColourSeconds = 0.5f;

    protected override void Start()
    {
        base.Start();
        faultPanel?.SetActive(false);
    }

    /// <summary>Only the turn holder's label shows, taking the colour of that player's group.</summary>
    public void UpdatePlayerTurn(bool isPlayerOne)
    {
        player1Turn?.GameObject.SetActive(isPlayerOne);
        player2Turn?.GameObject.SetActive(!isPlayerOne);
        var manager = PoolGameManager.Instance;
        var side = manager?.player?.firstPlayerSide ?? PlayerSide.None;
        var label = isPlayerOne ? player1Turn : player2Turn;
        var group = isPlayerOne ? player1Group : player2Group;
        if (label == null || manager == null) return;
        bool playsClean = side != PlayerSide.None && (isPlayerOne ? side == PlayerSide.Clean : side == PlayerSide.Lined);
        var colour = side == PlayerSide.None ? Color.White : playsClean ? manager.cleanBallColor : manager.linedBallColor;
        label.KillTweens();
        label.TweenColor(colour, TurnColourSeconds);
        foreach (var text in label.GameObject.GetComponentsInChildren<UILabel>())
        {
            text.KillTweens();
            text.TweenColor(PoolScreen.TextOn(colour), TurnColourSeconds);
        }
        string groupName = side == PlayerSide.None ? "Open table" : playsClean ? "Solids" : "Stripes";
        var words = group?.GetComponent<LocalizedTextSetter>();
        if (words != null) words.SetOriginal(groupName);
        else SetText(group, Translate(groupName));
    }

    /// <summary>A foul is pending on a person's turn: the cue ball is taken off the table and the panel names the foul.</summary>
    public void ActivateFaultPanel()
    {
        var manager = PoolGameManager.Instance;
        manager?.player?.playerBall?.DeactivateBall();
        if (faultPanel == null) return;
        if (PlayerprefsManager.ReadTableMode(Runtime))
            faultPanel.Transform.LocalRotation = Angles.AboutZ((manager?.isPlayerOneTurn ?? true) ? 90f : -90f);
        faultPanel.SetActive(true);
    }

    public void HideFaultPanel() => faultPanel?.SetActive(false);

    /// <summary>The match is decided: no turn label stays up.</summary>
    public override void GameEnd(bool isFirstPlayer, bool isDraw)
    {
        player1Turn?.GameObject.SetActive(false);
        player2Turn?.GameObject.SetActive(false);
        base.GameEnd(isFirstPlayer, isDraw);
    }

    public override void CloseAllPanels()
    {
        base.CloseAllPanels();
        faultPanel?.SetActive(false);
    }
}
