namespace DuoArcade.Desktop.Tests.Audio;

/// <summary>The measurement itself, on signals whose loudness the broadcast test material states.</summary>
public class LoudnessTests
{
    /// <summary>Stereo 1 kHz sine, both channels alike, in segments of (seconds, level in dBFS).</summary>
    private static float[] Tone(params (double seconds, double dbfs)[] segments)
    {
        var samples = new List<float>();
        long n = 0;
        foreach (var (seconds, dbfs) in segments)
        {
            double amplitude = Math.Pow(10, dbfs / 20);
            for (int i = 0; i < seconds * Loudness.Rate; i++, n++)
            {
                float s = (float)(amplitude * Math.Sin(2 * Math.PI * 1000 * n / Loudness.Rate));
                samples.Add(s);
                samples.Add(s);
            }
        }
        return samples.ToArray();
    }

    [Theory]
    [InlineData(-23)]
    [InlineData(-33)]
    public void ASteadyStereoToneReadsItsOwnLevel(double dbfs)
    {
        Assert.Equal(dbfs, Loudness.Integrated(Tone((20, dbfs)), 2), 0.1);
    }

    [Fact]
    public void QuietPassagesFallUnderTheGates()
    {
        var tone = Tone((10, -72), (10, -36), (60, -23), (10, -36), (10, -72));
        Assert.Equal(-23, Loudness.Integrated(tone, 2), 0.1);
    }

    [Fact]
    public void SilenceHasNoLoudness()
    {
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new float[96000], 2));
    }

    [Fact]
    public void TheTruePeakFindsThePeakBetweenSamples()
    {
        // A quarter of the sample rate at 45°: every sample sits at 0.707 of the peak the wave reaches.
        var samples = new float[4800 * 2];
        for (int f = 0; f < 4800; f++)
            samples[2 * f] = samples[2 * f + 1] = (float)(0.5 * Math.Sin(Math.PI / 2 * f + Math.PI / 4));

        Assert.Equal(20 * Math.Log10(0.5 / Math.Sqrt(2)), 20 * Math.Log10(Loudness.SamplePeak(samples)), 0.01);
        Assert.Equal(20 * Math.Log10(0.5), Loudness.TruePeakDb(samples, 2), 0.2);
    }
}
