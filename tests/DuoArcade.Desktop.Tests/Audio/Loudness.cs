namespace DuoArcade.Desktop.Tests.Audio;

/// <summary>
/// Loudness as players hear it, measured the broadcast way (ITU-R BS.1770-4) for 48 kHz audio: K-weighting
/// (a high shelf for the head, a high pass for the ear), mean square in 400 ms blocks that overlap by 75 %, an
/// absolute gate at −70 LUFS and a relative gate 10 LU under the level of the blocks that pass it. The true
/// peak is read on a 4× oversampled copy, which finds the peaks a converter builds between samples.
/// </summary>
internal static class Loudness
{
    public const int Rate = 48000;

    private const int BlockFrames = Rate * 400 / 1000;
    private const int StepFrames = Rate * 100 / 1000;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>Integrated loudness in LUFS of interleaved samples; −∞ when nothing passes the gates.</summary>
    public static double Integrated(float[] interleaved, int channels)
    {
        var blocks = BlockPowers(interleaved, channels);
        var audible = blocks.Where(p => Lufs(p) > AbsoluteGate).ToArray();
        if (audible.Length == 0) return double.NegativeInfinity;
        double gate = Lufs(audible.Average()) + RelativeGate;
        var counted = audible.Where(p => Lufs(p) > gate).ToArray();
        return Lufs(counted.Average());
    }

    /// <summary>The loudest 400 ms block (momentary loudness) in LUFS.</summary>
    public static double MaxMomentary(float[] interleaved, int channels)
    {
        var blocks = BlockPowers(interleaved, channels);
        return blocks.Length == 0 ? double.NegativeInfinity : Lufs(blocks.Max());
    }

    /// <summary>True peak in dBFS: the largest magnitude of the signal oversampled four times.</summary>
    public static double TruePeakDb(float[] interleaved, int channels)
    {
        double peak = 0;
        var phases = Oversampler.Value;
        int taps = phases[0].Length;
        int frames = interleaved.Length / channels;
        for (int c = 0; c < channels; c++)
        {
            var x = new double[frames + taps];
            for (int f = 0; f < frames; f++) x[f + taps / 2] = interleaved[f * channels + c];
            for (int f = 0; f + taps <= x.Length; f++)
            {
                foreach (var phase in phases)
                {
                    double y = 0;
                    for (int k = 0; k < taps; k++) y += phase[k] * x[f + k];
                    peak = Math.Max(peak, Math.Abs(y));
                }
            }
        }
        return 20 * Math.Log10(peak);
    }

    public static double SamplePeak(float[] interleaved) => interleaved.Length == 0 ? 0 : interleaved.Max(s => Math.Abs(s));

    private static double Lufs(double power) => -0.691 + 10 * Math.Log10(power);

    /// <summary>Channel-summed mean square of the K-weighted signal in each gating block (left and right weigh 1).</summary>
    private static double[] BlockPowers(float[] interleaved, int channels)
    {
        int frames = interleaved.Length / channels;
        if (frames < BlockFrames) return Array.Empty<double>();
        var cumulative = new double[frames + 1];
        for (int c = 0; c < channels; c++)
        {
            var weighting = KWeighting();
            double sum = 0;
            for (int f = 0; f < frames; f++)
            {
                double y = weighting.Next(interleaved[f * channels + c]);
                sum += y * y;
                cumulative[f + 1] += sum;
            }
        }
        int count = (frames - BlockFrames) / StepFrames + 1;
        var powers = new double[count];
        for (int b = 0; b < count; b++)
        {
            int start = b * StepFrames;
            powers[b] = (cumulative[start + BlockFrames] - cumulative[start]) / BlockFrames;
        }
        return powers;
    }

    /// <summary>The two K-weighting stages at 48 kHz, with the coefficients the recommendation gives.</summary>
    private static Cascade KWeighting() => new(
        new Biquad(1.53512485958697, -2.69169618940638, 1.19839281085285, -1.69065929318241, 0.73248077421585),
        new Biquad(1.0, -2.0, 1.0, -1.99004745483398, 0.99007225036621));

    /// <summary>
    /// Four phases of a 64-tap windowed-sinc interpolator (Blackman window, cut at the original Nyquist). Phase 0
    /// gives back the samples themselves; the others the points a quarter, a half and three quarters between them.
    /// </summary>
    private static readonly Lazy<double[][]> Oversampler = new(() =>
    {
        const int factor = 4, tapsPerPhase = 16, length = factor * tapsPerPhase;
        var phases = new double[factor][];
        for (int p = 0; p < factor; p++)
        {
            phases[p] = new double[tapsPerPhase];
            for (int k = 0; k < tapsPerPhase; k++)
            {
                int n = k * factor + p;
                double fromCentre = n - length / 2;
                double t = fromCentre / factor;
                double window = 0.42 + 0.5 * Math.Cos(2 * Math.PI * fromCentre / length) + 0.08 * Math.Cos(4 * Math.PI * fromCentre / length);
                phases[p][tapsPerPhase - 1 - k] = (t == 0 ? 1 : Math.Sin(Math.PI * t) / (Math.PI * t)) * window;
            }
            double sum = phases[p].Sum();
            for (int k = 0; k < tapsPerPhase; k++) phases[p][k] /= sum;
        }
        return phases;
    });

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _x1, _x2, _y1, _y2;

        public double Next(double x)
        {
            double y = b0 * x + b1 * _x1 + b2 * _x2 - a1 * _y1 - a2 * _y2;
            (_x2, _x1, _y2, _y1) = (_x1, x, _y1, y);
            return y;
        }
    }

    private sealed class Cascade(Biquad first, Biquad second)
    {
        public double Next(double x) => second.Next(first.Next(x));
    }
}
