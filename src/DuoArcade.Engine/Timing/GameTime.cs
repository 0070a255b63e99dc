namespace DuoArcade.Engine.Timing;

/// <summary>
/// Frame and fixed-step time. Scaled ("game") time follows <see cref="TimeScale"/>: at 0 physics, tweens on game
/// time and timed waits all stand still. Inside a fixed step <see cref="DeltaTime"/> reads <see cref="FixedDeltaTime"/>.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    /// <summary>Longest real frame time taken into account; a longer stall is clipped to this.</summary>
    public float MaxDeltaTime { get; set; } = 0.1f;

    /// <summary>Cap on fixed steps per frame; a backlog beyond it is dropped rather than spiralling.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 40;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0 ? value : 1f;
    }

    /// <summary>Length of one physics step in game seconds (default 0.02).</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsFinite(value) && value > 0.0001f ? value : 0.02f;
    }

    /// <summary>Scaled seconds of the current frame (or of the fixed step while one runs).</summary>
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start (scaled).</summary>
    public double TimeSinceStart { get; private set; }

    /// <summary>Real seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Game time at the start of the fixed step now running.</summary>
    public double FixedTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>True while a frame is being run.</summary>
    public bool InFrame { get; internal set; }

    internal double Accumulator;

    internal void BeginFrame(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        realDelta = MathF.Min(realDelta, MaxDeltaTime);
        UnscaledDeltaTime = realDelta;
        FrameDeltaTime = realDelta * _timeScale;
        UnscaledTime += realDelta;
        TimeSinceStart += FrameDeltaTime;
        Accumulator += FrameDeltaTime;
        InFrame = true;
    }

    internal void AdvanceFixed() => FixedTime += _fixedDeltaTime;

    internal void EndFrame()
    {
        FrameCount++;
        InFrame = false;
    }
}
