using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using DuoArcade.Engine.Audio;
using DuoArcade.Engine.Core;
using DuoArcade.Engine.Diagnostics;

namespace DuoArcade.Game.Core.Sounds;

/// <summary>
/// Every clip of the game, synthesised in code. The effects are made when the bank is created (in parallel,
/// a fraction of a second); the music is rendered after them on a background task, into a clip that exists at
/// once and plays as soon as it is filled (see <see cref="Music()"/>). Output is deterministic: the same clips on
/// every run and machine. <see cref="Silent"/> is the same bank with nothing synthesised, for runs nobody hears.
/// </summary>
public sealed class SoundBank
{
    private const string MusicChannel = "mainBgMusic";

    /// <summary>The peak every effect clip is scaled to; how loud each one plays is up to <see cref="SoundMix"/>.</summary>
    public const float ClipPeak = 0.88f;

    /// <summary>How long each effect of the silent bank lasts: about as long as a typical effect.</summary>
    private const double SilentEffectSeconds = 0.5;

    private static readonly Lazy<SoundBank> SharedBank = new(() => new SoundBank(StdErrLog()), LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Lazy<SoundBank> SilentBank = new(() => new SoundBank(), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly AudioClip[] _clips;
    private readonly AudioClip[][] _variants;
    private readonly AudioClip _music;
    private readonly Task _musicRender;
    private readonly Log? _log;
    private readonly ConcurrentQueue<string> _problems = new();

    /// <summary>Synthesises the effects now, then starts rendering the music in the background.</summary>
    /// <param name="log">Where synthesis problems are reported; a failed sound is replaced by a plain beep.</param>
    public SoundBank(Log? log = null)
    {
        _log = log;
        var watch = Stopwatch.StartNew();
        var recipes = SoundCatalogue.All;
        _clips = new AudioClip[recipes.Count];
        _variants = new AudioClip[recipes.Count][];
        var jobs = recipes.SelectMany(r => Enumerable.Range(0, Math.Max(1, r.VariantCount)).Select(v => (recipe: r, variant: v))).ToArray();
        var made = new AudioClip[jobs.Length];
        Parallel.For(0, jobs.Length, j => made[j] = Synthesise(jobs[j].recipe, jobs[j].variant));
        Collect(recipes, made);
        EffectsTime = watch.Elapsed;
        ReportProblems();
        // After the effects, so that the two do not compete for the processors while the game starts.
        // Kept in 16 bits: the loop is the largest thing the game holds, and 16 bits are far below anything heard.
        _music = AudioClip.Pending16(MusicChannel, PartyMusic.LoopFrames, channels: 2);
        _musicRender = Task.Run(RenderMusic);
    }

    /// <summary>The bank of silence: every clip and clip list by its name, loops that loop and the music's full length, but no samples.</summary>
    private SoundBank()
    {
        var recipes = SoundCatalogue.All;
        _clips = new AudioClip[recipes.Count];
        _variants = new AudioClip[recipes.Count][];
        var made = recipes.SelectMany(r => Enumerable.Range(0, Math.Max(1, r.VariantCount))
            .Select(v => AudioClip.Silent(r.VariantCount == 0 ? r.Channel : $"{r.Channel}_{v + 1}", Pcm.Length(SilentEffectSeconds)))).ToArray();
        Collect(recipes, made);
        _music = AudioClip.Silent(MusicChannel, PartyMusic.LoopFrames, channels: 2);
        _musicRender = Task.CompletedTask;
    }

    /// <summary>One bank for the whole process: clips never change, so every engine instance can share them.</summary>
    public static SoundBank Shared => SharedBank.Value;

    /// <summary>The bank of silence, for engines whose sound nobody hears (<see cref="AudioMixer.IsSilent"/>): nothing is synthesised.</summary>
    public static SoundBank Silent => SilentBank.Value;

    /// <summary>Whether the shared bank is made (its effects synthesised; the music may still be rendering).</summary>
    public static bool IsSharedReady => SharedBank.IsValueCreated;

    /// <summary>
    /// The bank an engine's sounds come from: silence when nothing it plays is heard, else the shared bank. An engine
    /// running in real time is not kept waiting while the shared bank is made: it gets false (and the bank is being
    /// made) and asks again later. Any other engine waits, so that it plays the same on every run.
    /// </summary>
    public static bool TryFor(Runtime runtime, [NotNullWhen(true)] out SoundBank? bank)
    {
        bank = runtime.Audio.IsSilent ? Silent : IsSharedReady || !runtime.IsRealTime ? Shared : null;
        if (bank == null) Prepare();
        return bank != null;
    }

    /// <summary>Starts making the shared bank on a worker thread, so that it is ready, or nearly, when the first scene asks for it.</summary>
    public static void Prepare() => Task.Run(() => SharedBank.Value);

    /// <summary>How long the effects took to synthesise.</summary>
    public TimeSpan EffectsTime { get; }

    /// <summary>How long the music took to render (zero until it is done).</summary>
    public TimeSpan MusicTime { get; private set; }

    /// <summary>Whether the background music has finished rendering.</summary>
    public bool IsMusicReady => _musicRender.IsCompleted;

    /// <summary>The clip assigned to the type's own channel, named after the channel.</summary>
    /// <param name="log">Where an unknown type is reported (the bank's own log when null); it then gets a beep.</param>
    public AudioClip Clip(SoundTypes type, Log? log = null)
    {
        if (IsKnown(type)) return _clips[(int)type];
        (log ?? _log)?.Warn($"SoundBank has no sound for SoundTypes value {(int)type}; a beep plays instead.");
        return Fallback("missing");
    }

    /// <summary>The type's random clip list (named channel_1, channel_2, …); empty when the type has none.</summary>
    public IReadOnlyList<AudioClip> Variants(SoundTypes type) => IsKnown(type) ? _variants[(int)type] : Array.Empty<AudioClip>();

    /// <summary>
    /// The looping background track. It exists at once but may still be rendering: a source playing it holds at its
    /// start, in silence, until it is filled, so asking for it never waits.
    /// </summary>
    public AudioClip Music()
    {
        ReportProblems();
        return _music;
    }

    /// <summary>The track of a music type; every type currently names the one background track.</summary>
    public AudioClip Music(MusicTypes type) => Music();

    /// <summary>Waits up to <paramref name="timeout"/> for the music; true when it is ready.</summary>
    public bool WaitForMusic(TimeSpan timeout)
    {
        if (!_musicRender.Wait(timeout)) return false;
        ReportProblems();
        return true;
    }

    /// <summary>The name of the type's channel (also its clip's name), e.g. "whsitle".</summary>
    public static string ChannelName(SoundTypes type) => IsKnown(type) ? SoundCatalogue.All[(int)type].Channel : "";

    /// <summary>The name of the type's random clip list, or null when it has none.</summary>
    public static string? ClipListName(SoundTypes type) => IsKnown(type) ? SoundCatalogue.All[(int)type].ClipList : null;

    /// <summary>Whether the type's clip is made to loop seamlessly (the buggies' engine and tyre sounds).</summary>
    public static bool Loops(SoundTypes type) => IsKnown(type) && SoundCatalogue.All[(int)type].Loops;

    private static bool IsKnown(SoundTypes type) => (int)type >= 0 && (int)type < SoundCatalogue.All.Count;

    // Jobs come in catalogue order, variants in order within each type.
    private void Collect(IReadOnlyList<SoundRecipe> recipes, AudioClip[] made)
    {
        var next = 0;
        foreach (var recipe in recipes)
        {
            var index = (int)recipe.Type;
            if (recipe.VariantCount == 0)
            {
                _clips[index] = made[next++];
                _variants[index] = Array.Empty<AudioClip>();
                continue;
            }
            var variants = made[next..(next + recipe.VariantCount)];
            next += recipe.VariantCount;
            _variants[index] = variants;
            var first = variants[0];
            _clips[index] = first.IsSilent ? AudioClip.Silent(recipe.Channel, first.FrameCount) : new AudioClip(recipe.Channel, first.Samples);
        }
    }

    private AudioClip Synthesise(SoundRecipe recipe, int variant)
    {
        var name = recipe.VariantCount == 0 ? recipe.Channel : $"{recipe.Channel}_{variant + 1}";
        try
        {
            var samples = recipe.Render(variant);
            if (!recipe.Loops) samples = Pcm.FadeEdges(Pcm.TrimTail(samples), 0.0005, 0.006);
            return new AudioClip(name, Pcm.Normalize(samples, ClipPeak));
        }
        catch (Exception e)
        {
            _problems.Enqueue($"SoundBank could not synthesise {name} ({e.GetType().Name}: {e.Message}); a beep plays instead.");
            return Fallback(name);
        }
    }

    private void RenderMusic()
    {
        var watch = Stopwatch.StartNew();
        try
        {
            PartyMusic.RenderPcm16(_music.Pcm16!);
        }
        catch (Exception e)
        {
            _problems.Enqueue($"SoundBank could not render the music ({e.GetType().Name}: {e.Message}); a quiet tone loops instead.");
            var samples = _music.Pcm16!;
            // 220 Hz repeats a whole number of times in a loop of whole seconds, so the tone loops without a click.
            for (var i = 0; i < samples.Length / 2; i++) samples[2 * i] = samples[2 * i + 1] = AudioClip.ToPcm16((float)(0.1 * Math.Sin(2 * Math.PI * 220 * i / Pcm.Rate)));
        }
        finally
        {
            MusicTime = watch.Elapsed;
            _music.MarkReady();
            // The render leaves its notes and scratch behind, and a steady frame allocates nothing, so no collection
            // would come by itself to give that memory back.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
    }

    // Synthesis runs on worker threads; the log is written only from the thread that asks the bank for clips.
    private void ReportProblems()
    {
        while (_problems.TryDequeue(out var line)) _log?.Error(line);
    }

    private static Log StdErrLog()
    {
        var log = new Log();
        log.AddSink(Log.StdErr);
        return log;
    }

    private static AudioClip Fallback(string name) => new(name, Pcm.Normalize(UiSounds.Countdown(), 0.5f));
}
