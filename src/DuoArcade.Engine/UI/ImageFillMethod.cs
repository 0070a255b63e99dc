namespace DuoArcade.Engine.UI;

/// <summary>Which part of a filled <see cref="UIImage"/> shows as its fill amount grows.</summary>
public enum ImageFillMethod
{
    /// <summary>A strip growing from the left or right edge.</summary>
    Horizontal,
    /// <summary>A strip growing from the bottom or top edge.</summary>
    Vertical,
    /// <summary>A wedge sweeping round the centre, starting at the origin's edge.</summary>
    Radial360,
}
