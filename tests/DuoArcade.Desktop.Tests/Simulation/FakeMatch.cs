/*
 * Plays no game: Update counts frames and, on the one set by EndAfterFrames, publishes the score
 * and the end together, so readers see 0–0 and no winner until then.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Desktop.Tests.Simulation;

/// <summary>A match that ends with a given score after a given number of frames.</summary>
internal sealed class FakeMatch : Component, IMatchReport
{
    public int EndAfterFrames { get; set; } = 10;
    public (int, int) FinalScore { get; set; } = (5, 3);
    public int? Result { get; set; } = 1;

    private int _frames;

    public int Player1Points { get; private set; }
    public int Player2Points { get; private set; }
    public bool IsOver { get; private set; }
    public int? Winner => IsOver ? Result : null;

    protected override void Update()
    {
        // With EndAfterFrames at 10, nine updates return here and the tenth ends the match. After
        // that the counter stands still.
        if (IsOver || ++_frames < EndAfterFrames) return;
        (Player1Points, Player2Points) = FinalScore;
        IsOver = true;
    }
}
