namespace DuoArcade.Desktop.Hosting;

/// <summary>
/// Starts something once the window has shown its first frame (the game's own preview server), so that nothing of its
/// start, not even the loading of its libraries, comes before that frame; ends it with the run.
/// </summary>
internal sealed class FirstFrameStarter(Func<IDisposable?> start) : IDisposable
{
    private IDisposable? _started;
    private bool _done;

    /// <summary>Called after every shown frame; starts on the first call only.</summary>
    public void FrameShown()
    {
        if (_done) return;
        _done = true;
        _started = start();
    }

    public void Dispose() => _started?.Dispose();
}
