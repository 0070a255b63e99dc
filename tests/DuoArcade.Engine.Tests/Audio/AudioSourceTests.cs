/*
 * Checks the life of an AudioSource: start, restart, end, looping, pitch and the states in which
 * it refuses to play. No device is attached, so host.Step moves playback on by 1/60 s per frame.
 * Ends are tested one frame before and one frame after the computed length, which leaves room for
 * rounding on the frame itself. SoundsStarted records each sound that really began, PlayingCount
 * how many are sounding now, and LogLines the refusals.
 */
using DuoArcade.Engine.Audio;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;

namespace DuoArcade.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The clip is set in the configuring callback and may be null, for tests that need a source
    /// with nothing to play.
    /// </summary>
    private static AudioSource NewSource(HeadlessHost host, AudioClip? clip, string name = "channel") =>
        host.Runtime.CreateObject(name).AddComponent<AudioSource>(s => s.Clip = clip);

    [Fact]
    public void PlayingAPlayingSourceRestartsItFromTheBeginning()
    {
        using var host = new HeadlessHost();
        var source = NewSource(host, TestClips.Mono("whistle", 2f));
        source.Play();
        host.Step(30);
        Assert.Equal(0.5f, source.Time, 0.01f);

        source.Play();

        Assert.Equal(0f, source.Time);
        Assert.True(source.IsPlaying);
        // A restart counts as a new start, so the same clip is listed twice.
        Assert.Equal(new[] { "whistle", "whistle" }, host.SoundsStarted);
    }

    [Fact]
    public void NonLoopingClipEndsHeadlessAndRewinds()
    {
        using var host = new HeadlessHost();
        var source = NewSource(host, TestClips.Mono("beep", 0.5f));
        source.Play();
        // 0.5 s is 30 frames: still playing after 29, ended and back at zero after 31.
        host.Step(29);
        Assert.True(source.IsPlaying);

        host.Step(2);

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void MutedSourceKeepsRunningSilentlyUntilItsEnd()
    {
        using var host = new HeadlessHost();
        var source = NewSource(host, TestClips.Mono("music", 1f));
        source.Mute = true;
        source.Play();
        host.Step(30);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 0.01f);

        // Makes 61 frames in all, one past the end of the one-second clip.
        host.Step(31);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoopingSourceWrapsAroundItsEnd()
    {
        using var host = new HeadlessHost();
        var source = NewSource(host, TestClips.Mono("throttle", 0.5f));
        source.Loop = true;
        source.Play();

        host.Step(45);

        Assert.True(source.IsPlaying);
        // 45 frames are 0.75 s; less one pass of 0.5 s, that leaves 0.25 s.
        Assert.Equal(0.25f, source.Time, 0.01f);
    }

    /// <summary>
    /// Pitch divides the length: one second at pitch 2 lasts 30 frames, at 0.5 it lasts 120. The
    /// clip's sample rate must not change it, so 24000 and 48000 both give 60.
    /// </summary>
    [Theory]
    [InlineData(48000, 1f, 60)]
    [InlineData(24000, 1f, 60)]
    [InlineData(48000, 2f, 30)]
    [InlineData(48000, 0.5f, 120)]
    public void ClipLengthInRealTimeFollowsItsRateAndThePitch(int sampleRate, float pitch, int framesToEnd)
    {
        using var host = new HeadlessHost();
        var source = NewSource(host, TestClips.Mono("tone", 1f, sampleRate: sampleRate));
        source.Pitch = pitch;
        source.Play();

        host.Step(framesToEnd - 1);
        Assert.True(source.IsPlaying);
        host.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AssigningAnotherClipStopsTheCurrentOne()
    {
        using var host = new HeadlessHost();
        var source = NewSource(host, TestClips.Mono("crash_1", 1f));
        source.Play();
        host.Step(10);

        source.Clip = TestClips.Mono("crash_2", 1f);

        Assert.False(source.IsPlaying);
        // The position belongs to the old clip, so it has to go back to zero along with the stop.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void DisablingASourceStopsItAndEnablingDoesNotResume()
    {
        using var host = new HeadlessHost();
        var source = NewSource(host, TestClips.Mono("drift", 1f));
        source.Loop = true;
        source.Play();
        host.Step();

        source.Enabled = false;
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.Runtime.Audio.PlayingCount);

        source.Enabled = true;
        // Gives the source a frame in which it could resume, so the check does not pass merely
        // because nothing has run yet.
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DestroyedSourceLeavesTheMixer()
    {
        using var host = new HeadlessHost();
        var source = NewSource(host, TestClips.Mono("drift", 1f));
        source.Play();
        host.Runtime.Destroy(source.GameObject);
        // The count is checked only after a frame has passed since the Destroy call.
        host.Step();

        Assert.Equal(0, host.Runtime.Audio.PlayingCount);
    }

    [Fact]
    public void PlayWithoutAClipLogsOnceAndStartsNothing()
    {
        using var host = new HeadlessHost();
        var source = NewSource(host, null, "silentChannel");

        source.Play();
        source.Play();

        Assert.Empty(host.SoundsStarted);
        // Requires exactly one line naming the object, although Play was called twice, so a game
        // that plays every frame cannot flood the log.
        Assert.Single(host.LogLines, l => l.Contains("silentChannel"));
    }

    [Fact]
    public void InactiveSourceRefusesToPlay()
    {
        using var host = new HeadlessHost();
        var source = NewSource(host, TestClips.Mono("click", 1f), "hiddenChannel");
        // The object is switched off, not the component; the refusal must leave a log line with
        // the object's name.
        source.GameObject.SetActive(false);

        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Empty(host.SoundsStarted);
        Assert.Contains(host.LogLines, l => l.Contains("hiddenChannel"));
    }

    [Fact]
    public void SourcePlayedDuringTheBuildThatCreatesItPlays()
    {
        using var host = new HeadlessHost();
        AudioSource? source = null;
        host.Runtime.Build(() =>
        {
            var manager = host.Runtime.CreateObject("manager");
            var channel = manager.CreateChild("music");
            // The source does not exist yet at this point, so the component gets a function that
            // looks it up later. The test passes only if Awake waits until the build callback has
            // assigned the variable.
            manager.AddComponent<PlaysOnAwake>(p => p.Source = () => source!);
            source = channel.AddComponent<AudioSource>(s => s.Clip = TestClips.Mono("bgMusic", 1f));
        });

        Assert.True(source!.IsPlaying);
        host.Step(30);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void OneShotLayersOverTheClipWithoutRestartingIt()
    {
        using var host = new HeadlessHost();
        var source = NewSource(host, TestClips.Mono("ballHit", 1f));
        source.Play();
        host.Step(30);

        source.PlayOneShot(TestClips.Mono("crash", 0.25f));

        Assert.Equal(0.5f, source.Time, 0.01f);
        Assert.Equal(2, host.Runtime.Audio.PlayingCount);
        Assert.Equal(new[] { "ballHit", "crash" }, host.SoundsStarted);
        // The one-shot of 0.25 s is 15 frames long, so it is over after 16, while the clip has
        // reached only frame 46 of 60.
        host.Step(16);
        Assert.Equal(1, host.Runtime.Audio.PlayingCount);
    }

    /// <summary>
    /// Values out of range are pulled to the nearest bound. NaN has no nearest bound, so the
    /// assignment is ignored and the earlier 0.4 stays.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0.4f)]
    public void VolumeStaysWithinZeroToOne(float assigned, float expected)
    {
        using var host = new HeadlessHost();
        var source = NewSource(host, null);
        source.Volume = 0.4f;

        source.Volume = assigned;

        Assert.Equal(expected, source.Volume);
    }

    private sealed class PlaysOnAwake : Component
    {
        public Func<AudioSource> Source = null!;

        protected internal override void Awake() => Source().Play();
    }
}
