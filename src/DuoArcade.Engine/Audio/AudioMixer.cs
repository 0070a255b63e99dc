using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Audio;

/// <summary>
/// Mixes every playing <see cref="AudioSource"/> into interleaved stereo float samples at 48 kHz.
/// <para>
/// Two ways to move playback on: with no device, the runtime calls <c>Advance</c> at the end of each frame with
/// the frame's real seconds, so <see cref="AudioSource.IsPlaying"/> turns false when a clip ends; once a host has
/// called <see cref="AttachDevice"/> (or the first <see cref="Render"/>), frames no longer advance sources and
/// only the samples pulled through <see cref="Render"/> do.
/// </para>
/// <para>
/// <see cref="Render"/> may run on the audio device's thread while the frame thread changes sources: every
/// access to playback state happens under one lock, and <see cref="Render"/> allocates nothing.
/// </para>
/// </summary>
public sealed class AudioMixer : IDisposable
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Frames between a source's sample and the mixed output: the master limiter's look-ahead (2 ms).</summary>
    public const int LatencyFrames = MasterLimiter.LookAheadFrames;

    /// <summary>The highest magnitude any output sample reaches (−1.5 dBFS).</summary>
    public const float Ceiling = MasterLimiter.Ceiling;

    private readonly Runtime _runtime;
    private readonly List<AudioVoice> _voices = new(64);
    private readonly MasterLimiter _limiter = new();
    private float _masterVolume = 1f;
    private bool _deviceAttached;
    private bool _disposed;

    internal AudioMixer(Runtime runtime, bool silent = false)
    {
        _runtime = runtime;
        IsSilent = silent;
    }

    /// <summary>Whether nothing played here is ever heard (see <see cref="RuntimeOptions.SilentAudio"/>).</summary>
    public bool IsSilent { get; }

    /// <summary>Guards every voice; taken by the frame thread and by the audio thread.</summary>
    internal object Gate { get; } = new();

    /// <summary>Names of the clips started so far, in order (for hosts and tests).</summary>
    public List<string> StartedClips { get; } = new();

    /// <summary>Gain applied to the whole mix, 0..1.</summary>
    public float MasterVolume
    {
        get { lock (Gate) return _masterVolume; }
        set
        {
            if (!float.IsFinite(value))
            {
                _runtime.Log.Warn($"Audio: master volume {value} ignored");
                return;
            }
            lock (Gate) _masterVolume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>True once a device pulls samples through <see cref="Render"/>; frames then stop advancing sources.</summary>
    public bool DeviceAttached
    {
        get { lock (Gate) return _deviceAttached; }
    }

    /// <summary>Number of clips playing now (one-shots included).</summary>
    public int PlayingCount
    {
        get
        {
            lock (Gate)
            {
                int n = 0;
                foreach (var v in _voices) if (v.Playing) n++;
                return n;
            }
        }
    }

    /// <summary>Hands playback timing to the device: from now on only <see cref="Render"/> moves sources on.</summary>
    public void AttachDevice()
    {
        lock (Gate) _deviceAttached = true;
    }

    /// <summary>Gives playback timing back to the frames (the device was lost or closed).</summary>
    public void DetachDevice()
    {
        lock (Gate) _deviceAttached = false;
    }

    /// <summary>
    /// Fills <paramref name="interleavedStereo"/> (left, right, left, …) with the mix of every playing source and
    /// advances them by as many frames. Mono clips go to both channels; the sum passes the master limiter, so it
    /// comes out <see cref="LatencyFrames"/> later and never beyond ±<see cref="Ceiling"/>. Attaches the device if no host did.
    /// </summary>
    public void Render(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        lock (Gate)
        {
            if (_disposed) return;
            _deviceAttached = true;
            int frames = interleavedStereo.Length / Channels;
            var mix = interleavedStereo[..(frames * Channels)];
            for (int i = 0; i < _voices.Count; i++)
            {
                var voice = _voices[i];
                if (!voice.Playing) continue;
                float gain = _masterVolume * voice.EffectiveVolume;
                if (voice.EffectiveMute || gain <= 0f) voice.Advance(frames);
                else voice.MixInto(mix, gain);
            }
            RemoveFinishedOneShots();
            _limiter.Process(mix);
        }
    }

    /// <summary>Advances sources that no device pulls (headless), by real seconds.</summary>
    internal void Advance(float seconds)
    {
        if (!(seconds > 0f)) return;
        lock (Gate)
        {
            if (_deviceAttached || _disposed) return;
            double frames = seconds * (double)SampleRate;
            foreach (var voice in _voices) voice.Advance(frames);
            RemoveFinishedOneShots();
        }
    }

    internal void Register(AudioVoice voice)
    {
        lock (Gate)
        {
            if (_disposed || _voices.Contains(voice)) return;
            _voices.Add(voice);
        }
    }

    /// <summary>Stops and removes a source's voice and every one-shot it started.</summary>
    internal void Unregister(AudioVoice voice)
    {
        lock (Gate)
        {
            for (int i = _voices.Count - 1; i >= 0; i--)
            {
                var v = _voices[i];
                if (v != voice && v.Parent != voice) continue;
                v.Stop();
                _voices.RemoveAt(i);
            }
        }
    }

    internal void StopOneShotsOf(AudioVoice parent)
    {
        lock (Gate)
        {
            for (int i = _voices.Count - 1; i >= 0; i--)
                if (_voices[i].Parent == parent) _voices.RemoveAt(i);
        }
    }

    internal bool IsDisposed
    {
        get { lock (Gate) return _disposed; }
    }

    internal bool IsRegistered(AudioVoice voice)
    {
        lock (Gate) return _voices.Contains(voice);
    }

    internal void ClipStarted(AudioClip clip) => StartedClips.Add(clip.Name);

    private void RemoveFinishedOneShots()
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].IsOneShot && !_voices[i].Playing) _voices.RemoveAt(i);
    }

    public void Dispose()
    {
        lock (Gate)
        {
            _disposed = true;
            foreach (var v in _voices) v.Stop();
            _voices.Clear();
        }
    }
}
