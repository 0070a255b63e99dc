using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.NailSoccer;

/// <summary>
/// The Nail soccer match: one pin formation per side drawn at random, the sides kick the one ball in turn, goal or
/// not; a ball touching a goal scores for the owner of the other goal and goes back to the centre spot; first to
/// <c>gameEndingScore</c> goals.
/// </summary>
public sealed class NailSoccerGameManager : MatchController<NailSoccerGameManager, NailSoccerInGameUIManager>, IFingerReach
{
    public NailSoccerPlayerController? player1;
    public NailSoccerPlayerController? player2;
    public Transform? player1Target;
    public GameObject? player1FormationsParent;
    public GameObject? player2FormationsParent;
    public NailSoccerTutorial? tutorial;
    public NailSoccerBall? nailSoccerBall;
    public bool isPlayerOneTurn;

    /// <summary>Confetti thrown where the ball went in, in the scorer's colour.</summary>
    public ParticleEmitter? goalBurst;

    public NailSoccerGameManager() => gameEndingScore = 3;

    protected override MatchStart PlayStart => MatchStart.Turn;

    public override void Init()
    {
        ApplyPhysicsSettings();
        ReadPlayerMode();
        PositionScreenBounds();
        FitBallToScreen();
        ArrangePlayerFormations();
        player1Score = player2Score = 0;
        isGameEnd = false;
        if (nailSoccerBall != null) nailSoccerBall.Transform.Position = Vector3.Zero;
        isPlayerOneTurn = Runtime.Random.Range(0, 2) == 0;
        StartTurn();
    }

    protected override void ApplyPhysicsSettings()
    {
        var gm = GameManager.Instance;
        if (gm != null) Runtime.Physics.BounceThreshold = gm.customVelocityTreshold;
        var r = GameResources.Instance;
        if (r != null && Runtime.MainCamera != null) Runtime.MainCamera.BackgroundColor = r.basketBallMainBgColor;
    }

    /// <summary>The ball is smaller on narrower screens and larger on wider ones, against the 16:9 field.</summary>
    private void FitBallToScreen()
    {
        float multiplier = GameResources.Instance?.realScreenResolutionMultiplier ?? 1f;
        if (nailSoccerBall == null || !(multiplier > 0f) || !float.IsFinite(multiplier)) return;
        nailSoccerBall.Transform.LocalScale /= multiplier;
    }

    /// <summary>Every formation of both sides hidden, then one of each side shown, drawn at random.</summary>
    public void ArrangePlayerFormations()
    {
        ShowOneFormation(player1FormationsParent);
        ShowOneFormation(player2FormationsParent);
    }

    private void ShowOneFormation(GameObject? parent)
    {
        if (parent == null) return;
        var children = parent.Transform.Children;
        if (children.Count == 0) return;
        foreach (var child in children) child.GameObject.SetActive(false);
        children[Runtime.Random.Range(0, children.Count)].GameObject.SetActive(true);
    }

    /// <summary>The turn passes to the other side: its banner and hand (a person's), then kicks are open.</summary>
    public override void StartTurn()
    {
        if (isGameEnd) return;
        SetPlayerTurnVariables();
        if (isPlayerOneTurn) tutorial?.ActivateTutorial(true);
        else if (!isPlayingWithBots) tutorial?.ActivateTutorial(false);
        nailSoccerBall?.SetAimColour(isPlayerOneTurn);
        isTurnReady = true;
    }

    /// <summary>The flag flips first, so the side drawn at the match start kicks second.</summary>
    public void SetPlayerTurnVariables()
    {
        isPlayerOneTurn = !isPlayerOneTurn;
        if (isPlayerOneTurn) ShowTurnBanner(true);
        else if (!isPlayingWithBots) ShowTurnBanner(false);
        if (player1 != null) player1.isMyTurn = isPlayerOneTurn;
        if (player2 != null) player2.isMyTurn = !isPlayerOneTurn;
    }

    private void ShowTurnBanner(bool isFirstPlayer)
    {
        if (inGameUIManager != null) StartRoutine(inGameUIManager.AnimateYourTurnText(isFirstPlayer));
    }

    /// <summary>
    /// A goal: the ball back on the centre spot, any drag dropped, the whistle and the banner, then the score and the
    /// end of the match or the other side's turn.
    /// </summary>
    public void PlayerSuccessMoveToNextTurn(bool isPlayerOneScored)
    {
        if (isGameEnd) return;
        nailSoccerBall?.StopWaiting();
        nailSoccerBall?.ResetBall(true);
        player1?.DropTouch();
        player2?.DropTouch();
        SoundManager.Instance?.PlaySound(SoundTypes.Whistle);
        if (inGameUIManager != null) StartRoutine(inGameUIManager.AnimatePlayerScoredText());
        ScorePoint(isPlayerOneScored);
    }

    /// <summary>No goal: the ball stays where it stopped and the other side kicks.</summary>
    public void PlayerFailedMoveToNextTurn()
    {
        if (isGameEnd) return;
        nailSoccerBall?.StopWaiting();
        nailSoccerBall?.ResetBall(false);
        player1?.DropTouch();
        player2?.DropTouch();
        StartTurn();
    }

    protected override void NextRound() => StartTurn();

    /// <summary>The turn holder's keyboard or gamepad finger may reach the whole field (the bot needs none).</summary>
    public bool RoamsWholeView(int player) => IFingerReach.TurnHolderRoams(player, isPlayerOneTurn, isGameEnd, isPlayingWithBots);

    /// <summary>Confetti in the scorer's colour at <paramref name="where"/>, thrown back into the field.</summary>
    public void Celebrate(Vector3 where, bool isPlayerOneScored)
    {
        if (goalBurst != null) ParticlePresets.ThrowConfetti(goalBurst, new Vector2(where.X, where.Y), rightwards: where.X < 0, isPlayerOneScored);
    }

    protected override void OnGameEnded()
    {
        nailSoccerBall?.StopWaiting();
        nailSoccerBall?.ActivateArrow(false);
        player1?.StopTurn();
        player2?.StopTurn();
        tutorial?.DeactivateTutorial(true);
        tutorial?.DeactivateTutorial(false);
    }
}
