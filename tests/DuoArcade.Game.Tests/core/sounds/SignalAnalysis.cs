/*
 * Turns raw samples into numbers that the sound tests can put limits on. The level, step and
 * correlation methods work directly on the samples, while DominantFrequency and BandLevels share
 * Magnitudes, which windows and pads the clip and runs Fft in place. Frequencies assume samples at
 * Rate. Nothing is kept between calls and the input arrays are not changed.
 */
using System.Numerics;

namespace DuoArcade.Game.Tests.Core.Sounds;

/// <summary>Measurements on float PCM for the sound tests: level, spectrum, correlation, steps between samples.</summary>
internal static class SignalAnalysis
{
    public const int Rate = 48000;

    /// <summary>
    /// Root mean square, summed in double so that long clips lose little precision. A full-scale
    /// sine gives about 0.707, and an empty span gives 0 instead of dividing by zero.
    /// </summary>
    public static double Rms(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (var s in x) sum += s * (double)s;
        return x.Length == 0 ? 0 : Math.Sqrt(sum / x.Length);
    }

    public static float[] Channel(float[] interleaved, int channels, int channel)
    {
        // Integer division drops an incomplete last frame. For stereo L0 R0 L1 R1, channel 1
        // yields R0 R1.
        var output = new float[interleaved.Length / channels];
        for (var i = 0; i < output.Length; i++) output[i] = interleaved[i * channels + channel];
        return output;
    }

    /// <summary>The frequency with the most energy, from a Hann-windowed spectrum.</summary>
    public static double DominantFrequency(float[] x)
    {
        var spectrum = Magnitudes(x, out var binHz);
        // Bin 0 is the constant offset, not a tone, so the search starts at 1. The answer is a
        // multiple of binHz: 8192 points at 48000 Hz give steps of about 5.9 Hz.
        var best = 1;
        for (var i = 1; i < spectrum.Length; i++) if (spectrum[i] > spectrum[best]) best = i;
        return best * binHz;
    }

    /// <summary>Energy in logarithmic bands from 50 Hz to 16 kHz, in dB relative to the loudest band.</summary>
    public static double[] BandLevels(float[] x, int bands = 24)
    {
        var spectrum = Magnitudes(x, out var binHz);
        var energy = new double[bands];
        for (var i = 1; i < spectrum.Length; i++)
        {
            var f = i * binHz;
            if (f < 50 || f >= 16000) continue;
            // Bands are equally wide on a logarithmic scale: with 24 bands, 50 Hz falls in band 0
            // and 900 Hz in band 12. Excluding 16000 Hz above keeps the index below the array
            // length.
            var band = (int)(Math.Log(f / 50) / Math.Log(16000 / 50.0) * bands);
            energy[band] += spectrum[i] * spectrum[i];
        }
        var top = energy.Max();
        // The loudest band reads 0 dB, and the floor of one millionth of its energy limits the
        // others to -60 dB, which also avoids the logarithm of zero.
        return energy.Select(e => 10 * Math.Log10(Math.Max(e, top * 1e-6) / top)).ToArray();
    }

    /// <summary>The largest normalised cross-correlation of two clips over shifts up to <paramref name="maxLag"/> samples.</summary>
    public static double PeakCorrelation(float[] a, float[] b, int maxLag)
    {
        var best = 0.0;
        // Shifts are tried in steps of 4 samples to save time, so lag 0 is tested only when maxLag
        // is a multiple of 4.
        for (var lag = -maxLag; lag <= maxLag; lag += 4)
        {
            double ab = 0, aa = 0, bb = 0;
            // The bounds keep both indices inside their arrays: at lag -480 the loop starts at i =
            // 480, which pairs with b[0].
            for (var i = Math.Max(0, -lag); i < a.Length && i + lag < b.Length; i++)
            {
                var x = a[i];
                var y = b[i + lag];
                ab += x * y;
                aa += x * x;
                bb += y * y;
            }
            // Silent overlaps are skipped to avoid dividing by zero. The absolute value makes an
            // inverted copy score 1 as well.
            if (aa > 0 && bb > 0) best = Math.Max(best, Math.Abs(ab) / Math.Sqrt(aa * bb));
        }
        return best;
    }

    /// <summary>The magnitude of sample-to-sample steps that only a fraction <paramref name="fraction"/> of steps exceed.</summary>
    public static double StepPercentile(float[] x, double fraction)
    {
        var steps = new double[x.Length - 1];
        for (var i = 1; i < x.Length; i++) steps[i - 1] = Math.Abs(x[i] - x[i - 1]);
        Array.Sort(steps);
        // For 48000 samples and a fraction of 0.01 this picks sorted index 47519 of 47999 steps,
        // leaving about one percent above it. At least two samples are needed.
        return steps[(int)((steps.Length - 1) * (1 - fraction))];
    }

    private static double[] Magnitudes(float[] x, out double binHz)
    {
        // Grows to a power of two, as Fft requires, and to at least 8192 so that short clips still
        // get fine bins; the samples beyond the clip stay zero.
        var n = 1;
        while (n < Math.Max(x.Length, 8192)) n <<= 1;
        var data = new Complex[n];
        // The window fades both ends to zero, which limits the leakage that a cut-off waveform
        // would spread over the other bins.
        for (var i = 0; i < x.Length; i++) data[i] = x[i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (x.Length - 1)));
        Fft(data);
        binHz = Rate / (double)n;
        // For real input the upper half mirrors the lower, so half of the bins are enough.
        return data.Take(n / 2).Select(c => c.Magnitude).ToArray();
    }

    private static void Fft(Complex[] a)
    {
        var n = a.Length;
        // Reorders the entries by reversed index bits, which the in-place passes below need. For n
        // = 8, entry 1 swaps with 4 and 3 with 6; the test i < j stops a pair from being swapped
        // back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        // Each pass joins neighbouring transforms of half the length into one of full length, with
        // w turning by one step per pair. The result is not scaled by n.
        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + length / 2] * w;
                    a[i + k] = u + v;
                    a[i + k + length / 2] = u - v;
                    w *= step;
                }
            }
        }
    }
}
