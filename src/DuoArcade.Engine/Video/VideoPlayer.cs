using DuoArcade.Engine.Core;
using SkiaSharp;

namespace DuoArcade.Engine.Video;

/// <summary>
/// Plays a silent, looping clip (an animated WebP or GIF) fetched from an address, frame by frame into
/// <see cref="CurrentFrame"/> and an optional <see cref="Target"/>.
/// <para>
/// Set <see cref="Url"/>, call <see cref="Prepare"/>, and <see cref="Play"/> once <see cref="IsPrepared"/> turns
/// true (or call <see cref="Play"/> at once: it plays as soon as the clip is ready). Fetching and decoding run on a
/// background worker; the finished frames are taken over in <c>Update</c> on the main thread, where they also
/// advance at the clip's own frame durations on real time, so pausing the game does not freeze a preview.
/// </para>
/// <para>
/// A failure (unreachable address, an error answer, a clip over the size limit, damaged data) sets
/// <see cref="Error"/> and writes one log line; nothing is thrown. <see cref="Stop"/>, disabling or destroying the
/// component cancels the worker and drops the frames; a worker that ends afterwards publishes nothing.
/// </para>
/// </summary>
public sealed class VideoPlayer : Component
{
    private readonly object _handoffGate = new();
    private readonly HashSet<int> _mutedTracks = new();
    private int _generation;
    private Handoff? _handoff;
    private CancellationTokenSource? _work;
    private VideoClip? _clip;
    private double _frameElapsed;
    private bool _playWhenPrepared;
    private int _backgroundTasks;

    /// <summary>The clip's address: http, https or file. Read when <see cref="Prepare"/> is called.</summary>
    public string Url { get; set; } = "";

    /// <summary>Starts again at the first frame after the last one (default); otherwise stops on the last frame.</summary>
    public bool IsLooping { get; set; } = true;

    /// <summary>Silences the clip's sound. Preview clips carry no sound; the switch is kept for clips that might.</summary>
    public bool Mute { get; set; }

    /// <summary>Longest wait for a connection (default 5 s).</summary>
    public TimeSpan ConnectTimeout { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>Longest wait for the whole clip, connection included (default 20 s).</summary>
    public TimeSpan DownloadTimeout { get; set; } = TimeSpan.FromSeconds(20);

    /// <summary>Largest clip accepted, in bytes (default 16 MB).</summary>
    public long MaxDownloadBytes { get; set; } = 16L * 1024 * 1024;

    /// <summary>Largest memory all decoded frames together may take, in bytes (default 256 MB).</summary>
    public long MaxDecodedBytes { get; set; } = 256L * 1024 * 1024;

    /// <summary>Receives every frame shown, and null when the player stops.</summary>
    public IVideoTarget? Target { get; set; }

    /// <summary>True from <see cref="Prepare"/> until the clip is ready, fails or is stopped.</summary>
    public bool IsPreparing => _work != null;

    /// <summary>The clip is decoded and can be played.</summary>
    public bool IsPrepared => _clip != null;

    public bool IsPlaying { get; private set; }

    /// <summary>Why the last preparation failed; null while none has.</summary>
    public string? Error { get; private set; }

    /// <summary>The frame being shown; null until the clip plays and after it stops. Owned by the player.</summary>
    public SKImage? CurrentFrame { get; private set; }

    /// <summary>Index of <see cref="CurrentFrame"/> in the clip.</summary>
    public int FrameIndex { get; private set; }

    /// <summary>Frames of the prepared clip; 0 before it is ready.</summary>
    public int FrameCount => _clip?.Count ?? 0;

    /// <summary>Background workers still running (each ends soon after it is cancelled).</summary>
    public int BackgroundTaskCount => Volatile.Read(ref _backgroundTasks);

    /// <summary>The clip has become ready (main thread, in <c>Update</c>).</summary>
    public event Action<VideoPlayer>? Prepared;

    /// <summary><see cref="CurrentFrame"/> has changed to a new frame.</summary>
    public event Action<VideoPlayer>? FrameChanged;

    /// <summary>The last frame has been shown for its duration (whether or not the clip loops).</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    /// <summary>A preparation failed; <see cref="Error"/> says why.</summary>
    public event Action<VideoPlayer>? ErrorOccurred;

    /// <summary>Switches one sound track of the clip on or off (tracks are numbered from 0).</summary>
    public void EnableAudioTrack(int track, bool enabled)
    {
        if (enabled) _mutedTracks.Remove(track);
        else _mutedTracks.Add(track);
    }

    public bool IsAudioTrackEnabled(int track) => !_mutedTracks.Contains(track);

    /// <summary>
    /// Drops whatever was loaded or loading and starts fetching and decoding <see cref="Url"/> in the background.
    /// Calling it again restarts from the beginning.
    /// </summary>
    public void Prepare()
    {
        Stop();
        Error = null;
        if (!IsActiveAndEnabled)
        {
            Runtime.Log.Warn($"Video '{ClipName}' was not prepared: its player on '{Name}' is not active");
            return;
        }
        if (!TryParseAddress(Url, out var address))
        {
            Fail("the address is not an absolute http, https or file address");
            return;
        }
        var limits = new ClipLimits(ConnectTimeout, DownloadTimeout, MaxDownloadBytes, MaxDecodedBytes);
        _work = new CancellationTokenSource();
        int generation;
        lock (_handoffGate) generation = _generation;
        Interlocked.Increment(ref _backgroundTasks);
        var cancel = _work.Token;
        _ = Task.Run(() => PrepareInBackgroundAsync(generation, address, limits, cancel));
    }

    /// <summary>Plays the prepared clip from where it stands; before it is ready, plays it as soon as it is.</summary>
    public void Play()
    {
        if (_clip == null)
        {
            if (!IsPreparing) Prepare();
            _playWhenPrepared = IsPreparing;
            return;
        }
        if (IsPlaying) return;
        IsPlaying = true;
        if (CurrentFrame == null || AtEnd) Show(0);
    }

    /// <summary>Holds the current frame.</summary>
    public void Pause() => IsPlaying = false;

    /// <summary>Cancels fetching and decoding, drops the frames and clears <see cref="CurrentFrame"/> and the target.</summary>
    public void Stop()
    {
        Handoff? stale;
        lock (_handoffGate)
        {
            _generation++;
            stale = _handoff;
            _handoff = null;
        }
        stale?.Clip?.Dispose();
        _work?.Cancel();
        _work = null;
        _playWhenPrepared = false;
        IsPlaying = false;
        _frameElapsed = 0;
        FrameIndex = 0;
        bool hadFrame = CurrentFrame != null;
        CurrentFrame = null;
        if (Target != null && hadFrame) Target.Image = null;
        _clip?.Dispose();
        _clip = null;
    }

    protected internal override void Update()
    {
        // A clip that starts playing as it is taken over shows its first frame for the full duration.
        bool wasPlaying = IsPlaying;
        TakeHandoff();
        if (wasPlaying && IsPlaying && _clip != null) Advance(Time.UnscaledDeltaTime);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private bool AtEnd => _clip != null && FrameIndex == _clip.Count - 1 && _frameElapsed >= _clip.Durations[FrameIndex];

    private async Task PrepareInBackgroundAsync(int generation, Uri address, ClipLimits limits, CancellationToken cancel)
    {
        VideoClip? clip = null;
        string? error = null;
        try
        {
            var bytes = await ClipSource.ReadAsync(address, limits, cancel).ConfigureAwait(false);
            clip = ClipDecoder.Decode(bytes, limits.MaxDecodedBytes, cancel);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            // Stopped: nobody waits for this clip any more.
        }
        catch (VideoLoadException e)
        {
            error = e.Message;
        }
        catch (Exception e)
        {
            error = $"{e.GetType().Name}: {e.Message}";
        }
        finally
        {
            if (!Publish(generation, clip, error)) clip?.Dispose();
            Interlocked.Decrement(ref _backgroundTasks);
        }
    }

    /// <summary>Hands a finished preparation to the main thread, unless it has been stopped or restarted since.</summary>
    private bool Publish(int generation, VideoClip? clip, string? error)
    {
        if (clip == null && error == null) return false;
        lock (_handoffGate)
        {
            if (generation != _generation) return false;
            _handoff = new Handoff(clip, error);
            return true;
        }
    }

    private void TakeHandoff()
    {
        Handoff? done;
        lock (_handoffGate)
        {
            done = _handoff;
            _handoff = null;
        }
        if (done == null) return;
        _work = null;
        if (done.Error != null)
        {
            _playWhenPrepared = false;
            Fail(done.Error);
            return;
        }
        _clip = done.Clip;
        Prepared?.Invoke(this);
        if (_playWhenPrepared && _clip != null)
        {
            _playWhenPrepared = false;
            Play();
        }
    }

    private void Advance(double seconds)
    {
        var clip = _clip!;
        if (clip.Count == 1) return;
        int index = FrameIndex;
        bool reachedEnd = false;
        _frameElapsed += seconds;
        while (_frameElapsed >= clip.Durations[index])
        {
            if (index == clip.Count - 1)
            {
                reachedEnd = true;
                if (!IsLooping)
                {
                    _frameElapsed = clip.Durations[index];
                    IsPlaying = false;
                    break;
                }
            }
            _frameElapsed -= clip.Durations[index];
            index = (index + 1) % clip.Count;
        }
        if (index != FrameIndex) Show(index, keepElapsed: true);
        if (reachedEnd) LoopPointReached?.Invoke(this);
    }

    private void Show(int index, bool keepElapsed = false)
    {
        FrameIndex = index;
        if (!keepElapsed) _frameElapsed = 0;
        CurrentFrame = _clip!.Frames[index];
        if (Target != null) Target.Image = CurrentFrame;
        FrameChanged?.Invoke(this);
    }

    private void Fail(string reason)
    {
        Error = reason;
        Runtime.Log.Warn($"Video '{ClipName}' could not be prepared: {reason}");
        ErrorOccurred?.Invoke(this);
    }

    /// <summary>The clip's file name, for the log: the rest of the address is a deployment's own value and stays out of it.</summary>
    private string ClipName
    {
        get
        {
            var path = Uri.TryCreate(Url, UriKind.Absolute, out var address) ? address.AbsolutePath : Url;
            var name = path[(path.LastIndexOf('/') + 1)..];
            return name.Length > 0 ? name : "(no file name)";
        }
    }

    private static bool TryParseAddress(string url, out Uri address)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps || parsed.Scheme == Uri.UriSchemeFile))
        {
            address = parsed;
            return true;
        }
        address = null!;
        return false;
    }

    private sealed record Handoff(VideoClip? Clip, string? Error);
}
