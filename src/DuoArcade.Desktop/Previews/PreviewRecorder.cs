/*
 * Produces animated clips by simulating game scenes without a window and passing the drawn frames
 * to an external encoder. Run checks that the encoder and the scene exist, then calls Record once
 * per scene. Record steps the game, saves the chosen frames as PNG files in a temporary folder and
 * has Encode run the encoder on them before that folder is deleted. Problems go to the error
 * writer, and the outcome comes back as an exit code.
 */
using System.Diagnostics;
using System.Globalization;
using DuoArcade.Desktop.Scenes;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Diagnostics;
using DuoArcade.Engine.Hosting;
using DuoArcade.Engine.Rendering;
using DuoArcade.Engine.Storage;
using DuoArcade.Game.Core;
using DuoArcade.Game.Match.Kit;
using SkiaSharp;

namespace DuoArcade.Desktop.Previews;

/// <summary>
/// Records the looping preview clips of the game browser: plays a game scene headless with the bot as player 2
/// and the autoplayer as player 1, draws every third frame (20 a second) at 480 × 270 and hands the frames to
/// <c>img2webp</c> for an animated WebP named after the game's clip (lossless, or lossy with <c>--quality</c>). A maintainer's tool: the game only reads the clips.
/// </summary>
internal static class PreviewRecorder
{
    public const int Width = 480, Height = 270;
    public const int FramesPerClipFrame = 3;
    /// <summary>
    /// Game time played but not drawn, so a clip starts with play under way.
    /// </summary>
    public const float WarmUpSeconds = 2.6f;
    public const string Encoder = "img2webp";

    /// <summary>
    /// Returns 0 when all clips were written, 1 when the encoder is missing or a recording failed,
    /// and 2 for an unknown scene. The first failure ends the run; clips finished before it stay on
    /// disk.
    /// </summary>
    public static int Run(RecordOptions options, TextWriter output, TextWriter errors)
    {
        string? encoder = FindOnPath(Encoder);
        if (encoder == null)
        {
            errors.WriteLine($"{Encoder} is not installed; install it with: apt-get install -y webp");
            return 1;
        }
        var scenes = ScenesToRecord(options.Scene, out var error);
        if (scenes == null)
        {
            errors.WriteLine(error);
            return 2;
        }
        // Created only after both checks, so a refused request leaves no empty folder behind.
        Directory.CreateDirectory(options.Out);
        foreach (var (scene, file) in scenes)
        {
            string target = Path.Combine(options.Out, file);
            if (!Record(scene, target, options, encoder, errors)) return 1;
            output.WriteLine($"{scene}: {target} ({new FileInfo(target).Length / 1024.0:0.0} KB)");
        }
        return 0;
    }

    /// <summary>The scenes and clip names to record: the one asked for, else every game whose scene exists.</summary>
    private static List<(string Scene, string File)>? ScenesToRecord(string? requested, out string? error)
    {
        // This runtime plays nothing; it exists to learn which scene names are registered, and is
        // gone before recording starts.
        using var runtime = new Runtime();
        AppScenes.RegisterAll(runtime);
        var games = GameCatalogue.Create(runtime.Scenes.IsRegistered).games;
        error = null;
        // Only this path filters on isActive: a scene asked for by name is recorded even if its
        // game is inactive.
        if (requested == null) return games.Where(g => g.isActive).Select(g => (GameScenes.SceneOf(g.gameType)!, g.GameURL)).ToList();
        if (!runtime.Scenes.IsRegistered(requested))
        {
            error = $"Unknown scene \"{requested}\"; known scenes: {string.Join(", ", runtime.Scenes.RegisteredScenes)}";
            return null;
        }
        // A registered scene that belongs to no game still gets a clip, named after the scene:
        // "Abc" becomes "Abc.webp".
        var game = games.FirstOrDefault(g => GameScenes.SceneOf(g.gameType) == requested);
        return new() { (requested, game?.GameURL ?? requested + ".webp") };
    }

    private static bool Record(string scene, string target, RecordOptions options, string encoder, TextWriter errors)
    {
        var log = new Log();
        log.AddSink((level, line) => { if (level != LogLevel.Info) errors.WriteLine($"[{level}] {line}"); });
        // Settings live in memory, so a recording neither reads nor changes a player's saved ones.
        // The two keys must be set before the scene loads to be in force from its first frame.
        var store = new MemoryStore();
        store.SetInt(PlayerprefsManager.PlayingWithBotsKey, 1);
        store.SetInt(PlayerprefsManager.TutorialsOffKey, 1);
        // The clips are pictures only: their sounds play as silent clips.
        using var host = new HeadlessHost(new RuntimeOptions
        {
            Seed = options.Seed,
            Log = log,
            Store = store,
            ScreenWidth = Width,
            ScreenHeight = Height,
            SilentAudio = true,
        });
        AppScenes.RegisterAll(host.Runtime);
        // May be null, in which case the scene runs without any input for player 1.
        var player = GameDescriptors.ForScene(scene)?.CreatePreviewPlayer();
        var renderer = new FrameRenderer();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        string frames = Directory.CreateTempSubdirectory("duoarcade-preview-").FullName;
        try
        {
            host.LoadScene(scene);
            int warmUp = (int)(WarmUpSeconds / HeadlessHost.FrameSeconds);
            // Rounding up gives at least one frame for any accepted length, so the encoder is not
            // handed an empty list.
            int total = (int)MathF.Ceiling(options.Seconds / HeadlessHost.FrameSeconds);
            var files = new List<string>();
            for (int frame = 0; frame < warmUp + total; frame++)
            {
                // The touch is injected before the host steps, so the frame about to run can react
                // to it.
                player?.Step(host.Runtime);
                host.Step();
                // Warm-up frames are simulated but not drawn. After them the count restarts at 0:
                // with a total of 10, frames 0, 3, 6 and 9 are kept, giving four files.
                if (frame < warmUp || (frame - warmUp) % FramesPerClipFrame != 0) continue;
                renderer.Render(host.Runtime, surface.Canvas, Width, Height);
                string file = Path.Combine(frames, $"frame{files.Count:D4}.png");
                using (var image = surface.Snapshot())
                using (var png = image.Encode(SKEncodedImageFormat.Png, 100))
                using (var stream = File.Create(file))
                    png.SaveTo(stream);
                files.Add(file);
            }
            // Caught exceptions are reported but do not fail the recording; the clip is still
            // encoded.
            if (host.Runtime.ExceptionCount > 0) errors.WriteLine($"{scene}: {host.Runtime.ExceptionCount} exception(s) were caught while recording");
            // Must stay inside the try: the encoder reads the PNG files, which the finally block
            // deletes.
            return Encode(encoder, files, target, options.Quality, errors);
        }
        finally
        {
            Directory.Delete(frames, recursive: true);
        }
    }

    /// <summary>The encoder's options before the frames: an endless loop, the frame time, and lossless or lossy at a quality.</summary>
    internal static string[] EncoderArguments(int? quality, int frameMs) => quality is int q
        ? new[] { "-loop", "0", "-lossy", "-q", q.ToString(CultureInfo.InvariantCulture), "-m", "6", "-d", frameMs.ToString(CultureInfo.InvariantCulture) }
        : new[] { "-loop", "0", "-lossless", "-m", "6", "-d", frameMs.ToString(CultureInfo.InvariantCulture) };

    private static bool Encode(string encoder, List<string> files, string target, int? quality, TextWriter errors)
    {
        var start = new ProcessStartInfo(encoder) { RedirectStandardError = true, RedirectStandardOutput = true };
        // Play time covered by one clip frame, which keeps the clip at normal speed: at 20 frames
        // a second this is 50 ms.
        int frameMs = (int)MathF.Round(FramesPerClipFrame * HeadlessHost.FrameSeconds * 1000f);
        // The order matters: img2webp applies frame options such as -d to the images that follow
        // them. Separate list entries also keep a path with spaces in one piece.
        foreach (var a in EncoderArguments(quality, frameMs)) start.ArgumentList.Add(a);
        foreach (var f in files) start.ArgumentList.Add(f);
        start.ArgumentList.Add("-o");
        start.ArgumentList.Add(target);
        using var process = Process.Start(start)!;
        // Error text is kept for the failure line and standard output is dropped. Waiting for the
        // exit before reading could hang, since a process blocks once its pipe is full.
        string stderr = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode == 0) return true;
        errors.WriteLine($"{encoder} failed with exit code {process.ExitCode}: {stderr.Trim()}");
        return false;
    }

    /// <summary>
    /// Gives the first match in PATH order, or null when there is none or PATH is unset. On Windows
    /// each folder is tried with the bare name, then with ".exe".
    /// </summary>
    private static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
            if (OperatingSystem.IsWindows() && File.Exists(candidate + ".exe")) return candidate + ".exe";
        }
        return null;
    }
}
