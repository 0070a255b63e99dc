/*
 * Checks that a sprite sheet animation picks its frame from the game clock and turns it into a
 * texture offset and scale. Both tests step a headless host by whole frames at 60 a second and
 * read the component's index.
 */
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Rendering;
using DuoArcade.Game.Match.Effects;

namespace DuoArcade.Game.Tests.Match.Effects;

public class AnimateTextureTests
{
    /// <summary>
    /// In the second case 11 frames at 60 a second, times 30, give 5.5, so index 5: column 1, row 1
    /// of a 4 by 16 sheet. That is u = 1/4 and v = 1 - 2/16 = 0.875, since v counts from the
    /// bottom. In the third, 66 wraps past 64 tiles to 2.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 16, 30f, 0, 0f, 0.9375f)]
    [InlineData(11, 4, 16, 30f, 5, 0.25f, 0.875f)]
    [InlineData(132, 4, 16, 30f, 2, 0.5f, 0.9375f)]
    [InlineData(37, 2, 2, 12f, 3, 0.5f, 0f)]
    public void FramesRunLeftToRightTopRowFirstOnTheGameClock(int frames, int columns, int rows, float fps, int index, float u, float v)
    {
        using var host = new HeadlessHost();
        var go = host.Runtime.CreateObject("Sheet");
        var sprite = go.AddComponent<SpriteRenderer>();
        var animation = go.AddComponent<AnimateTexture>(a =>
        {
            a.uvAnimationTileX = columns;
            a.uvAnimationTileY = rows;
            a.framesPerSecond = fps;
        });
        host.Step(frames);
        Assert.Equal(index, animation.index);
        Assert.Equal(u, sprite.TextureOffset.X, 4);
        Assert.Equal(v, sprite.TextureOffset.Y, 4);
        Assert.Equal(1f / columns, sprite.TextureScale.X, 5);
        Assert.Equal(1f / rows, sprite.TextureScale.Y, 5);
    }

    [Fact]
    public void SheetsWithTheSameSettingsShowTheSameFrameWhenMadeAtDifferentTimes()
    {
        using var host = new HeadlessHost();
        var early = host.Runtime.CreateObject("Early").AddComponent<AnimateTexture>();
        host.Step(7);
        var late = host.Runtime.CreateObject("Late").AddComponent<AnimateTexture>();
        host.Step(3);
        // The objects are 10 and 3 frames old, so an index based on age could differ.
        Assert.Equal(early.index, late.index);
    }
}
