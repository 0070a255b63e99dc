/*
 * Drives the game's real sound services in a headless host, triggers every SoundTypes value again
 * and again while rendering, and measures the collected mix with Loudness. The services must be
 * built and the host stepped once before SoundManager.Instance is read.
 */
using DuoArcade.Engine.Audio;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;

namespace DuoArcade.Desktop.Tests.Audio;

/// <summary>Every sound channel and the music at once, over and over: the loudest the game can ever get.</summary>
[Collection(GameInstancesCollection.Name)]
public class WorstCaseMixTests
{
    [Fact]
    public void EveryChannelAtOnceStaysUnderTheCeilingWithoutClipping()
    {
        using var host = new HeadlessHost(new RuntimeOptions { Store = new MemoryStore() });
        host.Runtime.Build(() => AppServices.Build(host.Runtime));
        host.Step();
        var sounds = SoundManager.Instance!;
        var mix = new List<float>();
        var block = new float[2 * 1600];

        for (int round = 0; round < 30; round++)
        {
            foreach (var type in Enum.GetValues<SoundTypes>()) sounds.PlaySound(type);
            // Three blocks of 1600 stereo frames are 0.1 s at 48 kHz, so the sounds are started
            // again ten times a second, for 3 s in all.
            for (int b = 0; b < 3; b++)
            {
                host.Runtime.Audio.Render(block);
                mix.AddRange(block);
            }
        }
        var samples = mix.ToArray();

        Assert.True(Loudness.SamplePeak(samples) <= AudioMixer.Ceiling, $"sample peak {Loudness.SamplePeak(samples)}");
        Assert.True(Loudness.SamplePeak(samples) < 0.99f);
        Assert.True(Loudness.TruePeakDb(samples, 2) <= -1.0, $"true peak {Loudness.TruePeakDb(samples, 2):F2} dBFS");
        Assert.True(Loudness.Integrated(samples, 2) > -20, "the limiter turns the sum down, it does not silence it");
        // The 288,000 samples allow fewer than 144 such pairs, so a brief touch of the ceiling
        // passes.
        Assert.True(PinnedPairs(samples) < samples.Length / 2000, $"{PinnedPairs(samples)} neighbouring samples sit flat on the ceiling");
    }

    /// <summary>Neighbouring samples of one channel both at the ceiling: the flat tops that hard clipping leaves.</summary>
    private static int PinnedPairs(float[] samples)
    {
        int pinned = 0;
        // In interleaved stereo the next sample of the same channel is two places on. A flat run
        // of n samples counts as n - 1 pairs, and the small margin absorbs float rounding.
        for (int i = 0; i + 2 < samples.Length; i++)
            if (MathF.Abs(samples[i]) >= AudioMixer.Ceiling - 1e-5f && MathF.Abs(samples[i + 2]) >= AudioMixer.Ceiling - 1e-5f) pinned++;
        return pinned;
    }
}
