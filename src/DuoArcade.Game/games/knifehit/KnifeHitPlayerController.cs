using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Physics;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.KnifeHit;

/// <summary>
/// One thrower at a screen edge. At its turn it holds a knife; a human throws it with a tap in their own half, the
/// bot after a short look for a line that no stuck knife blocks.
/// </summary>
public sealed class KnifeHitPlayerController : Component
{
    public bool isPlayerOne;
    public bool isMyTurn;
    [OptionalReference] public GameObject? spawnedKnife;
    public float botDifficulty;
    public RaycastHit2D? botRaycast;
    public Routine? botCoroutine;

    /// <summary>The knife picture with this side's handle.</summary>
    public Sprite? knifeSprite;

    /// <summary>Distance of the thrower from its screen edge.</summary>
    public float edgeInset = 1f;

    /// <summary>The bot throws anyway after looking this many seconds for a clear line.</summary>
    public float botAimLimit = 3f;

    private KnifeHitGameManager? Manager => KnifeHitGameManager.Instance;

    public bool IsBot => !isPlayerOne && (Manager?.isPlayingWithBots ?? false);

    private static bool IsPaused => GameManager.Instance?.isGamePaused ?? false;

    /// <summary>Where the thrower stands: one unit inside its screen edge, level with the table.</summary>
    public Vector3 RestPosition(GameResources r) =>
        new(isPlayerOne ? r.screenLeftPoint + edgeInset : r.screenRightPoint - edgeInset, 0, 0);

    protected override void Start()
    {
        var r = GameResources.Instance;
        if (r != null) Transform.Position = RestPosition(r);
    }

    /// <summary>A knife in hand, pointing at the table.</summary>
    public void SpawnKnife()
    {
        var manager = Manager;
        if (manager?.knifePrefab == null) return;
        if (spawnedKnife is { IsAlive: true }) Runtime.Destroy(spawnedKnife);
        var knife = manager.knifePrefab.Instantiate(Runtime, Transform);
        knife.Transform.LocalPosition = Vector3.Zero;
        float multiplier = GameResources.Instance?.screenResolutionMulitplier ?? 1f;
        knife.Transform.LocalScale /= multiplier;
        knife.Transform.LocalRotation = Angles.AboutZ(isPlayerOne ? 180f : 0f);
        var sprite = knife.GetComponent<Knife>()?.knifeSprite;
        if (sprite != null && knifeSprite != null) sprite.Sprite = knifeSprite;
        var drawn = knife.Transform.LocalScale;
        knife.Transform.LocalScale = drawn * 0.6f;
        knife.Transform.TweenScale(drawn, 0.18f).SetEase(Ease.OutBack);
        spawnedKnife = knife;
    }

    protected override void Update()
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd || !isMyTurn || spawnedKnife == null) return;
        if (IsBot)
        {
            botCoroutine ??= StartRoutine(WaitForTrueTime());
            return;
        }
        if (IsPaused) return;
        if (PlayerTouches.TryGetBegan(Runtime, isPlayerOne, out _)) Throw();
    }

    /// <summary>Throws the knife in hand: the hand hint goes and the turn is spent.</summary>
    public void Throw()
    {
        var manager = Manager;
        if (manager == null || manager.isGameEnd || !isMyTurn || spawnedKnife == null) return;
        manager.tutorial?.DeactivateTutorial(isPlayerOne);
        var knife = spawnedKnife.GetComponent<Knife>();
        spawnedKnife.Transform.KillTweens(complete: true);
        isMyTurn = false;
        spawnedKnife = null;
        knife?.PlayerPressed(this);
    }

    /// <summary>
    /// The bot's throw: a short wait, then a throw without looking one time in three, otherwise a look each frame
    /// along the line of the throw until no stuck knife is on it (or nothing is, or three seconds have passed).
    /// Paused time counts for nothing, and the bot never throws while the match is paused.
    /// </summary>
    public IEnumerator<object?> WaitForTrueTime()
    {
        yield return Wait.Seconds(Runtime.Random.Range(0.5f, 2f));
        botDifficulty = Runtime.Random.Range(0, 3);
        botRaycast = CastTowardsTable();
        if (botDifficulty >= 1)
        {
            float looked = 0f;
            while (IsPaused || (!IsClearLine(botRaycast) && looked < botAimLimit))
            {
                yield return null;
                looked += Time.DeltaTime;
                botRaycast = CastTowardsTable();
            }
        }
        while (IsPaused) yield return null;
        botCoroutine = null;
        Throw();
    }

    /// <summary>Stops the bot's throw sequence (the match ended).</summary>
    public void StopBot()
    {
        StopRoutine(botCoroutine);
        botCoroutine = null;
    }

    /// <summary>The first thing on the line of the throw, from two units in front of the thrower, or nothing.</summary>
    private RaycastHit2D? CastTowardsTable()
    {
        var p = Transform.Position;
        float toward = isPlayerOne ? 1f : -1f;
        return Runtime.Physics.Raycast(new Vector2(p.X + 2f * toward, p.Y), new Vector2(toward, 0f));
    }

    /// <summary>Clear when the ray meets the table first, and when it meets nothing at all (no knife is in the way either).</summary>
    private static bool IsClearLine(RaycastHit2D? hit) => hit == null || hit.Value.GameObject.Tag == "KnifeHitTable";
}
