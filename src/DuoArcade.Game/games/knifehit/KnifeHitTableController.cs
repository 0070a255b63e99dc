using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;
using DuoArcade.Engine.Tweens;
using DuoArcade.Game.Match.Kit;

namespace DuoArcade.Game.Games.KnifeHit;

/// <summary>The target: it swings back and forth by irregular amounts at irregular speeds for as long as the scene lives; stuck knives turn with it.</summary>
public sealed class KnifeHitTableController : Component
{
    /// <summary>The table's first child, under which the stuck knives are kept.</summary>
    public GameObject? knifesParent;
    public Tween? rotationTween;
    public Ease randomEase = Ease.InOutSine;
    public Routine? rotationCoroutine;

    /// <summary>The shadow on the wall behind the table: it keeps the table's size but does not turn.</summary>
    [OptionalReference] public GameObject? shadow;

    /// <summary>Radius of the table's wood before the screen scale, in world units.</summary>
    public float radius = 1.7f;

    protected override void Start() => rotationCoroutine = StartRoutine(StartRotation());

    /// <summary>Endlessly: turn by a random amount in [-180, 180] degrees over a random 1 to 2.5 seconds, then again.</summary>
    public IEnumerator<object?> StartRotation()
    {
        while (true)
        {
            float angle = Runtime.Random.Range(-180f, 180f);
            float duration = Runtime.Random.Range(1f, 2.5f);
            rotationTween = Transform.TweenRotateBy(angle, duration).SetEase(randomEase);
            yield return rotationTween;
        }
    }

    /// <summary>Removes every stuck knife, last to first.</summary>
    public void ClearKnives()
    {
        if (knifesParent == null) return;
        var knives = knifesParent.Transform;
        for (int i = knives.ChildCount - 1; i >= 0; i--) Runtime.Destroy(knives.GetChild(i).GameObject);
    }

    /// <summary>The wood's radius in the world, with the table's scale.</summary>
    public float WorldRadius => radius * Transform.LossyScale.X;
}
