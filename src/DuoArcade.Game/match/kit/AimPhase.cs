namespace DuoArcade.Game.Match.Kit;

/// <summary>
/// Where a player of a two-tap shot stands (Tanks, Golf): the arrow sweeps, then the speed marker runs, then the
/// player waits to re-arm. The phase panels name the same phases.
/// </summary>
public enum AimPhase
{
    /// <summary>The direction arrow sweeps; the next tap fixes the angle.</summary>
    Angle = 0,

    /// <summary>The marker runs along the speed bar; the next tap fires.</summary>
    Speed = 1,

    /// <summary>A shot has left; the player re-arms after a delay.</summary>
    Idle = 2,
}
