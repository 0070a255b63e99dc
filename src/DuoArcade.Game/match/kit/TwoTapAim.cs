using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Match.Tutorial;

namespace DuoArcade.Game.Match.Kit;

/// <summary>
/// The two-tap shot that Tanks and Golf share: the direction arrow sweeps between 0° (flat, towards the opponent)
/// and 90° (straight up) at one degree per frame; a tap in the player's half fixes the angle and starts the marker
/// running along the speed bar; a second tap fires at the speed the marker shows; the player re-arms by itself
/// <see cref="RearmSeconds"/> and one frame later. The bot plays the same two phases with human-like waits.
/// <para>
/// A game's player controller derives from this and supplies its ball: <see cref="SpawnBall"/> loads one,
/// <see cref="Launch"/> sends it, <see cref="CanAim"/> says whether the match is running, <see cref="IsBot"/> and
/// <see cref="Tutorial"/> come from its match. Its speeds are <see cref="minStartingForce"/> at the start of the bar
/// and <see cref="minStartingForce"/> + <see cref="maxForce"/> at the far end; the bot fires once the speed reaches
/// <see cref="botFireSpeed"/>.
/// </para>
/// <para>
/// Scene layout: the arrow points along its local +x at angle 0; player 2's arrow sits under a parent mirrored in x,
/// so the same local angle points up and to the left. The marker is a child of the bar picture and moves along the
/// bar's local x, so the bar's length is its drawn width in those units whatever the window's density or the
/// landscape's scale.
/// </para>
/// </summary>
public abstract class TwoTapAim : Component
{
    /// <summary>The share of the bar's speed that goes into the plane: the ball flies one unit in front of the scene.</summary>
    public static readonly float LaunchFactor = 1f / MathF.Sqrt(2f);

    /// <summary>Seconds from a shot until the arrow starts turning back.</summary>
    public const float RearmSeconds = 1f;

    /// <summary>Seconds the arrow takes to turn back to 0°.</summary>
    public const float ArrowReturnSeconds = 0.25f;

    public const float BotMinWait = 1.5f, BotMaxWait = 2.5f;
    public const float BotMinAngle = 10f, BotMaxAngle = 60f;
    public const float BotMinHold = 0.25f, BotMaxHold = 0.75f;

    public bool isPlayerOne;
    public GameObject? directionArrow;
    public GameObject? speedBarIndex;
    public SpriteRenderer? speedBarBg;
    public float speedBarBgWidth;
    public float speedBarIndexInitialX;
    public bool isGoinUp = true;
    public float currentSpeed;
    public float moveSpeed = 3f;
    public bool isInited;
    public Tween? forceAnimTween;
    public AimPhase currentPhase = AimPhase.Angle;
    public Routine? botCoroutine;

    /// <summary>Launch speed with the marker at the start of the bar.</summary>
    public float minStartingForce = 10f;

    /// <summary>Speed the whole bar adds to <see cref="minStartingForce"/>.</summary>
    public float maxForce = 20f;

    /// <summary>The bot fires once the bar's speed has reached this.</summary>
    public float botFireSpeed = 20f;

    /// <summary>The running re-arm, kept so that a new round can stop it.</summary>
    private Routine? _rearm;

    /// <summary>True while the match runs for this player: not over, a turn under way, not paused.</summary>
    protected abstract bool CanAim { get; }

    /// <summary>True once the match is decided: a re-arm under way then stops, so nothing is loaded after the end.</summary>
    protected abstract bool HasMatchEnded { get; }

    /// <summary>True when the computer plays this side; its half then takes no touches.</summary>
    protected abstract bool IsBot { get; }

    /// <summary>The game's phase panels, told of each phase this player enters (never by the bot).</summary>
    protected abstract PhasePanels? Tutorial { get; }

    /// <summary>Loads a fresh ball for the next shot (the game removes one still held).</summary>
    protected abstract void SpawnBall();

    /// <summary>Sends the loaded ball off with <paramref name="velocity"/> (world units per second).</summary>
    protected abstract void Launch(Vector2 velocity);

    /// <summary>The arrow's angle in degrees as read back, 0..360 (an angle just below 0 reads as just under 360).</summary>
    public float ArrowAngle => directionArrow == null ? 0f : MathF.Round(directionArrow.Transform.LocalEulerAngles.Z, 3);

    /// <summary>One-time set-up: measures the bar and puts the marker at the start end. A game adds its own parts.</summary>
    protected virtual void InitVars()
    {
        if (isInited) return;
        isInited = true;
        speedBarBgWidth = speedBarBg?.DrawnSize.X ?? 0f;
        if (speedBarIndex == null) return;
        var p = speedBarIndex.Transform.LocalPosition;
        speedBarIndexInitialX = (isPlayerOne ? -0.5f : 0.5f) * speedBarBgWidth;
        speedBarIndex.Transform.LocalPosition = p with { X = speedBarIndexInitialX };
    }

    /// <summary>
    /// Back to aiming with a fresh ball: a re-arm under way is stopped (so it never turns the arrow back in the next
    /// round), the marker returns to the start of the bar.
    /// </summary>
    public void ResetPlayer()
    {
        StopRearm();
        InitVars();
        currentPhase = AimPhase.Angle;
        KillBar();
        if (speedBarIndex != null)
        {
            var p = speedBarIndex.Transform.LocalPosition;
            speedBarIndex.Transform.LocalPosition = p with { X = speedBarIndexInitialX };
        }
        SpawnBall();
    }

    protected override void Update()
    {
        if (!CanAim) return;
        if (currentPhase == AimPhase.Angle) SweepArrow();
        if (IsBot) StartBotWhenReady();
        else ReadTaps();
    }

    /// <summary>One degree per frame; the sweep turns at 90° going up and at 0° (or below it) going down.</summary>
    private void SweepArrow()
    {
        if (directionArrow == null) return;
        float angle = ArrowAngle + (isGoinUp ? 1f : -1f);
        directionArrow.Transform.LocalRotation = Angles.AboutZ(angle);
        float read = ArrowAngle;
        if (isGoinUp)
        {
            if (read >= 90f) isGoinUp = false;
        }
        else if (read <= 0f || read >= 90f)
        {
            isGoinUp = true;
        }
    }

    /// <summary>Every touch that begins in this player's half and not on a screen control is one tap, in turn.</summary>
    private void ReadTaps()
    {
        foreach (var touch in PlayerTouches.In(Runtime, isPlayerOne, TouchPhase.Began))
        {
            if (PlayerTouches.IsOverInterface(Runtime, touch)) continue;
            Tap();
        }
    }

    /// <summary>A tap: fixes the angle, or fires; a tap while re-arming only refreshes the panel.</summary>
    public void Tap()
    {
        switch (currentPhase)
        {
            case AimPhase.Speed:
                KillBar();
                ThrowBall();
                currentPhase = AimPhase.Idle;
                break;
            case AimPhase.Angle:
                KillBar();
                currentPhase = AimPhase.Speed;
                SpeedBarAnim();
                break;
        }
        Tutorial?.ActivatePhase(isPlayerOne, currentPhase);
    }

    /// <summary>The marker runs to the far end of the bar at <see cref="moveSpeed"/> and back, without end.</summary>
    public void SpeedBarAnim()
    {
        if (speedBarIndex == null) return;
        float end = (isPlayerOne ? 0.5f : -0.5f) * speedBarBgWidth;
        forceAnimTween = speedBarIndex.Transform.TweenLocalMoveX(end, moveSpeed)
            .SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The speed the marker shows: <see cref="minStartingForce"/> plus the covered share of the bar times <see cref="maxForce"/>.</summary>
    public float CalculateForce()
    {
        float x = speedBarIndex?.Transform.LocalPosition.X ?? speedBarIndexInitialX;
        float d = isPlayerOne ? x - speedBarIndexInitialX : MathF.Abs(x - speedBarIndexInitialX);
        currentSpeed = d;
        float share = speedBarBgWidth > AimMath.Epsilon ? Math.Clamp(d / speedBarBgWidth, 0f, 1f) : 0f;
        return minStartingForce + share * maxForce;
    }

    /// <summary>The unit direction of a shot at <paramref name="angle"/> degrees: towards the opponent and up.</summary>
    public Vector2 CalculateForceVector(float angle)
    {
        float theta = angle * Angles.Deg2Rad;
        return new Vector2(isPlayerOne ? MathF.Cos(theta) : -MathF.Cos(theta), MathF.Sin(theta));
    }

    /// <summary>Fires along the arrow at the bar's speed times <see cref="LaunchFactor"/>, then re-arms.</summary>
    public void ThrowBall()
    {
        var velocity = CalculateForceVector(ArrowAngle) * (CalculateForce() * LaunchFactor);
        Launch(velocity);
        StopRearm();
        _rearm = StartRoutine(SpawnNew());
    }

    /// <summary>Re-arming: a second, the arrow turns back to 0°, a quarter second and a frame, then a fresh ball.</summary>
    public IEnumerator<object?> SpawnNew()
    {
        yield return Wait.Seconds(RearmSeconds);
        directionArrow?.Transform.TweenLocalRotate(Vector3.Zero, ArrowReturnSeconds).SetEase(Ease.OutBounce);
        yield return Wait.Seconds(ArrowReturnSeconds);
        yield return null;
        _rearm = null;
        if (HasMatchEnded) yield break;
        currentPhase = AimPhase.Angle;
        Tutorial?.ActivatePhase(isPlayerOne, AimPhase.Angle);
        ResetPlayer();
    }

    /// <summary>Stops a re-arm under way and the arrow's turn back.</summary>
    private void StopRearm()
    {
        if (_rearm != null) StopRoutine(_rearm);
        _rearm = null;
        directionArrow?.Transform.KillTweens();
    }

    private void KillBar()
    {
        forceAnimTween?.Kill();
        forceAnimTween = null;
    }

    /// <summary>A bot decision starts whenever the bot aims and none is running.</summary>
    private void StartBotWhenReady()
    {
        if (currentPhase == AimPhase.Idle) return;
        if (botCoroutine is { IsRunning: true }) return;
        botCoroutine = StartRoutine(BotProcess());
    }

    /// <summary>
    /// The bot's decision for the phase it finds after a wait of 1.5 to 2.5 s: an angle it takes (by default one between
    /// 10° and 60°) held a little longer, or the first speed it takes (by default one at or above
    /// <see cref="botFireSpeed"/>). It gives up as soon as the match stops running or the phase changes under it.
    /// </summary>
    public IEnumerator<object?> BotProcess()
    {
        yield return Wait.Seconds(Runtime.Random.Range(BotMinWait, BotMaxWait));
        if (!CanAim || currentPhase == AimPhase.Idle) { botCoroutine = null; yield break; }
        if (currentPhase == AimPhase.Angle)
        {
            float hold = Runtime.Random.Range(BotMinHold, BotMaxHold);
            while (!BotTakesAngle(ArrowAngle, hold))
            {
                yield return null;
                if (!BotStillServes(AimPhase.Angle)) yield break;
            }
            yield return Wait.Seconds(hold);
            if (!BotStillServes(AimPhase.Angle)) yield break;
            KillBar();
            currentPhase = AimPhase.Speed;
            SpeedBarAnim();
            botCoroutine = null;
            yield break;
        }
        while (!BotTakesSpeed(CalculateForce()))
        {
            yield return null;
            if (!BotStillServes(AimPhase.Speed)) yield break;
        }
        KillBar();
        ThrowBall();
        currentPhase = AimPhase.Idle;
        botCoroutine = null;
    }

    /// <summary>
    /// Whether the bot stops the arrow now, reading <paramref name="angle"/>; the arrow sweeps on for
    /// <paramref name="holdSeconds"/> before the angle is fixed (drawn first, so that a bot that aims can allow for it).
    /// By default any angle between <see cref="BotMinAngle"/> and <see cref="BotMaxAngle"/>.
    /// </summary>
    protected virtual bool BotTakesAngle(float angle, float holdSeconds) => angle >= BotMinAngle && angle <= BotMaxAngle;

    /// <summary>Whether the bot fires at the bar's <paramref name="speed"/>; by default at <see cref="botFireSpeed"/> or more.</summary>
    protected virtual bool BotTakesSpeed(float speed) => speed >= botFireSpeed;

    /// <summary>
    /// Where the arrow will read after <paramref name="frames"/> more frames of its sweep from <paramref name="angle"/>,
    /// going up when <paramref name="goingUp"/>: the same one-degree steps and turns as the sweep itself.
    /// </summary>
    public static float SweptAngle(float angle, bool goingUp, int frames)
    {
        if (angle >= 180f) angle -= 360f;
        for (int i = 0; i < frames; i++)
        {
            angle += goingUp ? 1f : -1f;
            if (goingUp) { if (angle >= 90f) goingUp = false; }
            else if (angle <= 0f) goingUp = true;
        }
        return angle;
    }

    private bool BotStillServes(AimPhase phase)
    {
        if (CanAim && currentPhase == phase) return true;
        botCoroutine = null;
        return false;
    }
}
