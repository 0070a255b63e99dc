/*
 * Holds the fixed colours that TDPictures paints with, parsed from hex once when the class is
 * initialised. A plain tone and its Deep partner often form the two ends of one gradient, so they
 * need adjusting together.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.TD;

/// <summary>The colours of the Tower defence meadow, roads, towers and units.</summary>
public static class TDColors
{
    public static readonly Color Grass = Color.FromHex("#7BC96F");
    public static readonly Color GrassDeep = Color.FromHex("#4FA35A");
    public static readonly Color GrassTuft = Color.FromHex("#9BDB84");
    public static readonly Color Road = Color.FromHex("#F2D49B");
    public static readonly Color RoadDeep = Color.FromHex("#DDB26E");
    /// <summary>
    /// Fills the road's verge and, at 0.35 alpha, its darker pebbles, so a change here shows in
    /// both.
    /// </summary>
    public static readonly Color RoadEdge = Color.FromHex("#C8955A");
    public static readonly Color Pebble = Color.FromHex("#E7C384");
    public static readonly Color Stone = Color.FromHex("#D9DEE8");
    public static readonly Color StoneDeep = Color.FromHex("#A9B1C2");
    /// <summary>
    /// Paints the flagpole above the tower as well as the gate.
    /// </summary>
    public static readonly Color Door = Color.FromHex("#5A3A2A");
    public static readonly Color Steel = Color.FromHex("#CBD3E1");
    public static readonly Color SteelDeep = Color.FromHex("#8C97AB");
    public static readonly Color Wood = Color.FromHex("#A86B3C");
    public static readonly Color Skin = Color.FromHex("#FFE0BD");
    public static readonly Color FlowerA = Color.FromHex("#FFF6A8");
    public static readonly Color FlowerB = Color.FromHex("#FFFFFF");
    public static readonly Color Heart = Color.FromHex("#FF5A6E");
}
