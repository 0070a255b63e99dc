using DuoArcade.Engine.Core;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.TrafficRun;

/// <summary>
/// The Traffic run match: after the countdown both runners hop right across the lanes while the view scrolls on;
/// the first runner out loses. There are no points. Runners that go out in the same frame end the match level.
/// </summary>
public sealed class TrafficRunGameManager : MatchController<TrafficRunGameManager, TrafficRunInGameUIManager>
{
    public TrafficRunPlayerController? player1;
    public TrafficRunPlayerController? player2;
    public TrafficRunEnvironmentManager? environmentManager;
    public TrafficRunTips? tips;

    /// <summary>The main camera's object: the view that scrolls right.</summary>
    public GameObject? mainCam;

    private bool _player1OutThisFrame;
    private bool _player2OutThisFrame;

    public override void Init()
    {
        mainCam ??= Runtime.MainCamera?.GameObject;
        ReadPlayerMode();
        environmentManager?.InitFirstEnvironmnet();
        isGameEnd = false;
        tips?.ShowTips(isPlayingWithBots);
        StartCountdown();
    }

    /// <summary>The countdown ran out: the whistle, both runners ready, play on.</summary>
    public override void StartTurn()
    {
        if (isTurnReady || isGameEnd) return;
        SoundManager.Instance?.PlaySound(SoundTypes.Whistle);
        player1?.ResetPlayer();
        player2?.ResetPlayer();
        isTurnReady = true;
    }

    /// <summary>Play runs: after the countdown, before the end, not paused.</summary>
    public bool IsRunning => isTurnReady && !isGameEnd && !(GameManager.Instance?.isGamePaused ?? false);

    /// <summary>
    /// A runner is out. The match is decided at the end of the frame, so that two runners out in the same frame
    /// draw instead of the one handled first losing.
    /// </summary>
    public void RunnerOut(bool isPlayerOne)
    {
        if (isGameEnd) return;
        if (isPlayerOne) _player1OutThisFrame = true;
        else _player2OutThisFrame = true;
    }

    protected override void LateUpdate()
    {
        if (!_player1OutThisFrame && !_player2OutThisFrame) return;
        bool both = _player1OutThisFrame && _player2OutThisFrame;
        bool player1Won = _player2OutThisFrame && !_player1OutThisFrame;
        _player1OutThisFrame = _player2OutThisFrame = false;
        if (both) GameEnd(true, true);
        else GameEnd(player1Won);
    }

    protected override void OnGameEnded()
    {
        player1?.StopBot();
        player2?.StopBot();
        tips?.HideTip(true);
        tips?.HideTip(false);
    }
}
