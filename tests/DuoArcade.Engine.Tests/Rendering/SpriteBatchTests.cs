/*
 * Checks that drawing sprites in batches changes the number of draw calls but not the picture. The
 * tests fill a `RenderFixture` with sprites, render, and then read pixels along with the counters
 * that the renderer keeps for its latest frame. `Frame` switches batching on or off for the same
 * scene, which lets one test compare both ways pixel by pixel. The last test measures allocations
 * through `SteadyState`.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.Rendering;

public class SpriteBatchTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>Every pixel of the frame, drawn with sprites batched or each on its own.</summary>
    private static SKColor[] Frame(RenderFixture f, bool batched)
    {
        // The setting stays on the fixture's renderer after the call, and the counters afterwards
        // describe this frame.
        f.Renderer.BatchSprites = batched;
        f.Render();
        var pixels = new SKColor[RenderFixture.Width * RenderFixture.Height];
        for (int y = 0; y < RenderFixture.Height; y++)
            for (int x = 0; x < RenderFixture.Width; x++)
                pixels[y * RenderFixture.Width + x] = f.At(x, y);
        return pixels;
    }

    [Fact]
    public void ASpriteOverAnotherPictureIsNotMovedIntoAnEarlierBatchOfItsOwnPicture()
    {
        using var f = new RenderFixture();
        // Two calls make two separate pictures, although both are plain white; the colour comes
        // from each renderer's tint.
        var red = RenderFixture.Square(Color.White);
        var blue = RenderFixture.Square(Color.White);
        // Red, then blue over its right half, then red again over blue's right half: the second red may not join the first.
        f.AddSprite(red, new Vector3(0, 0, 0), r => r.Color = Red);
        f.AddSprite(blue, new Vector3(0.5f, 0, 0), r => r.Color = Blue);
        f.AddSprite(red, new Vector3(1f, 0, 0), r => r.Color = Red);

        f.Render();

        // The squares cover x from -0.5 to 0.5, 0 to 1 and 0.5 to 1.5. At 0.9 the second red lies
        // over blue, so blue would show there if that red had been drawn along with the first.
        ColorAssert.Near(Red, f.AtWorld(-0.25f, 0));
        ColorAssert.Near(Blue, f.AtWorld(0.4f, 0));
        ColorAssert.Near(Red, f.AtWorld(0.9f, 0));
        Assert.Equal(3, f.Renderer.LastBatchDraws);
    }

    [Fact]
    public void SpritesOfTwoPicturesThatDoNotOverlapTakeOneDrawPerPicture()
    {
        using var f = new RenderFixture();
        var disc = SpriteFactory.Circle("disc", 0.3f, 72f, Color.White);
        var block = SpriteFactory.Rectangle("block", 0.3f, 0.3f, 72f, Color.White);
        // Lays out 20 columns and 10 rows at 0.8 units apart. The pictures are only 0.3 wide, so
        // none overlap and their order is free to change.
        for (int i = 0; i < 200; i++)
            f.AddSprite(i % 2 == 0 ? disc : block, new Vector3(-8f + (i % 20) * 0.8f, -4f + i / 20 * 0.8f, 0), r => r.Color = Color.Lerp(Red, Blue, i / 200f));

        f.Render();

        Assert.Equal(200, f.Renderer.LastDrawCount);
        // At least one draw for each of the two pictures, with room for up to four each. The 200
        // sprites have different tints, so a change of colour must not start a new draw.
        Assert.InRange(f.Renderer.LastBatchDraws, 2, 2 * 4);
    }

    [Fact]
    public void BatchedSpritesLookAsTheyDoDrawnOneByOne()
    {
        using var f = new RenderFixture();
        var disc = SpriteFactory.Circle("disc", 0.6f, 72f, Color.White);
        var block = SpriteFactory.Rectangle("block", 0.6f, 0.6f, 72f, Color.White);
        // A fixed seed gives the same scene on each run, so the limits below are tested against
        // the same overlaps.
        var random = new GameRandom(5);
        for (int i = 0; i < 300; i++)
        {
            var sprite = f.AddSprite(i % 3 == 0 ? disc : block, new Vector3(random.Range(-6f, 6f), random.Range(-3f, 3f), 0), r =>
            {
                r.Color = new Color(random.Range(0f, 1f), random.Range(0f, 1f), random.Range(0f, 1f), random.Range(0.3f, 1f));
                r.SortingOrder = random.Range(0, 3);
            });
            sprite.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.Range(0f, 6f));
            float scale = random.Range(0.5f, 2f);
            // Each seventh sprite is mirrored by a negative x scale and each eleventh is stretched
            // in y, so batching has to cope with more than rotation and uniform scale.
            sprite.Transform.LocalScale = new Vector3(i % 7 == 0 ? -scale : scale, i % 11 == 0 ? scale * 1.5f : scale, 1f);
        }

        // The batched frame must come second, because `LastBatchDraws` is read from it at the end.
        var alone = Frame(f, batched: false);
        var batched = Frame(f, batched: true);

        int worst = 0, differing = 0;
        for (int i = 0; i < alone.Length; i++)
        {
            var (a, b) = (alone[i], batched[i]);
            // The largest difference among red, green and blue; alpha is not compared.
            int d = Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
            worst = Math.Max(worst, d);
            if (d > 8) differing++;
        }
        // The two ways filter the pictures' edges alike but not bit for bit; a sprite out of order would differ by far more.
        Assert.True(worst <= 40, $"worst difference {worst}");
        // Of the 921,600 pixels, fewer than 921 may differ by more than 8 in a channel.
        Assert.True(differing < alone.Length / 1000, $"{differing} pixels differ");
        Assert.True(f.Renderer.LastBatchDraws < 150, $"{f.Renderer.LastBatchDraws} atlas draws for 300 sprites");
    }

    [Fact]
    public void SteadyBatchedFramesAllocateNothing()
    {
        using var f = new RenderFixture();
        var disc = SpriteFactory.Circle("disc", 0.3f, 72f, Color.White);
        for (int i = 0; i < 500; i++) f.AddSprite(disc, new Vector3(-8f + i % 25 * 0.6f, -4f + i / 25 * 0.4f, 0), r => r.Color = Red);
        // The quietest of up to three windows of 20 frames has to allocate nothing, so buffers
        // that grow during the first window do not count.
        Assert.Equal(0, SteadyState.AllocatedBytes(f.Render, frames: 20));
    }
}
