using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.RobotBattle;

/// <summary>
/// The turret in the middle of the arena: it keeps turning, 179 degrees every 4 seconds, and every
/// <see cref="bulletFiringTreshold"/> seconds of its own rhythm throws a knife the way it faces, while a round is on.
/// </summary>
public sealed class RobotBattleCenterTotem : Component
{
    public Template? bulletPrefab;
    [OptionalReference] public GameObject? lastBulletSpawned;
    public float bulletFiringTreshold = 3f;

    protected override void Start()
    {
        Turn();
        StartRoutine(ThrowBullet());
    }

    public void Turn() => Transform.TweenRotateBy(179f, 4f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

    public IEnumerator<object?> ThrowBullet()
    {
        while (true)
        {
            yield return Wait.Seconds(bulletFiringTreshold);
            var manager = RobotBattleGameManager.Instance;
            if (manager == null || manager.isGameEnd || !manager.isTurnReady || (GameManager.Instance?.isGamePaused ?? false)) continue;
            SpawnBullet();
        }
    }

    /// <summary>A knife from the turret's centre, leaving along the turret's −up like a robot's knife.</summary>
    public void SpawnBullet()
    {
        if (bulletPrefab == null) return;
        var p = Transform.Position;
        var knife = bulletPrefab.Instantiate(Runtime, new System.Numerics.Vector3(p.X, p.Y, 0f), Transform.Rotation * Angles.AboutZ(-90f),
            RobotBattleGameManager.Instance?.knivesParent?.Transform);
        lastBulletSpawned = knife;
        knife.GetComponent<RobotBattleKnife>()?.Fly();
    }
}
