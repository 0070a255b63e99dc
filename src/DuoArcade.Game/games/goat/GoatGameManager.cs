using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Game.Games.Goat;

/// <summary>
/// The Goat match: a countdown starts each round; the goats run at each other as fast as their owners tap, and once
/// they meet the tapping difference pushes both toward the slower player's edge: smoothly, or (<see cref="isGoatGameTwo"/>)
/// one unit each time the push bar fills. A goat pushed past its edge gives the other player a point; first to
/// <c>gameEndingScore</c>.
/// </summary>
public sealed class GoatGameManager : MatchController<GoatGameManager, GoatInGameUIManager>
{
    public GoatPlayerController? player1;
    public GoatPlayerController? player2;
    public GoatTutorial? tutorial;
    public bool isGoatGameTwo;
    public float speedDivider = 15f;
    public float currentPushStatus;
    public float pushStatusTreshold = 100f;
    public bool isPlayersConnected;
    public bool isTurnActive = true;

    /// <summary>Seconds a full push bar takes to shove both goats one unit.</summary>
    public float pushStepSeconds = 0.5f;

    /// <summary>Seconds after a shove at which the edges are looked at.</summary>
    public float pushCheckSeconds = 0.6f;

    /// <summary>Seconds the goats take to walk back to their posts after a point.</summary>
    public float returnSeconds = 0.5f;

    /// <summary>The push bar takes the tapping lead once a frame at this frame rate: a longer frame adds more, a paused one nothing.</summary>
    public const float PushFrameRate = 60f;

    /// <summary>Dust thrown where the goats clash.</summary>
    public ParticleEmitter? clashDust;

    /// <summary>Confetti thrown on the edge a goat was pushed past, in the scorer's colour.</summary>
    public ParticleEmitter? pointBurst;

    public override void Init()
    {
        ReadPlayerMode();
        if (Runtime.MainCamera != null && GameResources.Instance != null) Runtime.MainCamera.BackgroundColor = GameResources.Instance.goatMainBgColor;
        isTurnActive = false;
        isGameEnd = false;
        player1Score = player2Score = 0;
        StartCountdown();
    }

    public override void CountdownFinished()
    {
        if (!isGameEnd) StartGame();
    }

    /// <summary>A round starts: the hands (not the bot's), both goats back on their posts, the push level.</summary>
    public void StartGame()
    {
        if (isGameEnd) return;
        tutorial?.ActivateTutorial(true);
        if (!isPlayingWithBots) tutorial?.ActivateTutorial(false);
        player1?.ResetPlayer();
        player2?.ResetPlayer();
        // A push left over from the last round would hand its leader a head start in this one.
        currentPushStatus = 0f;
        inGameUIManager?.UpdatePushBar(0f);
        isTurnActive = true;
        isPlayersConnected = false;
    }

    /// <summary>The goats met: the clash sound and dust, and the push bar shows in the push-bar variant.</summary>
    public void GoatsMet()
    {
        if (isPlayersConnected || !isTurnActive || isGameEnd) return;
        isPlayersConnected = true;
        SoundManager.Instance?.PlaySound(SoundTypes.GoatCrashSound);
        if (clashDust != null && player1?.relatedGoat != null && player2?.relatedGoat != null)
        {
            float x = (player1.relatedGoat.Transform.Position.X + player2.relatedGoat.Transform.Position.X) / 2f;
            clashDust.Transform.Position = new Vector3(x, GoatArt.GroundY + 1.2f, 0);
            clashDust.Emit(24);
        }
        inGameUIManager?.PlayersConnected(true);
    }

    protected override void Update()
    {
        if (!isPlayersConnected || !isTurnActive || isGameEnd) return;
        if (player1?.relatedGoat is not { } goat1 || player2?.relatedGoat is not { } goat2) return;
        float d = player1.currentTouchTreshold - player2.currentTouchTreshold;
        if (isGoatGameTwo) PushWithBar(d, goat1, goat2);
        else PushContinuously(d, goat1, goat2);
    }

    /// <summary>Both goats slide at d units per second, toward the slower player's edge; past an edge is a point.</summary>
    private void PushContinuously(float d, Goat goat1, Goat goat2)
    {
        float fraction = Math.Clamp(Time.DeltaTime * 5f, 0f, 1f);
        var push = new Vector3(d / (speedDivider / 3f), 0, 0);
        goat1.MoveToward(push, fraction);
        goat2.MoveToward(push, fraction);
        CheckEdges();
    }

    /// <summary>The advantage fills the bar; a full bar shoves both goats one unit and the edges are looked at after it.</summary>
    private void PushWithBar(float d, Goat goat1, Goat goat2)
    {
        currentPushStatus += d * Time.DeltaTime * PushFrameRate;
        float ratio = currentPushStatus / pushStatusTreshold;
        inGameUIManager?.UpdatePushBar(ratio);
        if (MathF.Abs(ratio) < 1f) return;
        float step = ratio >= 1f ? 1f : -1f;
        goat1.Shove(step, pushStepSeconds);
        goat2.Shove(step, pushStepSeconds);
        currentPushStatus = 0f;
        inGameUIManager?.UpdatePushBar(0f);
        StartRoutine(CheckGoatsCondition());
    }

    /// <summary>After the shove has landed: a goat past its edge gives the other a point (once, while the round still runs).</summary>
    public IEnumerator<object?> CheckGoatsCondition()
    {
        yield return Wait.Seconds(pushCheckSeconds);
        if (isTurnActive && !isGameEnd) CheckEdges();
    }

    private void CheckEdges()
    {
        var r = GameResources.Instance;
        if (r == null || player1?.relatedGoat == null || player2?.relatedGoat == null) return;
        if (player1.relatedGoat.Transform.Position.X < r.screenLeftPoint) PlayerScored(player2);
        else if (player2.relatedGoat.Transform.Position.X > r.screenRightPoint) PlayerScored(player1);
    }

    /// <summary>A point for <paramref name="winnerPlayer"/>: the round stops, the bar hides, then the next round or the end.</summary>
    public void PlayerScored(GoatPlayerController winnerPlayer)
    {
        if (!isTurnActive || isGameEnd) return;
        isTurnActive = false;
        Celebrate(winnerPlayer.isPlayerOne);
        inGameUIManager?.PlayersConnected(false);
        ScorePoint(winnerPlayer.isPlayerOne);
    }

    private void Celebrate(bool playerOneScored)
    {
        var r = GameResources.Instance;
        if (pointBurst == null || r == null) return;
        pointBurst.Transform.Position = new Vector3(playerOneScored ? r.screenRightPoint : r.screenLeftPoint, GoatArt.GroundY + 1f, 0);
        pointBurst.EmitDirection = playerOneScored ? 180f : 0f;
        pointBurst.StartColor = Palette.PlayerColor(playerOneScored);
        pointBurst.Emit(36);
    }

    /// <summary>Each goat walks back to its post, then the countdown starts the next round.</summary>
    protected override void NextRound()
    {
        player1?.WalkBack(returnSeconds);
        player2?.WalkBack(returnSeconds);
        StartCountdown();
    }

    protected override void OnGameEnded()
    {
        isTurnActive = false;
        player1?.ResetPlayer();
        player2?.ResetPlayer();
    }
}
