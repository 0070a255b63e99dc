/*
 * Holds fixed base colours, many of which SeesawPictures lightens, darkens or fades as it draws,
 * so one edit here can shift several shades.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Seesaw;

/// <summary>The colours of the Seesaw field and pieces.</summary>
public static class SeesawColors
{
    public static readonly Color SkyTop = Color.FromHex("#6EC6FF");
    public static readonly Color SkyBottom = Color.FromHex("#D9F2FF");
    public static readonly Color Cloud = Color.FromHex("#FFFFFF");
    public static readonly Color CloudShade = Color.FromHex("#CFE8F7");
    public static readonly Color HillFar = Color.FromHex("#A5DDB0");
    public static readonly Color HillNear = Color.FromHex("#7CC68D");
    public static readonly Color Wood = Color.FromHex("#E2A866");
    /// <summary>
    /// Ends the plank's gradient and also tints its grain and the bars, so a change reaches all
    /// three.
    /// </summary>
    public static readonly Color WoodDark = Color.FromHex("#B87939");
    public static readonly Color Stand = Color.FromHex("#5C6B8A");
    public static readonly Color StandDark = Color.FromHex("#3E4A66");
    public static readonly Color Bolt = Color.FromHex("#FFC93C");
    /// <summary>
    /// Redzone fades this from 0.75 alpha at the pad's top to 0.05 at its bottom.
    /// </summary>
    public static readonly Color Danger = Color.FromHex("#FF3B3B");
    public static readonly Color DangerDeep = Color.FromHex("#B3122A");
    public static readonly Color Shell = Color.FromHex("#2B2F3A");
    public static readonly Color Fuse = Color.FromHex("#FF8A3D");
    /// <summary>
    /// Float components, the last being alpha: 0.7 lets the background show through, which the
    /// six-digit hex strings cannot express.
    /// </summary>
    public static readonly Color Trail = new(1f, 0.85f, 0.55f, 0.7f);
    public static readonly Color SmallBlock = Color.FromHex("#FFD54F");
    public static readonly Color MediumBlock = Color.FromHex("#4DD0A8");
    public static readonly Color BigBlock = Color.FromHex("#9B7BFF");
}
