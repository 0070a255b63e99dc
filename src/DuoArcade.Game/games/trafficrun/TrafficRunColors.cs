/*
 * Keeps the fixed colours of the street, its plants and its special vehicles together. The four
 * ordinary cars are not here: TrafficRunArt paints them from the shared match palette, so a change
 * to these values leaves them as they are.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.TrafficRun;

/// <summary>The colours of the Traffic run street.</summary>
public static class TrafficRunColors
{
    public static readonly Color Asphalt = Color.FromHex("#4A5468");
    public static readonly Color AsphaltDeep = Color.FromHex("#3B4456");
    /// <summary>
    /// Built from components because it carries an alpha: at 0.8, a fifth of the surface below
    /// shows through.
    /// </summary>
    public static readonly Color RoadLine = new(1f, 1f, 1f, 0.8f);
    public static readonly Color RoadLineYellow = Color.FromHex("#FFD35C");
    public static readonly Color Pavement = Color.FromHex("#E6DCCB");
    public static readonly Color PavementJoint = Color.FromHex("#CFC3AE");
    public static readonly Color Curb = Color.FromHex("#B9AD98");
    public static readonly Color Grass = Color.FromHex("#7CC95E");
    public static readonly Color GrassDeep = Color.FromHex("#5FAE47");
    public static readonly Color Bush = Color.FromHex("#3E9B4F");
    public static readonly Color Flower = Color.FromHex("#FFE27A");
    public static readonly Color Glass = Color.FromHex("#BFE3FF");
    public static readonly Color Tyre = Color.FromHex("#22283A");
    public static readonly Color Taxi = Color.FromHex("#FFC93C");
    public static readonly Color Truck = Color.FromHex("#F2F4F8");
    public static readonly Color Bus = Color.FromHex("#FF8A3D");
}
