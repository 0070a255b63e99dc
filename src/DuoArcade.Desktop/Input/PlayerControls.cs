using System.Numerics;
using DuoArcade.Engine.Input;

namespace DuoArcade.Desktop.Input;

/// <summary>The keys that steer each player's virtual finger.</summary>
internal static class PlayerControls
{
    /// <summary>Direction (y up) from the held keys of <paramref name="player"/>.</summary>
    public static Vector2 Direction(int player, IReadOnlySet<Key> held)
    {
        var (up, down, left, right) = player == 1 ? (Key.W, Key.S, Key.A, Key.D) : (Key.Up, Key.Down, Key.Left, Key.Right);
        float x = (held.Contains(right) ? 1f : 0f) - (held.Contains(left) ? 1f : 0f);
        float y = (held.Contains(up) ? 1f : 0f) - (held.Contains(down) ? 1f : 0f);
        return new Vector2(x, y);
    }

    public static bool PressHeld(int player, IReadOnlySet<Key> held) => player == 1
        ? held.Contains(Key.LeftShift) || held.Contains(Key.Space)
        : held.Contains(Key.RightShift) || held.Contains(Key.Enter);

    /// <summary>The player whose press key <paramref name="key"/> is; 0 when it is none.</summary>
    public static int PressKeyPlayer(Key key) => key switch
    {
        Key.LeftShift or Key.Space => 1,
        Key.RightShift or Key.Enter => 2,
        _ => 0,
    };
}
