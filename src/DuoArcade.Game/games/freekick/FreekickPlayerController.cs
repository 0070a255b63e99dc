using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.Freekick;

/// <summary>
/// One shooter: places the turn's ball, shows the marker on the goal under attack, and turns a tap in its own half
/// into the next step of the kick (fix the angle, then fix the bend and kick). Player 2 against the computer is
/// played by <see cref="BotProcess"/> and takes no touches.
/// </summary>
public sealed class FreekickPlayerController : Component
{
    public bool isPlayerOne;
    public bool isMyTurn;
    public GameObject? playerObstacles;
    public FreekickBall? spawnedBall;
    public FreekickPhase currentPhase = FreekickPhase.Angle;
    public Camera? mainCam;
    public Routine? botCoroutine;
    public int botRandomShootNumber;
    public bool isTruePlaceFoundForBot;
    public float startTimeOfSearchingTruePlace;

    /// <summary>How near the marker a preview dot must pass for the bot's patient shot.</summary>
    public float botTargetDistance = 0.5f;

    private FreekickGameManager? Manager => FreekickGameManager.Instance;

    private bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    protected override void Start()
    {
        mainCam = Runtime.MainCamera;
        var r = GameResources.Instance;
        if (r == null) return;
        var p = Transform.Position;
        Transform.Position = p with { X = isPlayerOne ? r.screenLeftPoint + 1f : r.screenRightPoint - 1f };
    }

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd || !isMyTurn || !manager.isTurnReady || spawnedBall == null) return;
        if (IsBot)
        {
            if (botCoroutine == null && currentPhase != FreekickPhase.Idle) botCoroutine = StartRoutine(BotProcess());
            return;
        }
        if (GameManager.Instance?.isGamePaused ?? false) return;
        if (PlayerTouches.TryGetBegan(Runtime, isPlayerOne, out _)) AdvancePhase();
    }

    /// <summary>A tap: the angle is fixed and the bend starts swinging, or the bend is fixed and the ball kicked.</summary>
    private void AdvancePhase()
    {
        if (currentPhase == FreekickPhase.Angle) FixAngle();
        else if (currentPhase == FreekickPhase.Curve) FixCurveAndKick();
    }

    private void FixAngle()
    {
        if (spawnedBall == null) return;
        spawnedBall.ActivateDirectionPhase(false);
        spawnedBall.ActivateCurveBar(true);
        currentPhase = FreekickPhase.Curve;
    }

    private void FixCurveAndKick()
    {
        if (spawnedBall == null) return;
        spawnedBall.ActivateCurveBar(false);
        currentPhase = FreekickPhase.Idle;
        ApplyForce();
    }

    /// <summary>A ball at a random spot of this player's half, its arrow swinging.</summary>
    public void SpawnBall()
    {
        var manager = Manager;
        var r = GameResources.Instance;
        if (manager?.freekickBallPrefab == null || r == null) return;
        float x = isPlayerOne ? Runtime.Random.Range(r.screenLeftPoint + 1f, 0f) : Runtime.Random.Range(0f, r.screenRightPoint - 1f);
        float y = Runtime.Random.Range(r.screenBottomPoint + 1f, r.screenTopPoint - 1.5f);
        var go = manager.freekickBallPrefab.Instantiate(Runtime, new Vector3(x, y, 0f), Quaternion.Identity);
        spawnedBall = go.GetComponent<FreekickBall>();
        if (spawnedBall == null) return;
        spawnedBall.isBelongToPlayerOne = isPlayerOne;
        spawnedBall.ActivateDirectionPhase(true);
    }

    /// <summary>
    /// The marker of the goal this player defends: shown pulsing while the other player attacks it, otherwise
    /// stopped, back at its own size, and hidden.
    /// </summary>
    public void ActivateTarget(bool isActive)
    {
        var manager = Manager;
        var marker = isPlayerOne ? manager?.player1Target : manager?.player2Target;
        if (marker == null) return;
        var t = marker.Transform;
        t.KillTweens();
        t.LocalScale = Vector3.One;
        t.LocalRotation = Angles.AboutZ(isPlayerOne ? -90f : 90f);
        marker.SetActive(isActive);
        if (isActive) t.TweenPunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.5f, vibrato: 1, elasticity: 0.25f).SetLoops(-1);
    }

    /// <summary>The kick: the turn is taken, the shot sound plays and the ball flies.</summary>
    public void ApplyForce()
    {
        var manager = Manager;
        if (manager != null) manager.isTurnReady = false;
        SoundManager.Instance?.PlaySound(SoundTypes.BasketBallShoot);
        spawnedBall?.BallKicked();
    }

    /// <summary>
    /// The computer's step of the current phase: it fixes the angle wherever the arrow is after a pause, then after
    /// another pause either kicks, or (one turn in three) waits up to three seconds for a bend whose preview passes
    /// the marker. It acts only in its own turn and checks again after every wait.
    /// </summary>
    public IEnumerator<object?> BotProcess()
    {
        isTruePlaceFoundForBot = false;
        startTimeOfSearchingTruePlace = (float)Time.TimeSinceStart;
        var ball = spawnedBall;
        if (!BotMayAct(ball))
        {
            botCoroutine = null;
            yield break;
        }
        if (currentPhase == FreekickPhase.Angle)
        {
            yield return Wait.Seconds(Runtime.Random.Range(1.5f, 3.5f));
            if (BotMayAct(ball) && currentPhase == FreekickPhase.Angle) FixAngle();
        }
        else if (currentPhase == FreekickPhase.Curve)
        {
            botRandomShootNumber = Runtime.Random.Range(0, 3);
            yield return Wait.Seconds(Runtime.Random.Range(1.5f, 3.5f));
            if (botRandomShootNumber < 2)
            {
                yield return Wait.Seconds(Runtime.Random.Range(0.5f, 2f));
                if (BotMayAct(ball)) FixCurveAndKick();
            }
            else
            {
                while (BotMayAct(ball))
                {
                    if (AnyDotNearMarker())
                    {
                        isTruePlaceFoundForBot = true;
                        FixCurveAndKick();
                        break;
                    }
                    yield return Wait.EndOfFrame;
                    if (Time.TimeSinceStart - startTimeOfSearchingTruePlace > 3f)
                    {
                        if (BotMayAct(ball)) FixCurveAndKick();
                        break;
                    }
                }
            }
        }
        botCoroutine = null;
    }

    /// <summary>The bot may act on <paramref name="ball"/>: the match runs, it is its turn, and that ball is still the turn's.</summary>
    private bool BotMayAct(FreekickBall? ball)
    {
        var manager = Manager;
        return manager != null && !manager.isGameEnd && manager.isTurnReady && isMyTurn && ball != null && ball == spawnedBall && ball.IsAlive;
    }

    private bool AnyDotNearMarker()
    {
        var manager = Manager;
        var marker = manager?.player1Target;
        if (manager?.dots == null || marker == null) return false;
        var target = new Vector2(marker.Transform.Position.X, marker.Transform.Position.Y);
        foreach (var dot in manager.dots)
        {
            var p = dot.Transform.Position;
            if (Vector2.Distance(new Vector2(p.X, p.Y), target) <= botTargetDistance) return true;
        }
        return false;
    }

    /// <summary>A new turn or the end of the match: the bot's routine under way stops.</summary>
    public void StopBot()
    {
        StopRoutine(botCoroutine);
        botCoroutine = null;
    }
}
