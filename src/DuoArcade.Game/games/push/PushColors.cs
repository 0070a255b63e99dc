/*
 * Holds the fixed palette for Push, set once when the class is first used and read-only after
 * that. Several surfaces come as a base colour with a Deep partner, so a change to one usually
 * calls for a look at the other.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Push;

/// <summary>The colours of the Push sky, arena, rocks and springs.</summary>
public static class PushColors
{
    public static readonly Color Sky = Color.FromHex("#8FD3FF");
    public static readonly Color SkyDeep = Color.FromHex("#4C9BE8");
    /// <summary>
    /// White at partial opacity, like Line and Wave below, so what is painted underneath tints it.
    /// </summary>
    public static readonly Color Cloud = new(1f, 1f, 1f, 0.75f);
    public static readonly Color Grass = Color.FromHex("#8BD96B");
    public static readonly Color GrassDeep = Color.FromHex("#5DB34A");
    public static readonly Color Cliff = Color.FromHex("#C98A55");
    public static readonly Color CliffDeep = Color.FromHex("#8F5A35");
    public static readonly Color Ring = Color.FromHex("#FFF6D8");
    public static readonly Color Line = new(1f, 1f, 1f, 0.8f);
    public static readonly Color Stone = Color.FromHex("#A9B3C4");
    public static readonly Color StoneDeep = Color.FromHex("#6E7A90");
    public static readonly Color Coil = Color.FromHex("#FFC93C");
    public static readonly Color CoilDeep = Color.FromHex("#D9901C");
    public static readonly Color Wave = new(1f, 1f, 1f, 0.45f);
    public static readonly Color Dust = Color.FromHex("#E8DCC8");
}
