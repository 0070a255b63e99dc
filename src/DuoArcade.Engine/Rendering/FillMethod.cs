namespace DuoArcade.Engine.Rendering;

/// <summary>Which part of a picture stays visible when its fill amount is below 1.</summary>
public enum FillMethod
{
    /// <summary>From the left edge towards the right.</summary>
    Horizontal,
    /// <summary>From the bottom edge upwards.</summary>
    Vertical,
    /// <summary>A wedge from the top (12 o'clock), clockwise by default.</summary>
    Radial,
}
