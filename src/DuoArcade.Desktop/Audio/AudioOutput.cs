using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using DuoArcade.Engine.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace DuoArcade.Desktop.Audio;

/// <summary>
/// One SDL audio stream (48 kHz, stereo, float) that pulls its samples from a <see cref="SampleSource"/>.
/// Pulling from SDL's callback keeps the latency at one device buffer (about 21 ms at 1024 frames); pushing
/// from the frame loop would add at least one frame of queued sound plus a margin for slow frames.
/// With no usable sound device it falls back to SDL's silent "dummy" driver so that the game runs the same.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private readonly float[] _buffer = new float[4096];
    private readonly SampleSource _source;
    private GCHandle _self;
    private SDL_AudioStream* _stream;
    private volatile string? _failure;
    private bool _failureLogged;

    private AudioOutput(SampleSource source) => _source = source;

    /// <summary>The SDL audio driver in use ("pulseaudio", "alsa", "dummy", …).</summary>
    public string Driver { get; private set; } = "";

    /// <summary>Sample frames per device buffer, which bounds the output latency.</summary>
    public int DeviceBufferFrames { get; private set; }

    /// <summary>Opens the default playback device, or the silent driver when there is none; null when audio cannot start at all.</summary>
    public static AudioOutput? Open(SampleSource source, Log log)
    {
        var output = new AudioOutput(source);
        output._self = GCHandle.Alloc(output);
        if (output.TryOpen() || output.FallBackToDummy(log))
        {
            output.Start(log);
            return output;
        }
        output._self.Free();
        return null;
    }

    /// <summary>Writes one log line if the sample source failed on the audio thread.</summary>
    public void ReportProblems(Log log)
    {
        if (_failure == null || _failureLogged) return;
        _failureLogged = true;
        log.Error($"Audio output failed, playing silence from now on: {_failure}");
    }

    private bool TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return false;
        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Feed, GCHandle.ToIntPtr(_self));
        return _stream != null;
    }

    private bool FallBackToDummy(Log log)
    {
        string reason = SDL_GetError() ?? "unknown reason";
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        if (TryOpen())
        {
            log.Warn($"No sound device ({reason}); running with silent audio");
            return true;
        }
        log.Error($"Audio could not start ({reason}; {SDL_GetError()}); running without audio");
        return false;
    }

    private void Start(Log log)
    {
        Driver = SDL_GetCurrentAudioDriver() is { } driver ? driver : "";
        SDL_AudioSpec actual;
        int frames;
        if (SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(_stream), &actual, &frames)) DeviceBufferFrames = frames;
        SDL_ResumeAudioStreamDevice(_stream);
        log.Info($"Audio: {Driver}, {SampleRate} Hz stereo, {DeviceBufferFrames} frames per device buffer " +
                 $"({DeviceBufferFrames * 1000.0 / SampleRate:0.0} ms)");
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Feed(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(userdata).Target is AudioOutput output) output.Fill(stream, additionalBytes);
    }

    private void Fill(SDL_AudioStream* stream, int bytes)
    {
        int wanted = bytes / sizeof(float);
        wanted -= wanted % Channels;
        while (wanted > 0)
        {
            int count = Math.Min(wanted, _buffer.Length);
            var span = _buffer.AsSpan(0, count);
            if (_failure == null)
            {
                try { _source(span); }
                catch (Exception e)
                {
                    _failure = $"{e.GetType().Name}: {e.Message}";
                    span.Clear();
                }
            }
            else span.Clear();
            fixed (float* p = _buffer) SDL_PutAudioStreamData(stream, (IntPtr)p, count * sizeof(float));
            wanted -= count;
        }
    }

    public void Dispose()
    {
        if (_stream != null) SDL_DestroyAudioStream(_stream);
        _stream = null;
        if (_self.IsAllocated) _self.Free();
    }
}
