/*
 * Holds the fixed colours AirHockeyPictures paints the rink and puck with; parts in a player's
 * colour take theirs from Palette.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.AirHockey;

/// <summary>The colours of the Air hockey rink and puck.</summary>
public static class AirHockeyColors
{
    public static readonly Color Rail = Color.FromHex("#24335A");
    public static readonly Color RailDeep = Color.FromHex("#141E38");
    /// <summary>
    /// Centre colour of the ice sheet's radial gradient, which runs out to IceDeep.
    /// </summary>
    public static readonly Color Ice = Color.FromHex("#F2FAFE");
    public static readonly Color IceDeep = Color.FromHex("#C9E6F4");
    public static readonly Color IceLine = Color.FromHex("#8FB8D6");
    public static readonly Color CentreLine = Color.FromHex("#7E6CD9");
    public static readonly Color Puck = Color.FromHex("#1F2A44");
    public static readonly Color PuckGlow = Color.FromHex("#5FF3E0");
}
