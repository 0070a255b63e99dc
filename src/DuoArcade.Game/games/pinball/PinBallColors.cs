/*
 * Holds the palette as shared read-only values, opaque hex colours apart from the translucent
 * Lane.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Game.Games.PinBall;

/// <summary>The colours of the Pinball table and its pieces.</summary>
public static class PinBallColors
{
    public static readonly Color Backdrop = Color.FromHex("#1A1840");
    public static readonly Color Field = Color.FromHex("#3C3493");
    public static readonly Color FieldDeep = Color.FromHex("#272266");
    public static readonly Color Rail = Color.FromHex("#2A2560");
    public static readonly Color RailTop = Color.FromHex("#8E6CF0");
    public static readonly Color Guide = Color.FromHex("#5B4BC4");
    /// <summary>
    /// White at a tenth of full opacity, so whatever is painted beneath tints the result; changing
    /// Field or FieldDeep can alter how it looks.
    /// </summary>
    public static readonly Color Lane = new(1f, 1f, 1f, 0.10f);
    public static readonly Color Lamp = Color.FromHex("#FFC93C");
    public static readonly Color Bumper = Color.FromHex("#FF8A3D");
    public static readonly Color BumperCap = Color.FromHex("#FFE38A");
    public static readonly Color Spinner = Color.FromHex("#27C49A");
    public static readonly Color Ball = Color.FromHex("#E4E9F0");
    public static readonly Color BallDeep = Color.FromHex("#8C97AA");
    public static readonly Color Launcher = Color.FromHex("#FFE38A");
    /// <summary>
    /// Has the same value as BumperCap and Launcher but is a separate field, so recolouring one
    /// leaves the others unchanged.
    /// </summary>
    public static readonly Color Spark = Color.FromHex("#FFE38A");
}
