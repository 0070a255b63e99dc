using System.Numerics;

namespace DuoArcade.Game.Games.NailSoccer;

/// <summary>
/// The pin formations a side may get, each one complete layout of player 1's half (player 2's are their mirror).
/// A pin is (fraction of the half's width out from the centre line, world height): the pins spread with the screen's
/// width, and every layout keeps the centre spot, the goal mouths and the walls clear at any aspect from 4:3 to wide
/// phones, with gaps the ball passes through.
/// </summary>
public static class NailSoccerFormations
{
    public static readonly IReadOnlyList<Vector2[]> All = new[]
    {
        // Staggered rows.
        new Vector2[]
        {
            new(0.25f, 1.6f), new(0.25f, -1.6f), new(0.25f, 3.4f), new(0.25f, -3.4f),
            new(0.45f, 0f), new(0.45f, 2.4f), new(0.45f, -2.4f),
            new(0.65f, 1.2f), new(0.65f, -1.2f), new(0.65f, 3.4f), new(0.65f, -3.4f),
            new(0.82f, 2.6f), new(0.82f, -2.6f),
        },
        // A diamond before the goal.
        new Vector2[]
        {
            new(0.5f, 0f), new(0.3f, 1f), new(0.3f, -1f), new(0.7f, 1f), new(0.7f, -1f),
            new(0.5f, 2.2f), new(0.5f, -2.2f),
            new(0.2f, 3.2f), new(0.2f, -3.2f), new(0.8f, 3.2f), new(0.8f, -3.2f),
        },
        // Two columns.
        new Vector2[]
        {
            new(0.35f, 0f), new(0.35f, 1.2f), new(0.35f, -1.2f), new(0.35f, 2.4f), new(0.35f, -2.4f), new(0.35f, 3.6f), new(0.35f, -3.6f),
            new(0.7f, 0f), new(0.7f, 1.5f), new(0.7f, -1.5f), new(0.7f, 3f), new(0.7f, -3f),
        },
        // Two chevrons pointing at the centre.
        new Vector2[]
        {
            new(0.5f, 0f), new(0.4f, 1.1f), new(0.4f, -1.1f), new(0.3f, 2.2f), new(0.3f, -2.2f), new(0.2f, 3.3f), new(0.2f, -3.3f),
            new(0.72f, 0f), new(0.62f, 1.1f), new(0.62f, -1.1f), new(0.52f, 2.2f), new(0.52f, -2.2f), new(0.42f, 3.3f), new(0.42f, -3.3f),
            new(0.85f, 3.6f), new(0.85f, -3.6f),
        },
    };

    /// <summary>A pin's world position on a side of half-width <paramref name="half"/>.</summary>
    public static Vector2 WorldPoint(Vector2 pin, float half, bool isPlayerOne) => new((isPlayerOne ? -1f : 1f) * pin.X * half, pin.Y);
}
