using DuoArcade.Engine.Core;
using DuoArcade.Engine.Tweens;

namespace DuoArcade.Game.Games.RobotBattle;

/// <summary>The arena's decoration: the whirls in the water keep turning, each at its own pace.</summary>
public sealed class RobotBattleEnvironment : Component
{
    public List<Transform> smokes = new();

    protected override void Start() => AnimateSmokes();

    public void AnimateSmokes()
    {
        var random = Runtime.Random;
        foreach (var smoke in smokes)
            smoke.TweenRotateBy(179f, random.Range(0.5f, 1.5f)).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
    }
}
