using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Olo;

/// <summary>
/// The Olo match: turns always alternate, one new disc a turn; once every disc rests each score is recounted from
/// scratch as the discs of that player whose centre lies in their own area, and the first to
/// <c>gameEndingScore</c> wins (player 1 when both reach it at one count).
/// </summary>
public sealed class OloGameManager : MatchController<OloGameManager, OloInGameUIManager>
{
    /// <summary>The target areas' physics layer.</summary>
    public const int AreaLayer = 9;

    /// <summary>The discs' grab areas' physics layer.</summary>
    public const int GrabLayer = 10;

    public OloPlayerController? player1;
    public OloPlayerController? player2;
    public OloTutorial? tutorial;
    public GameObject? areasParent;
    public Collider2D? player1AreaCol;
    public Collider2D? player2AreaCol;
    public Template? player1BallPrefab;
    public Template? player2BallPrefab;
    public List<OloSingleBall> createdBalls = new();
    public bool isBallsStopped;
    [OptionalReference] public Collider2D? ballCollisionWithTrueArea;
    public bool isPlayerOneTurn;
    public Routine? waitTillBallStopsCoroutine;

    /// <summary>Ice chips thrown where a disc strikes something hard enough.</summary>
    [OptionalReference] public ParticleEmitter? iceChips;

    /// <summary>Gold sparkles around a disc that starts counting for its owner.</summary>
    [OptionalReference] public ParticleEmitter? countSparkles;

    /// <summary>A contact at this relative speed or faster throws ice chips.</summary>
    public float chipSpeed = 3f;

    /// <summary>A disc this slow counts as resting.</summary>
    public float restSpeed = 0.05f;

    /// <summary>The longest wait for the discs to rest; then every disc is stopped where it is and the turn passes.</summary>
    public float maxStopWaitSeconds = 10f;

    public OloGameManager() => gameEndingScore = 3;

    protected override MatchStart PlayStart => MatchStart.Turn;

    /// <summary>Whether a throw is being played out (from the throw until the count).</summary>
    public bool IsThrowInPlay => waitTillBallStopsCoroutine != null;

    public override void Init()
    {
        ApplyPhysicsSettings();
        ReadPlayerMode();
        PositionScreenBounds();
        InitAreaScale();
        player1Score = player2Score = 0;
        isGameEnd = false;
        createdBalls.Clear();
        isPlayerOneTurn = Runtime.Random.Range(0, 2) == 0;
        SetPlayerTurnVariables();
        StartTurn();
    }

    protected override void ApplyPhysicsSettings()
    {
        var gm = GameManager.Instance;
        if (gm != null) Runtime.Physics.BounceThreshold = gm.customVelocityTreshold;
    }

    /// <summary>The areas shrink with screens narrower than 16:9, so the layout keeps its proportions.</summary>
    public void InitAreaScale()
    {
        var r = GameResources.Instance;
        if (areasParent == null || r == null || r.screenResolutionMulitplier <= 0f) return;
        areasParent.Transform.LocalScale /= r.screenResolutionMulitplier;
    }

    public void SetPlayerTurnVariables()
    {
        if (player1 != null) player1.isMyTurn = isPlayerOneTurn;
        if (player2 != null) player2.isMyTurn = !isPlayerOneTurn;
    }

    /// <summary>The whistle, the tutorial hand of the player to throw (never the bot's) and a new disc at their spot.</summary>
    public override void StartTurn()
    {
        if (isGameEnd) return;
        SoundManager.Instance?.PlaySound(SoundTypes.Whistle);
        if (isPlayerOneTurn)
        {
            tutorial?.ActivateTutorial(true);
            player1?.SpawnBall();
        }
        else
        {
            if (!isPlayingWithBots) tutorial?.ActivateTutorial(false);
            player2?.SpawnBall();
        }
        isTurnReady = true;
    }

    protected override void NextRound() => StartTurn();

    /// <summary>A disc was thrown: the match waits for every disc to rest (one wait at a time).</summary>
    public void BallThrown()
    {
        isTurnReady = false;
        if (waitTillBallStopsCoroutine != null || isGameEnd) return;
        waitTillBallStopsCoroutine = StartRoutine(WaitTillBallStops());
    }

    /// <summary>
    /// Half a second, then a look every half second; the turn ends half a second after the first look that finds every
    /// disc resting, or once <see cref="maxStopWaitSeconds"/> have passed. A disc that got past the walls is put back
    /// on the table at each look.
    /// </summary>
    public IEnumerator<object?> WaitTillBallStops()
    {
        isBallsStopped = false;
        yield return Wait.Seconds(0.5f);
        float waited = 0.5f;
        while (!isBallsStopped)
        {
            KeepBallsOnTable();
            isBallsStopped = AreBallsResting() || waited >= maxStopWaitSeconds;
            yield return Wait.Seconds(0.5f);
            waited += 0.5f;
        }
        waitTillBallStopsCoroutine = null;
        if (isGameEnd) yield break;
        foreach (var ball in LiveBalls()) ball.Stop();
        BallStoppedMoveToNextTurn();
    }

    /// <summary>Whether every disc is at <see cref="restSpeed"/> or slower.</summary>
    public bool AreBallsResting()
    {
        foreach (var ball in LiveBalls())
            if (ball.Speed > restSpeed) return false;
        return true;
    }

    /// <summary>The other player's turn, unless the count ends the match.</summary>
    public void BallStoppedMoveToNextTurn()
    {
        if (isGameEnd) return;
        isPlayerOneTurn = !isPlayerOneTurn;
        if (CheckBallsPositions()) return;
        SetPlayerTurnVariables();
        StartTurn();
    }

    /// <summary>
    /// Recounts both scores from scratch: a disc counts for its owner when its centre lies in the owner's area (in the
    /// opponent's area, or in none, for nobody). Writes the labels and reports whether the count ended the match.
    /// </summary>
    public bool CheckBallsPositions()
    {
        player1Score = player2Score = 0;
        foreach (var ball in LiveBalls())
        {
            var p = ball.Transform.Position;
            ballCollisionWithTrueArea = Runtime.Physics.OverlapPoint(new Vector2(p.X, p.Y), 1 << AreaLayer);
            var place = ballCollisionWithTrueArea?.GetComponent<OloTruePlace>();
            bool counts = place != null && place.isFirstPlayer == ball.isBelingToFirstPlayer;
            if (counts)
            {
                if (ball.isBelingToFirstPlayer) player1Score++;
                else player2Score++;
            }
            if (ball.SetIsBallOnTruePlace(counts)) Sparkle(p);
        }
        inGameUIManager?.UpdatePlayerScores();
        var winner = DecidedWinner();
        if (winner == null) return false;
        GameEnd(winner.Value, false);
        return true;
    }

    /// <summary>Ice chips at a contact point, thrown along the contact's normal, when the strike was hard enough.</summary>
    public void Chip(Vector2 at, Vector2 normal, float speed)
    {
        if (iceChips == null || speed < chipSpeed) return;
        iceChips.Transform.Position = new Vector3(at, 0);
        iceChips.EmitDirection = MathF.Atan2(normal.Y, normal.X) * (180f / MathF.PI);
        iceChips.Emit(6);
    }

    private void Sparkle(Vector3 at)
    {
        if (countSparkles == null) return;
        countSparkles.Transform.Position = new Vector3(at.X, at.Y, 0);
        countSparkles.Emit(18);
    }

    /// <summary>The world box around an area's circle.</summary>
    public static (Vector2 Min, Vector2 Max) AreaBounds(Collider2D area)
    {
        var p = area.Transform.Position;
        var centre = new Vector2(p.X, p.Y) + area.Offset;
        float radius = area is CircleCollider2D circle ? circle.Radius * MaxAxis(area.Transform.LossyScale) : 0f;
        return (centre - new Vector2(radius), centre + new Vector2(radius));
    }

    private static float MaxAxis(Vector3 scale) => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));

    protected override void OnGameEnded()
    {
        StopRoutine(waitTillBallStopsCoroutine);
        waitTillBallStopsCoroutine = null;
        player1?.StopTurn();
        player2?.StopTurn();
        tutorial?.DeactivateTutorial(true);
        tutorial?.DeactivateTutorial(false);
    }

    /// <summary>The discs of this match that still exist.</summary>
    private IEnumerable<OloSingleBall> LiveBalls()
    {
        foreach (var ball in createdBalls)
            if (ball != null && ball.IsAlive) yield return ball;
    }

    /// <summary>Brings a disc whose centre got past the walls back just inside the table, where it stops.</summary>
    private void KeepBallsOnTable()
    {
        var r = GameResources.Instance;
        if (r == null) return;
        foreach (var ball in LiveBalls())
        {
            var p = ball.Transform.Position;
            float radius = OloArt.DiscDiameter / 2 * MaxAxis(ball.Transform.LossyScale);
            float x = Math.Clamp(p.X, r.screenLeftPoint + radius, r.screenRightPoint - radius);
            float y = Math.Clamp(p.Y, r.screenBottomPoint + radius, r.screenTopPoint - radius);
            if (p.X >= r.screenLeftPoint && p.X <= r.screenRightPoint && p.Y >= r.screenBottomPoint && p.Y <= r.screenTopPoint) continue;
            ball.Transform.Position = new Vector3(x, y, p.Z);
            ball.Stop();
        }
    }
}
