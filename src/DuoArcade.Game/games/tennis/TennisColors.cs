/*
 * Fixes the Tennis colours in one place, so the ball's trail and the paddles' sparks take the same
 * yellow as the ball's picture.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.Tennis;

/// <summary>The colours of the Tennis court and ball.</summary>
public static class TennisColors
{
    public static readonly Color CourtDeep = Color.FromHex("#1E6F6A");
    public static readonly Color Court = Color.FromHex("#2A9D8F");
    public static readonly Color CourtLine = new(1f, 1f, 1f, 0.85f);
    public static readonly Color Ball = Color.FromHex("#E9F542");
}
