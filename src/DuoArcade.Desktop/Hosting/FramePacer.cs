using System.Diagnostics;

namespace DuoArcade.Desktop.Hosting;

/// <summary>
/// Holds the loop to the target frame rate when presenting does not already wait for a display refresh of
/// that rate. It sleeps until the next deadline, and drops the backlog after a long frame instead of racing.
/// </summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _deadline;
    private double _lastFrame;

    /// <summary>Real seconds since the previous call (the first call measures from construction).</summary>
    public float NextDeltaSeconds()
    {
        double now = _clock.Elapsed.TotalSeconds;
        double dt = now - _lastFrame;
        _lastFrame = now;
        return (float)Math.Clamp(dt, 0.0, 0.25);
    }

    /// <summary>Waits out the rest of this frame at <paramref name="framesPerSecond"/>, unless vsync already paces it.</summary>
    public void Wait(int framesPerSecond, bool vsyncMatchesTarget)
    {
        if (vsyncMatchesTarget || framesPerSecond <= 0) return;
        double period = 1.0 / framesPerSecond;
        double now = _clock.Elapsed.TotalSeconds;
        _deadline = now - _deadline > period ? now + period : _deadline + period;
        double wait = _deadline - _clock.Elapsed.TotalSeconds;
        if (wait > 0) SDL.SDL3.SDL_DelayPrecise((ulong)(wait * 1e9));
    }
}
