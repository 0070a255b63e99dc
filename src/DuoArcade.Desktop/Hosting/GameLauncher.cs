/*
 * Builds the windowed game step by step in Run, each step using what earlier ones made: the
 * profile gives the log file and settings, the window gives the view size and pixel density for
 * the runtime, and the runtime gives the scenes and the sound source. The using declarations undo
 * this in reverse when Run returns, early returns included, so the audio output closes before the
 * runtime and the window, and the settings and log file close last. During the run, the AfterFrame
 * callback drives the preview start, the audio reports and the recording.
 */
using DuoArcade.Desktop.Audio;
using DuoArcade.Desktop.Cli;
using DuoArcade.Desktop.Platform;
using DuoArcade.Desktop.Scenes;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Game;
using DuoArcade.Game.Core;
using DuoArcade.Game.Core.Sounds;

namespace DuoArcade.Desktop.Hosting;

/// <summary>
/// Starts the windowed game: profile, log, settings, deployment, window, engine, audio (and its recording), first
/// scene; then runs it, starting the preview server once the first frame is shown.
/// </summary>
internal static class GameLauncher
{
    /// <summary>
    /// Returns 0 after a good run, 1 when no window opens or the run fails, and 2 when no scene can
    /// be chosen.
    /// </summary>
    public static int Run(WindowOptions options)
    {
        // The sounds are synthesised on worker threads while the window opens.
        SoundBank.Prepare();
        var log = new Log();
        log.AddSink(Log.StdErr);
        // Collected in a list because the log file is known only once the profile is resolved;
        // logged after the file sink is in place.
        var warnings = new List<string>();
        var profile = ProfilePaths.Resolve(options.Profile, MachineFolders.Current(), warnings);
        using var logFile = profile.LogFile == null ? null : new FileLogSink(profile.LogFile);
        if (logFile != null) log.AddSink(logFile.Write);
        foreach (var w in warnings) log.Warn(w);
        log.Info($"Settings: {profile.SettingsFile ?? "in memory"}; log: {profile.LogFile ?? "standard error"}");

        using var settings = ProfileSettings.Open(profile, log);
        var store = new RunOverridesStore(settings.Store);
        // One player stores 1 and two store 0; without the option nothing is overridden.
        if (options.Players is int players) store.OverrideInt(PlayerprefsManager.PlayingWithBotsKey, players == 1 ? 1 : 0);
        if (options.Language is string language) store.OverrideString(PlayerprefsManager.LanguageKey, language);

        var profileFolder = profile.SettingsFile == null ? null : Path.GetDirectoryName(profile.SettingsFile);
        GameApp.Deployment = DeploymentSettings.Load(AppContext.BaseDirectory, profileFolder, log);
        // Only wraps the start in a delegate, which runs at the first FrameShown call in
        // AfterFrame below.
        using var previews = new FirstFrameStarter(() =>
            PreviewClips.StartInBackground(GameApp.Deployment, log, address => GameApp.OwnPreviewServerAddress = address));

        using var window = WindowHost.Open(options, log);
        if (window == null) return 1;
        window.FocusLost = GameApp.OnFocusLost;
        var platform = new DesktopPlatform(log, WindowHost.KeepDisplayAwake);
        using var runtime = new Runtime(new RuntimeOptions
        {
            RealTime = true,
            Seed = options.Seed,
            Log = log,
            Store = store,
            Platform = platform,
            ScreenWidth = window.View.Width,
            ScreenHeight = window.View.Height,
            PixelDensity = window.PixelDensity,
        });
        AppScenes.RegisterAll(runtime);
        string? scene = AppScenes.Choose(runtime, options.Scene, out var error);
        if (scene == null)
        {
            log.Error(error!);
            return 2;
        }
        runtime.Scenes.LoadScene(scene);

        // Disposed after the device (declared before it), so the recording holds the device's last buffers.
        using var recorder = options.AudioOut is string audioOut ? MixRecorder.Open(audioOut, log) : null;
        using var audio = AudioOutput.Open(Source(runtime, recorder), log);
        if (audio != null) runtime.Audio.AttachDevice();
        else if (recorder != null) log.Warn("No audio output, so the mix recording stays empty");
        window.AfterFrame = () =>
        {
            previews.FrameShown();
            audio?.ReportProblems(log);
            recorder?.Drain();
        };
        var stats = options.FrameStats == null ? null : new FrameStatsFile(options.FrameStats);
        bool ok = window.Run(runtime, platform, options.Screenshot, options.Frames, stats);
        // Written even when the run failed; a save that fails is logged by Save and leaves the
        // return value alone.
        stats?.Save(scene, window.RendererName, window.View.Width, window.View.Height, log);
        if (runtime.ExceptionCount > 0) log.Warn($"{runtime.ExceptionCount} exception(s) were caught during the run");
        return ok ? 0 : 1;
    }

    private static SampleSource Source(Runtime runtime, MixRecorder? recorder)
    {
        if (recorder == null) return runtime.Audio.Render;
        // The order matters: Render has to fill the buffer before the recorder is handed the same
        // samples.
        return samples =>
        {
            runtime.Audio.Render(samples);
            recorder.Capture(samples);
        };
    }
}
