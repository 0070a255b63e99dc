namespace DuoArcade.Engine.Audio;

/// <summary>
/// PCM sound, interleaved by channel (1 = mono, 2 = stereo), at <see cref="SampleRate"/>: float samples, or 16-bit
/// ones (<see cref="Pcm16"/>) for long clips such as music, which then take half the memory.
/// <para>
/// Two kinds need no finished samples: a clip made <see cref="Pending"/> is still being filled (a source playing it
/// holds at its start, in silence, until <see cref="MarkReady"/>), and a <see cref="Silent"/> clip has a length but
/// no samples at all, for hosts where nothing is heard.
/// </para>
/// </summary>
public sealed class AudioClip
{
    private readonly int _frames;
    private volatile bool _ready;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = AudioMixer.SampleRate)
        : this(name, samples, samples.Length / Math.Max(1, channels), channels, sampleRate, ready: true)
    {
    }

    private AudioClip(string name, float[] samples, int frames, int channels, int sampleRate, bool ready, short[]? pcm16 = null)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Samples = samples;
        Pcm16 = pcm16;
        Channels = channels;
        SampleRate = sampleRate;
        _frames = frames;
        _ready = ready;
    }

    /// <summary>A clip whose <paramref name="samples"/> are still being written; it plays once <see cref="MarkReady"/> is called.</summary>
    public static AudioClip Pending(string name, float[] samples, int channels = 1, int sampleRate = AudioMixer.SampleRate) =>
        new(name, samples, samples.Length / Math.Max(1, channels), channels, sampleRate, ready: false);

    /// <summary>
    /// A clip of <paramref name="frames"/> frames of 16-bit samples (full scale ±32767), still to be written into
    /// <see cref="Pcm16"/>; it plays once <see cref="MarkReady"/> is called.
    /// </summary>
    public static AudioClip Pending16(string name, int frames, int channels = 1, int sampleRate = AudioMixer.SampleRate) =>
        new(name, Array.Empty<float>(), Math.Max(0, frames), channels, sampleRate, ready: false, new short[Math.Max(0, frames) * Math.Clamp(channels, 1, 2)]);

    /// <summary>A clip of <paramref name="frames"/> frames of silence that holds no samples.</summary>
    public static AudioClip Silent(string name, int frames, int channels = 1, int sampleRate = AudioMixer.SampleRate) =>
        new(name, Array.Empty<float>(), Math.Max(0, frames), channels, sampleRate, ready: true);

    public string Name { get; }
    /// <summary>The float samples; empty for a silent clip and for one kept in <see cref="Pcm16"/>.</summary>
    public float[] Samples { get; }

    /// <summary>The 16-bit samples of a clip made by <see cref="Pending16"/>; null otherwise.</summary>
    public short[]? Pcm16 { get; }

    /// <summary>One 16-bit step as a float sample.</summary>
    public const float Pcm16Scale = 1f / 32767f;
    public int Channels { get; }
    public int SampleRate { get; }
    public int FrameCount => _frames;
    public float LengthSeconds => FrameCount / (float)SampleRate;

    /// <summary>False while a pending clip's samples are still being written.</summary>
    public bool IsReady => _ready;

    /// <summary>True for a clip of silence that holds no samples.</summary>
    public bool IsSilent => Samples.Length == 0 && Pcm16 == null && _frames > 0;

    /// <summary>The samples as floats, whichever way they are kept (a copy for 16-bit clips).</summary>
    public float[] ReadSamples()
    {
        if (Pcm16 is not short[] pcm) return Samples;
        var floats = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) floats[i] = pcm[i] * Pcm16Scale;
        return floats;
    }

    /// <summary>A float sample as the nearest 16-bit step, held within full scale (anything not finite is silence).</summary>
    public static short ToPcm16(float sample) =>
        float.IsFinite(sample) ? (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * 32767f) : (short)0;

    /// <summary>Lets a pending clip play: call once every sample is written (from any thread).</summary>
    public void MarkReady() => _ready = true;
}
