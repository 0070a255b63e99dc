using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.SoccerStars;

/// <summary>
/// The Soccer stars match: the sides take turns, one designated disc a turn; when every piece rests the turn
/// passes, a goal scores for the owner of the other goal and sends every piece back; first to
/// <c>gameEndingScore</c> goals.
/// </summary>
public sealed class SoccerStarsGameManager : MatchController<SoccerStarsGameManager, SoccerStarsInGameUIManager>, IFingerReach
{
    public SoccerStarsPlayerController? player1;
    public SoccerStarsPlayerController? player2;
    public SoccerStarsTutorial? tutorial;
    public SoccerStarsBall? soccerStarsBall;
    public GameObject? indicatorGlow;
    public Routine? waitForElementsToStopCoroutine;
    public bool isPlayerOneTurn;

    /// <summary>Confetti thrown where the ball went in, in the scorer's colour.</summary>
    public ParticleEmitter? goalBurst;

    /// <summary>A piece this slow counts as resting.</summary>
    public float restSpeed = 0.05f;

    /// <summary>The longest wait for the pieces to rest; then every piece is stopped where it is.</summary>
    public float maxStopWaitSeconds = 10f;

    public SoccerStarsGameManager() => gameEndingScore = 3;

    protected override MatchStart PlayStart => MatchStart.Turn;

    /// <summary>Whether a kick is being played out (from the kick until every piece rests or a goal).</summary>
    public bool IsKickInPlay => waitForElementsToStopCoroutine != null;

    public override void Init()
    {
        ApplyPhysicsSettings();
        ReadPlayerMode();
        PositionScreenBounds();
        player1Score = player2Score = 0;
        isGameEnd = false;
        if (soccerStarsBall != null)
        {
            var p = soccerStarsBall.Transform.Position;
            soccerStarsBall.Transform.Position = new Vector3(0, 0, p.Z);
        }
        isPlayerOneTurn = Runtime.Random.Range(0, 2) == 0;
        AnimateIndicatorGlow();
        StartTurn();
    }

    protected override void ApplyPhysicsSettings()
    {
        var gm = GameManager.Instance;
        if (gm != null) Runtime.Physics.BounceThreshold = gm.customVelocityTreshold;
        var r = GameResources.Instance;
        if (r != null && Runtime.MainCamera != null) Runtime.MainCamera.BackgroundColor = r.basketBallMainBgColor;
    }

    /// <summary>The ring pulses from nothing to four times its size and back, and spins flat on the pitch.</summary>
    public void AnimateIndicatorGlow()
    {
        if (indicatorGlow == null) return;
        indicatorGlow.SetActive(false);
        var ring = indicatorGlow.Transform;
        ring.LocalScale = Vector3.Zero;
        ring.TweenScale(4f, 1f).SetLoops(-1, LoopType.Yoyo);
        ring.TweenRotateBy(-360f, 5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }

    public override void StartTurn()
    {
        if (isGameEnd) return;
        SetPlayerTurnVariables();
        indicatorGlow?.SetActive(true);
        if (isPlayerOneTurn) tutorial?.ActivateTutorial(true);
        else if (!isPlayingWithBots) tutorial?.ActivateTutorial(false);
        var pawn = (isPlayerOneTurn ? player1 : player2)?.CurrentPawn;
        if (indicatorGlow != null && pawn != null) indicatorGlow.Transform.Position = pawn.Transform.Position + new Vector3(0, 0, 0.1f);
        isTurnReady = true;
    }

    /// <summary>The turn passes: the other side's next disc is designated and its player told.</summary>
    public void SetPlayerTurnVariables()
    {
        isPlayerOneTurn = !isPlayerOneTurn;
        if (!isPlayerOneTurn)
        {
            player2?.SetCurrentPawnForTurn();
            if (!isPlayingWithBots) ShowTurnBanner(false);
        }
        else
        {
            player1?.SetCurrentPawnForTurn();
            ShowTurnBanner(true);
        }
        if (player1 != null) player1.isMyTurn = isPlayerOneTurn;
        if (player2 != null) player2.isMyTurn = !isPlayerOneTurn;
    }

    private void ShowTurnBanner(bool isFirstPlayer)
    {
        if (inGameUIManager == null) return;
        var pawn = (isFirstPlayer ? player1 : player2)?.CurrentPawn;
        if (pawn != null) inGameUIManager.PlaceTurnBanner(isFirstPlayer, pawn.Transform.Position.Y);
        StartRoutine(inGameUIManager.AnimateYourTurnText(isFirstPlayer));
    }

    /// <summary>A disc was kicked: the ring goes and the match waits for the pieces to rest (one wait at a time).</summary>
    public void PlayerMadeMove()
    {
        if (waitForElementsToStopCoroutine != null) return;
        indicatorGlow?.SetActive(false);
        waitForElementsToStopCoroutine = StartRoutine(WaitForGameElementsToStop());
    }

    /// <summary>
    /// Half a second, then a look every quarter second until every piece rests; after
    /// <see cref="maxStopWaitSeconds"/> every piece is stopped. A piece that slipped off the pitch is put back on it.
    /// </summary>
    public IEnumerator<object?> WaitForGameElementsToStop()
    {
        yield return Wait.Seconds(0.5f);
        float waited = 0.5f;
        while (true)
        {
            KeepElementsOnPitch();
            if (IsElementsStopped()) break;
            if (waited >= maxStopWaitSeconds)
            {
                StopAllElements();
                break;
            }
            yield return Wait.Seconds(0.25f);
            waited += 0.25f;
        }
        waitForElementsToStopCoroutine = null;
        PlayerFailedMoveToNextTurn();
    }

    public bool IsElementsStopped() =>
        (player1?.IsResting(restSpeed) ?? true) && (player2?.IsResting(restSpeed) ?? true) && (soccerStarsBall?.Speed ?? 0f) <= restSpeed;

    /// <summary>No goal: every piece stops where it is and the turn passes.</summary>
    public void PlayerFailedMoveToNextTurn()
    {
        if (isGameEnd) return;
        soccerStarsBall?.ResetBall(false);
        player1?.ResetPlayer(false);
        player2?.ResetPlayer(false);
        StartTurn();
    }

    /// <summary>
    /// A goal: the wait for the pieces ends, every piece goes back to its start, the whistle and the banner, then the
    /// score, and the end of the match or the turn of the kicker's opponent.
    /// </summary>
    public void PlayerSuccessMoveToNextTurn(bool isPlayerOneScored)
    {
        if (isGameEnd) return;
        StopRoutine(waitForElementsToStopCoroutine);
        waitForElementsToStopCoroutine = null;
        soccerStarsBall?.ResetBall(true);
        player1?.ResetPlayer(true);
        player2?.ResetPlayer(true);
        SoundManager.Instance?.PlaySound(SoundTypes.Whistle);
        if (inGameUIManager != null) StartRoutine(inGameUIManager.AnimatePlayerScoredText());
        ScorePoint(isPlayerOneScored);
    }

    protected override void NextRound() => StartTurn();

    /// <summary>The turn holder's keyboard or gamepad finger may reach the whole pitch (the bot needs none).</summary>
    public bool RoamsWholeView(int player) => IFingerReach.TurnHolderRoams(player, isPlayerOneTurn, isGameEnd, isPlayingWithBots);

    /// <summary>Confetti in the scorer's colour at <paramref name="where"/>.</summary>
    public void Celebrate(Vector3 where, bool isPlayerOneScored)
    {
        if (goalBurst != null) ParticlePresets.ThrowConfetti(goalBurst, new Vector2(where.X, where.Y), rightwards: where.X < 0, isPlayerOneScored);
    }

    protected override void OnGameEnded()
    {
        StopRoutine(waitForElementsToStopCoroutine);
        waitForElementsToStopCoroutine = null;
        indicatorGlow?.SetActive(false);
        player1?.ResetPlayer(false);
        player2?.ResetPlayer(false);
        if (player1 != null) player1.isMyTurn = false;
        if (player2 != null) player2.isMyTurn = false;
    }

    private void StopAllElements()
    {
        soccerStarsBall?.ResetBall(false);
        player1?.ResetPlayer(false);
        player2?.ResetPlayer(false);
    }

    /// <summary>Brings a piece that got past the walls back inside the screen, where it stops.</summary>
    private void KeepElementsOnPitch()
    {
        var r = GameResources.Instance;
        if (r == null) return;
        if (soccerStarsBall != null && PutBackOnPitch(soccerStarsBall.Transform, SoccerStarsArt.BallDiameter / 2, r)) soccerStarsBall.ResetBall(false);
        KeepTeamOnPitch(player1, r);
        KeepTeamOnPitch(player2, r);
    }

    private static void KeepTeamOnPitch(SoccerStarsPlayerController? team, GameResources r)
    {
        if (team == null) return;
        foreach (var pawn in team.playerPawns)
            if (PutBackOnPitch(pawn.Transform, SoccerStarsArt.PawnDiameter / 2, r)) pawn.ResetBall(false);
    }

    private static bool PutBackOnPitch(Transform piece, float radius, GameResources r)
    {
        var p = piece.Position;
        float x = Math.Clamp(p.X, r.screenLeftPoint + radius, r.screenRightPoint - radius);
        float y = Math.Clamp(p.Y, r.screenBottomPoint + radius, r.screenTopPoint - radius);
        if (MathF.Abs(x - p.X) < 0.01f + radius && MathF.Abs(y - p.Y) < 0.01f + radius) return false;
        piece.Position = new Vector3(x, y, p.Z);
        return true;
    }
}
