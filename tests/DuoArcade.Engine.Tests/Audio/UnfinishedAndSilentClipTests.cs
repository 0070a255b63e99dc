/*
 * Checks how sources treat two kinds of clip without ordinary samples: one still being filled, and
 * one that has a length but no sample data. Time moves in two ways here: stepping the host plays
 * without a device, while Pull renders stereo buffers as a device would. NewSource builds the
 * source in both cases, and the tests compare its reported time with the frames stepped or pulled.
 */
using DuoArcade.Engine.Audio;
using DuoArcade.Engine.Hosting;

namespace DuoArcade.Engine.Tests.Audio;

public class UnfinishedAndSilentClipTests
{
    private static AudioSource NewSource(HeadlessHost host, AudioClip clip) =>
        host.Runtime.CreateObject("channel").AddComponent<AudioSource>(s => s.Clip = clip);

    private static float[] Pull(HeadlessHost host, int frames)
    {
        // Two floats per frame, because the output is interleaved stereo.
        var buffer = new float[frames * 2];
        host.Runtime.Audio.Render(buffer);
        return buffer;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void APendingClipPlaysFromItsStartOnceItIsFilled(bool device, bool sixteenBits)
    {
        using var host = new HeadlessHost();
        var samples = new float[AudioMixer.SampleRate * 2];
        var clip = sixteenBits ? AudioClip.Pending16("music", AudioMixer.SampleRate, channels: 2) : AudioClip.Pending("music", samples, channels: 2);
        Assert.False(clip.IsSilent);
        var source = NewSource(host, clip);
        source.Play();

        // While it is being written, the source plays and holds at the start, in silence.
        host.Step(30);
        if (device) Assert.All(Pull(host, 4800), s => Assert.Equal(0f, s));
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        // The float clip was built around this array, so filling it fills the clip. The 16-bit
        // clip holds its own buffer, which is filled separately on the next line.
        Array.Fill(samples, 0.5f);
        if (sixteenBits) Array.Fill(clip.Pcm16!, AudioClip.ToPcm16(0.5f));
        clip.MarkReady();
        if (device)
        {
            // The master limiter's look-ahead delays what comes out by a few frames.
            Assert.Equal(0.5f, Pull(host, 4800)[2 * AudioMixer.LatencyFrames], sixteenBits ? 1e-4f : 1e-6f);
            // 4800 pulled frames at 48000 a second are 0.1 s, so neither the earlier steps nor the
            // silent pull moved the source on.
            Assert.Equal(0.1f, source.Time, 0.001f);
        }
        else
        {
            host.Step(30);
            Assert.Equal(0.5f, source.Time, 0.02f);
        }
    }

    [Fact]
    public void ASilentClipHasALengthButNoSamplesAndEndsLikeAnyOther()
    {
        using var host = new HeadlessHost();
        var clip = AudioClip.Silent("whistle", AudioMixer.SampleRate / 2);
        Assert.Empty(clip.Samples);
        Assert.Equal((0.5f, true, true), (clip.LengthSeconds, clip.IsSilent, clip.IsReady));
        var source = NewSource(host, clip);
        source.Play();
        // Twenty frames of 1/60 s are 0.33 s, short of the clip's 0.5 s; twelve more make 0.53 s
        // and pass its end.
        host.Step(20);
        Assert.True(source.IsPlaying);
        host.Step(12);
        Assert.False(source.IsPlaying);
        Assert.Equal(new[] { "whistle" }, host.SoundsStarted);
    }

    [Fact]
    public void ASilentClipPulledByADeviceGivesSilenceAndMovesOn()
    {
        using var host = new HeadlessHost();
        var loud = NewSource(host, TestClips.Mono("beep", 1f, 0.25f));
        var silent = NewSource(host, AudioClip.Silent("engine", AudioMixer.SampleRate, channels: 2));
        silent.Loop = true;
        loud.Play();
        silent.Play();

        var mix = Pull(host, 24000);

        Assert.All(mix[(2 * AudioMixer.LatencyFrames)..], s => Assert.Equal(0.25f, s, 1e-6f));
        Assert.Equal(0.5f, silent.Time, 0.001f);
        // 24000 + 36000 frames are 1.25 s, so the one-second loop has wrapped once and stands at
        // 0.25 s.
        Pull(host, 36000);
        Assert.True(silent.IsPlaying);
        Assert.Equal(0.25f, silent.Time, 0.001f);
    }
}
