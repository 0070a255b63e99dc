namespace DuoArcade.Engine.Audio;

/// <summary>
/// Keeps the mixed stereo output under <see cref="Ceiling"/> by turning its gain down, never by bending samples.
/// <para>
/// The output is the input delayed by <see cref="LookAheadFrames"/>. For each input frame the gain that would keep
/// it under the ceiling is known before that frame leaves the delay line; the gain applied is the lowest of those
/// over the look-ahead window (so a peak is covered from the moment it enters until it leaves), recovering with a
/// release time constant, then averaged over the same window so that it ramps down over the whole look-ahead
/// (the attack) instead of stepping. Every average of values that cover a frame is no higher than what that frame
/// needs, so the ceiling holds exactly; a loud sum is turned down as a whole, with no added distortion.
/// </para>
/// <para>Both channels share one gain, so the stereo image does not move. All state is allocated up front:
/// <see cref="Process"/> allocates nothing and runs on the audio thread.</para>
/// </summary>
internal sealed class MasterLimiter
{
    /// <summary>The highest sample magnitude the limiter lets out: −1.5 dBFS, leaving room for the peaks between samples.</summary>
    public const float Ceiling = 0.8414f;

    /// <summary>How far ahead of the output the gain is worked out, and how long it takes to turn fully down: 2 ms.</summary>
    public const int LookAheadFrames = AudioMixer.SampleRate / 500;

    /// <summary>Time constant of the gain's recovery after a peak has passed.</summary>
    private const float ReleaseSeconds = 0.12f;

    private const int Window = LookAheadFrames + 1;

    private readonly float[] _delayLeft = new float[LookAheadFrames];
    private readonly float[] _delayRight = new float[LookAheadFrames];
    private int _delayPosition;

    // The lowest needed gain of the last Window frames, kept as a queue whose values rise from front to back.
    private readonly float[] _queueGain = new float[Window];
    private readonly long[] _queueFrame = new long[Window];
    private int _queueFront, _queueCount;
    private long _frame;

    // Double precision: in float the last steps of a slow recovery round away and the gain stays a little low.
    private double _held = 1;
    private readonly double _releaseKeep = Math.Exp(-1.0 / (ReleaseSeconds * AudioMixer.SampleRate));

    private readonly double[] _average = new double[Window];
    private int _averagePosition;
    private double _averageSum = Window;

    public MasterLimiter() => Array.Fill(_average, 1.0);

    /// <summary>Limits interleaved stereo in place; a frame comes out <see cref="LookAheadFrames"/> after it went in.</summary>
    public void Process(Span<float> interleavedStereo)
    {
        for (int i = 0; i + 1 < interleavedStereo.Length; i += 2)
        {
            float left = Finite(interleavedStereo[i]);
            float right = Finite(interleavedStereo[i + 1]);
            float gain = GainFor(MathF.Max(MathF.Abs(left), MathF.Abs(right)));
            interleavedStereo[i] = Math.Clamp(_delayLeft[_delayPosition] * gain, -Ceiling, Ceiling);
            interleavedStereo[i + 1] = Math.Clamp(_delayRight[_delayPosition] * gain, -Ceiling, Ceiling);
            _delayLeft[_delayPosition] = left;
            _delayRight[_delayPosition] = right;
            _delayPosition = _delayPosition + 1 == LookAheadFrames ? 0 : _delayPosition + 1;
        }
    }

    /// <summary>The gain for the frame leaving the delay line now, given the peak of the frame entering it.</summary>
    private float GainFor(float peak)
    {
        float needed = peak > Ceiling ? Ceiling / peak : 1f;
        float lowest = PushAndTakeLowest(needed);
        _held = lowest <= _held ? lowest : lowest - (lowest - _held) * _releaseKeep;

        _averageSum += _held - _average[_averagePosition];
        _average[_averagePosition] = _held;
        if (++_averagePosition == Window)
        {
            _averagePosition = 0;
            _averageSum = 0;
            foreach (double g in _average) _averageSum += g;
        }
        return Math.Min(1f, (float)(_averageSum / Window));
    }

    private float PushAndTakeLowest(float needed)
    {
        if (_queueCount > 0 && _queueFrame[_queueFront] <= _frame - Window)
        {
            _queueFront = _queueFront + 1 == Window ? 0 : _queueFront + 1;
            _queueCount--;
        }
        while (_queueCount > 0 && _queueGain[Slot(_queueCount - 1)] >= needed) _queueCount--;
        _queueGain[Slot(_queueCount)] = needed;
        _queueFrame[Slot(_queueCount)] = _frame;
        _queueCount++;
        _frame++;
        return _queueGain[_queueFront];
    }

    private int Slot(int offset)
    {
        int slot = _queueFront + offset;
        return slot >= Window ? slot - Window : slot;
    }

    private static float Finite(float x) => float.IsFinite(x) ? x : 0f;
}
