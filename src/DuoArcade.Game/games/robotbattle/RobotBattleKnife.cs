using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Games.RobotBattle;

/// <summary>
/// One knife in the air: it spins as it flies straight along the direction it was thrown in, at
/// <see cref="speed"/>, for <see cref="range"/> units. The end of its flight lies beyond every screen edge, and there
/// the knife is removed, so thrown knives never pile up out of sight.
/// </summary>
public sealed class RobotBattleKnife : Component
{
    public float range = 20f;
    public float speed = 10f;
    public float spinSeconds = 2f;

    /// <summary>Spins and sends the knife along its own x axis, as it stands now.</summary>
    public void Fly()
    {
        var random = Runtime.Random;
        var from = Transform.Position;
        var to = from + range * Transform.Right;
        Transform.TweenRotateBy(random.Range(181f, 359f), spinSeconds).SetEase(Ease.OutQuad);
        Transform.TweenMove(to, speed).SetSpeedBased().SetEase(Ease.Linear).OnComplete(Landed);
    }

    private void Landed()
    {
        if (GameObject.IsAlive) Runtime.Destroy(GameObject);
    }
}
