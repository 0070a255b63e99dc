/*
 * Holds the Tanks palette as shared read-only values, set once when the class is initialised; the
 * hex strings are parsed at run time, so the compiler does not check them.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Tanks;

/// <summary>The colours of the Tanks sky, ground, bar and shells.</summary>
public static class TanksColors
{
    public static readonly Color SkyTop = Color.FromHex("#5DB8F0");
    public static readonly Color SkyBottom = Color.FromHex("#CDEFFF");
    public static readonly Color FarHill = Color.FromHex("#A8DDB5");
    public static readonly Color NearHill = Color.FromHex("#86C99A");
    public static readonly Color Cloud = Color.FromHex("#FFFFFF");
    public static readonly Color Grass = Color.FromHex("#7BC043");
    public static readonly Color GrassDeep = Color.FromHex("#5A9A2E");
    public static readonly Color GrassLight = Color.FromHex("#A8E063");
    public static readonly Color Dirt = Color.FromHex("#A0704F");
    public static readonly Color DirtDeep = Color.FromHex("#84573B");
    public static readonly Color Pebble = Color.FromHex("#6D4733");
    public static readonly Color PebbleLight = Color.FromHex("#C49A74");
    public static readonly Color Track = Color.FromHex("#2B3447");
    public static readonly Color Wheel = Color.FromHex("#5B6780");
    public static readonly Color Shell = Color.FromHex("#2E3A52");
    /// <summary>
    /// The one translucent colour, given as components because the hex strings here carry no alpha
    /// digits. At 0.55 alpha, ordinary blending lets 45% of the background show through.
    /// </summary>
    public static readonly Color Smoke = new(1f, 1f, 1f, 0.55f);
    public static readonly Color Skin = Color.FromHex("#F2C29B");
}
