using DuoArcade.Engine.Core;

namespace DuoArcade.Engine.Audio;

/// <summary>Mixes every playing audio source into stereo float samples at 48 kHz.</summary>
public sealed class AudioMixer : IDisposable
{
    public const int SampleRate = 48000;

    private readonly Runtime _runtime;

    internal AudioMixer(Runtime runtime) => _runtime = runtime;

    /// <summary>Names of the clips started so far, in order (for hosts and tests).</summary>
    public List<string> StartedClips { get; } = new();

    /// <summary>Advances sources that no device pulls (headless), by real seconds.</summary>
    internal void Advance(float seconds) { }

    public void Dispose() { }
}
