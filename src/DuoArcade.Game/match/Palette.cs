/*
 * Fixes the game's shared colours as read-only values, most parsed from hex strings, and two
 * helpers choose between the players' shades. Drawing code takes a colour from here and calls
 * WithAlpha where it needs it fainter, so a change to a field shows wherever that field is drawn.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Match;

/// <summary>The one set of colours every screen picks from: bright, flat, friendly.</summary>
public static class Palette
{
    public static readonly Color Player1 = Color.FromHex("#2F80ED");
    public static readonly Color Player1Light = Color.FromHex("#7DB3FF");
    public static readonly Color Player1Dark = Color.FromHex("#1B4F9C");
    public static readonly Color Player2 = Color.FromHex("#EB5757");
    public static readonly Color Player2Light = Color.FromHex("#FF9A9A");
    public static readonly Color Player2Dark = Color.FromHex("#A52F35");

    public static readonly Color Ink = Color.FromHex("#1F2A44");
    public static readonly Color InkSoft = Color.FromHex("#4A5775");
    public static readonly Color Paper = Color.FromHex("#FFFFFF");
    public static readonly Color Cream = Color.FromHex("#FFF6E5");
    /// <summary>
    /// Written as components because the hex strings here carry no opacity; the last number is the
    /// alpha, 0.28 here and 0.62 for the scrim below.
    /// </summary>
    public static readonly Color Shadow = new(0.06f, 0.08f, 0.16f, 0.28f);
    public static readonly Color Scrim = new(0.05f, 0.07f, 0.15f, 0.62f);

    public static readonly Color Sun = Color.FromHex("#FFC93C");
    public static readonly Color Mint = Color.FromHex("#27C49A");
    public static readonly Color Grape = Color.FromHex("#8E6CF0");
    public static readonly Color Orange = Color.FromHex("#FF8A3D");

    /// <summary>The deep teal of the gallery and the menu's sport icons.</summary>
    public static readonly Color Teal = Color.FromHex("#2A9D8F");
    public static readonly Color TealDeep = Color.FromHex("#1E6F6A");
    public static readonly Color Lime = Color.FromHex("#E9F542");

    /// <summary>
    /// GoalArt passes its isLeft flag here, so the left goal gets the blue of player 1 and the
    /// right goal the red.
    /// </summary>
    public static Color PlayerColor(bool isPlayerOne) => isPlayerOne ? Player1 : Player2;
    public static Color PlayerDark(bool isPlayerOne) => isPlayerOne ? Player1Dark : Player2Dark;
}
