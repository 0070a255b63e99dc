/*
 * Checks which frame a sprite animator shows as the host's clock advances. The animator writes its
 * current frame into the `SpriteRenderer` on the same object, so the tests compare that renderer's
 * sprite by reference.
 */
using DuoArcade.Engine.Rendering;

namespace DuoArcade.Engine.Tests.Rendering;

public class SpriteAnimatorTests
{
    private static Sprite[] Frames(int n) =>
        Enumerable.Range(0, n).Select(i => SpriteFactory.Rectangle($"f{i}", 0.1f, 0.1f, 10f, Color.White)).ToArray();

    [Fact]
    public void LoopingSequenceWrapsAroundAtItsFrameRate()
    {
        using var f = new RenderFixture();
        var frames = Frames(4);
        var go = f.Runtime.CreateObject("anim");
        var renderer = go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<SpriteAnimator>(a => { a.Frames = frames; a.FramesPerSecond = 10; });
        Assert.Same(frames[0], renderer.Sprite);

        // 0.25 s at 10 frames a second is 2.5 frames, so index 2 shows. Another 0.2 s makes 4.5,
        // which wraps past the four frames to index 0.
        f.Host.StepSeconds(0.25f);
        Assert.Same(frames[2], renderer.Sprite);
        f.Host.StepSeconds(0.2f);
        Assert.Same(frames[0], renderer.Sprite);
        Assert.True(anim.IsPlaying);
    }

    [Fact]
    public void PlayOnceStopsOnTheLastFrameAndCallsBackOnce()
    {
        using var f = new RenderFixture();
        var frames = Frames(3);
        var go = f.Runtime.CreateObject("anim");
        var renderer = go.AddComponent<SpriteRenderer>();
        var anim = go.AddComponent<SpriteAnimator>(a => { a.Frames = frames; a.FramesPerSecond = 10; a.PlayOnAwake = false; });
        int ended = 0;

        anim.PlayOnce(() => ended++);
        // Three frames last 0.3 s, so one second leaves ample time for a second pass or a second
        // callback to show up.
        f.Host.StepSeconds(1f);

        Assert.Equal(1, ended);
        Assert.False(anim.IsPlaying);
        Assert.Same(frames[2], renderer.Sprite);
    }
}
