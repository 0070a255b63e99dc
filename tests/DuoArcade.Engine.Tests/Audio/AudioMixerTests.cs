/*
 * Checks the mixer by rendering blocks of samples and comparing them with sums worked out by hand.
 * Playing starts a clip on a new object, and Render pulls interleaved stereo straight from the
 * host's mixer, with no sound device. The test clips hold constant sample values, which makes each
 * expected sample simple arithmetic. Output comes AudioMixer.LatencyFrames late, so frame f of a
 * clip is found at index 2 × (f + LatencyFrames) for the left channel.
 */
using DuoArcade.Engine.Audio;
using DuoArcade.Engine.Hosting;

namespace DuoArcade.Engine.Tests.Audio;

public class AudioMixerTests
{
    private static AudioSource Playing(HeadlessHost host, AudioClip clip)
    {
        var source = host.Runtime.CreateObject(clip.Name).AddComponent<AudioSource>(s => s.Clip = clip);
        source.Play();
        return source;
    }

    /// <summary>
    /// Counts in frames; the buffer holds one sample per channel for each, so 256 frames give 512
    /// floats.
    /// </summary>
    private static float[] Render(HeadlessHost host, int frames)
    {
        var buffer = new float[frames * AudioMixer.Channels];
        host.Runtime.Audio.Render(buffer);
        return buffer;
    }

    [Fact]
    public void RenderSumsSourcesAndSpreadsMonoToBothChannelsAfterTheLimitersLookAhead()
    {
        using var host = new HeadlessHost();
        Playing(host, TestClips.Mono("mono", 1f, 0.2f));
        Playing(host, TestClips.Stereo("stereo", 1f, 0.1f, -0.3f));

        var mix = Render(host, 256);

        Assert.All(mix[..(2 * AudioMixer.LatencyFrames)], s => Assert.Equal(0f, s));
        for (int i = 2 * AudioMixer.LatencyFrames; i < mix.Length; i += 2)
        {
            // Left is 0.2 + 0.1 and right is 0.2 − 0.3, as the mono clip goes into both channels
            // at full strength.
            Assert.Equal(0.3f, mix[i], 1e-6f);
            Assert.Equal(-0.1f, mix[i + 1], 1e-6f);
        }
    }

    /// <summary>
    /// The raw sums are 1.8, −3.6 and 10, all beyond the ceiling, with one negative case to show
    /// that the sign survives.
    /// </summary>
    [Theory]
    [InlineData(3, 0.6f)]
    [InlineData(4, -0.9f)]
    [InlineData(10, 1f)]
    public void LoudSumsAreTurnedDownToTheCeiling(int sources, float amplitude)
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < sources; i++) Playing(host, TestClips.Mono($"loud{i}", 1f, amplitude));

        var mix = Render(host, 2048);

        Assert.All(mix, s => Assert.True(MathF.Abs(s) <= AudioMixer.Ceiling, $"sample {s}"));
        // The last 256 frames are far enough in for the gain to have settled, so a constant input
        // must sit right at the ceiling and not well below it.
        Assert.All(mix[^512..], s => Assert.Equal(MathF.CopySign(AudioMixer.Ceiling, amplitude), s, 1e-4f));
    }

    [Fact]
    public void RenderAdvancesSourcesAndEndsThem()
    {
        using var host = new HeadlessHost();
        var source = Playing(host, TestClips.Mono("short", 0.01f));

        var mix = Render(host, 960);

        Assert.False(source.IsPlaying);
        // A clip of 0.01 s has 480 frames at 48000 per second. Frame 479 is its last and must
        // still sound, and the one after it must be silent.
        Assert.Equal(0.25f, mix[2 * (479 + AudioMixer.LatencyFrames)]);
        Assert.Equal(0f, mix[2 * (480 + AudioMixer.LatencyFrames)]);
    }

    [Fact]
    public void MutedSourceIsSilentInTheMixButMovesOn()
    {
        using var host = new HeadlessHost();
        var source = Playing(host, TestClips.Mono("music", 1f));
        source.Mute = true;

        var mix = Render(host, 4800);

        Assert.All(mix, s => Assert.Equal(0f, s));
        // 4800 frames are 0.1 s of playback, muted or not.
        Assert.Equal(0.1f, source.Time, 1e-4f);
    }

    [Fact]
    public void MasterAndSourceVolumeScaleTheMix()
    {
        using var host = new HeadlessHost();
        var source = Playing(host, TestClips.Mono("tone", 1f, 0.8f));
        source.Volume = 0.5f;
        host.Runtime.Audio.MasterVolume = 0.5f;

        // 0.8 × 0.5 × 0.5 = 0.2. One frame more than the latency is rendered, and the left sample
        // of that last frame is read.
        Assert.Equal(0.2f, Render(host, AudioMixer.LatencyFrames + 1)[2 * AudioMixer.LatencyFrames], 1e-6f);
    }

    [Fact]
    public void AttachedDeviceAloneMovesPlaybackOn()
    {
        using var host = new HeadlessHost();
        var source = Playing(host, TestClips.Mono("music", 1f));
        host.Runtime.Audio.AttachDevice();

        // 120 steps are two seconds, twice the clip's length, so if frames still moved time the
        // source would have ended.
        host.Step(120);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        Render(host, 480);
        Assert.Equal(0.01f, source.Time, 1e-5f);
    }

    [Fact]
    public void DetachedDeviceHandsTimingBackToFrames()
    {
        using var host = new HeadlessHost();
        var source = Playing(host, TestClips.Mono("music", 1f));
        Render(host, 480);

        host.Runtime.Audio.DetachDevice();
        host.Step(30);

        // 480 rendered frames give 0.01 s and 30 steps give 0.5 s.
        Assert.Equal(0.51f, source.Time, 0.01f);
    }

    [Fact]
    public void RenderAllocatesNothingEvenWhileTheLimiterWorks()
    {
        using var host = new HeadlessHost();
        Playing(host, TestClips.Mono("a", 1f)).Loop = true;
        var loud = Playing(host, TestClips.Stereo("b", 0.5f, 0.9f, -0.9f));
        loud.Loop = true;
        // Lasts 48 frames, so it ends within the first render of 1024 frames, before allocation is
        // measured.
        loud.PlayOneShot(TestClips.Mono("c", 0.001f, 0.9f));
        var buffer = new float[2048];
        host.Runtime.Audio.Render(buffer);

        Assert.Equal(0, SteadyState.AllocatedBytes(() => host.Runtime.Audio.Render(buffer), 100));
        // Shows that the limiter was at work: the left channel sums to 0.25 + 0.9 = 1.15 before
        // limiting.
        Assert.Equal(AudioMixer.Ceiling, buffer.Max(), 1e-4f);
    }

    [Fact]
    public void RenderOnAnotherThreadWhileSourcesChangeStaysWithinRange()
    {
        using var host = new HeadlessHost();
        var clips = Enumerable.Range(0, 4).Select(i => TestClips.Mono($"clip{i}", 0.02f, 0.7f)).ToArray();
        var sources = clips.Select(c => host.Runtime.CreateObject(c.Name).AddComponent<AudioSource>(s => s.Clip = c)).ToArray();
        var failures = new List<string>();
        using var done = new ManualResetEventSlim();
        var audio = new Thread(() =>
        {
            var buffer = new float[1024];
            try
            {
                while (!done.IsSet)
                {
                    host.Runtime.Audio.Render(buffer);
                    // Written as a negated comparison so that NaN, for which every comparison is
                    // false, also counts as a failure.
                    foreach (var s in buffer)
                        if (!(MathF.Abs(s) <= 1f)) lock (failures) failures.Add($"sample {s}");
                }
            }
            catch (Exception e) { lock (failures) failures.Add(e.ToString()); }
        });
        // The steps below use different periods, so that play, clip change, stop and disable meet
        // in changing combinations while the other thread renders. Exceptions are caught over
        // there because an unhandled one would end the test process.
        audio.Start();

        for (int round = 0; round < 3000; round++)
        {
            var source = sources[round % sources.Length];
            source.Play();
            source.PlayOneShot(clips[(round + 1) % clips.Length]);
            if (round % 3 == 0) source.Clip = clips[round % clips.Length == 0 ? 1 : 0];
            if (round % 5 == 0) source.Stop();
            if (round % 7 == 0) source.Enabled = !source.Enabled;
        }
        done.Set();
        // Waiting for the thread lets the list be read without the lock.
        audio.Join();

        Assert.Empty(failures);
    }

    [Fact]
    public void DisposedMixerRendersSilence()
    {
        // Not a using variable, because the test disposes the host halfway and then renders from
        // its mixer.
        var host = new HeadlessHost();
        Playing(host, TestClips.Mono("music", 1f));
        host.Dispose();

        Assert.All(Render(host, 64), s => Assert.Equal(0f, s));
    }
}
