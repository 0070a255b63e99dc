using DuoArcade.Engine.Input;

namespace DuoArcade.Desktop.Input;

/// <summary>The part of the view that belongs to a player, by the engine's one rule for the two halves.</summary>
internal static class PlayerHalf
{
    /// <summary>Lowest and highest x pixel that still counts as <paramref name="player"/>'s half.</summary>
    public static (float Min, float Max) XRange(int player, int viewWidth) => ScreenHalves.PixelRange(player, viewWidth);

    public static bool Contains(int player, int viewWidth, float x) => ScreenHalves.PlayerAt(x, viewWidth) == player;
}
