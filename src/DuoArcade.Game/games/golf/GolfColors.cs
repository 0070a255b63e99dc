/*
 * Holds the fixed colours of the Golf pictures as shared read-only values, each parsed from its
 * hex string when the class is initialised. None of them depends on the player: side colours, such
 * as the ball's trail, come from Palette.PlayerColor. Most surfaces have a base tone with a darker
 * or lighter partner, so a change to one usually calls for a matching change to the other.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Golf;

/// <summary>The colours of the Golf sky, course, towers, golfers and balls.</summary>
public static class GolfColors
{
    public static readonly Color SkyTop = Color.FromHex("#6EC6F5");
    public static readonly Color SkyBottom = Color.FromHex("#DDF4FF");
    /// <summary>
    /// Pure white appears under several names here, so each item can be recoloured without touching
    /// the others.
    /// </summary>
    public static readonly Color Cloud = Color.FromHex("#FFFFFF");
    public static readonly Color CloudShade = Color.FromHex("#DCEFFA");
    public static readonly Color FarHill = Color.FromHex("#B5E3B0");
    public static readonly Color NearHill = Color.FromHex("#8FD18A");
    public static readonly Color Tree = Color.FromHex("#5DAE62");
    public static readonly Color TreeDark = Color.FromHex("#4A9450");
    public static readonly Color Trunk = Color.FromHex("#8A6246");
    public static readonly Color Fairway = Color.FromHex("#7CCB4E");
    /// <summary>
    /// Only slightly lighter than Fairway (red 142 against 124), which keeps the stripes soft.
    /// </summary>
    public static readonly Color FairwayStripe = Color.FromHex("#8ED85C");
    public static readonly Color FairwayEdge = Color.FromHex("#5FA83A");
    public static readonly Color Soil = Color.FromHex("#9C6B47");

    public static readonly Color Grass = Color.FromHex("#7BC74D");
    public static readonly Color GrassDeep = Color.FromHex("#5C9F36");
    public static readonly Color GrassLight = Color.FromHex("#A9E37A");
    public static readonly Color Stone = Color.FromHex("#C9B79C");
    public static readonly Color StoneDeep = Color.FromHex("#A8957A");
    /// <summary>
    /// Darker than both stone tones, so joints stay visible against either.
    /// </summary>
    public static readonly Color Mortar = Color.FromHex("#8E7B62");
    /// <summary>
    /// Blue is the strongest channel here, whereas Stone leans to red, which keeps the two kinds of
    /// masonry distinct.
    /// </summary>
    public static readonly Color CastleStone = Color.FromHex("#B8C0CC");
    public static readonly Color CastleStoneDeep = Color.FromHex("#939CAB");
    public static readonly Color Stripe = Color.FromHex("#F6F1E7");
    /// <summary>
    /// An orange by value: red 240, green 138, blue 75.
    /// </summary>
    public static readonly Color StripeRed = Color.FromHex("#F08A4B");
    /// <summary>
    /// A green close to Grass, not a brown like Soil.
    /// </summary>
    public static readonly Color HillEarth = Color.FromHex("#6FB843");
    public static readonly Color HillEarthDeep = Color.FromHex("#4E9430");
    public static readonly Color CupHole = Color.FromHex("#2B3A2A");
    public static readonly Color CupLiner = Color.FromHex("#FFFFFF");
    public static readonly Color Window = Color.FromHex("#3A4660");

    public static readonly Color FlagCloth = Color.FromHex("#FFC93C");
    public static readonly Color FlagClothDeep = Color.FromHex("#F0A020");
    public static readonly Color Pole = Color.FromHex("#FFFFFF");

    public static readonly Color Ball = Color.FromHex("#FFFFFF");
    /// <summary>
    /// A bluish grey, since shading on a white ball needs a darker tone to show.
    /// </summary>
    public static readonly Color BallShade = Color.FromHex("#C9D3E0");
    public static readonly Color Tee = Color.FromHex("#F2B25C");
    public static readonly Color Skin = Color.FromHex("#F2C29B");
    public static readonly Color Trousers = Color.FromHex("#3B4660");
    public static readonly Color Shoe = Color.FromHex("#FFFFFF");
    public static readonly Color ShoeSole = Color.FromHex("#2B3447");
    public static readonly Color Glove = Color.FromHex("#FFFFFF");
    public static readonly Color Shaft = Color.FromHex("#C4CCD8");
    public static readonly Color ClubHead = Color.FromHex("#5B6780");
}
