namespace DuoArcade.Engine.UI;

/// <summary>One direction of a rectangle: across (x, to the right) or down (y, downwards on screen).</summary>
public enum RectAxis { Horizontal, Vertical }
