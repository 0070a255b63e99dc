/*
 * Checks how MatchTracker counts finished matches, starts rematches and keeps the first decided
 * result. Start registers a scene whose only object is a FakeMatch, with one result for the first
 * load and another for all later ones. Run then alternates a host step with a look by the tracker,
 * so the tracker sees each frame after the match has updated.
 */
using DuoArcade.Desktop.Simulation;
using DuoArcade.Engine.Hosting;

namespace DuoArcade.Desktop.Tests.Simulation;

public class MatchTrackerTests
{
    /// <summary>
    /// The load counter is captured by the scene builder, so every reload picks the result anew.
    /// Result 2 scores 1–5, while 1 and null both score 5–3, so the scores alone do not reveal an
    /// undecided match.
    /// </summary>
    private static (HeadlessHost Host, MatchTracker Tracker) Start(int? firstResult, int? laterResult)
    {
        var host = new HeadlessHost();
        int loads = 0;
        host.Runtime.Scenes.Register("Match", r =>
        {
            int? result = loads++ == 0 ? firstResult : laterResult;
            r.CreateObject("Manager").AddComponent<FakeMatch>(m => { m.Result = result; m.FinalScore = result == 2 ? (1, 5) : (5, 3); });
        });
        host.LoadScene("Match");
        return (host, new MatchTracker());
    }

    /// <summary>
    /// Sixty steps make a second, so 0.1 s is six frames.
    /// </summary>
    private static void Run(HeadlessHost host, MatchTracker tracker, float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            host.Step();
            tracker.Observe(host.Runtime);
        }
    }

    [Fact]
    public void AFinishedMatchIsReplayedAndTheFirstDecidedResultIsKept()
    {
        var (host, tracker) = Start(firstResult: 1, laterResult: 2);
        using var _ = host;
        Run(host, tracker, 1f);
        // The match is over after about ten frames, but the rematch delay has not yet run out, so
        // the scene has been loaded only once.
        Assert.Equal((1, 1), (tracker.MatchesFinished, host.Runtime.Scenes.LoadCount));
        Run(host, tracker, MatchTracker.RematchDelaySeconds + 1f);
        Assert.Equal((2, 2), (tracker.MatchesFinished, host.Runtime.Scenes.LoadCount));
        // The second match was won by player 2, and neither its winner nor its scores may replace
        // the first ones.
        Assert.Equal(1, tracker.FirstWinner);
        Assert.Equal((5, 3), tracker.FirstScores);
    }

    [Fact]
    public void AMatchThatEndsUndecidedCountsButLeavesTheWinnerOpen()
    {
        var (host, tracker) = Start(firstResult: null, laterResult: 2);
        using var _ = host;
        Run(host, tracker, 1f);
        Assert.Equal(1, tracker.MatchesFinished);
        Assert.Null(tracker.FirstWinner);
        Run(host, tracker, MatchTracker.RematchDelaySeconds + 1f);
        Assert.Equal(2, tracker.FirstWinner);
        // The scores must come from the same match as the winner: 1–5 from the second, not 5–3
        // from the undecided first.
        Assert.Equal((1, 5), tracker.FirstScores);
    }

    [Fact]
    public void APlayerWhoLeavesTheSceneIsBroughtBackToIt()
    {
        var (host, _) = Start(firstResult: null, laterResult: null);
        using var __ = host;
        host.Runtime.Scenes.Register("Elsewhere", r => r.CreateObject("Nothing"));
        // This tracker is told which scene to return to; the one made by Start is discarded.
        var tracker = new MatchTracker("Match");
        host.LoadScene("Elsewhere");
        Run(host, tracker, 0.1f);
        Assert.Equal("Match", host.Runtime.Scenes.ActiveSceneName);
    }
}
