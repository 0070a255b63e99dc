/*
 * Checks how a VideoToRawImage component links a VideoPlayer to a UIRawImage on the same object,
 * using a small UI scene and a three-frame clip. The constructor builds both components and steps
 * the host once; each test then adds the link before or after PlayAndWait, and compares the
 * image's Texture with the player's CurrentFrame and the player's Target with the link. Stopping
 * the player or disabling the link must clear the texture.
 */
using DuoArcade.Engine.Tests.UI;
using DuoArcade.Engine.UI;
using DuoArcade.Engine.Video;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.Video;

public class VideoToRawImageTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly UIScene _ui = new(192, 108);
    private readonly UIRawImage _raw;
    private readonly VideoPlayer _player;

    public VideoToRawImageTests()
    {
        _raw = _ui.Rect("Video", 0, 0, 400, 400).GameObject.AddComponent<UIRawImage>();
        _player = _raw.GameObject.AddComponent<VideoPlayer>(p => p.Url = new Uri(Clips.FixturePath(Clips.ThreeFrames)).AbsoluteUri);
        _ui.Host.Step();
    }

    public void Dispose() => _ui.Dispose();

    private void PlayAndWait()
    {
        // Play does not make IsPlaying true at once, so the host is stepped in real time until it
        // is. On timeout the assertion prints the player's own error.
        _player.Play();
        var deadline = DateTime.UtcNow + Patience;
        while (!_player.IsPlaying && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(2);
            _ui.Host.Step();
        }
        Assert.True(_player.IsPlaying, _player.Error);
    }

    [Fact]
    public void RawImageDrawsTheFrameBeingPlayedAndNothingOnceStopped()
    {
        _raw.GameObject.AddComponent<VideoToRawImage>();
        PlayAndWait();
        for (int i = 0; i < 3; i++) _ui.Runtime.Tick(0.05f);

        Assert.Equal(1, _player.FrameIndex);
        Assert.Same(_player.CurrentFrame, _raw.Texture);
        using (var shot = _ui.Render())
        {
            Assert.Equal(Clips.Expected(1, 4, 4), shot.GetPixel(5, 5));
            Assert.Equal(Clips.Expected(1, 12, 12), shot.GetPixel(30, 30));
        }

        _player.Stop();

        Assert.Null(_raw.Texture);
        using var after = _ui.Render();
        Assert.Equal(SKColors.Black, after.GetPixel(5, 5));
    }

    [Fact]
    public void LinkMadeDuringPlaybackShowsTheCurrentFrameAtOnce()
    {
        PlayAndWait();

        var link = _raw.GameObject.AddComponent<VideoToRawImage>();

        Assert.Same(_player.CurrentFrame, _raw.Texture);
        Assert.Same(link, _player.Target);
    }

    [Fact]
    public void DisabledLinkLetsGoOfPlayerAndRawImage()
    {
        var link = _raw.GameObject.AddComponent<VideoToRawImage>();
        PlayAndWait();

        link.Enabled = false;
        // The same three ticks of 0.05 s reach frame 1 here as with a live link, so the player
        // runs on without a target.
        for (int i = 0; i < 3; i++) _ui.Runtime.Tick(0.05f);

        Assert.Null(_player.Target);
        Assert.Null(_raw.Texture);
        Assert.Equal(1, _player.FrameIndex);
    }

    [Fact]
    public void LinkWithNothingToShowSaysSoOnce()
    {
        var bare = _ui.Runtime.CreateObject("Bare");

        bare.AddComponent<VideoToRawImage>();
        // Several steps show that the message is logged once and not on each frame.
        _ui.Host.Step(3);

        Assert.Single(_ui.Runtime.Log.Lines, l => l.Contains("no video player"));
        Assert.Equal(1, _ui.Runtime.Log.Count);
    }

    [Fact]
    public void ChangingThePlayerMovesTheLinkToIt()
    {
        var link = _raw.GameObject.AddComponent<VideoToRawImage>();
        var other = _ui.Runtime.CreateObject("Other").AddComponent<VideoPlayer>();

        link.Player = other;

        Assert.Null(_player.Target);
        Assert.Same(link, other.Target);
    }
}
