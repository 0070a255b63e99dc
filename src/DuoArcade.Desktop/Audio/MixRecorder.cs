using DuoArcade.Engine.Diagnostics;

namespace DuoArcade.Desktop.Audio;

/// <summary>
/// Records what the window's audio device plays into a WAV file. The audio thread only copies each buffer it
/// hands to the device into a ring (no allocation, no waiting, no file access); the frame thread moves the ring
/// into the file after each frame. Should the frame thread stall for longer than the ring holds (two seconds),
/// the newest samples are dropped and the log says so once.
/// </summary>
internal sealed class MixRecorder : IDisposable
{
    private const int RingSamples = 1 << 18;

    /// <summary>How often the file's header is brought up to date, so that a killed run leaves a playable file.</summary>
    private const long FlushFrames = AudioOutput.SampleRate;

    private readonly float[] _ring = new float[RingSamples];
    private readonly WavWriter _writer;
    private readonly Log _log;
    private long _written;
    private long _read;
    private long _dropped;
    private long _flushedFrames;
    private bool _failed, _droppedLogged, _fullLogged;

    private MixRecorder(WavWriter writer, Log log)
    {
        _writer = writer;
        _log = log;
    }

    /// <summary>Creates the file; null (after one log line) when it cannot be written, and the game plays on unrecorded.</summary>
    public static MixRecorder? Open(string path, Log log)
    {
        try
        {
            var recorder = new MixRecorder(WavWriter.Create(path), log);
            log.Info($"Recording the mix to {recorder._writer.Path}");
            return recorder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"The mix cannot be recorded to {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Audio thread: keeps a copy of samples just given to the device.</summary>
    public void Capture(ReadOnlySpan<float> interleavedStereo)
    {
        long read = Volatile.Read(ref _read);
        int free = (int)(RingSamples - (_written - read));
        int count = Math.Min(interleavedStereo.Length, free) & ~1;
        if (count < interleavedStereo.Length) Interlocked.Add(ref _dropped, interleavedStereo.Length - count);
        int at = (int)(_written % RingSamples);
        int first = Math.Min(count, RingSamples - at);
        interleavedStereo[..first].CopyTo(_ring.AsSpan(at));
        interleavedStereo[first..count].CopyTo(_ring);
        Volatile.Write(ref _written, _written + count);
    }

    /// <summary>Frame thread: writes what the audio thread captured since the last call.</summary>
    public void Drain()
    {
        long written = Volatile.Read(ref _written);
        long available = written - _read;
        if (available > 0 && !_failed)
        {
            int at = (int)(_read % RingSamples);
            int first = (int)Math.Min(available, RingSamples - at);
            try
            {
                _writer.Write(_ring.AsSpan(at, first));
                _writer.Write(_ring.AsSpan(0, (int)available - first));
                if (_writer.Frames - _flushedFrames >= FlushFrames)
                {
                    _writer.Flush();
                    _flushedFrames = _writer.Frames;
                }
            }
            catch (IOException e)
            {
                _failed = true;
                _log.Error($"Recording the mix stopped: {e.Message}");
            }
        }
        Volatile.Write(ref _read, written);
        ReportLosses();
    }

    private void ReportLosses()
    {
        if (!_droppedLogged && Interlocked.Read(ref _dropped) > 0)
        {
            _droppedLogged = true;
            _log.Warn("The mix recording lost samples: the frames were too slow to keep up with the audio device");
        }
        if (!_fullLogged && _writer.Full)
        {
            _fullLogged = true;
            _log.Warn($"The mix recording reached the largest size a WAV file holds; it stops at {_writer.Frames / AudioOutput.SampleRate} s");
        }
    }

    /// <summary>Call after the audio device has stopped, so that its last buffers are in the file.</summary>
    public void Dispose()
    {
        Drain();
        try
        {
            _writer.Dispose();
            if (!_failed) _log.Info($"Mix recorded: {_writer.Path} ({_writer.Frames / (double)AudioOutput.SampleRate:0.0} s)");
        }
        catch (IOException e)
        {
            _log.Error($"The mix recording could not be finished: {e.Message}");
        }
    }
}
