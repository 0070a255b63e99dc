/*
 * Checks the limiter on its own, with sine waves whose loudness changes over time. Sine builds
 * interleaved stereo, Limited runs a copy of it through a fresh limiter in blocks, and Gains
 * compares the two to recover the factor applied at each frame. The output lags the input by the
 * look-ahead, so every comparison shifts by Delay frames, or 2 × Delay samples.
 */
using DuoArcade.Engine.Audio;

namespace DuoArcade.Engine.Tests.Audio;

public class MasterLimiterTests
{
    private const int Delay = MasterLimiter.LookAheadFrames;

    /// <summary>A stereo sine at <paramref name="hz"/> whose amplitude follows <paramref name="level"/> (seconds → amplitude).</summary>
    private static float[] Sine(double seconds, double hz, Func<double, double> level)
    {
        int frames = (int)(seconds * AudioMixer.SampleRate);
        var samples = new float[frames * 2];
        for (int f = 0; f < frames; f++)
        {
            double t = f / (double)AudioMixer.SampleRate;
            samples[2 * f] = (float)(level(t) * Math.Sin(2 * Math.PI * hz * t));
            // The right channel runs 0.3 radians ahead, so the two channels peak at different
            // moments.
            samples[2 * f + 1] = (float)(level(t) * Math.Sin(2 * Math.PI * hz * t + 0.3));
        }
        return samples;
    }

    /// <summary>
    /// One limiter handles all the blocks, because its delayed samples and gain carry over from one
    /// to the next. The block size counts samples, not frames, and the last block may be shorter.
    /// </summary>
    private static float[] Limited(float[] input, int block = 1024)
    {
        var output = (float[])input.Clone();
        var limiter = new MasterLimiter();
        for (int at = 0; at < output.Length; at += block)
            limiter.Process(output.AsSpan(at, Math.Min(block, output.Length - at)));
        return output;
    }

    [Fact]
    public void AQuietMixComesOutUntouchedOnlyLate()
    {
        // The loudest level that still needs no reduction, so the samples must come through bit
        // for bit.
        var input = Sine(0.5, 440, _ => MasterLimiter.Ceiling);

        var output = Limited(input);

        Assert.All(output[..(2 * Delay)], s => Assert.Equal(0f, s));
        for (int i = 2 * Delay; i < output.Length; i++) Assert.Equal(input[i - 2 * Delay], output[i]);
    }

    /// <summary>The gain applied to each output frame's left sample; NaN where the input is too small to tell.</summary>
    private static double[] Gains(float[] input, float[] output)
    {
        var gains = new double[output.Length / 2];
        for (int f = 0; f < gains.Length; f++)
        {
            // Output frame f holds input frame f − Delay. Near a zero crossing the quotient would
            // be unreliable, hence the threshold on the next line.
            float x = f >= Delay ? input[2 * (f - Delay)] : 0f;
            gains[f] = MathF.Abs(x) > 0.05f ? output[2 * f] / (double)x : double.NaN;
        }
        return gains;
    }

    [Theory]
    [InlineData(60)]
    [InlineData(1000)]
    [InlineData(9000)]
    public void ABurstFarOverTheCeilingIsTurnedDownSmoothlyAndRecovers(double hz)
    {
        // The burst at 4.0 needs a gain of Ceiling / 4, while the 0.3 around it needs none. It
        // ends at 0.5 s, leaving a second for the recovery.
        var input = Sine(1.5, hz, t => t is >= 0.3 and < 0.5 ? 4.0 : 0.3);

        var output = Limited(input);

        Assert.All(output, s => Assert.True(MathF.Abs(s) <= MasterLimiter.Ceiling, $"sample {s}"));
        var all = Gains(input, output);
        // Pairs neighbouring gains before dropping NaN, so frames on either side of a gap are
        // never compared as if they were adjacent.
        double steepest = all.Zip(all.Skip(1), (a, b) => Math.Abs(b - a)).Where(double.IsFinite).Max();
        var gains = all.Where(double.IsFinite).ToArray();
        Assert.True(steepest < 0.05, $"the gain jumps by {steepest:F3} between samples");
        Assert.InRange(gains.Min(), MasterLimiter.Ceiling / 4.0 - 0.01, MasterLimiter.Ceiling / 4.0 + 0.01);
        Assert.True(gains[^100..].All(g => g > 0.999), "the gain comes back after the burst");
    }

    [Fact]
    public void ABurstIsTurnedDownBeforeItArrivesNotClippedWhenItDoes()
    {
        var input = Sine(0.2, 1000, t => t >= 0.1 ? 2.0 : 0.1);
        // The output frame at which the burst comes out: its input frame plus the delay.
        int arrives = (int)(0.1 * AudioMixer.SampleRate) + Delay;

        var output = Limited(input);

        var gains = Gains(input, output);
        // Twelve frames around the middle of the look-ahead. The signal here is still the quiet
        // 0.1, so any gain below 1 comes from the burst ahead.
        var justBefore = gains[(arrives - Delay / 2 - 6)..(arrives - Delay / 2 + 6)].Where(double.IsFinite).ToArray();
        Assert.NotEmpty(justBefore);
        Assert.All(justBefore, g => Assert.True(g < 0.95, $"gain {g:F2} half a look-ahead before the burst"));
        int flat = 0;
        // Walks the left channel only. One sample touching the ceiling can be a wave's peak, but
        // two in a row mean that it was cut off.
        for (int i = 2 * arrives; i + 2 < output.Length; i += 2)
            if (MathF.Abs(output[i]) >= MasterLimiter.Ceiling - 1e-6f && MathF.Abs(output[i + 2]) >= MasterLimiter.Ceiling - 1e-6f) flat++;
        Assert.True(flat == 0, $"{flat} pairs of samples sit flat on the ceiling");
    }

    [Fact]
    public void BlockSizeDoesNotChangeTheOutput()
    {
        // The level swings between 0.5 and 3.0, so the gain keeps moving and block borders fall in
        // the middle of changes.
        var input = Sine(0.6, 300, t => 0.5 + 2.5 * Math.Abs(Math.Sin(7 * t)));

        var whole = Limited(input, input.Length);

        // All sizes are even, to keep left and right samples together; 2 is a single frame per
        // call.
        foreach (int block in new[] { 2, 94, 96, 98, 1000 })
            Assert.Equal(whole, Limited(input, block));
    }

    [Fact]
    public void NotANumberAndInfinityBecomeSilenceWithoutSpoilingWhatFollows()
    {
        var input = Sine(0.3, 500, _ => 0.5);
        // Samples 2000 and 2001 are the left and right of one frame, and 4000 is a left sample
        // further on.
        input[2000] = float.NaN;
        input[2001] = float.PositiveInfinity;
        input[4000] = float.NegativeInfinity;

        var output = Limited(input);

        Assert.All(output, s => Assert.True(float.IsFinite(s)));
        Assert.Equal(0f, output[2000 + 2 * Delay]);
        // An exact match with the delayed input shows that the gain is back at 1 and no bad value
        // has stayed in the limiter's state.
        Assert.Equal(input[9000 - 2 * Delay], output[9000]);
    }

    [Fact]
    public void ProcessAllocatesNothing()
    {
        var limiter = new MasterLimiter();
        var buffer = Sine(0.05, 1000, _ => 3.0);
        // A first call outside the measurement, so that one-time costs are not counted.
        limiter.Process(buffer);

        Assert.Equal(0, SteadyState.AllocatedBytes(() => limiter.Process(buffer), 100));
    }
}
