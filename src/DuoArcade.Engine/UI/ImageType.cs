namespace DuoArcade.Engine.UI;

/// <summary>How a <see cref="UIImage"/> fits its picture to its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole picture stretched over the rectangle (or fitted inside it, keeping its proportions).</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges stretch one way, the centre both ways.</summary>
    Sliced,
    /// <summary>Only a part of the picture shows, set by the fill amount, method and origin.</summary>
    Filled,
}
