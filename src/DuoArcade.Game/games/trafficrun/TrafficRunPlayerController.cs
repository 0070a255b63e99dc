using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Input;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.TrafficRun;

/// <summary>
/// One runner. Each tap in the player's own half hops it one lane to the right (at most four hops a second); it
/// cannot be hit in the air. A vehicle touching it, or the left edge of the view overtaking it, puts it out. The bot
/// hops whenever the next lane is empty.
/// </summary>
public sealed class TrafficRunPlayerController : Component
{
    public bool isPlayerOne;
    public Collider2D? playerCollider;
    public SpriteAnimator? playerAnimator;
    public bool isPlayerDead;
    public float jumpTreshold = 0.25f;
    public double lastJumpTime = double.NegativeInfinity;
    public Routine? botCoroutine;

    /// <summary>Size of the box the bot looks into, centred one lane to the right of the runner.</summary>
    public Vector2 botLookSize = new(1.5f, 3f);

    /// <summary>The runner is out once it is this far behind the left edge of the view.</summary>
    public float behindEdge = 1f;

    private TrafficRunGameManager? Manager => TrafficRunGameManager.Instance;

    public bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    private float LaneWidth => Manager?.environmentManager?.SinglePathWidth() ?? 1.5f;

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null || !manager.IsRunning || isPlayerDead) return;
        if (IsBehindTheLeftEdge(manager))
        {
            PlayerDead();
            return;
        }
        if (IsBot)
        {
            BotMovement();
            return;
        }
        // Every touch that began in this player's half counts by itself: a finger on a button is skipped, another
        // finger on the road still hops.
        foreach (var touch in PlayerTouches.In(Runtime, isPlayerOne, TouchPhase.Began))
            if (!PlayerTouches.IsOverInterface(Runtime, touch)) PlayerPressed();
    }

    private bool IsBehindTheLeftEdge(TrafficRunGameManager manager)
    {
        var r = GameResources.Instance;
        float viewX = manager.environmentManager?.ViewX ?? 0f;
        return r != null && Transform.Position.X < viewX - r.screenWidth / 2f - behindEdge;
    }

    /// <summary>A hop, unless the last one was less than <see cref="jumpTreshold"/> ago, the runner is out or play is not on.</summary>
    public void PlayerPressed()
    {
        var manager = Manager;
        if (manager == null || !manager.IsRunning || isPlayerDead) return;
        if (Time.TimeSinceStart - lastJumpTime < jumpTreshold) return;
        manager.tips?.HideTip(isPlayerOne);
        StartRoutine(Jump());
    }

    /// <summary>The hop: the spring sound, a stretch and back, one lane to the right with the collider off.</summary>
    public IEnumerator<object?> Jump()
    {
        SoundManager.Instance?.PlaySound(SoundTypes.PushSpring);
        // The start's grow-in may still run: the hop's stretch starts from full size.
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        playerAnimator?.Play();
        if (playerCollider != null) playerCollider.Enabled = false;
        lastJumpTime = Time.TimeSinceStart;
        float seconds = jumpTreshold * 0.9f;
        Transform.TweenScale(1.25f, seconds * 0.5f).SetLoops(2, LoopType.Yoyo);
        float to = Transform.Position.X + LaneWidth;
        yield return Transform.TweenMoveX(to, seconds).SetEase(Ease.Linear);
        if (!isPlayerDead && playerCollider != null) playerCollider.Enabled = true;
    }

    /// <summary>The runner is out: it shrinks away with a crash, and the match is decided at the end of the frame.</summary>
    public void PlayerDead()
    {
        var manager = Manager;
        if (isPlayerDead || manager == null || manager.isGameEnd) return;
        isPlayerDead = true;
        StopBot();
        if (playerCollider != null) playerCollider.Enabled = false;
        Transform.KillTweens();
        Transform.TweenScale(0f, 0.5f);
        SoundManager.Instance?.PlaySound(SoundTypes.PushCharacterCrash);
        manager.RunnerOut(isPlayerOne);
    }

    /// <summary>Play starts: in, and grown to full size.</summary>
    public void ResetPlayer()
    {
        isPlayerDead = false;
        Transform.TweenScale(1f, 0.2f);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var manager = Manager;
        if (manager == null || !manager.isTurnReady || manager.isGameEnd || other.Tag != "Knife") return;
        PlayerDead();
    }

    public void BotMovement() => botCoroutine ??= StartRoutine(WaitForBotToAttack());

    /// <summary>Looks into the next lane four times a second until it is empty, hops, then rests a moment.</summary>
    public IEnumerator<object?> WaitForBotToAttack()
    {
        while (!IsNextLaneClear())
        {
            yield return Wait.Seconds(0.25f);
            if (!CanAct) yield break;
        }
        PlayerPressed();
        yield return Wait.Seconds(Runtime.Random.Range(0.1f, 1f));
        botCoroutine = null;
    }

    private bool CanAct
    {
        get
        {
            if (Manager is { IsRunning: true } && !isPlayerDead) return true;
            botCoroutine = null;
            return false;
        }
    }

    /// <summary>Nothing in the box one lane to the right of the runner.</summary>
    public bool IsNextLaneClear()
    {
        var p = Transform.Position;
        return Runtime.Physics.OverlapBox(new Vector2(p.X + LaneWidth, p.Y), botLookSize) == null;
    }

    private readonly List<Collider2D> _seen = new();

    /// <summary>No vehicle within <paramref name="reach"/> above or below the runner, <paramref name="lanesAhead"/> lanes to its right.</summary>
    public bool IsLaneClear(int lanesAhead, float reach)
    {
        var p = Transform.Position;
        Runtime.Physics.OverlapBoxAll(new Vector2(p.X + lanesAhead * LaneWidth, p.Y), new Vector2(LaneWidth, 2f * reach), _seen);
        foreach (var c in _seen)
            if (c.GameObject.Tag == "Knife") return false;
        return true;
    }

    public void StopBot()
    {
        StopRoutine(botCoroutine);
        botCoroutine = null;
    }
}
