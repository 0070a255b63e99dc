/*
 * Tests the building blocks of the sound synthesis on their own: filters, oscillators, loop
 * closing, melody parsing and reverb. Signals are mainly made with Pcm.Render, which samples a
 * function of time, and judged by level or by single samples. Filters and oscillators carry state
 * from sample to sample, so each case builds its own.
 */
using DuoArcade.Game.Core.Sounds;

namespace DuoArcade.Game.Tests.Core.Sounds;

public class SynthesisToolkitTests
{
    /// <summary>
    /// Feeds a sine through the filter and returns its gain. Only the second half is measured,
    /// after the filter has settled, and the factor of root 2 turns the RMS of a sine into its
    /// amplitude.
    /// </summary>
    private static double ResponseAt(double hz, Func<double, double> filter)
    {
        var osc = new Oscillator(Wave.Sine);
        var output = Pcm.Render(0.2, _ => filter(osc.Next(hz)));
        return SignalAnalysis.Rms(output.AsSpan(output.Length / 2)) * Math.Sqrt(2);
    }

    [Theory]
    [InlineData(1000, 1.0)]
    [InlineData(250, 0.053)]
    [InlineData(4000, 0.053)]
    public void TheBandPassKeepsItsCentreAndRejectsTwoOctavesAway(double hz, double expected)
    {
        // The expected 0.053 follows from a centre of 1000 Hz and a Q of 5: at 250 or 4000 Hz the
        // gain is 1 / sqrt(1 + (5 × 3.75)²), about 0.053.
        var filter = new ResonantFilter(1000, 5);
        Assert.InRange(ResponseAt(hz, filter.BandPass), expected * 0.85, expected * 1.15);
    }

    [Theory]
    [InlineData(100, 1.0)]
    [InlineData(8000, 0.02)]
    public void TheLowPassPassesTheBassAndCutsTheHighs(double hz, double expected)
    {
        var filter = new ResonantFilter(1000, 0.707);
        Assert.InRange(ResponseAt(hz, filter.LowPass), expected * 0.5, expected * 1.1);
    }

    [Theory]
    [InlineData("Square", 0.5)]
    [InlineData("Square", 0.2)]
    [InlineData("Saw", 0.5)]
    [InlineData("Triangle", 0.5)]
    public void OscillatorsCarryNoOffset(string wave, double width)
    {
        var osc = new Oscillator(Enum.Parse<Wave>(wave)) { PulseWidth = width };
        var samples = Pcm.Render(1, _ => osc.Next(440));
        // One second at 440 Hz holds whole cycles, so the mean shows a true offset and not a
        // cut-off cycle. A pulse of width 0.2 that swings by 2 balances at 1.6 and -0.4, hence the
        // upper peak limit of 2.
        Assert.InRange(samples.Average(s => (double)s), -0.01, 0.01);
        Assert.InRange(samples.Max(Math.Abs), 0.9f, 2f);
    }

    [Fact]
    public void ClosingALoopBlendsTheOverrunIntoTheStart()
    {
        // At 3.3 Hz one second ends partway through a cycle, so the ends would not meet without
        // the blend. The extra 0.1 s is the overrun.
        var render = Pcm.Render(1.1, t => Math.Sin(2 * Math.PI * 3.3 * t));
        var loop = LoopSeam.Close(render, Pcm.Rate);
        Assert.Equal(Pcm.Rate, loop.Length);
        // The loop opens with the first overrun sample, which follows on from the last sample
        // kept; by the end of the blend it is back on the original start.
        Assert.Equal(render[Pcm.Rate], loop[0], 5);
        Assert.Equal(render[Pcm.Length(0.1) - 1], loop[Pcm.Length(0.1) - 1], 2);
        Assert.True(Math.Abs(loop[0] - loop[^1]) < 0.001);
    }

    [Fact]
    public void ATuneReadsNotesLengthsAndRests()
    {
        // Starting at beat 4, A4 lasts to 5, the rest moves on to 5.5 and C#5 ends at 6, where Bb3
        // begins. The bar line takes no time, and the rest yields no note.
        var notes = MelodyNote.Parse("A4:1 r:.5 C#5:.5 | Bb3:2", 4);
        Assert.Equal(new[] { new MelodyNote(4, 69, 1), new MelodyNote(5.5, 73, 0.5), new MelodyNote(6, 58, 2) }, notes);
    }

    [Fact]
    public void TheReverbRingsOnAfterTheSoundAndDiesAway()
    {
        var click = new float[Pcm.Rate * 3];
        click[0] = 1;
        var wet = new Reverb(0.7, 0.4).Process(click);
        // The second argument is a length, so this window runs from 50 to 250 ms after the click.
        Assert.True(SignalAnalysis.Rms(wet.AsSpan(Pcm.Length(0.05), Pcm.Length(0.2))) > 1e-3);
        Assert.True(SignalAnalysis.Rms(wet.AsSpan(Pcm.Length(2.5))) < 1e-4);
    }
}
