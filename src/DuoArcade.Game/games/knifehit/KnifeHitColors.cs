/*
 * Holds the colours KnifeHitPictures paints with, and from which the scene takes its background,
 * wood chips and crash sparks. A name ending in Deep is the darker partner of its colour, used as
 * the far end of a gradient (Room, Steel) or as a second flat tone (Bark, Wood).
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.KnifeHit;

/// <summary>The colours of the Knife hit room, target and knives.</summary>
public static class KnifeHitColors
{
    public static readonly Color Room = Color.FromHex("#2E2350");
    public static readonly Color RoomDeep = Color.FromHex("#17122B");
    public static readonly Color Spot = Color.FromHex("#5B4A8F");
    public static readonly Color Bark = Color.FromHex("#5A3520");
    public static readonly Color BarkDeep = Color.FromHex("#3A2013");
    public static readonly Color Wood = Color.FromHex("#E9B872");
    public static readonly Color WoodDeep = Color.FromHex("#C98B45");
    public static readonly Color Ring = Color.FromHex("#A86B34");
    public static readonly Color Steel = Color.FromHex("#E4EAF2");
    public static readonly Color SteelDeep = Color.FromHex("#8E9BB0");
    public static readonly Color Guard = Color.FromHex("#3A3F4F");
    public static readonly Color Spark = Color.FromHex("#FFC93C");
}
