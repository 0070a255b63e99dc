namespace DuoArcade.Game.Match.Tutorial;

/// <summary>How a tutorial hand mimics its gesture.</summary>
public enum HandMotion
{
    /// <summary>Moves to a point (a drag or a flick).</summary>
    MoveTo,

    /// <summary>Moves along x only.</summary>
    MoveX,

    /// <summary>Moves along y only (a slide up or down).</summary>
    MoveY,

    /// <summary>Shrinks to a fraction of its scale and back (a tap).</summary>
    ScalePulse,
}
