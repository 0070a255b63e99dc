namespace DuoArcade.Engine.Input;

/// <summary>
/// The two players' halves of the view: player 1 owns the pixels left of the middle, player 2 those right of it.
/// A point exactly on the middle belongs to nobody, so a finger there never acts for either player.
/// </summary>
public static class ScreenHalves
{
    /// <summary>1 left of the middle, 2 right of it, 0 exactly on it.</summary>
    public static int PlayerAt(float x, float screenWidth)
    {
        float middle = screenWidth * 0.5f;
        return x < middle ? 1 : x > middle ? 2 : 0;
    }

    public static bool IsInHalf(bool isPlayerOne, float x, float screenWidth) => PlayerAt(x, screenWidth) == (isPlayerOne ? 1 : 2);

    /// <summary>The lowest and highest whole pixel that lies in <paramref name="player"/>'s half of a view.</summary>
    public static (float Min, float Max) PixelRange(int player, int screenWidth)
    {
        float middle = screenWidth * 0.5f;
        float lastLeft = MathF.Max(0f, MathF.Ceiling(middle) - 1f);
        float firstRight = MathF.Floor(middle) + 1f;
        return player == 1
            ? (0f, lastLeft)
            : (MathF.Min(firstRight, MathF.Max(0f, screenWidth - 1f)), MathF.Max(0f, screenWidth - 1f));
    }
}
