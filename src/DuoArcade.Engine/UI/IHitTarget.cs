namespace DuoArcade.Engine.UI;

/// <summary>A component whose rectangle catches fingers (and counts as interface for the hit test).</summary>
internal interface IHitTarget
{
    bool RaycastTarget { get; }
}
