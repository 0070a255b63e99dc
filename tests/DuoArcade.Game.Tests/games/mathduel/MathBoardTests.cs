/*
 * Checks where the math duel's boards end up on screen for several resolutions, with and without
 * table mode. Tiles and score pills are turned into screen pixels by MathMatch and reduced to
 * upright boxes by Bounds, which are then compared with the screen, the player's half and each
 * other.
 */
using System.Numerics;

namespace DuoArcade.Game.Tests.Games.MathDuel;

public class MathBoardTests
{
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, false)]
    [InlineData(2340, 1080, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1024, 768, true)]
    [InlineData(2340, 1080, true)]
    public void EveryTileLiesOnTheScreenInsideItsOwnersHalfAndClearOfTheScorePills(int width, int height, bool tableMode)
    {
        using var match = new MathMatch(width: width, height: height, tableMode: tableMode);
        match.WaitForQuestion();
        // The pill is the score label's parent, so its whole background counts and not just the
        // text.
        var pills = new[] { match.Screen.player1Score!, match.Screen.player2Score! }
            .Select(label => Bounds(match.ScreenCorners(label.Transform.Parent!.GameObject.GetComponent<DuoArcade.Engine.UI.RectTransform>()!)))
            .ToArray();
        foreach (bool isPlayerOne in new[] { true, false })
        {
            for (int k = 0; k < 4; k++)
            {
                var (min, max) = Bounds(match.ScreenCorners(match.Tile(isPlayerOne, k)));
                Assert.InRange(min.Y, 0f, height);
                Assert.InRange(max.Y, 0f, height);
                if (isPlayerOne) Assert.True(min.X >= 0 && max.X < width / 2f, $"player 1 tile {k}: {min.X}..{max.X}");
                else Assert.True(min.X > width / 2f && max.X <= width, $"player 2 tile {k}: {min.X}..{max.X}");
                // Two boxes overlap when they do so on both axes. The comparisons are strict, so
                // touching edges pass.
                foreach (var (pMin, pMax) in pills)
                    Assert.False(min.X < pMax.X && max.X > pMin.X && min.Y < pMax.Y && max.Y > pMin.Y, $"tile {k} covers a score pill");
            }
        }
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 90f)]
    public void AtTheTableEachBoardTurnsToFaceItsPlayer(bool tableMode, float player1Turn)
    {
        using var match = new MathMatch(tableMode: tableMode);
        match.WaitForQuestion();
        foreach (bool isPlayerOne in new[] { true, false })
        {
            // Starts at the question label and climbs to the ancestor whose name ends in "Board",
            // which carries the turn.
            var board = match.Screen.player1QuestionText!.Transform;
            if (!isPlayerOne) board = match.Screen.player2QuestionText!.Transform;
            while (board.Parent != null && !board.GameObject.Name.EndsWith("Board")) board = board.Parent;
            // The Z part of a rotation about Z is the sine of half the angle: 0.7071 gives 45
            // degrees, doubled to 90.
            float turn = board.LocalRotation.Z == 0 ? 0f : 2f * MathF.Asin(board.LocalRotation.Z) * 180f / MathF.PI;
            Assert.Equal(isPlayerOne ? player1Turn : -player1Turn, turn, 2);
        }
    }

    /// <summary>
    /// Takes minima and maxima over all corners, because a turned rectangle's first corner need not
    /// be its smallest.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(Vector2[] corners) =>
        (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
}
