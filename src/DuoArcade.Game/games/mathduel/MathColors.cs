using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.MathDuel;

/// <summary>The colours of the quiz board: a night-blue question card with gold lights, cream answer tiles.</summary>
public static class MathColors
{
    public static readonly Color Backdrop = Color.FromHex("#1B2340");
    public static readonly Color Card = Color.FromHex("#243262");
    public static readonly Color CardDeep = Color.FromHex("#121A38");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color GoldDeep = Color.FromHex("#D98E04");
    public static readonly Color Bulb = Color.FromHex("#FFF4C2");
    public static readonly Color Tile = Color.FromHex("#FFFFFF");
    public static readonly Color TileDeep = Color.FromHex("#FFF0D6");
    public static readonly Color Feedback = new(0.07f, 0.1f, 0.22f, 0.9f);
}
