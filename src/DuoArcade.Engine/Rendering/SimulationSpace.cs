namespace DuoArcade.Engine.Rendering;

/// <summary>Where particles live once emitted.</summary>
public enum SimulationSpace
{
    /// <summary>Relative to the emitter: they move, turn and scale with it.</summary>
    Local,
    /// <summary>In the world: they stay where they were emitted when the emitter moves on.</summary>
    World,
}
