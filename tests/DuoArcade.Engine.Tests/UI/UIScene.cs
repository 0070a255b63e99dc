using System.Numerics;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.UI;
using SkiaSharp;

namespace DuoArcade.Engine.Tests.UI;

/// <summary>A headless engine with one screen canvas, and helpers to place elements and touch them in canvas units.</summary>
internal sealed class UIScene : IDisposable
{
    public UIScene(int pixelWidth = 1920, int pixelHeight = 1080)
    {
        Host = new HeadlessHost(new RuntimeOptions { ScreenWidth = pixelWidth, ScreenHeight = pixelHeight });
        Canvas = Runtime.CreateObject("Canvas").AddComponent<UICanvas>();
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public UICanvas Canvas { get; }

    /// <summary>A fixed-size rectangle whose top-left corner sits at (<paramref name="x"/>, <paramref name="y"/>) of its parent (canvas by default).</summary>
    public RectTransform Rect(string name, float x, float y, float width, float height, RectTransform? parent = null)
    {
        var rt = (parent ?? Canvas.RectTransform).CreateChild(name);
        rt.SetAnchors(Vector2.Zero, Vector2.Zero);
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(width, height);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    public UIImage Image(string name, float x, float y, float width, float height, RectTransform? parent = null) =>
        Rect(name, x, y, width, height, parent).GameObject.AddComponent<UIImage>();

    public UIButton Button(string name, float x, float y, float width, float height, RectTransform? parent = null)
    {
        var image = Image(name, x, y, width, height, parent);
        return image.GameObject.AddComponent<UIButton>();
    }

    public Vector2 Pixel(float canvasX, float canvasY) => CanvasSpace.CanvasToScreen(Runtime.Screen, new Vector2(canvasX, canvasY));

    public void Down(int finger, float x, float y) { var p = Pixel(x, y); Host.TouchDown(finger, p.X, p.Y); }
    public void Move(int finger, float x, float y) { var p = Pixel(x, y); Host.TouchMove(finger, p.X, p.Y); }
    public void Up(int finger, float x, float y) { var p = Pixel(x, y); Host.TouchUp(finger, p.X, p.Y); }

    /// <summary>Down, a frame, up, a frame: a tap at a canvas point.</summary>
    public void Tap(float x, float y, int finger = 0)
    {
        Down(finger, x, y);
        Host.Step();
        Up(finger, x, y);
        Host.Step();
    }

    public bool IsOverUI(float x, float y) => Runtime.UI.IsPointerOverUI(Pixel(x, y));

    public GameObject? HitAt(float x, float y) => Runtime.UI.Raycast(Pixel(x, y))?.GameObject;

    /// <summary>Draws the canvas into a bitmap of the screen's pixel size over black.</summary>
    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(Runtime.Screen.Width, Runtime.Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        float scale = Runtime.Screen.Height / CanvasSpace.ReferenceHeight;
        canvas.Scale(scale);
        Canvas.Draw(canvas, new DrawContext(scale, 0));
        canvas.Flush();
        return bitmap;
    }

    public void Dispose() => Host.Dispose();
}
