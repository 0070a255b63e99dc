namespace DuoArcade.Engine.Audio;

/// <summary>
/// Float PCM sound, interleaved by channel (1 = mono, 2 = stereo), at <see cref="SampleRate"/>.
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

    private AudioClip(string name, float[] samples, int frames, int channels, int sampleRate, bool ready)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        _frames = frames;
        _ready = ready;
    }

    /// <summary>A clip whose <paramref name="samples"/> are still being written; it plays once <see cref="MarkReady"/> is called.</summary>
    public static AudioClip Pending(string name, float[] samples, int channels = 1, int sampleRate = AudioMixer.SampleRate) =>
        new(name, samples, samples.Length / Math.Max(1, channels), channels, sampleRate, ready: false);

    /// <summary>A clip of <paramref name="frames"/> frames of silence that holds no samples.</summary>
    public static AudioClip Silent(string name, int frames, int channels = 1, int sampleRate = AudioMixer.SampleRate) =>
        new(name, Array.Empty<float>(), Math.Max(0, frames), channels, sampleRate, ready: true);

    public string Name { get; }
    public float[] Samples { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public int FrameCount => _frames;
    public float LengthSeconds => FrameCount / (float)SampleRate;

    /// <summary>False while a pending clip's samples are still being written.</summary>
    public bool IsReady => _ready;

    /// <summary>True for a clip of silence that holds no samples.</summary>
    public bool IsSilent => Samples.Length == 0 && _frames > 0;

    /// <summary>Lets a pending clip play: call once every sample is written (from any thread).</summary>
    public void MarkReady() => _ready = true;
}
