using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Pool;

/// <summary>
/// The colours of the Pool table and balls. The two groups are neither of the players' colours, so a turn label
/// in its group's colour never reads as the other player's.
/// </summary>
public static class PoolColors
{
    public static readonly Color Background = Color.FromHex("#16324A");
    public static readonly Color Felt = Color.FromHex("#2E9E63");
    public static readonly Color FeltDeep = Color.FromHex("#1F7A4B");
    public static readonly Color Cushion = Color.FromHex("#1A6B40");
    public static readonly Color Wood = Color.FromHex("#9A5B34");
    public static readonly Color WoodDeep = Color.FromHex("#6E3C20");
    public static readonly Color WoodLight = Color.FromHex("#C07A47");
    public static readonly Color Pocket = Color.FromHex("#14181F");
    public static readonly Color Diamond = Color.FromHex("#F3E6C8");

    /// <summary>The solid balls, 1 to 7.</summary>
    public static readonly Color CleanBall = Color.FromHex("#FFC53A");

    /// <summary>The striped balls, 9 to 15.</summary>
    public static readonly Color LinedBall = Color.FromHex("#9B6BF2");

    public static readonly Color CueBall = Color.FromHex("#FBFAF5");
    public static readonly Color EightBall = Color.FromHex("#22252C");
    public static readonly Color CueStick = Color.FromHex("#E2B97F");
    public static readonly Color CueStickDark = Color.FromHex("#5A3720");

    /// <summary>Placement indicator over a free spot, and over a ball, cushion or pocket.</summary>
    public static readonly Color FreeSpot = Color.FromHex("#3DDC84");
    public static readonly Color TakenSpot = Color.FromHex("#FF4D4D");
}
