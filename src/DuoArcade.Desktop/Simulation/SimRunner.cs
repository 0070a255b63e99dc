/*
 * Runs one scene without a window from start to report. Settings go into an in-memory store, the
 * host is built on it, and the scene is checked before any recording is opened. Each frame then
 * feeds the monkey players' input, steps the host and lets the tracker look at the result, with
 * the mix recorded after it if asked for. Totals end up in a SimResult, which also decides the
 * exit code.
 */
using System.Diagnostics;
using System.Text.Json;
using DuoArcade.Desktop.Cli;
using DuoArcade.Desktop.Scenes;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;

namespace DuoArcade.Desktop.Simulation;

/// <summary>Plays a scene headless at a fixed 1/60 s per frame, as fast as the machine allows, and reports the outcome.</summary>
internal static class SimRunner
{
    private const int ViewWidth = 1920, ViewHeight = 1080;

    /// <summary>Exit code: 0, 1 when an exception was caught inside a frame, 2 for an unknown scene, 3 when the mix could not be recorded.</summary>
    public static int Run(SimOptions options, TextWriter output, TextWriter errors)
    {
        var log = new Log();
        // Info lines are held back, and the rest go to the error writer, so the output writer
        // carries nothing but the report.
        log.AddSink((level, line) => { if (level != LogLevel.Info) errors.WriteLine($"[{level}] {line}"); });
        var store = new MemoryStore();
        store.SetInt(PlayerprefsManager.PlayingWithBotsKey, options.Player2 == SimPlayer.Bot ? 1 : 0);
        if (options.Mute == SimMute.Music) store.SetInt("IsMusicMuted", 1);
        if (options.Mute == SimMute.Sound) store.SetInt("IsSoundMuted", 1);

        using var host = new HeadlessHost(new RuntimeOptions
        {
            Seed = options.Seed,
            Log = log,
            Store = store,
            ScreenWidth = ViewWidth,
            ScreenHeight = ViewHeight,
            // Nobody hears a simulated match unless its mix is recorded: its sounds then play as silent clips, and
            // nothing is synthesised.
            SilentAudio = options.AudioOut == null,
        });
        var runtime = host.Runtime;
        AppScenes.RegisterAll(runtime);
        if (AppScenes.Choose(runtime, options.Scene, out var error) == null)
        {
            errors.WriteLine(error);
            return 2;
        }

        var monkeys = new List<MonkeyPlayer>();
        if (options.Player1 == SimPlayer.Monkey) monkeys.Add(new MonkeyPlayer(1, options.Seed));
        if (options.Player2 == SimPlayer.Monkey) monkeys.Add(new MonkeyPlayer(2, options.Seed));
        var tracker = new MatchTracker(options.Scene);
        // Rounds a partial frame up, but first takes off a thousandth so that float error cannot
        // add a frame: 1 s gives 59.999 and so 60, while 1.01 s gives 60.599 and so 61.
        int frames = (int)MathF.Ceiling(options.Seconds / HeadlessHost.FrameSeconds - 1e-3f);
        int escaped = 0;
        string? firstEscaped = null;

        string? failure = null;
        // Without an output path Open is never called, and failure keeps the null set above.
        using var recording = options.AudioOut == null ? null : SimMixRecording.Open(options.AudioOut, runtime.Audio, out failure);
        if (failure != null)
        {
            errors.WriteLine(failure);
            return 3;
        }

        var clock = Stopwatch.StartNew();
        // Loading counts as the first frame, so the loop makes one step fewer than the total: 59
        // for 60. An exception thrown from here is not caught.
        host.LoadScene(options.Scene);
        recording?.RecordFrame();
        for (int frame = 1; frame < frames; frame++)
        {
            try
            {
                foreach (var m in monkeys) m.Step(runtime.Input, runtime.Screen.Width, runtime.Screen.Height);
                host.Step();
                tracker.Observe(runtime);
            }
            catch (Exception e)
            {
                // The run goes on after a failed frame; only the first message is kept, but all
                // are counted.
                escaped++;
                firstEscaped ??= $"{e.GetType().Name}: {e.Message}";
                log.Error($"Exception escaped frame {frame}: {e}");
            }
            // Stands outside the try so that a frame that threw is still recorded and the
            // recording keeps step with the frame count.
            recording?.RecordFrame();
        }
        clock.Stop();
        recording?.Finish();
        if (recording?.Failure != null) errors.WriteLine(recording.Failure);

        // Zero seconds yields 0 frames, yet the load has run, hence at least 1.
        var result = new SimResult(options, Math.Max(1, frames), clock.Elapsed.TotalSeconds, runtime.Scenes.LoadCount,
            tracker, runtime.ExceptionCount + escaped, runtime.FirstExceptionMessage ?? firstEscaped, log.Count);
        if (options.Json) output.WriteLine(result.ToJson());
        else output.Write(result.ToText());
        // Exceptions outrank a failed recording: with both, the code is 1.
        return result.ExceptionCount > 0 ? 1 : recording?.Failure != null ? 3 : 0;
    }
}
