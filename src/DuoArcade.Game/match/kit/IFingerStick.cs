using System.Numerics;

namespace DuoArcade.Game.Match.Kit;

/// <summary>A player's on-screen stick, which that player's keyboard and gamepad finger leans in <see cref="FingerStyle.Stick"/>.</summary>
public interface IFingerStick
{
    /// <summary>
    /// Whether this is <paramref name="player"/>'s (1 or 2) stick and takes a finger now; if so, its centre in view pixels
    /// (origin bottom-left) and how far from it a finger gives full deflection.
    /// </summary>
    bool TryGetStick(int player, out Vector2 centre, out float reach);
}
