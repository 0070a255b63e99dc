/*
 * Tests VideoPlayer from setting an address to showing frames, looping, failing and being
 * cancelled. The constructor gives each test its own folder, server, log and headless host, and
 * counts the player's events in fields. Loading runs in the background while the host's frames
 * advance the player, so tests use WaitUntil to step frames until a state is reached. Playback is
 * then measured with fixed ticks through FramesAtMidTicks. Tests that interrupt a download use
 * StallingServer, which never completes its answer.
 */
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Tests.Storage;
using DuoArcade.Engine.Video;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.Video;

public class VideoPlayerTests : IDisposable
{
    /// <summary>
    /// Half of the shortest frame duration, 0.1 s, so the clip's frames last 2, 4 and 6 ticks.
    /// </summary>
    private const float Tick = 0.05f;
    /// <summary>
    /// An upper limit for background work, reached only when something hangs; passing tests go on
    /// as soon as their condition holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TempFolder _folder = new();
    private readonly Log _log = new();
    private readonly FolderServer _server;
    private readonly HeadlessHost _host;
    private readonly VideoPlayer _player;
    /// <summary>
    /// Frame indexes in the order FrameChanged reported them, which exposes repeated or skipped
    /// frames that the current index alone would hide.
    /// </summary>
    private readonly List<int> _shown = new();
    private int _prepared;
    private int _errors;
    private int _loopPoints;

    public VideoPlayerTests()
    {
        File.Copy(Clips.FixturePath(Clips.ThreeFrames), _folder.File("Tennis.webp"));
        // Fixed bytes that are served successfully but can't be decoded, so the failure arises
        // after the download.
        File.WriteAllBytes(_folder.File("Corrupt.webp"), Enumerable.Range(0, 300).Select(i => (byte)(i * 13)).ToArray());
        _server = new FolderServer(_folder.Path);
        _host = new HeadlessHost(new RuntimeOptions { Log = _log });
        _player = _host.Runtime.CreateObject("Preview").AddComponent<VideoPlayer>();
        _player.FrameChanged += p => _shown.Add(p.FrameIndex);
        _player.Prepared += _ => _prepared++;
        _player.ErrorOccurred += _ => _errors++;
        _player.LoopPointReached += _ => _loopPoints++;
        // One frame passes so that the player is already running in the scene when a test begins.
        _host.Step();
    }

    public void Dispose()
    {
        // The host goes first, so the player is shut down before the server and folder it loads
        // from disappear.
        _host.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    private string TennisUrl => _server.BaseAddress + "Tennis.webp";

    private void PrepareAndWait(string url)
    {
        _player.Url = url;
        _player.Prepare();
        // On failure the player's own error becomes the assertion message, which tells a failed
        // load from one that never finished.
        Assert.True(WaitUntil(() => _player.IsPrepared), _player.Error ?? "the clip did not become ready");
    }

    /// <summary>Steps frames until the background work has caught up; false if it never did.</summary>
    private bool WaitUntil(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        // The condition is tested before each step, so one that already holds costs no frame. The
        // short sleep gives background tasks time, and the step lets the player pick up their
        // results.
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            Thread.Sleep(2);
            _host.Step();
        }
        return true;
    }

    /// <summary>
    /// Frame changes fall on even ticks (0.1 s, 0.3 s, 0.6 s), where float rounding could land on
    /// either side. Reading only after odd ticks samples between the changes: tick 3 is 0.15 s,
    /// safely within frame 1.
    /// </summary>
    private List<int> FramesAtMidTicks(int ticks)
    {
        var seen = new List<int>();
        for (int i = 1; i <= ticks; i++)
        {
            _host.Runtime.Tick(Tick);
            if (i % 2 == 1) seen.Add(_player.FrameIndex);
        }
        return seen;
    }

    [Theory]
    [InlineData("server")]
    [InlineData("file")]
    public void ClipPlaysItsFramesInOrderForTheirDurationsAndLoops(string source)
    {
        PrepareAndWait(source == "server" ? TennisUrl : new Uri(_folder.File("Tennis.webp")).AbsoluteUri);
        Assert.Equal(3, _player.FrameCount);

        _player.Play();
        // 25 ticks are 1.25 s: two full rounds of 0.6 s plus 0.05 s of the third. That explains
        // the two loop points and the final frame 0.
        var atMidTicks = FramesAtMidTicks(25);

        Assert.Equal([0, 1, 1, 2, 2, 2, 0, 1, 1, 2, 2, 2, 0], atMidTicks);
        Assert.Equal([0, 1, 2, 0, 1, 2, 0], _shown);
        Assert.Equal(2, _loopPoints);
        Assert.True(_player.IsPlaying);
        Assert.Equal(1, _prepared);
        Assert.Equal(0, _log.Count);
    }

    [Fact]
    public void ShownFrameIsTheDecodedPicture()
    {
        PrepareAndWait(TennisUrl);
        _player.Play();
        // Three ticks are 0.15 s, within frame 1, which lasts from 0.1 s to 0.3 s.
        FramesAtMidTicks(3);

        Assert.Equal(1, _player.FrameIndex);
        // Frame 1 is green on the left and still red on the right, so the two points together tell
        // it from frames 0 and 2.
        Assert.Equal(Clips.Expected(1, 4, 4), Clips.PixelOf(_player.CurrentFrame!, 4, 4));
        Assert.Equal(Clips.Expected(1, 12, 12), Clips.PixelOf(_player.CurrentFrame!, 12, 12));
    }

    [Fact]
    public void ClipThatDoesNotLoopStopsOnItsLastFrameAndPlaysAgainFromTheStart()
    {
        _player.IsLooping = false;
        PrepareAndWait(TennisUrl);
        _player.Play();

        // 16 ticks are 0.8 s, beyond the clip's 0.6 s, so a looping clip would have returned to
        // frame 0 by now.
        FramesAtMidTicks(16);

        Assert.False(_player.IsPlaying);
        Assert.Equal(2, _player.FrameIndex);
        Assert.Equal([0, 1, 2], _shown);
        // Reaching the end raises the event even when the clip does not loop.
        Assert.Equal(1, _loopPoints);

        _player.Play();

        // Play reports frame 0 at once: no tick has run since the call.
        Assert.Equal([0, 1, 2, 0], _shown);
        Assert.True(_player.IsPlaying);
    }

    [Fact]
    public void PlayBeforeTheClipIsReadyPlaysItOnceItIs()
    {
        _player.Url = TennisUrl;

        _player.Play();

        // Play on an unprepared player starts the preparation itself and keeps the request to play
        // until the clip is ready.
        Assert.True(_player.IsPreparing);
        Assert.True(WaitUntil(() => _player.IsPlaying));
        Assert.Equal(0, _player.FrameIndex);
        Assert.Equal(0, _shown[0]);
    }

    [Fact]
    public void TargetGetsEveryFrameShownAndNullWhenStopped()
    {
        var target = new FrameRecorder();
        _player.Target = target;
        PrepareAndWait(TennisUrl);
        _player.Play();
        FramesAtMidTicks(3);
        // Kept before Stop, because stopping clears CurrentFrame.
        var second = _player.CurrentFrame;

        _player.Stop();

        // Three entries: frame 0, frame 1, and the null that Stop sends so the target lets go of
        // the picture.
        Assert.Equal(3, target.Images.Count);
        Assert.Same(second, target.Images[1]);
        Assert.Null(target.Images[2]);
        Assert.Null(_player.CurrentFrame);
        Assert.False(_player.IsPrepared);
    }

    /// <summary>
    /// "{server}" stands for the base address, whose port is known only at run time, and a maxBytes
    /// of 0 leaves the player's own limit in place. The rows cover the server's answer, the
    /// decoder, the size limit, the connection, a missing file and addresses that are refused.
    /// </summary>
    [Theory]
    [InlineData("{server}Missing.webp", 0, "404")]
    [InlineData("{server}Corrupt.webp", 0, "not an image")]
    [InlineData("{server}Tennis.webp", 100, "larger than the limit of 100 bytes")]
    [InlineData("http://127.0.0.1:1/x.webp", 0, "could not be reached")]
    [InlineData("file:///no/such/folder/x.webp", 0, "does not exist")]
    [InlineData("GameGifs/Tennis.webp", 0, "not an absolute")]
    [InlineData("ftp://127.0.0.1/x.webp", 0, "not an absolute")]
    [InlineData("", 0, "not an absolute")]
    public void FailureSetsTheErrorAndWritesOneLogLine(string url, long maxBytes, string reason)
    {
        _player.Url = url.Replace("{server}", _server.BaseAddress);
        if (maxBytes > 0) _player.MaxDownloadBytes = maxBytes;

        _player.Prepare();

        // Waiting for the task count as well as the error makes sure that no background work is
        // left to report something later.
        Assert.True(WaitUntil(() => _player.Error != null && _player.BackgroundTaskCount == 0));
        // Extra frames give a repeated report the chance to appear before the log lines and errors
        // are counted.
        _host.Step(3);
        Assert.Contains(reason, _player.Error);
        var line = Assert.Single(_log.Lines);
        Assert.Contains(reason, line);
        // The log line has to give the reason without the host address or the folder; this is
        // checked for the log only, not for Error.
        Assert.DoesNotContain("127.0.0.1", line);
        Assert.DoesNotContain("/no/such/folder", line);
        Assert.Equal(1, _errors);
        Assert.False(_player.IsPrepared);
        Assert.False(_player.IsPreparing);
        Assert.Null(_player.CurrentFrame);
        Assert.Equal(0, _host.Runtime.ExceptionCount);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void EndingThePlayerDuringTheDownloadCancelsItAndPublishesNothing(string ending)
    {
        using var slow = new StallingServer();
        // Long enough that only cancelling can end the download within the test.
        _player.DownloadTimeout = TimeSpan.FromHours(1);
        _player.Url = slow.Url;
        _player.Prepare();
        // Ending the player earlier could cancel before the connection exists; waiting for the
        // first bytes puts the download in progress.
        Assert.True(slow.Answering.Wait(Patience));
        Assert.Equal(1, _player.BackgroundTaskCount);

        switch (ending)
        {
            case "stop": _player.Stop(); break;
            case "disable": _player.Enabled = false; break;
            case "deactivate": _player.GameObject.SetActive(false); break;
            // The player's properties are still read after this, as destroying the object leaves
            // the C# instance readable.
            default: _host.Runtime.Destroy(_player.GameObject); break;
        }

        Assert.True(WaitUntil(() => _player.BackgroundTaskCount == 0));
        // Shows that the connection was really closed, not just that the player stopped counting
        // the task.
        Assert.True(slow.ClientLeft.Wait(Patience));
        // Gives a late result five frames in which to show itself before the checks that nothing
        // was published.
        _host.Step(5);
        Assert.False(_player.IsPreparing);
        Assert.False(_player.IsPrepared);
        Assert.Null(_player.Error);
        Assert.Null(_player.CurrentFrame);
        Assert.Empty(_shown);
        Assert.Equal(0, _log.Count);
    }

    [Fact]
    public void PreparingAgainDuringADownloadDropsItAndLoadsTheNewAddress()
    {
        using var slow = new StallingServer();
        _player.DownloadTimeout = TimeSpan.FromHours(1);
        _player.Url = slow.Url;
        _player.Prepare();
        Assert.True(slow.Answering.Wait(Patience));

        // Sets a new address and prepares while the first download still hangs, without calling
        // Stop in between.
        PrepareAndWait(TennisUrl);

        Assert.True(WaitUntil(() => _player.BackgroundTaskCount == 0));
        Assert.True(slow.ClientLeft.Wait(Patience));
        // Only the second clip raised Prepared; the dropped download neither raised it nor wrote
        // to the log.
        Assert.Equal(1, _prepared);
        Assert.Equal(3, _player.FrameCount);
        Assert.Equal(0, _log.Count);
    }

    [Fact]
    public void PreparingAgainWhilePlayingStartsOverFromNothing()
    {
        PrepareAndWait(TennisUrl);
        _player.Play();
        FramesAtMidTicks(3);

        // The clip is reset within this call: the asserts below run before another frame is
        // stepped.
        _player.Prepare();

        Assert.False(_player.IsPlaying);
        Assert.False(_player.IsPrepared);
        Assert.Null(_player.CurrentFrame);
        Assert.True(WaitUntil(() => _player.IsPrepared));
        Assert.Equal(2, _prepared);
        _player.Play();
        // The first two entries come from the first playback and the last from the second Play;
        // preparing again shows no frame by itself.
        Assert.Equal([0, 1, 0], _shown);
    }

    [Fact]
    public void InactivePlayerDoesNotPrepareAndSaysSoOnce()
    {
        // The address is valid, so only the disabled state can be the reason for not preparing.
        _player.Url = TennisUrl;
        _player.Enabled = false;

        _player.Prepare();

        Assert.False(_player.IsPreparing);
        Assert.Equal(0, _player.BackgroundTaskCount);
        Assert.Single(_log.Lines);
    }
}
