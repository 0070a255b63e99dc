using System.Diagnostics;
using DuoArcade.Desktop.Cli;
using DuoArcade.Desktop.Hosting;
using DuoArcade.Desktop.Scenes;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using SkiaSharp;

namespace DuoArcade.Desktop.Benchmarks;

/// <summary>
/// Measures a scene headless: the engine's frame update alone, drawing the frame for an offscreen 1280×720 CPU
/// surface and rasterising it there (in bands on several cores, as the window's CPU renderer does), each per frame
/// after a warm-up; bytes allocated per frame and the peak working set.
/// With <see cref="BenchOptions.Play"/> the game is measured in steady play: its preview player is player 1 and the
/// computer player 2.
/// </summary>
internal static class BenchRunner
{
    public const int Width = 1280, Height = 720;
    public const int WarmUpFrames = 120;

    public static int Run(BenchOptions options, TextWriter output, TextWriter errors)
    {
        var log = new Log();
        log.AddSink((level, line) => { if (level != LogLevel.Info) errors.WriteLine($"[{level}] {line}"); });
        var store = new MemoryStore();
        if (options.Play) store.SetInt(PlayerprefsManager.PlayingWithBotsKey, 1);
        using var host = new HeadlessHost(new RuntimeOptions
        {
            Seed = options.Seed,
            Log = log,
            Store = store,
            ScreenWidth = Width,
            ScreenHeight = Height,
            // Nobody hears a benchmark: its sounds play as silent clips, so synthesis neither costs time nor memory.
            SilentAudio = true,
        });
        var runtime = host.Runtime;
        AppScenes.RegisterAll(runtime);
        if (AppScenes.Choose(runtime, options.Scene, out var error) == null)
        {
            errors.WriteLine(error);
            return 2;
        }

        // The platform's native pixel order, as a window's CPU frame uses: other orders cost a conversion per pixel.
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var pixels = surface.PeekPixels();
        // Drawn in bands on several cores, as the window's CPU renderer draws.
        using var raster = new BandedRaster();
        var renderer = new FrameRenderer();
        var player = options.Play ? GameDescriptors.ForScene(options.Scene)?.CreatePreviewPlayer() : null;
        host.LoadScene(options.Scene);
        for (int i = 0; i < WarmUpFrames; i++)
        {
            player?.Step(runtime);
            Frame(runtime, renderer, raster, pixels);
        }

        var phases = new FramePhases();
        long updateBytes = 0, drawBytes = 0;
        double toMs = 1000.0 / Stopwatch.Frequency;
        for (int i = 0; i < options.Frames; i++)
        {
            player?.Step(runtime);
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            runtime.Tick(HeadlessHost.FrameSeconds);
            long t1 = Stopwatch.GetTimestamp();
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            renderer.Render(runtime, raster.Begin(pixels), Width, Height);
            long t2 = Stopwatch.GetTimestamp();
            raster.Finish();
            long t3 = Stopwatch.GetTimestamp();
            updateBytes += b1 - b0;
            drawBytes += GC.GetAllocatedBytesForCurrentThread() - b1;
            phases.Add((t1 - t0) * toMs, (t2 - t1) * toMs, (t3 - t2) * toMs);
        }

        var result = new BenchResult(options.Scene, options.Frames, phases,
            updateBytes / (double)options.Frames, drawBytes / (double)options.Frames,
            Process.GetCurrentProcess().PeakWorkingSet64, runtime.ExceptionCount);
        output.WriteLine(options.Json ? result.ToJson() : result.ToText());
        return runtime.ExceptionCount > 0 ? 1 : 0;
    }

    private static void Frame(Runtime runtime, FrameRenderer renderer, BandedRaster raster, SKPixmap pixels)
    {
        runtime.Tick(HeadlessHost.FrameSeconds);
        renderer.Render(runtime, raster.Begin(pixels), Width, Height);
        raster.Finish();
    }
}
