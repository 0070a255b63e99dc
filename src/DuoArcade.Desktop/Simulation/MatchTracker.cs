using DuoArcade.Engine.Core;
using DuoArcade.Game.Match;

namespace DuoArcade.Desktop.Simulation;

/// <summary>
/// Watches the running match through its <see cref="IMatchReport"/>: counts finished matches, keeps the result
/// of the first decided one, and asks for the same scene again a few seconds after a match ends. Given the scene it
/// plays, it also brings a random player who left it (through Home, say) straight back, so every result is that scene's.
/// </summary>
internal sealed class MatchTracker
{
    private readonly string? _scene;

    public MatchTracker(string? scene = null) => _scene = scene;

    public const float RematchDelaySeconds = 3f;

    private IMatchReport? _current;
    private bool _currentCounted;
    private double _rematchAt = double.NaN;

    public int MatchesFinished { get; private set; }

    /// <summary>1 or 2, 0 for a draw, null when no match was decided.</summary>
    public int? FirstWinner { get; private set; }

    public (int, int)? FirstScores { get; private set; }

    /// <summary>Scores of the latest match seen (for runs in which none ended).</summary>
    public (int, int)? LatestScores { get; private set; }

    public void Observe(Runtime runtime)
    {
        if (_scene != null && runtime.Scenes.ActiveSceneName != _scene && !runtime.Scenes.IsLoadPending)
        {
            runtime.Scenes.LoadScene(_scene);
            return;
        }
        var reports = runtime.Scenes.FindAll<IMatchReport>();
        var report = reports.Count > 0 ? reports[0] : null;
        if (!ReferenceEquals(report, _current))
        {
            _current = report;
            _currentCounted = false;
            _rematchAt = double.NaN;
        }
        if (report == null) return;
        LatestScores = (report.Player1Points, report.Player2Points);

        if (report.IsOver && !_currentCounted)
        {
            _currentCounted = true;
            MatchesFinished++;
            if (FirstWinner == null && report.Winner != null)
            {
                FirstWinner = report.Winner;
                FirstScores = LatestScores;
            }
            _rematchAt = runtime.Time.UnscaledTime + RematchDelaySeconds;
        }
        if (!double.IsNaN(_rematchAt) && runtime.Time.UnscaledTime >= _rematchAt && !runtime.Scenes.IsLoadPending)
        {
            _rematchAt = double.NaN;
            runtime.Scenes.LoadScene(runtime.Scenes.ActiveSceneName);
        }
    }
}
