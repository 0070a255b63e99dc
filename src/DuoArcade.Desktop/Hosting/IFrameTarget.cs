using SkiaSharp;

namespace DuoArcade.Desktop.Hosting;

/// <summary>Where the window's frames are drawn: a Skia canvas over the whole drawable area, then shown.</summary>
internal interface IFrameTarget : IDisposable
{
    /// <summary>"gpu" or "cpu".</summary>
    string Name { get; }

    /// <summary>Whether presenting waits for the display's refresh.</summary>
    bool HasVsync { get; }

    /// <summary>A canvas of <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/>; targets are remade when the size changes.</summary>
    SKCanvas BeginFrame(int pixelWidth, int pixelHeight);

    /// <summary>The pixels drawn so far this frame (before <see cref="Present"/>).</summary>
    SKBitmap Capture();

    /// <summary>Finishes the frame's drawing: sends the GPU its work, or nothing for a CPU surface.</summary>
    void Flush();

    /// <summary>Shows the flushed frame in the window.</summary>
    void Present();
}
