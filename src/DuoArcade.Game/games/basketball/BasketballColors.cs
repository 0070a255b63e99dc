/*
 * Holds the fixed colours with which BasketballPictures paints the court, stands, hoops and ball,
 * and the one BasketballArt passes on for the flight dots. The two players' team colours are not
 * here: the drawing code takes those from Palette.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Basketball;

/// <summary>The colours of the Basketball arena, hoops and ball.</summary>
public static class BasketballColors
{
    public static readonly Color WallTop = Color.FromHex("#4A8BD0");
    public static readonly Color WallBottom = Color.FromHex("#1F4F8A");
    public static readonly Color Wood = Color.FromHex("#E2AA62");
    public static readonly Color WoodDeep = Color.FromHex("#C4863F");
    /// <summary>
    /// Partly transparent at 0.28, so the floor's gradient shows through the joints drawn over it.
    /// </summary>
    public static readonly Color Plank = new(0.45f, 0.26f, 0.1f, 0.28f);
    public static readonly Color Ball = Color.FromHex("#F3822C");
    public static readonly Color BallDeep = Color.FromHex("#C05612");
    public static readonly Color Seam = Color.FromHex("#3A2313");
    public static readonly Color Rim = Color.FromHex("#FF5A1F");
    public static readonly Color RimDeep = Color.FromHex("#C73D0E");
    public static readonly Color Board = new(1f, 1f, 1f, 0.92f);
    public static readonly Color Net = new(1f, 1f, 1f, 0.9f);
    public static readonly Color Pole = Color.FromHex("#5B6B80");
    public static readonly Color PoleDeep = Color.FromHex("#3E4B5E");
    public static readonly Color Dot = Color.FromHex("#FFFFFF");
}
