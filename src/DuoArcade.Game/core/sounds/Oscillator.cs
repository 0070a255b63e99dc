namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// A phase-accumulating oscillator whose frequency may change every sample (sweeps, vibrato, FM). The square and
/// saw are band-limited at their edges so high notes do not alias into hiss.
/// </summary>
internal sealed class Oscillator
{
    private readonly Wave _wave;
    private double _phase;

    public Oscillator(Wave wave, double phase = 0)
    {
        _wave = wave;
        _phase = phase - Math.Floor(phase);
    }

    /// <summary>Duty cycle of the square wave, 0..1.</summary>
    public double PulseWidth { get; init; } = 0.5;

    /// <summary>The next sample at <paramref name="hz"/>: −1..1, except that a narrow pulse reaches further on one side so that it carries no offset.</summary>
    public double Next(double hz)
    {
        var step = Math.Clamp(hz / Pcm.Rate, 0, 0.5);
        var p = _phase;
        var value = _wave switch
        {
            Wave.Sine => Math.Sin(2 * Math.PI * p),
            Wave.Saw => 2 * p - 1 - EdgeCorrection(p, step),
            Wave.Square => Square(p, step),
            _ => 4 * Math.Abs(p - 0.5) - 1,
        };
        _phase += step;
        if (_phase >= 1) _phase -= 1;
        return value;
    }

    private double Square(double p, double step)
    {
        var width = Math.Clamp(PulseWidth, 0.05, 0.95);
        var raw = p < width ? 1.0 : -1.0;
        var falling = p - width;
        if (falling < 0) falling += 1;
        // Centre the pulse so narrow widths carry no DC offset.
        return raw + EdgeCorrection(p, step) - EdgeCorrection(falling, step) - (2 * width - 1);
    }

    /// <summary>The polynomial residual that smooths a unit step at phase 0 over one sample either side.</summary>
    private static double EdgeCorrection(double p, double step)
    {
        if (step <= 0) return 0;
        if (p < step)
        {
            var t = p / step;
            return t + t - t * t - 1;
        }
        if (p > 1 - step)
        {
            var t = (p - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
