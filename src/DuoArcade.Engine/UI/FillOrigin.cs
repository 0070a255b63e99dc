namespace DuoArcade.Engine.UI;

/// <summary>
/// Where a fill starts: the edge a horizontal strip grows from (Left or Right), a vertical strip grows from
/// (Bottom or Top), or the direction from the centre in which a radial wedge starts. An origin that does not
/// suit the method (Top for a horizontal fill) starts from the method's first edge: Left, or Bottom.
/// </summary>
public enum FillOrigin { Left, Right, Bottom, Top }
