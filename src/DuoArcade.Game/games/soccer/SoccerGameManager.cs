using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Soccer;

/// <summary>
/// The Soccer match: a countdown before every kick-off; a ball that touches a net scores for the side that does not
/// defend it; first to <c>gameEndingScore</c> goals wins.
/// </summary>
public sealed class SoccerGameManager : MatchController<SoccerGameManager, SoccerInGameUIManager>
{
    public SoccerPlayerController? player1;
    public SoccerPlayerController? player2;
    public SoccerTutorial? tutorial;
    public SoccerBall? soccerBall;
    public GameObject? environment;

    /// <summary>Confetti thrown from the net that was scored in, in the scorer's colour.</summary>
    [OptionalReference] public ParticleEmitter? goalBurst;

    public SoccerGameManager() => gameEndingScore = 3;

    public override void Init()
    {
        var camera = Runtime.MainCamera;
        var r = GameResources.Instance;
        if (camera != null && r != null) camera.BackgroundColor = r.soccerMainBgColor;
        soccerBall?.ActivateBall(false);
        base.Init();
    }

    /// <summary>Player 1's tutorial and, against a person, player 2's; against the bot player 2's joystick is put away.</summary>
    protected override void StartTutorial()
    {
        if (isPlayingWithBots) player2?.relatedNewJoystick?.GameObject.SetActive(false);
        tutorial?.ShowAtMatchStart();
    }

    /// <summary>Kick-off: the ball on the centre spot, both characters on theirs, play on.</summary>
    public override void StartTurn()
    {
        if (isGameEnd) return;
        soccerBall?.PlaceOnSpot();
        player1?.ResetPlayer();
        player2?.ResetPlayer();
        soccerBall?.ActivateBall(true);
        isTurnReady = true;
    }

    /// <summary>A goal for player 1 (<paramref name="winnerPlayer"/>) or player 2: play stops, then the countdown or the end.</summary>
    public void PlayerScored(bool winnerPlayer)
    {
        if (isGameEnd || !isTurnReady) return;
        isTurnReady = false;
        Celebrate(winnerPlayer);
        ScorePoint(winnerPlayer);
    }

    /// <summary>The middle of the goal the side of <paramref name="isPlayerOne"/> attacks.</summary>
    public Vector2 OpponentGoal(bool isPlayerOne)
    {
        float half = (GameResources.Instance?.screenWidth ?? 17.78f) / 2f;
        return new Vector2(isPlayerOne ? half : -half, 0f);
    }

    /// <summary>
    /// A point inside the mouth of the goal <paramref name="isPlayerOne"/>'s side attacks, in the half away from where the
    /// defender stands (<paramref name="defenderY"/>), so a defender parked on the goal line cannot block every push.
    /// </summary>
    public Vector2 OpenCorner(bool isPlayerOne, float defenderY)
    {
        var goal = OpponentGoal(isPlayerOne);
        float corner = SoccerArt.GoalMouth / 2 - SoccerArt.BallRadius - 0.45f;
        return new Vector2(goal.X, defenderY >= 0f ? -corner : corner);
    }

    protected override void OnGameEnded()
    {
        soccerBall?.ActivateBall(false);
        player1?.Freeze();
        player2?.Freeze();
    }

    private void Celebrate(bool playerOneScored)
    {
        if (goalBurst == null) return;
        var goal = OpponentGoal(playerOneScored);
        ParticlePresets.ThrowConfetti(goalBurst, new Vector2(goal.X - Math.Sign(goal.X) * SoccerArt.GoalDepth, 0f), rightwards: !playerOneScored, playerOneScored);
    }
}
