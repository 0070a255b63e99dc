using DuoArcade.Engine.Core;

namespace DuoArcade.Game.Games.Golf;

/// <summary>
/// A tower that carries the target: a cup sunk into its top with the "Target" trigger at the cup's bottom and the flag
/// as the cup's first child. The tower's origin is the cup's rim, so its resting height is where the cup rests.
/// </summary>
public sealed class GolfBuilding : Component
{
    /// <summary>The cup: its trigger scores, its first child is the flag.</summary>
    public GameObject? target;

    /// <summary>True for a tower that always rests at <see cref="fixedYPos"/>.</summary>
    public bool isFixedY;

    public float fixedYPos = -5f;
    public float minY = 5f;
    public float maxY = 8f;

    /// <summary>Where the tower comes to rest: its fixed height, or a height drawn between <see cref="minY"/> and <see cref="maxY"/>.</summary>
    public float RestingHeight(GameRandom random) => isFixedY ? fixedYPos : random.Range(minY, maxY);
}
