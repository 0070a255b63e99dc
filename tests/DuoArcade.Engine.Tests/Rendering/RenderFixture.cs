/*
 * Sets up a scene, renders it into memory and reads back single pixels, so that the rendering
 * tests can check colours at world positions. The constructor builds the host first, because the
 * runtime used to create the camera comes from it. A test then adds objects through `Runtime` or
 * `AddSprite`, calls `Render`, and samples with `AtWorld` or `At`. Both read the one surface, so
 * they show the last rendered frame and not later changes to the scene.
 */
using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Rendering;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.Rendering;

/// <summary>An engine at 1280×720 with a main camera at the origin, rendered onto an offscreen surface.</summary>
internal sealed class RenderFixture : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;
    /// <summary>720 pixels over 10 world units.</summary>
    public const float PixelsPerUnit = 72f;

    public static readonly SKColor Background = new(10, 20, 30);

    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
    private readonly FrameRenderer _renderer = new();

    public RenderFixture()
    {
        Host = new HeadlessHost(new RuntimeOptions { ScreenWidth = Width, ScreenHeight = Height });
        // The same three bytes as `Background`, so a pixel that nothing covers compares equal to
        // it.
        Camera = Runtime.CreateObject("Main Camera").AddComponent<Camera>(c => c.BackgroundColor = new Color(10 / 255f, 20 / 255f, 30 / 255f));
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public Camera Camera { get; }

    public FrameRenderer Renderer => _renderer;

    public static Sprite Square(Color color, float size = 1f) => SpriteFactory.Rectangle("square", size, size, 100f, color);

    /// <summary>
    /// `setup` runs after the sprite is assigned, so it can override what is set here.
    /// </summary>
    public SpriteRenderer AddSprite(Sprite sprite, Vector3 position, Action<SpriteRenderer>? setup = null)
    {
        var go = Runtime.CreateObject(sprite.Name);
        go.Transform.Position = position;
        return go.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            setup?.Invoke(r);
        });
    }

    public void Render() => _renderer.Render(Runtime, _surface.Canvas, Width, Height);

    /// <summary>The colour of the pixel that a world point falls on (after <see cref="Render"/>).</summary>
    public SKColor AtWorld(float x, float y) =>
        At((int)MathF.Floor(Width / 2f + x * PixelsPerUnit), (int)MathF.Floor(Height / 2f - y * PixelsPerUnit));

    /// <summary>
    /// Counts pixels from the top left with y downwards; `AtWorld` maps world (0, 0) to pixel (640,
    /// 360).
    /// </summary>
    public SKColor At(int px, int py)
    {
        using var pixmap = _surface.PeekPixels();
        return pixmap.GetPixelColor(px, py);
    }

    public void Dispose()
    {
        Host.Dispose();
        _surface.Dispose();
    }
}
