namespace DuoArcade.Desktop.Input;

/// <summary>The part of the view that belongs to a player: player 1 left of the middle, player 2 from it on.</summary>
internal static class PlayerHalf
{
    /// <summary>Lowest and highest x pixel that still counts as <paramref name="player"/>'s half.</summary>
    public static (float Min, float Max) XRange(int player, int viewWidth)
    {
        float middle = viewWidth * 0.5f;
        return player == 1
            ? (0f, MathF.Max(0f, MathF.Ceiling(middle) - 1f))
            : (MathF.Ceiling(middle), MathF.Max(MathF.Ceiling(middle), viewWidth - 1f));
    }

    public static bool Contains(int player, int viewWidth, float x)
    {
        var (min, max) = XRange(player, viewWidth);
        return x >= min && x <= max;
    }
}
