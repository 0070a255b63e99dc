using DuoArcade.Engine.Core;

namespace DuoArcade.Game.Core;

/// <summary>Removes its own object <see cref="destroyTime"/> game seconds after it starts (effects clean themselves up).</summary>
public sealed class MiscManager : Component
{
    public float destroyTime = 1f;

    protected override void Start() => Runtime.Destroy(GameObject, destroyTime);
}
