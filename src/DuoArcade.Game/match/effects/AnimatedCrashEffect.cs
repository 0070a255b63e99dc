using DuoArcade.Engine.Core;
using DuoArcade.Engine.Timing;

namespace DuoArcade.Game.Match.Effects;

/// <summary>Removes its object one second after it starts; the burst itself is the template's own animation.</summary>
public sealed class AnimatedCrashEffect : Component
{
    protected override void Start() => StartRoutine(RemoveLater());

    private IEnumerator<object?> RemoveLater()
    {
        yield return Wait.Seconds(1f);
        Runtime.Destroy(GameObject);
    }
}
