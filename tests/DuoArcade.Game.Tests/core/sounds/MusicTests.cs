/*
 * Tests the rendered background music and the score behind it. Track waits for the shared
 * SoundBank to finish the music, and Sides splits that clip into left and right samples; both are
 * lazy, so the tests share one wait and one split. The signal tests measure those samples with
 * SignalAnalysis, the block test renders PartyMusic itself and compares it with the bank, and the
 * lead test reads MusicScore without any audio.
 */
using DuoArcade.Engine.Audio;
using DuoArcade.Game.Core;
using DuoArcade.Game.Core.Sounds;

namespace DuoArcade.Game.Tests.Core.Sounds;

public class MusicTests
{
    /// <summary>
    /// A failed wait throws inside the factory. Lazy keeps that exception, so later tests fail at
    /// once instead of waiting two minutes again.
    /// </summary>
    private static readonly Lazy<AudioClip> Track = new(() =>
    {
        Assert.True(SoundBank.Shared.WaitForMusic(TimeSpan.FromMinutes(2)));
        return SoundBank.Shared.Music(MusicTypes.BgMusic);
    });

    private static readonly Lazy<float[][]> Sides = new(() =>
        new[] { SignalAnalysis.Channel(Track.Value.ReadSamples(), 2, 0), SignalAnalysis.Channel(Track.Value.ReadSamples(), 2, 1) });

    [Fact]
    public void TheTrackIsAStereoLoopOfAtLeastAMinuteNamedAfterItsChannel()
    {
        var music = Track.Value;
        Assert.Equal("mainBgMusic", music.Name);
        Assert.Equal(2, music.Channels);
        Assert.True(music.LengthSeconds >= 60, $"{music.LengthSeconds} s");
        Assert.True(music.IsReady && SoundBank.Shared.IsMusicReady);
        Assert.InRange(music.ReadSamples().Max(Math.Abs), 0.5f, 0.9f);
    }

    [Fact]
    public void MixingInBlocksGivesTheSameLoopAsMixingItWhole()
    {
        // With the largest possible block size the loop is mixed in a single block, which makes it
        // the reference.
        var whole = PartyMusic.Render(int.MaxValue);
        // A block that does not divide the loop puts block edges inside notes, echoes and the folded end.
        var oddBlocks = PartyMusic.Render(5000);
        var bank = Track.Value.Pcm16!;
        // Beats times seconds per beat gives the duration; times the rate gives frames, and times
        // 2 gives interleaved stereo samples.
        Assert.Equal(MusicScore.TotalBeats * MusicScore.SecondsPerBeat * SignalAnalysis.Rate * 2, whole.Length, 6);
        Assert.Equal(whole.Length, oddBlocks.Length);
        Assert.Equal(whole.Length, bank.Length);
        Assert.Equal(-1, FirstDifference(whole, oddBlocks));
        // The bank keeps the loop in 16 bits, rendered without the whole loop in floats: each sample is the nearest
        // step to the float one.
        var rounded = whole.Select(AudioClip.ToPcm16).ToArray();
        // The default of -1 means no mismatch, so a failure reports the index of the first
        // differing sample.
        var firstOff = Enumerable.Range(0, bank.Length).FirstOrDefault(i => bank[i] != rounded[i], -1);
        Assert.Equal(-1, firstOff);
    }

    /// <summary>
    /// Returns -1 for equal arrays, otherwise the first differing index. The arrays must have the
    /// same length, which the caller asserts first.
    /// </summary>
    private static int FirstDifference(float[] a, float[] b) => a.AsSpan().SequenceEqual(b) ? -1 : Enumerable.Range(0, a.Length).First(i => a[i] != b[i]);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheEndFlowsIntoTheStartWithoutAClick(int side)
    {
        var x = Sides.Value[side];
        var seamStep = Math.Abs(x[0] - x[^1]);
        // The second difference across the seam, with x[^1] as the sample before x[0]. The values
        // 0.1, 0.2, 0.3 bend by 0, while 0.1, 0.2, 0.1 bend by 0.2: a kink that the step alone
        // would not show.
        var seamBend = Math.Abs(x[1] - 2 * x[0] + x[^1]);
        // The 99th percentile of the bends inside the track, used as the limit for the seam. The
        // index stays in range only for more than 200 samples.
        var typicalBend = Enumerable.Range(1, x.Length - 2).Select(i => Math.Abs(x[i + 1] - 2 * x[i] + x[i - 1])).Order().ElementAt((int)(x.Length * 0.99));
        Assert.True(seamStep <= SignalAnalysis.StepPercentile(x, 0.01), $"seam step {seamStep}");
        Assert.True(seamBend <= typicalBend, $"seam bend {seamBend} against {typicalBend}");
        var edge = SignalAnalysis.Rate / 2;
        // Compares the loudness of the first and last half second, so that the loop does not jump
        // in level as it restarts.
        Assert.InRange(SignalAnalysis.Rms(x.AsSpan(0, edge)) / SignalAnalysis.Rms(x.AsSpan(x.Length - edge)), 0.4, 2.5);
    }

    [Fact]
    public void TheMusicNeverDropsOutAndBothSidesDiffer()
    {
        var (left, right) = (Sides.Value[0], Sides.Value[1]);
        var window = 2 * SignalAnalysis.Rate;
        // Steps through whole two-second windows; a shorter remainder at the end is not measured.
        for (var start = 0; start + window <= left.Length; start += window)
            Assert.True(SignalAnalysis.Rms(left.AsSpan(start, window)) > 0.05, $"quiet at {start / SignalAnalysis.Rate} s");
        // With a lag of 0 only the unshifted first second is compared. Identical sides would score
        // 1.
        Assert.True(SignalAnalysis.PeakCorrelation(left[..48000], right[..48000], 0) < 0.99);
    }

    [Fact]
    public void TheLeadTuneFillsTheLoopNoteAfterNoteWithoutOverlaps()
    {
        var tune = MusicScore.Lead();
        // The small tolerance absorbs rounding in summed beat lengths, so notes that touch exactly
        // do not count as overlapping.
        for (var i = 1; i < tune.Count; i++)
            Assert.True(tune[i].Beat >= tune[i - 1].Beat + tune[i - 1].Beats - 1e-9, $"note {i} at beat {tune[i].Beat} overlaps the one before");
        var last = tune[^1];
        Assert.Equal(MusicScore.TotalBeats, last.Beat + last.Beats, 6);
        foreach (var sectionStart in new[] { 0, 32, 64, 96 }) Assert.Contains(tune, n => Math.Abs(n.Beat - sectionStart) < 1e-9);
    }
}
