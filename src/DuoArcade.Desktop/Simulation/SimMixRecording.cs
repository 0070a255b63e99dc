using DuoArcade.Desktop.Audio;
using DuoArcade.Engine.Audio;
using DuoArcade.Engine.Hosting;

namespace DuoArcade.Desktop.Simulation;

/// <summary>
/// Writes the mix of a simulated run into a WAV file: after each frame it pulls that frame's 1/60 s of samples
/// from the mixer, as an audio device would, so the file plays what a player would have heard, made faster than
/// real time. Pulling hands playback timing to these pulls, exactly as a device does in the window.
/// </summary>
internal sealed class SimMixRecording : IDisposable
{
    private static readonly int FramesPerStep = (int)Math.Round(AudioMixer.SampleRate * (double)HeadlessHost.FrameSeconds);

    private readonly AudioMixer _mixer;
    private readonly WavWriter _writer;
    private readonly float[] _buffer = new float[FramesPerStep * AudioMixer.Channels];
    private bool _finished;

    private SimMixRecording(AudioMixer mixer, WavWriter writer)
    {
        _mixer = mixer;
        _writer = writer;
        _mixer.AttachDevice();
    }

    /// <summary>The first problem with the file, if any; recording stops at it while the run goes on.</summary>
    public string? Failure { get; private set; }

    public double Seconds => _writer.Frames / (double)AudioMixer.SampleRate;

    public string Path => _writer.Path;

    /// <summary>Creates the file; null with <paramref name="failure"/> set when it cannot be written.</summary>
    public static SimMixRecording? Open(string path, AudioMixer mixer, out string? failure)
    {
        failure = null;
        try
        {
            return new SimMixRecording(mixer, WavWriter.Create(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            failure = $"the mix cannot be recorded to {path}: {e.Message}";
            return null;
        }
    }

    /// <summary>Renders and writes the sound of the frame just stepped.</summary>
    public void RecordFrame()
    {
        _mixer.Render(_buffer);
        if (Failure != null || _finished) return;
        try { _writer.Write(_buffer); }
        catch (IOException e) { Failure = $"recording the mix stopped: {e.Message}"; }
    }

    /// <summary>Completes the file's header; later frames are no longer recorded.</summary>
    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        try { _writer.Dispose(); }
        catch (IOException e) { Failure ??= $"the mix recording could not be finished: {e.Message}"; }
    }

    public void Dispose() => Finish();
}
