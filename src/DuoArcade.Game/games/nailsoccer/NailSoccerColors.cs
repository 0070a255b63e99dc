/*
 * Holds the fixed colours as shared read-only values: opaque ones are written as hex, and those
 * with an alpha below 1 as channels, so that what lies beneath shows through.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.NailSoccer;

/// <summary>The colours of the Nail soccer board, pins, goals, ball and aim.</summary>
public static class NailSoccerColors
{
    public static readonly Color Board = Color.FromHex("#3DB86B");
    public static readonly Color BoardDeep = Color.FromHex("#23925A");
    public static readonly Color Check = new(1f, 1f, 1f, 0.07f);
    public static readonly Color Line = new(1f, 1f, 1f, 0.8f);
    public static readonly Color PinHead = Color.FromHex("#F1F4F8");
    public static readonly Color PinSteel = Color.FromHex("#9AA6B8");
    public static readonly Color PinRim = Color.FromHex("#5D6A80");
    public static readonly Color Net = new(1f, 1f, 1f, 0.55f);
    public static readonly Color NetShade = new(0.04f, 0.1f, 0.07f, 0.45f);
    public static readonly Color Post = Color.FromHex("#F7F9FC");
    public static readonly Color Ball = Color.FromHex("#FCFCF8");
    public static readonly Color BallPatch = Color.FromHex("#242A3C");
    /// <summary>
    /// NailSoccerBall blends from this towards the kicker's colour: at a fullPull of 5, a drag of
    /// 2.5 is halfway.
    /// </summary>
    public static readonly Color AimWeak = Color.FromHex("#FFFFFF");
}
