using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Audio;

/// <summary>
/// One sound channel: a clip with play, stop, mute, loop, volume and pitch. The source joins the engine's
/// <see cref="AudioMixer"/> when it is enabled and leaves it (stopping) when disabled or destroyed.
/// <para>
/// <see cref="Play"/> on a playing source restarts its clip from the beginning, so one channel never overlaps
/// itself; <see cref="PlayOneShot"/> layers extra clips on top. A muted source keeps running in silence.
/// </para>
/// </summary>
public sealed class AudioSource : Component
{
    private const float MinPitch = 0.05f;
    private const float MaxPitch = 4f;

    private readonly AudioVoice _voice = new();
    private string? _lastRefusal;

    private AudioMixer Mixer => Runtime.Audio;

    /// <summary>The clip that <see cref="Play"/> starts. Assigning another clip stops the current one.</summary>
    public AudioClip? Clip
    {
        get { lock (Mixer.Gate) return _voice.Clip; }
        set
        {
            lock (Mixer.Gate)
            {
                if (ReferenceEquals(_voice.Clip, value)) return;
                _voice.Stop();
                _voice.Clip = value;
            }
        }
    }

    /// <summary>True while <see cref="Clip"/> plays (muted or not); one-shots do not count.</summary>
    public bool IsPlaying
    {
        get { lock (Mixer.Gate) return _voice.Playing; }
    }

    /// <summary>Silences the source without pausing it: time goes on and the clip can end.</summary>
    public bool Mute
    {
        get { lock (Mixer.Gate) return _voice.Mute; }
        set { lock (Mixer.Gate) _voice.Mute = value; }
    }

    /// <summary>When set, the clip starts over at its end instead of stopping.</summary>
    public bool Loop
    {
        get { lock (Mixer.Gate) return _voice.Loop; }
        set { lock (Mixer.Gate) _voice.Loop = value; }
    }

    /// <summary>Gain of this source, 0..1 (values outside are clamped).</summary>
    public float Volume
    {
        get { lock (Mixer.Gate) return _voice.Volume; }
        set
        {
            if (!IsUsable(value, nameof(Volume))) return;
            lock (Mixer.Gate) _voice.Volume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Playback speed factor (1 = as recorded), clamped to 0.05..4; it also shifts the pitch.</summary>
    public float Pitch
    {
        get { lock (Mixer.Gate) return _voice.Pitch; }
        set
        {
            if (!IsUsable(value, nameof(Pitch))) return;
            lock (Mixer.Gate) _voice.Pitch = Math.Clamp(value, MinPitch, MaxPitch);
        }
    }

    /// <summary>Seconds into the clip; 0 when stopped. Setting it seeks (clamped into the clip).</summary>
    public new float Time
    {
        get
        {
            lock (Mixer.Gate)
            {
                var clip = _voice.Clip;
                return clip == null ? 0f : (float)(_voice.Position / clip.SampleRate);
            }
        }
        set
        {
            if (!IsUsable(value, nameof(Time))) return;
            lock (Mixer.Gate)
            {
                var clip = _voice.Clip;
                if (clip == null || clip.FrameCount == 0) return;
                _voice.Position = Math.Clamp(value * (double)clip.SampleRate, 0, clip.FrameCount - 1);
            }
        }
    }

    /// <summary>Starts <see cref="Clip"/> from its beginning (restarting it when it already plays).</summary>
    public void Play()
    {
        var clip = Clip;
        if (clip == null)
        {
            Refuse("has no clip to play");
            return;
        }
        if (!CanPlay()) return;
        lock (Mixer.Gate) _voice.Start(clip);
        Mixer.ClipStarted(clip);
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever this source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Refuse("was given no clip for a one-shot");
            return;
        }
        if (!CanPlay() || !IsUsable(volumeScale, "one-shot volume")) return;
        var shot = new AudioVoice { Parent = _voice, Volume = Math.Clamp(volumeScale, 0f, 1f) };
        shot.Start(clip);
        Mixer.Register(shot);
        Mixer.ClipStarted(clip);
    }

    /// <summary>Stops the clip and every one-shot of this source; the position goes back to 0.</summary>
    public void Stop()
    {
        lock (Mixer.Gate) _voice.Stop();
        Mixer.StopOneShotsOf(_voice);
    }

    protected internal override void OnEnable() => Mixer.Register(_voice);

    protected internal override void OnDisable() => Mixer.Unregister(_voice);

    protected internal override void OnDestroy() => Mixer.Unregister(_voice);

    /// <summary>A play can come before this source's own enable in the same build; joining the mixer then is safe.</summary>
    private bool CanPlay()
    {
        if (!IsActiveAndEnabled || Mixer.IsDisposed)
        {
            Refuse("cannot play while disabled, inactive or after the engine stopped");
            return false;
        }
        if (!Mixer.IsRegistered(_voice)) Mixer.Register(_voice);
        return true;
    }

    private bool IsUsable(float value, string what)
    {
        if (float.IsFinite(value)) return true;
        Runtime.Log.Warn($"Audio source '{Name}': {what} {value} ignored");
        return false;
    }

    private void Refuse(string why)
    {
        if (_lastRefusal == why) return;
        _lastRefusal = why;
        Runtime.Log.Warn($"Audio source '{Name}' {why}");
    }
}
